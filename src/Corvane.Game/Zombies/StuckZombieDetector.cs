/*
 * Runs a one-way state machine in Update that looks for a zombie the player cannot reach.
 * CHECK_WANDER repeats until the zombie has hardly moved over one interval, CHECK_NOT_BE_HIT_BEGIN
 * then waits for a full window without real damage, and CHECK_NOT_BE_HIT_FINISH runs Finish once
 * before END. Both waits share elapsedTime, which only grows, so the nextTime fields are absolute
 * points on that clock. Finish combines the sight test with the zombie's and its door's state to
 * decide whether Report runs.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;

namespace Corvane.Game.Zombies;

/// <summary>
/// Watches its zombie once per object life for a zombie stuck out of reach: it barely moves for 5 s, then takes
/// no damage for 30 s, and cannot then be seen from the hero's aim point. It fires one stuck report.
/// </summary>
public sealed class StuckZombieDetector : Behaviour
{
    public enum STATE
    {
        NONE = 0,
        CHECK_WANDER = 1,
        CHECK_NOT_BE_HIT_BEGIN = 2,
        CHECK_NOT_BE_HIT_FINISH = 3,
        /// <summary>
        /// Terminal: Update has no case for it, so the detector idles here whether or not a report
        /// was made.
        /// </summary>
        END = 4,
        Total = 5,
    }

    /// <summary>Not used by the detector.</summary>
    public const float TIME_HERO_TURN_AROUND = 4;

    public float intervalCheckWander = 5;
    public float distanceZombieGo = 0.09f;
    public float intervalFinishCheckingBehit = 30;
    /// <summary>
    /// Health loss up to this amount within one window counts as no damage.
    /// </summary>
    public float epsilonZombieHP = 0.1f;
    public float distanceNearHero = 3;
    public bool isDebug;
    public float elapsedTime;
    public float nextTimeCheckWander;
    public float nextTimeFinishCheckingBehit;
    public bool hasTrackedLog;
    public STATE currentState = STATE.NONE;
    public ZombieReference? zombieReference;
    public double cachedCurHP;
    public Vector3 cachedZombiePos;
    public Ray ray;

    /// <summary>
    /// Layer mask shared by all detectors; -1 means not looked up yet, and the first sight test
    /// fills it.
    /// </summary>
    static int blockMask = -1;

    protected override void Awake()
    {
        zombieReference = GetComponent<ZombieReference>();
        if (zombieReference?.ZombieRef is { } zombie)
        {
            cachedCurHP = zombie.CurHP;
            cachedZombiePos = Transform.Position;
        }
    }

    protected override void Update()
    {
        // A missing or destroyed zombie stops Update before the clock advances, so neither wait
        // runs on without one.
        var zombie = zombieReference ? zombieReference!.ZombieRef : null;
        if (!zombie)
            return;
        float dt = Time.DeltaTime;
        switch (currentState)
        {
            case STATE.NONE:
                // Takes the position and deadline afresh, so the first interval is measured from
                // the first working Update and not from Awake.
                ResetWander();
                currentState = STATE.CHECK_WANDER;
                break;
            case STATE.CHECK_WANDER:
                elapsedTime += dt;
                if (elapsedTime < nextTimeCheckWander)
                    break;
                // Compares only the two ends of the interval, in a straight line. With the
                // defaults, 0.05 m between 0 s and 5 s moves on to the damage window, while 0.2 m
                // starts another 5 s interval from the current position.
                if (Vector3.Distance(cachedZombiePos, Transform.Position) >= distanceZombieGo)
                    ResetWander();
                else
                {
                    StartNoDamageWindow(zombie!);
                    currentState = STATE.CHECK_NOT_BE_HIT_BEGIN;
                }
                break;
            case STATE.CHECK_NOT_BE_HIT_BEGIN:
                elapsedTime += dt;
                // The loss is summed from the window's start, so two hits of 0.06 make 0.12 and
                // restart it. A window opened at 5 s ends at 35 s; a restart at 20 s moves that to
                // 50 s. Movement is no longer checked in this state.
                if (cachedCurHP - zombie!.CurHP > epsilonZombieHP)
                    StartNoDamageWindow(zombie);
                else if (elapsedTime >= nextTimeFinishCheckingBehit)
                    currentState = STATE.CHECK_NOT_BE_HIT_FINISH;
                break;
            case STATE.CHECK_NOT_BE_HIT_FINISH:
                Finish(zombie!);
                currentState = STATE.END;
                break;
        }
    }

    void ResetWander()
    {
        nextTimeCheckWander = elapsedTime + intervalCheckWander;
        cachedZombiePos = Transform.Position;
    }

    void StartNoDamageWindow(Zombie zombie)
    {
        nextTimeFinishCheckingBehit = elapsedTime + intervalFinishCheckingBehit;
        cachedCurHP = zombie.CurHP;
    }

    void Finish(Zombie zombie)
    {
        // No facade, state or door gives a null name, which counts as a door that does not respond
        // to gunfire.
        bool respondsToGunfire = IsRespondToGunfireDoor(
            GameStateGraphScript.Instance?.GameStateEntity?.GetDoorByZombie(zombie)
        );
        bool blocked = IsBlockedByObstacle(zombie);
        // The distance left after attack range: 4.5 m with a range of 2 leaves 2.5, within 3, so
        // near. It only feeds the debug line and does not hold back the report.
        bool near = distanceNearHero >= zombie.CurDistanceToTarget - zombie.GetAttackRange();
        if (blocked && !zombie.IsTargetReached && !respondsToGunfire && !zombie.IsDead())
            Report(zombie);
        if (isDebug)
            Log.Info(
                $"<color=yellow>StuckZombieDetector</color> - zombie: {SceneObject.Name},IsTargetReached: {zombie.IsTargetReached},IsDead: {zombie.IsDead()},isRespondToGunFire: {respondsToGunfire},isBlockedByObstacle: {blocked},isNearHero: {near},elapsedTime: {elapsedTime}"
            );
    }

    /// <summary>The door name is its appear type and index joined by "-".</summary>
    public static bool IsRespondToGunfireDoor(string? door)
    {
        if (string.IsNullOrEmpty(door))
            return false;
        int dash = door.IndexOf('-');
        // Keeps the text before the first dash, so "RespondToGunfire-2" gives "RespondToGunfire";
        // a name without a dash is parsed whole. Text that is no AppearType value answers false.
        var first = dash < 0 ? door : door[..dash];
        return Enum.TryParse<AppearType>(first, out var type) && type == AppearType.RespondToGunfire;
    }

    bool IsBlockedByObstacle(Zombie zombie)
    {
        var hero = HeroInGameInputRef.Instance?.Hero;
        // False here means the sight test could not be made, and Finish treats it like a clear
        // view: no report.
        if (GameStateGraphScript.Instance is null || !zombie.IsActiveAndEnabled || zombie.IsDead() || !hero)
            return false;
        var view = HeroInGameInputRef.Instance?.HeroInBattleViewController;
        // Prefers the battle view's raycast object as the eye point and falls back to the hero's
        // own position.
        var origin = view?.MyGoRaycast is { } go ? go.Transform.Position : hero!.Transform.Position;
        var head = zombie.GetPositionByBone(HumanBone.Head);
        var to = head - origin;
        float length = to.Length();
        ray = new Ray(origin, to.NormalizedSafe());
        if (blockMask < 0)
            blockMask = LayerMask.GetMask("Obstacle", "ZombieDestinationLimit");
        var physics = SceneObject.World.GetService<PhysicsWorld>();
        // The ray is cut at the head's distance, so an obstacle behind the zombie does not count.
        // Zero length has no direction to cast along and answers false.
        return physics is not null && length > 0 && physics.Raycast(origin, ray.Direction, out _, length, blockMask);
    }

    /// <summary>The stuck report has no receiver; it reads what a report would carry and marks itself fired.</summary>
    void Report(Zombie zombie)
    {
        // Keeps the report to one for each detector, even if Finish were to run again.
        if (hasTrackedLog)
            return;
        _ = SceneObject.Name;
        _ = GameStateGraphScript.Instance?.GameStateEntity?.GetDoorByZombie(zombie);
        _ = HeroInGameInput.Instance is not null;
        hasTrackedLog = true;
    }
}
