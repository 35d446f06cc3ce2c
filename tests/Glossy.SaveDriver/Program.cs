using Glossy;
using Glossy.Engine;

// The game's data layer over DIR, on its own: it prints the generation each of the ten save files was loaded
// with, then saves generation after generation until it is killed, telling as each is in place. The kill test reads
// the first line of the next run to see what a crash at a random moment left behind.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Glossy.SaveDriver DATADIR");
    return 2;
}
using var host = new HeadlessHost(new EngineOptions
{
    App = GameInfo.App(args[0]),
    Clock = new ManualClock(new DateTime(2024, 3, 3, 14, 5, 9)),
    Seed = 1,
});
host.Engine.Scenes.Register(new SceneDefinition("PreLoading", _ => []));
var store = new GameObject("DataManager").AddComponent<DataManager>();
var loaded = Generation.Read();
Console.WriteLine("loaded " + string.Join(' ', loaded));
Console.Out.Flush();
for (int g = loaded.Max() + 1; ; g++)
{
    Generation.Write(g);
    store.SaveGameData();
    Console.WriteLine("saved " + g);
}
