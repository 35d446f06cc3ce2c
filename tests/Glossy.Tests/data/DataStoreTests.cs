namespace Glossy.Tests.data;

public sealed class DataStoreTests : IDisposable
{
    readonly DataTestBed _bed = new();
    public void Dispose() => _bed.Dispose();

    [Fact]
    public void First_start_makes_every_default_gives_the_gift_and_writes_nothing_until_saved()
    {
        var announced = new List<int>();
        PlayerData.OnCurrencyChange.AddListener(announced.Add);
        var store = _bed.NewStore();

        Assert.Equal(12, DataManager.CharacterData!.Count);
        Assert.Equal(new[] { 5, 7, 9, 10, 11 }, DataManager.CharacterData.Select((c, i) => (c, i)).Where(x => x.c.isLocked).Select(x => x.i));
        Assert.Equal(1500, DataManager.PlayerData!.Diamonds);
        Assert.Equal(0, DataManager.PlayerData.LastDiamodsValue);
        Assert.True(DataManager.PlayerData.Jan2022UpdateDiamondPackageReceived);
        Assert.Equal(new[] { 0, 1500 }, announced);
        Assert.Equal((1f, 1f), (DataManager.SettingsData!.MusicVolume, DataManager.SettingsData.EffectsVolume));
        Assert.Equal(15, DataManager.Achievements!.Count);
        Assert.Empty(DataManager.ScreenShots!);
        Assert.Equal(4, DataManager.DressupScenesLockedItems!.Count);
        Assert.All(DataManager.DressupScenesLockedItems, list => Assert.Equal(10, list.Count));
        Assert.Equal(5, DataManager.PodiumLockedItems!.Count);
        Assert.Equal(new[] { "rame", "filtru" }, DataManager.MagazineLockedItems!.Select(c => c.Name));
        Assert.Equal(new[] { (1, 130), (2, 150), (3, 170) }, DataManager.LockedDressupScenes!.Select(s => (s.SceneIndex, s.Price)));
        Assert.StartsWith("\n", DataManager.PrivacyTitleText);

        Assert.True(Directory.Exists(_bed.DataPath + "/Data") && Directory.Exists(_bed.DataPath + "/Locked Items"));
        Assert.Empty(Directory.EnumerateFiles(_bed.DataPath, "*", SearchOption.AllDirectories));

        store.SaveGameData();
        Assert.Equal(10, Directory.EnumerateFiles(_bed.DataPath, "*.xml", SearchOption.AllDirectories).Count());
    }
}
