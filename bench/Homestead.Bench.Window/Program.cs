/*
 * Reads option and value pairs, then opens the bare window and runs it until its frames are drawn.
 * The process start time is read first, so the run report and the constructor timing on stderr
 * both count from launch.
 */
using System.Diagnostics;
using System.Globalization;
using Homestead.Bench.Window;

var processStart = Process.GetCurrentProcess().StartTime;
int frames = 600, width = 1280, height = 720, sprites = 0;
double fill = 0;
// Steps by pairs, a name at i and its value at i + 1; "--window 1280x720" gives wh as 1280 and
// 720.
for (var i = 0; i + 1 < args.Length; i += 2)
    switch (args[i])
    {
        case "--frames": frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--fill": fill = double.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--sprites": sprites = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--window":
            var wh = args[i + 1].Split('x');
            width = int.Parse(wh[0], CultureInfo.InvariantCulture);
            height = int.Parse(wh[1], CultureInfo.InvariantCulture);
            break;
        default: throw new ArgumentException($"unknown option {args[i]}");
    }
using var window = new BareWindow(processStart, frames, width, height, fill, sprites);
Console.Error.WriteLine($"ctor done {(DateTime.Now - processStart).TotalMilliseconds}");
window.Run();
return 0;
