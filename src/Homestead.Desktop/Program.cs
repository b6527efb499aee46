/*
 * Parses the command line and runs the host, unless parsing gives null options: then its exit code
 * ends the process.
 */
using System.Diagnostics;
using Homestead.Desktop.Cli;
using Homestead.Desktop.Hosting;

namespace Homestead.Desktop;

internal static class Program
{
    static int Main(string[] args)
    {
        var processStart = Process.GetCurrentProcess().StartTime;
        var options = CommandLine.Parse(args, Console.Out, Console.Error, out var exitCode);
        return options == null ? exitCode : HostRun.Run(options, processStart);
    }
}
