/*
 * Checks when a generated art set is reused and when it is made again, with Ensure expected to
 * return false for the first and true for the second. The first test only reads the set shared
 * through the fixture. The second damages its set, so it works in a temp folder of its own and
 * deletes it at the end.
 */
using Glossy.Art;

namespace Glossy.Art.Tests;

[Collection("art set")]
public sealed class ArtCacheTests(ArtSetFixture set)
{
    [Fact]
    public void A_stamped_set_is_reused_and_other_settings_are_not_ready()
    {
        // These must equal the settings the fixture generated with, scale and seed 1 alike, or the
        // first assertion fails.
        var settings = new ArtSettings(ArtSetFixture.Scale, 1);
        Assert.True(ArtCache.IsReady(set.Root, settings));
        Assert.False(ArtCache.IsReady(set.Root, settings with { Seed = 2 }));
        Assert.False(ArtCache.IsReady(set.Root, settings with { Scale = 2 }));
        Assert.False(ArtCache.Ensure(set.Root, settings));
    }

    [Fact]
    public void A_missing_or_damaged_stamp_means_the_set_is_made_again_the_same_and_killed_runs_are_cleared()
    {
        var root = Path.Combine(Path.GetTempPath(), "glossy-art-cache-" + Guid.NewGuid().ToString("N"));
        var settings = new ArtSettings(0.25f, 7);
        try
        {
            Assert.False(ArtCache.IsReady(root, settings));
            var killed = Path.Combine(Path.GetDirectoryName(root)!, "." + Path.GetFileName(root) + "-1-dead");
            Directory.CreateDirectory(killed);
            Directory.SetLastWriteTimeUtc(killed, DateTime.UtcNow.AddHours(-2));
            Assert.True(ArtCache.Ensure(root, settings));
            Assert.False(Directory.Exists(killed), "a killed run's work folder stays behind");
            var first = File.ReadAllBytes(Path.Combine(root, "atlases", "E-rochii-0.png"));
            File.WriteAllText(Path.Combine(root, ArtCache.StampFile), "garbage");
            File.Delete(Path.Combine(root, "manifest.json"));
            Assert.False(ArtCache.IsReady(root, settings));
            Assert.True(ArtCache.Ensure(root, settings));
            Assert.True(File.Exists(Path.Combine(root, "manifest.json")));
            // Equal bytes show that the same scale and seed give the same page.
            Assert.Equal(first, File.ReadAllBytes(Path.Combine(root, "atlases", "E-rochii-0.png")));
            // The pattern starts with a dot, so it matches work folders beside the root, not the
            // root itself.
            Assert.Empty(Directory.GetDirectories(Path.GetDirectoryName(root)!, "." + Path.GetFileName(root) + "*"));
        }
        finally { if (Directory.Exists(root)) Directory.Delete(root, true); }
    }
}
