using System.Numerics;
using Homestead.Game.Core;
using Homestead.Game.Tests.Harness;
using Homestead.Platform.Ui;

namespace Homestead.Game.Tests.Core;

public class NoticePlacementTests
{
    /// <summary>
    /// A notice asked for at a screen point of the 1280×720 view: its box (460×60, standing on the point,
    /// centred over it) ends up with its bottom-left corner here. A box that would show in part is moved into
    /// the view with 12 px to spare on each side that needs it; one that would not show at all stays unseen.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Cases => new()
    {
        { "centre", 640, 360, 410, 360 },
        { "near the left edge", 10, 360, 12, 360 },
        { "near the right edge", 1270, 360, 808, 360 },
        { "near the top", 640, 700, 410, 648 },
        { "near the bottom", 640, 4, 410, 12 },
        { "in the top right corner", 1275, 715, 808, 648 },
        { "in the bottom left corner", 2, 1, 12, 12 },
        { "just below, its box half shown", 640, -30, 410, 12 },
        { "far below", 640, -400, 410, -400 },
        { "far to the right", 2000, 360, 1770, 360 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_notice_at_the_edge_is_read_whole_and_one_far_outside_stays_unseen(string where, float x, float y, float left, float bottom)
    {
        using var farm = FarmHarness.Start();
        farm.Frames(2);
        var at = farm.Camera.ScreenToWorld(new Vector2(x, y));
        var notice = Thongbao.instance!.hienthongbao("Không đủ tiền!", "Not enough gold!", at with { Z = 0 });
        notice.GetComponent<WorldPinned>()!.rise = 0;
        farm.Frames(2);
        var box = notice.GetComponent<UiRect>()!;
        Assert.Equal(new Vector2(460, 60), box.ScreenSize);
        Assert.True(Vector2.Distance(new Vector2(left, bottom), box.ScreenMin) < 0.5f,
            $"{where}: the box starts at {box.ScreenMin}, not at ({left}, {bottom})");
    }
}
