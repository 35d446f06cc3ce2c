namespace Glossy.Engine;

/// <summary>Time-based work owned by an object: ended, silently, when the object is destroyed.</summary>
public interface IOwnedWork
{
    void EndWithOwner();
}
