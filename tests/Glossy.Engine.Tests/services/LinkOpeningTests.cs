/*
 * Checks what a headless host does when asked to open a link: web addresses are recorded and
 * logged, and other strings are refused with a warning. It also checks that such a host throws on
 * construction when it is given the system's browser.
 */
using Glossy.Engine;

namespace Glossy.Engine.Tests.services;

public sealed class LinkOpeningTests
{
    [Theory]
    [InlineData("https://example.org/page?id=1", true)]
    [InlineData("http://example.org/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("no address", false)]
    public void A_headless_host_writes_web_links_down_and_logs_them_and_refuses_the_rest(string url, bool opens)
    {
        // A new host for each case, so the exact comparison with Opened sees no link from another
        // one.
        using var host = new HeadlessHost();
        Assert.Equal(opens, host.Engine.App.OpenUrl(url));
        Assert.Equal(opens ? [new Uri(url)] : [], host.Links.Opened);
        Assert.Equal(opens, host.Engine.Log.Contains("Link recorded, not opened: " + url, LogLevel.Info));
        Assert.Equal(!opens, host.Engine.Log.Contains($"Refused to open '{url}'", LogLevel.Warning));
    }

    [Fact]
    public void A_headless_host_given_the_systems_browser_refuses_to_start()
    {
        var e = Assert.Throws<InvalidOperationException>(() => new HeadlessHost(new EngineOptions { App = new AppInfo { Links = new SystemLinkOpener() } }));
        Assert.Contains(nameof(RecordingLinkOpener), e.Message);
    }
}
