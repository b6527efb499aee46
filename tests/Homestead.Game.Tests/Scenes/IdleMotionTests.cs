using System.Numerics;
using Homestead.Game.Crops;
using Homestead.Game.Tests.Harness;
using Homestead.Platform;
using Homestead.Platform.Rendering;

namespace Homestead.Game.Tests.Scenes;

public class IdleMotionTests
{
    /// <summary>Everything drawn by depth lies below this (the farm's lowest edge is 12 units under y = 10);
    /// the overlays that tell the player something (time bubbles, ready markers, pop-ups) start at 30000.</summary>
    const int DepthOrdersEnd = 10000, OverlaysStart = 30000;

    static DrawList Draw(FarmHarness farm)
    {
        var list = new DrawList();
        farm.Engine.Draw(list);
        return list;
    }

    static DrawItem? DrawnAt(DrawList list, SceneObject o)
    {
        var r = o.RequireComponent<SpriteRenderer>();
        var p = new Vector2(o.Position.X, o.Position.Y);
        foreach (var i in list.Sprites)
            if (i.Sprite == r.Sprite && i.Position == p) return i;
        return null;
    }

    static SceneObject DecorTree(FarmHarness farm)
    {
        var decor = farm.Find("Decor");
        return Enumerable.Range(0, decor.ChildCount).Select(decor.Child)
            .First(o => o.GetComponent<SpriteRenderer>()!.Sprite!.Name.StartsWith("tree_", StringComparison.Ordinal));
    }

    [Fact]
    public void Trees_and_crops_sway_gently_out_of_step_while_rocks_soil_and_colliders_stay_still()
    {
        using var farm = FarmHarness.Start(seedSave: p => { FarmHarness.PastTutorial(p); p.SetInt("level", 30); });
        farm.Frames(2);
        foreach (var plot in new[] { "odat (8)", "odat (9)" }) farm.Get<Odat>(plot).Trongcay(0);
        farm.Seconds(1);
        var decorTree = DecorTree(farm);
        // a view over the whole farm, held still, so every piece below is drawn
        Homestead.Game.Camera.MainCamera.instance!.camLock = true;
        farm.Camera.OrthographicSize = 30;
        farm.Camera.Owner.Position = new Vector3(0, 0, -10);

        var swaying = new[] { farm.Find("cay_rung (2)"), farm.Find("cayanqua (0)"), decorTree, farm.Find("odat (8)").Child(0), farm.Find("odat (9)").Child(0) };
        var still = new[] { farm.Find("da (0)"), farm.Find("odat (8)") };
        var colliders = swaying.Concat(still).Select(o => o.GetComponent<Homestead.Platform.Physics.BoxCollider2D>()?.Bounds).ToArray();
        var widest = new float[swaying.Length];
        var apart = 0f;
        for (var frame = 0; frame < 6 * 60; frame += 5)
        {
            farm.Frames(5);
            var list = Draw(farm);
            for (var i = 0; i < swaying.Length; i++)
            {
                var angle = DrawnAt(list, swaying[i])!.Value.Rotation;
                widest[i] = MathF.Max(widest[i], MathF.Abs(angle));
            }
            apart = MathF.Max(apart, MathF.Abs(DrawnAt(list, swaying[3])!.Value.Rotation - DrawnAt(list, swaying[4])!.Value.Rotation));
            foreach (var o in still) Assert.Equal(0, DrawnAt(list, o)!.Value.Rotation);
        }

        // each sways visibly, yet never more than a few degrees: a gentle breeze, not a storm
        Assert.All(widest, w => Assert.InRange(w, 0.5f, 3f));
        Assert.True(apart > 0.3f, "two neighbouring crops sway in step");
        // the sway is drawn only: the objects keep their turn and their colliders where they were
        Assert.All(swaying, o => Assert.Equal(0, o.Rotation));
        Assert.Equal(colliders, swaying.Concat(still).Select(o => o.GetComponent<Homestead.Platform.Physics.BoxCollider2D>()?.Bounds));
    }

