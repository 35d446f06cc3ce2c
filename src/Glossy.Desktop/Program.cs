using Glossy;
using Glossy.Desktop;
using Glossy.Engine;

StartupTimeline.Mark("main entered");
var options = CommandLine.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
// A headless run compiles other code; its profile would not help the window's start.
if (!options.Headless) CacheFolder.StartJitProfile();
return DesktopRun.Run(options);
