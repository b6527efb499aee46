using BenchmarkDotNet.Attributes;

namespace Homestead.Bench;

/// <summary>One frame of the farm's main thread, headless: the update, then the draw-list collect.</summary>
public class FrameBenchmarks
{
    HeadlessFarm farm = null!;

    [Params(1, 10)]
    public int Scale { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        farm = new HeadlessFarm(Scale);
        // past the farm's start: the first frames run the start hooks and lay the dialogs out
        for (var i = 0; i < 600; i++)
        {
            farm.Update();
            farm.Collect();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => farm.Dispose();

    [Benchmark]
    public void Update() => farm.Update();

    [Benchmark]
    public void Collect() => farm.Collect();
}
