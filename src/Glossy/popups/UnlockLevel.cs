namespace Glossy.PopUps;

/// <summary>Offers a locked fashion collection for its price.</summary>
public sealed class UnlockLevel : PriceOffer
{
    protected override int? OfferedPrice =>
        DataManager.LockedDressupScenes is { } scenes && DiamondSceneClass.IndexToUnlock >= 0 && DiamondSceneClass.IndexToUnlock < scenes.Count
            ? scenes[DiamondSceneClass.IndexToUnlock].Price : null;
}
