/*
 * Checks how Node descriptions become live UI objects. Fluent calls only describe a tree; Build
 * makes it, under a parent if one is given, and each Slot hands back a component that the build
 * made. Besides the finished tree, the tests pin the order of work: names are checked before
 * anything is made, and setups and slots are done before components wake. New objects land in the
 * host made for each test without being passed to it.
 */
using System.Numerics;

namespace Glossy.Engine.Tests.building;

public sealed class NodeTests : IDisposable
{
    readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    /// <summary>Notes, as it wakes, whether the references wired into it were already there.</summary>
    sealed class Probe : Component
    {
        public Text? Label;
        /// <summary>
        /// Null can mean that Awake never ran or that no label was wired; ActiveAtAwake tells the
        /// two apart.
        /// </summary>
        public string? LabelAtAwake;
        public bool ActiveAtAwake;
        protected internal override void Awake()
        {
            LabelAtAwake = Label?.Content;
            ActiveAtAwake = true;
        }
    }

    static List<GameObject> Roots(HeadlessHost host)
    {
        var roots = new List<GameObject>();
        host.Engine.Scenes.CollectRoots(roots);
        return roots;
    }

    public static TheoryData<string, string> Clashes => new()
    {
        { "siblings", "'Canvas/Panel' has two children named 'OK'" },
        { "nested", "'Canvas/Panel/Row' has two children named 'Item 1'" },
        { "built beside a namesake", "'Canvas' already has a child named 'Panel'" },
    };

    [Theory]
    [MemberData(nameof(Clashes))]
    public void Two_siblings_of_one_name_are_refused_with_their_path_before_anything_is_made(string clash, string message)
    {
        var canvas = GameObject.CreateUI("Canvas");
        var panel = new Node("Panel");
        // The first two cases clash within the description itself. The default arm builds another
        // "Panel" first, so there the clash is with a live child of the canvas.
        switch (clash)
        {
            case "siblings": panel.Children(new Node("OK"), new Node("Cancel"), new Node("OK")); break;
            case "nested": panel.Children(new Node("Row").Children(new Node("Item 1"), new Node("Item 1"))); break;
            default: new Node("Panel").Build(canvas.Transform); break;
        }
        // Counted after the switch because the default arm has already added a child: 0, 0 and 1
        // for the three cases.
        int before = canvas.Transform.ChildCount;

        var error = Assert.Throws<InvalidOperationException>(() => panel.Build(canvas.Transform));

        Assert.Contains(message, error.Message);
        Assert.Equal(before, canvas.Transform.ChildCount);
        // The canvas must be the only root: an object made before the refusal and not yet given a
        // parent would show up as a second one.
        Assert.Single(Roots(_host));
    }

    [Fact]
    public void A_namesake_on_its_way_out_does_not_block_the_new_one()
    {
        var canvas = GameObject.CreateUI("Canvas");
        GameObject.Destroy(new Node("List").Build(canvas.Transform)); // destroyed at the end of the frame
        // The old "List" is still waiting for the end of the frame, so the name check has to pass
        // over objects marked for destruction.
        var rebuilt = new Node("List").Build(canvas.Transform);
        _host.Step();
        Assert.Same(rebuilt, GameObject.Find("Canvas/List"));
    }

    [Fact]
    public void Setups_and_slots_are_in_place_before_any_component_wakes_and_inactive_nodes_stay_asleep()
    {
        var label = new Slot<Text>();
        var probe = new Slot<Probe>();
        // The setup reads the label's slot when it runs, so Build must have filled the slots of
        // the whole tree before the first setup, and may wake components only after the last.
        var root = new Node("Screen")
            .With<Probe>(p => p.Label = label).Into(probe) // wired to a node described after it
            .Children(
                new Node("Title").Text("Hello", 30, Color.White).Into(label),
                new Node("Later").Inactive().With<Probe>())
            .Build();

        Assert.Equal("Hello", probe.Value.LabelAtAwake);
        Assert.True(root.ActiveSelf);
        var later = root.Transform.Find("Later")!.GameObject;
        Assert.False(later.ActiveSelf);
        // The component exists, but its Awake has not run, since its object is inactive.
        Assert.False(later.GetComponent<Probe>()!.ActiveAtAwake);
    }

