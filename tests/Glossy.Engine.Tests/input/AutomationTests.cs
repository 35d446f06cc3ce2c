/*
 * Drives a small UI by object paths, with taps, drags, waits and captures, and plays text scripts
 * made of the same actions. The constructor builds the scene the tests share, a button with a
 * label and a card, and steps one frame before a test begins. A Recorder on the button and on the
 * card notes what reaches it, and the tests compare those notes, the log and the engine's clock
 * with what the action should have caused.
 */
using System.Numerics;
using Glossy.Engine;

namespace Glossy.Engine.Tests.input;

public sealed class AutomationTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly Automation _auto;
    /// <summary>
    /// Static because the recorders hold no reference to the test that made them. The constructor
    /// therefore clears it for each case, and tests must not run in parallel.
    /// </summary>
    static readonly List<string> Events = new();

    public AutomationTests()
    {
        Events.Clear();
        _auto = new Automation(_host);
        var canvas = GameObject.CreateUI("UI").AddComponent<Canvas>();
        var button = GameObject.CreateUI("Play Button", canvas.Transform);
        button.RectTransform.Place(new Vector2(0.5f, 0.25f), new Vector2(200, 80));
        button.AddComponent<Image>();
        button.AddComponent<Recorder>();
        var label = GameObject.CreateUI("Label", button.Transform);
        label.RectTransform.Stretch();
        label.AddComponent<Text>().Content = "Play";
        var card = GameObject.CreateUI("Card", canvas.Transform);
        card.RectTransform.Place(new Vector2(0.5f, 0.75f), new Vector2(100, 100));
        card.AddComponent<Image>();
        card.AddComponent<Recorder>();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Clicks are noted by object name in the shared list, while drag deltas add up on the
    /// component, so the total holds however many moves a drag is split into.
    /// </summary>
    sealed class Recorder : Component, IPointerClickHandler, IDragHandler
    {
        public Vector2 Dragged;
        public void OnPointerClick(PointerEventData e) => Events.Add(Name + ".click");
        public void OnDrag(PointerEventData e) { Dragged += e.Delta; }
        /// <summary>
        /// Both objects carry a recorder, so only the card's notes Back; otherwise one press would
        /// be listed twice.
        /// </summary>
        protected internal override void Update() { if (Input.BackPressed && Name == "Card") Events.Add("back"); }
    }

    [Fact]
    public void Taps_and_drags_go_through_pointer_routing_to_the_named_object()
    {
        Assert.True(_auto.Tap("UI/Play Button"));
        // The move stays under half of the card's 100 px side in both directions, so a drag from
        // its middle ends on the card.
        Assert.True(_auto.Drag("UI/Card", 40, -30));
        // The card handles its own drag, so letting go over it still clicks it.
        Assert.Equal(new[] { "Play Button.click", "Card.click" }, Events);
        Assert.Equal(new Vector2(40, -30), _auto.Require("UI/Card").GetComponent<Recorder>()!.Dragged);
        Assert.Contains(("UI/Play Button/Label", "Play"), _auto.Texts());
    }

    [Fact]
    public void A_tap_on_a_covered_object_reports_what_is_on_top()
    {
        // Added last under the canvas and stretched over it, the curtain is drawn in front of the
        // button.
        var cover = GameObject.CreateUI("Curtain", _auto.Require("UI").Transform);
        cover.RectTransform.Stretch();
        cover.AddComponent<Image>();
        _host.Step();
        // A covered target makes Tap return false and log what covers it, whereas a path that
        // names nothing, as below, throws.
        Assert.False(_auto.Tap("UI/Play Button"));
        Assert.Empty(Events);
        Assert.Contains(_auto.LogEntries, e => e.Message.Contains("'UI/Curtain' is"));
        Assert.Throws<InvalidOperationException>(() => _auto.Tap("UI/Nope"));
    }

    [Fact]
    public void A_path_beginning_with_two_stars_names_the_matching_object_in_front()
    {
        // Two panels with a button of the same name: the one drawn last is in front, a faded one is not seen.
        GameObject Panel(string name, int sorting)
        {
            var canvas = GameObject.CreateUI(name).AddComponent<Canvas>();
            canvas.SortingOrder = sorting;
            var yes = GameObject.CreateUI("YesBtn", GameObject.CreateUI("Panel", canvas.Transform).Transform);
            yes.RectTransform.Place(new Vector2(0.5f), new Vector2(100, 60));
            yes.AddComponent<Image>();
            // Has no graphic, so it serves below as the match that nothing draws.
            new GameObject("Holder", yes.Transform);
            return canvas.GameObject;
        }
        var back = Panel("Back", 5);
        var front = Panel("Front", 9);
        _host.Step();
        Assert.Same(front.Transform.Find("Panel/YesBtn")!.GameObject, _auto.Find("**/Panel/YesBtn"));
        Assert.Same(front.Transform.Find("Panel")!.GameObject, _auto.Find("**/Panel"));

        // With alpha 0 the front panel stays active but cannot be seen, so the search passes to
        // the one behind it.
        front.AddComponent<CanvasGroup>().Alpha = 0;
        _host.Step();
        Assert.Same(back.Transform.Find("Panel/YesBtn")!.GameObject, _auto.Find("**/YesBtn"));
        back.SetActive(false);
        // Drawn by nothing: found in tree order; a name is matched whole, never a part of one.
        Assert.Same(front.Transform.Find("Panel/YesBtn/Holder")!.GameObject, _auto.Find("**/YesBtn/Holder"));
        Assert.Null(_auto.Find("**/esBtn"));
        Assert.True(_auto.Tap("**/Play Button"));
        Assert.Equal(new[] { "Play Button.click" }, Events);
    }

    /// <summary>
    /// Numbers are taken from the end of the line and the rest is the argument, so paths may hold
    /// spaces: "drag My Card 12.5 -20" gives "My Card", 12.5 and -20. A wait keeps its text as
    /// argument and also its value in X.
    /// </summary>
    [Theory]
    [InlineData("tap UI/Play Button", "tap", "UI/Play Button", 0, 0)]
    [InlineData("hover UI/Play Button", "hover", "UI/Play Button", 0, 0)]
    [InlineData("drag My Card 12.5 -20", "drag", "My Card", 12.5f, -20)]
    [InlineData("wait 1.5", "wait", "1.5", 1.5f, 0)]
    [InlineData("  back  ", "back", "", 0, 0)]
    [InlineData("shot out/a b.png", "shot", "out/a b.png", 0, 0)]
    [InlineData("key F11", "key", "F11", 0, 0)]
    [InlineData("wheel UI/Long List -2", "wheel", "UI/Long List", -2, 0)]
    [InlineData("until UI/Play Button", "until", "UI/Play Button", 0, 0)]
    [InlineData("quit", "quit", "", 0, 0)]
    public void Script_lines_become_steps(string line, string verb, string argument, float x, float y)
    {
        var step = Assert.Single(InputScript.Parse(new[] { line }).Steps);
        Assert.Equal(new InputScript.Step(verb, argument, x, y), step);
    }

    /// <summary>
    /// Covers an unknown verb, a missing argument, too few numbers, a word where a number belongs,
    /// a negative wait and words after a verb that takes none.
    /// </summary>
    [Theory]
    [InlineData("jump UI")]
    [InlineData("tap")]
    [InlineData("hover")]
    [InlineData("drag UI/Card 10")]
    [InlineData("wait soon")]
    [InlineData("wait -1")]
    [InlineData("back now")]
    [InlineData("wheel UI/List")]
    [InlineData("quit later")]
    public void Damaged_script_lines_are_logged_and_skipped(string line)
    {
        var script = InputScript.Parse(new[] { "# a comment", "", line, "back" }, "test.script");
        Assert.Equal("back", Assert.Single(script.Steps).Verb);
        Assert.Contains(_auto.LogEntries, e => e.Message.StartsWith("test.script line 3:"));
    }

    [Fact]
    public void A_script_plays_its_steps_in_order_and_goes_on_past_a_missing_object()
    {
        var shots = new List<string>();
        // The missing object and the unknown key are each followed by steps that must still run,
        // so either one stopping the script would show in the checks.
        var script = InputScript.Parse(new[] { "tap UI/Gone", "hover UI/Play Button", "tap UI/Play Button", "wait 0.5", "back", "key Nonsense", "shot x.png", "quit", "shot y.png" });
        double before = _host.Engine.Timer.Now;
        script.Play(_auto, shots.Add);
        Assert.Equal(new[] { "Play Button.click", "back" }, Events);
        Assert.Equal(new[] { "x.png" }, shots); // nothing after "quit"
        Assert.True(_host.Engine.App.QuitRequested);
        // Measured on the engine's timer, which the script's wait has to move on by itself, since
        // the test steps no frames here.
        Assert.True(_host.Engine.Timer.Now - before >= 0.5);
        Assert.Contains(_auto.LogEntries, e => e.Message.Contains("No object at 'UI/Gone'"));
        Assert.Contains(_auto.LogEntries, e => e.Message.Contains("unknown key 'Nonsense'"));
    }

    [Fact]
    public void Waiting_for_an_object_steps_frames_until_it_shows_or_gives_up_with_a_log_line()
    {
        var card = GameObject.Find("UI/Card")!;
        card.SetActive(false);
        // Started on the canvas, which stays active while the card is switched off.
        GameObject.Find("UI")!.GetComponent<Canvas>()!.StartRoutine(ShowLater(card));
        long frame = _host.Engine.Timer.FrameCount;
        Assert.True(_auto.WaitFor("UI/Card"));
        // The routine yields three times before it shows the card, so a wait that succeeds must
        // have stepped at least three frames.
        Assert.True(_host.Engine.Timer.FrameCount - frame >= 3);
        // The limit is in real seconds; a short one keeps the sure failure from slowing the run.
        Assert.False(_auto.WaitFor("UI/Gone", realSeconds: 0.05f));
        Assert.Contains(_auto.LogEntries, e => e.Message.Contains("'UI/Gone' did not show"));
    }

    static System.Collections.IEnumerator ShowLater(GameObject go)
    {
        for (int i = 0; i < 3; i++) yield return null;
        go.SetActive(true);
    }

    [Fact]
    public void Capture_needs_a_camera_and_gives_the_photo_size()
    {
        // The shared scene has no camera, so the first capture must throw.
        Assert.Throws<InvalidOperationException>(() => _auto.Capture());
        new GameObject("Camera").AddComponent<Camera>();
        var photo = _auto.Capture();
        Assert.Equal((480, 740), (photo.Width, photo.Height));
    }
}
