using System.Numerics;
using Glossy.Engine;

namespace Glossy;

/// <summary>Registers the game's scenes and services and loads the first scene.</summary>
public static class GameBoot
{
    public const string StartScene = "Start";

    public static void Start(Engine.Engine engine, LaunchOptions options)
    {
        engine.Scenes.Register(new SceneDefinition(StartScene, BuildStart));
        engine.Scenes.Register(Scenes.ShowcaseScene.Definition);
        var first = options.Scene ?? StartScene;
        if (engine.Scenes.IndexOf(first) < 0)
        {
            Log.Error($"Unknown scene '{first}'; starting in '{StartScene}'");
            first = StartScene;
        }
        engine.Scenes.LoadScene(first);
    }

    static IEnumerable<object?> BuildStart(Scene scene)
    {
        var camera = new GameObject("Main Camera");
        camera.AddComponent<Camera>().Background = Color.FromHex("#F7D6E6");
        var canvas = GameObject.CreateUI("Canvas").AddComponent<Canvas>();
        var title = GameObject.CreateUI("Title", canvas.Transform);
        title.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(420, 120));
        title.AddComponent<Image>().Color = Color.FromHex("#E0589A");
        var label = GameObject.CreateUI("Label", title.Transform);
        label.RectTransform.Stretch(10);
        var text = label.AddComponent<Text>();
        text.Content = "Glossy";
        text.FontSize = 64;
        yield break;
    }
}
