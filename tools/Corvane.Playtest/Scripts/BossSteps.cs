using System.Globalization;
using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Utils;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Tools;

namespace Corvane.Playtest.Scripts;

/// <summary>The chief boss as a player follows its fight: what it is doing, which weak points are open, and aim at them.</summary>
static class BossSteps
{
    /// <summary>Pixels from the crosshair that count as on the weak point, and the mouse step per frame.</summary>
    const float OnTarget = 6;
    const float Gain = 0.35f;
    const float MaxStep = 60;

    /// <summary>
    /// Pixels from the crosshair within which the fight opens fire on a chief's weak point and follows it through the
    /// burst: the point swings with the blow it opened for, and a shot beside it still strikes the giant's body.
    /// </summary>
    const float FireWithin = 40;

    /// <summary>Seconds to wait for a weak point to open: a stagger and the walk after it last about six.</summary>
    const double OpenTimeout = 8;

    /// <summary>The living chief boss of the battle, or null.</summary>
    public static ZombieChiefBoss? Chief(GameStateComponent? state)
    {
        foreach (var zombie in state?.ListZombieRealLiving ?? [])
            if (zombie is ZombieChiefBoss boss && boss && !boss.IsDead())
                return boss;
        return null;
    }

    /// <summary>A boss has come into the battle.</summary>
    public static bool BossIsIn() => Chief(GameStateGraphScript.Instance?.GameStateEntity) is not null;

    /// <summary>The bar anchor of the first open weak point, or null.</summary>
    static Transform? OpenWeakPoint(ZombieChiefBoss boss)
    {
        foreach (var data in boss.listCurWeakpoints)
            if (data.WeakpointRef is { } point && point && point.Enabled && !point.IsDead() && point.HPPos is { } at)
                return at;
        return null;
    }

    /// <summary>One frame of aiming at the chief boss's open weak point; true once it sits under the crosshair.</summary>
    public static bool AimWeakPoint(World world, double seconds)
    {
        var boss = Chief(GameStateGraphScript.Instance?.GameStateEntity);
        var camera = Camera.Main;
        var point = boss is null ? null : OpenWeakPoint(boss);
        if (point is null || camera is null)
        {
            if (seconds > OpenTimeout)
                throw new ScriptException("no open weak point of a boss to aim at");
            return false;
        }
        var input = world.RequireService<InputDevice>();
        var screen = Screen.Of(world);
        var centre = new Vector2(screen.Width / 2f, screen.Height / 2f);
        var at = camera.WorldToScreenPoint(point.Position);
        var error = new Vector2(at.X, at.Y) - centre;
        if (error.Length() <= OnTarget)
            return true;
        if (seconds > OpenTimeout)
            throw new ScriptException($"the aim did not reach the weak point in {OpenTimeout} s");
        var step = error * Gain;
        if (step.Length() > MaxStep)
            step = Vector2.Normalize(step) * MaxStep;
        BattleSteps.MoveAim(world, input, step);
        return false;
    }

    /// <summary>Seconds `aim rock` waits for the ripper boss to throw: its attack delay and wind-up last about ten.</summary>
    public const double RockTimeoutSeconds = 15;

    /// <summary>The ripper boss's rock in flight nearest the hero camera, or null.</summary>
    static ZombieRipperBossStone? FlyingRock(Camera camera)
    {
        ZombieRipperBossStone? best = null;
        float bestDistance = float.MaxValue;
        foreach (var tool in GameStateGraphScript.Instance?.ZombieToolsRef?.ListZombieTool ?? [])
        {
            if (tool is not ZombieRipperBossStone rock || !rock || rock.currentState != Toxic.ToxicState.FreeFly)
                continue;
            float d = Vector3.Distance(RockPoint(rock), camera.Transform.Position);
            if (camera.WorldToScreenPoint(RockPoint(rock)).Z > 0 && d < bestDistance)
            {
                best = rock;
                bestDistance = d;
            }
        }
        return best;
    }

    static Vector3 RockPoint(ZombieRipperBossStone rock) => (rock.stone ?? rock.SceneObject).Transform.Position;

    /// <summary>
    /// One frame of aiming at the ripper boss's rock in flight, waiting for the next throw; true once it sits under the
    /// crosshair.
    /// </summary>
    public static bool AimRock(World world, double seconds)
    {
        var camera = HeroCamFOVHolding.HeroCam ?? Camera.Main;
        var rock = camera is null ? null : FlyingRock(camera);
        if (rock is null || camera is null)
        {
            if (seconds > RockTimeoutSeconds)
                throw new ScriptException($"the ripper boss threw no rock in {RockTimeoutSeconds} s");
            return false;
        }
        var screen = Screen.Of(world);
        var centre = new Vector2(screen.Width / 2f, screen.Height / 2f);
        var at = camera.WorldToScreenPoint(RockPoint(rock));
        var error = new Vector2(at.X, at.Y) - centre;
        // On the rock once the crosshair is well inside the shell a shot meets: its sphere as the camera sees it.
        var shell = rock.SceneObject.GetComponentInChildren<SphereCollider>(true);
        var rim = camera.WorldToScreenPoint(RockPoint(rock) + camera.Transform.Up * (shell?.Radius ?? 0));
        float within = Math.Max(OnTarget, 0.6f * Vector2.Distance(new(rim.X, rim.Y), new(at.X, at.Y)));
        if (error.Length() <= within)
            return true;
        if (seconds > RockTimeoutSeconds)
            throw new ScriptException($"the aim did not reach a flying rock in {RockTimeoutSeconds} s");
        var step = error * Gain;
        if (step.Length() > MaxStep)
            step = Vector2.Normalize(step) * MaxStep;
        BattleSteps.MoveAim(world, world.RequireService<InputDevice>(), step);
        return false;
    }

