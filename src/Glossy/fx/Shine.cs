using System.Collections;
using Glossy.Engine;

namespace Glossy.Fx;

/// <summary>Sweeps a band of light across the image on its object, widening as it goes, with a pause between sweeps.
/// Each shine has its own material, so only shader parameters change while it runs.</summary>
public sealed class Shine : Component
{
    public enum tintColor { Green = 0, White = 1 }

    Image? img;
    Material? imgMat;
    public float duration = 2f;
    /// <summary>Band width at the start of a sweep.</summary>
    public float width = 140f;
    public float startingPos = 250f;
    public float endingPos = -250f;
    public float direction = -257f;
    public float intensity = 0.145f;
    public tintColor selectedColor = tintColor.Green;
    float currentW;
    public Color forGreenButton = new(0, 0, 0, 1);
    public Color forWhiteButton = new(1, 1, 1, 1);
    public bool RunOnEnable = true;

    protected override void OnEnable()
    {
        img = GetComponent<Image>();
        var tint = selectedColor switch
        {
            tintColor.White => forWhiteButton,
            tintColor.Green => forGreenButton,
            _ => Color.White,
        };
        // -200 keeps the band out of view until the first sweep.
        var material = HighlightShader.Create(-200f, direction, width, intensity, tint);
        imgMat = material;
        if (img == null) Log.Error($"'{Name}' has no image to shine on");
        else img.Material = material;
        if (RunOnEnable) StartRoutine(MoveHighlight(-1));
    }

    protected override void OnDisable()
    {
        if (img != null) img.Material = null;
    }

    /// <summary>Sweeps <paramref name="runs"/> times, each followed by a two-second pause; a negative count never ends.</summary>
    public IEnumerator MoveHighlight(int runs)
    {
        if (startingPos < endingPos) (startingPos, endingPos) = (endingPos, startingPos);
        var material = imgMat;
        if (material == null) yield break;
        while (runs != 0 && Glossy.Engine.Engine.Current.Tweens.AtOnce) yield return null; // reduced motion: no sweep while it is on
        while (runs != 0)
        {
            float t = 0f;
            while (t < 1f)
            {
                t += Time.DeltaTime / duration;
                float w;
                if (t < 0.8f)
                {
                    w = width * (1f + t);
                    currentW = w;
                }
                else
                {
                    currentW -= 2f * t;
                    w = currentW;
                }
                material.SetFloat(HighlightShader.Width, w);
                float eased = Math.Clamp((t - 1f) * (t - 1f) * (t - 1f) + 1f, 0f, 1f);
                material.SetFloat(HighlightShader.Progress, startingPos + eased * (endingPos - startingPos));
                yield return null;
            }
            material.SetFloat(HighlightShader.Progress, startingPos);
            material.SetFloat(HighlightShader.Width, width);
            yield return Wait.Seconds(2f);
            runs--;
        }
    }
}
