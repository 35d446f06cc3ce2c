/*
 * Checks that the look of a pop-up does not depend on whether it was built before or after the art
 * was loaded. Popup builds one sample tree, Look turns a built tree into lines of text, and
 * LoadArt writes and loads small test atlases halfway through the first test. That test compares a
 * tree dressed late with one built late; the second never loads art and checks the plain look. The
 * order matters: whatever is built before LoadArt starts out plain.
 */
using Glossy.Engine;
using Glossy.Screens;
using Glossy.Tests.flow;

namespace Glossy.Tests.screens;

public sealed class SkinTests : IDisposable
{
    readonly FlowHost _host = new();
    public void Dispose() => _host.Dispose();

    /// <summary>A pop-up with a role of every kind: pictures sliced and simple, art that shows only once loaded,
    /// lettering that gives way to it, texts, a fill laid out by its look and bars beside a design.</summary>
    static Node Popup() =>
        new Node("Popup").Stretch().Children(
            Ui.Picture("Dim", Skin.DimScreen).Stretch(),
            Ui.Design(Skin.TransitionBars).Children(
                Ui.Picture("Frame", Skin.Panel).At(Anchor.Center, 420, 520).Children(
                    Ui.Picture("Glow", Skin.Glow).At(Anchor.Top, 128, 128),
                    new Node("Letters").At(Anchor.Top, 400, 100).Text("Glossy", 60, Color.White).Role(Skin.TitleLetters),
                    Ui.Picture("Logo", Skin.TitleLogo).At(Anchor.Top, 400, 180),
                    Ui.Picture("Lock", Skin.LockBadge).At(Anchor.TopRight, 90, 44),
                    new Node("Price").At(Anchor.Center, 200, 50).Children(
                        Ui.Picture("Diamond", Skin.Diamond).At(Anchor.Left, 40, 40),
                        Ui.Label("Amount", "150", Skin.Price).At(Anchor.Right, 120, 40)),
                    Ui.Picture("Bar", Skin.StartUpBar).At(Anchor.Bottom, 300, 40, y: 120).Children(
                        Ui.Picture("Fill", Skin.StartUpFill).With<Image>(f => f.FillAmount = 0.4f)),
                    Ui.Button("Buy", Skin.PinkPill, "Buy").At(Anchor.Bottom, 200, 76, y: 50))));

    /// <summary>
    /// Depth first, each object ahead of its children and inactive ones included, so two trees of
    /// the same shape give their lines in the same order and can be compared as lists.
    /// </summary>
    static IEnumerable<GameObject> Objects(GameObject go) => go.Transform.Children.SelectMany(c => Objects(c.GameObject)).Prepend(go);

    /// <summary>
    /// One line for each object, with everything a dressing may alter. A missing component leaves
    /// its field empty, so gaining or losing one shows up as a difference too.
    /// </summary>
    static List<string> Look(GameObject tree) => Objects(tree).Select(go =>
    {
        var rect = go.RectTransform;
        var image = go.GetComponent<Image>();
        var text = go.GetComponent<Text>();
        var bars = go.GetComponent<AspectRatioFitter>();
        // Cutting off the tree's own path makes trees under different parents comparable:
        // Early/Popup/Design/Frame and Late/Popup/Design/Frame both become /Design/Frame, and the
        // root becomes an empty string.
        return string.Join(" | ", go.Path.Substring(tree.Path.Length), go.ActiveSelf, rect.Size, rect.AnchoredPosition,
            image == null ? "" : $"{Named(image.Sprite?.Name)} {image.Type} {image.Color} {image.FillAmount} {image.PreserveAspect} {image.RaycastTarget}",
            text == null ? "" : $"{text.Content} {text.FontSize} {text.Color}",
            bars == null ? "" : $"{bars.ShowBars} {Named(bars.BarTexture?.Name)}");
    }).ToList();

