/*
 * Moves a crawler across a link with a small state machine driven by the animator's normalised
 * time. SetData stores the flight, sets Start and enables the behaviour; LateUpdate then steps
 * through Start, Jump and End and disables the behaviour again. The caller must also set
 * cacheQuaternion, the rotation held before take-off and turned away from in flight, since SetData
 * does not take it.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>
/// The crawler's leap over a link: held at its last rotation until the clip's take-off, then carried straight to the
/// landing while turning to the landing's rotation, timed by the clip between take-off and touch-down.
/// </summary>
public class CrawlerJump : Behaviour
{
    public enum MyState
    {
        None = 0,
        Start = 1,
        Jump = 2,
        End = 3,
    }

    static readonly int JumpSpeed = Animator.StringToHash("JumpSpeed");

    [MayBeEmpty("given by Play")]
    public Animator? animator;
    public float timeStartJump;
    public float timeEndJump;
    public Vector3 endPosition;
    public Quaternion endQuaternion = Quaternion.Identity;
    public Quaternion cacheQuaternion = Quaternion.Identity;
    public Vector3 cachePos;
    public float jumpSpeed = 1;

    [MayBeEmpty("given by Play")]
    public Zombie? zombie;
    public MyState myState;

    public void SetData(
        Zombie? zombie,
        Animator? animator,
        float timeStartJump,
        float timeEndJump,
        Vector3 endPosition,
        Quaternion endQuaternion,
        float jumpSpeed
    )
    {
        this.zombie = zombie;
        this.animator = animator;
        this.timeStartJump = timeStartJump;
        this.timeEndJump = timeEndJump;
        this.endPosition = endPosition;
        this.endQuaternion = endQuaternion;
        this.jumpSpeed = jumpSpeed;
        myState = MyState.Start;
        Enabled = true;
    }

    protected override void LateUpdate()
    {
        if (animator is null || !animator)
        {
            Enabled = false;
            return;
        }
        float t = animator.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        switch (myState)
        {
            case MyState.Start:
                animator.SetFloat(JumpSpeed, 1);
                // During a blend the current state may still be the one before the jump, so its
                // time is not compared with the take-off.
                if (animator.IsInTransition(0))
                    return;
                Transform.Rotation = cacheQuaternion;
                if (t >= timeStartJump)
                {
                    // The flight starts from where the crawler stands at take-off, not where it
                    // stood at SetData; the movement begins with the next LateUpdate.
                    cachePos = Transform.Position;
                    zombie?.EnableShadow(false);
                    myState = MyState.Jump;
                }
                break;
            case MyState.Jump:
                animator.SetFloat(JumpSpeed, jumpSpeed);
                float span = timeEndJump - timeStartJump;
                // The share of the flight done: with take-off at 0.2 and touch-down at 0.7, a time
                // of 0.45 gives 0.5. A span of zero or less gives 1, which avoids the division,
                // and the clamp makes a late frame end on endPosition.
                float f = Math.Clamp(span > 0 ? (t - timeStartJump) / span : 1, 0, 1);
                Transform.Position = cachePos + (endPosition - cachePos) * f;
                Transform.Rotation = Quaternion.Slerp(cacheQuaternion, endQuaternion, f);
                if (t >= timeEndJump)
                    myState = MyState.End;
                break;
            case MyState.End:
                animator.SetFloat(JumpSpeed, 1);
                zombie?.EnableShadow(true);
                myState = MyState.None;
                Enabled = false;
                break;
            default:
                Enabled = false;
                break;
        }
    }
}
