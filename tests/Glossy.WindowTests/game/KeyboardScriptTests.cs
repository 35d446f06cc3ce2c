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
        using var play = new ScriptPlay("keyboard");
        play.Run(new Play(play.Kept("keyboard.txt"), width, height) { Seconds = 240, Shots = Shots });

        // The ring stands round the month's list on the gate, round Play on the cover, and goes with the panel.
        Assert.True(RingPixels.GoldIn(play.Load("keyboard-age-gate"), width / 2 - 100, height / 2 - 60, width / 2 + 100, height / 2 + 20) > 200, "the ring on the gate");
        Assert.True(RingPixels.GoldIn(play.Load("keyboard-cover"), 0, height * 3 / 4, width, height) > 200, "the ring round Play");
        // Closed, the panel hands the focus back to the settings button that opened it.
        int back = RingPixels.GoldIn(play.Load("keyboard-closed"), 0, height * 3 / 4, width, height);
        Assert.True(back > 200, $"the ring back on the settings button ({back} gold pixels)");

        Assert.Contains("<ReducedMotion>true</ReducedMotion>", File.ReadAllText(Path.Combine(play.Data, "Data", "Settings.xml")));
    }
}
