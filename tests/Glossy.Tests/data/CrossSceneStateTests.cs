/*
 * Checks state shared between scenes: the surviving GlobalManager, the log it displays, the input
 * block and the store links. The tests build objects straight into the test bed's engine and then
 * read the static members they feed. Where start-up order matters, an object is kept inactive
 * until it is ready.
 */
using Glossy.Engine;

namespace Glossy.Tests.data;

public sealed class CrossSceneStateTests : IDisposable
{
    readonly DataTestBed _bed = new();
    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_first_global_manager_survives_scene_loads_and_later_copies_give_way()
    {
        GlobalManager? later = null;
        // Loading the scene builds a second GlobalManager, which the captured variable hands to
        // the checks.
        _bed.Engine.Scenes.Register(new SceneDefinition("Next", _ => { later = new GameObject("GlobalManager").AddComponent<GlobalManager>(); return []; }));
        var first = new GameObject("GlobalManager").AddComponent<GlobalManager>();
        GlobalManager.LastPlayedCharacter = 7;

        _bed.Engine.Scenes.LoadScene("Next");
        _bed.Host.Step();

        Assert.True(later!.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.Same(first, GlobalManager.Instance);
        Assert.Equal(7, GlobalManager.LastPlayedCharacter);
    }

    [Fact]
    public void A_global_manager_on_an_object_that_already_survives_keeps_its_drawing_place()
    {
        var managers = new GameObject("GameManagers");
        // While the object is inactive the component's start-up waits. By the time it runs, the
        // object already survives loads and Overlay stands behind it; being added to the survivors
        // again would move it after Overlay.
        managers.SetActive(false);
        managers.AddComponent<GlobalManager>();
        managers.DontDestroyOnLoad();
        var overlay = new GameObject("Overlay");
        overlay.DontDestroyOnLoad();
        managers.SetActive(true);
        var surviving = _bed.Engine.Scenes.LoadedScenes.Last().Roots;
        Assert.Equal(new[] { "GameManagers", "Overlay" }, surviving.Select(r => r.Name));
    }

    [Fact]
    public void The_log_console_shows_what_was_reported_before_and_after_it_appeared()
    {
        OnScreenLog.Append("Loading game data: early");
        var manager = new GameObject("GlobalManager").AddComponent<GlobalManager>();
        manager.LogConsole = GameObject.CreateUI("Console").AddComponent<Text>();
        // The console was assigned after the component started, so switching it off and on makes
        // it pick up the console and the earlier line.
        manager.Enabled = false;
        manager.Enabled = true;
        OnScreenLog.Append("late");
        Assert.Equal("Loading game data: early\nlate", manager.LogConsole.Content);
    }

    static (UIManager Manager, Button Blocker) Blocking()
    {
        var blocker = GameObject.CreateUI("BlockInputButton").AddComponent<Button>();
        blocker.GameObject.SetActive(false);
        var manager = new GameObject("UIManager").AddComponent<UIManager>();
        manager.BlockInputButton = blocker;
        return (manager, blocker);
    }

    [Fact]
    public void Blocking_has_no_count_the_first_release_frees_the_input()
    {
        var (_, blocker) = Blocking();
        UIManager.BlockUserInput = true;
        // Two blocks and one release: a counter would still be at 1 and keep the input blocked.
        // Code that nests blocks cannot rely on its own release being the one that counts.
        UIManager.BlockUserInput = true;
        Assert.True(blocker.GameObject.ActiveSelf);
        UIManager.BlockUserInput = false;
        Assert.False(UIManager.BlockUserInput);
        Assert.False(blocker.GameObject.ActiveSelf);
    }

    [Fact]
    public void Only_the_last_action_given_to_the_block_button_runs_on_a_tap()
    {
        var (manager, blocker) = Blocking();
        var ran = new List<string>();
        manager.AddListenerToBlockButton(() => ran.Add("first"));
        manager.AddListenerToBlockButton(() => ran.Add("second"));
        // Shows the button, which starts hidden, before the tap reaches it.
        UIManager.BlockUserInput = true;
        blocker.OnPointerClick(new PointerEventData());
        Assert.Equal(new[] { "second" }, ran);
    }

    [Fact]
    public void The_store_link_carries_the_game_identifier()
    {
        var links = new GameObject("Links").AddComponent<LinksManager>();
        Assert.Equal(LinksManager.StorePagePrefix + "app.glossy.dressup", links.GameUrl);
        Assert.StartsWith("https://", links.MoreAppsUrl);
    }
}
