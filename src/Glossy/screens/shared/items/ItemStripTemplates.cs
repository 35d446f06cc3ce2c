using System.Numerics;
using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The pieces every item strip is made of (dress-up, podium, magazine): the page of four item buttons, the
/// item button with its lock badge and price, the frame around the chosen item, the burst of a chosen item and the
/// sparkles over a bought one.
/// Templates are functions: each call describes a fresh copy.</summary>
public static class ItemStripTemplates
{
    public const int ButtonsPerPage = 4;
    /// <summary>The tints of the strips' and bars' buttons: a clear blush under the mouse, deeper when pressed.</summary>
    public static readonly ColorBlock ButtonColors = ColorBlock.Default with
    {
        Highlighted = new Color(1f, 0.86f, 0.94f),
        Pressed = new Color(0.9f, 0.72f, 0.84f),
    };

    /// <summary>How far the frame's ring reaches beyond the button it frames.</summary>
    const float RingReach = 9;

    /// <summary>Page <paramref name="group"/> (named after it): four equal slots down the page, or across it when
    /// not <paramref name="vertical"/>, <paramref name="padding"/> in from its edges.</summary>
    public static Node Page(int group, bool vertical, float spacing = 16, float padding = 12)
    {
        var page = new Node(group.ToString(System.Globalization.CultureInfo.InvariantCulture));
        void Slots(HorizontalOrVerticalLayoutGroup g)
        {
            g.Spacing = spacing;
            g.Padding = RectOffset.All(padding);
            g.ChildAlignment = TextAnchor.MiddleCenter;
            g.ChildControlWidth = g.ChildControlHeight = true;
            g.ChildForceExpandWidth = g.ChildForceExpandHeight = true;
        }
        return vertical ? page.With<VerticalLayoutGroup>(Slots) : page.With<HorizontalLayoutGroup>(Slots);
    }

    /// <summary>Item button <paramref name="index"/>: the item's picture fills the button; the lock badge (first child)
    /// sits across its lower edge with the price (the badge's first child) between the lock and the diamond.</summary>
    public static Node ItemButton(int index)
    {
        Slot<Button> button = new();
        Slot<Image> picture = new(), badge = new();
        Slot<Text> price = new();
        Slot<Hint> hint = new();
        return new Node($"Item{index}").Image(Color.White).Into(picture).Button().Into(button)
            .With<Button>(b => b.Colors = ButtonColors)
            .Hint("").Into(hint)
            .With<Image>(p => p.PreserveAspect = true)
            .With<ItemButton>(item =>
            {
                item.Button = button;
                item.Picture = picture;
                item.LockBadge = badge;
                item.PriceTxt = price;
                item.Hint = hint;
            })
            .Children(
                Ui.Picture("LockBadge", Skin.LockBadge).At(Anchor.Bottom, 90, 44, y: 14).Into(badge)
                    .Wire(go => go.GetComponent<Image>()!.RaycastTarget = false)
                    .Children(Ui.Label("PriceTxt", "", Skin.BadgePrice).At(Anchor.Center, 46, 40, x: 4, y: 1).Into(price)));
    }

    /// <summary>The frame around the chosen item: a gold ring drawn over the button it holds, reaching a little
    /// beyond it, and a soft glow behind.</summary>
    public static Node HighlightFrame() =>
        new Node("HighlightFrame").At(Anchor.Center, 120, 120).With<HighlightFrame>().Children(
            Ui.Picture("Ring", Skin.HighlightFrame).Stretch(-RingReach).Wire(go => go.GetComponent<Image>()!.RaycastTarget = false));

    /// <summary>The burst of a chosen item: sparkles rising out of the item's picture, once.</summary>
    public static Node SelectionBurst(string name = "SelectionBurst") =>
        new Node(name).At(Anchor.Center, 1, 1).With<ParticleSystem>(burst =>
        {
            burst.PlayOnAwake = false;
            burst.Looping = false;
            burst.Duration = 0.35f;
            burst.RateOverTime = 260;
            burst.MaxParticles = 120;
            burst.StartLifetime = 0.9f;
            burst.StartSizeMin = 10;
            burst.StartSizeMax = 22;
            burst.StartSpeedMin = 20;
            burst.StartSpeedMax = 70;
            burst.Direction = 90;
            burst.Spread = 120;
            burst.Gravity = new Vector2(0, 30);
            burst.AngularVelocityMin = -180;
            burst.AngularVelocityMax = 180;
            burst.Shape = ParticleShape.Sprite;
            burst.ParticleSprite = GameArt.Sprite("particles", "particle-sparkle");
            burst.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0));
            burst.SizeOverLifetime = AnimationCurve.Linear(0, 1, 1, 0.3f);
        });

    /// <summary>The sparkles over a bought item's button.</summary>
    public static Node UnlockBurst() =>
        new Node("UnlockBurst").At(Anchor.Center, 1, 1).With<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Duration = 0.1f;
            p.RateOverTime = 0;
            p.Bursts.Add(new ParticleBurst(0, 60));
            p.StartLifetime = 0.9f;
            p.StartSizeMin = 12;
            p.StartSizeMax = 26;
            p.StartSpeedMin = 90;
            p.StartSpeedMax = 260;
            p.Gravity = new Vector2(0, -260);
            p.ParticleSprite = GameArt.Sprite("particles", "particle-star");
            p.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0));
        });
}
