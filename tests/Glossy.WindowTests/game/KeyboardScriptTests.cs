using Glossy.Engine;

namespace Glossy.WindowTests.game;

/// <summary>Plays the repository's keyboard-only script in a real window: the focus ring over the age gate, the
/// cover and the settings panel, whose reduced-motion switch is turned on with Space and kept at the quit; the
/// panel closed, the ring is back on the button that opened it.</summary>
[Collection(WindowCollection.Name)]
public sealed class KeyboardScriptTests
{
    static readonly string[] Shots =
        ["keyboard-age-gate", "keyboard-age-gate-cancel", "keyboard-cover", "keyboard-settings", "keyboard-settings-reduced", "keyboard-closed"];

    [Fact]
    public void The_ring_walks_the_controls_and_the_keyboard_alone_turns_on_reduced_motion()
    {
        const int width = 576, height = 1024;
        var dir = Path.Combine(Path.GetTempPath(), $"glossy-keyboard-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        string Shot(string name) => Path.Combine(dir, name + ".png");
        var script = RepositoryScript.CopyInto(dir, "keyboard.txt");
        var data = Path.Combine(dir, "data");
        try
        {
            var run = DesktopProcess.Run(new Dictionary<string, string>(), _ => false,
                "--size", $"{width}x{height}", "--mute", "--seconds", "240", "--script", script, "--data-dir", data);
            Assert.True(run.ExitCode == 0, run.Report);
            Assert.All(Shots, name => Assert.True(File.Exists(Shot(name)), $"no shot '{name}'\n{run.Report}"));
            Assert.DoesNotContain("Script:", run.Errors);
            ReviewShots.Keep(dir, Shots);

            // The ring stands round the month's list on the gate, round Play on the cover, and goes with the panel.
            var gate = Texture.LoadPng(File.ReadAllBytes(Shot("keyboard-age-gate")));
            Assert.True(RingPixels.GoldIn(gate, width / 2 - 100, height / 2 - 60, width / 2 + 100, height / 2 + 20) > 200, "the ring on the gate");
            var cover = Texture.LoadPng(File.ReadAllBytes(Shot("keyboard-cover")));
            Assert.True(RingPixels.GoldIn(cover, 0, height * 3 / 4, width, height) > 200, "the ring round Play");
            // Closed, the panel hands the focus back to the settings button that opened it.
            var closed = Texture.LoadPng(File.ReadAllBytes(Shot("keyboard-closed")));
            int back = RingPixels.GoldIn(closed, 0, height * 3 / 4, width, height);
            Assert.True(back > 200, $"the ring back on the settings button ({back} gold pixels)");

            Assert.Contains("<ReducedMotion>true</ReducedMotion>", File.ReadAllText(Path.Combine(data, "Data", "Settings.xml")));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
