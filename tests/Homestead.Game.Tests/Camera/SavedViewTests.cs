using System.Numerics;
using Homestead.Game.Tests.Harness;

namespace Homestead.Game.Tests.Camera;

public class SavedViewTests
{
    /// <summary>Where a farm with no saved view opens; taken before a test starts its own farm, as the game
    /// runs one scene at a time.</summary>
    static readonly Lazy<(Vector3 pos, float zoom)> StartView = new(() =>
    {
        using var farm = FarmHarness.Start(seedSave: FarmHarness.PastTutorial);
        farm.Frames(2);
        return (Pos(farm), farm.Camera.OrthographicSize);
    });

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
        var start = StartView.Value;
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
        Assert.NotEqual(start.pos.X, pos.X);
        Assert.Equal(pos.X, farm.Prefs.GetInt("camerax") / 1000f, 2);

        farm.Restart();
        farm.Frames(2);
        AssertView(farm, pos, zoom);
    }

    [Fact]
    public void A_tutorial_in_progress_leads_the_camera_whatever_was_saved()
    {
        var start = StartView.Value;
        using var farm = FarmHarness.Start(seedSave: p =>
        {
            FarmHarness.NewGame(p, tutorial: true);
            p.SetInt("camerax", 9000);
            p.SetInt("cameray", -5000);
            p.SetInt("camerazoom", 3000);
        });
        farm.Frames(2);
        AssertView(farm, start.pos, start.zoom);
    }

    /// <summary>What the save holds (x, y, zoom in thousandths; null absent, a string a wrong type), and where
    /// the farm opens (no zoom: the start view).</summary>
    [Theory]
    [InlineData("-4000", "2000", "6000", -4f, 2f, 6f)]
    [InlineData("-4000", "2000", "text", 0f, 0f, null)]
    [InlineData("-4000", null, "6000", 0f, 0f, null)]
    [InlineData("-4000", "2000", "0", 0f, 0f, null)]
    [InlineData("-4000", "2000", "-6000", 0f, 0f, null)]
    // beyond the zoom limits 3 to 10 and the markers at x -20 to 20, y -12 to 13.5: held inside them
    // (zoom 10 on 1280×720 is 17.78 units either side, so x -4 comes in to -20 + 17.78)
    [InlineData("-4000", "6000", "50000", -2.22f, 3.5f, 10f)]
    [InlineData("2147483647", "-2147483648", "1000", 14.67f, -9f, 3f)]
    public void A_saved_view_is_held_inside_the_limits_and_a_damaged_one_gives_the_start_view(string? x, string? y, string? zoom, float ex, float ey, float? ez)
    {
        var start = StartView.Value;
        using var farm = FarmHarness.Start(seedSave: p =>
        {
            FarmHarness.PastTutorial(p);
            Put(p, "camerax", x);
            Put(p, "cameray", y);
            Put(p, "camerazoom", zoom);
        });
        farm.Frames(2);
        if (ez is { } z) AssertView(farm, new Vector3(ex, ey, -10), z);
        else AssertView(farm, start.pos, start.zoom);
    }

    static void Put(Platform.Store.Prefs p, string key, string? value)
    {
        if (value == null) return;
        if (int.TryParse(value, out var i)) p.SetInt(key, i);
        else p.SetString(key, value);
    }
}
