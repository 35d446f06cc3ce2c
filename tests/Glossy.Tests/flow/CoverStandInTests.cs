using Glossy.Engine;
using Glossy.Scenes;

namespace Glossy.Tests.flow;

public sealed class CoverStandInTests
{
    /// <summary>An art folder with one model's body only: no skin, no other model, no sounds.</summary>
    static string SparseArt(string root) => TestArt.Write(root, 100,
        ("pers1", new[] { ("pers1", "\"frameW\": 280, \"frameH\": 460, \"offX\": 138, \"offY\": 0, \"pivotX\": 0.5, \"pivotY\": 0") }));

    [Fact]
    public void The_cover_shows_what_the_art_holds_and_leaves_out_the_rest_with_a_log_line()
    {
        using var host = new FlowHost();
        var art = SparseArt(Path.Combine(host.DataPath, "art"));
        GameBoot.Start(host.Engine, new LaunchOptions { PrepareArt = (_, _) => Task.FromResult<string?>(art) });
        host.StepUntilCover();
        Assert.Equal("CoverLS", host.Scenes.ActiveScene.Name);

        Assert.Equal(new[] { "pers1" }, GameObject.Find("CoverLS/Design/Model1")!.Transform.Children.Select(c => c.GameObject.Name));
        Assert.Equal(0, GameObject.Find("CoverLS/Design/Model2")!.Transform.ChildCount);
        Assert.True(host.Contains("Atlas 'pers2' is not loaded"));
        // Without the skin the screens keep their plain colours and lettered title.
        var background = GameObject.Find("CoverLS/Design/Background")!.GetComponent<Image>()!;
        Assert.Null(background.Sprite);
        Assert.NotEqual(Color.White, background.Color);
        Assert.Equal("Glossy", GameObject.Find("CoverLS/Design/Title")!.GetComponent<Text>()!.Content);
        Assert.Equal(DataManager.PlayerData!.Diamonds.ToString(), GameObject.Find("CoverLS/Design/DiamondCounter/Amount")!.GetComponent<Text>()!.Content);
    }
}
