using System.Globalization;
using System.Numerics;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Device;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Dismemberment;

namespace Corvane.Playtest.Scripts;

/// <summary>
/// `aim leg`: the crosshair goes onto the shin of the nearest zombie that still stands on both legs, as a player
/// aiming to cripple it; the values "enemies.legless*" that say whether such zombies crawl on, and "enemies.crawler*"
/// for the crawler kind: how many are alive, scuttling on, and lunging at the hero.
/// </summary>
static class CrawlSteps
{
    const float OnTarget = 5;
    const float Gain = 0.35f;
    const float MaxStep = 60;

    /// <summary>Seconds `aim leg leaping` waits for a zombie to leap.</summary>
    const double LeapWaitSeconds = 15;

    /// <summary>
    /// The shin of the nearest zombie on both legs that can lose one, in front of the camera; when leaping, only of a
    /// zombie in the middle of a leap along a link of its way.
    /// </summary>
    static Zombie? NearestWithLegs(bool leaping, out Camera? camera, out Vector3 point)
    {
        camera = HeroCamFOVHolding.HeroCam ?? Camera.Main;
        point = default;
        if (GameStateGraphScript.Instance is not { } battle || battle.GetHeroLiving() is not { } hero || camera is null)
            return null;
        Zombie? best = null;
        float bestDistance = float.MaxValue;
        foreach (var zombie in battle.GetListZombieRealLiving())
        {
            if (
                !zombie.IsActiveAndEnabled
                || zombie.IsDead()
                || zombie.zombieCrawlWhenLoseLeg is null
                || zombie.IsMatchLoseBodyPartStatus(ZombieLoseBodyPartStatus.LoseLeg)
                || (leaping && zombie.AnimatorRef?.GetBool(ZombieAnimatorParams.IsInBlockStep) != true)
            )
                continue;
            // Mid-shin: the lower leg bone starts at the knee, where a walker's hanging hands get in the way.
            if (
                zombie.AnimatorRef?.GetBoneTransform(HumanBone.LeftLowerLeg) is not { } knee
                || zombie.AnimatorRef.GetBoneTransform(HumanBone.LeftFoot) is not { } foot
            )
                continue;
            var shin = Vector3.Lerp(knee.Position, foot.Position, 0.45f);
            if (camera.WorldToScreenPoint(shin).Z <= 0)
                continue;
            float distance = Vector3.DistanceSquared(zombie.Transform.Position, hero.Transform.Position);
            if (distance < bestDistance)
            {
                best = zombie;
                point = shin;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>One frame of aiming at a shin; true once it sits under the crosshair.</summary>
    public static bool AimLeg(World world, double seconds, bool leaping = false)
    {
        var input = world.RequireService<InputDevice>();
        var target = NearestWithLegs(leaping, out var camera, out var point);
        if (target is null || camera is null)
        {
            if (leaping && seconds > LeapWaitSeconds)
                throw new ScriptException($"no zombie on both legs leapt in front of the hero in {LeapWaitSeconds} s");
            if (!leaping && seconds > BattleSteps.AimTimeoutSeconds)
                throw new ScriptException("no zombie on both legs in front of the hero to aim at");
            return false;
        }
        var screen = Screen.Of(world);
        var centre = new Vector2(screen.Width / 2f, screen.Height / 2f);
        var at = camera.WorldToScreenPoint(point);
        var error = new Vector2(at.X, at.Y) - centre;
        if (error.Length() <= OnTarget)
            return true;
        double limit = (leaping ? LeapWaitSeconds : 0) + BattleSteps.AimTimeoutSeconds;
        if (seconds > limit)
            throw new ScriptException(
                $"the aim did not reach the leg of {(target.Transform.Parent ?? target.Transform).SceneObject.Name} in {limit} s ({error.Length():0} px off)"
            );
        var step = error * Gain;
        if (step.Length() > MaxStep)
            step = Vector2.Normalize(step) * MaxStep;
        BattleSteps.MoveAim(world, input, step);
        return false;
    }

    /// <summary>
    /// Living zombies that lost a leg, and of them those crawling on (moving, or biting from the ground); the pieces
    /// cut off living zombies, and of them those taken from the battle's pool of pieces.
    /// </summary>
    public static IEnumerable<(string Key, string Value)> Values(GameStateComponent? state)
    {
        int legless = 0,
            crawling = 0;
        foreach (var zombie in state?.ListZombieRealLiving ?? [])
        {
            if (!zombie || zombie.IsDead() || !zombie.IsMatchLoseBodyPartStatus(ZombieLoseBodyPartStatus.LoseLeg))
                continue;
            legless++;
            var now = zombie.AnimatorRef?.GetCurrentAnimatorStateInfo(0);
            bool moving = zombie.Agent is { } agent && agent.Velocity.LengthSquared() > 0.01f * 0.01f;
            if (now is { } info && ((info.IsName("Crawl") && moving) || info.IsName("CrawlAttack")))
                crawling++;
        }
        int crawlers = 0,
            scuttling = 0,
            lunging = 0;
        foreach (var zombie in state?.ListZombieRealLiving ?? [])
        {
            if (zombie is not ZombieCrawler crawler || !crawler || crawler.IsDead())
                continue;
            crawlers++;
            var now = crawler.AnimatorRef?.GetCurrentAnimatorStateInfo(0);
            bool moving = crawler.Agent is { } agent && agent.Velocity.LengthSquared() > 0.01f * 0.01f;
            if (now is { } info && info.IsName("Move") && moving)
                scuttling++;
            if (now is { } attack && attack.IsName("Attack"))
                lunging++;
        }
        yield return ("enemies.crawlers", crawlers.ToString(CultureInfo.InvariantCulture));
        yield return ("enemies.crawlers_crawling", scuttling.ToString(CultureInfo.InvariantCulture));
        yield return ("enemies.crawlers_lunging", lunging.ToString(CultureInfo.InvariantCulture));
        yield return ("enemies.legless", legless.ToString(CultureInfo.InvariantCulture));
        yield return ("enemies.legless_crawling", crawling.ToString(CultureInfo.InvariantCulture));
        // The pieces cut off the living, and of them those the battle's owner of cut pieces lent from its pool.
        int pieces = 0,
            pooled = 0,
            stubs = 0;
        var owner = ZombieDismembermentManager.Instance?.PoolManager;
        foreach (var zombie in state?.ListZombieRealLiving ?? [])
        {
            var cutter = zombie?.DismembermentController?.DismembermentAllowDropPart;
            // The bone ends that show: in the wound, or carried off on a piece.
            stubs += cutter?.bonesGO.Count(static b => b && b.ActiveInHierarchy) ?? 0;
            foreach (var piece in cutter?.ListDetachedParts ?? [])
            {
                pieces++;
                if (owner is not null && piece.GameObject is { } o && owner.dicSceneObjectToPool.ContainsKey(o))
                    pooled++;
                if (piece.GameObject?.GetComponent<DismembermentDetachedPart>() is { TFBone: not null })
                    stubs++;
            }
        }
        // Blob shadows on the ground under the living, and the pools of blood that spread under a cut one.
        int shadows = 0,
            pools = 0;
        foreach (var zombie in state?.ListZombieRealLiving ?? [])
        {
            if (!zombie || zombie.IsDead())
                continue;
            if (zombie.ShadowControllerRef is { IsShow: true } shadow && shadow.Transform.LocalScale.X > 0)
                shadows++;
            if (zombie.DismembermentEffectsController?.effectBloodOnGroudDismember?.GoEffect is { } pool && pool)
                pools++;
        }
        yield return ("enemies.shadows_shown", shadows.ToString(CultureInfo.InvariantCulture));
        yield return ("enemies.blood_pools", pools.ToString(CultureInfo.InvariantCulture));
        yield return ("enemies.bone_stubs", stubs.ToString(CultureInfo.InvariantCulture));
        yield return ("enemies.cut_pieces", pieces.ToString(CultureInfo.InvariantCulture));
        yield return ("enemies.cut_pieces_pooled", pooled.ToString(CultureInfo.InvariantCulture));
    }
}
