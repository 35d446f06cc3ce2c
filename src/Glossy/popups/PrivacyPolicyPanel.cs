using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.PopUps;

/// <summary>The privacy panel: the privacy text under its title, scrolling, with links that open in the browser.</summary>
static class PrivacyPolicyPanel
{
    public static PopUpClass Build(Transform layer)
    {
        Slot<Text> text = new(), title = new();
        Slot<Button> close = new();
        return PopUpLayer.Panel("PrivacyPolicy")
            .With<PrivacyPolicy>(policy =>
            {
                policy.PrivacyText = text;
                policy.Close = close;
                policy.PrivacyTitle = title;
            })
            .Children(PanelKit.Frame("Panel", "Privacy", title, 520,
                ScrollingText("PrivacyText", 540, text),
                PanelKit.Row("Buttons", PanelKit.Pill("Close", "Close", Skin.PinkPill).Into(close))).Inactive())
            .Build(layer).GetComponent<PrivacyPolicy>()!;
    }

    /// <summary>A text that scrolls inside a pale window <paramref name="height"/> tall, handed out in
    /// <paramref name="text"/>; a tap on one of its links opens it.</summary>
    public static Node ScrollingText(string name, float height, Slot<Text> text)
    {
        var content = new Slot<RectTransform>();
        return new Node(name + "View").Role(Skin.TextWindow)
            .With<LayoutElement>(e => e.PreferredHeight = height)
            .With<Mask>()
            .With<ScrollRect>(scroll =>
            {
                scroll.Content = content;
                scroll.Horizontal = false;
            })
            .Children(Ui.Label(name, "", Skin.Body, TextAnchor.UpperLeft)
                .Anchors(Anchor.TopLeft, Anchor.TopRight).Pivot(Anchor.Top).Size(-36, height).Position(0, -14)
                .Wire(go =>
                {
                    var label = go.GetComponent<Text>()!;
                    label.Wrap = true;
                    label.RichText = true;
                    label.RaycastTarget = true; // its links take taps
                })
                .With<TextHyperlink>()
                .With<ContentSizeFitter>(fit => fit.VerticalFit = FitMode.PreferredSize)
                .Into(content)
                .Into(text));
    }
}