    /// <summary>
    /// Drops the suffix that atlas sprites carry in their names, so the tests can look for a plain
    /// name such as progress-fill. A null name stays null and prints as nothing.
    /// </summary>
    static string? Named(string? name) => name?.Replace(SpriteAtlas.CloneSuffix, "");

    void LoadArt()
    {
        var art = TestArt.Write(Path.Combine(_host.DataPath, "art"), 1,
            ("ui", TestArt.Named("panel", "glow", "title-logo", "lock-badge", "diamond", "button-pill-pink", "dim")),
            ("loading", TestArt.Named("progress-back", "progress-fill")),
            ("transitions", TestArt.Named("black-bars")));
        // The task is already completed and gives the folder just written, so preparing the art
        // does no work of its own beyond loading it.
        GameArt.PrepareArt = (_, _) => Task.FromResult<string?>(art);
        // Prepare hands out its work in steps. The condition below takes one step whenever it is
        // checked and holds once MoveNext returns false, with the host stepped in between.
        using var steps = GameArt.Prepare(_ => true).GetEnumerator();
        Until.Holds(() => !steps.MoveNext(), "the art prepared", () => _host.Step());
        // Without this check the comparison in the test could pass for the wrong reason: with no
        // atlas loaded, both trees would be equally plain.
        Assert.True(GameArt.HasAtlas("ui") && GameArt.HasAtlas("loading") && GameArt.HasAtlas("transitions"));
    }

    [Fact]
    public void A_tree_dressed_after_the_art_arrives_looks_like_one_built_with_it_and_a_second_dressing_changes_nothing()
    {
        var early = Popup().Build(GameObject.CreateUI("Early").Transform);
        var plain = Look(early);
        Assert.Contains(plain, l => l.StartsWith("/Design/Frame/Logo | False"));   // art only: hidden without it
        Assert.Contains(plain, l => l.StartsWith("/Design/Frame/Letters | True"));
        // The bar is 300 by 40, so the plain fill leaves 6 free on every side: 300 - 12 = 288 and
        // 40 - 12 = 28. Once the art is in, the fill takes the full 300 by 40 and shows its 0.4
        // through the fill amount.
        Assert.Contains(plain, l => l.StartsWith("/Design/Frame/Bar/Fill | True | <288, 28>")); // inside the drawn rim

        LoadArt();
        Skin.Dress(early);
        var late = Popup().Build(GameObject.CreateUI("Late").Transform);

        Assert.Equal(Look(late), Look(early));
        Assert.Contains(Look(early), l => l.StartsWith("/Design/Frame/Bar/Fill | True | <300, 40>") && l.Contains("progress-fill Filled") && l.Contains(" 0.4 "));
        Assert.Contains(Look(early), l => l.StartsWith("/Design | True") && l.EndsWith("True black-bars"));

        // Taken after the first dressing, and with inactive objects, so that a picture still
        // hidden is compared as well.
        var sprites = early.GetComponentsInChildren<Image>(includeInactive: true).Select(i => i.Sprite).ToList();
        // The tint is set between two dressings: if the second one applied the role's colour
        // again, it would be lost.
        early.GetComponentInChildren<Image>()!.Color = Palette.Violet; // a screen's own tint
        Skin.Dress(early);
        Assert.Equal(sprites, early.GetComponentsInChildren<Image>(includeInactive: true).Select(i => i.Sprite));
        Assert.Equal(Palette.Violet, early.GetComponentInChildren<Image>()!.Color);
    }

    [Fact]
    public void Without_its_art_a_role_keeps_its_plain_look_and_says_nothing()
    {
        var tree = Popup().Build(GameObject.CreateUI("Canvas").Transform);
        Skin.Dress(tree);
        var frame = tree.Transform.Find("Design/Frame")!.GameObject.GetComponent<Image>()!;
        Assert.Equal((Palette.Blush, ImageType.Sliced), (frame.Color, frame.Type));
        // Missing art is a normal state here, so even a warning in the log counts as a failure,
        // not just an error.
        Assert.DoesNotContain(_host.Engine.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
