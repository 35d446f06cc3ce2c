using System.Numerics;
using Glossy.Engine;
using Glossy.PopUps;

namespace Glossy.Scenes;

/// <summary>The privacy panel: the privacy text under its title, scrolling, with links that open in the browser.</summary>
static class PrivacyPolicyPanel
{
    static readonly Vector2 Size = new(520, 760);

    public static PopUpClass Build(Transform layer)
    {
        var popUp = PopUpLayer.PanelObject(layer, "PrivacyPolicy");
        popUp.SetActive(false);
        var frame = PanelKit.Frame(popUp.Transform, Size, "Privacy");
        var policy = popUp.AddComponent<PrivacyPolicy>();
        policy.PrivacyTitle = frame.Transform.Find("Title/Label")!.GameObject.GetComponent<Text>();
        policy.PrivacyText = ScrollingText(frame.Transform, "PrivacyText", new Vector2(450, 540), new Vector2(0, -PanelKit.TitleHeight - 30));
        policy.Close = PanelKit.Pill(frame.Transform, "Close", "Close", "pink", new Vector2(0, 70));
        frame.GameObject.SetActive(false);
        popUp.SetActive(true);
        return policy;
    }

    /// <summary>A text that scrolls inside a window of <paramref name="size"/> hung from the top of
    /// <paramref name="parent"/>; a tap on one of its links opens it.</summary>
    public static Text ScrollingText(Transform parent, string name, Vector2 size, Vector2 fromTop)
    {
        var view = SceneBuilder.Image(parent, name + "View", Color.FromHex("#FFF6FB"), UIShapes.RoundedRect(16));
        view.Type = ImageType.Sliced;
        view.RectTransform.Place(new Vector2(0.5f, 1), size, fromTop, new Vector2(0.5f, 1));
        view.GameObject.AddComponent<Mask>();
        var text = SceneBuilder.Label(view.Transform, name, "", 22, Palette.Ink);
        var r = text.RectTransform;
        r.AnchorMin = new Vector2(0, 1);
        r.AnchorMax = Vector2.One;
        r.Pivot = new Vector2(0.5f, 1);
        r.SizeDelta = new Vector2(-36, size.Y);
        r.AnchoredPosition = new Vector2(0, -14);
        text.Wrap = true;
        text.RichText = true;
        text.Alignment = TextAnchor.UpperLeft;
        text.RaycastTarget = true;
        text.GameObject.AddComponent<TextHyperlink>();
        text.GameObject.AddComponent<TextHeightFitter>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = r;
        scroll.Horizontal = false;
        return text;
    }
}
