/*
 * Runs the save system against a data folder that misbehaves and checks the files byte by byte
 * afterwards. Each test builds a game saved twice, so that files and backups differ, then plants a
 * link, forges a journal, blocks a replacement or makes one rename throw. It then saves again or
 * restarts over the same folder and compares the disk with a snapshot taken earlier. A sentinel
 * file in a second temporary folder shows whether anything was written outside the data folder.
 * Obstacles register their own removal, because the folders could not be deleted at the end with
 * them in place.
 */
using System.Diagnostics;

namespace Glossy.Tests.data;

/// <summary>The save set against planted journals and links, files that cannot be replaced and renames cut off:
/// nothing outside the data folder is touched, and the set on disk is always wholly old or wholly new.</summary>
public sealed class HostileDiskTests : IDisposable
{
    const string Kept = "the player's own file, outside the game";

    readonly DataTestBed _bed = new();
    /// <summary>
    /// Sits beside the data folder under the system's temporary folder, which is what lets a path
    /// climb out of one and into the other.
    /// </summary>
    readonly string _outside = Directory.CreateTempSubdirectory("glossy-outside-").FullName;
    readonly string _sentinel;
    /// <summary>
    /// Removals of the obstacles a test has set up. Dispose runs them even when the test has
    /// already done so, so each must be harmless the second time.
    /// </summary>
    readonly List<Action> _undo = new();

    public HostileDiskTests()
    {
        MarkedSave.RegisterScenes(_bed);
        _sentinel = Path.Combine(_outside, "victim.txt");
        File.WriteAllText(_sentinel, Kept);
    }

    public void Dispose()
    {
        // The obstacles go first: an immutable file or a read-only folder would make the deletions
        // below fail.
        foreach (var undo in _undo) undo();
        _bed.Dispose();
        Directory.Delete(_outside, recursive: true);
    }

    string Journal => _bed.DataPath + "/Data/Save In Progress";
    /// <summary>
    /// Keeps the order of MarkedSave.Files, which the recovery test relies on when it takes the
    /// last path as the last file to be replaced.
    /// </summary>
    string[] SavePaths => MarkedSave.Files.Select(f => _bed.FileOf(f.File)).ToArray();

    /// <summary>A game saved twice: every file holds the marks, every backup the defaults.</summary>
    DataManager SavedTwice()
    {
        // The first save writes the defaults; the second writes the marks and moves the defaults
        // into the backups. Old and new bytes can then be told apart in both places.
        var store = _bed.NewStore();
        store.SaveGameData();
        MarkedSave.MarkAll();
        store.SaveGameData();
        return store;
    }

    /// <summary>The game saved twice, the disk as it stands then, and a play after that changes every record.</summary>
    (DataManager Store, Dictionary<string, byte[]> Disk) SavedTwiceThenAltered()
    {
        var store = SavedTwice();
        // The snapshot comes before the alteration, which changes only records in memory. It is
        // therefore the state that a save which fails has to leave behind.
        var disk = Disk();
        MarkedSave.AlterAll();
        return (store, disk);
    }

    /// <summary>Every file and folder under the data folder, a file with its bytes.</summary>
    Dictionary<string, byte[]> Disk() => Directory.EnumerateFileSystemEntries(_bed.DataPath, "*", SearchOption.AllDirectories)
        .ToDictionary(p => Directory.Exists(p) ? p + "/" : p, p => Directory.Exists(p) ? [] : File.ReadAllBytes(p));

    static void AssertSame(Dictionary<string, byte[]> before, Dictionary<string, byte[]> after)
    {
        // Comparing the sorted names first catches leftover and missing entries, which the byte
        // comparison over the old names alone would not fully show.
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        Assert.All(before, kv => Assert.True(kv.Value.AsSpan().SequenceEqual(after[kv.Key]), kv.Key + " changed"));
    }

