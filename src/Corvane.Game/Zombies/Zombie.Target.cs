/*
 * Chooses whom a zombie attacks and turns that choice into distance, reach and movement. Update
 * refreshes the distance first and then the reached flag, which depends on it. UpdateDestination
 * is not called directly by Update: it follows queued waypoints before the target and triggers an
 * animation when the agent stands on a navigation link. CurTarget feeds both the distance and the
 * steering.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Loading;

namespace Corvane.Game.Zombies;

public partial class Zombie
{
    /// <summary>
    /// The attack target, computed anew on each read: the forced target, else the hero (or the first camera hero
    /// when none lives), or a living NPC or ally strictly nearer than it; null without a hero.
    /// </summary>
    public Human? CurTarget
    {
        // Each read may walk the NPC and ally lists, so callers keep the result in a local rather
        // than reading it twice.
        get
        {
            // A forced target is returned before any check of distance or remaining HP.
            if (TargetControled)
                return TargetControled;
            var facade = GameStateGraphScript.Instance;
            var state = facade?.GameStateEntity;
            Human? hero = facade?.GetHeroLiving();
            if (!hero && state is not null && state.ListHeroCamMap.Count > 0)
                hero = state.ListHeroCamMap[0];
            if (!hero)
                return null;
            if (OnlyAttackHero || facade is null)
                return hero;
            var at = Transform.Position;
            Human target = hero!;
            // The hero's distance is the one to beat. With the hero at 5, an NPC at 5 changes
            // nothing, while an ally at 4 becomes the target.
            float best = Vector3.Distance(at, hero!.Transform.Position);
            foreach (var npc in facade.GetListNPCLiving())
                Nearer((object)npc as Human, at, ref target, ref best);
            foreach (var ally in facade.GetListAllyLiving())
                Nearer((object)ally as Human, at, ref target, ref best);
            return target;
        }
    }

    /// <summary>
    /// Replaces target and best together when the candidate is closer. A null, including a failed
    /// cast at the call, or a candidate without HP is ignored.
    /// </summary>
    static void Nearer(Human? candidate, Vector3 at, ref Human target, ref float best)
    {
        if (!candidate || candidate!.CurHP <= 0)
            return;
        float d = Vector3.Distance(at, candidate.Transform.Position);
        if (d < best)
        {
            best = d;
            target = candidate;
        }
    }

    /// <summary>The base's per-frame update; kinds that override it call it first or replace it.</summary>
    protected override void Update()
    {
        // Timers and target checks stand still while the loading screen is up.
        if (LoadingScreen.Instance is { IsLoading: true })
            return;
        float dt = Time.DeltaTime;
        UpdateAttackDelay(dt);
        UpdateDistanceToTarget();
        UpdateIsTargetReached();
        UpdateWhenBeAim();
        UpdateCustomInput();
        UpdateRagdoll();
        UpdateHeadDead();
        UpdateTransitionLoseLeg(dt);
    }

    public virtual void UpdateDistanceToTarget()
    {
        var target = CurTarget;
        // Without a target the distance is the largest float, so an ordinary attack range does not
        // count as reached.
        CurDistanceToTarget = target is null
            ? float.MaxValue
            : Vector3.Distance(Transform.Position, target.Transform.Position);
    }

    public virtual void UpdateIsTargetReached()
    {
        IsTargetReached = CurDistanceToTarget <= GetAttackRange();
        AnimatorRef?.SetBool(ZombieAnimatorParams.IsTargetReached, IsTargetReached);
    }

    /// <summary>Steers the agent to the next waypoint or the target, and starts a link traversal when on a link.</summary>
    public virtual void UpdateDestination()
    {
        var target = CurTarget;
        if (target is null || !Agent)
            return;
        var agent = Agent!;
        // Undoes the disabling done by Init and hands position and rotation back to the agent.
        agent.Enabled = true;
        agent.UpdatePosition = true;
        agent.UpdateRotation = true;
        if (Destinations.Count == 0)
            agent.SetDestination(target.Transform.Position);
        else
        {
            var waypoint = Destinations[0];
            agent.SetDestination(waypoint);
            // Waypoints count as reached within two radii: a radius of 0.5 accepts 1.
            float reach = agent.Radius * 2;
            // Both straight-line and path distance must be short, and a pending path is not
            // trusted for its remaining distance. One waypoint at most is removed per call, so the
            // next becomes the destination on the following call.
            if (
                Vector3.Distance(Transform.Position, waypoint) <= reach
                && !agent.PathPending
                && agent.RemainingDistance <= reach
            )
                Destinations.RemoveAt(0);
        }
        if (agent.IsOnLink)
            StartLinkTraversal(agent.CurrentLinkData.Link);
    }

    /// <summary>
    /// Picks the animation from the marker component on the link's object. AppearPath takes
    /// precedence over the crawl markers, and a missing link or marker falls back to the horizontal
    /// jump.
    /// </summary>
    void StartLinkTraversal(Component? link)
    {
        int trigger = ZombieAnimatorParams.HorizontalJump;
        var owner = link ? link!.SceneObject : null;
        if (owner is not null)
        {
            if (owner.GetComponent<AppearPath>() is not null)
                trigger = ZombieAnimatorParams.JumpOnOffMeshLink;
            else if (owner.GetComponent<NavMeshLinkCrawl>() is not null)
                trigger = ZombieAnimatorParams.CrawlOnNavMeshLink;
            else if (owner.GetComponent<NavMeshLinkCrawlWall>() is not null)
                trigger = ZombieAnimatorParams.CrawlOnWallNavMeshLink;
        }
        AnimatorRef?.SetTrigger(trigger);
    }
}
