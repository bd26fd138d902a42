/*
 * Carries a zombie over a link on a precomputed arc. Entry picks the link end farther from the
 * body as des, then ComputeJump turns the body to it and fills listPosJump. Updates wait for
 * AnimStart, then place the body at the point for the time passed, and past the last point free
 * the agent once. Exit gives rotation back to the agent and clears the block-step flag.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies.States;

/// <summary>
/// A leap over a link without a marker: an arc at <see cref="angle"/> under a gravity of 10, computed at entry as one
/// point per physics step and ending exactly at the link's far end.
/// </summary>
public sealed class OnHorizontalJump : ZombieStateBehaviour
{
    const float Gravity = 10;

    public float angle = 45;
    public float AnimStart;
    public float AnimEnd;
    public Zombie? zombie;

    /// <summary>Seconds of the arc.</summary>
    public float timeJump;
    public int index;
    public float counter;
    public Vector3 des;
    public bool onGround;
    public bool alreadyJump;
    public List<Vector3> listPosJump = [];

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.ResetTrigger(ZombieAnimatorParams.HorizontalJump);
        animator.SetFloat(ZombieAnimatorParams.AnimFallingSpeed, 1);
        alreadyJump = false;
        zombie = FindZombie(animator);
        if (zombie is null)
            return;
        var link = zombie.Agent ? zombie.Agent!.CurrentLinkData.Link : null;
        if (link)
        {
            var at = animator.Transform.Position;
            Vector3 a = link!.WorldStartPoint,
                b = link.WorldEndPoint;
            des = Vector3.Distance(at, a) < Vector3.Distance(at, b) ? b : a;
        }
        ComputeJump(animator.Transform);
        index = 0;
    }

    /// <summary>The arc from the body's place to <see cref="des"/>; the last point is <see cref="des"/> itself.</summary>
    public void ComputeJump(Transform body)
    {
        float theta = angle * 0.017453292f;
        var p0 = body.Position;
        float d = Vector3.Distance(des, p0);
        // The body must face des before the points are made, since they are built in its own space
        // with Z forward. The length test skips a LookAt that would have no direction.
        var flat = new Vector3(des.X, p0.Y, des.Z);
        if ((flat - p0).LengthSquared() > 1e-8f)
            body.LookAt(flat);
        float sin2 = MathF.Sin(2 * theta);
        // From the range formula d = v² sin(2θ) / g: 10 m at 45 degrees gives v = 10. When sin2 is
        // near zero or negative, v is 0 and the arc is just des.
        float v = sin2 > 1e-4f ? MathF.Sqrt(d * Gravity / sin2) : 0;
        float vs = v * MathF.Sin(theta),
            vc = v * MathF.Cos(theta);
        // Rise plus fall: in the 10 m case vs is about 7.07, so 0.707 + 0.707 = 1.414 s.
        timeJump = vs / Gravity + MathF.Sqrt(vs * vs / (2 * Gravity) * 2 / Gravity);
        listPosJump.Clear();
        float step = Time.FixedDeltaTime;
        // The first point is one step ahead and the last reaches or passes timeJump, so it is
        // replaced by des: 1.414 s in steps of 0.02 s makes 71 points.
        for (float s = 0; s < timeJump; )
        {
            s += step;
            float tau = s;
            listPosJump.Add(body.TransformPoint(new Vector3(0, vs * tau - 0.5f * Gravity * tau * tau, vc * tau)));
        }
        if (listPosJump.Count == 0)
            listPosJump.Add(des);
        else
            listPosJump[^1] = des;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!alreadyJump)
        {
            if (stateInfo.NormalizedTime < AnimStart)
                return;
            alreadyJump = true;
            // Fits the clip's airborne part to the arc: 0.5 of a 2 s clip over 1.414 s runs at
            // about 0.71.
            float speed = timeJump > 0 ? (AnimEnd - AnimStart) * stateInfo.Length / timeJump : 1;
            animator.SetFloat(ZombieAnimatorParams.AnimFallingSpeed, speed);
            index = 0;
            counter = 0;
            onGround = false;
            return;
        }
        counter += Time.DeltaTime;
        // Taken from elapsed time, so a slow frame skips points and does not lengthen the flight.
        index = (int)(counter / Time.FixedDeltaTime);
        if (index < listPosJump.Count)
        {
            animator.Transform.Position = listPosJump[index];
            return;
        }
        animator.SetFloat(ZombieAnimatorParams.AnimFallingSpeed, 1);
        if (onGround)
            return;
        onGround = true;
        if (zombie is not null && zombie.Agent && zombie.Agent!.Enabled)
        {
            var agent = zombie.Agent!;
            agent.ResetPath();
            agent.IsStopped = false;
            agent.Velocity = Vector3.Zero;
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (zombie is null)
            return;
        if (zombie.Agent)
            zombie.Agent!.UpdateRotation = true;
        zombie.SetIsInBlockStep(false);
    }
}
