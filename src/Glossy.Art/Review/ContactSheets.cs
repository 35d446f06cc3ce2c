/*
 * Draws PNG overviews of the planned art for checking by eye. Write builds the plan and collects
 * one job per sheet, or per group of sheets, then runs them in parallel. Each job arranges its
 * subjects as cells, a cell being a list of draw callbacks painted bottom to top, and hands them
 * to Grid, which lays them out and saves the file. Sprites are redrawn from their recipes, so no
 * generated atlas is needed.
 */
using Glossy.Art.Atlas;
using Glossy.Art.Drawing;
using Glossy.Art.Figure;
using Glossy.Art.Generation;
using Glossy.Art.Stage;
using SkiaSharp;

namespace Glossy.Art.Review;

/// <summary>Review pictures: every item of a category on a model, the buttons, the stage, the covers and the skin.</summary>
public static class ContactSheets
{
    public static void Write(string dir, int seed)
    {
        Directory.CreateDirectory(dir);
        var plan = ArtPlan.Build(seed);
        // The sheets rely on sprite positions within a model: 0 is the base, 1 the hair that a
        // hairstyle replaces, and 2 goes over the clothes.
        var models = plan.Atlases.Where(a => a.Name.StartsWith("pers")).ToArray();
        var body = new SKRect(0, 0, BodyTemplate.W, BodyTemplate.H);
        // Jobs share the plan and may run the same recipe's callback at the same time, so drawing
        // code must not keep changeable shared state. Each job writes files of its own.
        var jobs = new List<Action>
        {
            () => Grid(Path.Combine(dir, "models.png"), models.Select(m => Layers(m.Sprites[0], m.Sprites[1], m.Sprites[2])).ToArray(), body, 6, 1),
            () => Grid(Path.Combine(dir, "models-faces.png"), models.Select(m => Layers(m.Sprites[0], m.Sprites[1])).ToArray(), new SKRect(100, 14, 180, 104), 6, 3),
            () => Grid(Path.Combine(dir, "models-blinks.png"), models.SelectMany(m => new[] { Layers(m.Sprites[0], m.Sprites[4]), Layers(m.Sprites[0], m.Sprites[5]), Layers(m.Sprites[0], m.Sprites[3]) }).ToArray(), new SKRect(110, 45, 170, 80), 6, 3),
            () => Grid(Path.Combine(dir, "models-greetings.png"), models.Select(m => Layers(m.Sprites[6], m.Sprites[7].Draw.Then(20, 36))).ToArray(), new SKRect(0, 0, 230, 150), 4, 1),
        };
        // The first sprite's frame width sorts the atlases: body width means something worn, stage
        // width means scenery.
        foreach (var atlas in plan.Atlases.Where(a => a.Name.StartsWith("E-") && a.Sprites[0].FrameW == BodyTemplate.W))
        {
            // A hairstyle replaces the model's own hair; everything else is worn over it.
            bool hair = atlas.Name.EndsWith("coafuri");
            var dressed = atlas.Sprites.Select((s, i) =>
            {
                // Models take turns wearing the items, starting again from the first when there
                // are more items than models.
                var m = models[i % models.Length].Sprites;
                return hair ? Layers(m[0], s, m[2]) : Layers(m[0], m[1], s, m[2]);
            }).ToArray();
            jobs.Add(() => Grid(Path.Combine(dir, atlas.Name + ".png"), dressed, body, 8, 1));
        }
        foreach (var atlas in plan.Atlases.Where(a => a.Name.StartsWith("E-") && a.Sprites[0].FrameW == StagePainter.Frame.W))
        {
            var wall = plan.Atlases.First(a => a.Name == "E-pereti").Sprites[1];
            var floor = plan.Atlases.First(a => a.Name == "E-podele").Sprites[0];
            // Scenery is shown over one fixed wall and floor. When the atlas is itself the walls
            // or floors, only the opposite part is put behind it.
            var cells = atlas.Sprites.Select(s => atlas.Name is "E-pereti" or "E-podele" ? Layers(atlas.Name == "E-pereti" ? floor : wall, s) : Layers(wall, floor, s)).ToArray();
            jobs.Add(() => Grid(Path.Combine(dir, atlas.Name + ".png"), cells, new SKRect(0, 0, StagePainter.Frame.W, StagePainter.Frame.H), 6, 0.4f));
        }
        jobs.Add(() => Covers(Path.Combine(dir, "covers.png"), plan));
        jobs.Add(() => Outfits(Path.Combine(dir, "outfits.png"), plan, models));
        jobs.Add(() => Buttons(dir, plan));
        foreach (var atlas in plan.Atlases.Where(a => !a.Name.StartsWith("E-") && !a.Name.StartsWith("pers")))
            jobs.Add(() => Skin(Path.Combine(dir, "skin-" + atlas.Name + ".png"), atlas));
        // Returns once every job has ended; failures come back together in an AggregateException.
        Parallel.Invoke(jobs.ToArray());
    }

