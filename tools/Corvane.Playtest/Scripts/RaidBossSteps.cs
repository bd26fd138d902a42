using System.Globalization;
using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;
using Corvane.Game.Zombies;

namespace Corvane.Playtest.Scripts;

/// <summary>
/// The raid boss fight as a player plays it: `aim weakpoint` puts the crosshair on the boss's first glowing weak
/// point still alive, `aim hand` waits for the next blow and puts it on the striking hand; the values
/// "enemies.raidboss.*" say what the boss has done and has left.
/// </summary>
static class RaidBossSteps
{
    const float OnTarget = 5;
    const float Gain = 0.35f;
    const float MaxStep = 60;

    /// <summary>Seconds `aim hand` waits for a blow to begin.</summary>
    public const double HandTimeoutSeconds = 12;

    /// <summary>Seconds `wait raidboss` waits for its state.</summary>
    public const double StateTimeoutSeconds = 60;

    /// <summary>The raid boss's animator is in the named state now; fails once the wait is over.</summary>
    public static bool IsIn(string state, double seconds)
    {
        if (ZombieRaidBoss.Instance?.AnimatorRef?.GetCurrentAnimatorStateInfo(0).IsName(state) == true)
            return true;
        if (seconds > StateTimeoutSeconds)
            throw new ScriptException($"the raid boss did not reach its state {state} in {StateTimeoutSeconds} s");
        return false;
    }

    /// <summary>The raid boss's clock to its ultimate runs S seconds on; fails without a living raid boss.</summary>
    public static void Skip(double seconds)
    {
        if (ZombieRaidBoss.Instance is not { } boss || boss.IsDead())
            throw new ScriptException("there is no living raid boss to skip the fight of");
        boss.counterUltimate -= (float)seconds;
    }

    static Transform? HandTarget(ZombieRaidBoss boss)
    {
        foreach (var hand in new[] { boss.LeftHand, boss.RightHand })
            if (hand && hand!.Enabled && !hand.IsDead())
                return hand.Transform;
        return null;
    }

    static Transform? WeakPointTarget(ZombieRaidBoss boss) => boss.GetAliveWeakpoint()?.Transform;

    /// <summary>One frame of aiming at a part of the raid boss; true once it sits under the crosshair.</summary>
    public static bool Aim(World world, double seconds, bool hand)
    {
        var input = world.RequireService<InputDevice>();
        var camera = HeroCamFOVHolding.HeroCam ?? Camera.Main;
        var boss = ZombieRaidBoss.Instance;
        var target =
            boss is null || boss.IsDead() ? null
            : hand ? HandTarget(boss)
            : WeakPointTarget(boss);
        double timeout = hand ? HandTimeoutSeconds : BattleSteps.AimTimeoutSeconds;
        if (target is null || camera is null)
        {
            if (seconds > timeout)
                throw new ScriptException(
                    hand ? "the raid boss raised no hand to strike with" : "the raid boss has no living weak point"
                );
            return false;
        }
        var screen = Screen.Of(world);
        var centre = new Vector2(screen.Width / 2f, screen.Height / 2f);
        var at = camera.WorldToScreenPoint(target.Position);
        var error = new Vector2(at.X, at.Y) - centre;
        if (at.Z > 0 && error.Length() <= OnTarget)
            return true;
        if (seconds > timeout)
            throw new ScriptException(
                $"the aim did not reach the raid boss's {target.SceneObject.Name} in {timeout} s ({error.Length():0} px off)"
            );
        // A hero free to look all round (the steps of the fight set no view limits) may face away from the boss: a
        // point behind the camera projects mirrored, so he turns round first.
        var step = at.Z > 0 ? error * Gain : new Vector2(MaxStep, 0);
        if (step.Length() > MaxStep)
            step = Vector2.Normalize(step) * MaxStep;
        BattleSteps.MoveAim(world, input, step);
        return false;
    }

