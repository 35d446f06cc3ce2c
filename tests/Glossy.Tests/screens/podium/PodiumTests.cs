/*
 * Starts a new bed and checks that the podium scene is active with dress-up data present, giving
 * the log as the failure message.
 */
using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.Tests.screens.podium;

public sealed class PodiumTests
{
    [Fact]
    public void Debug_start()
    {
        using var bed = new PodiumBed();
        Assert.Equal("Podium", bed.Host.Scenes.ActiveScene.Name);
        var log = string.Join("\n", bed.Automation.LogEntries.Select(e => e.Level + " " + e.Message));
        Assert.True(CharacterDataClass.TemporaryDressupData.Count > 0, log);
    }
}
