using Raylib_cs;

namespace Glossy.Engine.Raylib;

/// <summary>The one way to draw off screen: a render target of the asked size, drawn with y down like the window,
/// read back into a texture. GL keeps render targets bottom row first, which is the order engine textures keep
/// too, so the rows are taken as they come; the window's own pixels come top row first and are turned over.</summary>
static unsafe class OffscreenTarget
{
    public static Texture Render(int width, int height, Color clear, Action draw)
    {
        var target = Raylib_cs.Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib_cs.Raylib.BeginTextureMode(target);
            Raylib_cs.Raylib.ClearBackground(RaylibRenderer.ToRaylib(clear));
            draw();
            Raylib_cs.Raylib.EndTextureMode();
            return TakeTexture(Raylib_cs.Raylib.LoadImageFromTexture(target.Texture), flip: false, "Offscreen");
        }
        finally { Raylib_cs.Raylib.UnloadRenderTexture(target); }
    }

    /// <summary>An image's pixels as a texture (the image is unloaded); <paramref name="flip"/> when the image holds
    /// its top row first.</summary>
    public static Texture TakeTexture(Raylib_cs.Image image, bool flip, string name)
    {
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib_cs.Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
            int stride = image.Width * 4;
            var pixels = new byte[stride * image.Height];
            var src = new ReadOnlySpan<byte>(image.Data, pixels.Length);
            for (int y = 0; y < image.Height; y++)
                src.Slice((flip ? image.Height - 1 - y : y) * stride, stride).CopyTo(pixels.AsSpan(y * stride));
            return new Texture(image.Width, image.Height, pixels, name);
        }
        finally { Raylib_cs.Raylib.UnloadImage(image); }
    }
}
