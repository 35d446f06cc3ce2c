using Glossy.Engine;

namespace Glossy.Display;

/// <summary>The scene's on-screen controls that a capture hides for the instant it takes the picture.</summary>
public sealed class ObjectsToToggle : Component
{
    public List<GameObject> GOs = new();

    public void Toggle(bool isActive)
    {
        foreach (var go in GOs)
            if (go is { IsDestroyed: false }) go.SetActive(isActive);
    }
}
