/*
 * Copies a small card and then changes or taps one card to see whether another reacts. MakeCard
 * gives its handlers the card's id to write into _heard, so that list shows which card answered.
 * GameObject.Instantiate copies a live object and leaves its handlers behind, whereas a Template
 * runs its build function for each copy and so wires each one anew. The base class supplies the
 * host, the canvas root and the Make and Tap helpers; cards are moved apart and the host stepped
 * before any tap.
 */
using System.Numerics;
using Glossy.Engine.Tests.ui;

namespace Glossy.Engine.Tests.core;

/// <summary>Copies of a tree, by <see cref="GameObject.Instantiate(GameObject, Transform?, bool)"/> and by a
/// <see cref="Template{T}"/>: nothing with state in it may be shared with the original or between copies.</summary>
public sealed class CopyTests : UiFixture
{
    /// <summary>
    /// Holds one of each kind of state a copy must treat differently: handlers, plain values, and
    /// references to objects inside the tree.
    /// </summary>
    sealed class Card : Component
    {
        public event Action? Flipped;
        public Action? OnTap;
        public List<string> Tags = new() { "new" };
        public Dictionary<string, Action?> Hooks = new();
        public Dictionary<string, GameObject> Parts = new();
        public Button? Button;

        public void Flip() => Flipped?.Invoke();
        /// <summary>
        /// An event can be inspected only inside its own class, and it is null without handlers,
        /// which counts as 0 here.
        /// </summary>
        public int FlippedHandlers => Flipped?.GetInvocationList().Length ?? 0;
    }

    readonly List<string> _heard = new();

    Card MakeCard(Transform? parent, string id)
    {
        var go = Make(id, parent ?? Root.Transform, new Vector2(100, 60));
        go.AddComponent<Image>().Color = Color.FromHex("#F06EAA");
        var card = go.AddComponent<Card>();
        var button = Make("Button", go.Transform, new Vector2(80, 40));
        button.AddComponent<Image>();
        card.Button = button.AddComponent<Button>();
        card.Button.OnClick.AddListener(() => _heard.Add(id + " clicked"));
        card.Flipped += () => _heard.Add(id + " flipped");
        card.OnTap = () => _heard.Add(id + " tapped");
        card.Hooks["shown"] = () => _heard.Add(id + " shown");
        // Refers to the same object as the Button field, but through a dictionary, so the test can
        // see whether references inside collections are redirected too.
        card.Parts["button"] = button;
        return card;
    }

    [Fact]
    public void An_instantiated_copy_starts_with_no_handlers_and_lists_of_its_own()
    {
        var original = MakeCard(null, "original");
        var first = GameObject.Instantiate(original, Root.Transform);
        var second = GameObject.Instantiate(original, Root.Transform);
        // Taps find their target by path.
        first.GameObject.Name = "first";
        second.GameObject.Name = "second";
        // Cards are 60 high and now sit 100 apart, so a tap can hit only one of them.
        first.RectTransform.AnchoredPosition = new Vector2(0, 100);
        second.RectTransform.AnchoredPosition = new Vector2(0, 200);
        Host.Step();

        Assert.Equal(0, first.FlippedHandlers);
        Assert.Null(first.OnTap);
        // Entries holding handlers are dropped, while the Parts dictionary below keeps its entry.
        Assert.Empty(first.Hooks);
        Assert.Equal(0, first.Button!.OnClick.Count);
        first.Flip();
        Tap(first.Button.GameObject);
        Assert.Empty(_heard);

        first.Button.OnClick.AddListener(() => _heard.Add("first clicked"));
        first.Tags.Add("copied");
        Tap(second.Button!.GameObject);
        Tap(original.Button!.GameObject);
        // The handler added to the first copy stays silent when the second is tapped, and the
        // original still has its own, so exactly one line is heard.
        Assert.Equal(new[] { "original clicked" }, _heard);
        // The copies start with the original's "new" but in lists of their own, so adding "copied"
        // to one shows nowhere else.
        Assert.Equal(new[] { "new" }, original.Tags);
        Assert.Equal(new[] { "new" }, second.Tags);
        Assert.NotSame(first.Tags, second.Tags);
        // References inside the tree point at the copy's own parts.
        Assert.Same(first.Button.GameObject, first.Parts["button"]);
        Assert.NotSame(original.Parts, first.Parts);
    }

    [Fact]
    public void A_copy_draws_from_a_mesh_of_its_own()
    {
        var original = MakeCard(null, "original");
        // Stepping before the copy is made gives the original a mesh first, so a copy that simply
        // took over the reference would be caught.
        Host.Step();
        var copy = GameObject.Instantiate(original, Root.Transform);
        copy.RectTransform.AnchoredPosition = new Vector2(0, 200);
        copy.GetComponent<Image>()!.Color = Color.White;
        Host.Step();

        var mine = original.GetComponent<Image>()!;
        var theirs = copy.GetComponent<Image>()!;
        Assert.NotNull(theirs.Mesh);
        Assert.NotSame(mine.Mesh, theirs.Mesh);
        // The copy was recoloured, so a shared mesh would show one colour in both checks.
        Assert.Equal(Color.FromHex("#F06EAA"), mine.Mesh!.Vertices[0].Color);
        Assert.Equal(Color.White, theirs.Mesh!.Vertices[0].Color);
    }

    [Fact]
    public void A_template_builds_each_copy_afresh_with_its_own_wiring()
    {
        int built = 0;
        // The counter rises with each run of the build function, so the ids show which run made a
        // card: 1 for a, 2 for b.
        var template = new Template<Card>("Card", parent => MakeCard(parent, "card " + ++built));
        var row = Make("Row", Root.Transform, new Vector2(400, 100));
        var a = template.Instantiate(row.Transform);
        var b = template.Instantiate(row.Transform);
        a.RectTransform.AnchoredPosition = new Vector2(-120, 0);
        b.RectTransform.AnchoredPosition = new Vector2(120, 0);
        Host.Step();

        Tap(b.Button!.GameObject);
        a.Flip();
        Assert.Equal(new[] { "card 2 clicked", "card 1 flipped" }, _heard);
        a.Tags.Add("a");
        Assert.Equal(new[] { "new" }, b.Tags);
        // One handler, not two: the second build must not add its wiring to the first card.
        Assert.Equal(1, a.FlippedHandlers);
        Assert.Same(row.Transform, a.Transform.Parent);
    }

    [Fact]
    public void A_template_that_builds_outside_its_parent_is_refused_by_name()
    {
        var elsewhere = Make("Elsewhere", Root.Transform, new Vector2(10, 10));
        // Ignores the parent it is handed and builds under "Elsewhere". The template has to notice
        // this from the result and name both itself and the parent it was given.
        var template = new Template<GameObject>("Badge", _ => Make("Badge", elsewhere.Transform, new Vector2(10, 10)));
        var row = Make("Row", Root.Transform, new Vector2(10, 10));
        var error = Assert.Throws<InvalidOperationException>(() => template.Instantiate(row.Transform));
        Assert.Contains("'Badge'", error.Message);
        Assert.Contains("Canvas/Row", error.Message);
    }
}