    [Theory]
    [InlineData("absolute")]
    [InlineData("relative")]
    [InlineData("through the data folder")]
    public void The_journal_moves_nothing_but_the_ten_save_files(string form)
    {
        SavedTwice();
        // Gives the foreign path a new file waiting beside it, so a recovery that followed the
        // journal's line would have something to move over the sentinel.
        File.WriteAllText(_sentinel + SaveSet.TempSuffix, "planted");
        // The last form begins with the data folder's own path and then climbs out with two "..",
        // so a check of the path's beginning alone would accept it.
        var line = form switch
        {
            "absolute" => _sentinel,
            "relative" => Path.GetRelativePath(Environment.CurrentDirectory, _sentinel),
            _ => _bed.DataPath + "/Data/../../" + Path.GetFileName(_outside) + "/victim.txt",
        };
        // A genuine save file follows the foreign line, so the journal mixes a path to be refused
        // with one that belongs to the set.
        File.WriteAllLines(Journal, [line, _bed.FileOf("/Data/Settings")]);

        _bed.Restart();

        Assert.Equal(Kept, File.ReadAllText(_sentinel));
        Assert.Equal("planted", File.ReadAllText(_sentinel + SaveSet.TempSuffix));
        Assert.False(File.Exists(_sentinel + SaveSet.BackupSuffix));
        Assert.True(_bed.Logged($"The save journal names '{line}', which is no save file of this data folder; left alone"));
        Assert.False(File.Exists(Journal));
        Assert.Empty(MarkedSave.Unmarked());
    }

    [Fact]
    public void A_link_planted_as_the_new_file_of_a_journal_never_becomes_the_save_file()
    {
        SavedTwice();
        var settings = _bed.FileOf("/Data/Settings");
        File.CreateSymbolicLink(settings + SaveSet.TempSuffix, _sentinel);
        File.WriteAllLines(Journal, [settings]);

        _bed.Restart();

        // A null LinkTarget means a regular file. Reading the contents would not be enough, since
        // a link gives back its target's bytes.
        Assert.Null(new FileInfo(settings).LinkTarget);
        Assert.Equal(Kept, File.ReadAllText(_sentinel));
        Assert.Empty(MarkedSave.Unmarked());
        Assert.False(File.Exists(Journal));
    }

    public static TheoryData<string> PlantedLinks => new()
    {
        "/Data/Settings.xml.tmp", "/Data/Save In Progress.tmp", "/Data/Settings.xml.bak", "/Data/Settings.xml.bak.old",
    };

