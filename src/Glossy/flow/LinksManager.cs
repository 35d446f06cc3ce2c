using GameEngine = Glossy.Engine.Engine;
using Glossy.Engine;

namespace Glossy;

/// <summary>The two outside links: the game's store page and the page of the maker's other games.</summary>
public class LinksManager : Component
{
    public const string StorePagePrefix = "https://glossy.example/store/apps?id=";

    public string GameUrl = "";
    /// <summary>Set in the scene.</summary>
    public string MoreAppsUrl = "https://glossy.example/more-games";

    protected override void Awake() => GameUrl = StorePagePrefix + GameEngine.Current.App.Identifier;
}
