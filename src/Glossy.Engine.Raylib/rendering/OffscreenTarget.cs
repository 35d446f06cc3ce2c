using Raylib_cs;

namespace Glossy.Engine.Raylib;

/// <summary>The one way to draw off screen: a render target of the asked size, drawn with y down like the window,
/// read back into a texture. GL keeps render targets bottom row first, which is the order engine textures keep
/// too, so the rows are taken as they come; the window's own pixels come top row first and are turned over.</summary>
static unsafe class OffscreenTarget
{
    /// <summary>Draws into a target and reads it back into an image of the GPU driver's memory, which the caller
    /// takes into a texture (<see cref="TakeTexture"/>, <see cref="CopyInto"/>) on any thread.</summary>
    public static Raylib_cs.Image Render(int width, int height, Color clear, Action draw)
    {
        var target = Raylib_cs.Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib_cs.Raylib.BeginTextureMode(target);
            Raylib_cs.Raylib.ClearBackground(RaylibRenderer.ToRaylib(clear));
            draw();
            Raylib_cs.Raylib.EndTextureMode();
            return Raylib_cs.Raylib.LoadImageFromTexture(target.Texture);
        }
        finally { Raylib_cs.Raylib.UnloadRenderTexture(target); }
    }

    /// <summary>An image's pixels as a texture (the image is unloaded); <paramref name="flip"/> when the image holds
    /// its top row first.</summary>
    public static Texture TakeTexture(Raylib_cs.Image image, bool flip, string name)
    {
        var texture = new Texture(Math.Max(1, image.Width), Math.Max(1, image.Height), name: name);
        CopyInto(image, flip, texture);
        return texture;
    }

    /// <summary>An image's pixels into <paramref name="texture"/> of its size (the image is unloaded).</summary>
    public static void CopyInto(Raylib_cs.Image image, bool flip, Texture texture)
    {
        try
        {
            if (image.Width != texture.Width || image.Height != texture.Height)
                throw new ArgumentException($"A {image.Width}x{image.Height} picture read into a {texture.Width}x{texture.Height} texture", nameof(texture));
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib_cs.Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
            int stride = image.Width * 4;
            var pixels = texture.Pixels;
            var src = new ReadOnlySpan<byte>(image.Data, pixels.Length);
            for (int y = 0; y < image.Height; y++)
                src.Slice((flip ? image.Height - 1 - y : y) * stride, stride).CopyTo(pixels.Slice(y * stride));
        }
        finally { Raylib_cs.Raylib.UnloadImage(image); }
    }
}
