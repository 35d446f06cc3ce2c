namespace Glossy.Engine;

/// <summary>The looks of a control in each state, as tints of its target graphic.</summary>
public record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float FadeDuration)
{
    public static readonly ColorBlock Default = new(Color.White, new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f), 0.1f);
}
