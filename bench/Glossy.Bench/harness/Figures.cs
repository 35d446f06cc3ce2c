using System.Globalization;

namespace Glossy.Bench;

/// <summary>Prints results as <c>figure NAME VALUE UNIT</c>, one line each.</summary>
public sealed class Figures
{
    readonly TextWriter _out;
    public Figures(TextWriter output) { _out = output; }

    public void Report(string name, double value, string unit) =>
        _out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"figure {name} {value:0.####} {unit}"));
}
