using GameEngine = Glossy.Engine.Engine;
using Glossy.Engine;

namespace Glossy;

/// <summary>One model's saved record, plus the working copy (static) that the dress-up, podium and magazine
/// screens change while she is played; the record itself only changes when the magazine is finished.</summary>
public class CharacterDataClass
{
    public enum SceneType { Dressup = 0, Podium = 1, Magazine = 2 }

    public enum DressupStaticElement { Body = 0, Wink = 1, Blinks = 2, Hand = 3, Nor = 4, Text = 5 }

    public const int CharactersAmount = 12;
    /// <summary>
    /// Indexed by model position, so its length has to match CharactersAmount. A price of 0 means
    /// the model starts unlocked; positions 5, 7, 9, 10 and 11 cost 30 and start locked.
    /// </summary>
    public static readonly int[] Prices = [0, 0, 0, 0, 0, 30, 0, 30, 0, 30, 30, 30];

    public static List<int[]> TemporaryDressupData = new();
    /// <summary>The colours of each collection's outfit, entry for entry with <see cref="TemporaryDressupData"/>.</summary>
    public static List<int[]> TemporaryDressupColours = new();
    public static int[] TemporaryPodiumData = Empty(PodiumDataClass.DistinctElementCount);
    public static int[] TemporaryMagazineData = Empty(MagazineDataClass.DistinctElementCount);
    public static List<Texture?> TemporaryPodiumSnapshots = new();
    /// <summary>What each podium photo shows, entry for entry with <see cref="TemporaryPodiumSnapshots"/>.</summary>
    public static List<PhotoLook?> TemporaryPodiumLooks = new();
    public static List<int> TemporarySceneClicks = new();

    /// <summary>Set by the model view's art holder; without it no picture is found.</summary>
    public static IModelArtStore? ArtStore;

    static List<ConflictElement>? _elementsWithConflict;

    /// <summary>
    /// Dress-up categories that cannot be worn together: choosing the first number empties the
    /// listed ones. The pairs are written in both directions, since only the rule of the tapped
    /// category is applied. Category 2 goes with 3 or 4, but 1 excludes all three.
    /// </summary>
    public static List<ConflictElement> ElementsWithConflict => _elementsWithConflict ??=
    [
        new(1, [2, 3, 4]),
        new(2, [1]),
        new(3, [1, 4]),
        new(4, [1, 3]),
    ];

    public int[] Dressup = Empty(DressupDataClass.IndividualCategoryElementCount);
    /// <summary>The colours of <see cref="Dressup"/> (<see cref="OutfitColours"/>); none when nothing is recoloured.</summary>
    public string[]? DressupColours;
    public int DressupSceneIndex;
    public List<bool> DressupSceneDoneBtn = new();
    public int[] Podium = Empty(PodiumDataClass.DistinctElementCount);
    public int[] Magazine = Empty(MagazineDataClass.DistinctElementCount);
    public int DiamondPrice;
    public bool isLocked;
    public string? bodyPath;
    public string? defaultHairPath;
    public string? handPath;
    public string? winkPath;
    public int characterIndex;
    public string[]? blinksPaths;
    public bool ShownCloudImage;

    /// <summary>
    /// The one dress-up category with a fallback picture: GetOutfitSprite shows the default hair
    /// when it is empty.
    /// </summary>
    private readonly int hairIndex = 0;

    /// <summary>
    /// Makes a record without identity: index -1 matches no position, so RestoreIdentity will fill
    /// in the names. The done list is left empty, unlike in the other constructor, so entries added
    /// to it do not land behind preset false values.
    /// </summary>
    public CharacterDataClass()
    {
        ResetCharacterData();
        DiamondPrice = 0;
        DressupSceneIndex = 0;
        isLocked = false;
        characterIndex = -1;
        DressupSceneDoneBtn = new List<bool>();
    }

    public CharacterDataClass(int price, int characterIndex)
    {
        ResetCharacterData();
        DiamondPrice = price;
        DressupSceneIndex = 0;
        this.characterIndex = characterIndex;
        isLocked = price > 0;
        SetInitialPaths(characterIndex);
        DressupSceneDoneBtn = NoDoneButtons();
    }

    void SetInitialPaths(int characterIndex)
    {
        // Picture names count from 1 while positions count from 0: position 0 gives pers1,
        // position 11 gives pers12.
        int n = characterIndex + 1;
        bodyPath = $"pers{n}";
        defaultHairPath = $"pers{n}-coafura0";
        handPath = $"mana-pers{n}";
        winkPath = $"pers{n}-wink";
        blinksPaths = [$"pers{n}-clipit1", $"pers{n}-clipit2"];
    }

