/*
 * Collects the concrete IBenchmark types of this assembly, sorted by name, then runs the one named
 * by the first argument, or the whole set for "all", printing figures to standard output.
 */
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

var name = args.Length > 0 ? args[0] : "";
var chosen = name == "all" ? benchmarks : benchmarks.Where(b => b.Name == name).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"usage: Glossy.Bench NAME|all   (NAME one of: {string.Join(", ", benchmarks.Select(b => b.Name))})");
    return 2;
}
var figures = new Figures(Console.Out);
foreach (var b in chosen)
{
    Console.WriteLine($"# {b.Name}");
    b.Run(figures);
}
return 0;
