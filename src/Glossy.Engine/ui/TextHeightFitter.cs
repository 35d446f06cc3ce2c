using System.Numerics;

namespace Glossy.Engine;

/// <summary>Keeps the object's height at what the <see cref="Text"/> on it needs, so a long text can scroll inside
/// a view. The object is the view's content, anchored to its top edge, so its height is its size delta.</summary>
public sealed class TextHeightFitter : Component
{
    Text? _text;
    int _fitted = -1;

    protected internal override void Awake() => _text = GetComponent<Text>();

    protected internal override void LateUpdate()
    {
        if (_text == null || _text.Revision == _fitted) return;
        _fitted = _text.Revision;
        var r = RectTransform;
        float needed = MathF.Ceiling(_text.PreferredSize.Y);
        if (r.SizeDelta.Y != needed) r.SizeDelta = new Vector2(r.SizeDelta.X, needed);
    }
}
