/*
 * Writes a small art folder to disk, loads it through the engine's assets and compares the
 * atlases, sprites, clips, progress and log entries with expected values. A load has two halves:
 * files are decoded in the background, awaited through Decoding, and objects are then made as the
 * host steps frames, so a test that reads results does both in that order. FinishLoading is the
 * exception and runs both halves without a frame. Tests start from the good art and then overwrite
 * single files with damaged or changed ones. xUnit builds the class anew for each case, so no case
 * sees another's engine or folder.
 */
using System.Numerics;

namespace Glossy.Engine.Tests.assets;

public sealed class AtlasLoaderTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly string _root = Directory.CreateTempSubdirectory("glossy-art-").FullName;

    public void Dispose()
    {
        _host.Dispose();
        // The folder holds subfolders by now, and Delete throws on a folder with content unless
        // told to recurse.
        Directory.Delete(_root, true);
    }

    Assets Assets => _host.Engine.Assets;

    void Write(string relative, string text) => Write(relative, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Overwrites a file that is already there, which lets a test write the good art first and then
    /// replace one piece of it. Folders in the relative path are made on the way; making one that
    /// exists does nothing.
    /// </summary>
    void Write(string relative, byte[] bytes)
    {
        var path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>An 8x6 page at scale 2: the top-left 4x2 pixels red, everything else blue.</summary>
    static byte[] Page()
    {
        var t = new Texture(8, 6);
        // Texture rows count from the bottom, so y 4 and 5 are the top two of the six rows.
        for (int y = 0; y < 6; y++)
            for (int x = 0; x < 8; x++)
                t.SetPixel(x, y, x < 4 && y >= 4 ? new Color32(255, 0, 0, 255) : new Color32(0, 0, 255, 255));
        return t.EncodeToPng();
    }

    /// <summary>
    /// Extra atlases are raw JSON members such as "absent": ["a"] and go into the manifest only.
    /// Their files must be written separately, or the load finds them missing.
    /// </summary>
    void WriteGoodArt(params string[] extraAtlases)
    {
        var atlases = string.Join(", ", new[] { "\"pers1\": [\"pers1\", \"nor\"]", "\"E-rochii\": [\"E-rochie1\"]" }.Concat(extraAtlases));
        Write("manifest.json", $$"""
            { "generator": "7", "scale": 2, "pixelsPerUnit": 100,
              "atlases": { {{atlases}} },
              "sounds": { "click": "sounds/click.wav" } }
            """);
        // In these entries x, y, w and h are page pixels, while frame, offset and border are
        // design units. The sprite "pers1" covers exactly the red block. "nor" has a 3 x 1.5
        // frame, which at scale 2 is its whole 6 x 3 rect, so nothing of it is trimmed.
        Write("atlases/pers1.json", """
            { "name": "pers1", "pages": ["atlases/pers1-0.png", "atlases/pers1-1.png"], "sprites": [
              { "name": "pers1", "page": 0, "x": 0, "y": 0, "w": 4, "h": 2, "frameW": 280, "frameH": 460,
                "offX": 10, "offY": 20, "pivotX": 0.5, "pivotY": 0, "border": [1, 2, 3, 4] },
              { "name": "nor", "page": 1, "x": 2, "y": 3, "w": 6, "h": 3, "frameW": 3, "frameH": 1.5,
                "offX": 0, "offY": 0, "pivotX": 0.5, "pivotY": 0.5 } ] }
            """);
        Write("atlases/E-rochii.json", """
            { "name": "E-rochii", "pages": ["atlases/E-rochii-0.png"], "sprites": [
              { "name": "E-rochie1", "page": 0, "x": 0, "y": 0, "w": 8, "h": 6, "frameW": 280, "frameH": 460,
                "offX": 0, "offY": 0, "pivotX": 0.5, "pivotY": 0 } ] }
            """);
        Write("atlases/pers1-0.png", Page());
        Write("atlases/pers1-1.png", Page());
        Write("atlases/E-rochii-0.png", Page());
        // 4410 samples at 44100 per second give a clip of 0.1 seconds.
        Write("sounds/click.wav", WavFile.Encode(new AudioClip("x", 1, 44100, new short[4410])));
    }

    [Fact]
    public async Task The_art_folder_loads_into_named_atlases_with_sprites_in_design_units()
    {
        WriteGoodArt();
        // One item a frame makes the progress values after each step predictable.
        Assets.ItemsPerFrame = 1;
        var load = Assets.LoadArt(_root);
        await load.Decoding;
        Assert.Equal(0.5f, load.Progress); // 4 items decoded, none made yet

        // One item made per frame: the main-thread half is spread over frames. The three small pages share one
        // page, made in one go after the sound.
        var seen = new List<float>();
        // The bound of 4 frames lets a load that never ends fail the checks below instead of
        // hanging the run.
        for (int i = 0; i < 4 && !load.IsDone; i++) { _host.Step(); seen.Add(load.Progress); }
        // Decoding and making weigh the same, so four items are eight steps: 4/8 after decoding,
        // 5/8 = 0.625 with the sound made, 8/8 once the three pages follow together.
        Assert.Equal([0.625f, 1f], seen);
        Assert.True(load.IsDone);
        Assert.Null(load.Error);
        Assert.DoesNotContain(_host.Engine.Log.Entries, e => e.Level >= LogLevel.Warning);

        var pers = Assets.GetAtlas("pers1")!;
        Assert.Equal(2, pers.SpriteCount);
        // "pers1" names two page files, yet ends with a single page, the same one that "E-rochii"
        // uses.
        var shared = Assert.Single(pers.Pages);
        Assert.Same(shared, Assets.GetAtlas("E-rochii")!.Pages[0]);
        var body = pers.GetSprite("pers1")!;
        Assert.Equal("pers1(Clone)", body.Name);
        // Top-left page rect (0,0 4x2) on an 8x6 page is the red block, the page's blue below it.
        Assert.Equal((4f, 2f), (body.Rect.Width, body.Rect.Height));
        // Reads relative to the sprite's rect, because packing decides where on the shared page it
        // lies. Rows count upwards, so dy = -1 is the row just below the rect.
        Color32 At(Sprite s, int dx, int dy) => (Color32)s.Texture.GetPixel((int)s.Rect.X + dx, (int)s.Rect.Y + dy);
        Assert.Equal([new Color32(255, 0, 0, 255), new Color32(255, 0, 0, 255), new Color32(0, 0, 255, 255)],
            [At(body, 0, 0), At(body, 3, 1), At(body, 0, -1)]);
        Assert.Equal(new Vector2(280, 460), body.Size);           // design px, whatever the scale
        Assert.Equal(new Vector2(560, 920), body.FrameSize);      // texture px at scale 2
        // Offset and border are scaled to texture pixels, (10, 20) x 2 = (20, 40), but the pivot
        // is a fraction of the frame and stays as written.
        Assert.Equal(new Vector2(20, 40), body.Offset);
        Assert.Equal(new Vector2(0.5f, 0), body.Pivot);
        Assert.Equal(new Vector4(2, 4, 6, 8), body.Border);
        Assert.Equal(2f, body.PixelsPerUnit);

        var nor = pers.GetSprite("nor")!;
        Assert.Same(shared, nor.Texture);
        Assert.Equal((6f, 3f), (nor.Rect.Width, nor.Rect.Height));
        // This rect starts three rows down its source page, below the two rows that hold red, so
        // it is blue throughout.
        Assert.Equal(new Color32(0, 0, 255, 255), At(nor, 0, 0));

        var all = pers.GetSprites();
        Assert.Equal(["pers1(Clone)", "nor(Clone)"], all.Select(s => s.Name));
        // Sprites are handed out as new objects on each call, hence the "(Clone)" in their names.
        Assert.NotSame(all[0], pers.GetSprites()[0]);
        Assert.Equal(0.1f, Assets.GetClip("click")!.Length, 4);
        Assert.Equal("E-rochie1(Clone)", Assets.GetSprite("E-rochii", "E-rochie1")!.Name);
    }

    [Fact]
    public async Task A_load_begun_before_the_engine_registers_the_chosen_atlases_when_finished_off_the_main_thread()
    {
        WriteGoodArt();
        // The filter receives each atlas name; "pers1" is in the manifest too but must not be
        // registered.
        var load = Assets.BeginLoadingArt(_root, name => name == "E-rochii");
        // As the desktop does while its window opens: on a worker, before any frame.
        await Task.Run(() => Assets.FinishLoading(load));

        Assert.True(load.IsDone);
        Assert.Null(load.Error);
        Assert.Equal(1, load.Progress);
        Assert.Equal(["E-rochii"], Assets.Atlases.Select(a => a.Name));
        Assert.Empty(Assets.Clips); // sounds only when asked for
        Assert.False(Assets.IsLoading);
    }

    [Fact]
    public async Task A_damaged_atlas_or_sound_costs_only_itself_with_one_log_line_each()
    {
        WriteGoodArt("\"absent\": [\"a\"]", "\"broken\": [\"b\"]");
        Write("atlases/broken.json", """{ "name": "broken", "pages": ["atlases/broken-0.png"], "sprites": [ { "name": "b", "x": 0, "y": 0, "w": 1, "h": 1 } ] }""");
        var damaged = Page();
        // A PNG's signature and header chunk fill the first 33 bytes, so byte 40 is the last
        // letter of the next chunk's type. The chunk's checksum covers it, and XOR with 0xFF is
        // certain to change it.
        damaged[40] ^= 0xFF;
        Write("atlases/broken-0.png", damaged);
        Write("sounds/click.wav", "RIFF....WAVEjunk");
        // The page is 8 x 6, and this rect would reach 4 + 8 = 12 across and 4 + 6 = 10 down.
        Write("atlases/E-rochii.json", """{ "name": "E-rochii", "pages": ["atlases/E-rochii-0.png"], "sprites": [ { "name": "E-rochie1", "x": 4, "y": 4, "w": 8, "h": 6 } ] }""");

        var load = Assets.LoadArt(_root);
        await load.Decoding;
        _host.Step(5);

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        // Error is for a load that fails as a whole, such as one without a manifest; damage to
        // single items shows only in the log.
        Assert.Null(load.Error);
        var errors = _host.Engine.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        Assert.Single(errors, m => m.Contains("'absent' not found"));
        Assert.Single(errors, m => m.Contains("broken-0.png") && m.Contains("checksum"));
        Assert.Single(errors, m => m.Contains("Sound 'click'"));
        Assert.Single(errors, m => m.Contains("'E-rochie1' rect"));
        Assert.Single(errors, m => m.Contains("'E-rochii' lacks 1 sprites"));
        Assert.Single(errors, m => m.Contains("'broken' lacks 1 sprites"));
        // One line for "absent", two for "broken" (its page and its lost sprite), two for
        // "E-rochii" (its rect and its lost sprite) and one for the sound make 6.
        Assert.Equal(6, errors.Count);
        Assert.Equal(2, Assets.GetAtlas("pers1")!.SpriteCount);
        // An atlas that lost its sprites is still registered, only empty.
        Assert.Equal(0, Assets.GetAtlas("broken")!.SpriteCount);
    }

    /// <summary>
    /// Replaces the good "E-rochii" description. The argument is pasted in as it is, so it must be
    /// empty or a whole JSON member with its trailing comma.
    /// </summary>
    void WriteRochiiAt(string scaleJson) => Write("atlases/E-rochii.json", $$"""
        { "name": "E-rochii", {{scaleJson}} "pages": ["atlases/E-rochii-0.png"], "sprites": [
          { "name": "E-rochie1", "page": 0, "x": 0, "y": 0, "w": 8, "h": 6, "frameW": 280, "frameH": 460,
            "offX": 10, "offY": 20, "pivotX": 0.5, "pivotY": 0, "border": [1, 2, 3, 4] } ] }
        """);

    async Task LoadAll()
    {
        var load = Assets.LoadArt(_root);
        await load.Decoding;
        _host.Step(5);
        Assert.True(load.IsDone);
    }

    [Theory]
    [InlineData(null, 2f)]      // absent: the manifest's scale
    [InlineData(2f, 2f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(4f, 4f)]
    public async Task An_atlas_drawn_at_its_own_scale_keeps_its_sprites_in_design_units(float? own, float ppu)
    {
        WriteGoodArt();
        // Invariant formatting keeps 0.5 from becoming "0,5" under another culture, which would
        // break the JSON. For null no scale member is written at all.
        WriteRochiiAt(own is { } s ? FormattableString.Invariant($"\"scale\": {s},") : "");
        await LoadAll();

        var dress = Assets.GetSprite("E-rochii", "E-rochie1")!;
        Assert.Equal(ppu, dress.PixelsPerUnit);
        Assert.Equal(new Vector2(280, 460), dress.Size);
        Assert.Equal(new Vector2(280, 460) * ppu, dress.FrameSize);
        Assert.Equal(new Vector2(10, 20) * ppu, dress.Offset);
        Assert.Equal(new Vector4(1, 2, 3, 4) * ppu, dress.Border);
        // The rect is fixed in texture pixels, so its design size shrinks as the scale grows: (16,
        // 12) at 0.5, (2, 1.5) at 4.
        Assert.Equal(new Vector2(8, 6) / ppu, dress.TrimmedSize);
        Assert.Equal(2f, Assets.GetSprite("pers1", "pers1")!.PixelsPerUnit); // the other atlases keep the manifest's
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-1")]
    [InlineData("\"two\"")]
    public async Task An_atlas_with_a_senseless_scale_is_left_out_with_one_log_line(string scale)
    {
        WriteGoodArt();
        WriteRochiiAt($"\"scale\": {scale},");
        await LoadAll();

        // Single over everything from Warning up also proves that the sprites of the skipped atlas
        // are not reported one by one.
        var error = Assert.Single(_host.Engine.Log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.Contains("Atlas 'E-rochii'", error.Message);
        Assert.Null(Assets.GetAtlas("E-rochii"));
        Assert.Equal(2, Assets.GetAtlas("pers1")!.SpriteCount);
    }

    [Fact]
    public async Task A_missing_art_folder_ends_the_load_with_its_error()
    {
        var load = Assets.LoadArt(Path.Combine(_root, "nowhere"));
        // Awaiting must not throw here: the failure is carried in Error and the load still counts
        // as done, with full progress.
        await load.Decoding;
        _host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Contains("manifest not found", load.Error);
        Assert.Single(_host.Engine.Log.Entries, e => e.Message.Contains("Art could not be loaded"));
    }

    [Fact]
    public async Task A_load_can_take_only_the_atlases_it_names_and_leave_the_sounds()
    {
        WriteGoodArt();
        // Sounds are loaded by default, so leaving them out has to be asked for.
        var load = Assets.LoadArt(_root, name => name.StartsWith("pers", StringComparison.Ordinal), sounds: false);
        await load.Decoding;
        for (int i = 0; i < 10 && !load.IsDone; i++) _host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(new[] { "pers1" }, Assets.Atlases.Select(a => a.Name));
        Assert.Empty(Assets.Clips);
    }

    [Fact]
    public void Missing_atlases_sprites_and_sounds_give_null_and_are_logged_once_per_name()
    {
        // An empty atlas is registered so that a missing sprite can be told apart from a missing
        // atlas.
        Assets.Register(new SpriteAtlas("pers2", [], []));
        for (int i = 0; i < 3; i++)
        {
            Assert.Null(Assets.GetAtlas("pers9"));
            Assert.Null(Assets.GetSprite("pers2", "wink"));
            Assert.Null(Assets.GetClip("tune"));
        }
        Assert.Null(Assets.GetSprite("pers2", "blink"));
        var messages = _host.Engine.Log.Entries.Select(e => e.Message).ToList();
        // Ten lookups leave four messages: repeats of a name are silent, but "blink" is a new name
        // in the same atlas and gets its own line.
        Assert.Equal(["Atlas 'pers9' is not loaded", "Sprite 'wink' is not in atlas 'pers2'", "Sound 'tune' is not loaded",
            "Sprite 'blink' is not in atlas 'pers2'"], messages);
    }

    /// <summary>
    /// Area is (w / scale) x (h / scale) / 10000, so 60 x 60 at scale 2 is 30 x 30 / 10000 = 0.09.
    /// The 400 x 400 frame does not count.
    /// </summary>
    [Theory]
    [InlineData(400, 100, 2f, 1f)]     // 200 x 50 design px
    [InlineData(50, 40, 1f, 0.2f)]
    [InlineData(60, 60, 2f, 0.09f)]
    public void Mesh_area_is_the_trimmed_quad_in_square_units_of_100_design_pixels(int w, int h, float scale, float area)
    {
        var sprite = new Sprite("s", new Texture(400, 100), new Rect(0, 0, w, h), new Vector2(400, 400), pixelsPerUnit: scale);
        Assert.Equal(area, sprite.MeshArea, 5);
    }

    [Fact]
    public void A_picture_file_loads_over_frames_for_a_routine_and_a_missing_one_logs()
    {
        var path = Path.Combine(_root, "photo.png");
        File.WriteAllBytes(path, new Texture(3, 2).EncodeToPng());
        var holder = new GameObject("holder").AddComponent<Holder>();
        // Both locals are captured by the routine below, which has no other way to hand its
        // results to the checks.
        Texture? got = null;
        TextureLoader? missing = null;
        holder.StartRoutine(Load());
        System.Collections.IEnumerator Load()
        {
            var op = Assets.LoadTextureAsync(path);
            yield return op;
            got = op.Texture;
            missing = Assets.LoadTextureAsync(Path.Combine(_root, "none.png"));
            yield return missing;
        }

        // The routine resumes only as frames are stepped, so the host is stepped until the second
        // load is done too.
        Until.Holds(() => missing is { IsDone: true }, "both pictures loaded", () => _host.Step());
        Assert.Equal((3, 2, "photo"), (got!.Width, got.Height, got.Name));
        Assert.Null(missing!.Texture);
        Assert.Single(_host.Engine.Log.Entries, e => e.Message.StartsWith("Could not load picture") && e.Message.Contains("none.png"));
    }

    /// <summary>
    /// StartRoutine is called on a component, so the test needs one without behaviour of its own.
    /// </summary>
    sealed class Holder : Component { }
}
