namespace Glossy;

/// <summary>A fashion collection (dress-up scene) that is bought with diamonds.</summary>
public class DiamondSceneClass
{
    /// <summary>Position in <see cref="DataManager.LockedDressupScenes"/> of the collection the purchase pop-up offers.</summary>
    public static int IndexToUnlock = -1;

    public int SceneIndex = -1;
    public int Price = -1;
    public bool IsLocked;

    /// <summary>Unlike an item purchase, the collection's price is taken at once.</summary>
    public bool UnlockScene()
    {
        var player = DataManager.PlayerData;
        if (player == null || player.Diamonds < Price) return false;
        player.Diamonds -= Price;
        IsLocked = false;
        return true;
    }
}
