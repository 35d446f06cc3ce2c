/*
 * Runs PictureFile.Write against a real temporary directory tree that has been prepared with an
 * obstacle, then compares the disk before and after. The constructor makes the tree with a
 * bystander file in a folder next to the pictures folder, and Dispose deletes it all. The pictures
 * folder itself is not made there: a case creates it if its obstacle needs it, and the full disk
 * case starts without one. Disk takes the snapshots that the assertions compare.
 */
namespace Glossy.Engine.Tests.services;

/// <summary>A picture written into a folder that holds the player's own files, links and too little room.</summary>
public sealed class PictureFileTests : IDisposable
{
    const string Name = "Cover 2026-03-05 10-00-00.png";
    const string Own = "the player's own file";
    static readonly byte[] Picture = [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3, 4, 5, 6, 7, 8];

    readonly string _root = Directory.CreateTempSubdirectory("glossy-picture-file-").FullName;
    readonly string _folder;
    readonly string _outside;

    public PictureFileTests()
    {
        _folder = Path.Combine(_root, "Pictures", "Glossy");
        _outside = Path.Combine(_root, "elsewhere");
        Directory.CreateDirectory(_outside);
        File.WriteAllText(Path.Combine(_outside, "victim.txt"), Own);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    static IEnumerable<string> Names() => PhotoGallery.NumberedNames(Name);

    /// <summary>Every file and link under the test's folders, what each holds (a link: where it leads; not followed).</summary>
    Dictionary<string, string> Disk() => Entries(_root)
        .ToDictionary(p => p, p => new FileInfo(p).LinkTarget is { } target ? "-> " + target : File.ReadAllText(p));

    /// <summary>
    /// Links are yielded as entries and not entered, so a linked folder does not list its target's
    /// files twice. Directories are replaced by their contents, so an empty folder leaves no trace
    /// in a snapshot.
    /// </summary>
    static IEnumerable<string> Entries(string folder) => Directory.EnumerateFileSystemEntries(folder)
        .SelectMany(p => !SafeFile.IsLink(p) && Directory.Exists(p) ? Entries(p) : [p]);

    /// <summary>
    /// The second value is the file name the picture must end up under, or null where the write
    /// must fail. A link at the first name pushes the picture on to the "(2)" name, even if the
    /// link leads nowhere, while a file at a temporary name does not cost it the first name.
    /// </summary>
    public static TheoryData<string, string?> Hostile => new()
    {
        { "full disk", null },
        { "linked folder", Name },
        { "the player's file at the temporary name", Name },
        { "a link at the name", "Cover 2026-03-05 10-00-00 (2).png" },
        { "a link to nothing at the name", "Cover 2026-03-05 10-00-00 (2).png" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_picture_is_made_new_and_whole_and_leaves_everything_else_as_it_stood(string hostile, string? written)
    {
        Action<Stream> fill = file => file.Write(Picture);
        // Where the picture physically lands. It differs from _folder only in the linked folder
        // case, where the snapshot lists the new file under the link's target.
        var pictures = _folder;
        switch (hostile)
        {
            case "full disk":
                fill = file =>
                {
                    // Five of the twelve bytes are flushed before the throw, so the failure comes
                    // with a partly written file to clean up.
                    file.Write(Picture, 0, 5);
                    file.Flush();
                    throw new IOException("No space left on device");
                };
                break;
            case "linked folder":
                Directory.CreateDirectory(Path.GetDirectoryName(_folder)!);
                Directory.CreateSymbolicLink(_folder, _outside);
                pictures = _outside;
                break;
            case "the player's file at the temporary name":
                Directory.CreateDirectory(_folder);
                // Both spellings, with and without the leading dot, are occupied by the player's
                // file, and both must keep their text.
                File.WriteAllText(Path.Combine(_folder, Name + ".tmp"), Own);
                File.WriteAllText(Path.Combine(_folder, "." + Name + ".tmp"), Own);
                break;
            case "a link at the name":
                Directory.CreateDirectory(_folder);
                File.CreateSymbolicLink(Path.Combine(_folder, Name), Path.Combine(_outside, "victim.txt"));
                break;
            default:
                Directory.CreateDirectory(_folder);
                File.CreateSymbolicLink(Path.Combine(_folder, Name), Path.Combine(_outside, "not-there.png"));
                break;
        }
        var before = Disk();

        string? path = null;
        var failure = Record.Exception(() => path = PictureFile.Write(_folder, Names(), fill));

        var after = Disk();
        // A vanished entry gives null here and so fails, as does a changed text or a redirected
        // link.
        Assert.All(before, kv => Assert.Equal(kv.Value, after.GetValueOrDefault(kv.Key)));
        // Writing through the dangling link would have created this file.
        Assert.False(File.Exists(Path.Combine(_outside, "not-there.png")));
        if (written == null)
        {
            Assert.IsType<IOException>(failure);
            Assert.Equal(before.Keys.Order(), after.Keys.Order()); // not even an empty file is left behind
            return;
        }
        Assert.Null(failure);
        Assert.Equal(Path.Combine(_folder, written), path);
        Assert.Equal(Picture, File.ReadAllBytes(Path.Combine(pictures, written)));
        // ReadAllBytes follows links, so the bytes alone would not show that the result is a
        // regular file.
        Assert.Null(new FileInfo(Path.Combine(pictures, written)).LinkTarget);
        Assert.Equal([Path.Combine(pictures, written)], after.Keys.Except(before.Keys)); // and no temporary file
    }

    [Fact]
    public void With_every_name_taken_the_picture_is_refused_and_nothing_is_left()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, Name), Own);
        var before = Disk();

        // The list holds just the one taken name, so there is no numbered name to fall back on.
        Assert.Throws<IOException>(() => PictureFile.Write(_folder, [Name], Picture));

        Assert.Equal(before, Disk());
    }
}
