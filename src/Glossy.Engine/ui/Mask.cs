using System.Numerics;

namespace Glossy.Engine;

/// <summary>Clips everything under its object to its rect: children outside are neither drawn nor hit.</summary>
public sealed class Mask : Component, IClipper
{
    public Rect LocalClipRect => RectTransform.Rect;

    protected internal override void OnEnable() => Engine.Current.TreeVersion++;
    protected internal override void OnDisable() => Engine.Current.TreeVersion++;

    /// <summary>Whether the clippers above <paramref name="go"/> let a world point through.</summary>
    public static bool IsVisibleAt(GameObject go, Vector2 world)
    {
        for (var t = go.Transform.Parent; t != null; t = t.Parent)
        {
            var list = t.GameObject.Components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is IClipper clipper && list[i].IsOn && !clipper.LocalClipRect.Contains(t.InverseTransformPoint(world))) return false;
        }
        return true;
    }
}
