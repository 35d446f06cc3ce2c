using System.Diagnostics;
using Glossy.Engine;
using Glossy.Engine.Raylib;
using Glossy.Flow;
using Glossy.Screens;
using Scene = Glossy.Flow.SceneChangingManager.Scene;

namespace Glossy.Bench;

/// <summary>The game in its window finishing a magazine: the longest frame from "Done" in the cover editor until the
/// model select shows, against the editor's idle frames' 99th percentile. "Done" saves the picked photo as a PNG
/// (noisy photos, the costliest to encode) and changes the scene. The first round pays for first-time work; of the
/// later ones the median round is reported (a shared machine's hiccups land in single rounds), and the worst.
/// Needs a display.</summary>
public sealed class MagazineDoneBenchmark : IBenchmark
{
    const int IdleFrames = 300, Rounds = 6;

    public string Name => "magazine";

    public void Run(Figures figures, RunSize size) => GameWindow.Run("magazine", null, host =>
    {
        HostSteps.UntilCover(host);
        double idleP99 = 0, first = 0;
        var later = new List<double>();
        for (int round = 0; round < size.Of(Rounds, 2); round++)
        {
            OpenEditor(host);
            idleP99 = Math.Max(idleP99, HostSteps.IdleP99(host, size.Of(IdleFrames, 30)));
            double longest = Finish(host);
            if (round == 0) first = longest;
            else later.Add(longest);
        }
        later.Sort();
        figures.Report("magazine_idle_p99_ms", idleP99, "ms");
        figures.Report("magazine_done_max_frame_ratio", later[later.Count / 2] / idleP99, "x");
        figures.Report("magazine_done_worst_round_max_frame_ratio", later[^1] / idleP99, "x");
        figures.Report("magazine_done_first_round_max_frame_ratio", first / idleP99, "x");
    });

    /// <summary>Model 0's play brought to the editor with three podium photos, the second one picked.</summary>
    internal static void OpenEditor(WindowHost host)
    {
        GlobalManager.LastPlayedCharacter = 0;
        DataManager.CharacterData![0].PrepareTemporaryData();
        var random = new Random(7);
        CharacterDataClass.TemporaryPodiumSnapshots = Enumerable.Range(0, 3).Select(_ => (Texture?)Noise(random)).ToList();
        TransitionManager.Instance!.StartClasicTransition();
        SceneChangingManager.Instance!.ChangeScene(Scene.Revista, 2, true);
        HostSteps.Until(host, () => host.Engine.Scenes.ActiveScene.Name == "Revista" && !TransitionManager.Instance.IsClassicTransitionOn, 30, "The cover editor");
        MagazineManager.Instance!.Snapshots[1].OnClick.Invoke();
        host.Step(60);
    }

    /// <summary>"Done", then every frame until the model select is in view with the transition gone: the longest.</summary>
    static double Finish(WindowHost host)
    {
        var menu = host.Engine.Scenes.FindComponents<MenuButtonsManager>().First(m => m.DoneButton != null);
        var clock = Stopwatch.StartNew();
        long t0 = Stopwatch.GetTimestamp();
        menu.MenuButtonsDelegates("Done");
        double longest = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        while (host.Engine.Scenes.ActiveScene.Name != "CoverLS" || TransitionManager.Instance!.IsClassicTransitionOn)
        {
            longest = Math.Max(longest, HostSteps.Timed(host));
            if (clock.Elapsed > TimeSpan.FromSeconds(30)) throw new InvalidOperationException("The magazine was not finished");
        }
        host.Step(60);
        return longest;
    }

    static Texture Noise(Random random)
    {
        var pixels = new byte[ScreenShotDataClass.screenShotWidth * ScreenShotDataClass.screenShotHeight * 4];
        random.NextBytes(pixels);
        for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        return new Texture(ScreenShotDataClass.screenShotWidth, ScreenShotDataClass.screenShotHeight, pixels);
    }
}
