/*
 * Spoils, cuts short or interrupts saves on disk and checks what the next start makes of them. The
 * tests share one table of save files, each entry with an action that marks its record in memory
 * and a check that finds the mark again. A test marks the records, saves them through a SaveSet,
 * does its damage, then loads and asks the entries for their marks: a mark still there shows that
 * the record came from disk. The static state has to be dropped before a reload, since a store
 * made later in the same run reads nothing.
 */
using System.Text;

namespace Glossy.Tests.data;

/// <summary>A damaged save file costs the player that record only; a save cut short leaves the previous set.</summary>
public sealed class DamagedFileTests : IDisposable
{
    readonly DataTestBed _bed = new();
    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Scene records are made from the registered scenes, so these must be in place before a test
    /// makes its first store.
    /// </summary>
    public DamagedFileTests() => MarkedSave.RegisterScenes(_bed);

    /// <summary>
    /// Tests pick a file by its index here, and the table of bad records and the switch that checks
    /// it rely on the order: moving an entry means renumbering both.
    /// </summary>
    static readonly (string File, Action Mark, Func<bool> IsMarked, Action Alter)[] Files = MarkedSave.Files;

    const string Xml = "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n";

    /// <summary>
    /// Each recipe gets the file's good text and returns the bytes that replace it. The noise wraps
    /// at a byte: i = 4 gives 303, stored as 47. The wrong list is well-formed XML of another
    /// record type, so the achievements file gets scenes and the others get achievements. The huge
    /// number has twenty digits, more than a 64-bit integer holds. The nested entities would grow
    /// to 10 x 10 copies of a three-letter word, 300 characters, if they were expanded.
    /// </summary>
    static readonly Dictionary<string, Func<string, byte[]>> Damage = new()
    {
        ["empty"] = _ => [],
        ["truncated"] = good => Encoding.UTF8.GetBytes(good[..(good.Length / 2)]),
        ["noise"] = _ => Enumerable.Range(0, 600).Select(i => (byte)(i * 73 + 11)).ToArray(),
        ["wrong root"] = _ => Encoding.UTF8.GetBytes(Xml + "<Wardrobe><Dressup>1</Dressup></Wardrobe>"),
        ["wrong list"] = good => Encoding.UTF8.GetBytes(good.Contains("<ArrayOfAchievement")
            ? Xml + "<ArrayOfSceneDataClass><SceneDataClass /></ArrayOfSceneDataClass>"
            : Xml + "<ArrayOfAchievement><Achievement><Id>1</Id></Achievement></ArrayOfAchievement>"),
        ["huge number"] = good => Encoding.UTF8.GetBytes(System.Text.RegularExpressions.Regex.Replace(good, @">-?\d+<", ">99999999999999999999<")),
        ["external entity"] = _ => Encoding.UTF8.GetBytes(Xml +
            "<!DOCTYPE PlayerData [<!ENTITY outside SYSTEM \"file:///etc/hostname\">]><PlayerData><Diamonds>&outside;</Diamonds></PlayerData>"),
        ["entity expansion"] = _ => Encoding.UTF8.GetBytes(Xml +
            "<!DOCTYPE lolz [<!ENTITY lol \"lol\"><!ENTITY lol2 \"&lol;&lol;&lol;&lol;&lol;&lol;&lol;&lol;&lol;&lol;\"><!ENTITY lol3 \"&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;\">]>" +
            "<PlayerData><Diamonds>&lol3;</Diamonds></PlayerData>"),
    };

    /// <summary>
    /// Pairs each kind of damage with each file index, less the one pair where the damaged text
    /// would still load: a float takes the huge number without an error.
    /// </summary>
    public static TheoryData<string, int> DamagedCases()
    {
        var cases = new TheoryData<string, int>();
        foreach (var kind in Damage.Keys)
            for (int f = 0; f < Files.Length; f++)
                if (!(kind == "huge number" && Files[f].File == "/Data/Settings")) // floats overflow to infinity: see the repairs
                    cases.Add(kind, f);
        return cases;
    }

