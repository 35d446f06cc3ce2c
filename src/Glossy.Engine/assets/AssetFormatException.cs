namespace Glossy.Engine;

/// <summary>An asset file that cannot be read: damaged, truncated or of a kind the engine does not know.
/// The message names the fault, ready for a log line.</summary>
public sealed class AssetFormatException : IOException
{
    public AssetFormatException(string message, Exception? inner = null) : base(message, inner) { }
}
