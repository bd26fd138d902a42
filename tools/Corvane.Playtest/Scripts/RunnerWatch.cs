using System.Globalization;
using System.Numerics;
using System.Text;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Device;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Zombies;

namespace Corvane.Playtest.Scripts;

/// <summary>
/// Watches every zombie of a battle from the frame it comes in until it reaches the hero or falls: where it came in
/// against the way the hero's place faces, and how long it took to reach him. A runner that comes in beside the hero
/// or a few metres from him is on his body before a player has turned and aimed; one that comes down the street in
/// front of him can be shot on the way. A script reads it as scene values "battle.runner_*" and "battle.reach_report".
/// </summary>
sealed class RunnerWatch : Behaviour
{
    static RunnerWatch? current;

    /// <summary>Metres from the hero within which a zombie has reached him (as `battle.reached_zombies` counts).</summary>
    const float Reached = 2.5f;

    sealed class Entry
    {
        public required ZombieType Kind;
        public required float CameAt;
        public required float Distance;
        public required float Bearing; // degrees off the way the place faces, left negative
        public float SeenAt = float.NaN;
        public float ReachedAt = float.NaN;
        public int HpAtReach;
        public float BearingAtReach;
        public bool Struck;
    }

    /// <summary>Where a zombie stood when it first struck at the hero, as the player saw it then.</summary>
    readonly record struct Strike(
        ZombieType Kind,
        float At,
        float Cm,
        float Bearing,
        Vector2 Px,
        bool Hidden,
        bool Overlapped
    );

    readonly List<Strike> strikes = [];

    /// <summary>The most of the dead within their reach of the hero at one moment, and the seconds two or more were.</summary>
    int strikingMost;

    float strikingTogether;

    readonly Dictionary<Zombie, Entry> living = [];
    readonly List<Entry> reached = [];
    int runnersCame;
    GameStateGraphScript? watched;

    public static void Install(World world)
    {
        var o = new SceneObject(world, "RunnerWatch");
        world.KeepAlive(o);
        current = o.AddComponent<RunnerWatch>();
    }

    static bool IsRunner(ZombieType kind) => kind is ZombieType.RunnerMale or ZombieType.RunnerFemale;

    protected override void LateUpdate()
    {
        if (GameStateGraphScript.Instance is not { } battle || !battle)
            return;
        if (!ReferenceEquals(battle, watched))
        {
            watched = battle;
            living.Clear();
            reached.Clear();
            strikes.Clear();
            runnersCame = 0;
            strikingMost = 0;
            strikingTogether = 0;
        }
        if (battle.GameStateEntity?.HeroLiving is not { } hero || !hero || HeroInGameInput.Instance is not { } input)
            return;
        float now = input.CurSecondBattle;
        var heroAt = hero.Transform.Position;
        var camera = HeroCamFOVHolding.HeroCam ?? Camera.Main;
        var screen = Screen.Of(SceneObject.World);
        int striking = 0;
        foreach (var zombie in battle.GetListZombieRealLiving())
        {
            if (!zombie.IsActiveAndEnabled)
                continue;
            if (zombie.IsDead())
            {
                living.Remove(zombie);
                continue;
            }
            var at = zombie.Transform.Position;
            if (!living.TryGetValue(zombie, out var entry))
            {
                entry = new Entry
                {
                    Kind = zombie.GetZombieType(),
                    CameAt = now,
                    Distance = Vector3.Distance(at, heroAt),
                    Bearing = BearingFromPlace(battle, heroAt, at),
                };
                living[zombie] = entry;
                if (IsRunner(entry.Kind))
                    runnersCame++;
            }
            if (float.IsNaN(entry.SeenAt) && camera is not null && OnScreen(camera, screen, zombie))
                entry.SeenAt = now;
            if (float.IsNaN(entry.ReachedAt) && Vector3.Distance(at, heroAt) <= Reached)
            {
                entry.ReachedAt = now;
                entry.HpAtReach = (int)hero.CurHP;
                entry.BearingAtReach = BearingFromPlace(battle, heroAt, at);
                reached.Add(entry);
            }
            bool inReach =
                zombie.IsTargetReached && zombie.GetAttackRange() <= 3 && ReferenceEquals(zombie.CurTarget, hero);
            if (inReach)
                striking++;
            if (!entry.Struck && inReach && camera is not null)
            {
                entry.Struck = true;
                strikes.Add(StrikeOf(zombie, hero, camera, screen, now, BearingFromPlace(battle, heroAt, at)));
            }
        }
        strikingMost = Math.Max(strikingMost, striking);
        if (striking >= 2)
            strikingTogether += Time.DeltaTime;
        // A pooled zombie that went back to its pool comes in again as a new one.
        foreach (var zombie in living.Keys.ToList())
            if (!zombie.IsActiveAndEnabled)
                living.Remove(zombie);
    }

