using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The item strip of the screen in view, as the item purchase sees it: the picture of the item being
/// bought and the feedback once it is bought. The dress-up, podium and magazine strips each derive from it.</summary>
public abstract class LockedItemsStrip : Component
{
    static LockedItemsStrip? _instance;
    public static LockedItemsStrip? Instance => SceneInstance.Find(ref _instance);

    /// <summary>The button picture of item <paramref name="itemIndex"/> (0-based) of <paramref name="category"/>,
    /// as the purchase pop-up shows it.</summary>
    public abstract Sprite? PictureOfLockedItem(int category, int itemIndex);

    /// <summary>The purchase feedback for item <paramref name="itemIndex"/> (-1: the item of the locked-element
    /// selection): the diamonds fly to its badge, then the badge fades away with a burst.</summary>
    public abstract void UnlockCurrentLockedItem(int itemIndex);

    internal static void ForgetState() => _instance = null;
}
