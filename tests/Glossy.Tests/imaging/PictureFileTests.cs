/*
 * Saves and loads small pictures through TextureEditorScript in its three ways: at once, on a
 * thread, and spread over frames. Failures are expected to come back as no picture and a line in
 * the engine's log, not as exceptions, so the tests read that log. The frame-spread way also needs
 * a component in the scene and a host that is stepped.
 */
using Glossy.Engine;
using Glossy.Imaging;

namespace Glossy.Tests.imaging;

public sealed class PictureFileTests : IDisposable
{
    readonly HeadlessHost _host = new();
    /// <summary>
    /// xUnit makes a new instance for each test, so each has a folder of its own and file names
    /// cannot clash.
    /// </summary>
    readonly string _dir = Directory.CreateTempSubdirectory("glossy-pictures").FullName;

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    static Texture Picture()
    {
        // Every pixel differs and the sides are unequal, so a flip or a swap of width and height
        // would show. Pixel 0 has alpha 0 but blue 7: colour under full transparency must survive
        // too. The largest value is 11 x 21 = 231, within a byte.
        var pixels = Enumerable.Range(0, 12).Select(i => new Color32((byte)(i * 20), (byte)i, 7, (byte)(i * 21))).ToArray();
        return TextureEditorScript.CreateNewTexture2D(3, 4, pixels);
    }

    [Fact]
    public void A_saved_picture_loads_back_with_the_same_pixels()
    {
        var picture = Picture();
        var path = Path.Combine(_dir, "cover.png");

        TextureEditorScript.SaveTexture(picture, path);
        var loaded = TextureEditorScript.LoadTexture(path, out var pixels);

        Assert.NotNull(loaded);
        Assert.Equal((3, 4), (loaded.Width, loaded.Height));
        Assert.Equal(picture.GetPixels32(), pixels);
        Assert.Equal(picture.GetPixels32(), loaded.GetPixels32());
    }

    [Fact]
    public void A_missing_or_damaged_file_gives_no_picture_and_a_log_line()
    {
        var missing = Path.Combine(_dir, "none.png");
        Assert.Null(TextureEditorScript.LoadTexture(missing, out var none));
        // On failure the pixels come out as an empty array, not null.
        Assert.Empty(none);
        Assert.True(_host.Engine.Log.Contains("Path was wrong: " + missing, LogLevel.Error));

        var damaged = Path.Combine(_dir, "damaged.png");
        // Starts like a PNG but stops after seven bytes, short of even the eight-byte signature.
        File.WriteAllBytes(damaged, new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3 });
        Assert.Null(TextureEditorScript.LoadTexture(damaged));
        Assert.True(_host.Engine.Log.Contains("Could not read the picture", LogLevel.Error));
    }

    [Fact]
    public void A_threaded_save_writes_the_file_and_says_so_and_a_failed_one_only_logs()
    {
        var path = Path.Combine(_dir, "threaded.png");
        TextureEditorScript.SaveTextureThreaded(Picture(), path);
        TextureEditorScript.SaveTextureThreaded(Picture(), Path.Combine(_dir, "no-such-folder", "x.png"));

        // The two saves may end in either order, so both log lines are awaited before the file is
        // read.
        Until.Holds(() => _host.Engine.Log.Contains("Finished saving") && _host.Engine.Log.Contains("Could not save the picture"), "both saves told of");
        Assert.Equal(Picture().GetPixels32(), TextureEditorScript.LoadTexture(path)!.GetPixels32());
        Assert.True(_host.Engine.Log.Contains("Could not save the picture", LogLevel.Error));
    }

#pragma warning disable CS0618 // the frame-spread loader is kept for screens that still use it
    [Fact]
    public void Loading_over_frames_needs_an_instance_and_hands_the_picture_over_later()
    {
        var path = Path.Combine(_dir, "later.png");
        TextureEditorScript.SaveTexture(Picture(), path);
        Texture? received = null;

        // With no instance in the scene nothing is loaded and only the error is logged.
        TextureEditorScript.LoadTextureAsync(path, t => received = t);
        Assert.True(_host.Engine.Log.Contains("Please make an instance of this script in the scene", LogLevel.Error));

        new GameObject("Editor").AddComponent<TextureEditorScript>();
        // The file is given as a URI this time; the plain path was used above.
        TextureEditorScript.LoadTextureAsync(new Uri(path).AbsoluteUri, t => received = t);
        // The picture must not arrive within the call itself, only on a later step.
        Assert.Null(received);
        Until.Holds(() => received != null, "the picture handed over", () => _host.Step());
        Assert.Equal(Picture().GetPixels32(), received!.GetPixels32());
    }
#pragma warning restore CS0618
}