    /// <summary>How far the nearer landing point of the boss's hands is from a point, across the ground.</summary>
    public static float Reach(ZombieRaidBoss boss, Vector3 at)
    {
        float best = float.MaxValue;
        foreach (var hand in new[] { boss.LeftHandCalculateHit, boss.RightHandCalculateHit })
            if (hand)
                best = Math.Min(best, Vector2.Distance(new(hand!.Position.X, hand.Position.Z), new(at.X, at.Z)));
        return best;
    }

    /// <summary>Degrees between where the giant's body faces and the hero, seen from above; 180 with no boss or hero.</summary>
    static float FacingOffHero(ZombieRaidBoss? boss)
    {
        if (boss is null || boss.AnimatorRef is not { } animator || !animator)
            return 180;
        if (Game.Battle.GameStateGraphScript.Instance?.GetHeroLiving() is not { } hero || !hero)
            return 180;
        var body = animator.Transform;
        var toHero = hero.Transform.Position - body.Position;
        var forward = body.Forward;
        float a = MathF.Atan2(forward.X, forward.Z) - MathF.Atan2(toHero.X, toHero.Z);
        a = MathF.Abs(MathF.IEEERemainder(a, 2 * MathF.PI));
        return a * 180 / MathF.PI;
    }

    static string Number(double n) => ((long)Math.Round(n)).ToString(CultureInfo.InvariantCulture);

    /// <summary>The raid boss's HP, weak points, striking hands and damage state, and how often it did each thing.</summary>
    public static IEnumerable<(string Key, string Value)> Values()
    {
        var boss = ZombieRaidBoss.Instance;
        int points = 0;
        foreach (var point in boss?.ZombieWeakPoints ?? [])
            if (point && !point.IsDead())
                points++;
        int hands = 0;
        double handBar = 100;
        if (boss is not null)
            foreach (var hand in new[] { boss.LeftHand, boss.RightHand })
                if (hand && hand!.Enabled && !hand.IsDead())
                {
                    hands++;
                    if (hand.UIHP?.Image is { } fill)
                        handBar = Math.Min(handBar, 100.0 * fill.FillAmount);
                }
        int summoned = 0;
        foreach (var zombie in Game.Battle.GameStateGraphScript.Instance?.GetListZombieLiving() ?? [])
            if (zombie && zombie != boss && !zombie.IsDead())
                summoned++;
        yield return ("enemies.raidboss.summoned", Number(summoned));
        yield return ("enemies.raidboss.alive", boss is not null && !boss.IsDead() ? "1" : "0");
        yield return ("enemies.raidboss.hp", Number(boss?.CurHP ?? 0));
        yield return ("enemies.raidboss.weakpoints", Number(points));
        yield return ("enemies.raidboss.striking_hands", Number(hands));
        yield return ("enemies.raidboss.hand_bar", Number(handBar));
        yield return ("enemies.raidboss.reach", EnemyWatch.RaidBossReach.ToString("0.0", CultureInfo.InvariantCulture));
        yield return ("enemies.raidboss.state", boss?.AnimatorRef?.GetCurrentAnimatorStateInfo(0).Name ?? "");
        yield return ("enemies.raidboss.damage_state", (boss?.MyCalculateHPState ?? default).ToString());
        yield return ("enemies.raidboss.facing", Number(FacingOffHero(boss)));
        foreach (
            var (key, state) in new[]
            {
                ("rises", "RaidBossRise"),
                ("blows", "OneHand"),
                ("scratches", "Scratch"),
                ("slams", "TwoHands"),
                ("ultimates", "Ultimate"),
                ("broken", "Cancelled"),
                ("flinches", "WeakPointBreak"),
                ("stuns", "StunStart"),
                ("recoveries", "StunEnd"),
                ("summons", "SummonedStart"),
                ("guards", "SummonedLoop"),
                ("deaths", "RaidBossDead"),
            }
        )
            yield return ("enemies.raidboss." + key, Number(EnemyWatch.RaidBossEntered(state)));
    }
}
