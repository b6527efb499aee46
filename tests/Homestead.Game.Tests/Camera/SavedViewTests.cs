using System.Numerics;
using Homestead.Game.Tests.Harness;

namespace Homestead.Game.Tests.Camera;

public class SavedViewTests
{
    // the farm's start view
    static readonly Vector3 StartView = new(0, 4.4f, -10);
    const float StartZoom = 5;

    static Vector3 Pos(FarmHarness f) => f.Camera.Owner.Position;

    static void AssertView(FarmHarness f, Vector3 pos, float zoom)
    {
        Assert.Equal(pos.X, Pos(f).X, 2);
        Assert.Equal(pos.Y, Pos(f).Y, 2);
        Assert.Equal(-10, Pos(f).Z);
        Assert.Equal(zoom, f.Camera.OrthographicSize, 2);
    }

    [Fact]
    public void The_view_a_player_left_is_where_the_next_run_opens_and_is_written_only_once_it_rests()
    {
        using var farm = FarmHarness.Start(seedSave: FarmHarness.PastTutorial);
        farm.Frames(2);
        Assert.False(farm.Prefs.HasKey("camerax"));

        farm.Wheel(-2, new Vector2(640, 360));
        farm.Press(new Vector2(600, 300));
        farm.MouseTo(new Vector2(400, 350));
        farm.Step();
        var x = farm.Prefs.GetInt("camerax");
        farm.MouseTo(new Vector2(300, 400));
        farm.Step();
        Assert.Equal(x, farm.Prefs.GetInt("camerax"));
        farm.Release(new Vector2(300, 400));
        var pos = Pos(farm);
        var zoom = farm.Camera.OrthographicSize;
        Assert.NotEqual(StartView.X, pos.X);
        Assert.Equal(pos.X, farm.Prefs.GetInt("camerax") / 1000f, 2);

        farm.Restart();
        farm.Frames(2);
        AssertView(farm, pos, zoom);
    }

    [Fact]
    public void A_tutorial_in_progress_leads_the_camera_whatever_was_saved()
    {
        using var farm = FarmHarness.Start(seedSave: p =>
        {
            FarmHarness.NewGame(p, tutorial: true);
            p.SetInt("camerax", 9000);
            p.SetInt("cameray", -5000);
            p.SetInt("camerazoom", 3000);
        });
        farm.Frames(2);
        AssertView(farm, StartView, StartZoom);
    }

    /// <summary>What the save holds (x, y, zoom in thousandths; null absent, a string a wrong type), and where the farm opens.</summary>
    [Theory]
    [InlineData("-4000", "2000", "6000", -4f, 2f, 6f)]
    [InlineData("-4000", "2000", "text", 0f, 4.4f, 5f)]
    [InlineData("-4000", null, "6000", 0f, 4.4f, 5f)]
    [InlineData("-4000", "2000", "0", 0f, 4.4f, 5f)]
    [InlineData("-4000", "2000", "-6000", 0f, 4.4f, 5f)]
    // beyond the zoom limits 3 to 8 and the markers at x -20 to 20, y -12 to 12: held inside them
    [InlineData("-4000", "6000", "50000", -4f, 4f, 8f)]
    [InlineData("2147483647", "-2147483648", "1000", 14.67f, -9f, 3f)]
    public void A_saved_view_is_held_inside_the_limits_and_a_damaged_one_gives_the_start_view(string? x, string? y, string? zoom, float ex, float ey, float ez)
    {
        using var farm = FarmHarness.Start(seedSave: p =>
        {
            FarmHarness.PastTutorial(p);
            Put(p, "camerax", x);
            Put(p, "cameray", y);
            Put(p, "camerazoom", zoom);
        });
        farm.Frames(2);
        AssertView(farm, new Vector3(ex, ey, -10), ez);
    }

    static void Put(Platform.Store.Prefs p, string key, string? value)
    {
        if (value == null) return;
        if (int.TryParse(value, out var i)) p.SetInt(key, i);
        else p.SetString(key, value);
    }
}
