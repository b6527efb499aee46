/*
 * Runs the chosen halves of the bench into one table and prints it last; a bad command line exits
 * with 2, and help exits with 0.
 */
using Homestead.Bench;

BenchOptions options;
try
{
    options = BenchOptions.Parse(args);
}
catch (Exception e) when (e is ArgumentException or FormatException)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}

if (options.Help)
{
    Console.WriteLine(BenchOptions.Usage);
    return 0;
}

var table = new ResultTable();
if (options.Headless) HeadlessRun.Run(table);
if (options.Startup)
{
    using var runner = new StartupRunner(options);
    runner.Run();
    table.AddStartup(runner);
}
Console.WriteLine();
Console.WriteLine(table.Render());
return 0;
