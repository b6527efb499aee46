using System.Numerics;
using Homestead.Game.Camera;
using Homestead.Platform;
using Homestead.Platform.Rendering;
using Homestead.Platform.Routines;

namespace Homestead.Game.Trees;

/// <summary>
/// The one tool pop-up that every forest tree and rock shares: it opens beside the tree last tapped,
/// growing faster and faster, shows the tool that tree needs and how many are held, and is closed by
/// scaling it to nothing.
/// </summary>
public sealed class ManagerTool : Component, IWorldPopup
{
    public static ManagerTool? instance;

    public SceneObject tool = null!;
    public ToolButton button = null!;
    public TextRenderer txtsl = null!;
    public SpriteRenderer img = null!;
    public float growFactor = 0.1f;
    public RoutineHandle? pt;

    public const int Order = 0;

    public int PopupOrder => Order;

    public bool IsPopupOpen => tool.LocalScale.X > 0;

    protected override void OnLoad() => instance = this;

    protected override void OnStart()
    {
        instance = this;
        tool.LocalScale = Vector3.Zero;
    }

    protected override void OnRemove()
    {
        if (instance == this) instance = null;
    }

    public void phongto(float sizeScale, Vector3 pos)
    {
        button?.RemoveAllListeners();
        tool.Position = pos;
        tool.LocalScale = Vector3.Zero;
        StopRoutine(pt);
        pt = StartRoutine(Scale(sizeScale));
    }

    public IEnumerator<Wait?> Scale(float size)
    {
        var counter = 0f;
        while (size > tool.LocalScale.X)
        {
            counter += Time.DeltaTime * growFactor;
            tool.LocalScale += new Vector3(counter, counter, counter);
            yield return Wait.Frame;
        }
        pt = null;
    }

    public void tatDialog()
    {
        StopRoutine(pt);
        pt = null;
        tool.LocalScale = Vector3.Zero;
    }

    public void ClosePopup() => tatDialog();
}
