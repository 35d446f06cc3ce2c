using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>A screen's backdrop that wears the wide picture while its rect is wider than tall and the tall one
/// otherwise, so neither is ever stretched out of its shape.</summary>
public sealed class Backdrop : Component
{
    public SkinRole? Tall, Wide;

    protected override void OnEnable() => Choose();
    protected override void OnRectChanged() => Choose();

    void Choose()
    {
        var size = RectTransform.Size;
        var role = size.X > size.Y ? Wide : Tall;
        if (role == null || GetComponent<Skinned>() is not { } skinned || skinned.Role == role) return;
        // The tint a screen gave the art (a collection's light) stays on the other picture.
        var image = GetComponent<Image>();
        Color? tint = skinned.WearsArt == true ? image?.Color : null;
        skinned.Role = role;
        skinned.WearsArt = null;
        Skin.Dress(skinned);
        if (image != null && tint is { } keep && skinned.WearsArt == true) image.Color = keep;
    }
}
