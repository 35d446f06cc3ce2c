using System.Numerics;
using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>Keeps the showcase moving: the progress bar fills and refills, taps are counted, dots follow the pages.</summary>
sealed class ShowcaseDriver : Component
{
    int _taps;
    public Image? Fill;
    public Text? Percent, TapCount;
    public Image[] Dots = Array.Empty<Image>();

    public void Tapped() { _taps++; if (TapCount != null) TapCount.Content = $"Taps: {_taps}"; }

    public void ShowPage(int page)
    {
        for (int i = 0; i < Dots.Length; i++)
        {
            Dots[i].Color = i == page ? Palette.DeepPink : Palette.DeepPink.WithAlpha(0.3f);
            Dots[i].RectTransform.SizeDelta = new Vector2(i == page ? 18 : 12);
        }
    }

    protected override void Update()
    {
        if (Fill == null || Percent == null) return;
        // 0 → 100 % over three seconds, then again; starts part-way so a still picture shows a bar.
        float t = (float)((Time.Now / 3 + 0.4) % 1.0);
        Fill.FillAmount = t;
        Percent.Content = $"{(int)(t * 100)}%";
    }
}
