using System.Numerics;
using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Game.Market;
using Homestead.Platform;
using Homestead.Platform.Routines;

namespace Homestead.Game.Tutorial;

/// <summary>
/// The tutorial's pointers in the world: child 0 hand 1 (the plot to sow, then the ripe crop), child 1
/// hand 2 (the market), child 2 the building site, child 3 the arrow while the first crop grows. While
/// the tutorial runs, every start leads the camera to the plot where it begins. The site pointer is placed
/// where it is shown, over the site the tutorial builds on.
/// </summary>
public sealed class HuongDan : Component, ITutorialHands
{
    public const string ObjectName = TutorialStep.ObjectName;
    public const string FirstPlot = "odat (11)";

    /// <summary>Where the site pointer's fingertip rests: on the middle of the site, the foundation or the building.</summary>
    public static readonly Vector3 SitePointerOffset = new(0.1f, 0.9f, 0);

    public static HuongDan? instance;

    protected override void OnLoad()
    {
        instance = this;
        TutorialStep.hands = this;
    }

    protected override void OnStart()
    {
        instance = this;
        TutorialStep.hands = this;
        if (Prefs.HasKey(Keys.huongdan)) StartRoutine(chayhuongdan1());
    }

    protected override void OnRemove()
    {
        if (instance == this) instance = null;
        if (TutorialStep.hands == this) TutorialStep.hands = null;
    }

    public IEnumerator<Wait?> chayhuongdan1()
    {
        MainCamera.instance?.lockCam();
        yield return Wait.Seconds(1f);
        battay1();
        if (Scene.Find(FirstPlot) is { } plot) MainCamera.instance?.moveCam(plot.Position);
    }

    public void battay1() => Owner.Child(0).SetActive(true);

    public void tattay1() => Owner.Child(0).SetActive(false);

    public void battay2() => Owner.Child(1).SetActive(true);

    public void tattay2() => Owner.Child(1).SetActive(false);

    public void chiCongTrinh(Vector3 at)
    {
        var pointer = Owner.Child(2);
        pointer.Position = at + SitePointerOffset;
        pointer.SetActive(true);
    }

    public void tatHet()
    {
        for (var i = 0; i < Owner.ChildCount; i++) Owner.Child(i).SetActive(false);
        // the market hides its marker only on a tap while the tutorial runs: a first building raised
        // before that visit would leave it standing for the rest of the run
        Scene.Find(NhaCho.ObjectName)?.Child(1).SetActive(false);
    }
}
