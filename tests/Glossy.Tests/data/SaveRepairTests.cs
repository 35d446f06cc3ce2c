namespace Glossy.Tests.data;

/// <summary>Loaded records that break their shape come back to the nearest valid one, with a log line.</summary>
public sealed class SaveRepairTests : IDisposable
{
    readonly DataTestBed _bed = new();
    public void Dispose() => _bed.Dispose();

    const string Head = "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n";

    void Load(string file, string xml)
    {
        _bed.NewStore();
        File.WriteAllText(_bed.FileOf(file), Head + xml);
        _bed.Restart();
    }

    [Fact]
    public void Model_records_get_their_lengths_collection_picture_names_and_count_back()
    {
        Load("/Data/Character Data", "<ArrayOfCharacterDataClass>" +
            "<CharacterDataClass><Dressup><int>3</int><int>-7</int></Dressup><DressupSceneIndex>9</DressupSceneIndex>" +
            "<Podium><int>1</int><int>1</int><int>1</int><int>1</int><int>1</int><int>1</int></Podium><characterIndex>4</characterIndex></CharacterDataClass>" +
            "<CharacterDataClass xsi:nil=\"true\" xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" />" +
            "</ArrayOfCharacterDataClass>");

        var models = DataManager.CharacterData!;
        Assert.Equal(12, models.Count);
        Assert.Equal(new[] { 3, -1, -1, -1, -1, -1, -1, -1, -1, -1 }, models[0].Dressup);
        Assert.Equal(new[] { 1, 1, 1, 1, 1 }, models[0].Podium);
        Assert.Equal(0, models[0].DressupSceneIndex);
        Assert.Equal(4, models[0].DressupSceneDoneBtn.Count);
        Assert.Equal((0, "pers1"), (models[0].characterIndex, models[0].bodyPath));
        Assert.Equal(("pers2", 0), (models[1].bodyPath, models[1].DiamondPrice));
        Assert.Equal(("pers12", true), (models[11].bodyPath, models[11].isLocked));
        Assert.True(_bed.Logged("Repaired save: model 0 outfit"));
        models[0].PrepareTemporaryData(); // a repaired record is safe to play
    }

    [Fact]
    public void Task_lists_and_collection_lists_are_filled_up_to_their_counts()
    {
        _bed.NewStore();
        DataManager.Achievements!.RemoveRange(10, 5);
        DataManager.Achievements[0].IsAchieved = true;
        DataManager.DressupScenesLockedItems!.RemoveAt(3);
        DataManager.LockedDressupScenes!.RemoveAt(1);
        DataManager.PlayerData!.ModelsUsedToCreateMagazines.AddRange([3, 3, 40, -1, 5]);
        DataManager.Instance!.SaveGameData();

        _bed.Restart();

        Assert.Equal(Enumerable.Range(1, 15), DataManager.Achievements!.Select(a => a.Id));
        Assert.True(DataManager.Achievements[0].IsAchieved);
        Assert.Equal(4, DataManager.DressupScenesLockedItems!.Count);
        Assert.Equal(10, DataManager.DressupScenesLockedItems[3].Count);
        Assert.Equal(new[] { 1, 3, 2 }, DataManager.LockedDressupScenes!.Select(s => s.SceneIndex));
        Assert.Equal(new[] { 3, 5 }, DataManager.PlayerData!.ModelsUsedToCreateMagazines);
    }

    [Theory]
    [InlineData("NaN", 1f)]
    [InlineData("INF", 1f)]
    [InlineData("1e39", 1f)]
    [InlineData("0.5", 0.5f)]
    public void Volumes_that_are_no_number_go_back_to_full(string text, float volume)
    {
        Load("/Data/Settings", $"<SettingsDataClass><MusicVolume>{text}</MusicVolume></SettingsDataClass>");
        Assert.Equal(volume, DataManager.SettingsData!.MusicVolume);
    }

    [Fact]
    public void Picture_records_without_a_record_are_dropped_and_short_choices_filled()
    {
        Load("/Data/Screenshots Data", "<ArrayOfScreenShotDataClass xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\">" +
            "<ScreenShotDataClass xsi:nil=\"true\" /><ScreenShotDataClass><path>/a.png</path><MagazineData><int>2</int></MagazineData></ScreenShotDataClass>" +
            "</ArrayOfScreenShotDataClass>");
        var only = Assert.Single(DataManager.ScreenShots!);
        Assert.Equal(new[] { 2, -1, -1, -1 }, only.MagazineData);
    }

    [Fact]
    public void Scene_records_cover_every_scene_of_the_build_list()
    {
        _bed.NewStore();
        foreach (var name in new[] { "PreLoading", "CoverLS", "DressUp", "MyMagazines", "Podium" })
            _bed.Engine.Scenes.Register(new Glossy.Engine.SceneDefinition(name, _ => []));
        File.WriteAllText(_bed.FileOf("/Data/Scene Data"), Head + "<ArrayOfSceneDataClass><SceneDataClass><HasBeenPlayed>true</HasBeenPlayed><SceneName>PreLoading</SceneName><SceneIndex>0</SceneIndex></SceneDataClass></ArrayOfSceneDataClass>");
        _bed.Restart();
        Assert.Equal(5, DataManager.SceneData!.Count);
        Assert.True(DataManager.SceneData[0].HasBeenPlayed);
        Assert.Equal(("Podium", 4), (DataManager.SceneData[4].SceneName, DataManager.SceneData[4].SceneIndex));
    }
}