    [Fact]
    public void Butterflies_cross_the_view_now_and_then_and_clouds_shadows_drift_under_the_overlays()
    {
        using var farm = FarmHarness.Start(seedSave: FarmHarness.PastTutorial);
        farm.Frames(2);
        var cam = farm.Camera;
        var framesWithButterflies = 0;
        var cloudsSeen = new HashSet<(int, int)>();
        for (var frame = 0; frame < 60 * 60; frame += 10)
        {
            farm.Frames(10);
            var list = Draw(farm);
            var p = cam.Owner.Position;
            var half = new Vector2(cam.HalfWidth, cam.OrthographicSize) + new Vector2(SceneRenderer.CullMargin + 1);
            var butterflies = 0;
            foreach (var i in list.Sprites)
            {
                var name = i.Sprite!.Name;
                if (name is not ("butterfly" or "cloud_shadow")) continue;
                Assert.InRange(i.DrawOrder, DepthOrdersEnd, OverlaysStart - 1);
                if (name == "butterfly")
                {
                    butterflies++;
                    // culled: only what the view can show is drawn
                    Assert.True(MathF.Abs(i.Position.X - p.X) < half.X && MathF.Abs(i.Position.Y - p.Y) < half.Y);
                }
                else
                {
                    // light enough that a ready marker or a crop under it still reads: 15 % darker at most
                    Assert.True(i.Color.A <= 0.15f * 255, $"a cloud's shadow darkens by {i.Color.A / 2.55f:0} %");
                    cloudsSeen.Add(((int)MathF.Round(i.Position.X * 10), (int)MathF.Round(i.Position.Y * 10)));
                }
            }
            Assert.InRange(butterflies, 0, 3);
            if (butterflies > 0) framesWithButterflies++;
        }
        // over a minute, butterflies were in view for a good part of it, and at times none was
        Assert.InRange(framesWithButterflies, 60 * 6 / 10, 60 * 6 - 1);
        Assert.True(cloudsSeen.Count > 20, "the clouds' shadows drift");

        // they take no tap: the ground under a butterfly still has nothing to probe
        Assert.DoesNotContain(farm.Scene.FindAll<Homestead.Platform.Physics.Collider>(), c => c.Owner.Name.Contains("utterfl", StringComparison.Ordinal));
    }

    [Fact]
    public void Glints_move_on_the_ponds_water_and_the_pond_out_of_view_draws_none()
    {
        using var farm = FarmHarness.Start(seedSave: FarmHarness.PastTutorial);
        farm.Frames(2);
        var decor = farm.Find("Decor");
        var pond = Enumerable.Range(0, decor.ChildCount).Select(decor.Child)
            .Single(o => o.GetComponent<SpriteRenderer>()!.Sprite!.Name == "pond");
        var centre = new Vector2(pond.Position.X, pond.Position.Y);
        var size = pond.RequireComponent<SpriteRenderer>().Sprite!.WorldSize;
        farm.Camera.Owner.Position = new Vector3(centre, -10);

        List<Vector2> Glints()
        {
            var list = Draw(farm);
            return list.Sprites.Where(i => i.Sprite!.Name == "pond_glint" && i.Color.A > 0).Select(i => i.Position).ToList();
        }
        var first = Glints();
        Assert.NotEmpty(first);
        // on the water, well inside the pond's picture and its ring of stones
        Assert.All(first, g => Assert.True(MathF.Abs(g.X - centre.X) < size.X * 0.4f && MathF.Abs(g.Y - centre.Y) < size.Y * 0.4f, $"a glint at {g} is off the water"));
        farm.Seconds(1);
        Assert.NotEqual(first, Glints());

        farm.Camera.Owner.Position = new Vector3(centre + new Vector2(30, 0), -10);
        Assert.Empty(Glints());
    }
}
