using System.Globalization;

namespace Glossy.Bench;

/// <summary>Prints results as <c>figure NAME VALUE UNIT</c>, one line each.</summary>
public sealed class Figures
{
    readonly TextWriter _out;
    public Figures(TextWriter output) { _out = output; }

    public void Report(string name, double value, string unit) =>
        _out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"figure {name} {Format(value)} {unit}"));

    /// <summary>Four decimals from 1 up; below 1, six significant digits, so a fast timing in seconds is not printed as 0.</summary>
    public static string Format(double value)
    {
        var inv = CultureInfo.InvariantCulture;
        if (value == 0 || !double.IsFinite(value) || Math.Abs(value) >= 1) return value.ToString("0.####", inv);
        int decimals = 5 - (int)Math.Floor(Math.Log10(Math.Abs(value)));
        return decimals > 15 ? value.ToString("G6", inv) : Math.Round(value, decimals).ToString("0." + new string('#', decimals), inv);
    }
}