    /// <summary>
    /// Shifts a drawing; despite the name it does not chain a second one. Save and restore keep the
    /// shift from reaching whatever is drawn next.
    /// </summary>
    static Action<SKCanvas> Then(this Action<SKCanvas> draw, float dx, float dy) => c => { c.Save(); c.Translate(dx, dy); draw(c); c.Restore(); };

    /// <summary>
    /// Takes recipes and ready-made callbacks side by side; any other type fails on the cast.
    /// </summary>
    static Action<SKCanvas>[] Layers(params object[] layers) =>
        layers.Select(l => l is SpriteRecipe s ? s.Draw : (Action<SKCanvas>)l).ToArray();

    /// <summary>Each cover: one frame, title, subtitle and filter over a stand-in photo of a model on stage.</summary>
    static void Covers(string path, ArtPlan plan)
    {
        var get = (string n) => plan.Atlases.First(a => a.Name == n).Sprites;
        var model = plan.Atlases.First(a => a.Name == "pers1").Sprites;
        var wall = get("E-pereti"); var frames = get("E-rame"); var titles = get("E-titlu"); var subs = get("E-subtitlu"); var filters = get("E-filtru");
        // Stepping by 5 through 12 walls visits each once, as the two share no factor: 0, 5, 10, 3
        // and so on. The filter comes before the frame and lettering, so it tints only the photo.
        var cells = Enumerable.Range(0, 12).Select(i => new Action<SKCanvas>[]
        {
            wall[(i * 5) % 12].Draw.Then(-48, -140),
            c => { c.Save(); c.Translate(30, 150); c.Scale(1.5f); model[0].Draw(c); model[1].Draw(c); c.Restore(); },
            filters[i].Draw, frames[i].Draw, titles[i].Draw, subs[i].Draw,
        }).ToArray();
        Grid(path, cells, new SKRect(0, 0, 480, 740), 6, 0.5f);
    }

    /// <summary>Whole looks from every collection, layered as the model view stacks them, at full size.</summary>
    static void Outfits(string path, ArtPlan plan, AtlasRecipe[] models)
    {
        var cells = new List<Action<SKCanvas>[]>();
        for (int col = 0; col < 4; col++)
        {
            // The numbers used on cats below are positions in this collection's category list,
            // which needs at least ten entries.
            var cats = Catalogue.Collections.Categories(col).Select(c => plan.Atlases.First(a => a.Name == Catalogue.Collections.ElementAtlas(col, c)).Sprites).ToArray();
            for (int look = 0; look < 4; look++)
            {
                // Sixteen looks share twelve models, so the last four reuse the first four.
                var m = models[(col * 4 + look) % 12].Sprites;
                int i = look * 3 + col;
                var layers = new List<SpriteRecipe> { m[0] };
                // Looks 0 and 2 wear one piece from cats[1]; looks 1 and 3 combine cats[2] with
                // cats[3] or cats[4]. The order of the Add calls is the stacking order.
                bool dress = look % 2 == 0;
                layers.Add(look == 3 ? m[1] : cats[0][i % cats[0].Count]);
                if (dress) layers.Add(cats[1][i % cats[1].Count]);
                // Collection 0 puts this model layer beneath cats[2] and the others put it above;
                // dress looks come out the same either way.
                if (col == 0) layers.Add(m[2]);
                if (!dress) layers.Add(cats[2][i % cats[2].Count]);
                if (col != 0) layers.Add(m[2]);
                if (!dress) layers.Add(look == 1 ? cats[3][i % cats[3].Count] : cats[4][i % cats[4].Count]);
                layers.Add(cats[5][i % cats[5].Count]);
                // The paired conditions here and below add cats[6] and cats[9] exactly once per
                // look, changing only their depth by collection.
                if (col < 2) layers.Add(cats[6][(i + 1) % cats[6].Count]);
                if (col == 2) layers.Add(cats[9][i % cats[9].Count]);
                layers.Add(cats[7][i % cats[7].Count]);
                if (col >= 2) layers.Add(cats[6][i % cats[6].Count]);
                layers.Add(cats[8][i % cats[8].Count]);
                if (col != 2) layers.Add(cats[9][i % cats[9].Count]);
                cells.Add(Layers(layers.ToArray()));
            }
        }
        Grid(path, cells.ToArray(), new SKRect(60, 0, 220, 460), 8, 1.6f);
        // Cells 0, 5, 10 and 15 give one look from each collection, and a different look number
        // each time.
        Grid(Path.Combine(Path.GetDirectoryName(path)!, "closeups.png"), new[] { cells[0], cells[5], cells[10], cells[15] }, new SKRect(70, 10, 210, 300), 4, 3.5f);
    }

