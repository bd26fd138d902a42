/*
 * Runs each frame off the agent's current link, with stepJump as the memory between frames. On a
 * new link, LateUpdate has PrepareTakeOff pick a setup, store the whole flight in fields and fire
 * the animator trigger. While the tagged state plays, Fly reads those fields and derives position,
 * facing, animator speed and camera from the state's normalized time, so PrepareTakeOff must have
 * run first. Once the link is left, stepJump returns to 0 and the next link can be prepared. The
 * state enter and exit handlers keep the control lock separately from stepJump.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Maths;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;
using Corvane.Game.Progression;
using Corvane.Game.Shell;

namespace Corvane.Game.Heroes;

/// <summary>
/// Carries the hero along a jump link of the navigation mesh by the normalized time of the "JumpUp" state: the
/// view turns towards the landing point, the camera takes its action pose and the controls are locked.
/// </summary>
public class HeroJumpController : Behaviour
{
    /// <summary>A cover-to-cover jump runs; dragging the aim still works during it.</summary>
    public static bool IsJumpCVF;

    public HeroInBattleViewController? HeroInBattleViewController;
    public SceneObject? GoMove;
    public SceneObject? GoFace;
    public SceneObject? GoZero;
    public NavAgent? NavMeshAgent;
    public Animator? Animator;
    public HeroAnimController? HeroAnimController;
    /// <summary>
    /// One entry per area and direction; when several match, the last one in the array is used.
    /// </summary>
    public HeroDataJumpSetup[] ArrHeroDataJumpSetup = [];
    public SceneObject? GoCamActionJump;
    public Transform? TFCamJumpCVF;
    public AnimationCurve AnimationCurveCamInAction = AnimationCurve.EaseInOut(0, 0, 1, 0);
    public AnimationCurve AnimationCurveCamInAction2 = AnimationCurve.EaseInOut(0, 0, 1, 0);
    public bool IsJumpUp;
    /// <summary>
    /// Progress within the current step, not the whole jump. It can fall below 0 or pass 1 after
    /// landing, so its uses as a blend factor clamp it.
    /// </summary>
    public float percentJumpByStep;
    /// <summary>
    /// 0 is no jump, 1 the turn before take-off (set as soon as the trigger is fired), 2 the
    /// flight, 3 landed.
    /// </summary>
    public int stepJump;

    /// <summary>Jumps landed since the battle began.</summary>
    public int JumpsLanded { get; private set; }

    SceneObject? goFaceTo;
    /// <summary>
    /// Offset of the touchdown point from the link's end point; the landing step takes it back out.
    /// </summary>
    Vector3 deltaAdjustPos;
    float timeStartJump;
    float timeEndJump;
    float timeEndAdjustJump;
    float speedJump = 1;
    Vector3 posStartGoMove;
    Vector3 posEndGoMove;
    Quaternion saveLocalRotationCam = Quaternion.Identity;
    Vector3 saveLocalPositionCam;
    Transform? tfToCamInaction;

    /// <summary>
    /// Looked up through the HUD on each use, so it is null without a HUD or an overlay and callers
    /// must test for it.
    /// </summary>
    public static SceneObject? GoLockControlByJump => HeroInGameInput.Instance?.GoLockByJump;

    protected override void Start()
    {
        // The flag is static and outlives this component, so a jump cut short by the end of a
        // battle must not leave it set for the next.
        IsJumpCVF = false;
        GoLockControlByJump?.SetActive(false);
    }

    /// <summary>
    /// The entry for a crossing: start → end (the last entry with <see cref="HeroDataJumpSetup.IsJumpUp"/>) when
    /// the start is strictly nearer, else end → start. None when the area has no entry for that direction.
    /// </summary>
    public static HeroDataJumpSetup? ChooseSetup(
        IReadOnlyList<HeroDataJumpSetup> setups,
        int area,
        float distanceToStart,
        float distanceToEnd,
        out bool isJumpUp
    )
    {
        isJumpUp = distanceToEnd > distanceToStart;
        HeroDataJumpSetup? found = null;
        foreach (var s in setups)
            if (s.IsJumpUp == isJumpUp && s.AreaType == area)
                found = s;
        return found;
    }

    /// <summary>Animator speed of the flight: the reference length over the flight's share, against the real run.</summary>
    public static float FlightSpeed(HeroDataJumpSetup setup, float distance)
    {
        float span = setup.TimeEndJump - setup.TimeStartJump;
        // Either value at zero would put a zero in the divisions below, so the flight then runs at
        // normal speed.
        if (distance <= 1e-4f || setup.SpeedJump <= 0)
            return 1;
        // With a LenghtJump of 4, a span of 0.5 and a SpeedJump of 5, a distance of 10 gives 4 *
        // 0.5 / (10 / 5) = 1, and a distance of 5 gives 2: shorter crossings play faster.
        float speed = setup.LenghtJump * span / (distance / setup.SpeedJump);
        return speed > 0 && float.IsFinite(speed) ? speed : 1;
    }

    protected override void LateUpdate()
    {
        var agent = NavMeshAgent;
        var link = agent is { IsOnLink: true } ? agent.CurrentLinkData.Link : null;
        if (link is null)
        {
            // Runs once per jump, in the first frame off the link, since stepJump is cleared here.
            if (stepJump != 0)
            {
                stepJump = 0;
                HeroInBattleViewController?.ResetHeroLivingLimitNewPos();
                if (HeroInBattleViewController)
                    HeroInBattleViewController!.IsJumping = false;
            }
            return;
        }
        goFaceTo ??= new SceneObject(SceneObject.World, "JumpFaceTo");
        if (HeroInBattleViewController)
            HeroInBattleViewController!.IsJumping = true;
        if (!Animator || !GoMove)
            return;
        var state = Animator!.GetCurrentAnimatorStateInfo(0);
        if (!state.IsTag("JumpUp"))
        {
            if (stepJump == 0)
                PrepareTakeOff(link);
            else
            {
                // The jump is over but the agent still stands on the link: send it on from where it landed.
                var destination = agent!.Destination;
                // The destination is read before the path is reset, so that the same target can be
                // set again.
                agent.ResetPath();
                agent.SetDestination(destination);
            }
            return;
        }
        Fly(state.NormalizedTime);
    }

    void PrepareTakeOff(NavLink link)
    {
        Vector3 start = link.WorldStartPoint;
        Vector3 end = link.WorldEndPoint;
        Vector3 at = GoMove!.Transform.Position;
        float toStart = Vector3.Distance(at, start);
        float toEnd = Vector3.Distance(at, end);
        var setup = ChooseSetup(ArrHeroDataJumpSetup, link.Area, toStart, toEnd, out bool up);
        if (setup is null)
        {
            // No authored crossing for this area and direction: the agent walks the link as it is.
            NavMeshAgent!.CompleteLink();
            return;
        }
        Animator!.SetFloat("JumpType", setup.JumpTypeAnim);
        // Always start minus end, whichever way the hero jumps, with the part along the link's up
        // removed. For a start at (0,0,0), an end at (0,2,4) and a DeltaAdjustEnd of 0.25 the
        // offset is (0,0,-1): a jump to the end touches down 1 short of it, a jump to the start 1
        // past it.
        Vector3 along = start - end;
        Vector3 linkUp = link.Transform.Up;
        deltaAdjustPos = (along - Vector3.Dot(along, linkUp) * linkUp) * setup.DeltaAdjustEnd;
        timeEndAdjustJump = setup.TimeEndAdjust;
        timeStartJump = setup.TimeStartJump;
        timeEndJump = setup.TimeEndJump;
        IsJumpUp = up;
        Vector3 from = up ? start : end;
        Vector3 to = up ? end : start;
        goFaceTo!.Transform.Position = Transform.Position;
        var flat = new Vector3(to.X - from.X, 0, to.Z - from.Z);
        // A vertical link has no flat direction to normalize; the target then keeps the rotation
        // it had.
        if (flat.LengthSquared() > 1e-6f)
            goFaceTo.Transform.Rotation = MathsUtil.LookRotation(Vector3.Normalize(flat));
        posEndGoMove = to;
        // The flight starts where the hero stands, not at the link's point, so he doesn't snap at
        // take-off.
        posStartGoMove = at;
        tfToCamInaction = CampaignMissionsView.IsCVF ? TFCamJumpCVF : setup.TFCamJump;
        if (GoCamActionJump)
        {
            // Fly blends from this saved pose every frame, so the camera's offset doesn't build
            // up.
            saveLocalRotationCam = GoCamActionJump!.Transform.LocalRotation;
            saveLocalPositionCam = GoCamActionJump.Transform.LocalPosition;
        }
        // The landing point is the farther end, so the larger distance is the one to fly: 0.5 to
        // the start and 6 to the end gives 6.
        speedJump = FlightSpeed(setup, MathF.Max(toStart, toEnd));
        Animator.SetTrigger("JumpUp");
        // Keeps the next frame from preparing the jump and firing the trigger again.
        stepJump = 1;
    }

    void Fly(float n)
    {
        var move = GoMove!.Transform;
        if (n < timeStartJump)
        {
            stepJump = 1;
            percentJumpByStep = timeStartJump > 0 ? n / timeStartJump : 1;
            HeroInBattleViewController?.ResetQuaternionToIdentity(percentJumpByStep);
            if (GoFace)
            {
                // Turning GoFace may carry GoZero along; in a CVF mission its world rotation is
                // put back after the turn.
                var keep = GoZero ? GoZero!.Transform.Rotation : Quaternion.Identity;
                var face = GoFace!.Transform;
                var blended = Vector3.Lerp(
                    face.Forward,
                    goFaceTo!.Transform.Forward,
                    Math.Clamp(percentJumpByStep, 0, 1)
                );
                // Opposite directions cancel out halfway, and a zero vector can't serve as a
                // forward.
                if (blended.LengthSquared() > 1e-6f)
                    face.Forward = blended;
                if (CampaignMissionsView.IsCVF && GoZero)
                    GoZero!.Transform.Rotation = keep;
            }
            Animator!.SetFloat("SpeedJumpUp", 1);
        }
        else if (n <= timeEndJump)
        {
            stepJump = 2;
            float span = timeEndJump - timeStartJump;
            // With a flight from 0.2 to 0.6, a normalized time of 0.4 gives 0.5, halfway to the
            // touchdown point.
            percentJumpByStep = span > 0 ? (n - timeStartJump) / span : 1;
            move.Position =
                posStartGoMove + (posEndGoMove + deltaAdjustPos - posStartGoMove) * Math.Clamp(percentJumpByStep, 0, 1);
            Animator!.SetFloat("SpeedJumpUp", speedJump);
        }
        else
        {
            // Only the first landed frame enters here, so the sound and the count come once per
            // jump. The position is set outright because the last flight frame usually stops short
            // of the target.
            if (stepJump != 3)
            {
                move.Position = posEndGoMove + deltaAdjustPos;
                if (!IsJumpUp)
                    SoundManager.Instance?.PlaySFX2D(SoundsID.zombie_ground_hitting, false, 1, -1);
                JumpsLanded++;
            }
            stepJump = 3;
            if (timeEndAdjustJump > 0)
            {
                // Negative until timeEndAdjustJump, so the clamp holds the hero at the touchdown
                // point until then. With 0.8, a time of 0.9 gives 0.5, half of the slide to the
                // link's point.
                percentJumpByStep = (n - timeEndAdjustJump) / (1 - timeEndAdjustJump);
                move.Position = Vector3.Lerp(
                    posEndGoMove + deltaAdjustPos,
                    posEndGoMove,
                    Math.Clamp(percentJumpByStep, 0, 1)
                );
            }
            Animator!.SetFloat("SpeedJumpUp", 1);
        }
        if (GoCamActionJump && tfToCamInaction)
        {
            // A curve value of 0 leaves the camera in its saved pose and 1 puts it in the action
            // pose.
            float k = (IsJumpUp ? AnimationCurveCamInAction : AnimationCurveCamInAction2).Evaluate(n);
            var cam = GoCamActionJump!.Transform;
            cam.LocalRotation = Quaternion.Slerp(saveLocalRotationCam, tfToCamInaction!.LocalRotation, k);
            cam.LocalPosition = Vector3.Lerp(saveLocalPositionCam, tfToCamInaction.LocalPosition, Math.Clamp(k, 0, 1));
        }
    }

    void JumpUpOnStateEnter()
    {
        // DragAim and MouseAim refuse a locked view unless this flag is set, which lets the player
        // keep aiming during a CVF jump.
        IsJumpCVF = CampaignMissionsView.IsCVF;
        if (HeroInBattleViewController)
            HeroInBattleViewController!.IsLockControlByJump = true;
        GoLockControlByJump?.SetActive(true);
    }

    /// <summary>
    /// Undoes everything the enter handler set; without it the jump's lock would stay on after
    /// landing.
    /// </summary>
    void JumpUpOnStateExit()
    {
        IsJumpCVF = false;
        if (HeroInBattleViewController)
            HeroInBattleViewController!.IsLockControlByJump = false;
        GoLockControlByJump?.SetActive(false);
    }
}