    /// <summary>Unscaled time until which the fight leaves the chief's weak points alone, after its aim could not settle.</summary>
    static double passedOverUntil = double.MinValue;

    /// <summary>Seconds the fight leaves the weak points alone then, turning on the other dead meanwhile.</summary>
    const double PassOverSeconds = 3;

    /// <summary>
    /// The open weak point of the battle's chief that the hero camera sees and the crosshair can turn to, nearest
    /// the crosshair, or null: the blister a player shoots, since only an open one staggers the chief.
    /// </summary>
    public static Vector3? OpenWeakPointInReach(World world, out Camera? camera)
    {
        camera = HeroCamFOVHolding.HeroCam ?? Camera.Main;
        if (
            camera is null
            || Time.UnscaledTime < passedOverUntil
            || Chief(GameStateGraphScript.Instance?.GameStateEntity) is not { } boss
        )
            return null;
        var view = HeroInGameInput.Instance?.HeroInBattleViewController;
        var screenSize = Screen.Of(world);
        var centre = new Vector2(screenSize.Width / 2f, screenSize.Height / 2f);
        Vector3? best = null;
        float bestError = float.MaxValue;
        foreach (var data in boss.listCurWeakpoints)
        {
            if (data.WeakpointRef is not { } point || !point || !point.Enabled || point.IsDead())
                continue;
            var at = point.Transform.Position;
            var screen = camera.WorldToScreenPoint(at);
            if (screen.Z <= 0 || (view is not null && !BattleSteps.Reachable(camera, view, at)))
                continue;
            float error = Vector2.DistanceSquared(new Vector2(screen.X, screen.Y), centre);
            if (error < bestError)
            {
                best = at;
                bestError = error;
            }
        }
        return best;
    }

    /// <summary>
    /// One frame of the fight's aim at the chief's open weak point; true once it sits under the crosshair. When the
    /// aim has not settled in the fight's aim time (the chief swings about, the point turns away), the weak points are
    /// left alone for a few seconds and <see cref="BattleSteps.TurnedAway"/> is set, as for any other target.
    /// </summary>
    public static bool AimInFight(World world, double seconds)
    {
        if (OpenWeakPointInReach(world, out var camera) is not { } point || camera is null)
            return false;
        var screen = Screen.Of(world);
        var centre = new Vector2(screen.Width / 2f, screen.Height / 2f);
        var at = camera.WorldToScreenPoint(point);
        var error = new Vector2(at.X, at.Y) - centre;
        if (error.Length() <= FireWithin)
            return true;
        if (seconds > BattleSteps.AimTimeoutSeconds)
        {
            passedOverUntil = Time.UnscaledTime + PassOverSeconds;
            BattleSteps.TurnedAway = true;
            return false;
        }
        var step = error * Gain;
        if (step.Length() > MaxStep)
            step = Vector2.Normalize(step) * MaxStep;
        var input = world.RequireService<InputDevice>();
        BattleSteps.MoveAim(world, input, step);
        return false;
    }

    /// <summary>
    /// One frame of following the open weak point while the fire button is held: a player keeps the crosshair on a
    /// swinging arm or a staggering head through the burst. False once no weak point is in reach.
    /// </summary>
    public static bool Track(World world)
    {
        if (OpenWeakPointInReach(world, out var camera) is not { } point || camera is null)
            return false;
        var screen = Screen.Of(world);
        var at = camera.WorldToScreenPoint(point);
        var step = (new Vector2(at.X, at.Y) - new Vector2(screen.Width / 2f, screen.Height / 2f)) * Gain;
        if (step.Length() > MaxStep)
            step = Vector2.Normalize(step) * MaxStep;
        var input = world.RequireService<InputDevice>();
        BattleSteps.MoveAim(world, input, step);
        return true;
    }

    public static IEnumerable<(string Key, string Value)> Values(GameStateComponent? state)
    {
        var boss = Chief(state);
        yield return ("enemies.chief", boss is null ? "0" : "1");
        yield return ("enemies.chief.immune", boss is { isImmune: true } ? "true" : "false");
        yield return ("enemies.chief.slammed", boss is { hasSlammed: true } ? "true" : "false");
        yield return ("enemies.chief.phase", boss?.curWeakpointState.ToString() ?? "None");
        yield return ("enemies.chief.state", boss?.AnimatorRef?.GetCurrentAnimatorStateInfo(0).Name ?? "None");
        int open = 0;
        foreach (var data in boss?.listCurWeakpoints ?? [])
            if (data.WeakpointRef is { } point && point && point.Enabled)
                open++;
        yield return ("enemies.chief.open", open.ToString(CultureInfo.InvariantCulture));
        yield return ("enemies.chief.hp", boss is null ? "0" : boss.CurHP.ToString("0", CultureInfo.InvariantCulture));
        yield return ("enemies.chief.bars", CountBars().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Weak point rings on screen now.</summary>
    static int CountBars()
    {
        if (Game.Actors.UIHPController.Instance is not { } layer)
            return 0;
        int n = 0;
        foreach (var ring in layer.SceneObject.GetComponentsInChildren<Game.Actors.UIHPChiefBoss>())
            if (ring.SceneObject.ActiveInHierarchy && ring.CurHP > 0)
                n++;
        return n;
    }
}
