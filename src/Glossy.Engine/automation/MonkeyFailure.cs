namespace Glossy.Engine;

/// <summary>Where a monkey run went wrong: the seed and step replay it.</summary>
public sealed record MonkeyFailure(int Seed, int Step, string Event, string Problem)
{
    public override string ToString() => $"seed {Seed}, step {Step} ({Event}): {Problem}";
}
