using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Homestead.Desktop.Hosting;

/// <summary>
/// What the benchmark's start-up runner compares between the game and a bare window: when the first frame
/// and the first real frame were presented, the longest frame after that, CPU time, main-thread
/// allocations and fill per settled frame, and the resident memory over time. Written as one line of
/// <c>key=value</c> pairs to the file <see cref="Variable"/> names, when it names one; nothing otherwise.
/// </summary>
internal sealed class RunReport
{
    public const string Variable = "HOMESTEAD_BENCH_REPORT";

    /// <summary>Frames after the first real frame before the settled measures start.</summary>
    public const int SettleFrames = 600;

    readonly string path;
    readonly DateTime processStart;
    readonly Timer sampler;
    readonly List<(double seconds, long rss)> rss = new();
    long lastPresent;
    double firstPresentMs = -1, firstRealMs = -1, maxFrameMs;
    int realFrames;
    TimeSpan cpuAtSettle;
    long allocatedAtSettle;
    int settledFrames;
    double fill;
    double sprites;

    RunReport(string path, DateTime processStart)
    {
        this.path = path;
        this.processStart = processStart;
        // sampled on the timer's thread, so the main thread's allocations stay the frames' own
        sampler = new Timer(_ => Sample(), null, TimeSpan.Zero, TimeSpan.FromSeconds(5));
    }

    /// <summary>A report when the environment asks for one.</summary>
    public static RunReport? FromEnvironment(DateTime processStart) =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } p ? new RunReport(p, processStart) : null;

    double SinceStart => (DateTime.Now - processStart).TotalMilliseconds;

    /// <summary>After each present; <paramref name="real"/> once the frame shows what the run is for (the farm).</summary>
    public void Presented(bool real, double screensFilled, int spritesDrawn)
    {
        var now = Stopwatch.GetTimestamp();
        if (firstPresentMs < 0) firstPresentMs = SinceStart;
        if (!real)
        {
            lastPresent = now;
            return;
        }
        if (firstRealMs < 0) firstRealMs = SinceStart;
        else maxFrameMs = Math.Max(maxFrameMs, Stopwatch.GetElapsedTime(lastPresent, now).TotalMilliseconds);
        lastPresent = now;
        realFrames++;
        if (realFrames == SettleFrames)
        {
            cpuAtSettle = Process.GetCurrentProcess().TotalProcessorTime;
            allocatedAtSettle = GC.GetAllocatedBytesForCurrentThread();
        }
        else if (realFrames > SettleFrames)
        {
            settledFrames++;
            fill += screensFilled;
            sprites += spritesDrawn;
        }
    }

    void Sample()
    {
        var r = ReadStatus("VmRSS:");
        lock (rss) rss.Add((SinceStart / 1000, r));
    }

    /// <summary>Writes the report; safe to call more than once (the first call writes).</summary>
    public void Finish()
    {
        sampler.Dispose();
        if (File.Exists(path) && new FileInfo(path).Length > 0) return;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtSettle;
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuAtSettle;
        Sample();
        var s = new StringBuilder();
        void Put(string key, double value) => s.Append(key).Append('=').Append(value.ToString("R", CultureInfo.InvariantCulture)).Append(' ');
        Put("first_present_ms", firstPresentMs);
        Put("first_real_ms", firstRealMs);
        Put("max_frame_ms", maxFrameMs);
        Put("settled_frames", settledFrames);
        if (settledFrames > 0)
        {
            Put("cpu_ms_per_frame", cpu.TotalMilliseconds / settledFrames);
            Put("alloc_bytes_per_frame", (double)allocated / settledFrames);
            Put("fill_screens", fill / settledFrames);
            Put("sprites_per_frame", sprites / settledFrames);
        }
        Put("peak_rss_mib", ReadStatus("VmHWM:") / 1024.0);
        s.Append("rss_kib=");
        lock (rss) s.AppendJoin(',', rss.Select(r => r.seconds.ToString("F0", CultureInfo.InvariantCulture) + ":" + r.rss));
        File.WriteAllText(path, s.ToString().TrimEnd() + "\n");
    }

    /// <summary>A kB figure of /proc/self/status (Linux); 0 elsewhere.</summary>
    static long ReadStatus(string field)
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status)) return 0;
        foreach (var line in File.ReadLines(status))
            if (line.StartsWith(field, StringComparison.Ordinal))
                return long.Parse(line.AsSpan(field.Length).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
        return 0;
    }
}