    static void Buttons(string dir, ArtPlan plan)
    {
        var bounds = new Dictionary<string, SKRect>();
        // Measures the elements afresh at quarter scale, since only their bounds are needed to
        // frame the buttons.
        foreach (var atlas in plan.Atlases.Where(a => a.Name.StartsWith("E-")))
            foreach (var s in atlas.Sprites)
                bounds[s.Name] = SpriteRenderer.Render(s, 0.25f).DesignBounds;
        foreach (var group in new[] { "B-", "B-L1-", "B-L2-", "B-L3-" })
        {
            // "B-" is also a prefix of the other three groups, so theirs are excluded here to
            // avoid showing them twice.
            var atlases = plan.Buttons.Where(b => b.Name.StartsWith(group) && (group != "B-" || !b.Name.StartsWith("B-L"))).ToArray();
            var cells = atlases.SelectMany(a => a.Items.Select(i => Layers(ItemButtons.Recipe(i, bounds[i.Element.Name])))).ToArray();
            Grid(Path.Combine(dir, $"buttons-{group.Trim('-')}.png"), cells, new SKRect(0, 0, ItemButtons.Size, ItemButtons.Size), 16, 1);
        }
    }

    static void Skin(string path, AtlasRecipe atlas)
    {
        float w = atlas.Sprites.Max(s => s.FrameW), h = atlas.Sprites.Max(s => s.FrameH);
        // Shrinks so the longest side is at most 300 pixels and never enlarges: a height of 1024
        // gives about 0.29.
        float scale = Math.Min(1, 300 / Math.Max(w, h));
        var cells = atlas.Sprites.Select(s => new Action<SKCanvas>[] { c => { c.Translate((w - s.FrameW) / 2, (h - s.FrameH) / 2); s.Draw(c); } }).ToArray();
        Grid(path, cells, new SKRect(0, 0, w, h), Math.Min(8, cells.Length), scale, checker: true);
    }

    static void Grid(string path, Action<SKCanvas>[][] cells, SKRect frame, int columns, float scale, bool checker = false)
    {
        columns = Math.Max(1, Math.Min(columns, cells.Length));
        float cellW = frame.Width * scale + 6, cellH = frame.Height * scale + 6;
        // Rounds up so a partly filled last row still gets space: 13 cells in 6 columns make (13 +
        // 5) / 6 = 3 rows.
        int rows = (cells.Length + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo((int)(columns * cellW), (int)(rows * cellH)));
        var c = surface.Canvas;
        c.Clear(checker ? Ink.Hex(0x9E8FA8) : Ink.Hex(0xFBF3F7));
        for (int i = 0; i < cells.Length; i++)
        {
            c.Save();
            c.Translate(i % columns * cellW + 3, i / columns * cellH + 3);
            // Clips before scaling, in output pixels, so drawings that overrun the frame cannot
            // enter the 6-pixel gaps between cells.
            c.ClipRect(new SKRect(0, 0, cellW - 6, cellH - 6));
            c.Scale(scale);
            c.Translate(-frame.Left, -frame.Top);
            // Each layer gets its own save and restore, so a callback may move the canvas without
            // shifting the layers above it.
            foreach (var layer in cells[i]) { c.Save(); layer(c); c.Restore(); }
            c.Restore();
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
