namespace Glossy.Engine;

/// <summary>The local date and time; tests put a fixed one in.</summary>
public interface IClock
{
    DateTime Now { get; }
}