    /// <summary>
    /// Saves only once, so no file has a backup yet. Tests that expect a damaged record to start
    /// from its default depend on that, because a backup would be loaded instead.
    /// </summary>
    void SaveMarkedSet()
    {
        var store = _bed.NewStore();
        foreach (var file in Files) file.Mark();
        Assert.True(store.SaveGameData(new SaveSet(_bed.DataPath + "/Data/Save In Progress")));
    }

    [Theory]
    [MemberData(nameof(DamagedCases))]
    public void A_damaged_file_is_kept_aside_and_only_its_record_starts_afresh(string kind, int damaged)
    {
        SaveMarkedSet();
        var path = _bed.FileOf(Files[damaged].File);
        var bad = Damage[kind](File.ReadAllText(path));
        File.WriteAllBytes(path, bad);

        // Without this the new store would keep the records in memory and never open the damaged
        // file.
        GameState.ForgetAll();
        int finished = 0;
        var go = new Glossy.Engine.GameObject("DataManager");
        // Kept inactive until the listener is attached: the load runs when the component wakes,
        // and its finishing event would otherwise be missed.
        go.SetActive(false);
        go.AddComponent<DataManager>().OnFinishLoadingData.AddListener(() => finished++);
        // Counts this thread's allocations only, so the other tests running beside it do not
        // disturb the figure. The limit below, 16 << 20, is 16 MiB.
        long before = GC.GetAllocatedBytesForCurrentThread();
        go.SetActive(true);

        // A few hundred kilobytes read the whole save: nothing in a damaged file makes the load grow with it.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 16 << 20);
        Assert.Equal(1, finished);
        for (int f = 0; f < Files.Length; f++)
            Assert.True(Files[f].IsMarked() == (f != damaged), $"{Files[f].File} marked: {Files[f].IsMarked()}");
        // The aside copy must match byte for byte, and the next check shows that the file was
        // moved, not copied, which leaves its name free for the next save.
        Assert.Equal(bad, File.ReadAllBytes(path + ".damaged"));
        Assert.False(File.Exists(path));
        Assert.Contains(OnScreenLog.Lines, l => l.StartsWith("Loading game data: ") && l.Contains(Path.GetFileName(path)));
        Assert.Equal(12, DataManager.CharacterData!.Count);
        Assert.Equal(15, DataManager.Achievements!.Count);
    }

    [Fact]
    public void A_damaged_file_falls_back_to_its_backup_from_the_save_before()
    {
        SaveMarkedSet();
        // The first save holds the marked balance of 777. Saving again with 5 turns that file into
        // the backup, so reading 777 after the restart shows which of the two was loaded.
        DataManager.PlayerData!.Diamonds = 5;
        Assert.True(_bed.NewStore().SaveGameData(new SaveSet(_bed.DataPath + "/Data/Save In Progress")));
        File.WriteAllText(_bed.FileOf("/Data/Player Data"), "<PlayerData><Diamonds>");

        _bed.Restart();

        Assert.Equal(777, DataManager.PlayerData!.Diamonds);
        Assert.Contains(OnScreenLog.Lines, l => l.Contains("the previous save was loaded"));
        Assert.True(File.Exists(_bed.FileOf("/Data/Player Data") + ".damaged"));
    }

    [Fact]
    public void A_second_damage_of_the_same_file_keeps_the_first_one_too()
    {
        // Nothing is saved in this test, so there is no backup in play. Each restart moves the
        // unreadable file away, and the second must find another name because the first is taken.
        _bed.NewStore();
        var path = _bed.FileOf("/Data/Settings");
        File.WriteAllText(path, "one");
        _bed.Restart();
        File.WriteAllText(path, "two");
        _bed.Restart();
        Assert.Equal(("one", "two"), (File.ReadAllText(path + ".damaged"), File.ReadAllText(path + ".damaged-2")));
    }

    /// <summary>Hands out temporary files; the one for <paramref name="file"/> breaks after a few bytes.</summary>
    Func<string, Stream> BreakingAt(string file) => path =>
    {
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        // Streams are asked for by temporary path, so only the chosen file gets the 40-byte limit;
        // the others are written in full and must still be cleaned up after the failure.
        return path == _bed.FileOf(file) + SaveSet.TempSuffix ? new BreakingStream(stream, 40) : stream;
    };

