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
    /// <summary>The podium's decoration index per slot (-1 for none).</summary>
    public int[] Stage = [];
    /// <summary>Her position as the podium places her.</summary>
    public float X, Y;
    public bool Flipped;

    public PhotoLook Clone() => new()
    {
        Character = Character,
        Collection = Collection,
        Outfit = (int[])Outfit.Clone(),
        Stage = (int[])Stage.Clone(),
        X = X,
        Y = Y,
        Flipped = Flipped,
    };
}
