namespace Glossy.Engine;

/// <summary>A value that must not be shared between a template and its copies (event listener lists, buffers).</summary>
public interface IInstantiateCopy
{
    /// <summary>Returns an independent copy; <paramref name="remap"/> maps references inside the copied tree.</summary>
    object CopyForInstance(Func<object?, object?> remap);
}
