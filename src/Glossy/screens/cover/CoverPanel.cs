using System.Numerics;
using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>The title screen: the title art over three dressed models on the stage, a big pulsing "Play" and a row of
/// round buttons for the settings, rating the game and more games.</summary>
static class CoverPanel
{
    /// <summary>Where each showcase model stands (her frame's bottom, from the bottom centre) and how tall, left to right.</summary>
    static readonly (Vector2 Feet, float Scale)[] Places = [(new(-168, 262), 0.98f), (new(0, 236), 1.16f), (new(168, 262), 0.98f)];

    public static Node Describe(Slot<GameObject> panel)
    {
        var models = Enumerable.Range(0, Places.Length).Select(_ => new Slot<CharacterController>()).ToArray();
        return new Node("Cover").Stretch().Into(panel).Children(
            Ui.Backdrop("cover", Palette.Blush),
            new Node("Models").Stretch()
                .With<CoverShowcase>(showcase =>
                {
                    showcase.Models = models.Select(m => m.Value).ToList();
                    showcase.Looks = Enumerable.Range(0, models.Length).Select(ShowcaseLooks.Look).ToList();
                })
                // The side models first: the one in the middle stands in front of them.
                .Children(new[] { 0, 2, 1 }.Select(i => Model(i, models[i]))),
            new Node("Title").At(Anchor.Top, 520, 240, y: -150).Text("Glossy", 110, Palette.DeepPink).Role(Skin.TitleLetters),
            Ui.Picture("Logo", Skin.TitleLogo).At(Anchor.Top, 520, 240, y: -150),
            // The round buttons in a row; "Play" above it, left alone by the row.
            new Node("CoverMenu").At(Anchor.Bottom, 420, 84, y: 66)
                .With<HorizontalLayoutGroup>(row => { row.Spacing = 36; row.ChildAlignment = TextAnchor.MiddleCenter; row.ChildForceExpandWidth = false; })
                .With<MenuButtonsManager>()
                .Children(
                    Ui.Button("Play", Skin.PinkPill, "Play", labelRole: Skin.Title).At(Anchor.Center, 300, 100, y: 112)
                        .With<LayoutElement>(e => e.IgnoreLayout = true).With<TweenAnimation>(Pulse),
                    ModelSelectPanel.RoundButton("Settings", Skin.VioletRound, "settings").Size(84, 84),
                    ModelSelectPanel.RoundButton("Rate", Skin.VioletRound, "star").Size(84, 84),
                    ModelSelectPanel.RoundButton("MoreApps", Skin.VioletRound, "plus").Size(84, 84)));
    }

    /// <summary>Wide: the title, "Play" and the round buttons in a column on the left, the showcase larger on the
    /// stage that takes the rest.</summary>
    public static Arrangement Arrange(Arrangement wide) => wide
        .Backdrop("Cover/Background")
        .Place("Cover/Title", Placement.At(Anchor.Left, 520, 240, x: MenuSide / 2, y: 230))
        .Place("Cover/Logo", Placement.At(Anchor.Left, 520, 240, x: MenuSide / 2, y: 230))
        .Place("Cover/CoverMenu", Placement.At(Anchor.Left, 420, 84, x: MenuSide / 2, y: -200))
        .Place("Cover/Models", new Placement(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0), new Vector2(-MenuSide, 0), new Vector2(MenuSide / 2, -232)).Scaled(1.45f));

    /// <summary>Width of the wide cover's menu side, from the left edge.</summary>
    const float MenuSide = 620;

    static Node Model(int position, Slot<CharacterController> slot) =>
        ModelView.Describe("Model" + position).Position(Places[position].Feet.X, Places[position].Feet.Y).Scale(Places[position].Scale).Into(slot);

    /// <summary>A slow swell and back, over and over, that draws the eye to the button.</summary>
    static void Pulse(TweenAnimation pulse)
    {
        pulse.Type = TweenAnimationType.Scale;
        pulse.UseStartValue = true;
        pulse.StartValue = Vector2.One;
        pulse.EndValue = new Vector2(1.07f);
        pulse.Duration = 0.8f;
        pulse.Ease = Ease.InOutSine;
        pulse.Loops = -1;
        pulse.LoopType = LoopType.Yoyo;
    }
}