    /// <summary>Gives a loaded record whose picture names are missing or belong to another model the names of
    /// the model at <paramref name="position"/>; true when anything changed.</summary>
    internal bool RestoreIdentity(int position)
    {
        // A throwaway record built for this position supplies the right names to compare with. The
        // position must lie within Prices. Only the index and the names are repaired; price, lock
        // and choices stay as loaded.
        var expected = new CharacterDataClass(Prices[position], position);
        bool same = characterIndex == position && bodyPath == expected.bodyPath && defaultHairPath == expected.defaultHairPath
            && handPath == expected.handPath && winkPath == expected.winkPath
            && blinksPaths is { Length: 2 } && blinksPaths.SequenceEqual(expected.blinksPaths!);
        if (same) return false;
        characterIndex = position;
        SetInitialPaths(position);
        return true;
    }

    /// <summary>
    /// Builds a new array on every call, so a record and the working copy never share one through
    /// it.
    /// </summary>
    static int[] Empty(int length) => Enumerable.Repeat(-1, length).ToArray();
    static List<bool> NoDoneButtons() => Enumerable.Repeat(false, DressupDataClass.ScenesCount).ToList();
    static int SelectedScene => GlobalManager.DressupSceneIndexSelected;
    /// <summary>
    /// False as well when no engine is running, because the missing name does not equal the text.
    /// </summary>
    static bool InCoverScreen => GameEngine.TryCurrent?.Scenes.ActiveScene.Name == "CoverLS";

    public void PrepareTemporaryData()
    {
        TemporaryDressupData = new List<int[]>();
        for (int s = 0; s < DressupDataClass.ScenesCount; s++) TemporaryDressupData.Add(Empty(DressupDataClass.IndividualCategoryElementCount));
        TemporaryDressupData[DressupSceneIndex] = (int[])Dressup.Clone();
        TemporaryDressupColours = TemporaryDressupData.Select(_ => OutfitColours.Empty()).ToList();
        TemporaryDressupColours[DressupSceneIndex] = OutfitColours.FromStored(DressupColours, Dressup, $"Model {characterIndex}");
        TemporaryMagazineData = Empty(MagazineDataClass.DistinctElementCount);
        TemporaryPodiumData = Empty(PodiumDataClass.DistinctElementCount);
        DropPhotos();
        TemporaryPodiumSnapshots = [null, null, null];
        TemporaryPodiumLooks = [null, null, null];
        TemporarySceneClicks = DressupSceneDoneBtn.Select(done => done ? 3 : 0).ToList();
    }

    /// <summary>A fresh working copy in which she wears <paramref name="look"/>'s outfit in its collection, on its stage.
    /// What is locked now is left off, so nothing is worn for free: the strips show it locked, to be bought as ever.</summary>
    public void PrepareTemporaryData(PhotoLook look)
    {
        PrepareTemporaryData();
        TemporaryDressupData[look.Collection] = WithoutLocked(look.Outfit, SceneType.Dressup, look.Collection);
        TemporaryDressupColours[look.Collection] = OutfitColours.FromStored(look.Colours, TemporaryDressupData[look.Collection], "The cover's look");
        TemporaryPodiumData = WithoutLocked(look.Stage, SceneType.Podium, look.Collection);
    }

    static int[] WithoutLocked(int[] choices, SceneType type, int collection)
    {
        // Works on a clone, so the photo's look keeps its full outfit even when items are left off
        // here.
        var free = (int[])choices.Clone();
        for (int category = 0; category < free.Length; category++)
        {
            if (free[category] < 0 || !DataManager.IsItemLocked(type, collection, category, free[category])) continue;
            Log.Info($"Item {free[category]} of {type} category {category} is locked again: it is left off");
            free[category] = -1;
        }
        return free;
    }

    /// <summary>Gives the photos of the last working copy back to the GPU: nothing shows them once a new copy is
    /// made, and a texture's GPU copy would otherwise stay until the next scene load.</summary>
    static void DropPhotos()
    {
        if (GameEngine.TryCurrent is not { } engine) return;
        foreach (var photo in TemporaryPodiumSnapshots)
            if (photo != null) engine.Rendering.Release(photo);
    }

