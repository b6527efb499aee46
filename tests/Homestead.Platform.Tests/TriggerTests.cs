/*
 * Checks which objects hear about trigger contacts, and when. Each test builds a small scene in an
 * engine fixture, moves objects by setting their position, and steps frames, because contacts are
 * worked out during a frame. Probes write what they hear to the fixture's log, and TakeLog empties
 * it, so each assertion covers only the steps since the one before.
 */
using System.Numerics;
using Homestead.Platform.Physics;
using Homestead.Platform.Tests.Support;

namespace Homestead.Platform.Tests;

public class TriggerTests
{
    [Fact]
    public void A_contact_is_reported_once_to_both_sides_then_its_end_then_a_new_contact_again()
    {
        var f = new EngineFixture();
        f.Load(s =>
        {
            var barn = s.Create("Barn");
            barn.AddComponent(new BoxCollider2D { Size = new Vector2(2, 2), IsTrigger = true });
            barn.AddComponent(new TriggerProbe(f.Log));
            // Starts well away from the barn at x = 0, so the first frame must report nothing.
            var cow = At(s, "Cow", 5);
            cow.AddComponent<CircleCollider2D>();
            cow.AddComponent(new TriggerProbe(f.Log));
        });
        var cow = f.Scene.Find("Cow")!;
        f.Step();
        Assert.Empty(f.TakeLog());

        cow.LocalPosition = Vector3.Zero;
        f.Step();
        // Equivalent ignores order: which of the two sides is told first is left open.
        Assert.Equivalent(new[] { "enter Barn<Cow", "enter Cow<Barn" }, f.TakeLog());
        // Still overlapping after the move, so three more frames must not repeat the enter.
        cow.LocalPosition = new Vector3(0.5f, 0, 0);
        f.Step(3);
        Assert.Empty(f.TakeLog());

        cow.LocalPosition = new Vector3(5, 0, 0);
        f.Step();
        Assert.Equivalent(new[] { "exit Barn<Cow", "exit Cow<Barn" }, f.TakeLog());
        f.Step();
        Assert.Empty(f.TakeLog());

        cow.LocalPosition = Vector3.Zero;
        f.Step();
        Assert.Equivalent(new[] { "enter Barn<Cow", "enter Cow<Barn" }, f.TakeLog());

        // Removal ends the contact as moving away does, but only the barn is left to hear it. The
        // second frame shows that the exit is not repeated.
        f.Scene.Remove(cow);
        f.Step(2);
        Assert.Equal(["exit Barn<Cow"], f.TakeLog());
    }

    [Fact]
    public void Any_mover_is_reported_to_the_side_that_listens_and_plain_colliders_report_nothing()
    {
        var f = new EngineFixture();
        f.Load(s =>
        {
            var well = s.Create("Well");
            well.AddComponent(new CircleCollider2D { IsTrigger = true });
            well.AddComponent(new TriggerProbe(f.Log));
            // The cart has no probe, so the well's line is the only one this contact can give.
            At(s, "Cart", 5).AddComponent<BoxCollider2D>();
            var dog = At(s, "Dog", 5);
            dog.AddComponent<BoxCollider2D>();
            dog.AddComponent(new TriggerProbe(f.Log));
            var bone = At(s, "Bone", 5);
            bone.AddComponent<BoxCollider2D>();
        });
        f.Step();

        f.Scene.Find("Cart")!.LocalPosition = Vector3.Zero;
        f.Scene.Find("Bone")!.LocalPosition = new Vector3(5.2f, 0, 0); // dog and bone touch, neither is a trigger
        f.Step(2);

        Assert.Equal(["enter Well<Cart"], f.TakeLog());
    }

    [Fact]
    public void A_side_that_listens_only_for_exits_hears_them()
    {
        var f = new EngineFixture();
        f.Load(s =>
        {
            var gate = s.Create("Gate");
            gate.AddComponent(new BoxCollider2D { IsTrigger = true });
            gate.AddComponent(new ExitProbe(f.Log));
            // The sheep starts inside the gate. The first step makes the contact, which the gate's
            // probe cannot log as it has no enter handler, and an exit can follow only from that
            // contact.
            At(s, "Sheep", 0).AddComponent<CircleCollider2D>();
        });
        f.Step();

        f.Scene.Find("Sheep")!.LocalPosition = new Vector3(5, 0, 0);
        f.Step();

        Assert.Equal(["exit Gate<Sheep"], f.TakeLog());
    }

    /// <summary>
    /// Sets the position while the scene is being built, before any frame has run, so no contact
    /// arises at the origin on the way.
    /// </summary>
    static SceneObject At(Scene s, string name, float x)
    {
        var o = s.Create(name);
        o.LocalPosition = new Vector3(x, 0, 0);
        return o;
    }
}
