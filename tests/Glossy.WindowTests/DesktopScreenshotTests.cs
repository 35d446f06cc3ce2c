/*
 * Runs the desktop program as a child process and judges it from outside, by its exit code, its
 * error output and what it leaves on disk. Each test works under a temp path with a new GUID in
 * it, so runs do not meet. The class is in the window collection because the screenshot run opens
 * a real window and needs the display which that fixture provides.
 */
using Glossy.Engine;

namespace Glossy.WindowTests;

[Collection(WindowCollection.Name)]
public sealed class DesktopScreenshotTests
{
    [Fact]
    public void The_desktop_writes_a_real_screenshot_of_its_window_after_the_given_frames()
    {
        var dir = Path.Combine(Path.GetTempPath(), $"glossy-shot-{Guid.NewGuid():N}");
        var file = Path.Combine(dir, "shot.png");
        try
        {
            // The data folder lies inside the same temp folder, so the one delete at the end
            // removes both.
            var run = DesktopProcess.Run("--frames", "60", "--screenshot", file, "--size", "450x800", "--mute", "--data-dir", Path.Combine(dir, "data"));
            Assert.True(run.ExitCode == 0, run.Report);
            var shot = Texture.LoadPng(File.ReadAllBytes(file));
            Assert.Equal((450, 800), (shot.Width, shot.Height));
            var colours = new HashSet<uint>();
            // Every tenth pixel each way gives 45 x 80 = 3600 samples, enough to tell a drawn
            // scene from a blank window.
            for (int y = 0; y < shot.Height; y += 10)
                for (int x = 0; x < shot.Width; x += 10) colours.Add(shot.GetPixel(x, y).ToRgba32());
            Assert.True(colours.Count > 3, $"the screenshot has only {colours.Count} colours");
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void A_data_folder_with_exactly_one_dot_is_refused_before_anything_is_written()
    {
        var dir = Path.Combine(Path.GetTempPath(), $"glossy{Guid.NewGuid():N}", "my.data");
        var run = DesktopProcess.Run("--headless", "--data-dir", dir);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("exactly one dot", run.Errors);
        Assert.False(Directory.Exists(dir));
    }

    [Theory]
    [InlineData("a file in its place")]
    [InlineData("a file in place of its parent")]
    public void A_data_folder_that_cannot_be_made_still_starts_the_game_which_says_once_that_it_cannot_save(string how)
    {
        var dir = Path.Combine(Path.GetTempPath(), $"glossy-blocked-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        var blocker = Path.Combine(dir, "blocker");
        File.WriteAllText(blocker, "not a folder");
        try
        {
            // Either the data path is itself a file, or it lies below one; a folder can be made in
            // neither case.
            var run = DesktopProcess.Run("--headless", "--frames", "10", "--data-dir", how == "a file in its place" ? blocker : Path.Combine(blocker, "data"));
            Assert.True(run.ExitCode == 0, run.Report);
            // Single fails on no match as well as on a second one, so ten frames must not repeat
            // the message.
            Assert.Single(System.Text.RegularExpressions.Regex.Matches(run.Errors, "progress cannot be saved"));
            Assert.Equal("not a folder", File.ReadAllText(blocker));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
