using System.Diagnostics;

namespace Glossy.Tests.data;

/// <summary>A real process saving over and over, killed at random moments: every next start finds one whole set.</summary>
public sealed class KilledSaveTests : IDisposable
{
    readonly DataTestBed _bed = new();
    public void Dispose() => _bed.Dispose();

    const int Kills = 200;

    [Fact]
    public void A_game_killed_while_saving_starts_with_the_old_or_the_new_set_whole_and_nothing_set_aside()
    {
        _bed.Engine.Scenes.Register(new Glossy.Engine.SceneDefinition("PreLoading", _ => []));
        var store = _bed.NewStore();
        Generation.Write(1);
        store.SaveGameData();

        var random = new Random(18);
        int last = 0;
        // The last start only looks at what the kill before it left.
        for (int kill = 0; kill <= Kills; kill++)
        {
            using var driver = StartDriver();
            try
            {
                var loaded = ReadLoaded(driver);
                var where = $"start {kill}: loaded {string.Join(' ', loaded)}";
                Assert.True(Generation.IsWhole(loaded), where);
                // The run before saved at least once before it was killed.
                Assert.True(Generation.Of(loaded) > last, $"{where}, after {last} was loaded before");
                Assert.Empty(Directory.EnumerateFiles(_bed.DataPath, "*" + SaveFileLoader.DamagedSuffix + "*", SearchOption.AllDirectories));
                last = Generation.Of(loaded);
                if (kill == Kills) break;
                // A few saves in place, then the kill lands while a later one is under way, at a moment the reading
                // of the lines and a spin of random length pick.
                for (int saves = random.Next(1, 6); saves > 0; saves--) AwaitLine(driver, "saved ");
                Thread.SpinWait(random.Next(0, 300_000));
            }
            finally
            {
                driver.Kill();
                driver.WaitForExit();
            }
        }
    }

    Process StartDriver()
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(typeof(Generation).Assembly.Location);
        info.ArgumentList.Add(_bed.DataPath);
        return Process.Start(info)!;
    }

    static int[] ReadLoaded(Process driver) =>
        AwaitLine(driver, "loaded ").Split(' ').Select(int.Parse).ToArray();

    /// <summary>The rest of the driver's next line that starts with <paramref name="start"/>.</summary>
    static string AwaitLine(Process driver, string start)
    {
        var read = Task.Run(() =>
        {
            while (driver.StandardOutput.ReadLine() is { } line)
                if (line.StartsWith(start)) return line[start.Length..];
            return null;
        });
        if (!read.Wait(Until.Limit) || read.Result == null) Assert.Fail($"The save driver never said '{start.Trim()}'");
        return read.Result!;
    }
}
