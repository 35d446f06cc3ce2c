using System.Collections;
using System.Numerics;
using Glossy.Engine;

namespace Glossy.Imaging;

/// <summary>Pixel tools for painting, erasing, combining and measuring pictures, and for loading and saving them.
/// Arrays hold a picture row by row, bottom row first; brush operations change the destination in place.</summary>
public sealed class TextureEditorScript : Component
{
    static TextureEditorScript? _instance;

    /// <summary>Size in pixels of the portrait picture being painted.</summary>
    public static Vector2 TextureToApplyResolution;
    /// <summary>Picture pixels per screen pixel: the picture fills the screen's height.</summary>
    public static float DifferenceMultiplier;

    static readonly Color32 TransparentWhite = new(255, 255, 255, 0);

    static TextureEditorScript? Instance
    {
        get
        {
            if (_instance == null || _instance.IsDestroyed) _instance = Engine.Engine.Current.Scenes.FindComponent<TextureEditorScript>();
            return _instance;
        }
    }

    protected override void Awake()
    {
        TextureToApplyResolution = new Vector2(565, 1148);
        DifferenceMultiplier = TextureToApplyResolution.Y / Screen.Height;
    }

    /// <summary>The painting tip's position in picture pixels, through its point on the screen (y up).</summary>
    public static Vector2 GetPaintingTipPositionInPixels(Transform tip)
    {
        var camera = Camera.Main;
        var window = camera == null ? tip.Position : camera.WorldToScreenPoint(tip.Position);
        var s = camera == null ? window : new Vector2(window.X, Screen.Height - window.Y);
        return new Vector2(
            s.X * DifferenceMultiplier + (TextureToApplyResolution.X - DifferenceMultiplier * Screen.Width) * 0.5f,
            s.Y * DifferenceMultiplier);
    }

    static int TipCentre(Transform tip, int width)
    {
        var p = GetPaintingTipPositionInPixels(tip);
        return (int)p.X + (int)p.Y * width;
    }

    /// <summary>Indices of the brush disc around <paramref name="centre"/>: four mirrored pixels per column and row
    /// offset, so the axes are met twice and the centre four times. A disc that runs past the array stops there.</summary>
    static IEnumerable<int> Disc(long centre, uint radius, int width, int length)
    {
        float r = radius;
        var four = new long[4];
        for (long i = 0; i <= radius; i++)
        {
            float fi = i;
            long h = (long)MathF.Ceiling(MathF.Sqrt(r * r - fi * fi));
            for (long j = 0; j <= h; j++)
            {
                long up = j * width;
                four[0] = centre + i + up; four[1] = centre - i + up; four[2] = centre + i - up; four[3] = centre - i - up;
                foreach (var k in four)
                {
                    if (k < 0 || k >= length)
                    {
                        Log.Error($"The brush left the picture at pixel {k} of {length}");
                        yield break;
                    }
                    yield return (int)k;
                }
            }
        }
    }

    public static Color32[] PaintPixels(int xPoint, int yPoint, uint radius, Color32[] newTexture, Color32[] oldTexture, int newTextureWitdh)
        => Paint((long)xPoint + (long)yPoint * newTextureWitdh, radius, newTexture, oldTexture, newTextureWitdh);

    public static Color32[] PaintPixels(Transform tip, uint radius, Color32[] newTexture, Color32[] oldTexture, int newTextureWitdh)
        => Paint(TipCentre(tip, newTextureWitdh), radius, newTexture, oldTexture, newTextureWitdh);

    /// <summary>Copies the disc's pixels where either picture shows something.</summary>
    public static Color32[] PaintPixelsSelective(Transform tip, uint radius, Color32[] newTexture, Color32[] oldTexture, int newTextureWitdh, out bool painted)
        => PaintSelective(TipCentre(tip, newTextureWitdh), radius, newTexture, oldTexture, newTextureWitdh, out painted);

    /// <summary>Copies the disc's pixels into still-empty ones and counts them.</summary>
    public static Color32[] PaintPixels(Transform tip, uint radius, Color32[] newTexture, Color32[] oldTexture, int newTextureWitdh, out uint paintedPixelsNO)
        => PaintCounting(TipCentre(tip, newTextureWitdh), radius, newTexture, oldTexture, newTextureWitdh, out paintedPixelsNO);

    /// <summary>Lowers the alpha of the disc's pixels, once per visit; counts those that became transparent.</summary>
    public static Color32[] DeletePixels(Transform tip, uint radius, Color32[] oldTexture, int newTextureWitdh, out uint deletedPixels, byte deleteAmount)
        => Delete(TipCentre(tip, newTextureWitdh), radius, oldTexture, newTextureWitdh, out deletedPixels, deleteAmount);

