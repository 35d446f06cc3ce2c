using System.Numerics;

namespace Glossy.Engine;

/// <summary>Clips everything under its object to its rect: children outside are neither drawn nor hit.</summary>
public sealed class Mask : Component
{
    protected internal override void OnEnable() => Engine.Current.TreeVersion++;
    protected internal override void OnDisable() => Engine.Current.TreeVersion++;

    /// <summary>The world rect <paramref name="go"/> is clipped to by the masks above it; false when none clips it.</summary>
    public static bool TryGetClipRect(GameObject go, out Rect worldClip)
    {
        worldClip = default;
        bool any = false;
        for (var t = go.Transform.Parent; t != null; t = t.Parent)
        {
            if (!HasMask(t.GameObject) || t is not RectTransform rt) continue;
            var r = rt.WorldRect;
            worldClip = any ? worldClip.Intersect(r) : r;
            any = true;
        }
        return any;
    }

    /// <summary>Whether the masks above <paramref name="go"/> let a world point through.</summary>
    public static bool IsVisibleAt(GameObject go, Vector2 world) => !TryGetClipRect(go, out var clip) || clip.Contains(world);

    static bool HasMask(GameObject go)
    {
        var list = go.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Mask m && m.IsOn) return true;
        return false;
    }
}
