namespace Glossy.Tests.play;

/// <summary>One whole play from a first start to a saved cover, and the next start on what it saved.</summary>
public sealed class RoadTests
{
    [Fact]
    public void Explore()
    {
        using var road = new RoadOfOnePlay();
        int logged = 0;
        File.WriteAllText("/tmp/road-explore.log", "");
        void Dump(string at)
        {
            var e = road.Host.Engine.Log.Entries;
            var lines = e.Skip(logged).Select(x => $"  {x.Level} {x.Message}").ToList();
            logged = e.Count;
            File.AppendAllLines("/tmp/road-explore.log", [$"{at} scene={road.Host.Scenes.ActiveScene.Name} d={DataManager.PlayerData?.Diamonds}", .. lines]);
        }
        var seen = road.Play(Dump);
        Dump("end");
        Assert.Fail("explore");
    }
}