    /// <summary>
    /// A zombie at the hero's reach: how far its feet stand from his (centimetres), where its chest is drawn from the
    /// crosshair (pixels at 720 lines, right and up positive), whether his figure hides both its chest and head, and
    /// whether it hides either; <paramref name="bearing"/> is where it stands off the way his place faces.
    /// </summary>
    static Strike StrikeOf(Zombie zombie, Hero hero, Camera camera, Screen screen, float now, float bearing)
    {
        var d = zombie.Transform.Position - hero.Transform.Position;
        float cm = MathF.Sqrt(d.X * d.X + d.Z * d.Z) * 100;
        var chest = zombie.GetPositionByBone(HumanBone.Chest);
        var p = camera.WorldToScreenPoint(chest);
        float scale = 720f / MathF.Max(1, screen.Height);
        var px =
            p.Z > 0
                ? new Vector2(p.X - screen.Width / 2f, p.Y - screen.Height / 2f) * scale
                : new Vector2(float.NaN, float.NaN);
        var eye = camera.Transform.Position;
        bool chestHidden = NearSteps.BehindHero(eye, chest, hero),
            headHidden = NearSteps.BehindHero(eye, zombie.GetPositionByBone(HumanBone.Head), hero);
        return new Strike(
            zombie.GetZombieType(),
            now,
            cm,
            bearing,
            px,
            chestHidden && headHidden,
            chestHidden || headHidden
        );
    }

    static bool OnScreen(Camera camera, Screen screen, Zombie zombie)
    {
        var p = camera.WorldToScreenPoint(zombie.GetPositionByBone(HumanBone.Chest));
        return p.Z > 0 && p.X >= 0 && p.X <= screen.Width && p.Y >= 0 && p.Y <= screen.Height;
    }

    /// <summary>Degrees between the way the hero's nearest standing place faces and the line to the point.</summary>
    static float BearingFromPlace(GameStateGraphScript battle, Vector3 heroAt, Vector3 point)
    {
        HeroSpawnPos? place = null;
        float nearest = float.MaxValue;
        for (int i = 1; battle.GetHeroSpawnPos(i) is { } marker; i++)
        {
            float d = Vector3.Distance(marker.Transform.Position, heroAt);
            if (d < nearest)
                (nearest, place) = (d, marker);
        }
        if (place is null)
            return 0;
        var facing = place.Transform.Forward;
        var to = point - heroAt;
        float a = MathF.Atan2(to.X, to.Z) - MathF.Atan2(facing.X, facing.Z);
        a = MathF.IEEERemainder(a, 2 * MathF.PI);
        return a * 180 / MathF.PI;
    }

    static string Tenths(float seconds) => seconds.ToString("0.0", CultureInfo.InvariantCulture);

