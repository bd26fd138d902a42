using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>
/// Lets a zombie that lost a leg crawl on: while it moves, the body (the animated root) turns toward where the agent
/// steers, at a crawl's pace, instead of the agent spinning it round like a walker. The agent's own steering flags are
/// cached once per pooled body and given back at every new life.
/// </summary>
public class ZombieCrawlWhenLoseLeg : Behaviour
{
    /// <summary>Degrees per second of one turn pass; the turn runs in the update and again late in the frame.</summary>
    public const float SPEED_ROTATION = 15;

    public Zombie? zombie;
    public Animator? animator;
    public Quaternion cachedQuat = Quaternion.Identity;
    public bool isCachedWhenSetup;
    public bool cachedAgentUpdateRotation = true; // an agent steers its body unless told otherwise

    /// <summary>Kept with the agent's flags; this engine's agent always stands its body upright.</summary>
    public bool cachedAgentUpdateUpAxis = true;
    public bool isFirstTimeEnter;

    public void Setup(Zombie zombie, Animator? animator)
    {
        this.zombie = zombie;
        this.animator = animator;
        CacheWhenSetup();
    }

    void CacheWhenSetup()
    {
        isCachedWhenSetup = true;
        if (zombie && zombie!.Agent is { } agent)
        {
            cachedAgentUpdateRotation = agent.UpdateRotation;
            cachedAgentUpdateUpAxis = true;
        }
    }

    /// <summary>A new life starts on both legs.</summary>
    public void Init()
    {
        if (isCachedWhenSetup && zombie && zombie!.Agent is { } agent)
            agent.UpdateRotation = cachedAgentUpdateRotation;
        isFirstTimeEnter = false;
    }

    /// <summary>Told when a leg is lost; the turn starts by itself on the next frame the zombie moves.</summary>
    public void OnLoseLeg() { }

    protected override void Update() => Turn(Time.DeltaTime);

    protected override void LateUpdate() => Turn(Time.DeltaTime);

    /// <summary>One pass of the body turn; does nothing without a zombie, while it has its legs, or while it stands.</summary>
    public void Turn(float dt)
    {
        if (!zombie || !zombie!.IsMatchLoseBodyPartStatus(ZombieLoseBodyPartStatus.LoseLeg))
            return;
        var agent = zombie.Agent;
        var body = zombie.Transform.Parent;
        if (agent is null || !agent.IsActiveAndEnabled || agent.IsStopped || !agent.HasPath || body is null)
            return;
        if (!isFirstTimeEnter)
        {
            cachedQuat = body.Rotation;
            isFirstTimeEnter = true;
        }
        agent.UpdateRotation = false;

        var dir = agent.SteeringTarget - body.Position;
        if (dir.LengthSquared() > 0)
            dir = Vector3.Normalize(dir);
        var spawn = zombie.ZombieSpawnPos;
        var up = spawn ? spawn!.Transform.Up : body.Up;
        if (dir.LengthSquared() > 0)
            up -= dir * Vector3.Dot(up, dir);
        if (up.LengthSquared() < 1e-4f)
            up = Vector3.Cross(body.Right, dir);
        if (up.LengthSquared() > 0)
            up = Vector3.Normalize(up);
        if (dir.LengthSquared() == 0 || up.LengthSquared() == 0)
            return;

        var goal = MathsUtil.LookRotation(dir, up);
        var turned = cachedQuat.RotateTowards(goal, SPEED_ROTATION * dt);
        body.Rotation = turned;
        if (animator)
            animator!.RootRotation = turned;
        cachedQuat = turned;
    }
}