    /// <summary>Erases the disc's pixels to transparent white; counts those that were visible.</summary>
    public static Color32[] DeletePixels(Transform tip, uint radius, Color32[] oldTexture, int newTextureWitdh, out uint deletedPixels)
        => Erase(TipCentre(tip, newTextureWitdh), radius, oldTexture, newTextureWitdh, out deletedPixels);

    internal static Color32[] Paint(long centre, uint radius, Color32[] newTexture, Color32[] oldTexture, int width)
    {
        foreach (var k in Disc(centre, radius, width, Math.Min(newTexture.Length, oldTexture.Length))) oldTexture[k] = newTexture[k];
        return oldTexture;
    }

    internal static Color32[] PaintSelective(long centre, uint radius, Color32[] newTexture, Color32[] oldTexture, int width, out bool painted)
    {
        painted = false;
        foreach (var k in Disc(centre, radius, width, Math.Min(newTexture.Length, oldTexture.Length)))
        {
            if (newTexture[k].A == 0 && oldTexture[k].A == 0) continue;
            oldTexture[k] = newTexture[k];
            painted = true;
        }
        return oldTexture;
    }

    internal static Color32[] PaintCounting(long centre, uint radius, Color32[] newTexture, Color32[] oldTexture, int width, out uint paintedPixelsNO)
    {
        paintedPixelsNO = 0;
        foreach (var k in Disc(centre, radius, width, Math.Min(newTexture.Length, oldTexture.Length)))
        {
            if (newTexture[k].A == 0 || oldTexture[k].A != 0) continue;
            oldTexture[k] = newTexture[k];
            paintedPixelsNO++;
        }
        return oldTexture;
    }

    internal static Color32[] Delete(long centre, uint radius, Color32[] oldTexture, int width, out uint deletedPixels, byte deleteAmount)
    {
        deletedPixels = 0;
        foreach (var k in Disc(centre, radius, width, oldTexture.Length))
        {
            int d = oldTexture[k].A - deleteAmount;
            if (d > 0) oldTexture[k] = oldTexture[k] with { A = (byte)d };
            else if (oldTexture[k].A != 0)
            {
                oldTexture[k] = oldTexture[k] with { A = 0 };
                deletedPixels++;
            }
        }
        return oldTexture;
    }

    internal static Color32[] Erase(long centre, uint radius, Color32[] oldTexture, int width, out uint deletedPixels)
    {
        deletedPixels = 0;
        foreach (var k in Disc(centre, radius, width, oldTexture.Length))
        {
            if (oldTexture[k].A == 0) continue;
            oldTexture[k] = TransparentWhite;
            deletedPixels++;
        }
        return oldTexture;
    }

    /// <summary>Lays the visible pixels of <paramref name="pixels2"/> over <paramref name="pixels1"/>.</summary>
    public static Color32[] CombinePixels(Color32[] pixels1, Color32[] pixels2)
    {
        if (pixels1.Length != pixels2.Length)
        {
            Log.Error("Different lenghts!! Pixel1:  " + pixels1.Length + "  Pixel2:  " + pixels2.Length);
            return pixels1;
        }
        for (int i = 0; i < pixels2.Length; i++)
            if (pixels2[i].A != 0) pixels1[i] = pixels2[i];
        return pixels1;
    }

    public static float GetPercentageAmountFilled(Texture fullTexture, Texture paintedTexture)
        => GetPercentageAmountFilled(fullTexture.GetPixels32(), paintedTexture.GetPixels32());

    /// <summary>Visible painted pixels as a percentage of the visible pixels of the full shape.</summary>
    public static float GetPercentageAmountFilled(Color32[] fullTextureColors, Color32[] paintedTextureColors)
    {
        if (fullTextureColors.Length != paintedTextureColors.Length)
        {
            Log.Error("Textures are different!!");
            return 0;
        }
        int painted = 0, full = 0;
        for (int i = 0; i < fullTextureColors.Length; i++)
        {
            if (paintedTextureColors[i].A != 0) painted++;
            if (fullTextureColors[i].A != 0) full++;
        }
        if (painted == 0) return 0;
        // An empty shape is covered by any paint at all.
        return full == 0 ? 100f : (float)painted / full * 100f;
    }

    public static void ApplyPixelsToTexture(Texture texture, Color32[] colors)
    {
        if (!FitsTexture(texture, colors.Length)) return;
        texture.SetPixels32(colors);
        texture.Apply();
    }

