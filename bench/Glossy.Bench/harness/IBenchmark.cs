namespace Glossy.Bench;

/// <summary>One named benchmark; <see cref="Program"/> finds every implementation by reflection, so adding a
/// benchmark is adding a file.</summary>
public interface IBenchmark
{
    string Name { get; }
    void Run(Figures figures, RunSize size);
}
