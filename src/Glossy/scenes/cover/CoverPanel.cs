using System.Numerics;
using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.Scenes;

/// <summary>The title screen: the title art over three dressed models on the stage, a big pulsing "Play" and a row
/// of round buttons for the settings, rating the game and more games.</summary>
static class CoverPanel
{
    /// <summary>Where each showcase model stands (her feet, from the bottom centre) and how tall.</summary>
    static readonly (Vector2 Feet, float Scale)[] Places = [(new(-168, 262), 0.98f), (new(0, 236), 1.16f), (new(168, 262), 0.98f)];

    public static GameObject Build(Transform design)
    {
        var panel = GameObject.CreateUI("Cover", design);
        panel.RectTransform.Stretch();
        var background = GameArt.Sprite("backgrounds", "bg-cover");
        SceneBuilder.Cover(panel.Transform, "Background", background == null ? Palette.Blush : Color.White, background);
        if (background == null) SceneBuilder.Image(panel.Transform, "Stage", Palette.Pink).At(new Vector2(0.5f, 0), new Vector2(576, 230), new Vector2(0, 115));

        var models = GameObject.CreateUI("Models", panel.Transform);
        models.RectTransform.Stretch();
        var showcase = models.AddComponent<CoverShowcase>();
        // The side models first: the one in the middle stands in front of them.
        foreach (int position in new[] { 0, 2, 1 })
        {
            var view = ModelView.Build(models.Transform, "Model" + position);
            view.RectTransform.AnchoredPosition = Places[position].Feet;
            view.Transform.LocalScale = new Vector2(Places[position].Scale);
            showcase.Models.Add(view);
            showcase.Looks.Add(ShowcaseLooks.Look(position));
        }
        SceneBuilder.Title(panel.Transform, Palette.DeepPink).At(new Vector2(0.5f, 1), new Vector2(520, 240), new Vector2(0, -150));

        var menu = GameObject.CreateUI("CoverMenu", panel.Transform);
        menu.RectTransform.Stretch();
        var play = SkinButtons.Pill(menu.Transform, "Play", "Play", "pink", new Vector2(300, 100), 50);
        play.At(new Vector2(0.5f, 0), new Vector2(300, 100), new Vector2(0, 178));
        Pulse(play.GameObject);
        string[] names = ["Settings", "Rate", "MoreApps"];
        string[] icons = ["settings", "star", "plus"];
        for (int i = 0; i < names.Length; i++)
        {
            var button = SkinButtons.Round(menu.Transform, names[i], icons[i], "violet");
            button.At(new Vector2(0.5f, 0), new Vector2(SkinButtons.RoundSize), new Vector2((i - 1) * 120, 66));
        }
        menu.AddComponent<MenuButtonsManager>();
        return panel;
    }

    /// <summary>A slow swell and back, over and over, that draws the eye to the button.</summary>
    static void Pulse(GameObject button)
    {
        var pulse = button.AddComponent<TweenAnimation>();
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
