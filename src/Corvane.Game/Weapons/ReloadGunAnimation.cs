/*
 * Steps a gun model through a reload with a clock and a state kept in this component.
 * PlayAnimReload rewinds the clock, picks the playback speed and passes the same speed to the
 * bullet animation. Update then advances the clock and walks the phases in order until Idle, where
 * it does nothing. On the way it switches the ranged weapon controller's follower, which is set
 * back to null when the timeline ends or the component is disabled. Phase lengths are timeline
 * units, not seconds.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Shell;

namespace Corvane.Game.Weapons;

/// <summary>
/// The reload animation of a gun model's parts: a five-phase timeline scaled to the reload time that swings one part
/// out and back, ejects the spent cases and guides the support hand.
/// </summary>
public class ReloadGunAnimation : Behaviour
{
    public enum MyState
    {
        Idle = 0,
        ReloadPrepare = 1,
        Reload1 = 2,
        Reloading = 3,
        Reload2 = 4,
        ReloadDone = 5,
    }

    public Transform? TfIK;
    public Transform? TfIK2;
    public Transform? TfRot;
    public Vector3 VtIdle;
    public Vector3 VtReload;

    /// <summary>Playback speed; 999 jumps to the end.</summary>
    public float Speed = 1;

    public float TimeReloadPrepare = 1;
    public float TimeReload1 = 1;
    public float TimeReloading = 1;
    public float TimeReload2 = 1;
    public float TimeReloadDone = 1;
    public float TotalTimeReload = 2;
    public MyState MyStt;
    public ReloadGunBulletAnim? ReloadGunBulletAnim;

    [MayBeEmpty("the hero's body animator, linked by each gun change that draws this model")]
    public Animator? AnimHeroController;

    [MayBeEmpty("the hero's ranged weapon controller, linked by each gun change that draws this model")]
    public RangedWeaponController? RangedWeaponController;
    public AnimationCurve AnimationCurveReload1 = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public AnimationCurve AnimationCurveReload2 = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public ParticleSystem[] ArrPSBullet = [];
    float timePast;
    float percentRot;

    /// <summary>Starts the timeline, scaled so that it lasts the given reload time.</summary>
    public void PlayAnimReload(float reloadTime)
    {
        // Reload2 and ReloadDone make the hand follow TfIK2, so it takes the hold point's present
        // pose first; without this it would lead the hand to an outdated place.
        if (RangedWeaponController is { GoPosFixed: { } hold } && TfIK2 is { } back)
        {
            back.Position = hold.Position;
            back.Rotation = hold.Rotation;
        }
        timePast = 0;
        // Plays TotalTimeReload units in reloadTime seconds: 2 units over 4 seconds give speed
        // 0.5. The phases fill the reload time exactly only when their lengths add up to
        // TotalTimeReload. A zero or negative time avoids the division.
        Speed = reloadTime > 0 ? TotalTimeReload / reloadTime : 999;
        MyStt = MyState.ReloadPrepare;
        ReloadGunBulletAnim?.Play(Speed);
    }

    protected override void Update()
    {
        if (MyStt == MyState.Idle)
            return;
        timePast += Time.DeltaTime * Speed;
        float p = TimeReloadPrepare,
            r1 = TimeReload1,
            rl = TimeReloading,
            r2 = TimeReload2,
            d = TimeReloadDone;
        var ranged = RangedWeaponController;
        // Phase ends are sums counted from the start of the reload: with lengths of 1 they fall at
        // 1, 2, 3, 4 and 5. One Update leaves at most one phase, so even at speed 999 each phase
        // still gets its own frame.
        switch (MyStt)
        {
            case MyState.ReloadPrepare:
                if (timePast >= p)
                {
                    foreach (var ps in ArrPSBullet)
                        ps?.Play();
                    var fire = ranged?.GunFireController;
                    var at = ranged?.Hero is { } hero ? hero.Transform.Position : Transform.Position;
                    SoundManager.Instance?.PlaySoundShell(fire?.GunType ?? GUN_TYPE.UNKNOWN, at);
                    MyStt = MyState.Reload1;
                }
                break;
            case MyState.Reload1:
                // Runs before the end test so that the phase's last frame still moves the part.
                // Reloading does not touch the part, so the pose left here holds until Reload2.
                Swing(AnimationCurveReload1, (timePast - p) / r1, VtIdle, VtReload);
                ranged?.SetOverrideFollower(TfIK, 0.1f, 0);
                HoldHand(ranged);
                if (timePast >= p + r1)
                    MyStt = MyState.Reloading;
                break;
            case MyState.Reloading:
                if (timePast >= p + r1 + rl)
                    MyStt = MyState.Reload2;
                break;
            case MyState.Reload2:
                Swing(AnimationCurveReload2, (timePast - p - r1 - rl) / r2, VtReload, VtIdle);
                if (ranged is not null)
                    ranged.OverrideFollower = TfIK2;
                HoldHand(ranged);
                if (timePast >= p + r1 + rl + r2)
                    MyStt = MyState.ReloadDone;
                break;
            case MyState.ReloadDone:
                if (ranged is not null)
                    ranged.OverrideFollower = TfIK2;
                HoldHand(ranged);
                if (timePast >= p + r1 + rl + r2 + d)
                {
                    if (ranged is not null)
                        ranged.OverrideFollower = null;
                    MyStt = MyState.Idle;
                }
                break;
        }
    }

    /// <summary>
    /// Marks the frame after the current one on the controller, so the mark must be renewed in each
    /// Update that needs it; Reloading does not renew it.
    /// </summary>
    static void HoldHand(RangedWeaponController? ranged)
    {
        if (ranged is not null)
            ranged.CountFrameIKWeight1 = Time.FrameCount + 1;
    }

    void Swing(AnimationCurve curve, float t, Vector3 from, Vector3 to)
    {
        percentRot = curve.Evaluate(t);
        // Blends each Euler angle on its own, so 0 to 90 at 0.5 gives 45. The clamp keeps a curve
        // that overshoots from turning the part past either pose.
        if (TfRot is { } part)
            part.LocalEulerAngles = from + (to - from) * Math.Clamp(percentRot, 0, 1);
    }

    /// <summary>
    /// Disabling can cut a reload short, so the follower, state and part pose are reset here rather
    /// than left halfway.
    /// </summary>
    protected override void OnDisable()
    {
        if (RangedWeaponController is { } controller)
            controller.OverrideFollower = null;
        MyStt = MyState.Idle;
        if (TfRot is { } part)
            part.LocalEulerAngles = VtIdle;
    }
}
