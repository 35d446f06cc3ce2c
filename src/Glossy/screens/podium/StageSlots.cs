using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>How a slot of the stage shows a choice: the podium's own stage and the stage of a photo drawn afresh.</summary>
public static class StageSlots
{
    /// <summary>The slot with nothing chosen: its default picture, or nothing at all for a category without one.</summary>
    public static void ShowDefault(Image? slot, int category, IReadOnlyList<Sprite?> defaults)
    {
        if (slot == null) return;
        if (category + 1 > defaults.Count) slot.Color = Color.White.WithAlpha(0);
        else slot.Sprite = defaults[category];
    }

    public static void Show(Image? slot, Sprite? picture)
    {
        if (slot == null) return;
        slot.Sprite = picture;
        if (slot.Color.A <= 0) slot.Color = Color.White;
    }
}
