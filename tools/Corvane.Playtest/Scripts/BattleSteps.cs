using System.Globalization;
using System.Numerics;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Device;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.DevTools;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Zombies;

namespace Corvane.Playtest.Scripts;

/// <summary>
/// The battle's script steps: `battle MISSION` opens a mission through the developer quick start, and `aim` turns
/// the hero onto the nearest living zombie by moving the mouse, frame by frame, as a player would.
/// </summary>
static class BattleSteps
{
    /// <summary>Pixels from the crosshair at which the aim counts as on the target.</summary>
    const float OnTarget = 6;

    /// <summary>Seconds of unscaled time an aim may take before the step fails.</summary>
    public const double AimTimeoutSeconds = 4;

    /// <summary>
    /// Fraction of the remaining screen error sent as mouse movement each frame: enough to converge in a few dozen
    /// frames at any sensitivity the aim rig applies, little enough not to overshoot.
    /// </summary>
    const float Gain = 0.35f;

    /// <summary>The largest mouse movement of one frame, pixels.</summary>
    const float MaxStep = 60;

    /// <summary>Starts the mission: in the running game when one is open, else the game first.</summary>
    public static void Battle(IScriptHost host, string mission, ulong seed, ref string? sceneName)
    {
        int id = int.Parse(mission, CultureInfo.InvariantCulture);
        if (sceneName != Scenes.GameScene.SceneName)
        {
            sceneName = Scenes.GameScene.SceneName;
            host.OpenScene(sceneName, seed);
        }
        QuickStartScene.Create(host.World, id);
    }

    /// <summary>The living zombie nearest to the hero that the hero camera sees, or null.</summary>
    static Zombie? Nearest(out Camera? camera)
    {
        camera = HeroCamFOVHolding.HeroCam ?? Camera.Main;
        if (GameStateGraphScript.Instance is not { } battle || battle.GetHeroLiving() is not { } hero || camera is null)
            return null;
        Zombie? best = null;
        float bestDistance = float.MaxValue;
        foreach (var zombie in battle.GetListZombieRealLiving())
        {
            if (!zombie.IsActiveAndEnabled || zombie.IsDead())
                continue;
            if (camera.WorldToScreenPoint(AimPoint(zombie)).Z <= 0)
                continue;
            float distance = Vector3.DistanceSquared(zombie.Transform.Position, hero.Transform.Position);
            if (distance < bestDistance)
            {
                best = zombie;
                bestDistance = distance;
            }
        }
        return best;
    }

    static Vector3 AimPoint(Zombie zombie) => zombie.GetPositionByBone(HumanBone.Chest);

    /// <summary>
    /// One frame of aiming: moves the mouse by part of the distance between the crosshair (the screen's centre)
    /// and the target; true once the target sits under the crosshair.
    /// </summary>
    public static bool Aim(World world, double seconds)
    {
        var input = world.RequireService<InputDevice>();
        var target = Nearest(out var camera);
        if (target is null || camera is null)
        {
            if (seconds > AimTimeoutSeconds)
                throw new ScriptException("no living zombie in front of the hero to aim at");
            return false;
        }
        var screen = Screen.Of(world);
        var centre = new Vector2(screen.Width / 2f, screen.Height / 2f);
        var at = camera.WorldToScreenPoint(AimPoint(target));
        var error = new Vector2(at.X, at.Y) - centre;
        if (error.Length() <= OnTarget)
            return true;
        if (seconds > AimTimeoutSeconds)
            throw new ScriptException(
                $"the aim did not reach {(target.Transform.Parent ?? target.Transform).SceneObject.Name} in {AimTimeoutSeconds} s ({error.Length():0} px off)"
            );
        var step = error * Gain;
        if (step.Length() > MaxStep)
            step = Vector2.Normalize(step) * MaxStep;
        input.SetPointer(input.MousePosition + step, step);
        return false;
    }

    /// <summary>Holds the left button down for the seconds given, then lets go; true once a frame saw the release.</summary>
    public static bool Fire(InputDevice input, int frames, double seconds, double hold)
    {
        if (frames == 0)
        {
            input.SetMouseButton(MouseButton.Left, true);
            return false;
        }
        if (seconds < hold - 1e-9)
            return false;
        if (input.GetMouseButton(MouseButton.Left))
        {
            input.SetMouseButton(MouseButton.Left, false);
            return false;
        }
        return true;
    }

    /// <summary>The battle's values for `expect`: state, wave, zombies, time left and the outcome.</summary>
    public static IEnumerable<(string Key, string Value)> Values()
    {
        var battle = GameStateGraphScript.Instance;
        var state = battle?.GameStateEntity;
        var machine = battle?.MissionStateWrapper?.missionStateMachine?.currentState;
        var input = HeroInGameInput.Instance;
        yield return (
            "battle.mission",
            (state is null ? 0 : Game.Progression.CampaignMissionsView.MissionID).ToString(CultureInfo.InvariantCulture)
        );
        yield return ("battle.state", machine?.GetType().Name.Replace("State", "", StringComparison.Ordinal) ?? "None");
        yield return ("battle.wave", Number(state?.CurrentWave ?? 0));
        yield return ("battle.waves", Number(state?.NumberWave ?? 0));
        yield return ("battle.zombies", Number(state?.ListZombieRealLiving.Count ?? 0));
        yield return ("battle.killed", Number(state?.ListIdZombieDead.Count ?? 0));
        yield return ("battle.queued", Number(state?.QueuedZombieCount ?? 0));
        yield return (
            "battle.time_left",
            ((int)MathF.Ceiling(state?.CurrentLimitTime ?? 0)).ToString(CultureInfo.InvariantCulture)
        );
        yield return ("battle.won", Flag(battle?.IsEnd == true || input?.IsTriggerWin == true));
        yield return ("battle.lost", Flag(input?.IsTriggerLose == true || machine is Game.Battle.Missions.LoseState));
        yield return ("battle.hero_hp", Number((int)(state?.HeroLiving?.CurHP ?? 0)));
        yield return ("battle.cheat", Flag(MainGame.Instance?.UseCheat == true));
        yield return ("battle.time_scale", Time.TimeScale.ToString("0.###", CultureInfo.InvariantCulture));
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string Flag(bool value) => value ? "true" : "false";
}