    [Theory]
    [MemberData(nameof(PlantedLinks))]
    public void A_link_planted_beside_a_save_file_is_replaced_and_never_written_through(string name)
    {
        var store = SavedTwice();
        // A link cannot be created over an existing entry, and the backup already exists after two
        // saves. Deleting a name that is absent does nothing, so the same line serves all the
        // cases.
        File.Delete(_bed.DataPath + name);
        File.CreateSymbolicLink(_bed.DataPath + name, _sentinel);
        DataManager.SettingsData!.MusicVolume = 0.5f;

        store.SaveGameData();

        Assert.Equal(Kept, File.ReadAllText(_sentinel));
        Assert.Null(new FileInfo(_bed.FileOf("/Data/Settings")).LinkTarget);
        _bed.Restart();
        Assert.Equal(0.5f, DataManager.SettingsData!.MusicVolume);
        Assert.Empty(OnScreenLog.Lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_damaged_file_is_set_aside_past_a_link_planted_at_its_damaged_name(bool leadsToAFile)
    {
        SavedTwice();
        var settings = _bed.FileOf("/Data/Settings");
        // The second target does not exist. Writing through that link would create it outside the
        // data folder, which the check for "not-there" catches.
        var target = leadsToAFile ? _sentinel : Path.Combine(_outside, "not-there");
        File.CreateSymbolicLink(settings + SaveFileLoader.DamagedSuffix, target);
        File.WriteAllText(settings, "<Settings");

        _bed.Restart();

        Assert.Equal(Kept, File.ReadAllText(_sentinel));
        Assert.False(File.Exists(Path.Combine(_outside, "not-there")));
        Assert.Equal(target, new FileInfo(settings + SaveFileLoader.DamagedSuffix).LinkTarget);
        // The damaged name is taken by the link, so the bytes must turn up under the next name,
        // ending in "-2", with the link itself left as it was.
        Assert.Equal("<Settings", File.ReadAllText(settings + SaveFileLoader.DamagedSuffix + "-2"));
    }

    /// <summary>Ways a save file cannot be replaced that this machine can make (root writes into read-only folders,
    /// and not every file system takes the immutable flag).</summary>
    public static TheoryData<string> StuckFiles()
    {
        var cases = new TheoryData<string> { "folder in place of a file", "folder in place of a backup" };
        // The last two obstacles depend on the system and the user, so each is tried out first and
        // becomes a case only where it really stops a write.
        if (Probe(ImmutableFlagWorks)) cases.Add("immutable file");
        if (Probe(ReadOnlyFolderStopsWrites)) cases.Add("read-only data folder");
        return cases;
    }

    [Theory]
    [MemberData(nameof(StuckFiles))]
    public void A_game_whose_save_cannot_be_replaced_plays_on_keeps_every_file_and_says_so_once(string stuck)
    {
        SavedTwice();
        var unstick = MakeStuck(stuck);
        // Taken after the obstacle is in place, so the obstacle counts as part of the disk that
        // must not change.
        var disk = Disk();

        MarkedSave.AlterAll();
        // The test never calls a save itself: the focus changes and the quit bring them about. The
        // diamonds change in between so there is fresh progress to lose, yet only one line may
        // reach the screen.
        _bed.Engine.NotifyFocus(true);
        _bed.Engine.NotifyFocus(false);
        DataManager.PlayerData!.Diamonds = 2;
        _bed.Engine.NotifyFocus(true);
        _bed.Engine.NotifyFocus(false);
        _bed.Engine.NotifyQuit();

        AssertSame(disk, Disk());
        Assert.StartsWith("Saving game data: progress cannot be saved: ", Assert.Single(OnScreenLog.Lines));
        // The obstacle has to go before the restart so that the set can be read. The marks must
        // come back, not the altered records, since no save got through.
        unstick();
        _bed.Restart();
        Assert.Empty(MarkedSave.Unmarked());
    }

    /// <summary>Puts the obstacle in place; the action takes it away again (also at the end of the test).</summary>
    Action MakeStuck(string how)
    {
        var player = _bed.FileOf("/Data/Player Data");
        Action unstick;
        switch (how)
        {
            case "folder in place of a file":
                File.Move(player, Path.Combine(_outside, "player"));
                Directory.CreateDirectory(Path.Combine(player, "inside"));
                // Both steps look at what is there before acting, because this runs once in the
                // test and again in Dispose.
                unstick = () =>
                {
                    if (Directory.Exists(player)) Directory.Delete(player, recursive: true);
                    if (File.Exists(Path.Combine(_outside, "player"))) File.Move(Path.Combine(_outside, "player"), player);
                };
                break;
            case "folder in place of a backup":
                File.Move(player + SaveSet.BackupSuffix, Path.Combine(_outside, "player.bak"));
                Directory.CreateDirectory(player + SaveSet.BackupSuffix);
                unstick = () =>
                {
                    if (Directory.Exists(player + SaveSet.BackupSuffix)) Directory.Delete(player + SaveSet.BackupSuffix);
                    if (File.Exists(Path.Combine(_outside, "player.bak"))) File.Move(Path.Combine(_outside, "player.bak"), player + SaveSet.BackupSuffix);
                };
                break;
            case "immutable file":
                Chattr("+i", player);
                unstick = () => Chattr("-i", player);
                break;
            default:
                // Both folders that hold save files are locked, since a folder's mode governs only
                // the entries directly inside it.
                var folders = new[] { _bed.DataPath + "/Data", _bed.DataPath + "/Locked Items" };
                foreach (var f in folders) SetMode(f, ReadOnly);
                unstick = () =>
                {
                    foreach (var f in folders) SetMode(f, Writable);
                };
                break;
        }
        // Registered as well as returned, so the obstacle is removed even if an assertion fails
        // before the test reaches its own call.
        _undo.Add(unstick);
        return unstick;
    }

    /// <summary>Renames as the disk does, except that the one numbered <paramref name="at"/> throws <paramref name="failure"/>.</summary>
    static Action<string, string> FailingRename(int at, Func<Exception> failure)
    {
        // Counts across calls, from zero. With at = 4 the first four calls move, the fifth throws
        // and later ones move again, so only a single rename is refused.
        int n = 0;
        return (from, to) =>
        {
            if (n++ == at) throw failure();
            File.Move(from, to, overwrite: true);
        };
    }

    /// <summary>
    /// Stands for the process dying. It is not an IOException, so a save does not treat it as a
    /// refused rename and put things back; the tests expect it to come out of SaveGameData.
    /// </summary>
    sealed class Crash : Exception;

    /// <summary>Each of the 30 renames of a save over a set with backups: the backup's, the file's, the new file's.</summary>
    public static TheoryData<int> EveryRename() => new(Enumerable.Range(0, 30));

    [Theory]
    [MemberData(nameof(EveryRename))]
    public void A_rename_refused_at_any_step_puts_every_file_back_as_it_was(int refused)
    {
        var (store, disk) = SavedTwiceThenAltered();

        var set = new SaveSet(Journal, move: FailingRename(refused, () => new IOException("Operation not permitted")));
        Assert.False(store.SaveGameData(set));

        AssertSame(disk, Disk());
        // The reason given by the disk must reach both the set's Failure and the one line the
        // player sees.
        Assert.Contains("cannot be replaced (Operation not permitted)", set.Failure);
        Assert.Contains(set.Failure!, Assert.Single(OnScreenLog.Lines));
        _bed.Restart();
        Assert.Empty(MarkedSave.Unmarked());
    }

    [Theory]
    [MemberData(nameof(EveryRename))]
    public void A_save_cut_off_at_any_rename_is_finished_at_the_next_start(int at)
    {
        var store = SavedTwice();
        var before = SavePaths.ToDictionary(p => p, File.ReadAllBytes);
        MarkedSave.AlterAll();
        Dictionary<string, byte[]>? written = null;
        var crashing = FailingRename(at, () => new Crash());
        Assert.Throws<Crash>(() => store.SaveGameData(new SaveSet(Journal, move: (from, to) =>
        {
            // Read at the first rename only, when all the new files are written and none has
            // moved. It comes before the throwing call so that a cut at rename 0 is captured too.
            written ??= SavePaths.ToDictionary(p => p, p => File.ReadAllBytes(p + SaveSet.TempSuffix));
            crashing(from, to);
        })));

        _bed.Restart();

        // Finishing means the new bytes in the files, the bytes from before the save in the
        // backups, and no temporary, old backup or journal left over.
        Assert.All(SavePaths, p => Assert.Equal(written![p], File.ReadAllBytes(p)));
        Assert.All(SavePaths, p => Assert.Equal(before[p], File.ReadAllBytes(p + SaveSet.BackupSuffix)));
        Assert.DoesNotContain(Directory.EnumerateFiles(_bed.DataPath, "*", SearchOption.AllDirectories),
            f => f.EndsWith(SaveSet.TempSuffix) || f.EndsWith(SaveSet.OldBackupSuffix) || f == Journal);
        Assert.Empty(OnScreenLog.Lines);
    }

    [Theory]
    [MemberData(nameof(EveryRename))]
    public void A_save_cut_off_at_any_rename_is_undone_at_the_next_start_when_its_last_file_cannot_be_replaced(int at)
    {
        var (store, disk) = SavedTwiceThenAltered();
        Assert.Throws<Crash>(() => store.SaveGameData(new SaveSet(Journal, move: FailingRename(at, () => new Crash()))));

        var last = SavePaths[^1];
        var refusing = (string from, string to) =>
        {
            // Refuses by source name instead of by count, so the renames that undo the work still
            // succeed. Even a cut at rename 29 leaves this temporary file unmoved, so recovery
            // always meets the refusal.
            if (from == last + SaveSet.TempSuffix) throw new IOException("Operation not permitted");
            File.Move(from, to, overwrite: true);
        };
        Assert.Contains("could not be finished", SaveSet.Recover(Journal, SavePaths, refusing));

        AssertSame(disk, Disk());
    }

    [Fact]
    public void A_save_cut_short_that_cannot_be_finished_leaves_the_save_before_it_and_tells_the_player()
    {
        var (store, disk) = SavedTwiceThenAltered();
        // Rename 4 is the second of the second file's three, so the cut falls with one file
        // replaced and another half way.
        Assert.Throws<Crash>(() => store.SaveGameData(new SaveSet(Journal, move: FailingRename(4, () => new Crash()))));
        var blocked = _bed.FileOf("/Data/Scene Data") + SaveSet.OldBackupSuffix;
        Directory.CreateDirectory(blocked);

        _bed.Restart();

        // The blocking folder was made after the snapshot, so it is added to the expected disk in
        // the form Disk uses: a trailing slash and no bytes.
        disk[blocked + "/"] = [];
        AssertSame(disk, Disk());
        Assert.Empty(MarkedSave.Unmarked());
        Assert.Contains(OnScreenLog.Lines, l => l.StartsWith("Loading game data: the last save was cut short and could not be finished"));
        Assert.False(File.Exists(Journal));
    }

    /// <summary>
    /// Tries an obstacle in a throwaway folder. An exception counts as "does not work here", so the
    /// case is left out instead of failing the run.
    /// </summary>
    static bool Probe(Func<string, bool> works)
    {
        var dir = Directory.CreateTempSubdirectory("glossy-probe-").FullName;
        try { return works(dir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.ComponentModel.Win32Exception) { return false; }
        finally
        {
            // Undoes both kinds of obstacle whichever was tried, or the folder could not be
            // deleted. Chattr returns false when "f" does not exist.
            Chattr("-i", Path.Combine(dir, "f"));
            SetMode(dir, Writable);
            Directory.Delete(dir, recursive: true);
        }
    }

    static bool ImmutableFlagWorks(string dir)
    {
        var file = Path.Combine(dir, "f");
        File.WriteAllText(file, "x");
        if (!Chattr("+i", file)) return false;
        // The command's success is not taken as proof: the flag counts only if a rename of the
        // file is really refused.
        try { File.Move(file, file + "2"); return false; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return true; }
    }

    static bool ReadOnlyFolderStopsWrites(string dir)
    {
        if (OperatingSystem.IsWindows()) return false;
        SetMode(dir, ReadOnly);
        // A user whom permissions do not bind, such as root, gets through this write, and the
        // answer is then false.
        try { File.WriteAllText(Path.Combine(dir, "w"), "x"); return false; }
        catch (UnauthorizedAccessException) { return true; }
    }

    /// <summary>
    /// Reading and execute keep the entries listable and their files readable, which the snapshots
    /// need, while creating, renaming and deleting entries is refused.
    /// </summary>
    const UnixFileMode ReadOnly = UnixFileMode.UserRead | UnixFileMode.UserExecute;
    const UnixFileMode Writable = ReadOnly | UnixFileMode.UserWrite;

    static void SetMode(string path, UnixFileMode mode)
    {
        // Unix file modes are not supported on Windows and setting one there throws, so the call
        // does nothing on that system.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, mode);
    }

    /// <summary>
    /// True only when the command ran and exited with 0. A system without the program raises
    /// Win32Exception, which becomes false.
    /// </summary>
    static bool Chattr(string flag, string file)
    {
        if (!OperatingSystem.IsLinux() || !File.Exists(file)) return false;
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [flag, file]) { RedirectStandardError = true, UseShellExecute = false })!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }
}
