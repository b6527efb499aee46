/*
 * Times the farm's update and collect with BenchmarkDotNet inside this process and hands each
 * median and allocation count to the result table. Once the timing is over it loads one farm at
 * each scale, just to count the objects that the table names beside the costs.
 */
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Perfolizer.Horology;

namespace Homestead.Bench;

/// <summary>The frame benchmarks in this process, their medians and allocations into the table.</summary>
public static class HeadlessRun
{
    public static void Run(ResultTable table)
    {
        // Each benchmark gets 4 warm-up and 15 measured iterations of about 250 ms.
        var job = Job.Default
            .WithToolchain(InProcessEmitToolchain.Instance)
            .WithWarmupCount(4)
            .WithIterationCount(15)
            .WithIterationTime(TimeInterval.FromMilliseconds(250));
        var config = ManualConfig.CreateEmpty()
            .AddJob(job)
            .AddDiagnoser(MemoryDiagnoser.Default)
            .AddColumnProvider(DefaultColumnProviders.Instance)
            .AddLogger(ConsoleLogger.Default)
            // its logs go to a temp folder, not into the working tree
            .WithArtifactsPath(Path.Combine(Path.GetTempPath(), "homestead-bench-artifacts"));
        var summary = BenchmarkRunner.Run<FrameBenchmarks>(config);
        foreach (var report in summary.Reports)
        {
            // A benchmark that produced no statistics is left out, and the table then shows NaN
            // for its time.
            if (report.ResultStatistics is not { } stats) continue;
            var scale = (int)report.BenchmarkCase.Parameters["Scale"];
            var name = report.BenchmarkCase.Descriptor.WorkloadMethod.Name;
            var bytes = report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase) ?? 0;
            // BenchmarkDotNet reports nanoseconds and the table holds microseconds, so a median of
            // 25,000 becomes 25.
            table.AddHeadless(name, scale, stats.Median / 1000.0, bytes);
        }
        using var one = new HeadlessFarm(1);
        using var ten = new HeadlessFarm(10);
        table.Objects = (one.ObjectCount, ten.ObjectCount);
    }
}
