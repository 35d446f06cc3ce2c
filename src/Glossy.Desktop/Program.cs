/*
 * Turns the arguments into options and runs them; arguments that don't parse exit with 2.
 */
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
return DesktopRun.Run(options);
