using System.Numerics;
using Glossy.Desktop;
using Glossy.Display;
using Glossy.Engine;
using Glossy.Engine.Raylib;
using Glossy.Flow;
using Glossy.Screens;

namespace Glossy.WindowTests.game;

/// <summary>The podium in a real window: a photo against what the player sees, and the repository's script of the
/// podium as a player reaches it, with what its screenshots show.</summary>
[Collection(WindowCollection.Name)]
public sealed class PodiumTests
{
    const int W = 576, H = 1024;
    static readonly string[] Shots = ["podium-tutorial", "podium-decorated", "podium-locked", "podium-photos", "podium-to-magazine"];

    /// <summary>A pixel by its column and its row from the top.</summary>
    static Color Top(Texture t, int x, int y) => t.GetPixel(x, t.Height - 1 - y);

    static float Difference(Color a, Color b) => (MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B)) / 3;

    /// <summary>The photo against the window over a design rectangle (left, top, right, bottom): the mean difference
    /// of each photo pixel from the window's pixel it was taken of. The photo is the stage's full width and the
    /// middle 888 of its 1024 rows.</summary>
    static float Against(Texture photo, Texture window, float left, float top, float right, float bottom)
    {
        float k = 576f / photo.Width, skipped = (1024 - photo.Height * k) / 2, sum = 0;
        int n = 0;
        for (int py = (int)((top - skipped) / k); py < (bottom - skipped) / k; py += 3)
            for (int px = (int)(left / k); px < right / k; px += 3, n++)
                sum += Difference(Top(photo, px, py), Top(window, (int)(px * k), (int)(skipped + py * k)));
        return sum / n;
    }

    [Fact]
    public void A_photo_taken_with_the_controls_on_screen_holds_none_of_them_and_is_the_stage_the_player_sees() => WindowProcess.Run(this, () =>
    {
        var data = Path.Combine(Path.GetTempPath(), $"glossy-podium-{Guid.NewGuid():N}");
        try
        {
            using var host = new WindowHost(new EngineOptions { App = GameInfo.App(data), Seed = 1, Audio = new SilentAudioDevice() }, new Vector2(W, H));
            host.UseInstalledFonts();
            host.Renderer.KeepWindowPixels = true;
            GameBoot.Start(host.Engine, new LaunchOptions { Scene = "Podium", PrepareArt = ArtPreparation.Prepare });
            Until.Holds(() => host.Engine.Scenes.ActiveScene.Name == "Podium" && PodiumTouchCharacterTutorial.Instance is { IsTutorialActive: true }
                && TransitionManager.Instance is { IsClassicTransitionOn: false }, "the podium open", () => host.Step());
            PodiumTouchCharacterTutorial.Instance!.StopTutorial();
            CharacterDataClass.TemporaryPodiumData = [3, 0, 0, 1, 9];
            PodiumMainManager.Instance!.UpdateWholeScene();
            // The stage's pictures in before the photo, so none lands between it and the frames it is held against.
            Until.Holds(() => !host.Engine.Assets.IsLoading, "the stage's pictures loaded", () => host.Step());
            host.Advance(1.5f);

            var controlsOn = host.Renderer.LastWindowPixels!;
            PodiumManager.Instance!.TakeSnapshot();
            var photo = CharacterDataClass.TemporaryPodiumSnapshots[0]!;
            Assert.Equal((480, 740), (photo.Width, photo.Height));
            var controls = host.Engine.Scenes.FindComponent<ObjectsToToggle>()!;
            controls.Toggle(false);
            host.Step();
            var stageOnly = host.Renderer.LastWindowPixels!;
            controls.Toggle(true);
            host.Step();
            Assert.True(host.Renderer.LastWindowPixels is { } back && Difference(Top(back, 514, 634), Top(controlsOn, 514, 634)) < 0.05f,
                "the controls are back in the same frame");

            // The whole photo is the stage as the player sees it; where the controls are, it shows what they cover.
            Assert.InRange(Against(photo, stageOnly, 0, 68, 576, 956), 0, 0.04f);
            (string Name, float Left, float Top, float Right, float Bottom)[] covered =
            [
                ("the snapshot and done buttons", 478, 600, 550, 766),
                ("the photo slots", 466, 114, 562, 570),
                ("the category bar", 10, 240, 110, 700),
            ];
            foreach (var (name, left, top, right, bottom) in covered)
            {
                float bare = Against(photo, stageOnly, left, top, right, bottom), shown = Against(photo, controlsOn, left, top, right, bottom);
                Assert.True(bare < 0.05f, $"{name}: the photo shows what they cover ({bare:0.000} from the stage alone)");
                Assert.True(shown > 0.12f, $"{name}: the photo holds their pixels ({shown:0.000} from the screen with them)");
            }
        }
        finally { if (Directory.Exists(data)) Directory.Delete(data, recursive: true); }
    });

    /// <summary>The pixel at design point (<paramref name="x"/>, <paramref name="y"/>), y down from the design's top.</summary>
    static Color At(Texture shot, float x, float y) => Top(shot, (int)x, (int)y);

    static bool Pink(Color c) => c.R > 0.8f && c.G < 0.6f && c.B > 0.45f;
    /// <summary>Pink in light or shade: a round pink button's face.</summary>
    static bool Rosy(Color c) => c.R > c.G + 0.35f && c.B > c.G + 0.1f;
    static bool Violet(Color c) => c.B > c.R + 0.1f && c.B > c.G + 0.25f;
    static float Brightness(Texture shot, float x, float y) => At(shot, x, y) is var c ? (c.R + c.G + c.B) / 3 : 0;

    [Fact]
    public void The_kept_script_reaches_the_podium_from_the_studio_decorates_it_shoots_three_photos_and_goes_on()
    {
        using var play = new ScriptPlay("podium-script");
        // A known age: the age gate stays away.
        play.Prefer("""{ "Age": 25 }""");
        var run = play.Run(new Play(play.Kept("podium.txt"), W, H)
        {
            Seconds = 240, Shots = Shots, EndAtLastShot = true, Absent = ["Script:", "is not on top"],
        });
        var shots = play.Load(Shots);

        // The tutorial darkens the stage around the model and offers its skip button.
        Assert.True(Violet(At(shots["podium-tutorial"], 288, 954)), "the tutorial's skip button");
        Assert.True(Brightness(shots["podium-tutorial"], 200, 300) < Brightness(shots["podium-decorated"], 200, 300) - 0.15f, "the dark layer");
        // The strip is in with its pink arrows; no photo yet, so no delete button.
        Assert.True(Pink(At(shots["podium-decorated"], 552, 949)), "the strip's next arrow");
        Assert.False(Rosy(At(shots["podium-decorated"], 541, 151)), "a delete button before any photo");
        // The offer's pink frame over the screen.
        Assert.True(Pink(At(shots["podium-locked"], 60, 500)), "the unlock offer");
        // Each slot holds a photo with its delete button (below its white icon).
        foreach (float y in new[] { 151f, 323, 495 }) Assert.True(Rosy(At(shots["podium-photos"], 541, y)), $"a delete button at {y}");
        Assert.Contains("Scene 'Revista' takes input", run.Errors);
    }
}
