using Glossy.Engine;
using Glossy.Scenes;

namespace Glossy.Tests.flow;

public sealed class CoverStandInTests
{
    /// <summary>An art folder with the body of the cover's middle model only: no skin, no other model, no clothes, no sounds.</summary>
    static string SparseArt(string root) => TestArt.Write(root, 100,
        ("pers3", new[] { ("pers3", "\"frameW\": 280, \"frameH\": 460, \"offX\": 138, \"offY\": 0, \"pivotX\": 0.5, \"pivotY\": 0") }));

    [Fact]
    public void The_cover_shows_what_the_art_holds_and_leaves_out_the_rest()
    {
        using var host = new FlowHost();
        var art = SparseArt(Path.Combine(host.DataPath, "art"));
        GameBoot.Start(host.Engine, new LaunchOptions { PrepareArt = (_, _) => Task.FromResult<string?>(art) });
        host.StepUntilCover();
        host.Step();
        Assert.Equal("CoverLS", host.Scenes.ActiveScene.Name);

        // The middle model shows the body the art holds; the others, and every missing layer, stay hidden.
        static IEnumerable<string> Shown(string model) => GameObject.Find($"CoverLS/Design/Cover/Models/{model}/Layers")!.Transform.Children
            .Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name);
        Assert.Equal(new[] { "Body" }, Shown("Model1"));
        Assert.Empty(Shown("Model0"));
        // Without the skin the screens keep their plain colours and lettered title.
        var background = GameObject.Find("CoverLS/Design/Cover/Background")!.GetComponent<Image>()!;
        Assert.Null(background.Sprite);
        Assert.NotEqual(Color.White, background.Color);
        Assert.Equal("Glossy", GameObject.Find("CoverLS/Design/Cover/Title")!.GetComponent<Text>()!.Content);
    }
}