    [Fact]
    public void Every_build_of_a_description_is_a_fresh_tree_with_handlers_and_lists_of_its_own()
    {
        int taps = 0;
        var button = new Slot<Button>();
        var item = new Node("Item").At(Anchor.TopLeft, 80, 40, x: 10, y: -5).Button(() => taps++).Into(button);
        var canvas = GameObject.CreateUI("Canvas").Transform;

        var first = item.Build(GameObject.CreateUI("Row 1", canvas).Transform);
        // Fetched now because the next build replaces what the slot holds.
        var firstButton = button.Value;
        var second = item.Build(GameObject.CreateUI("Row 2", canvas).Transform);

        Assert.NotSame(first, second);
        Assert.Same(second.GetComponent<Button>(), button.Value); // a slot holds what the latest build made
        // Added to the first button alone. Tapping the second then gives 1, and tapping the first
        // adds 1 + 100 to make 102; shared handlers would give 101 at the first check.
        firstButton.OnClick.AddListener(() => taps += 100);
        second.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(1, taps);
        firstButton.OnClick.Invoke();
        Assert.Equal(102, taps);
        Assert.Equal(second.RectTransform.AnchoredPosition, first.RectTransform.AnchoredPosition);
        Assert.Equal(new Vector2(80, 40), second.RectTransform.Size);
    }

    [Fact]
    public void Placement_reads_as_written_and_a_second_With_sets_up_the_same_component()
    {
        var parent = new Node("Parent").At(Anchor.Center, 400, 300).Children(
            new Node("Inset").Stretch(10),
            new Node("Corner").At(Anchor.BottomRight, 50, 20, x: -30, y: 15),
            new Node("Bar").Stretch().Size(0, -28).Position(0, 4),
            new Node("Tinted").Image(Color.Black).With<Image>(i => i.Color = Color.White))
            .Build(GameObject.CreateUI("Canvas").Transform);

        RectTransform Rect(string name) => parent.Transform.Find(name)!.GameObject.RectTransform;
        // An inset of 10 on each side takes 20 off both 400 and 300.
        Assert.Equal(new Vector2(380, 280), Rect("Inset").Size);
        Assert.Equal((Anchor.BottomRight, new Vector2(0.5f), new Vector2(-30, 15)), (Rect("Corner").AnchorMin, Rect("Corner").Pivot, Rect("Corner").AnchoredPosition));
        // On a stretched node Size is added to the parent's size, so (0, -28) gives 400 × 272.
        Assert.Equal(new Vector2(400, 272), Rect("Bar").Size);
        var tinted = Rect("Tinted").GameObject;
        // With finds the Image that is already there instead of adding another, and its colour
        // wins because setups run in the order written.
        Assert.Single(tinted.Components);
        Assert.Equal(Color.White, tinted.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_setup_that_fails_leaves_no_half_built_tree_and_an_empty_slot_says_so()
    {
        var canvas = GameObject.CreateUI("Canvas");
        var never = new Slot<Image>();
        var broken = new Node("Popup").Children(new Node("Frame").With<Button>(_ => throw new FormatException("bad price")));

        // The setup's own exception must come out unwrapped, as Assert.Throws accepts only the
        // exact type.
        Assert.Throws<FormatException>(() => broken.Build(canvas.Transform));
        // No step is taken first, so the failed tree must be off the canvas by the time Build
        // throws.
        Assert.Equal(0, canvas.Transform.ChildCount);
        Assert.Contains("slot is empty", Assert.Throws<InvalidOperationException>(() => never.Value).Message);
        // Into needs a component of the slot's type on its node; without one the build is refused
        // and the node's path is named.
        Assert.Contains("'Canvas/Plain' has no Image", Assert.Throws<InvalidOperationException>(() => new Node("Plain").Into(never).Build(canvas.Transform)).Message);
    }
}
