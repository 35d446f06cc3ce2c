namespace Glossy;

/// <summary>The lines of the on-screen log console, kept for the whole run so that a failure reported before any
/// console exists (while the save loads) is still shown once one appears.</summary>
public static class OnScreenLog
{
    public const int MaxLines = 200;
    static readonly List<string> _lines = new();

    public static IReadOnlyList<string> Lines => _lines;
    public static string Text => string.Join("\n", _lines);
    public static event Action? Changed;

    public static void Append(string message)
    {
        if (_lines.Count >= MaxLines) _lines.RemoveAt(0);
        _lines.Add(message);
        Changed?.Invoke();
    }

    /// <summary>The lines and the listeners, as a new run finds them.</summary>
    internal static void Forget()
    {
        _lines.Clear();
        Changed = null;
    }
}