    /// <summary>
    /// Acts like a disk that fills up: the bytes that fit do reach the file, then the write fails.
    /// </summary>
    sealed class BreakingStream(FileStream inner, int allowed) : Stream
    {
        int _written;
        /// <summary>
        /// The base class routes its span, single-byte and asynchronous writes through this
        /// overload, so the limit holds whichever one the serializer uses.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count)
        {
            // With 40 allowed and 30 written, a write of 25 stores 10 and then throws; a further
            // write stores nothing and throws again.
            int take = Math.Min(count, allowed - _written);
            inner.Write(buffer, offset, Math.Max(take, 0));
            _written += Math.Max(take, 0);
            if (take < count) throw new IOException("No space left on device");
        }
        public override void Flush() => inner.Flush();
        /// <summary>
        /// Closes the real file too, otherwise the half-written temporary file would stay open and
        /// could not be deleted on every platform.
        /// </summary>
        protected override void Dispose(bool disposing) { if (disposing) inner.Dispose(); base.Dispose(disposing); }
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void A_save_that_fails_part_way_through_any_file_leaves_the_previous_set(int failAt)
    {
        SaveMarkedSet();
        // A picture of the whole data folder, names and bytes, to compare with after the failed
        // saves.
        var before = Directory.EnumerateFiles(_bed.DataPath, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);

        // Changes in memory that differ from the saved marks, so any file replaced by a failed
        // save would show.
        DataManager.PlayerData!.Diamonds = 1;
        DataManager.CharacterData![3].Dressup[0] = -1;
        DataManager.LockedDressupScenes![0].IsLocked = true;
        var store = DataManager.Instance!;
        Assert.False(store.SaveGameData(new SaveSet(_bed.DataPath + "/Data/Save In Progress", BreakingAt(Files[failAt].File))));
        // The second failure has the same cause, and the check after it allows just one line on
        // screen: the player is not told again at each attempt.
        Assert.False(store.SaveGameData(new SaveSet(_bed.DataPath + "/Data/Save In Progress", BreakingAt(Files[failAt].File))));
        Assert.StartsWith("Saving game data: progress cannot be saved: ", Assert.Single(OnScreenLog.Lines));

        var after = Directory.EnumerateFiles(_bed.DataPath, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);
        // Equal names mean that no temporary file or progress marker is left behind; equal bytes
        // mean that no file was replaced.
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        Assert.All(before, kv => Assert.Equal(kv.Value, after[kv.Key]));
        _bed.Restart();
        Assert.All(Files, f => Assert.True(f.IsMarked(), f.File));
        Assert.True(_bed.Logged("the previous save is kept"));
    }

    [Fact]
    public void A_save_cut_short_after_its_files_were_written_is_finished_at_the_next_start()
    {
        var store = _bed.NewStore();
        // An unmarked save first, so that each file has a previous version to become its backup
        // when the marked save is finished.
        store.SaveGameData();
        foreach (var file in Files) file.Mark();
        var set = new SaveSet(_bed.DataPath + "/Data/Save In Progress");
        // Staging and preparing leave the new contents in temporary files with no rename done yet,
        // which is the state the crash is staged from.
        Assert.True(store.StageGameData(set));
        Assert.True(set.Prepare());
        // Does by hand the two renames per file that the save would have done, for three files.
        // The restart must accept those as they are and carry out the rest.
        foreach (var file in Files.Take(3)) // the crash comes after three of the renames
        {
            var path = _bed.FileOf(file.File);
            File.Move(path, path + ".bak", overwrite: true);
            File.Move(path + ".tmp", path);
        }

        _bed.Restart();

        Assert.All(Files, f => Assert.True(f.IsMarked(), f.File));
        Assert.False(File.Exists(_bed.DataPath + "/Data/Save In Progress"));
        Assert.Empty(Directory.EnumerateFiles(_bed.DataPath, "*.tmp", SearchOption.AllDirectories));
        Assert.Equal(11, Directory.EnumerateFiles(_bed.DataPath, "*.bak", SearchOption.AllDirectories).Count());
    }

