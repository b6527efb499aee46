/*
 * Carries one earned amount from the spot where it was won to the ledger. OnStart resolves the
 * target from id and starts waitRun, which after a second either credits at once, when there is no
 * target, or sets isRun. From then on OnFrame drives ItemFly along the curve points while upSpeed
 * keeps raising the speed. Arrival, a missing target and quitting all end in Credit, whose
 * PointedCoin flag makes them exclusive and tells OnFrame to remove the object.
 */
using System.Globalization;
using System.Numerics;
using Homestead.Platform;
using Homestead.Platform.Animation;
using Homestead.Platform.Rendering;
using Homestead.Platform.Routines;
using Microsoft.Extensions.Logging;

namespace Homestead.Game.Core;

/// <summary>
/// A reward on its way: shows "+amount" where it was earned, waits a second, then a token flies along a
/// curve to its counter, faster and faster. The amount is credited only when the token arrives, once.
/// </summary>
public sealed class RecieveCoin : Component
{
    /// <summary>The counter (or world object) each reward kind flies to.</summary>
    public static readonly string[] Targets = { "imgWATER", "imgROCK", "imgWOOD", "imgGOLD", "imgEXP", "nhachinh", "cho", "cho", "cho", "cho" };

    public bool isRun;
    public bool PointedCoin;
    public int indexArrayCoin;
    /// <summary>
    /// Must be at least 1, because the last point is the arrival test. OnStart sizes the array from
    /// it once, so raising it later would index past the end.
    /// </summary>
    public int numberPointsCoin = 15;
    public float speed = 0.5f;
    public Vector3[] positionCoin = Array.Empty<Vector3>();
    public SceneObject? pointerCoin;
    public int numberCoin;
    public int id;
    public SceneObject Coin = null!;
    public TextRenderer NumberCoinText = null!;
    public SceneObject pointerRight = null!;

    protected override void OnLoad() => Engine.Quitting += CreditOnQuit;

    protected override void OnRemove() => Engine.Quitting -= CreditOnQuit;

    protected override void OnStart()
    {
        if (id >= 0 && id < Targets.Length) pointerCoin = Scene.Find(Targets[id]);
        if (pointerCoin == null)
            Log.LogWarning("reward flight of kind {Id} has no target '{Target}': credited at once",
                id, id >= 0 && id < Targets.Length ? Targets[id] : "?");
        positionCoin = new Vector3[numberPointsCoin];
        NumberCoinText.Text = "+" + numberCoin.ToString(CultureInfo.InvariantCulture);
        DrawQuadraticCurveItem();
        StartRoutine(waitRun());
    }

    /// <summary>
    /// Run again on each flying frame, so the path follows a target or owner that moves. The points
    /// start at t = 1/15 and end at t = 1, which is exactly the target.
    /// </summary>
    public void DrawQuadraticCurveItem()
    {
        if (pointerCoin == null) return;
        var p0 = Owner.Position;
        var p1 = pointerRight.Position;
        var p2 = pointerCoin.Position;
        for (var i = 1; i <= numberPointsCoin; i++)
            positionCoin[i - 1] = CalculateQuadraticBezierPoint(i / (float)numberPointsCoin, p0, p1, p2);
    }

    /// <summary>
    /// The curve starts at p0 and ends at p2, and p1 only pulls it: t = 0.5 gives a quarter of p0,
    /// half of p1 and a quarter of p2.
    /// </summary>
    public static Vector3 CalculateQuadraticBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var u = 1 - t;
        return u * u * p0 + 2 * u * t * p1 + t * t * p2;
    }

    public IEnumerator<Wait?> waitRun()
    {
        yield return Wait.Seconds(1f);
        var anim = GetComponent<Animator>();
        if (anim != null) anim.Enabled = false;
        if (pointerCoin == null)
        {
            Credit();
            yield break;
        }
        isRun = true;
        StartRoutine(upSpeed());
        yield return Wait.Seconds(0.3f);
        Coin.SetActive(true);
    }

    /// <summary>
    /// Restarts itself every 0.3 seconds, so speed goes 0.5, 2.5, 4.5 and on until the object is
    /// removed.
    /// </summary>
    public IEnumerator<Wait?> upSpeed()
    {
        yield return Wait.Seconds(0.3f);
        speed += 2;
        StartRoutine(upSpeed());
    }

    protected override void OnFrame()
    {
        if (isRun) ItemFly();
        if (PointedCoin) Scene.Remove(Owner);
    }

    public void ItemFly()
    {
        DrawQuadraticCurveItem();
        var n = numberPointsCoin;
        var token = Coin.Position;
        // Moves on by at most one point per frame, and stops at the last so the index stays in
        // range.
        if (Vector3.Distance(token, positionCoin[indexArrayCoin]) < 0.1f && indexArrayCoin < n - 1) indexArrayCoin++;
        if (Vector3.Distance(token, positionCoin[n - 1]) < 0.1f && !PointedCoin)
        {
            Credit();
            Coin.SetActive(false);
        }
        var target = positionCoin[indexArrayCoin];
        var step = Time.DeltaTime * speed;
        var to = target - token;
        var dist = to.Length();
        // A step that would overshoot lands on the point instead; the zero test avoids dividing by
        // a zero distance.
        Coin.Position = dist <= step || dist == 0 ? target : token + to / dist * step;
    }

    /// <summary>Adds the amount to the ledger; a flight credits once, whatever happens after.</summary>
    void Credit()
    {
        if (PointedCoin) return;
        // Set before the ledger is called, so anything that call triggers cannot credit a second
        // time.
        PointedCoin = true;
        var m = ManagerResource.instance;
        if (m == null) return;
        switch (id)
        {
            case 0: m.tangnuoc(numberCoin); break;
            case 1: m.tangda(numberCoin); break;
            case 2: m.tanggo(numberCoin); break;
            case 3: m.tangvang(numberCoin); break;
            case 4: m.tangkinhnghiem(numberCoin); break;
            case 5: m.tangdau(numberCoin); break;
            // Kinds 6 to 9 are animal products 0 to 3, so kind 8 stores product 2.
            case >= 6 and <= 9: m.tangSPvatnuoi(id - 6, numberCoin); break;
            default: Log.LogWarning("reward flight of unknown kind {Id}: {Amount} not credited", id, numberCoin); break;
        }
    }

    // a player who harvests and then leaves in order keeps the harvest still in the air
    void CreditOnQuit() => Credit();
}
