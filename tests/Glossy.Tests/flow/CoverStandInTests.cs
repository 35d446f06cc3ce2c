using Glossy.Engine;
using Glossy.Scenes;

namespace Glossy.Tests.flow;

public sealed class CoverStandInTests
{
    /// <summary>An art folder with one model's body only: no skin, no other model, no sounds.</summary>
    static string SparseArt(string root)
    {
        Directory.CreateDirectory(Path.Combine(root, "atlases"));
        File.WriteAllText(Path.Combine(root, "manifest.json"),
            """{ "generator": "test", "scale": 1, "pixelsPerUnit": 100, "atlases": { "pers1": ["pers1"] }, "sounds": {} }""");
        File.WriteAllText(Path.Combine(root, "atlases", "pers1.json"),
            """{ "name": "pers1", "pages": ["atlases/pers1-0.png"], "sprites": [ { "name": "pers1", "page": 0, "x": 0, "y": 0, "w": 4, "h": 4, "frameW": 280, "frameH": 460, "offX": 138, "offY": 0, "pivotX": 0.5, "pivotY": 0 } ] }""");
        var pixels = Enumerable.Repeat((byte)200, 4 * 4 * 4).ToArray();
        File.WriteAllBytes(Path.Combine(root, "atlases", "pers1-0.png"), PngEncoder.Encode(4, 4, pixels));
        return root;
    }

    [Fact]
    public void The_cover_shows_what_the_art_holds_and_leaves_out_the_rest_with_a_log_line()
    {
        using var host = new FlowHost();
        var art = SparseArt(Path.Combine(host.DataPath, "art"));
        GameBoot.Start(host.Engine, new LaunchOptions { PrepareArt = (_, _) => Task.FromResult<string?>(art) });
        for (int i = 0; i < 600 && host.Scenes.ActiveScene.Name != "CoverLS"; i++) { Thread.Sleep(1); host.Step(); }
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
