using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Glossy.Bench;

// Checked before discovery, so a process started with this argument draws its window and exits
// without constructing a benchmark.
if (args is [StartupBenchmark.EmptyWindowChild]) { StartupBenchmark.DrawEmptyWindow(); return 0; }

var benchmarks = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name, StringComparer.Ordinal)
    .ToList();

var size = new RunSize(Smoke: args.Contains("--smoke"));
var name = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal)) ?? "";
var chosen = name == "all" ? benchmarks : benchmarks.Where(b => b.Name == name).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"usage: Glossy.Bench NAME|all [--smoke]   (NAME one of: {string.Join(", ", benchmarks.Select(b => b.Name))})");
    return 2;
}
var figures = new Figures(Console.Out);
var failed = new List<string>();
foreach (var b in chosen)
{
    Console.WriteLine($"# {b.Name}");
    // Each finds the game as a new process does, whatever ran before it; one failing says so and leaves the others
    // to run, and the exit code tells of it at the end.
    Glossy.GameState.ForgetAll();
    long started = Stopwatch.GetTimestamp();
    try { b.Run(figures, size); }
    catch (Exception e)
    {
        failed.Add(b.Name);
        Console.Out.Flush();
        Console.Error.WriteLine($"benchmark {b.Name} failed: {e}");
    }
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"# {b.Name} took {Stopwatch.GetElapsedTime(started).TotalSeconds:0.0} s"));
}
if (failed.Count == 0) return 0;
Console.Error.WriteLine($"failed benchmarks: {string.Join(", ", failed)}");
return 1;
