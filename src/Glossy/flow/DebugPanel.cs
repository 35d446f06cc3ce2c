using Glossy.Engine;

namespace Glossy.Flow;

/// <summary>Opens and closes the debug panel with F12.</summary>
public sealed class DebugPanel : Component
{
    public GameObject? Panel;

    protected override void Update()
    {
        if (Panel != null && Input.GetKeyDown(Key.F12)) Panel.SetActive(!Panel.ActiveSelf);
    }
}
