/*
 * Gives argument arrays to CommandLine.Parse and checks both of its outcomes: filled LaunchOptions
 * with a null error, or null with an error text that names the trouble. No process or window is
 * started.
 */
using Glossy.Desktop;

namespace Glossy.WindowTests;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_is_read_into_the_launch_options()
    {
        // The -3 after --monkey has to be taken as its value, although it starts with a dash like
        // an option.
        var o = CommandLine.Parse(new[]
        {
            "--data-dir", "/tmp/x", "--size", "450x800", "--scene", "Podium", "--seed", "7", "--frames", "60", "--seconds", "2.5",
            "--screenshot", "a.png", "--script", "s.txt", "--headless", "--mute", "--cheats", "--monkey", "-3", "500", "--busy",
        }, out var error);
        Assert.Null(error);
        Assert.Equal(new LaunchOptions
        {
            DataDir = "/tmp/x", Size = (450, 800), Scene = "Podium", Seed = 7, Frames = 60, Seconds = 2.5f,
            Screenshot = "a.png", Script = "s.txt", Headless = true, Mute = true, Cheats = true, Monkey = (-3, 500), Busy = true,
        }, o);
    }

    [Theory]
    [InlineData("--size", "800", "--size")]
    [InlineData("--size", "10x10", "--size")]
    [InlineData("--frames", "0", "--frames")]
    [InlineData("--seconds", "NaN", "--seconds")]
    [InlineData("--seed", "x", "--seed")]
    [InlineData("--fast", null, "unknown option")]
    [InlineData("--scene", null, "needs a value")]
    [InlineData("--monkey", "7", "--monkey")]
    [InlineData("--monkey", "x", "--monkey")]
    public void Bad_options_are_refused_with_a_reason(string name, string? value, string reason)
    {
        // A null value means the option stands alone, so "--scene" becomes an array of one and
        // must be refused for lack of a value.
        var args = value == null ? new[] { name } : new[] { name, value };
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.Contains(reason, error);
    }
}
