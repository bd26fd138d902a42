using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Zombies.States;

/// <summary>
/// The crawler's link leap: lands on the link's far end, taking the time of a fall over
/// that distance under an acceleration of <see cref="speed"/>.
/// </summary>
public sealed class CrawlerOnJump90 : ZombieStateBehaviour
{
    static readonly int Jump = Animator.StringToHash("Jump");
    static readonly int JumpSpeed = Animator.StringToHash("JumpSpeed");
    static readonly int IsCanBehit = Animator.StringToHash("IsCanBehit");

    public float timeStartJump;
    public float timeEndJump;
    public float speed = 9.8f;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.SetBool(ZombieAnimatorParams.IsBehit, false);
        animator.SetBool(IsCanBehit, false);
        var zombie = animator.SceneObject.GetComponent<ZombieReference>()?.ZombieRef as ZombieCrawler;
        var agent = zombie?.Agent;
        if (zombie is null || agent is null)
            return;
        var here = animator.Transform.Position;
        var far = NavMeshLinkExtensions.FarEnd(agent.CurrentLinkData.Link?.Transform, here);
        var landing = far?.Position ?? agent.CurrentLinkData.EndPosition;
        var rotation = far?.Rotation ?? animator.Transform.Rotation;
        // This agent's corners run from where its path began, so the first one lies behind the crawler: it lands on
        // the link's far end, and the walk picks the path up from there.
        float distance = Vector3.Distance(landing, here);
        // A landing on the spot would take no time: the clip then plays at its own pace.
        float flight = MathF.Sqrt(2 * distance / speed);
        float jumpSpeed = flight > 1e-4f ? stateInfo.Length / flight : 1;
        zombie.CrawlerJumpRef?.SetData(zombie, animator, timeStartJump, timeEndJump, landing, rotation, jumpSpeed);
        agent.UpdateRotation = false;
        agent.UpdatePosition = false;
        agent.Enabled = false;
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        animator.ResetTrigger(Jump);
        animator.SetFloat(JumpSpeed, 1);
        animator.SetBool(IsCanBehit, true);
        var agent = animator.SceneObject.GetComponent<ZombieReference>()?.ZombieRef?.Agent;
        if (agent is null)
            return;
        agent.Enabled = true;
        agent.UpdatePosition = true;
        agent.UpdateRotation = true;
        if (agent.IsOnLink)
            agent.CompleteLink();
    }
}
