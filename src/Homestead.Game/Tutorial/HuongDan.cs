using Homestead.Game.Camera;
using Homestead.Game.Core;
using Homestead.Platform;
using Homestead.Platform.Routines;

namespace Homestead.Game.Tutorial;

/// <summary>
/// The tutorial's pointers in the world: child 0 hand 1 (the plot to sow, then the ripe crop), child 1
/// hand 2 (the market), child 2 the building site, child 3 the arrow while the first crop grows. While
/// the tutorial runs, every start leads the camera to the plot where it begins.
/// </summary>
public sealed class HuongDan : Component, ITutorialHands
{
    public const string ObjectName = TutorialStep.ObjectName;
    public const string FirstPlot = "odat (11)";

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
}
