/*
 * Checks how pointer, wheel and key input finds its way to components, from a scripted source
 * through the engine to handlers on canvases and sprites. A test builds boxes around the centre of
 * the canvas, steps once so they are in place, queues input and steps one frame for each queued
 * entry. Small handler components write what they hear into the static Events list, whose order is
 * then compared. The last test records a tap and replays it from a file.
 */
using System.Numerics;
using Glossy.Engine;

namespace Glossy.Engine.Tests.input;

public sealed class InputRoutingTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly ScriptedInput _input = new();
    readonly Canvas _canvas;
    static readonly List<string> Events = new();

    public InputRoutingTests()
    {
        Events.Clear();
        // Replaces the host's input source before the first Step, so the frames of a test read the
        // scripted queue.
        _host.Engine.Input.Source = _input;
        _canvas = GameObject.CreateUI("UI").AddComponent<Canvas>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Listens to every press, drag and scroll event, so on one object it shows the full sequence.
    /// Clicks and Drags hear a single kind each, which lets a parent and a child claim different
    /// events.
    /// </summary>
    sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
    {
        public void OnPointerDown(PointerEventData e) => Events.Add(Name + ".down");
        public void OnPointerUp(PointerEventData e) => Events.Add(Name + ".up");
        public void OnPointerClick(PointerEventData e) => Events.Add(Name + ".click");
        public void OnBeginDrag(PointerEventData e) => Events.Add(Name + ".begin");
        public void OnDrag(PointerEventData e) => Events.Add(Name + $".drag{e.Delta.X}");
        public void OnEndDrag(PointerEventData e) => Events.Add(Name + ".end");
        public void OnScroll(PointerEventData e) => Events.Add(Name + $".scroll{e.ScrollDelta.Y}");
    }

    sealed class Clicks : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData e) => Events.Add(Name + ".click");
    }

    sealed class Drags : Component, IDragHandler
    {
        public void OnDrag(PointerEventData e) => Events.Add(Name + ".drag");
    }

    /// <summary>
    /// Centres the box in its parent. Its Image is what the pointer can hit; without a handler the
    /// box can still be hit, but the event goes on to an ancestor.
    /// </summary>
    GameObject Box(string name, Transform parent, Vector2 size, bool handler = true)
    {
        var go = GameObject.CreateUI(name, parent);
        go.RectTransform.Place(new Vector2(0.5f), size);
        go.AddComponent<Image>();
        if (handler) go.AddComponent<Recorder>();
        return go;
    }

    /// <summary>
    /// Half of the 576 by 1024 screen, the point on which the boxes are centred.
    /// </summary>
    static readonly Vector2 Centre = new(288, 512);

    void Tap(Vector2 at)
    {
        _input.Press(at);
        _input.Release(at);
        // Press and release are consumed on separate frames, hence two steps.
        _host.Step(2);
    }

    [Fact]
    public void The_topmost_target_takes_the_tap_and_a_raycast_blind_graphic_lets_it_through()
    {
        Box("Back", _canvas.Transform, new Vector2(300, 300));
        Box("Front", _canvas.Transform, new Vector2(100, 100));
        // Later siblings lie in front. From the centre, Front reaches 50 units, Back 150 and Glass
        // 250, so the three taps at 0, 100 and 200 hit Front, Back and Glass alone; the last must
        // give no events.
        var glass = Box("Glass", _canvas.Transform, new Vector2(500, 500), handler: false);
        glass.GetComponent<Image>()!.RaycastTarget = false;
        _host.Step();

        Tap(Centre);
        Tap(Centre + new Vector2(100, 0));
        Tap(Centre + new Vector2(200, 0));
        Assert.Equal(new[] { "Front.down", "Front.up", "Front.click", "Back.down", "Back.up", "Back.click" }, Events);
    }

    [Fact]
    public void Events_go_to_the_nearest_handler_up_the_tree()
    {
        var button = Box("Button", _canvas.Transform, new Vector2(200, 100), handler: false);
        button.AddComponent<Clicks>();
        // The label is what the tap hits. It has no handler, so the click climbs to the button.
        Box("Label", button.Transform, new Vector2(100, 40), handler: false);
        _host.Step();
        Tap(Centre);
        Assert.Equal(new[] { "Button.click" }, Events);
    }

    [Theory]
    [InlineData(false, true, "Back")]    // a group that does not block lets touches through to what is below
    [InlineData(true, false, "")]        // a group that is not interactable still takes the touch, but nothing reacts
    [InlineData(true, true, "Panel")]
    public void Canvas_groups_decide_who_hears_a_tap(bool blocks, bool interactable, string expected)
    {
        Box("Back", _canvas.Transform, new Vector2(300, 300));
        var panel = Box("Panel", _canvas.Transform, new Vector2(200, 200));
        // The group sits on Panel alone; Back lies outside it and can hear the tap whenever Panel
        // lets it through.
        var group = panel.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = blocks;
        group.Interactable = interactable;
        _host.Step();
        Tap(Centre);
        Assert.Equal(expected == "" ? Array.Empty<string>() : new[] { expected + ".down", expected + ".up", expected + ".click" }, Events);
    }

    [Fact]
    public void A_group_that_ignores_its_parents_is_interactable_inside_a_disabled_one()
    {
        var panel = Box("Panel", _canvas.Transform, new Vector2(300, 300), handler: false);
        panel.AddComponent<CanvasGroup>().Interactable = false;
        var inner = Box("Inner", panel.Transform, new Vector2(100, 100));
        var own = inner.AddComponent<CanvasGroup>();
        // Cuts Inner off from the group above, whose Interactable is false and would otherwise
        // silence it.
        own.IgnoreParentGroups = true;
        _host.Step();
        Tap(Centre);
        Assert.Equal(new[] { "Inner.down", "Inner.up", "Inner.click" }, Events);
    }

    [Fact]
    public void A_drag_taken_by_a_parent_cancels_the_childs_click()
    {
        var list = Box("List", _canvas.Transform, new Vector2(400, 400), handler: false);
        list.AddComponent<Drags>();
        var item = Box("Item", list.Transform, new Vector2(100, 100), handler: false);
        item.AddComponent<Clicks>();
        _host.Step();
        _input.Press(Centre);
        // 30 units is far enough to start a drag, which List takes because Item has no drag
        // handler. The release is still over Item, whose half width is 50, yet the click is
        // dropped because another object owns the drag.
        _input.Move(Centre + new Vector2(30, 0), true);
        _input.Release(Centre + new Vector2(30, 0));
        _host.Step(3);
        Assert.Equal(new[] { "List.drag" }, Events);
    }

    [Fact]
    public void Drag_sequence_on_one_handler_starts_after_the_threshold_and_still_clicks_over_it()
    {
        Box("Card", _canvas.Transform, new Vector2(300, 300));
        _host.Step();
        _input.Press(Centre);
        _input.Move(Centre + new Vector2(4, 0), true);    // under the threshold: no drag yet
        // The drag reports 20 and not 16: the 4 units held back under the threshold are counted
        // once it begins.
        _input.Move(Centre + new Vector2(20, 0), true);
        _input.Release(Centre + new Vector2(20, 0));
        _host.Step(4);
        Assert.Equal(new[] { "Card.down", "Card.begin", "Card.drag20", "Card.up", "Card.click", "Card.end" }, Events);
    }

    sealed class Hover : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public void OnPointerEnter(PointerEventData e) => Events.Add(Name + ".enter");
        public void OnPointerExit(PointerEventData e) => Events.Add(Name + ".exit");
    }

    /// <summary>
    /// Card reaches 100 units from the centre and Badge 25. Going from the badge to the bare card
    /// changes the object that is hit but not the nearest handler, so no exit and second enter
    /// appear between the two events.
    /// </summary>
    [Fact]
    public void The_pointer_enters_and_leaves_the_nearest_hover_handler()
    {
        var card = Box("Card", _canvas.Transform, new Vector2(200, 200), handler: false);
        card.AddComponent<Hover>();
        Box("Badge", card.Transform, new Vector2(50, 50), handler: false);
        _host.Step();
        _input.Move(Centre, false);                       // over the badge: its parent hears it
        _input.Move(Centre + new Vector2(80, 0), false);  // still on the card
        _input.Move(Centre + new Vector2(150, 0), false); // off it
        _host.Step(3);
        Assert.Equal(new[] { "Card.enter", "Card.exit" }, Events);
    }

    [Fact]
    public void Wheel_and_back_key_reach_the_game()
    {
        Box("List", _canvas.Transform, new Vector2(300, 300));
        _host.Step();
        _input.Scroll(Centre, new Vector2(0, -1));
        _host.Step();
        Assert.Equal(new[] { "List.scroll-1" }, Events);
        // The polled value can be read after the same frame that delivered the scroll event.
        Assert.Equal(new Vector2(0, -1), Input.WheelDelta);

        _input.PressKey(Key.Escape);
        _host.Step();
        Assert.True(Input.BackPressed);
        // BackPressed holds for the one frame of the key press; a further frame without input
        // clears it.
        _host.Step();
        Assert.False(Input.BackPressed);
    }

    [Fact]
    public void Touches_reach_world_canvases_and_sprites_through_the_camera()
    {
        var cam = new GameObject("Camera");
        cam.Transform.Position = new Vector2(170, 300);
        cam.AddComponent<Camera>().OrthographicSize = 300;
        var world = GameObject.CreateUI("World").AddComponent<Canvas>();
        world.RenderMode = RenderMode.WorldSpace;
        world.RectTransform.Place(new Vector2(0.5f), new Vector2(40, 40));
        world.Transform.Position = new Vector2(300, 400);
        // The sign is 40 units wide around (300, 400), so it spans 280 to 320 and 380 to 420, and
        // the tap at (310, 390) lands on it.
        Box("Sign", world.Transform, new Vector2(40, 40));
        var texture = new Texture(2, 2);
        var model = new GameObject("Model");
        model.Transform.Position = new Vector2(124, 85);
        var sprite = model.AddComponent<SpriteRenderer>();
        // Two pixels at 0.02 pixels per unit make a frame 100 units square. With the pivot at the
        // bottom centre on (124, 85), it covers x from 74 to 174 and y from 85 to 185, so a tap at
        // y = 120 hits and one at 200 misses.
        sprite.Sprite = new Sprite("m", texture, new Rect(0, 0, 2, 2), pivot: new Vector2(0.5f, 0), pixelsPerUnit: 0.02f);
        sprite.RaycastTarget = true;
        model.AddComponent<Clicks>();
        _host.Step();

        var camera = cam.GetComponent<Camera>()!;
        Tap(camera.WorldToScreenPoint(new Vector2(310, 390)));
        Tap(camera.WorldToScreenPoint(new Vector2(124, 120)));
        Tap(camera.WorldToScreenPoint(new Vector2(124, 200)));   // above the sprite's frame
        Assert.Equal(new[] { "Sign.down", "Sign.up", "Sign.click", "Model.click" }, Events);
    }

    [Fact]
    public void A_recording_plays_back_the_same_events()
    {
        Box("Card", _canvas.Transform, new Vector2(300, 300));
        // Set before the first Step, so that frame and the two of the tap are recorded.
        _host.Engine.Input.Recording = new InputRecording();
        _host.Step();
        Tap(Centre);
        var path = Path.Combine(Path.GetTempPath(), $"glossy-rec-{Guid.NewGuid():N}.txt");
        _host.Engine.Input.Recording.Save(path);
        // Loading must log this line by its number and still replay the lines before it.
        File.AppendAllText(path, "garbage line\n");
        // A copy is needed because the replay writes into the same list after it is cleared.
        var first = Events.ToArray();
        Events.Clear();

        // Recording ends before the source is swapped, so the replay is not recorded in turn.
        _host.Engine.Input.Recording = null;
        _host.Engine.Input.Source = InputRecording.Load(path).Replay();
        _host.Step(5);
        File.Delete(path);
        Assert.Equal(first, Events);
        Assert.True(_host.Engine.Log.Contains("line 4 is damaged"));
    }
}
