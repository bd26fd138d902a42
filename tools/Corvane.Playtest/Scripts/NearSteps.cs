using System.Globalization;
using System.Numerics;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Device;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Zombies;

namespace Corvane.Playtest.Scripts;

/// <summary>
/// `close D A` and `aim close`: a zombie that has come up to the hero, D metres from him at A degrees off his aim,
/// and the player's turn onto it. The values "near.*" say whether the player sees it (on screen, its chest or head not
/// behind the hero's own body), how far the aim turned to reach it, whether a shot hit it, and where its HP bar stands.
/// </summary>
static class NearSteps
{
    const float OnTarget = 6;
    const float Gain = 0.35f;
    const float MaxStep = 60;

    static Zombie? placed;
    static double hpAtPlace;
    static float yawAtPlace;
    static int shotAtPlace;

    /// <summary>
    /// Moves the living zombie nearest the hero to D metres from his feet at A degrees from the way he aims (negative to
    /// his right, positive to his left), turned to him, as one that walked up to strike. <paramref name="kind"/> narrows
    /// the choice to a zombie kind, or with "crawling" to those that come on along the ground (a crawler, or a walker
    /// that lost a leg). False while the battle has none.
    /// </summary>
    public static bool Place(float metres, float degrees, string? kind = null)
    {
        if (GameStateGraphScript.Instance is not { } battle || battle.GetHeroLiving() is not { } hero)
            return false;
        var view = HeroInGameInput.Instance?.HeroInBattleViewController;
        if (view?.GoZero is not { } aim)
            return false;
        Zombie? best = null;
        float bestDistance = float.MaxValue;
        foreach (var zombie in battle.GetListZombieRealLiving())
        {
            if (!zombie.IsActiveAndEnabled || zombie.IsDead())
                continue;
            if (kind is not null && !IsKind(zombie, kind))
                continue;
            float distance = Vector3.DistanceSquared(zombie.Transform.Position, hero.Transform.Position);
            if (distance < bestDistance)
            {
                best = zombie;
                bestDistance = distance;
            }
        }
        if (best is null)
            return false;
        Put(best, hero, aim, metres, degrees);
        placed = best;
        hpAtPlace = best.CurHP;
        yawAtPlace = Yaw(view);
        shotAtPlace = HeroInGameInputRef.Instance?.GunFireController?.CountBulletFire ?? 0;
        return true;
    }

    /// <summary>Whether the zombie that `close` brought up last is dead (or gone back to its pool).</summary>
    public static bool PlacedDead() => placed is not { } zombie || !zombie || zombie.IsDead();

    /// <summary>The two zombies that `close pair` brought up together, the left one first.</summary>
    static readonly List<Zombie> pair = [];

    /// <summary>
    /// Moves the two walking zombies nearest the hero in one frame to D metres from his feet, one A degrees to the left
    /// of the way he aims and one A degrees to his right, each turned to him, as two that came up together. False while
    /// the battle has fewer than two.
    /// </summary>
    public static bool PlacePair(float metres, float degrees)
    {
        if (GameStateGraphScript.Instance is not { } battle || battle.GetHeroLiving() is not { } hero)
            return false;
        if (HeroInGameInput.Instance?.HeroInBattleViewController?.GoZero is not { } aim)
            return false;
        var feet = hero.Transform.Position;
        var nearest = battle
            .GetListZombieRealLiving()
            .Where(z => z.IsActiveAndEnabled && !z.IsDead() && z.IsMoving)
            .OrderBy(z => Vector3.DistanceSquared(z.Transform.Position, feet))
            .Take(2)
            .ToList();
        if (nearest.Count < 2)
            return false;
        pair.Clear();
        pair.AddRange(nearest);
        Put(pair[0], hero, aim, metres, degrees, onGround: true);
        Put(pair[1], hero, aim, metres, -degrees, onGround: true);
        return true;
    }

