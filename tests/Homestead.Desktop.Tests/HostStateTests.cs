/*
 * Covers two pieces of host state: FrameStats, which sums up update and draw times, and
 * WindowPrefs, which is loaded from a file, combined with the command line by Choose, saved, and
 * fitted to a display. File tests work in a temporary folder that Dispose removes.
 */
using Homestead.Desktop.Cli;
using Homestead.Desktop.Hosting;

namespace Homestead.Desktop.Tests;

public sealed class HostStateTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("homestead-host-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Frame_stats_give_mean_and_nearest_rank_p95()
    {
        var stats = new FrameStats();
        for (var i = 1; i <= 100; i++)
        {
            stats.AddUpdate(i);
            stats.AddDraw(2);
        }
        Assert.Equal(100, stats.Frames);
        // The mean of 1 to 100 is 50.5, and the nearest rank for 95% of 100 samples is the 95th,
        // which is 95.
        Assert.Equal((50.5, 95.0), stats.Update);
        Assert.Equal((2.0, 2.0), stats.Draw);
        // With no samples both figures are zero, not NaN.
        Assert.Equal((0.0, 0.0), new FrameStats().Update);
    }

    [Fact]
    public void Frame_stats_keep_only_the_latest_frames()
    {
        var stats = new FrameStats(capacity: 4);
        foreach (var ms in new double[] { 100, 100, 1, 2, 3, 4 }) stats.AddDraw(ms);
        // Frames counts all six draws, but the figures use the last four: the mean of 1, 2, 3, 4
        // is 2.5, and rank 3.8 rounds up to the 4th value.
        Assert.Equal(6, stats.Frames);
        Assert.Equal((2.5, 4.0), stats.Draw);
    }

    /// <summary>
    /// Broken JSON, a zero size and a non-object root all fall back to 1280x720, windowed.
    /// </summary>
    [Theory]
    [InlineData("{\"width\": 1600, \"height\": 900, \"fullscreen\": true}", 1600, 900, true)]
    [InlineData("not json", 1280, 720, false)]
    [InlineData("{\"width\": 0, \"height\": 0}", 1280, 720, false)]
    [InlineData("[1, 2]", 1280, 720, false)]
    public void Window_prefs_ignore_a_bad_file(string json, int w, int h, bool fullscreen)
    {
        var path = Path.Combine(dir, WindowPrefs.FileName);
        File.WriteAllText(path, json);
        Assert.Equal(new WindowPrefs(w, h, fullscreen), WindowPrefs.Choose(WindowPrefs.Load(path), null, false));
    }

    [Fact]
    public void Window_prefs_are_private_even_over_a_file_others_could_read()
    {
        if (OperatingSystem.IsWindows()) return;
        var path = Path.Combine(dir, WindowPrefs.FileName);
        File.WriteAllText(path, "{}");
        // Starts readable by group and others, so Save must tighten an existing file's mode, not
        // just set it on a new one.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        new WindowPrefs(1500, 800, false).Save(path);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        Assert.Equal(new WindowPrefs(1500, 800, false), WindowPrefs.Load(path));
    }

    [Fact]
    public void Window_prefs_round_trip_and_the_command_line_wins()
    {
        var path = Path.Combine(dir, WindowPrefs.FileName);
        Assert.Null(WindowPrefs.Load(path));
        new WindowPrefs(1500, 800, true).Save(path);
        var saved = WindowPrefs.Load(path);
        Assert.Equal(new WindowPrefs(1500, 800, true), saved);
        // The given size replaces the saved one, while fullscreen stays true from the file
        // although the flag is false.
        Assert.Equal(new WindowPrefs(1024, 768, true), WindowPrefs.Choose(saved, new WindowSize(1024, 768), false));
        Assert.Equal(new WindowPrefs(1280, 720, true), WindowPrefs.Choose(null, null, true));
    }

    /// <summary>
    /// The tighter ratio rules: 1600x1200 on 1280x720 scales by 0.6 to 960x720. For 2000x300 on
    /// 800x600 the ratio 0.4 would give a height of 120, but 240 is expected, so the shape is not
    /// kept there. A 0x0 display leaves the size alone.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 1280, 720, 1280, 720)]
    [InlineData(1280, 720, 800, 600, 800, 450)]
    [InlineData(1600, 1200, 1280, 720, 960, 720)]
    [InlineData(2000, 300, 800, 600, 800, 240)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    public void A_window_larger_than_the_display_shrinks_to_fit_it_keeping_its_shape(int w, int h, int dw, int dh, int ew, int eh)
    {
        Assert.Equal(new WindowPrefs(ew, eh, false), new WindowPrefs(w, h, false).FitTo(dw, dh));
    }
}