    /// <summary>The file's text with the first number or truth value inside its <paramref name="n"/>th
    /// <paramref name="record"/> element made a word.</summary>
    static string WithBadValue(string text, string record, int n)
    {
        // Starting at -1 makes the first search begin at 0, and n + 1 searches reach the
        // zero-based nth element: n = 1 searches twice. The text must hold that many elements,
        // written without attributes.
        int at = -1;
        for (int i = 0; i <= n; i++) at = text.IndexOf("<" + record + ">", at + 1, StringComparison.Ordinal);
        // The match is relative to the slice, hence at + Index below, and it includes both angle
        // brackets, so the replacement brings its own: >4< becomes >word<.
        var value = System.Text.RegularExpressions.Regex.Match(text[at..], ">(-?\\d+|true|false)<");
        return text[..(at + value.Index)] + ">word<" + text[(at + value.Index + value.Length)..];
    }

    /// <summary>
    /// The last number counts from zero and is also the one the on-screen message must give for the
    /// record.
    /// </summary>
    public static TheoryData<int, string, int> OneBadRecord => new()
    {
        // File, record element, the record made unreadable (never the marked one).
        { 0, "CharacterDataClass", 5 },
        { 4, "SceneDataClass", 0 },
        { 5, "Achievement", 0 },
        { 6, "ArrayOfDiamondCategoryClass", 0 },
        { 7, "DiamondCategoryClass", 0 },
        { 8, "DiamondCategoryClass", 0 },
        { 9, "DiamondSceneClass", 1 },
    };

    [Theory]
    [MemberData(nameof(OneBadRecord))]
    public void A_record_that_cannot_be_read_starts_afresh_alone_in_its_place_and_its_file_is_kept_aside(int file, string record, int bad)
    {
        var store = _bed.NewStore();
        foreach (var f in Files) f.Mark();
        // Bought, so that starting afresh shows.
        DataManager.CharacterData![5].isLocked = false;
        foreach (var (_, item) in DataManager.DressupScenesLockedItems![0][0].Items().Concat(DataManager.PodiumLockedItems![0].Items()).Concat(DataManager.MagazineLockedItems![0].Items()))
            item.IsLocked = false;
        // The second locked scene is the one with SceneIndex 2 and price 150, which the last arm
        // of the switch looks for.
        DataManager.LockedDressupScenes![1].IsLocked = false;
        DataManager.Achievements![0].IsAchieved = true;
        Assert.True(store.SaveGameData(new SaveSet(_bed.DataPath + "/Data/Save In Progress")));
        var path = _bed.FileOf(Files[file].File);
        var damaged = WithBadValue(File.ReadAllText(path), record, bad);
        File.WriteAllText(path, damaged);

        _bed.Restart();

        // Holds for the damaged file as well: its mark sits in another record, which must survive.
        Assert.All(Files, f => Assert.True(f.IsMarked(), f.File));
        Assert.Equal(damaged, File.ReadAllText(path + ".damaged"));
        Assert.Contains(OnScreenLog.Lines, l => l.StartsWith($"Loading game data: {Path.GetFileName(path)}: record {bad} (") && l.EndsWith("the rest of it was loaded"));
        // Each arm asks whether the purchase made above is gone and the default is back. For the
        // characters it also looks at the next one, whose index must still be 6: the bad record is
        // replaced where it stood, not dropped so that the later ones move up.
        bool afresh = file switch
        {
            0 => DataManager.CharacterData![5].isLocked && DataManager.CharacterData[6].characterIndex == 6,
            4 => DataManager.SceneData![0].SceneName == "PreLoading",
            5 => !DataManager.Achievements![0].IsAchieved,
            6 => DataManager.DressupScenesLockedItems![0][0].Items().All(e => e.Item.IsLocked),
            7 => DataManager.PodiumLockedItems![0].Items().All(e => e.Item.IsLocked),
            8 => DataManager.MagazineLockedItems![0].Items().All(e => e.Item.IsLocked),
            _ => DataManager.LockedDressupScenes!.Single(s => s.SceneIndex == 2) is { IsLocked: true, Price: 150 },
        };
        Assert.True(afresh);
        Assert.Equal((12, 15, 4), (DataManager.CharacterData!.Count, DataManager.Achievements!.Count, DataManager.DressupScenesLockedItems!.Count));
    }
}
