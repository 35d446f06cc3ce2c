using Glossy.Engine;
using GameEngine = Glossy.Engine.Engine;

namespace Glossy;

/// <summary>What no play may break, asked between the events of a monkey run: the balance never below zero, every
/// index the records and the cross-scene state hold within what the game has, the input never left blocked for
/// longer than the longest animation; and at the end, a save that reads back as it was written.</summary>
public sealed class PlayChecks
{
    /// <summary>Longer than any animation that blocks the input (the model select's sweep, a purchase's flight, a
    /// pop-up's entrance), in seconds of game time.</summary>
    public const double LongestBlock = 6;

    double? _blockedSince;

    /// <summary>Null while every rule holds, else the first broken one.</summary>
    public string? Check()
    {
        double now = GameEngine.Current.Timer.Now;
        if (!UIManager.BlockUserInput) _blockedSince = null;
        else if ((_blockedSince ??= now) < now - LongestBlock) return $"input blocked for {now - _blockedSince:0.0} s";
        return RecordProblem();
    }

    static string? RecordProblem()
    {
        if (DataManager.PlayerData is { } player && player.Diamonds < 0) return $"balance {player.Diamonds}";
        if (!In(GlobalManager.LastDisplayedCharacter, CharacterDataClass.CharactersAmount)) return $"last displayed model {GlobalManager.LastDisplayedCharacter}";
        if (!In(GlobalManager.LastPlayedCharacter, CharacterDataClass.CharactersAmount)) return $"last played model {GlobalManager.LastPlayedCharacter}";
        if (!In(GlobalManager.DressupSceneIndexSelected, DressupDataClass.ScenesCount)) return $"collection {GlobalManager.DressupSceneIndexSelected}";
        if (AchievementsManager.AchievementsToUnlock.FirstOrDefault(a => !In(a, AchievementsManager.AchievementsCount), -1) is var task and not -1)
            return $"queued task {task}";
        if (DataManager.CharacterData is { } models)
        {
            if (models.Count != CharacterDataClass.CharactersAmount) return $"{models.Count} model records";
            for (int i = 0; i < models.Count; i++)
                if ((OutfitProblem(models[i].Dressup, models[i].DressupSceneIndex)
                    ?? ChoiceShape.Stage.Problem(models[i].Podium)
                    ?? ChoiceShape.Cover.Problem(models[i].Magazine)) is { } problem)
                    return $"model {i}: {problem}";
        }
        for (int s = 0; s < CharacterDataClass.TemporaryDressupData.Count; s++)
            if (OutfitProblem(CharacterDataClass.TemporaryDressupData[s], s) is { } problem)
                return $"working outfit {s}: {problem}";
        if (ChoiceShape.Stage.Problem(CharacterDataClass.TemporaryPodiumData) is { } podium) return "working podium: " + podium;
        if (ChoiceShape.Cover.Problem(CharacterDataClass.TemporaryMagazineData) is { } magazine) return "working magazine: " + magazine;
        if (DataManager.Achievements is { Count: var tasks } && tasks != AchievementsManager.AchievementsCount) return $"{tasks} task records";
        if (DataManager.ScreenShots is { } pictures)
            for (int p = 0; p < pictures.Count; p++)
                if (PictureProblem(pictures[p]) is { } problem)
                    return $"picture record {p}: {problem}";
        return null;
    }

    static string? OutfitProblem(int[]? outfit, int collection) =>
        In(collection, DressupDataClass.ScenesCount) ? ChoiceShape.Outfit(collection).Problem(outfit) : $"collection {collection}";

    static string? PictureProblem(ScreenShotDataClass picture)
    {
        if (picture.MagazineData is { } cover && ChoiceShape.Cover.Problem(cover) is { } problem) return problem;
        // A cover saved before looks were kept has none.
        if (picture.Look is not { } look) return null;
        if (!In(look.Character, CharacterDataClass.CharactersAmount)) return $"look of model {look.Character}";
        return OutfitProblem(look.Outfit, look.Collection) ?? ChoiceShape.Stage.Problem(look.Stage);
    }

    static bool In(int index, int count) => index >= 0 && index < count;

    /// <summary>Saves, reads the ten files back as a fresh start would and compares them with what was saved:
    /// null when every record came back as it was written.</summary>
    public static string? SaveReadsBack()
    {
        var store = DataManager.Instance;
        if (store == null || DataManager.CharacterData == null) return "there is no loaded save to write";
        store.SaveGameData();
        var written = Records();
        DataManager.ForgetRecords();
        var reader = new GameObject("DataManager (read back)");
        reader.AddComponent<DataManager>();
        var read = Records();
        GameObject.Destroy(reader);
        var differs = written.Keys.FirstOrDefault(k => !written[k].SequenceEqual(read[k]));
        return differs == null ? null : $"{differs} reads back otherwise than it was written: {FirstDifference(written[differs], read[differs])}";
    }

    static string FirstDifference(byte[] written, byte[] read)
    {
        var (a, b) = (Lines(written), Lines(read));
        int i = 0;
        while (i < a.Length && i < b.Length && a[i] == b[i]) i++;
        return $"line {i + 1} was '{a.ElementAtOrDefault(i)?.Trim()}', is '{b.ElementAtOrDefault(i)?.Trim()}'";
    }

    static string[] Lines(byte[] xml) => System.Text.Encoding.UTF8.GetString(xml).Split('\n');

    static Dictionary<string, byte[]> Records() => new()
    {
        ["Character Data"] = Xml(DataManager.CharacterData),
        ["Settings"] = Xml(DataManager.SettingsData),
        ["Player Data"] = PlayerXml(),
        ["Screenshots Data"] = Xml(DataManager.ScreenShots),
        ["Scene Data"] = Xml(DataManager.SceneData),
        ["Achievements"] = Xml(DataManager.Achievements),
        ["Dressup Scene Locked Items"] = Xml(DataManager.DressupScenesLockedItems),
        ["Podium Locked Items"] = Xml(DataManager.PodiumLockedItems),
        ["Magazine Locked Items"] = Xml(DataManager.MagazineLockedItems),
        ["Locked Dressup Scenes"] = Xml(DataManager.LockedDressupScenes),
    };

    /// <summary>The profile without the balance before its last change, which a load always starts at 0.</summary>
    static byte[] PlayerXml()
    {
        if (DataManager.PlayerData is not { } player) return [];
        int last = player.LastDiamodsValue;
        player.LastDiamodsValue = 0;
        try { return Xml(player); }
        finally { player.LastDiamodsValue = last; }
    }

    static byte[] Xml<T>(T? record) where T : class
    {
        if (record == null) return [];
        using var stream = new MemoryStream();
        FileManager.Writer(record, FileManager.FileTypes.XML)(stream);
        return stream.ToArray();
    }
}
