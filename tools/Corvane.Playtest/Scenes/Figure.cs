using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Playtest.Scenes;

/// <summary>
/// One figure of the test scene: walks to its goal with a navigation agent, feeds its speed to the animator,
/// carries itself over links along a small hop, and falls as a ragdoll when shot.
/// </summary>
sealed class Figure : Behaviour
{
    /// <summary>Metres a second across a link.</summary>
    const float LinkSpeed = 1.6f;

    /// <summary>Height in metres of the hop at the middle of a link.</summary>
    const float HopHeight = 0.25f;

    static readonly int SpeedHash = Animator.StringToHash(FigureKit.SpeedParameter);
    static readonly int WalkRateHash = Animator.StringToHash(FigureKit.WalkRateParameter);

    float linkProgress;

    public Vector3 Goal { get; set; }

    public Animator? Animator { get; set; }

    public NavAgent? Agent { get; set; }

    public Transform? Hips { get; set; }

    public Ragdoll? Ragdoll { get; set; }

    public bool HasFallen { get; private set; }

    /// <summary>How many times this figure has finished crossing a link.</summary>
    public int LinkCrossings { get; private set; }

    public bool IsWalking => !HasFallen && Agent is { IsStopped: false } a && a.Velocity != Vector3.Zero;

    protected override void Update()
    {
        if (HasFallen || Agent is not { } agent || Animator is not { } animator)
            return;
        if (agent.IsOnLink)
            CarryOverLink(agent);
        float speed = agent.IsOnLink ? LinkSpeed : agent.Velocity.Length();
        animator.SetFloat(SpeedHash, speed);
        animator.SetFloat(WalkRateHash, Math.Max(0.5f, speed / FigureKit.WalkClipSpeed));
    }

    /// <summary>Moves the figure along the link itself, as game code does, then hands it back to the agent.</summary>
    void CarryOverLink(NavAgent agent)
    {
        var link = agent.CurrentLinkData;
        float length = Vector3.Distance(link.StartPosition, link.EndPosition);
        linkProgress = length > 0 ? Math.Min(1, linkProgress + Time.DeltaTime * LinkSpeed / length) : 1;
        var p = Vector3.Lerp(link.StartPosition, link.EndPosition, linkProgress);
        p.Y += HopHeight * 4 * linkProgress * (1 - linkProgress);
        Transform.Position = p;
        var along = link.EndPosition - link.StartPosition;
        if (along.X != 0 || along.Z != 0)
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(along.X, along.Z));
        if (linkProgress < 1)
            return;
        linkProgress = 0;
        LinkCrossings++;
        agent.CompleteLink();
    }

    /// <summary>Newton-seconds of a shot's push.</summary>
    const float ShotImpulse = 40;

    /// <summary>Stops walking and animating, and hands the body to the ragdoll, pushed at the hit point.</summary>
    public void Fall(Vector3 hitPoint, Vector3 shotDirection)
    {
        if (HasFallen)
            return;
        HasFallen = true;
        if (Agent is { } agent)
        {
            agent.IsStopped = true;
            agent.Enabled = false;
        }
        if (Animator is { } animator)
            animator.Enabled = false;
        if (Ragdoll is { } ragdoll)
        {
            foreach (var body in ragdoll.Bodies)
                body.SceneObject.Layer = EngineTestScene.RagdollLayer;
            ragdoll.GoLimp();
            ragdoll.AddImpulseAt(hitPoint, Vector3.Normalize(shotDirection) * ShotImpulse);
        }
    }
}
