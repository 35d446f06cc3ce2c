namespace Glossy.PopUps;

/// <summary>Offers the locked model in view on the model select for her price.</summary>
public sealed class UnlockModel : PriceOffer
{
    protected override int? OfferedPrice =>
        DataManager.CharacterData is { } models && GlobalManager.LastDisplayedCharacter >= 0 && GlobalManager.LastDisplayedCharacter < models.Count
            ? models[GlobalManager.LastDisplayedCharacter].DiamondPrice : null;
}
