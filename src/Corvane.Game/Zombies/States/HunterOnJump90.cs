using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>
/// The hunter's link jump: it lands on the link's far end, taking the time of a fall over that distance under an
/// acceleration of <see cref="speed"/>.
/// </summary>
public sealed class HunterOnJump90 : ZombieStateBehaviour
{
    static readonly int Jump90 = Animator.StringToHash("Jump90");
    static readonly int IsCanBehit = Animator.StringToHash("IsCanBehit");

    public float timeStartJump;
    public float timeEndJump;

    /// <summary>Metres per second squared.</summary>
    public float speed = 9.8f;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.SetBool(ZombieAnimatorParams.IsBehit, false);
        animator.SetBool(IsCanBehit, false);
        if (FindZombie(animator) is not Halvex hunter || hunter.Agent is not { } agent)
            return;
        var here = animator.Transform.Position;
        var linkObject = hunter.navMeshLink ? hunter.navMeshLink!.Transform : agent.CurrentLinkData.Link?.Transform;
        var far = NavMeshLinkExtensions.FarEnd(linkObject, here);
        var landing = far?.Position ?? agent.CurrentLinkData.EndPosition;
        var rotation = far?.Rotation ?? animator.Transform.Rotation;
        // This agent's path corners run from where its path began, so the first one lies behind the hunter: it lands
        // on the link's far end, and the walk picks the path up from there.
        float flight = MathF.Sqrt(2 * Vector3.Distance(landing, here) / speed);
        float jumpSpeed = flight > 1e-4f ? stateInfo.Length / flight : 1;
        hunter.HunterJump90?.SetData(hunter, animator, timeStartJump, timeEndJump, landing, rotation, jumpSpeed);
        agent.UpdateRotation = false;
        agent.UpdatePosition = false;
        agent.Enabled = false;
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.ResetTrigger(Jump90);
        animator.SetFloat(ZombieAnimatorParams.JumpSpeed, 1);
        animator.SetBool(IsCanBehit, true);
        if (FindZombie(animator) is not Halvex hunter || hunter.Agent is not { } agent)
            return;
        hunter.navMeshLink = null;
        agent.Enabled = true;
        agent.UpdatePosition = true;
        agent.UpdateRotation = true;
        if (agent.IsOnLink)
            agent.CompleteLink();
    }
}
