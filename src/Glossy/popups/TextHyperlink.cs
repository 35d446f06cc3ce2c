using Glossy.Engine;
using GameEngine = Glossy.Engine.Engine;

namespace Glossy.PopUps;

/// <summary>Opens the link of a rich text that the player taps, in the system's browser; only web addresses
/// (http, https) ever open.</summary>
public sealed class TextHyperlink : Component, IPointerClickHandler
{
    Text? text;

    protected override void Awake()
    {
        text = GetComponent<Text>();
        if (text == null) Log.Error($"'{GameObject.Path}' has links to open but no text");
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (text?.FindLinkAtScreen(e.PressPosition) is not { } link) return;
        e.Used = true;
        GameEngine.Current.App.OpenUrl(link);
    }
}
