using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>One place on a page of My looks: the model wearing the look, its name, its lock and delete button.</summary>
public sealed record LookCard(Button Button, CharacterController Figure, Text Name, GameObject Lock, Button Delete)
{
    /// <summary>How the items locked now show in the picture.</summary>
    static readonly Color Faded = Color.White.WithAlpha(0.35f);

    /// <summary>The model wearing <paramref name="look"/>, every item of it, the locked ones faded under the lock.</summary>
    public void Show(int model, KeptLook look)
    {
        Button.GameObject.SetActive(true);
        Figure.ShowLook(model, look.Collection, look.Outfit, OutfitColours.FromStored(look.Colours, look.Outfit, look.Name));
        var locked = Wardrobe.LockedIn(look);
        for (int c = 0; c < Figure.Dressup.Count; c++) Figure.Dressup[c].Color = c < locked.Length && locked[c] ? Faded : Color.White;
        Lock.SetActive(locked.Contains(true));
        Name.Content = look.Name;
    }

    /// <summary>Hidden, its pictures let go.</summary>
    public void Clear()
    {
        Figure.ClearPictures();
        Button.GameObject.SetActive(false);
    }
}