    /// <summary>
    /// Puts a zombie at D metres and A degrees off the hero's aim. <paramref name="onGround"/> keeps its logic on its
    /// body where the agent's warp lands on the walkable ground nearest that point: a point on a prop or cut ground
    /// otherwise leaves the logic, which the reach is measured from, that far off the body as it walks.
    /// </summary>
    static void Put(Zombie zombie, Hero hero, Transform aim, float metres, float degrees, bool onGround = false)
    {
        var forward = Vector3.Normalize(aim.Forward with { Y = 0 });
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -degrees * MathF.PI / 180);
        var at = hero.Transform.Position + Vector3.Transform(forward, turn) * metres;
        if (zombie.Agent is { } agent && agent.Warp(at) && onGround)
            at = agent.Transform.Position;
        zombie.Transform.Position = at;
        var toHero = hero.Transform.Position - at;
        zombie.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(toHero.X, toHero.Z));
    }

    static bool IsKind(Zombie zombie, string kind) =>
        kind == "crawling"
            ? zombie is ZombieCrawler || zombie.IsMatchLoseBodyPartStatus(ZombieLoseBodyPartStatus.LoseLeg)
            : zombie.GetZombieType() == Enum.Parse<ZombieType>(kind);

    static float Yaw(HeroInBattleViewController view) => view.GoZero?.Rotation is { } q ? YawOf(q) : 0;

    static float YawOf(Quaternion q)
    {
        var f = Vector3.Transform(Vector3.UnitZ, q);
        return MathF.Atan2(f.X, f.Z) * 180 / MathF.PI;
    }

    /// <summary>
    /// One frame of the player's turn onto the placed zombie's chest: the mouse moves by a share of its offset from the
    /// crosshair on screen. True once it is under the crosshair; fails after the aim's time.
    /// </summary>
    public static bool Aim(World world, double seconds)
    {
        var camera = HeroCamFOVHolding.HeroCam ?? Camera.Main;
        if (placed is not { } zombie || !zombie || zombie.IsDead() || camera is null)
            throw new ScriptException("no zombie placed by `close` is alive to aim at");
        var screen = Screen.Of(world);
        var centre = new Vector2(screen.Width / 2f, screen.Height / 2f);
        var at = camera.WorldToScreenPoint(zombie.GetPositionByBone(HumanBone.Chest));
        var error = new Vector2(at.X, at.Y) - centre;
        if (at.Z > 0 && error.Length() <= OnTarget)
            return true;
        if (seconds > BattleSteps.AimTimeoutSeconds)
            throw new ScriptException(
                $"the aim did not reach the zombie at the hero in {BattleSteps.AimTimeoutSeconds} s ({error.X:0}, {error.Y:0} px off, turned {Turned():0} deg, {Limits()}, its chest {ChestOff(zombie):0.00} m from his feet)"
            );
        var step = at.Z > 0 ? error * Gain : new Vector2(error.X < 0 ? -MaxStep : MaxStep, 0);
        if (step.Length() > MaxStep)
            step = Vector2.Normalize(step) * MaxStep;
        BattleSteps.MoveAim(world, world.RequireService<InputDevice>(), step);
        return false;
    }

    /// <summary>The aim's pitch and yaw against their limits, for a failed turn: tells a target past the limits.</summary>
    static string Limits()
    {
        var view = HeroInGameInput.Instance?.HeroInBattleViewController;
        if (view is null)
            return "no aim";
        var angles = view.CrossHairMoveContainer;
        return $"pitch {angles.X:0} deg in {view.MinAngleUp:0}..{view.MaxAngleDown:0}, yaw {angles.Y:0} deg in {view.MinAngleLeft:0}..{view.MaxAngleRight:0}";
    }

    /// <summary>Metres along the ground from the hero's feet to the zombie's chest.</summary>
    static float ChestOff(Zombie zombie)
    {
        var feet = GameStateGraphScript.Instance?.GetHeroLiving()?.Transform.Position ?? default;
        var d = zombie.GetPositionByBone(HumanBone.Chest) - feet;
        return MathF.Sqrt(d.X * d.X + d.Z * d.Z);
    }

    static float Pitch() => HeroInGameInput.Instance?.HeroInBattleViewController?.CrossHairMoveContainer.X ?? 0;

    static float Turned()
    {
        var view = HeroInGameInput.Instance?.HeroInBattleViewController;
        if (view is null)
            return 0;
        float d = Yaw(view) - yawAtPlace;
        return MathF.Abs(((d % 360) + 540) % 360 - 180);
    }

    /// <summary>A zombie's bearing off the facing of the hero's place (degrees, left positive) and its distance from his feet.</summary>
    static (float Bearing, float Across) OffPlace(Zombie zombie, Hero hero)
    {
        var view = HeroInGameInput.Instance?.HeroInBattleViewController;
        if (view is null)
            return default;
        var facing = Vector3.Transform(Vector3.UnitZ, view.GetToQua());
        var d = zombie.Transform.Position - hero.Transform.Position;
        float left = (MathF.Atan2(facing.X, facing.Z) - MathF.Atan2(d.X, d.Z)) * 180 / MathF.PI;
        return (((left % 360) + 540) % 360 - 180, MathF.Sqrt(d.X * d.X + d.Z * d.Z));
    }

    /// <summary>
    /// Whether a zombie's chest or head is drawn inside the window before the camera, and whether either is so and not
    /// behind the hero's figure.
    /// </summary>
    static (bool OnScreen, bool Seen) Sight(Camera camera, Screen screen, Zombie zombie, Hero hero)
    {
        bool onScreen = false,
            seen = false;
        foreach (var bone in (ReadOnlySpan<HumanBone>)[HumanBone.Chest, HumanBone.Head])
        {
            var point = zombie.GetPositionByBone(bone);
            var at = camera.WorldToScreenPoint(point);
            bool inside = at.Z > 0 && at.X >= 0 && at.X <= screen.Width && at.Y >= 0 && at.Y <= screen.Height;
            onScreen |= inside;
            seen |= inside && !BehindHero(camera.Transform.Position, point, hero);
        }
        return (onScreen, seen);
    }

    /// <summary>Whether the line from the camera to a point passes through the hero's figure as the player sees it.</summary>
    internal static bool BehindHero(Vector3 eye, Vector3 point, Hero hero)
    {
        var (hips, neck) = HeroSeeThrough.FigureHeights(hero);
        return HeroSeeThrough.Hides(eye, point, hero.Transform, 0, hips, neck);
    }

    /// <summary>
    /// Of the zombie placed last: on screen (its chest or head inside the window, before the camera), seen (on screen
    /// with its chest or head not behind the hero's figure), the degrees the aim has turned
    /// since, hit (hurt or dead since) and dead; the shots fired since, and how many of them struck something.
    /// </summary>
    public static IEnumerable<(string Key, string Value)> Values(World world)
    {
        var camera = HeroCamFOVHolding.HeroCam;
        var hero = GameStateGraphScript.Instance?.GetHeroLiving();
        bool onScreen = false,
            seen = false,
            hit = false,
            dead = false;
        float bearing = 0,
            across = 0;
        var chestOff = Vector2.Zero;
        var barOff = (Vector2?)null;
        float chestClear = 0;
        bool barOnScreen = false;
        if (placed is { } zombie && zombie && camera is not null && hero is not null)
        {
            var screen = Screen.Of(world);
            (onScreen, seen) = Sight(camera, screen, zombie, hero);
            var chest = camera.WorldToScreenPoint(zombie.GetPositionByBone(HumanBone.Chest));
            if (chest.Z > 0)
                chestOff = new Vector2(chest.X - screen.Width / 2f, chest.Y - screen.Height / 2f);
            var (hips, neck) = HeroSeeThrough.FigureHeights(hero);
            chestClear = HeroSeeThrough.Clearance(
                camera.Transform.Position,
                zombie.GetPositionByBone(HumanBone.Chest),
                hero.Transform,
                hips,
                neck
            );
            barOff = BarOffCrown(camera, zombie);
            barOnScreen = BarOnScreen(camera, zombie, screen);
            dead = zombie.IsDead();
            hit = dead || zombie.CurHP < hpAtPlace;
            (bearing, across) = OffPlace(zombie, hero);
        }
        var seeThrough = hero?.GetComponent<HeroSeeThrough>();
        bool throughHero = seeThrough is not null && seeThrough.Amount >= seeThrough.Thinned / 2;
        yield return ("near.on_screen", onScreen ? "1" : "0");
        yield return ("near.seen", seen ? "1" : "0");
        yield return ("near.in_sight", seen || (onScreen && throughHero) ? "1" : "0");
        yield return ("near.turned", ((int)MathF.Round(Turned())).ToString(CultureInfo.InvariantCulture));
        // Where it stands now: degrees off the way the hero's place faces (to his left positive), and centimetres from
        // his feet.
        yield return ("near.bearing", ((int)MathF.Round(bearing)).ToString(CultureInfo.InvariantCulture));
        yield return ("near.cm", ((int)MathF.Round(across * 100)).ToString(CultureInfo.InvariantCulture));
        // Where its chest is drawn against the crosshair, in pixels: across (to the right positive) and up (above the
        // crosshair positive).
        yield return ("near.chest_px_x", ((int)MathF.Round(chestOff.X)).ToString(CultureInfo.InvariantCulture));
        yield return ("near.chest_px_up", ((int)MathF.Round(chestOff.Y)).ToString(CultureInfo.InvariantCulture));
        // How far the line from the camera to its chest passes outside the hero's figure, in centimetres (negative
        // through it): a zombie's own body reaches some 20 cm either side of that line, so below that it is drawn over
        // his figure.
        yield return (
            "near.chest_clear_cm",
            ((int)MathF.Round(MathF.Min(chestClear, 99.99f) * 100)).ToString(CultureInfo.InvariantCulture)
        );
        // Where its HP bar is drawn against the crown of its head, in pixels (across, to the right positive, and up),
        // while the bar shows; -999 while it does not.
        yield return ("near.bar_px_x", Pixels(barOff?.X));
        yield return ("near.bar_px_up", Pixels(barOff?.Y));
        // 1 while its HP bar shows and is drawn inside the window, before the camera.
        yield return ("near.bar_on_screen", barOnScreen ? "1" : "0");
        yield return ("near.hit", hit ? "1" : "0");
        yield return ("near.dead", dead ? "1" : "0");
        int shots = 0,
            struck = 0;
        if (HeroInGameInputRef.Instance?.GunFireController is { } fire)
        {
            shots = fire.CountBulletFire - shotAtPlace;
            foreach (int shot in fire.BulletFireHit)
                if (shot > shotAtPlace)
                    struck++;
        }
        yield return ("near.shots", shots.ToString(CultureInfo.InvariantCulture));
        yield return ("near.hits", struck.ToString(CultureInfo.InvariantCulture));
        yield return ("near.autofire_sees", AutoFireSees(hero) ? "1" : "0");
        foreach (var value in PairValues(world, camera, hero, throughHero))
            yield return value;
    }

    /// <summary>
    /// Of the two that `close pair` brought up: how many are alive, how many the player sees (on screen, chest or
    /// head not behind the hero's figure or the figure thinned to let it through, as near.in_sight), how many stand
    /// within their reach of him now, and how far apart their chests are drawn (pixels at 720 lines; 0 unless both
    /// are alive and before the camera).
    /// </summary>
    static IEnumerable<(string Key, string Value)> PairValues(World world, Camera? camera, Hero? hero, bool throughHero)
    {
        int alive = 0,
            seen = 0,
            inReach = 0;
        var chests = new List<Vector2>();
        var report = new System.Text.StringBuilder();
        var screen = Screen.Of(world);
        foreach (var zombie in pair)
        {
            if (!zombie || zombie.IsDead() || camera is null || hero is null)
                continue;
            alive++;
            if (zombie.IsTargetReached && ReferenceEquals(zombie.CurTarget, hero))
                inReach++;
            var (onScreen, sees) = Sight(camera, screen, zombie, hero);
            sees |= onScreen && throughHero;
            if (sees)
                seen++;
            var (bearing, across) = OffPlace(zombie, hero);
            report.Append(
                CultureInfo.InvariantCulture,
                $"[{across * 100:0}cm {bearing:0}deg{(zombie.IsTargetReached ? " striking" : "")}{(sees ? "" : " unseen")}] "
            );
            var chest = camera.WorldToScreenPoint(zombie.GetPositionByBone(HumanBone.Chest));
            if (chest.Z > 0)
                chests.Add(new Vector2(chest.X, chest.Y));
        }
        float apart =
            chests.Count == 2 ? Vector2.Distance(chests[0], chests[1]) * 720f / MathF.Max(1, screen.Height) : 0;
        yield return ("near.pair_alive", alive.ToString(CultureInfo.InvariantCulture));
        yield return ("near.pair_seen", seen.ToString(CultureInfo.InvariantCulture));
        yield return ("near.pair_in_reach", inReach.ToString(CultureInfo.InvariantCulture));
        yield return ("near.pair_apart_px", ((int)MathF.Round(apart)).ToString(CultureInfo.InvariantCulture));
        // Where each stands: centimetres from his feet, degrees off the way his place faces (left positive).
        yield return ("near.pair_report", report.ToString().TrimEnd());
    }

    static string Pixels(float? value) =>
        (value is { } v ? (int)MathF.Round(v) : -999).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The screen offset of a living zombie's shown HP bar from the top of its head as posed (the head's hit sphere's highest
    /// point), in pixels with up positive; none while the bar is hidden or either point is behind the camera.
    /// </summary>
    static Vector2? BarOffCrown(Camera camera, Zombie zombie)
    {
        if (zombie.IsDead() || zombie.NewHP is not { } bar || !bar || !bar.IsShown || bar.back is not { } back || !back)
            return null;
        if (zombie.Head?.SceneObject.GetComponent<Engine.Physics.SphereCollider>() is not { } sphere)
            return null;
        var t = sphere.Transform;
        var scale = t.LossyScale;
        float radius = sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        var crown = t.TransformPoint(sphere.Center) + Vector3.UnitY * radius;
        var a = camera.WorldToScreenPoint(crown);
        var b = camera.WorldToScreenPoint(back.Transform.Position);
        if (a.Z <= 0 || b.Z <= 0)
            return null;
        return new Vector2(b.X - a.X, b.Y - a.Y);
    }

    /// <summary>Whether a living zombie's HP bar shows, and its plate is drawn inside the window in front of the camera.</summary>
    static bool BarOnScreen(Camera camera, Zombie zombie, Screen screen)
    {
        if (zombie.IsDead() || zombie.NewHP is not { } bar || !bar || !bar.IsShown || bar.back is not { } back || !back)
            return false;
        var at = camera.WorldToScreenPoint(back.Transform.Position);
        return at.Z > 0 && at.X >= 0 && at.X <= screen.Width && at.Y >= 0 && at.Y <= screen.Height;
    }

    /// <summary>Whether the hero's automatic fire's sight test, from its own ray origin, passes the placed zombie.</summary>
    static bool AutoFireSees(Hero? hero)
    {
        if (placed is not { } zombie || !zombie || hero is null)
            return false;
        var view = HeroInGameInput.Instance?.HeroInBattleViewController;
        if (view is null || !HeroAutoFire.DicInstance.TryGetValue(hero, out var autoFire) || !autoFire)
            return false;
        float best = float.MinValue;
        Corvane.Game.Actors.Human? chosen = null;
        autoFire.CheckTargetHuman(zombie, view.MyGoRaycast.Position, ref best, ref chosen);
        return ReferenceEquals(chosen, zombie);
    }
}
