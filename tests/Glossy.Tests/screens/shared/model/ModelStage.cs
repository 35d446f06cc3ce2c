using Glossy.Engine;
using Glossy.Screens;
using Glossy.Tests.flow;

namespace Glossy.Tests.screens.shared.model;

/// <summary>A scene named as the test asks, with the saved game's twelve models, an artwork holder over small
/// atlases made in memory (model 2 has no hand) and a canvas to put model views on.</summary>
sealed class ModelStage : IDisposable
{
    static readonly Texture Page = new(4, 4, Enumerable.Repeat((byte)200, 64).ToArray());
    public const int ItemsPerCategory = 3;
    public const int ModelWithoutHand = 1;

    public FlowHost Host { get; }
    public Transform Canvas { get; private set; } = null!;

    public ModelStage(string sceneName)
    {
        Host = FlowHost.Started(new SceneDefinition(sceneName, Build));
        Host.Scenes.LoadScene(sceneName);
        Host.Step();
    }

    IEnumerable<object?> Build(Scene scene)
    {
        new GameObject("DataManager").AddComponent<DataManager>();
        Holder((_, _) => true);
        Canvas = Ui.Canvas("Canvas").Build().Transform;
        yield break;
    }

    /// <summary>An artwork holder given the atlases of the categories that <paramref name="loaded"/> (collection,
    /// category) picks, and every model's.</summary>
    public static void Holder(Func<int, int, bool> loaded)
    {
        var holder = new GameObject("Art");
        holder.SetActive(false);
        var art = holder.AddComponent<CharacterArtworkHolder>();
        art._characters = Enumerable.Range(0, CharacterDataClass.CharactersAmount).Select(i => (SpriteAtlas?)ModelAtlas(i)).ToList();
        var collections = new[] { art._completari, art._l1, art._l2, art._l3 };
        for (int s = 0; s < collections.Length; s++)
            for (int c = 0; c < DressupDataClass.IndividualCategoryElementCount; c++) collections[s].Add(loaded(s, c) ? ElementAtlas(s, c) : null);
        holder.SetActive(true);
    }

    static SpriteAtlas Atlas(string name, IEnumerable<string> sprites) =>
        new(name, [Page], sprites.Select(s => new Sprite(s, Page, new Rect(0, 0, 4, 4), pixelsPerUnit: 100)));

    static SpriteAtlas ModelAtlas(int index)
    {
        int n = index + 1;
        var names = new List<string> { $"pers{n}", $"pers{n}-coafura0", $"pers{n}-wink", $"pers{n}-clipit1", $"pers{n}-clipit2", "nor", "text" };
        if (index != ModelWithoutHand) names.Add($"mana-pers{n}");
        return Atlas($"pers{n}", names);
    }

    /// <summary>Items named out of order, as an atlas may hand them out; the view must go by their numbers.</summary>
    static SpriteAtlas ElementAtlas(int scene, int category)
    {
        var word = DressupDataClass.CategoriesOf(scene)[category];
        var prefix = scene > 0 ? $"E-L{scene}-" : "E-";
        return Atlas(word.AtlasName("E", scene), Enumerable.Range(1, ItemsPerCategory).Reverse().Select(k => prefix + word.ElementName + k));
    }

    public static CharacterDataClass Model(int index) => DataManager.CharacterData![index];

    /// <summary>A view of model <paramref name="index"/> with her look drawn.</summary>
    public CharacterController View(int index)
    {
        var view = Bare("Model" + index);
        view.InitializeCharacter(index);
        view.LoadDressup();
        return view;
    }

    /// <summary>A view of no model yet.</summary>
    public CharacterController Bare(string name) => ModelView.Describe(name).Build(Canvas).GetComponent<CharacterController>()!;

    /// <summary>The names of the view's layers, back to front.</summary>
    public static string[] LayerOrder(CharacterController view) =>
        view.Transform.Find("Layers")!.Children.Select(c => c.GameObject.Name).ToArray();

    public static string[] ShownLayers(CharacterController view) =>
        view.Transform.Find("Layers")!.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name).ToArray();

    public void Dispose() => Host.Dispose();
}