    public static void ApplyPixelsToTexture(Texture texture, Color32[] colors, out Color32[] textureColors)
    {
        textureColors = (Color32[])colors.Clone();
        ApplyPixelsToTexture(texture, textureColors);
    }

    static bool FitsTexture(Texture texture, int count)
    {
        if (count == texture.Width * texture.Height) return true;
        Log.Error($"{count} pixels do not fit the {texture.Width}x{texture.Height} texture '{texture.Name}'");
        return false;
    }

    public static void SetTextureColor(Texture texture) => SetTextureColor(texture, out _, TransparentWhite);
    public static void SetTextureColor(Texture texture, Color32 color) => SetTextureColor(texture, out _, color);
    public static void SetTextureColor(Texture texture, out Color32[] fullAlphaColorArray) => SetTextureColor(texture, out fullAlphaColorArray, TransparentWhite);

    public static void SetTextureColor(Texture texture, out Color32[] fullAlphaColorArray, Color32 color)
    {
        fullAlphaColorArray = Filled(texture.Width * texture.Height, color);
        ApplyPixelsToTexture(texture, fullAlphaColorArray);
    }

    static Color32[] Filled(int count, Color32 color)
    {
        var pixels = new Color32[count];
        Array.Fill(pixels, color);
        return pixels;
    }

    public static Texture CreateNewTexture2D(int width, int height, Color32[] colors)
    {
        var texture = new Texture(width, height);
        ApplyPixelsToTexture(texture, colors);
        return texture;
    }

    public static Texture CreateNewTexture2D(int width, int height, Color32 color) => CreateNewTexture2D(width, height, Filled(width * height, color));

    public static Sprite CreateNewSprite(int width, int height, Color32[] textureColors) => CreateNewSprite(CreateNewTexture2D(width, height, textureColors));
    public static Sprite CreateNewSprite(int width, int height, Color32 color) => CreateNewSprite(CreateNewTexture2D(width, height, color));

    /// <summary>The whole texture as a sprite pivoted at its bottom-left corner.</summary>
    public static Sprite CreateNewSprite(Texture texture)
        => new(texture.Name, texture, new Rect(0, 0, texture.Width, texture.Height), pivot: Vector2.Zero);

    /// <summary>Reads a PNG file into a new texture; none when the file is missing or damaged.</summary>
    public static Texture? LoadTexture(string path) => LoadTexture(path, out _);

    public static Texture? LoadTexture(string path, out Color32[] pixels)
    {
        pixels = Array.Empty<Color32>();
        if (!File.Exists(path))
        {
            Log.Error("Path was wrong: " + path);
            return null;
        }
        try
        {
            var texture = PngDecoder.DecodeFile(path).ToTexture(Path.GetFileNameWithoutExtension(path));
            pixels = texture.GetPixels32();
            return texture;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read the picture '{path}': {e.Message}");
            return null;
        }
    }

    /// <summary>Loads a picture over the next frames and hands it over (none when it could not be read).</summary>
    [Obsolete("Use LoadTexture: pictures are read from the data folder, not from addresses")]
    public static void LoadTextureAsync(string path, Action<Texture?> onComplete)
    {
        var instance = Instance;
        if (instance == null)
        {
            Log.Error("Please make an instance of this script in the scene");
            return;
        }
        instance.StartRoutine(LoadOverFrames(path, onComplete));
    }

    static IEnumerator LoadOverFrames(string path, Action<Texture?> onComplete)
    {
        if (Uri.TryCreate(path, UriKind.Absolute, out var uri) && uri.IsFile) path = uri.LocalPath;
        var loading = Engine.Engine.Current.Assets.LoadTextureAsync(path);
        yield return loading;
        onComplete(loading.Texture);
    }

    public static void SaveTexture(Texture texture, string path)
    {
        var png = texture.EncodeToPng();
        try { File.WriteAllBytes(path, png); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the picture '{path}': {e.Message}");
        }
    }

    /// <summary>Encodes here (textures belong to the main thread) and writes the file on a thread of its own.</summary>
    public static void SaveTextureThreaded(Texture texture, string path)
    {
        var png = texture.EncodeToPng();
        new Thread(() =>
        {
            // A failed write must not take the game down with it.
            try
            {
                File.WriteAllBytes(path, png);
                Log.Info("Finished saving");
            }
            catch (Exception e)
            {
                Log.Error($"Could not save the picture '{path}': {e.Message}");
            }
        }) { Name = "Picture save" }.Start();
    }

    internal static void ForgetState()
    {
        _instance = null;
        TextureToApplyResolution = default;
        DifferenceMultiplier = 0;
    }
}