    public void SaveTemporaryData()
    {
        if (SelectedScene < 0 || SelectedScene >= TemporaryDressupData.Count)
        {
            Log.Error("The dress-up working copy is not prepared");
            return;
        }
        Dressup = (int[])TemporaryDressupData[SelectedScene].Clone();
        DressupColours = OutfitColours.ToStored(ColoursOf(SelectedScene));
        DressupSceneIndex = SelectedScene;
        Magazine = (int[])TemporaryMagazineData.Clone();
        Podium = (int[])TemporaryPodiumData.Clone();
        DressupSceneDoneBtn.Clear();
        foreach (int clicks in TemporarySceneClicks) DressupSceneDoneBtn.Add(clicks > 2);
    }

    /// <summary>A tap on item <paramref name="elementIndex"/> of <paramref name="category"/> in the working copy:
    /// a second tap takes it off. The new value, or -2 when the category or type is out of range.</summary>
    public static int ChangeElement(int category, int elementIndex, SceneType type)
    {
        int[] choices;
        switch (type)
        {
            case SceneType.Podium: choices = TemporaryPodiumData; break;
            case SceneType.Magazine: choices = TemporaryMagazineData; break;
            case SceneType.Dressup:
                if (SelectedScene < 0 || SelectedScene >= TemporaryDressupData.Count)
                {
                    Log.Error("The dress-up working copy is not prepared");
                    return -2;
                }
                choices = TemporaryDressupData[SelectedScene];
                break;
            default: return -2;
        }
        if (category < 0 || category >= choices.Length)
        {
            Log.Error("The category number inserted is too large");
            return -2;
        }
        choices[category] = choices[category] == elementIndex ? -1 : elementIndex;
        if (type == SceneType.Dressup && choices[category] != -1)
        {
            foreach (var rule in ElementsWithConflict)
            {
                if (rule.Index != category) continue;
                foreach (int cleared in rule.ConflictIndexes) choices[cleared] = -1;
                break;
            }
        }
        if (type == SceneType.Dressup && ColoursOf(SelectedScene) is { } colours) OutfitColours.FollowOutfit(colours, choices);
        return choices[category];
    }

    public void ResetDressup(bool fromTemporaryData)
    {
        if (fromTemporaryData)
        {
            if (SelectedScene < TemporarySceneClicks.Count) TemporarySceneClicks[SelectedScene] = 0;
            if (SelectedScene < TemporaryDressupData.Count) TemporaryDressupData[SelectedScene] = Empty(DressupDataClass.IndividualCategoryElementCount);
            if (SelectedScene >= 0 && SelectedScene < TemporaryDressupColours.Count) TemporaryDressupColours[SelectedScene] = OutfitColours.Empty();
            return;
        }
        Dressup = Empty(DressupDataClass.IndividualCategoryElementCount);
        DressupColours = null;
        DressupSceneDoneBtn = NoDoneButtons();
    }

    /// <summary>
    /// The working copy is static, so passing true resets what is being played whichever record it
    /// is called on; false touches only this record.
    /// </summary>
    public void ResetPodium(bool fromTemporaryData)
    {
        if (fromTemporaryData) TemporaryPodiumData = Empty(PodiumDataClass.DistinctElementCount);
        else Podium = Empty(PodiumDataClass.DistinctElementCount);
    }

    public void ResetMagazine(bool fromTemporaryData)
    {
        if (fromTemporaryData) TemporaryMagazineData = Empty(MagazineDataClass.DistinctElementCount);
        else Magazine = Empty(MagazineDataClass.DistinctElementCount);
    }

    public void ResetCharacterData()
    {
        ResetDressup(false);
        ResetPodium(false);
        ResetMagazine(false);
    }

    /// <summary>
    /// Judges the saved outfit alone: podium and magazine choices do not count. The debug flag
    /// affects only the log.
    /// </summary>
    public bool HasBeenModified(bool debug)
    {
        bool modified = Dressup.Any(v => v != -1);
        if (modified && debug) Log.Debug("Dressup");
        return modified;
    }

    public bool IsTemporaryDressupModified() =>
        SelectedScene < TemporaryDressupData.Count && TemporaryDressupData[SelectedScene].Any(v => v != -1);

    public bool IsTemporaryPodiumModified() => TemporaryPodiumData.Any(v => v != -1);
    public bool IsTemporaryMagazineModified() => TemporaryMagazineData.Any(v => v != -1);

    public bool CanUseDoneBtn(int scene) => scene >= 0 && scene < TemporarySceneClicks.Count && TemporarySceneClicks[scene] > 2;

