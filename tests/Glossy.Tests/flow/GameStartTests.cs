/*
 * Starts the game through GameBoot in a headless host and checks which scene it reaches, what the
 * debug panel does and when the save is written. Boot steps frames until the start-up scene is
 * left, while the test of starts in any scene uses a CoverBed. The tests read and change static
 * state such as DataManager.PlayerData, so each disposes its host, and FlowHost then destroys the
 * objects and forgets the game state.
 */
using Glossy.Engine;
using Glossy.Flow;
using Glossy.Screens;

namespace Glossy.Tests.flow;

public sealed class GameStartTests
{
    static FlowHost Boot(LaunchOptions options)
    {
        var host = new FlowHost();
        GameBoot.Start(host.Engine, options);
        // The limit of 400 frames turns a start-up that never ends into a failed assertion instead
        // of a hang.
        for (int i = 0; i < 400 && host.Engine.Scenes.ActiveScene.Name == "PreLoading"; i++) host.Step();
        return host;
    }

    [Theory]
    [InlineData(null, "CoverLS")]
    [InlineData("Podium", "Podium")]
    [InlineData("Nowhere", "CoverLS")]
    public void The_start_up_leads_to_the_cover_or_the_scene_named_on_the_command_line(string? scene, string reached)
    {
        // New instances supply the default budgets, so the test holds whatever their values are.
        var usual = (new SceneManager().FrameBudget, new Assets().FrameBudget);
        using var host = Boot(new LaunchOptions { Scene = scene });
        Assert.Equal(reached, host.Scenes.ActiveScene.Name);
        // Loading had more of each frame behind the start-up bar only.
        Assert.Equal(usual, (host.Engine.Scenes.FrameBudget, host.Engine.Assets.FrameBudget));
        // The log line must appear for the unknown name and be absent in the other two rows.
        Assert.Equal(scene == "Nowhere", host.Contains("Unknown scene 'Nowhere'"));
        Assert.Null(GameObject.Find("GameManagers/DebugPanel"));
    }

    /// <summary>Every scene the command line starts in: coming back to the cover screen after it (as after a
    /// magazine, with a task to pay) leads to the model select, where the task's diamonds have their counter to fly to.</summary>
    [Theory]
    [InlineData("CoverLS")]
    [InlineData("DressUp")]
    [InlineData("MyMagazines")]
    [InlineData("Podium")]
    [InlineData("Revista")]
    public void A_start_in_any_scene_leaves_the_flow_as_a_player_who_walked_there_has_it(string scene)
    {
        using var bed = new Glossy.Tests.screens.cover.CoverBed(scene);
        Assert.Equal(scene, bed.Host.Scenes.ActiveScene.Name);
        if (scene == "CoverLS") Assert.True(CoverLSManager.Instance!.Cover!.ActiveSelf); // a first visit shows the cover
        if (scene is "DressUp" or "Podium" or "Revista")
        {
            // A direct start in one of these scenes must supply what earlier play would have left:
            // dress-up data, three podium snapshots, and a last played character equal to the one
            // last displayed.
            Assert.NotEmpty(CharacterDataClass.TemporaryDressupData);
            Assert.Equal(3, CharacterDataClass.TemporaryPodiumSnapshots.Count);
            Assert.Equal(GlobalManager.LastDisplayedCharacter, GlobalManager.LastPlayedCharacter);
        }

        // One achievement is queued by hand, so the list being empty at the end shows that it was
        // dealt with.
        AchievementsManager.AchievementsToUnlock.Add(0);
        bed.Revisit();
        bed.Host.Advance(6f);

        var cover = CoverLSManager.Instance!;
        Assert.False(cover.Cover!.ActiveSelf);
        Assert.True(cover.LS!.ActiveSelf);
        Assert.Empty(AchievementsManager.AchievementsToUnlock);
        // This log text would mean that something had no target to go to when the reward was paid.
        Assert.False(bed.Host.Contains("has no target"));
    }

    [Fact]
    public void With_cheats_F12_opens_the_debug_panel_whose_buttons_run_the_cheats_up_to_a_reset_of_the_game()
    {
        using var host = Boot(new LaunchOptions { Cheats = true });
        var automation = new Automation(host);
        // The panel object exists from the start with cheats on and is merely inactive; F12
        // switches it on and off.
        var panel = automation.Require("GameManagers/DebugPanel/Panel");
        Assert.False(panel.ActiveSelf);
        automation.Press(Key.F12);
        Assert.True(panel.ActiveSelf);

        // Kept to the end of the test: the cheat makes it before + 100, and the reset must bring
        // it back to before.
        int before = DataManager.PlayerData!.Diamonds;
        Assert.True(automation.Tap("GameManagers/DebugPanel/Panel/+100 diamonds"));
        Assert.Equal(before + 100, DataManager.PlayerData.Diamonds);
        automation.Press(Key.F12);
        Assert.False(panel.ActiveSelf);

        // The scene walk goes through the ordinary change, behind the classic transition.
        automation.Press(Key.F12);
        Assert.True(automation.Tap("GameManagers/DebugPanel/Panel/Next scene"));
        Assert.True(TransitionManager.Instance!.IsClassicTransitionOn);
        // The transition is on right after the tap, and 3.1 seconds of game time are enough for it
        // to finish and the scene to change.
        automation.Advance(3.1f);
        Assert.Equal("DressUp", host.Scenes.ActiveScene.Name);
        Assert.False(TransitionManager.Instance.IsClassicTransitionOn);

        // A reset starts again from the start-up scene with a fresh save, under the same cross-scene objects.
        automation.Press(Key.F12);
        Assert.True(automation.Tap("GameManagers/DebugPanel/Panel/Reset game"));
        host.Step();
        Assert.Equal("PreLoading", host.Scenes.ActiveScene.Name);
        // This waits for the cover by name, unlike Boot, which stops as soon as the start-up scene
        // is left.
        for (int i = 0; i < 400 && host.Scenes.ActiveScene.Name != "CoverLS"; i++) host.Step();
        Assert.Equal("CoverLS", host.Scenes.ActiveScene.Name);
        Assert.Equal(before, DataManager.PlayerData!.Diamonds);
        // A second manager here would mean that the reset had built the cross-scene objects again
        // beside the old ones.
        Assert.Single(host.Scenes.FindComponents<SceneChangingManager>());
    }

    [Fact]
    public void The_scene_in_view_writes_the_save_when_the_window_loses_focus_and_when_it_closes()
    {
        using var host = Boot(new LaunchOptions());
        // Reads the file afresh at each call. Single throws unless exactly one file matches once
        // backups are left out.
        string PlayerFile() => File.ReadAllText(Directory.GetFiles(Path.Combine(host.DataPath, "Data"), "Player Data*").Single(f => !f.EndsWith(".bak")));

        DataManager.PlayerData!.Diamonds = 1234;
        host.Engine.NotifyFocus(false);
        // No frame is stepped after the notification, so the save must be on disk by the time
        // NotifyFocus returns.
        Assert.Contains("<Diamonds>1234</Diamonds>", PlayerFile());

        host.Engine.NotifyFocus(true);
        SceneChangingManager.Instance!.ChangeScene(SceneChangingManager.Scene.DressUp, 0, true);
        host.Advance(3.1f);
        Assert.Equal("DressUp", host.Scenes.ActiveScene.Name);
        // A new value in another scene shows that the quit itself writes the save: 77 can't come
        // from the earlier write of 1234.
        DataManager.PlayerData.Diamonds = 77;
        host.Engine.NotifyQuit();
        Assert.Contains("<Diamonds>77</Diamonds>", PlayerFile());
    }
}