    public static IEnumerable<(string, string)> Values()
    {
        var watch = current ? current : null;
        var runners = watch?.reached.Where(e => IsRunner(e.Kind)).ToList() ?? [];
        // How many runners came into the battle, and how many of them reached the hero alive.
        yield return ("battle.runners_came", (watch?.runnersCame ?? 0).ToString(CultureInfo.InvariantCulture));
        yield return ("battle.runners_reached", runners.Count.ToString(CultureInfo.InvariantCulture));
        // The fewest seconds a runner that reached the hero took from coming in, and from first showing on screen
        // (99.9 when none reached him).
        yield return (
            "battle.runner_warning_least",
            Tenths(runners.Count == 0 ? 99.9f : runners.Min(e => e.ReachedAt - e.CameAt))
        );
        yield return (
            "battle.runner_seen_least",
            Tenths(
                runners.Count == 0
                    ? 99.9f
                    : runners.Min(e => float.IsNaN(e.SeenAt) ? 0 : MathF.Max(0, e.ReachedAt - e.SeenAt))
            )
        );
        // The fewest seconds between two runners reaching the hero one after the other (99.9 with fewer than two):
        // runners that come one at a time leave the player a few seconds for each.
        float gap = 99.9f;
        for (int i = 1; i < runners.Count; i++)
            gap = MathF.Min(gap, runners[i].ReachedAt - runners[i - 1].ReachedAt);
        yield return ("battle.runner_gap_least", Tenths(gap));
        // One line for each zombie that reached the hero: when, what, where it came in, and his life then.
        var report = new StringBuilder();
        foreach (var e in watch?.reached ?? [])
            report.Append(
                CultureInfo.InvariantCulture,
                $"[{Tenths(e.ReachedAt)}s {e.Kind} in at {Tenths(e.CameAt)}s {e.Distance:0}m {e.Bearing:0}deg, reached at {e.BearingAtReach:0}deg, seen {(float.IsNaN(e.SeenAt) ? "-" : Tenths(e.ReachedAt - e.SeenAt))}s hp {e.HpAtReach}] "
            );
        yield return ("battle.reach_report", report.ToString().TrimEnd());
        // The dead that struck at the hero, each where it stood at its first blow: the nearest of them (centimetres
        // from his feet), the farthest any was drawn from the crosshair (pixels at 720 lines; 999 when one stood behind
        // the camera), how many his own figure hid, and how many it overlapped (its chest or head behind him).
        var struck = watch?.strikes ?? [];
        yield return ("battle.strikers", struck.Count.ToString(CultureInfo.InvariantCulture));
        yield return (
            "battle.striker_cm_least",
            (struck.Count == 0 ? 999 : (int)struck.Min(e => e.Cm)).ToString(CultureInfo.InvariantCulture)
        );
        yield return (
            "battle.striker_px_most",
            (
                struck.Count == 0 ? 0
                : struck.Any(e => float.IsNaN(e.Px.X)) ? 999
                : (int)struck.Max(e => e.Px.Length())
            ).ToString(CultureInfo.InvariantCulture)
        );
        // How far round his side any stood at its first blow (degrees off the way his place faces, either side), and
        // how far across from the crosshair any was drawn (pixels at 720 lines; 999 when one stood behind the camera):
        // what the player's turn across had to cover to bring it under the crosshair.
        yield return (
            "battle.striker_deg_most",
            (struck.Count == 0 ? 0 : (int)MathF.Round(struck.Max(e => MathF.Abs(e.Bearing)))).ToString(
                CultureInfo.InvariantCulture
            )
        );
        yield return (
            "battle.striker_px_across_most",
            (
                struck.Count == 0 ? 0
                : struck.Any(e => float.IsNaN(e.Px.X)) ? 999
                : (int)struck.Max(e => MathF.Abs(e.Px.X))
            ).ToString(CultureInfo.InvariantCulture)
        );
        yield return ("battle.strikers_hidden", struck.Count(e => e.Hidden).ToString(CultureInfo.InvariantCulture));
        yield return (
            "battle.strikers_overlapped",
            struck.Count(e => e.Overlapped).ToString(CultureInfo.InvariantCulture)
        );
        // The most of the dead that stood within their reach of him at one moment, and the seconds two or more did:
        // each of them strikes as soon as its last blow's wait has run out.
        yield return ("battle.striking_most", (watch?.strikingMost ?? 0).ToString(CultureInfo.InvariantCulture));
        yield return ("battle.striking_together_seconds", Tenths(watch?.strikingTogether ?? 0));
        var strikeReport = new StringBuilder();
        foreach (var e in struck)
            strikeReport.Append(
                CultureInfo.InvariantCulture,
                $"[{Tenths(e.At)}s {e.Kind} {e.Cm:0}cm {e.Bearing:0}deg px {e.Px.X:0},{e.Px.Y:0}{(e.Hidden ? " hidden" : e.Overlapped ? " overlapped" : "")}] "
            );
        yield return ("battle.strike_report", strikeReport.ToString().TrimEnd());
    }
}
