using Glossy.Engine;

namespace Glossy;

/// <summary>Everything a podium photo shows, kept so a cover can be dressed again or drawn afresh: the model, the
/// collection and her outfit in it, the stage, and where and which way round she stands.</summary>
public sealed class PhotoLook
{
    /// <summary>The model's index.</summary>
    public int Character;
    /// <summary>The dress-up collection (scene) the outfit belongs to.</summary>
    public int Collection;
    /// <summary>The element index per category, as the studio's working copy holds it (-1 for none).</summary>
    public int[] Outfit = [];
    /// <summary>The outfit's colours (<see cref="OutfitColours"/>); none when nothing is recoloured.</summary>
    public string[]? Colours;
    /// <summary>The podium's decoration index per slot (-1 for none).</summary>
    public int[] Stage = [];
    /// <summary>Her position as the podium places her.</summary>
    public float X, Y;
    public bool Flipped;

    /// <summary>The look of the working copy now, for the model played, standing at <paramref name="x"/>,
    /// <paramref name="y"/>; none (with a log line) when the working copy has no outfit for her collection.</summary>
    public static PhotoLook? OfWorkingCopy(float x, float y, bool flipped)
    {
        int collection = GlobalManager.DressupSceneIndexSelected;
        var outfits = CharacterDataClass.TemporaryDressupData;
        if (collection < 0 || collection >= outfits.Count)
        {
            Log.Error("The dress-up working copy is not prepared: the photo keeps no look");
            return null;
        }
        return new PhotoLook
        {
            Character = GlobalManager.LastPlayedCharacter,
            Collection = collection,
            Outfit = (int[])outfits[collection].Clone(),
            Colours = OutfitColours.ToStored(CharacterDataClass.ColoursOf(collection)),
            Stage = (int[])CharacterDataClass.TemporaryPodiumData.Clone(),
            X = x,
            Y = y,
            Flipped = flipped,
        };
    }

    public PhotoLook Clone() => new()
    {
        Character = Character,
        Collection = Collection,
        Outfit = (int[])Outfit.Clone(),
        Colours = (string[]?)Colours?.Clone(),
        Stage = (int[])Stage.Clone(),
        X = X,
        Y = Y,
        Flipped = Flipped,
    };
}