    public Sprite? GetDressupElementSprite(int category, int dressupSceneIndex)
    {
        bool cover = InCoverScreen;
        // -1 asks for the current collection: the saved one on the cover screen, the selected one
        // elsewhere.
        if (dressupSceneIndex == -1) dressupSceneIndex = cover ? DressupSceneIndex : SelectedScene;
        // The cover screen reads the record, other screens the working copy. An index outside the
        // working copy gives no picture instead of an exception.
        int[]? choices = cover ? Dressup
            : dressupSceneIndex >= 0 && dressupSceneIndex < TemporaryDressupData.Count ? TemporaryDressupData[dressupSceneIndex] : null;
        return choices == null ? null : GetOutfitSprite(dressupSceneIndex, choices, category);
    }

    /// <summary>The working copy's colours of collection <paramref name="scene"/>, or none when it is not prepared.</summary>
    public static int[]? ColoursOf(int scene) => scene >= 0 && scene < TemporaryDressupColours.Count ? TemporaryDressupColours[scene] : null;

    /// <summary>The colours of the outfit <see cref="GetDressupElementSprite"/> shows: the record's on the model
    /// select, else the working copy's.</summary>
    public int[] GetDressupColours(int dressupSceneIndex)
    {
        if (InCoverScreen) return OutfitColours.FromStored(DressupColours, Dressup, $"Model {characterIndex}");
        if (dressupSceneIndex == -1) dressupSceneIndex = SelectedScene;
        return ColoursOf(dressupSceneIndex) ?? OutfitColours.Empty();
    }

    /// <summary>The picture of <paramref name="category"/> in <paramref name="outfit"/> of collection
    /// <paramref name="collection"/>: the item chosen, her default hair when she wears no hairstyle, else none.</summary>
    public Sprite? GetOutfitSprite(int collection, int[] outfit, int category)
    {
        if (category < 0 || category >= outfit.Length) return null;
        if (outfit[category] != -1) return ArtStore?.GetDressupElement(collection, category, outfit[category]);
        return category == hairIndex && defaultHairPath != null ? ArtStore?.GetStaticElement(characterIndex, defaultHairPath) : null;
    }

    /// <summary>
    /// Blink index is read for Blinks only. "nor" and "text" are the same names for every model,
    /// while the other names come from the record.
    /// </summary>
    public Sprite? GetDressupStaticElementSprite(DressupStaticElement type, int blinkIndex)
    {
        string? name;
        switch (type)
        {
            case DressupStaticElement.Body: name = bodyPath; break;
            case DressupStaticElement.Wink: name = winkPath; break;
            case DressupStaticElement.Hand: name = handPath; break;
            case DressupStaticElement.Nor: name = "nor"; break;
            case DressupStaticElement.Text: name = "text"; break;
            case DressupStaticElement.Blinks:
                if (blinksPaths == null || blinkIndex < 0 || blinkIndex >= blinksPaths.Length)
                {
                    Log.Error("Blinks index is not correct");
                    return null;
                }
                name = blinksPaths[blinkIndex];
                break;
            default: name = ""; break;
        }
        return ArtStore?.GetStaticElement(characterIndex, name ?? "");
    }

    /// <summary>Clears the lock when the balance covers the price; the caller's spend animation takes the diamonds.</summary>
    public bool UnlockCharacter()
    {
        // An unlocked model also gives true, so the result alone does not tell that something was
        // bought. A balance equal to the price is enough: 30 diamonds unlock a model costing 30.
        if (!isLocked) return true;
        if (DataManager.PlayerData == null || DataManager.PlayerData.Diamonds < DiamondPrice) return false;
        isLocked = false;
        return true;
    }

    public void DisplayData(int[] array) => Log.Debug(string.Concat(array.Select(v => v + " / ")));

    internal static void ForgetWorkingCopy()
    {
        TemporaryDressupData = new List<int[]>();
        TemporaryDressupColours = new List<int[]>();
        TemporaryPodiumData = Empty(PodiumDataClass.DistinctElementCount);
        TemporaryMagazineData = Empty(MagazineDataClass.DistinctElementCount);
        DropPhotos();
        TemporaryPodiumSnapshots = new List<Texture?>();
        TemporaryPodiumLooks = new List<PhotoLook?>();
        TemporarySceneClicks = new List<int>();
        _elementsWithConflict = null;
        ArtStore = null;
    }
}
