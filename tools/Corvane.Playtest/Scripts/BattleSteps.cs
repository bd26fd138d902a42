using System.Globalization;
using System.Numerics;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Device;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using Corvane.Framework.Views;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.DevTools;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Screens;
using Corvane.Game.Shell;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;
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

    /// <summary>The fight aims as a person does (`fight S by hand`): slower, after a reaction, and a little off.</summary>
    public static bool ByHand;

    /// <summary>Seconds a person takes to see the next target and start the hand moving.</summary>
    public const double HandReactionSeconds = 0.5;

    /// <summary>The largest step of a person's hand a frame, in pixels, and the share of the error it closes.</summary>
    const float HandMaxStep = 18,
        HandGain = 0.2f;

    /// <summary>
    /// How far off the chest a person's aim settles, in pixels at 720 lines: about a chest's width at the middle of
    /// the street, drawn anew for each burst, so a near zombie takes every shot and a far one some of them.
    /// </summary>
    const float HandErrorPixels = 20;

    static readonly Random handRandom = new(0x4A11D);
    static Vector2 handError;

    /// <summary>Draws where the next burst's aim settles, off the chest.</summary>
    public static void NextHandError()
    {
        // A normal spread from two uniforms (Box-Muller), the same on every run.
        double r = Math.Sqrt(-2 * Math.Log(1 - handRandom.NextDouble())),
            a = 2 * Math.PI * handRandom.NextDouble();
        handError = new Vector2((float)(r * Math.Cos(a)), (float)(r * Math.Sin(a))) * HandErrorPixels;
    }

    /// <summary>Seconds of unscaled time an aim may take before the step fails.</summary>
    public const double AimTimeoutSeconds = 4;

    /// <summary>
    /// Fraction of the remaining screen error sent as mouse movement each frame: enough to converge in a few dozen
    /// frames at any sensitivity the aim rig applies, little enough not to overshoot.
    /// </summary>
    const float Gain = 0.35f;

    /// <summary>The battle standing now, if any.</summary>
    public static object? Current() => GameStateGraphScript.Instance;

    /// <summary>A new battle of that mission (of any, for null) has started: its hero's controls are live and its waves run.</summary>
    /// <summary>True while the hero carries a timed status of <paramref name="group"/> that has not run out.</summary>
    public static bool HasStatus(Corvane.Game.Tables.Common.AffectTimeGroup group)
    {
        var buffs = AffectBuffController.Instance;
        if (buffs is null)
            return false;
        for (int i = 0; i < buffs.AffectTimeGroups.Count; i++)
            if (buffs.AffectTimeGroups[i] == group && !buffs.AffectTimeCounters[i].IsExpired())
                return true;
        return false;
    }

    /// <summary>
    /// True when a living zombie (of <paramref name="kind"/> when given) stands within <paramref name="cm"/> centimetres
    /// of the hero.
    /// </summary>
    public static bool ZombieWithin(int cm, ZombieType? kind)
    {
        if (
            GameStateGraphScript.Instance is not { } battle
            || battle.GameStateEntity?.HeroLiving is not { } hero
            || !hero
        )
            return false;
        foreach (var zombie in battle.GetListZombieRealLiving())
        {
            if (!zombie.IsActiveAndEnabled || zombie.IsDead() || (kind is { } k && zombie.GetZombieType() != k))
                continue;
            if (Vector3.Distance(zombie.Transform.Position, hero.Transform.Position) * 100 <= cm)
                return true;
        }
        return false;
    }

    public static bool HasStarted(string? mission, object? before)
    {
        var battle = GameStateGraphScript.Instance;
        return battle is not null
            && !ReferenceEquals(battle, before)
            && (
                battle.MissionStateWrapper?.missionStateMachine?.currentState is not null
                || battle.MissionStateWrapper?.isUseStateGraph == true
            )
            && HeroInGameInput.Instance is { IsBattleStarted: true }
            && (
                mission is null
                || Game.Progression.CampaignMissionsView.MissionID.ToString(CultureInfo.InvariantCulture) == mission
            );
    }

    /// <summary>
    /// Opens the mission's loadout the way its button on the campaign map does: the loadout kind, the region and the
    /// mission go to the interface's session and the loadout takes the navigation layer. Its Start then loads the
    /// battle through the game's own screens, as from the map.
    /// </summary>
    public static void Loadout(string mission)
    {
        int id = int.Parse(mission, CultureInfo.InvariantCulture);
        if (Game.Tables.Missions.ConfigMission.Instance?.Index_Id.GetValueOrDefault(id) is not { Id: > 0 } row)
            throw new ScriptException($"there is no mission {mission}");
        if (
            Framework.Views.UISystem.Instance?.GetSession() is not { } session
            || ViewManager.GetInstance() is not { } views
        )
            throw new ScriptException("the game's interface is not up");
        session.SetSession(
            BaseView.KeyOf(UI_SESSION_NAME.LOADOUT_UI_MODE),
            GUtils.GetLoadoutMissionType(row.MissionType)
        );
        TotalMaxPowerAll.CurRegionSelect = row.Region;
        session.SetSession(BaseView.KeyOf(UI_SESSION_NAME.LOADOUT_UI_MISSION), row.Id);
        // The map's button tells the loadout what the mission pays.
        Game.Screens.Battle.MissionInformation.CashMissionReward = row.RewardCash;
        views.ChangeView(LoadoutUIView.Path, ViewLayerType.Navigation);
    }

    /// <summary>A quick start's test gun written NAME:LEVEL.</summary>
    static ActiveGunQuickStart TestGun(string text)
    {
        int colon = text.LastIndexOf(':');
        if (
            colon <= 0
            || !int.TryParse(
                text[(colon + 1)..],
                NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture,
                out int level
            )
        )
            throw new ScriptException($"'{text}' is not a test gun NAME:LEVEL");
        return new ActiveGunQuickStart { gunName = text[..colon], level = level };
    }

    /// <summary>The largest mouse movement of one frame, pixels.</summary>
    const float MaxStep = 60;

    /// <summary>Starts the mission: in the running game when one is open, else the game first.</summary>
    public static void Battle(
        IScriptHost host,
        string mission,
        ulong seed,
        ref string? sceneName,
        bool asCampaign = false,
        string[]? testGuns = null
    )
    {
        int id = int.Parse(mission, CultureInfo.InvariantCulture);
        if (sceneName != Scenes.GameScene.SceneName)
        {
            sceneName = Scenes.GameScene.SceneName;
            host.OpenScene(sceneName, seed);
        }
        // A mission without a coded set-up plays its state graph, as it does from the campaign map.
        var quick = QuickStartScene.Create(host.World, id, [.. (testGuns ?? []).Select(TestGun)]);
        quick.UseStateGraph = true;
        // The quick start plays every zombie at its table's hit points unless told to take the mission's own
        // factors, as the campaign does.
        if (asCampaign)
        {
            quick.BiasMissionHP = 0;
            quick.BiasRegionHP = 0;
            quick.StrBiasWave = "";
        }
    }

    /// <summary>
    /// The living zombie nearest to the hero that the hero camera sees and the point on it to aim at, or null. A
    /// player aims at the chest, or at the head when the chest lies past the aim's limits (a zombie at the hero's
    /// feet); zombies with a point inside the limits come before those without, and among those <paramref
    /// name="keep"/> (the one an aim step has turned toward) before the rest. With <paramref name="atHead"/> the point
    /// is the head, as a player goes for a head shot.
    /// </summary>
    static Zombie? Nearest(out Camera? camera, out Vector3 point, Zombie? keep = null, bool atHead = false)
    {
        camera = HeroCamFOVHolding.HeroCam ?? Camera.Main;
        point = default;
        if (GameStateGraphScript.Instance is not { } battle || battle.GetHeroLiving() is not { } hero || camera is null)
            return null;
        var view = HeroInGameInput.Instance?.HeroInBattleViewController;
        Zombie? best = null;
        bool bestReachable = false,
            bestKept = false,
            bestOnHead = false;
        float bestDistance = float.MaxValue;
        foreach (var zombie in battle.GetListZombieRealLiving())
        {
            if (!zombie.IsActiveAndEnabled || zombie.IsDead() || IsPassedOver(zombie))
                continue;
            var chest = zombie.GetPositionByBone(HumanBone.Chest);
            if (camera.WorldToScreenPoint(chest).Z <= 0)
                continue;
            var aim = atHead ? zombie.GetPositionByBone(HumanBone.Head) : chest;
            bool onHead = false;
            // Once the aim has gone for a zombie's head it stays there while the head is in reach: turning up to
            // the head can bring the chest back inside the limits, and switching back would never settle.
            bool reachable = view is null || (!ReferenceEquals(zombie, headTarget) && Reachable(camera, view, aim));
            if (!reachable && view is not null && !atHead)
            {
                var head = zombie.GetPositionByBone(HumanBone.Head);
                if (Reachable(camera, view, head))
                {
                    aim = head;
                    onHead = true;
                    reachable = true;
                }
                else if (ReferenceEquals(zombie, headTarget))
                    reachable = Reachable(camera, view, chest);
            }
            float distance = Vector3.DistanceSquared(zombie.Transform.Position, hero.Transform.Position);
            bool kept = reachable && ReferenceEquals(zombie, keep);
            if (
                (reachable && !bestReachable)
                || (reachable == bestReachable && kept && !bestKept)
                || (reachable == bestReachable && kept == bestKept && distance < bestDistance)
            )
            {
                best = zombie;
                bestOnHead = onHead;
                point = aim;
                bestReachable = reachable;
                bestKept = kept;
                bestDistance = distance;
            }
        }
        if (bestOnHead)
            headTarget = best;
        NearestIsAtFeet = best is not null && bestDistance < MeleeReach * MeleeReach;
        return best;
    }

    /// <summary>How close a zombie must be for a player whose aim cannot settle on it to swing the blade instead.</summary>
    const float MeleeReach = 2.5f;

    /// <summary>The last nearest zombie stands within a blade's reach of the hero.</summary>
    public static bool NearestIsAtFeet { get; private set; }

    /// <summary>The explosive prop nearest to the hero that has not gone off and that the camera sees, or null.</summary>
    static InteractiveObject? NearestExplosive(out Camera? camera, out Vector3 point) =>
        NearestSeen(InteractiveObject.ListExplosives, e => e && !e.IsPrepareActive, out camera, out point);

    /// <summary>
    /// The breakable scene prop (a fungus, a crate stack) nearest to the hero that still stands whole and that the
    /// camera sees, or null.
    /// </summary>
    static SceneEnvironmentObject? NearestProp(World world, out Camera? camera, out Vector3 point) =>
        NearestSeen(
            world.FindObjectsOfType<SceneEnvironmentObject>(),
            p => p && p.AnimationRef is { ActiveInHierarchy: true },
            out camera,
            out point
        );

    /// <summary>
    /// Of the usable candidates whose centre (half a metre over their foot) lies in front of the camera, the one nearest
    /// to the hero, with that centre; null without a hero or a camera.
    /// </summary>
    static T? NearestSeen<T>(IEnumerable<T> candidates, Func<T, bool> usable, out Camera? camera, out Vector3 point)
        where T : Component
    {
        camera = HeroCamFOVHolding.HeroCam ?? Camera.Main;
        point = default;
        if (GameStateGraphScript.Instance?.GetHeroLiving() is not { } hero || camera is null)
            return null;
        T? best = null;
        float bestDistance = float.MaxValue;
        foreach (var candidate in candidates)
        {
            if (!usable(candidate))
                continue;
            var centre = candidate.Transform.Position + new Vector3(0, 0.5f, 0);
            if (camera.WorldToScreenPoint(centre).Z <= 0)
                continue;
            float distance = Vector3.DistanceSquared(centre, hero.Transform.Position);
            if (distance < bestDistance)
            {
                best = candidate;
                point = centre;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>The zombie whose head the aim went for last, kept while its head stays in reach.</summary>
    static Zombie? headTarget;

    /// <summary>The zombie the aim turned toward on the last frame of an aim step.</summary>
    static Zombie? aimTarget;

    /// <summary>The seconds into its step of the last aim frame.</summary>
    static double aimSeconds = double.MaxValue;

    /// <summary>
    /// The zombie an aim step keeps turning toward while it stays in reach, or null on a step's first frame. A player
    /// holds to the one he turned to: the camera moves with the pitch, so which of two zombies near the hero looks in
    /// reach can change as the aim turns, and choosing afresh each frame would swing between them and never settle.
    /// </summary>
    static Zombie? KeptTarget(double seconds)
    {
        if (seconds < aimSeconds)
            aimTarget = null;
        aimSeconds = seconds;
        return aimTarget;
    }

    /// <summary>A living zombie, or else an enemy soldier, is in front of the hero to aim at.</summary>
    /// <summary>The battle's hero lives on less than two fifths of its HP.</summary>
    public static bool HeroRunsLow() =>
        GameStateGraphScript.Instance?.GetHeroLiving() is { } hero && hero.CurHP > 0 && hero.CurHP < hero.MaxHP * 0.4;

    public static bool HasTarget() => Nearest(out _, out _) is not null || NearestSoldier(out _, out _) is not null;

    /// <summary>
    /// With no zombie to aim at, the living enemy soldier nearest to the hero that the camera sees and can turn to,
    /// aimed at the chest, as a player turns on the soldiers once the dead are down.
    /// </summary>
    static Gunner? NearestSoldier(out Camera? camera, out Vector3 point)
    {
        camera = HeroCamFOVHolding.HeroCam ?? Camera.Main;
        point = default;
        if (GameStateGraphScript.Instance is not { GameStateEntity: not null } battle || camera is null)
            return null;
        if (battle.GetHeroLiving() is not { } hero)
            return null;
        var view = HeroInGameInput.Instance?.HeroInBattleViewController;
        Gunner? best = null;
        float bestDistance = float.MaxValue;
        foreach (var soldier in battle.GetListEnemyRealLiving())
        {
            if (!soldier.IsActiveAndEnabled || soldier.IsDead() || IsPassedOver(soldier))
                continue;
            var chest = soldier.GetPositionByBone(HumanBone.Chest);
            if (camera.WorldToScreenPoint(chest).Z <= 0 || (view is not null && !Reachable(camera, view, chest)))
                continue;
            float distance = Vector3.DistanceSquared(soldier.Transform.Position, hero.Transform.Position);
            if (distance < bestDistance)
            {
                best = soldier;
                point = chest;
                bestDistance = distance;
            }
        }
        return best;
    }

    static (int Distance, bool ChestOnCrosshair, int Clearance, int OffCrosshair) NearestZombieView(Hero? hero)
    {
        var camera = HeroCamFOVHolding.HeroCam ?? Camera.Main;
        if (GameStateGraphScript.Instance is not { } battle || hero is null || !hero || camera is null)
            return (0, false, 0, -1);
        Zombie? nearest = null;
        float best = float.MaxValue;
        foreach (var zombie in battle.GetListZombieRealLiving())
        {
            if (!zombie.IsActiveAndEnabled || zombie.IsDead())
                continue;
            float d = Vector3.Distance(zombie.Transform.Position, hero.Transform.Position);
            if (d < best)
                (nearest, best) = (zombie, d);
        }
        if (nearest is null)
            return (0, false, 0, -1);
        var chest = nearest.GetPositionByBone(HumanBone.Chest);
        var screen = Screen.Of(hero.SceneObject.World);
        var at = camera.WorldToScreenPoint(chest);
        float off = (new Vector2(at.X, at.Y) - new Vector2(screen.Width / 2f, screen.Height / 2f)).Length();
        bool on = at.Z > 0 && off <= OnTarget;
        var from = hero.Transform.InverseTransformPoint(camera.Transform.Position);
        var to = hero.Transform.InverseTransformPoint(chest);
        float clear = float.MaxValue;
        for (int i = 0; i <= 100; i++)
        {
            var q = Vector3.Lerp(from, to, i / 100f);
            if (q.Y is >= 0.9f and <= 1.75f)
                clear = MathF.Min(clear, MathF.Sqrt(q.X * q.X + q.Z * q.Z));
        }
        return (
            (int)MathF.Round(best * 100),
            on,
            clear == float.MaxValue ? 999 : (int)MathF.Round(clear * 100),
            at.Z > 0 ? (int)MathF.Round(off) : -1
        );
    }

    /// <summary>Metres from the hero within which a zombie counts as one that has reached him.</summary>
    const float ReachedHero = 2.5f;

    /// <summary>
    /// The living zombies that have reached the hero: how many the camera sees neither the chest nor the head of past
    /// the hero's own body (the line to each meets one of his hit colliders first), and how many show the head or the
    /// chest inside the screen.
    /// </summary>
    static (int Hidden, int OnScreen) ReachedZombiesSight(Hero? hero)
    {
        var camera = HeroCamFOVHolding.HeroCam ?? Camera.Main;
        if (GameStateGraphScript.Instance is not { } battle || hero is null || !hero || camera is null)
            return (0, 0);
        var body = hero.GetComponentInChildren<CharacterColliderType>(includeInactive: true)?.ListCollider ?? [];
        var screen = Screen.Of(hero.SceneObject.World);
        var eye = camera.Transform.Position;
        int hidden = 0,
            shown = 0;
        foreach (var zombie in battle.GetListZombieRealLiving())
        {
            if (!zombie.IsActiveAndEnabled || zombie.IsDead())
                continue;
            if (Vector3.Distance(zombie.Transform.Position, hero.Transform.Position) > ReachedHero)
                continue;
            bool seen = false,
                inside = false;
            foreach (var part in (ReadOnlySpan<HumanBone>)[HumanBone.Chest, HumanBone.Head])
            {
                var point = zombie.GetPositionByBone(part);
                var line = point - eye;
                bool blocked = false;
                foreach (var collider in body)
                    blocked |= collider && collider.Raycast(eye, line, out _, line.Length());
                seen |= !blocked;
                var at = camera.WorldToScreenPoint(point);
                inside |= at.Z > 0 && at.X >= 0 && at.X <= screen.Width && at.Y >= 0 && at.Y <= screen.Height;
            }
            if (!seen)
                hidden++;
            if (inside)
                shown++;
        }
        return (hidden, shown);
    }

    /// <summary>The most zombies that stood within reach of the hero at once over the last fight step.</summary>
    public static int MostReached;

    /// <summary>Takes this frame's count of the zombies at the hero into <see cref="MostReached"/>.</summary>
    public static void WatchReached(bool fresh)
    {
        int now = ReachedZombies(GameStateGraphScript.Instance?.GetHeroLiving());
        MostReached = fresh ? now : Math.Max(MostReached, now);
    }

    static int ReachedZombies(Hero? hero)
    {
        if (GameStateGraphScript.Instance is not { } battle || hero is null || !hero)
            return 0;
        int n = 0;
        foreach (var zombie in battle.GetListZombieRealLiving())
            if (
                zombie.IsActiveAndEnabled
                && !zombie.IsDead()
                && Vector3.Distance(zombie.Transform.Position, hero.Transform.Position) <= ReachedHero
            )
                n++;
        return n;
    }

    /// <summary>Metres from a zombie's head bone to the crown of its skull.</summary>
    const float CrownAboveHead = 0.2f;

    /// <summary>The battle's focus cutscene once its camera has arrived and waits on the description; null otherwise.</summary>
    static Game.Battle.Cutscene.CutsceneAction? WaitingCutscene(GameStateGraphScript? battle) =>
        battle?.CutsceneActionRef is { MystateRef: Game.Battle.Cutscene.CutsceneAction.MyState.Wait } cutscene
            ? cutscene
            : null;

    /// <summary>
    /// The screen height (pixels from the bottom) of the crown of the zombie that a focus cutscene shows, once the
    /// camera has arrived and waits on the description; 0 at any other time.
    /// </summary>
    static int CutsceneHeadTop(GameStateGraphScript? battle) =>
        CutsceneZombie(battle) is ({ } zombie, { } camera)
            ? (int)
                MathF.Round(
                    camera
                        .WorldToScreenPoint(zombie.GetPositionByBone(HumanBone.Head) + Vector3.UnitY * CrownAboveHead)
                        .Y
                )
            : 0;

    /// <summary>
    /// The screen height (pixels from the bottom) of the soles of the zombie a focus cutscene shows (its root, on the
    /// ground), at the same moment as <see cref="CutsceneHeadTop"/>; 0 at any other time.
    /// </summary>
    static int CutsceneFeetBottom(GameStateGraphScript? battle) =>
        CutsceneZombie(battle) is ({ } zombie, { } camera)
            ? (int)MathF.Round(camera.WorldToScreenPoint(zombie.Transform.Position).Y)
            : 0;

    /// <summary>The zombie a focus cutscene holds on while it waits on the description, and its camera.</summary>
    static (Zombie?, Camera?) CutsceneZombie(GameStateGraphScript? battle)
    {
        if (WaitingCutscene(battle) is not { MyCamera: { } camera, Target: { } target })
            return (null, null);
        foreach (var living in battle!.GetListZombieRealLiving())
            if (ReferenceEquals(living.GetAimTransform(ZombiePartType.BodyUp), target))
                return (living, camera);
        return (null, null);
    }

    /// <summary>
    /// The kind of the worker whose chest a waiting cutscene holds on, or "" (the bone is read off the worker's own
    /// animator, so that the read enters none of the worker's aim operations).
    /// </summary>
    static string CutsceneWorker(GameStateGraphScript? battle)
    {
        if (WaitingCutscene(battle) is not { Target: { } target } || battle!.GameStateEntity is not { } state)
            return "";
        foreach (var npc in state.ListNPCLiving)
            if (
                npc
                && npc.AnimatorRef?.GetBoneTransform(HumanBone.Chest) is { } chest
                && ReferenceEquals(chest, target)
            )
                return npc.NPCType.ToString();
        return "";
    }

    /// <summary>Degrees inside the aim limits that a point must keep to count as within reach.</summary>
    const float LimitMargin = 1;

    /// <summary>
    /// Whether the crosshair can turn onto a point: the camera's pitch and yaw follow the crosshair's angles, so the
    /// angles the point needs are the current ones plus the turn from the camera's forward to the point.
    /// </summary>
    public static bool Reachable(Camera camera, HeroInBattleViewController view, Vector3 point)
    {
        var to = point - camera.Transform.Position;
        if (to.LengthSquared() < 1e-6f)
            return false;
        var (pitch, yaw) = Angles(Vector3.Normalize(to));
        var (camPitch, camYaw) = Angles(camera.Transform.Forward);
        var angles = view.CrossHairMoveContainer;
        float needPitch = angles.X + (pitch - camPitch);
        float turn = yaw - camYaw;
        turn -= 360 * MathF.Round(turn / 360);
        float needYaw = angles.Y + turn;
        return needPitch >= view.MinAngleUp + LimitMargin
            && needPitch <= view.MaxAngleDown - LimitMargin
            && needYaw >= view.MinAngleLeft + LimitMargin
            && needYaw <= view.MaxAngleRight - LimitMargin;
    }

    /// <summary>Pixels that the aim ray's point <paramref name="metres"/> out is drawn below the screen's centre.</summary>
    static int ShotBelowCrosshair(Camera? camera, HeroInBattleViewController? rig, float metres)
    {
        if (camera is null || rig is null || !rig)
            return 0;
        var ray = rig.MyGoRaycast;
        var at = camera.WorldToScreenPoint(ray.Position + ray.Forward * metres);
        var screen = Screen.Of(camera.SceneObject.World);
        return (int)MathF.Round(screen.Height / 2f - at.Y);
    }

    static int HeadUpPercent(Camera? camera, Transform? hero)
    {
        var head = hero?.FindDeep("Head");
        if (camera is null || head is null)
            return -1;
        var at = camera.WorldToScreenPoint(head.Position);
        var screen = Screen.Of(camera.SceneObject.World);
        return screen.Height > 0 ? (int)MathF.Round(100 * at.Y / screen.Height) : -1;
    }

    /// <summary>Pitch (down positive) and yaw of a direction, degrees.</summary>
    static (float Pitch, float Yaw) Angles(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        float pitch = MathF.Asin(Math.Clamp(-d.Y, -1f, 1f)) * 180 / MathF.PI;
        float yaw = MathF.Atan2(d.X, d.Z) * 180 / MathF.PI;
        return (pitch, yaw);
    }

    /// <summary>Seconds a fight leaves a target alone after the aim could not settle on it.</summary>
    const double PassOverSeconds = 3;

    /// <summary>The further zombies that the piercing perks of the battle guns have sent shots on into.</summary>
    public static int PiercedZombies() => PiercingCounts().Pierced;

    static (int Weighed, int Through, int Pierced) PiercingCounts()
    {
        int weighed = 0,
            through = 0,
            pierced = 0;
        if (Game.Weapons.GunEffectSystem.Instance is { } perks)
            foreach (var list in perks.DicHeroListEffect.Values)
            foreach (var perk in list)
                if (perk is Game.Weapons.GunEffectKILL_PIERCING piercing)
                {
                    weighed += piercing.ShotsWeighed;
                    through += piercing.ShotsThrough;
                    pierced += piercing.ZombiesPierced;
                }
        return (weighed, through, pierced);
    }

    /// <summary>Targets the fight has turned away from, with the unscaled time until which they are left alone.</summary>
    static readonly Dictionary<Component, double> passedOver = [];

    static bool IsPassedOver(Component target) =>
        passedOver.TryGetValue(target, out double until) && Time.UnscaledTime < until;

    /// <summary>
    /// One frame of aiming: moves the mouse by part of the distance between the crosshair (the screen's centre)
    /// and the target; true once the target sits under the crosshair. With <paramref name="turnAway"/> (a fight), a
    /// target the aim cannot settle on in time is left alone for a few seconds and <see cref="TurnedAway"/> is set,
    /// as a player turns to another zombie when one leaps about a wall or pounces out of reach; otherwise it fails.
    /// </summary>
    public static bool Aim(
        World world,
        double seconds,
        double noTargetTimeout,
        bool explosive = false,
        bool turnAway = false,
        bool soldier = false,
        bool prop = false,
        bool head = false
    )
    {
        var input = world.RequireService<InputDevice>();
        Component? target =
            explosive ? NearestExplosive(out var camera, out var point)
            : prop ? NearestProp(world, out camera, out point)
            : soldier ? NearestSoldier(out camera, out point)
            : Nearest(out camera, out point, turnAway ? null : KeptTarget(seconds), head);
        if (target is null && !explosive && !soldier && !prop)
            target = NearestSoldier(out camera, out point);
        if (!turnAway)
            aimTarget = target as Zombie;
        if (target is null || camera is null)
        {
            if (seconds > noTargetTimeout)
                throw new ScriptException(
                    explosive ? "no explosive in front of the hero to aim at"
                    : prop ? "no whole scene prop in front of the hero to aim at"
                    : soldier ? "no living enemy soldier in front of the hero to aim at"
                    : "no living zombie in front of the hero to aim at"
                );
            return false;
        }
        var screen = Screen.Of(world);
        var centre = new Vector2(screen.Width / 2f, screen.Height / 2f);
        var at = camera.WorldToScreenPoint(point);
        var error = new Vector2(at.X, at.Y) - centre;
        if (ByHand)
            error += handError * (screen.Height / 720f);
        if (error.Length() <= OnTarget)
            return true;
        if (seconds > AimTimeoutSeconds && turnAway)
        {
            foreach (var (left, until) in passedOver)
            {
                if (Time.UnscaledTime >= until)
                    passedOver.Remove(left);
            }
            passedOver[target] = Time.UnscaledTime + PassOverSeconds;
            TurnedAway = true;
            return false;
        }
        if (seconds > AimTimeoutSeconds)
            throw new ScriptException(
                $"the aim did not reach {(target.Transform.Parent ?? target.Transform).SceneObject.Name} in {AimTimeoutSeconds} s ({error.Length():0} px off)"
            );
        // A hand moves in real time: on a slow frame it has moved as far as it does over that many 60 Hz frames.
        float frames60 = ByHand ? Math.Max(1f, Time.UnscaledDeltaTime * 60f) : 1f;
        var step = error * (ByHand ? 1f - MathF.Pow(1f - HandGain, frames60) : Gain);
        float most = ByHand ? HandMaxStep * frames60 : MaxStep;
        if (step.Length() > most)
            step = Vector2.Normalize(step) * most;
        MoveAim(world, input, step);
        return false;
    }

    /// <summary>Metres from the zombie's feet within which the grenade's flight curve counts as landing on it.</summary>
    const float GrenadeOnTarget = 1.2f;

    /// <summary>Seconds before the hold runs out at which a throw at the curve's farthest reach is let go.</summary>
    const double GrenadeLetGoMargin = 0.15;

    /// <summary>Pixels of vertical mouse motion a frame per metre that the curve's marker falls short or long.</summary>
    const float GrenadeGain = 2.5f;

    /// <summary>Where the curve's marker last landed and how far out the target stood, metres from the hero (-1: no curve yet).</summary>
    static float lastLanding = -1,
        lastWanted = -1;

    /// <summary>What the last curve of this throw showed: a target beyond the longest throw is named as such.</summary>
    static string Farthest() =>
        lastLanding < 0
            ? ""
            : $" its curve last landed {lastLanding:0.0} m out, the target stands {lastWanted:0.0} m out;";

    /// <summary>
    /// One frame of a grenade throw aimed as a player aims it, the grenade key held from the first frame: the aim turns
    /// toward the nearest living zombie (or, with <paramref name="soldier"/>, the nearest enemy soldier in view) and lifts
    /// or drops until the flight curve's marker lies at its feet, and the key is let go. True once the grenade has left
    /// the hand.
    /// </summary>
    public static bool AimGrenade(World world, int frames, double seconds, bool soldier = false)
    {
        if (frames == 0)
            lastLanding = lastWanted = -1;
        var input = world.RequireService<InputDevice>();
        var grenades = HeroInGameInputRef.Instance?.GrenadeItemController;
        if (frames == 0)
        {
            input.SetKey(Key.G, true);
            return false;
        }
        if (!input.GetKey(Key.G))
            return true; // let go last frame: the throw is on its way
        var trail = grenades?.GrenadeThrowTrailEffect;
        var marker = trail?.GoTarget;
        Component? zombie = soldier ? NearestSoldier(out var camera, out var point) : Nearest(out camera, out point);
        if (zombie is null || camera is null || marker is null || !marker.ActiveInHierarchy)
        {
            if (seconds > AimTimeoutSeconds)
                throw new ScriptException(
                    zombie is null
                        ? $"no living {(soldier ? "enemy soldier" : "zombie")} in front of the hero to throw at"
                        : $"the grenade's flight curve shows no landing marker (grenade in hand: {grenades?.HeroAnimController?.IsUsingGrenade == true};{Farthest()} the hero throws a held grenade by himself after {grenades?.MaxTimeGrenadeUse ?? 0:0.0} s)"
                );
            return false;
        }
        var feet = zombie.Transform.Position;
        var hero = HeroInGameInputRef.Instance!.Transform.Position;
        float want = Vector2.Distance(new(feet.X, feet.Z), new(hero.X, hero.Z));
        float lands = Vector2.Distance(
            new(marker.Transform.Position.X, marker.Transform.Position.Z),
            new(hero.X, hero.Z)
        );
        var at = camera.WorldToScreenPoint(point);
        var screen = Screen.Of(world);
        float sideways = at.X - screen.Width / 2f;
        float off = Vector2.Distance(
            new(marker.Transform.Position.X, marker.Transform.Position.Z),
            new(feet.X, feet.Z)
        );
        if (seconds > AimTimeoutSeconds)
            throw new ScriptException(
                $"the grenade's flight curve did not reach {zombie.SceneObject.Name}: it lands {lands:0.0} m out, {off:0.0} m from feet {want:0.0} m out"
            );
        // A zombie beyond the longest throw: with the hold about to run out, a player lets go at the curve's
        // farthest reach when the target stands inside the blast.
        lastLanding = lands;
        lastWanted = want;
        bool lastMoment =
            grenades is { } g && seconds >= g.MaxTimeGrenadeUse - GrenadeLetGoMargin && off < g.RadiusExplore;
        if (off <= GrenadeOnTarget || lastMoment)
        {
            input.SetKey(Key.G, false);
            return false;
        }
        var step = new Vector2(sideways * Gain, (want - lands) * GrenadeGain);
        if (step.Length() > MaxStep)
            step = Vector2.Normalize(step) * MaxStep;
        MoveAim(world, input, step);
        return false;
    }

    /// <summary>
    /// Moves the aim by <paramref name="step"/> pixels of mouse motion. While the battle holds the cursor captured
    /// the pointer stays at the screen's centre, as the window keeps it, so the fire button clicks nothing that
    /// stands on screen (the developer panel's switches); otherwise the pointer moves with the motion.
    /// </summary>
    public static void MoveAim(World world, InputDevice input, Vector2 step)
    {
        // The aims' gains are set for a mouse that turns ScriptDegreesPerPixel a pixel; a faster or slower mouse
        // takes the step in the pixels that turn the hero as far.
        var mouse = GameStateGraphScript.Instance?.GetHeroLiving()?.GetComponent<HeroKeyboardMouse>();
        float rate = mouse?.DegreesPerPixel ?? ScriptDegreesPerPixel;
        if (rate > 0)
            step *= ScriptDegreesPerPixel / rate;
        // Looking well down the motion across turns the aim faster, the more the further down; the aims' steps are reckoned in the plain
        // response, so they are taken in the pixels that turn the hero as far as that, or a close target's step
        // overshoots and the aim swings about it.
        float pitch = HeroInGameInput.Instance?.HeroInBattleViewController?.CrossHairMoveContainer.X ?? 0;
        if (mouse is not null && mouse.TurnAcross.At(pitch) is > 0 and var gain)
            step.X /= gain;
        // The aims steer by what they see every frame, so each frame's step is a look of its own: a hand's look brings
        // its earlier motion across up to the gain where it has got to, and in a closed loop that swung the aim past
        // its target.
        mouse?.Look.End();
        var screen = Screen.Of(world);
        var at = input.CursorLocked ? new Vector2(screen.Width / 2f, screen.Height / 2f) : input.MousePosition + step;
        input.SetPointer(at, step);
    }

    /// <summary>Degrees a pixel of mouse motion turns the hero at the neutral sensitivity that the aims are tuned for.</summary>
    const float ScriptDegreesPerPixel = 0.09f;

    /// <summary>The last fight aim left its target alone; the fight starts its next aim afresh and clears it.</summary>
    public static bool TurnedAway { get; set; }

    /// <summary>The cutscene view's button that flies the camera back.</summary>
    public const string ContinueControl = "BtnTouchToContinute";

    /// <summary>A battle cutscene has the camera and the clock.</summary>
    public static bool InCutscene() =>
        GameStateGraphScript.Instance?.CutsceneActionRef?.IsPlaying() == true
        && GameStateGraphScript.Instance.CutsceneActionRef.MystateRef
            != Game.Battle.Cutscene.CutsceneAction.MyState.Delay;

    /// <summary>The battle has its outcome: won, or lost by death or time.</summary>
    /// <summary>The last kill's camera of the battle standing now has started.</summary>
    public static bool KillCameraStarted() => GameStateGraphScript.Instance?.EndBattle?.alreadyPlayed == true;

    public static bool IsOver()
    {
        var battle = GameStateGraphScript.Instance;
        var input = HeroInGameInput.Instance;
        var machine = battle?.MissionStateWrapper?.missionStateMachine?.currentState;
        return battle?.IsEnd == true
            || input?.IsTriggerWin == true
            || input?.IsTriggerLose == true
            || machine is Game.Battle.Missions.WinState or Game.Battle.Missions.LoseState;
    }

    /// <summary>Holds the left button down for the seconds given, then lets go; true once a frame saw the release.</summary>
    public static bool Fire(World world, InputDevice input, int frames, double seconds, double hold)
    {
        if (frames == 0)
        {
            // The window keeps a captured pointer at the screen's centre, so the button presses there, not where
            // the last click left the pointer.
            if (input.CursorLocked)
                MoveAim(world, input, Vector2.Zero);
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

    /// <summary>One click of the right mouse button: down for a frame, then up.</summary>
    public static bool Zoom(InputDevice input, int frames)
    {
        if (frames == 0)
        {
            input.SetMouseButton(MouseButton.Right, true);
            return false;
        }
        if (input.GetMouseButton(MouseButton.Right))
        {
            input.SetMouseButton(MouseButton.Right, false);
            return false;
        }
        return true;
    }

    /// <summary>An angle's distance from zero, in degrees, whichever way it is written.</summary>
    static float Tilt(float degrees)
    {
        float a = ((degrees % 360) + 360) % 360;
        return a > 180 ? 360 - a : a;
    }

    static int Alpha(Corvane.Engine.UI.Graphic? graphic) => graphic ? (int)MathF.Round(graphic!.Color.W * 100) : 0;

    static string LoadedPlace()
    {
        if (World.CurrentOrNull is not { } world)
            return "";
        foreach (var scene in world.LoadedScenes)
            if (scene != world.KeptAliveScene && scene.Name.StartsWith("scene_", StringComparison.Ordinal))
                return scene.Name;
        return "";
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
        yield return (
            "battle.state",
            machine?.GetType().Name.Replace("State", "", StringComparison.Ordinal)
                ?? battle?.GetCurrentState().ToString()
                ?? "None"
        );
        // The fighting ground loaded under the battle: its scene's name, one per ground of a place ("scene_alley",
        // "scene_alley_1", ...).
        yield return ("battle.place", state is null ? "" : LoadedPlace());
        var graph = battle?.MissionStateWrapper?.stateMachine;
        // Titles hold blanks ("Wave 1"), which a script value cannot: they read as "Wave_1".
        yield return ("battle.graph", graph is { Graph: not null } ? graph.ActivePath.Replace(' ', '_') : "");
        // The custom events of the battle (a worker's last box, the hero's start) that the graph answered.
        yield return ("battle.graph_answers", Number(graph is { Graph: not null } ? graph.AnsweredEvents : 0));
        yield return ("battle.explosives", Number(InteractiveObject.ListExplosives.Count));
        // The hero camera's field of view and the radar's scale on it, in hundredths (a sniper scope narrows both).
        var heroCam = HeroCamFOVHolding.HeroCam;
        yield return ("battle.fov", Number(heroCam is null ? 0 : (int)MathF.Round(heroCam.FieldOfView)));
        // How near the eye the hero camera starts to draw, in centimetres (a raised scope leaves its own gun out).
        yield return ("battle.near_clip", Number(heroCam is null ? 0 : (int)MathF.Round(heroCam.NearClip * 100)));
        yield return (
            "battle.radar_scale",
            Number(RadaController.Instance is { } radar ? (int)MathF.Round(radar.Transform.LocalScale.X * 100) : 0)
        );
        // The radar's markers drawn now (zombies out of view), and on screen, in pixels: the farthest that one's skull
        // sits from the middle of its pin, and the nearest and farthest that a pin sits from the crosshair; and the
        // pairs of pins drawn over one another.
        int drawn = 0,
            skullOff = 0,
            pinNear = 0,
            pinFar = 0,
            onHero = 0,
            overlap = 0;
        var pinSpots = new List<(Vector2 At, float Across)>();
        var pinHero = GameStateGraphScript.Instance?.GetHeroLiving();
        if (RadaController.Instance is { } radarNow && heroCam is not null)
        {
            var middle =
                new Vector2(Screen.Of(radarNow.SceneObject.World).Width, Screen.Of(radarNow.SceneObject.World).Height)
                / 2;
            foreach (var marker in radarNow.SceneObject.GetComponentsInChildren<RadaObjectController2>())
            {
                if (marker.SR is not { Enabled: true } pin || marker.TFIconSkull is not { } skullNode)
                    continue;
                var pinAt = heroCam.WorldToScreenPoint(pin.Transform.Position);
                var skullAt = heroCam.WorldToScreenPoint(skullNode.Transform.Position);
                int off = (int)MathF.Round(Vector2.Distance(new(pinAt.X, pinAt.Y), new(skullAt.X, skullAt.Y)));
                int out_ = (int)MathF.Round(Vector2.Distance(new(pinAt.X, pinAt.Y), middle));
                skullOff = Math.Max(skullOff, off);
                pinNear = drawn == 0 ? out_ : Math.Min(pinNear, out_);
                pinFar = Math.Max(pinFar, out_);
                // Over the hero: the line from the lens through the pin passes through his figure.
                if (pinHero is not null)
                {
                    heroCam.ScreenPointToRay(new Vector2(pinAt.X, pinAt.Y), out var from, out var way);
                    if (NearSteps.BehindHero(from, from + way * 4, pinHero))
                        onHero++;
                }
                // Two pins overlap when their middles lie closer than their width across on screen.
                var edgeAt = heroCam.WorldToScreenPoint(
                    pin.Transform.Position + pin.Transform.TransformVector(new Vector3(pin.Size.X, 0, 0))
                );
                float across = Vector2.Distance(new(pinAt.X, pinAt.Y), new(edgeAt.X, edgeAt.Y));
                foreach (var (at, width) in pinSpots)
                    if (Vector2.Distance(at, new(pinAt.X, pinAt.Y)) < (across + width) / 2)
                        overlap++;
                pinSpots.Add((new(pinAt.X, pinAt.Y), across));
                drawn++;
            }
        }
        yield return ("battle.radar_drawn", Number(drawn));
        yield return ("battle.radar_pins_overlap", Number(overlap));
        yield return ("battle.radar_skull_off_px", Number(skullOff));
        yield return ("battle.radar_pin_near_px", Number(pinNear));
        yield return ("battle.radar_pin_far_px", Number(pinFar));
        yield return ("battle.radar_pins_on_hero", Number(onHero));
        // The HUD's reload ring and crosshair as the hero's animation fades them, in hundredths of their alpha.
        yield return ("battle.reload_ring", Number(Alpha(input?.ReloadCircle)));
        // The ring while the magazine is full and no reload runs: a player reads it as a reload still going on.
        var magazine = HeroInGameInputRef.Instance?.GunFireController;
        bool full =
            magazine is not null
            && magazine
            && magazine.CurBullets >= magazine.Bullets
            && magazine.HeroAnimController is not { IsReloading: true };
        yield return ("battle.reload_ring_on_full", Number(full ? Alpha(input?.ReloadCircle) : 0));
        yield return (
            "battle.reload_fill",
            Number(input?.ReloadCircle is { } ring && ring ? (int)MathF.Round(ring.FillAmount * 100) : 0)
        );
        // A gun that swings a part of its own out to reload (the box shotgun): how far the part stands out, in degrees,
        // and whether the support hand has left its grip to go with it.
        var reload = magazine?.HeroAnimController?.ReloadGunAnimation;
        yield return (
            "battle.reload_part_out",
            Number(reload?.TfRot is { } part ? (int)MathF.Round(Tilt(part.LocalEulerAngles.X)) : 0)
        );
        var ranged = HeroInGameInputRef.Instance?.RangedWeaponController;
        yield return ("battle.reload_hand_on_part", Flag(reload?.TfIK is { } foot && ranged?.OverrideFollower == foot));
        yield return (
            "battle.crosshair_alpha",
            Number(Alpha(input is { ArrImageChangeAlpha: [var cross, ..] } ? cross : null))
        );
        // How far off the crosshair the gun in the hands points, in whole degrees: the angle between its barrel and the
        // line from its muzzle to the point 20 m out under the crosshair, down which a shot fired now would be drawn.
        // With no gun line or camera to measure, all three read far out of any bound, so a check of them fails there.
        const int Unmeasured = 999;
        int muzzleOff = Unmeasured,
            muzzleYaw = Unmeasured,
            muzzlePitch = Unmeasured;
        if (
            HeroInGameInputRef.Instance?.Hero is { GoStartStt: { } muzzle, GoEndStt: { } ahead }
            && HeroCamFOVHolding.HeroCam is { } aimCam
        )
        {
            var barrel = ahead.Position - muzzle.Position;
            var toAim = aimCam.Transform.Position + aimCam.Transform.Forward * 20 - muzzle.Position;
            if (barrel.LengthSquared() > 1e-8f && toAim.LengthSquared() > 1e-8f)
            {
                float cos = Vector3.Dot(Vector3.Normalize(barrel), Vector3.Normalize(toAim));
                muzzleOff = (int)MathF.Round(MathF.Acos(Math.Clamp(cos, -1, 1)) * 180 / MathF.PI);
                // The same split in the view's own frame: degrees to the right of the aim, and above it.
                var view = aimCam.Transform;
                var b = view.InverseTransformDirection(barrel);
                var a = view.InverseTransformDirection(toAim);
                float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180 / MathF.PI;
                float Pitch(Vector3 v) => MathF.Atan2(v.Y, MathF.Sqrt(v.X * v.X + v.Z * v.Z)) * 180 / MathF.PI;
                float yaw = Yaw(b) - Yaw(a);
                yaw -= 360 * MathF.Round(yaw / 360);
                muzzleYaw = (int)MathF.Round(yaw);
                muzzlePitch = (int)MathF.Round(Pitch(b) - Pitch(a));
            }
        }
        yield return ("battle.muzzle_off", Number(muzzleOff));
        yield return ("battle.muzzle_right", Number(muzzleYaw));
        yield return ("battle.muzzle_up", Number(muzzlePitch));
        // The mirror setting: the HUD's controls turned about the screen's middle, and how many of its words read backwards.
        var mirror = input?.TFFlipV;
        yield return ("battle.hud_mirrored", Flag(mirror is not null && mirror.LossyScale.X < 0));
        int backwards = 0;
        if (mirror is not null)
            foreach (var text in mirror.SceneObject.GetComponentsInChildren<Corvane.Engine.UI.Text>())
                if (text.Transform.LossyScale.X < 0)
                    backwards++;
        yield return ("battle.hud_words_backwards", Number(backwards));
        // The death camera's view behind the hero, in centimetres along its line (it draws back as the hero falls).
        var death = EndBattleDeathCam.Instance;
        yield return (
            "battle.deathcam_z",
            Number(death?.TfCamera is { } pose && pose ? (int)MathF.Round(pose.LocalPosition.Z * 100) : 0)
        );
        // The place's device-tier switches: how many keep their decoration shown, of how many.
        int tierOn = 0,
            tierAll = 0;
        if (battle is not null)
            foreach (
                var tierSwitch in battle.SceneObject.World.FindObjectsOfType<GOByPerformance>(includeInactive: true)
            )
            {
                tierAll++;
                if (tierSwitch.SceneObject.ActiveSelf)
                    tierOn++;
            }
        yield return ("battle.tier_switches", Number(tierAll));
        yield return ("battle.tier_switches_on", Number(tierOn));
        // Battles counted toward the interstitial ads' pacing since the first ad.
        yield return (
            "battle.ads_missions_counted",
            Number(Game.Ads.AdMonManager.Instance?.interstitialAdsConfig?.countMissionShowFirstAd ?? 0)
        );
        yield return ("battle.exploded", Number(state?.CountInteractiveObjectGoneOff ?? 0));
        int ravens = 0,
            flying = 0,
            flyingByGraph = 0;
        foreach (var environment in state?.listEnvironmentObject ?? [])
        {
            if (environment is not Raven raven)
                continue;
            ravens++;
            if (raven.MyStateRef == Raven.MyState.Fly)
                flying++;
            // Its wings beat by its flight graph, not by hand.
            if (
                raven.MyStateRef == Raven.MyState.Fly
                && raven.AnimatorRef is { Enabled: true } wings
                && wings.GetCurrentAnimatorStateInfo(0).Name == "Fly"
            )
                flyingByGraph++;
        }
        // The particle effects the battle graph laid over the place, and those the wind carries.
        int laid = 0,
            drifting = 0;
        foreach (var effect in battle?.SceneObject.World.FindObjectsOfType<EnvironmentEffect>() ?? [])
        {
            if (effect.ParticleSystemRef is not { IsPlaying: true } particles)
                continue;
            laid++;
            if (particles.VelocityOverLifetime != System.Numerics.Vector3.Zero && particles.ParticleCount > 0)
                drifting++;
        }
        yield return ("battle.environment_effects", Number(laid));
        yield return ("battle.environment_effects_drifting", Number(drifting));
        yield return ("battle.ravens", Number(ravens));
        yield return ("battle.ravens_flying", Number(flying));
        yield return ("battle.ravens_flying_by_graph", Number(flyingByGraph));
        var jumper = state?.HeroLiving ? state!.HeroLiving!.GetComponent<HeroJumpController>() : null;
        yield return ("battle.hero_jumps", Number(jumper?.JumpsLanded ?? 0));
        // The hero's footsteps heard so far.
        yield return ("battle.steps", Number(Corvane.Game.Shell.SoundManager.Instance?.stepSoundFoot ?? 0));
        // The hero step the hero holds or walks to, and where across the place he stands, in centimetres.
        yield return ("battle.hero_step", Number(state?.CurHeroStep ?? 0));
        yield return (
            "battle.hero_x",
            Number(state?.HeroLiving ? (int)MathF.Round(state!.HeroLiving!.Transform.Position.X * 100) : 0)
        );
        // The cover the hero holds or walks to (0 outside cover, or while stopped half-way), its kind and the hiding.
        var cover = CVFInGameInput.Instance;
        var node = cover?.CurHidingData;
        yield return ("battle.covers", Number(HidingDataForHuman.DicHidingData.Count));
        yield return ("battle.cover", Number(cover is { IsMidWay: false } && node is not null ? node.Id : 0));
        yield return ("battle.cover_reached", Flag(cover is not null && node is not null && cover.GetIsReach()));
        var hiding = state?.HeroLiving?.HeroInGameInputRef?.HeroHidingController;
        yield return ("battle.hiding", Flag(hiding is not null && hiding && hiding.IsHiding));
        yield return ("battle.hiding_type", Number((int)(hiding?.HidingType ?? 0)));
        var weather = EnvironmentObjectWithHeroManager.Instance;
        bool raining =
            weather is not null
            && weather.DicType_EnvironmentObjectWithHero.TryGetValue(
                ENVIRONMENT_OBJECT_WITH_HERO_TYPE.RAIN,
                out var rain
            )
            && rain is EnvironmentObjectWithHeroRAIN { IsActive: true, effectAttachPlayDataRAIN.GoEffect: not null };
        yield return ("battle.rain", Flag(raining));
        // While a cutscene or the kill camera plays in the rain: whether the drops fall round that camera too.
        yield return (
            "battle.rain_round_cutscene",
            Flag(
                weather is not null
                    && weather.DicType_EnvironmentObjectWithHero.TryGetValue(
                        ENVIRONMENT_OBJECT_WITH_HERO_TYPE.RAIN,
                        out var rainAgain
                    )
                    && rainAgain
                        is EnvironmentObjectWithHeroRAIN
                        {
                            IsActive: true,
                            effectAttachPlayDataRAINCutscene: { GoEffect: not null, TimeAlive: > 0 },
                        }
            )
        );
        yield return ("battle.fog", battle?.fogController is { } fog ? fog.FogModeRef.ToString() : "None");
        yield return ("battle.wave", Number(state?.CurrentWave ?? 0));
        // Soldiers: those living on each side and those that have died.
        yield return ("battle.enemy_soldiers", Number(state?.ListEnemyRealLiving.Count ?? 0));
        yield return ("battle.enemy_soldiers_dead", Number(state?.ListIdEnemyDead.Count ?? 0));
        // Living enemy soldiers whose HP bar has dropped below full.
        int soldiersHurt = 0;
        if (state is not null)
            foreach (var soldier in state.ListEnemyRealLiving)
                if (soldier && soldier.CurHP > 0 && soldier.CurHP < soldier.MaxHP)
                    soldiersHurt++;
        yield return ("battle.enemy_soldiers_hurt", Number(soldiersHurt));
        // The largest maximum HP among the living enemy soldiers, whole points (0 with none).
        double soldierMaxHp = 0;
        if (state is not null)
            foreach (var soldier in state.ListEnemyRealLiving)
                if (soldier && soldier.CurHP > 0)
                    soldierMaxHp = Math.Max(soldierMaxHp, soldier.MaxHP);
        yield return (
            "battle.enemy_soldier_max_hp",
            ((long)Math.Round(soldierMaxHp)).ToString(CultureInfo.InvariantCulture)
        );
        yield return ("battle.ally_soldiers", Number(state?.ListAllyRealLiving.Count ?? 0));
        yield return ("battle.ally_soldiers_dead", Number(state?.ListIdAllyDead.Count ?? 0));
        // The cover-fire marker (its number in the mission) that each living allied soldier holds or runs to, and
        // those whose HP bar has dropped below full.
        var allyMarkers = new List<string>();
        int alliesHurt = 0;
        if (state is not null)
            foreach (var ally in state.ListAllyRealLiving)
            {
                if (!ally)
                    continue;
                int at = ally.curCoverFirePos is { } pos
                    ? battle?.GameStateGraphDataRef?.ListCoverFirePos.IndexOf(pos) ?? -1
                    : -1;
                allyMarkers.Add(Number(at + 1));
                alliesHurt += ally.CurHP > 0 && ally.CurHP < ally.MaxHP ? 1 : 0;
            }
        yield return ("battle.ally_soldier_markers", allyMarkers.Count == 0 ? "none" : string.Join(';', allyMarkers));
        yield return ("battle.ally_soldiers_hurt", Number(alliesHurt));
        // Enemy soldiers walking their patrol, and those reacting to the hero's first shot.
        yield return ("battle.soldiers_patrolling", Number(SoldiersIn(state, "Patrol", "PatrolIdle")));
        yield return ("battle.soldiers_reacting", Number(SoldiersIn(state, "RespondToGunfire", "Alert")));
        yield return ("battle.waves", Number(state?.NumberWave ?? 0));
        yield return (
            "battle.time_left",
            state is { UseLimitTime: true } ? Number((int)MathF.Ceiling(state.CurrentLimitTime)) : "none"
        );
        yield return ("battle.zombies", Number(state?.ListZombieRealLiving.Count ?? 0));
        yield return ("battle.killed", Number(state?.ListIdZombieDead.Count ?? 0));
        // The kills the result's ZOMBIES KILLED counts to.
        yield return ("battle.kills_counted", Number(Game.Screens.Battle.MissionInformation.CountEnemiesKill));
        yield return ("battle.head_kills_counted", Number(Game.Screens.Battle.MissionInformation.CountHeadShot));
        yield return ("battle.queued", Number(state?.QueuedZombieCount ?? 0));
        yield return (
            "battle.time_left",
            ((int)MathF.Ceiling(state?.CurrentLimitTime ?? 0)).ToString(CultureInfo.InvariantCulture)
        );
        // The seconds the battle has been played (what the result shows), and the seconds its countdown has used.
        yield return ("battle.played_seconds", Number((int)MathF.Round(input?.CurSecondBattle ?? 0)));
        yield return (
            "battle.clock_used_seconds",
            Number(state is { UseLimitTime: true } ? (int)MathF.Round(state.LimitTime - state.CurrentLimitTime) : 0)
        );
        yield return ("battle.won", Flag(battle?.IsEnd == true || input?.IsTriggerWin == true));
        yield return ("battle.lost", Flag(input?.IsTriggerLose == true || machine is Game.Battle.Missions.LoseState));
        yield return ("battle.hero_hp", Number((int)(state?.HeroLiving?.CurHP ?? 0)));
        // The hit points the hero has lost in this battle, as the no-hit daily quest reads them.
        yield return ("battle.hero_hp_lost", Number((int)Game.Progression.QuestUserDataUtility.LostHPInBattle));
        // The text key of the line under the result's lose banner while it shows its text; empty otherwise.
        var hud = Game.Screens.Battle.InGameUIView.Instance;
        var reason = hud?.GoLose?.GetComponent<Game.Screens.Battle.ResultLoseReason>()?.TxtReason;
        bool reasonShown = reason is not null && reason.SceneObject.ActiveInHierarchy && reason.Value.Length > 0;
        yield return ("battle.lose_reason", reasonShown ? Game.Screens.Battle.ResultLoseReason.ReasonKey(hud) : "");
        // The lost battle's hold on the game: whether the hero's fall has ended (which lets the game run on behind the
        // result) and whether the result's pause holds the game still.
        yield return ("battle.fall_ended", Flag(hud is not null && !hud.IsAnimLosePasueGame));
        yield return ("battle.result_paused", Flag(hud?.PauseGameAssist is { } hold && hold && hold.Enabled));
        // Where the hero stands along the place, to the metre, and which way it faces: tells a mission's ground.
        var heroAt = state?.HeroLiving?.Transform;
        yield return ("battle.hero_z", Number((int)MathF.Round(heroAt?.Position.Z ?? 0)));
        yield return ("battle.hero_yaw", Number((int)MathF.Round(heroAt?.EulerAnglesWorld.Y ?? 0)));
        // The aim's pitch and yaw inside the rig, in tenths of a degree: what recoil and the mouse have moved.
        var aimRig = Game.Heroes.HeroInGameInputRef.Instance?.HeroInBattleViewController;
        var aimAngles = aimRig is not null && aimRig ? aimRig.CrossHairMoveContainer : default;
        yield return ("battle.aim_pitch", Number((int)MathF.Round(aimAngles.X * 10)));
        yield return ("battle.aim_yaw", Number((int)MathF.Round(aimAngles.Y * 10)));
        // The view the player sees: how far the camera looks down (tenths of a degree) and how high it rides over the
        // aim pivot and how far right of it (centimetres, in the pivot's own frame).
        var viewCam = HeroCamFOVHolding.HeroCam ?? Camera.Main;
        var pivot = aimRig is not null && aimRig ? aimRig.GoZero : null;
        var (viewPitch, viewYaw) = viewCam is not null ? Angles(viewCam.Transform.Forward) : default;
        var overPivot =
            viewCam is not null && pivot is not null
                ? pivot.InverseTransformPoint(viewCam.Transform.Position)
                : default;
        yield return ("battle.view_pitch", Number((int)MathF.Round(viewPitch * 10)));
        yield return ("battle.view_yaw", Number((int)MathF.Round(viewYaw * 10)));
        yield return ("battle.view_lift_cm", Number((int)MathF.Round(overPivot.Y * 100)));
        yield return ("battle.view_side_cm", Number((int)MathF.Round(overPivot.X * 100)));
        // How high over the screen's bottom edge the hero's head is drawn, in percent of the screen's height: how
        // much of him the view shows (his shoulders drop out of sight below about 10).
        yield return ("battle.hero_head_up_pct", Number(HeadUpPercent(viewCam, state?.HeroLiving?.Transform)));
        // Whether the view is in its walking placement: the hero walks to a new place.
        yield return (
            "battle.view_walking",
            Flag(aimRig is not null && aimRig && aimRig.CamTransformByState is { IsMoving: true })
        );
        // Where a round leaves for against the crosshair: how many pixels below the screen's centre the aim ray's
        // point 10 and 20 m out is drawn (negative when above), at the window's own size.
        yield return ("battle.shot_below_px_10", Number(ShotBelowCrosshair(viewCam, aimRig, 10)));
        yield return ("battle.shot_below_px_20", Number(ShotBelowCrosshair(viewCam, aimRig, 20)));
        // The living zombie nearest the hero: how far off it stands (centimetres), whether its chest sits under the
        // crosshair, and how near the line from the camera to that chest passes the hero's upright axis over his
        // torso and head (centimetres; his shoulders are about 25 from it, so less means he hides it).
        var (nearCm, chestOnCrosshair, clearCm, offCrosshairPx) = NearestZombieView(state?.HeroLiving);
        yield return ("battle.nearest_zombie_cm", Number(nearCm));
        yield return ("battle.nearest_zombie_chest_on_crosshair", Flag(chestOnCrosshair));
        // How many pixels the nearest zombie's chest is drawn from the crosshair (-1 when it is behind the camera).
        yield return ("battle.nearest_zombie_crosshair_px", Number(offCrosshairPx));
        yield return ("battle.nearest_zombie_clear_cm", Number(clearCm));
        // The zombies within 2.5 m of the hero: how many, how many show on screen, and how many his body hides.
        var (reachedHidden, reachedShown) = ReachedZombiesSight(state?.HeroLiving);
        yield return ("battle.reached_zombies_hidden", Number(reachedHidden));
        yield return ("battle.reached_zombies_on_screen", Number(reachedShown));
        yield return ("battle.reached_zombies", Number(ReachedZombies(state?.HeroLiving)));
        // How far the hero's figure is seen through, in whole percent of its pixels left out.
        var seeThrough = state?.HeroLiving?.GetComponent<Game.Heroes.HeroSeeThrough>();
        yield return ("battle.hero_see_through", Number((int)MathF.Round((seeThrough?.Amount ?? 0) * 100)));
        yield return ("battle.reached_zombies_most", Number(MostReached));
        // While a focus cutscene waits on its description: the height in pixels of the top of its zombie's head.
        yield return ("battle.cutscene_head_top", Number(CutsceneHeadTop(battle)));
        // While a focus cutscene waits on its description: the height in pixels of its zombie's soles.
        yield return ("battle.cutscene_feet_bottom", Number(CutsceneFeetBottom(battle)));
        // While a focus cutscene waits on its description: the kind of the worker it holds on, if it holds on one.
        yield return ("battle.cutscene_worker", CutsceneWorker(battle));
        // While a focus cutscene waits on its description: the animator state its zombie is held in.
        yield return (
            "battle.cutscene_zombie_state",
            CutsceneZombie(battle).Item1?.AnimatorRef?.GetCurrentAnimatorStateInfo(0).Name ?? ""
        );
        yield return ("battle.cheat", Flag(MainGame.Instance?.UseCheat == true));
        // Whether the hero aims and fires by itself (the developer panel's automatic fire).
        var firing = state?.HeroLiving;
        bool autoFiring =
            firing is not null
            && firing
            && Game.Heroes.HeroAutoFire.DicInstance.TryGetValue(firing, out var autoFire)
            && autoFire
            && autoFire.Enabled;
        yield return ("battle.auto_fire", Flag(autoFiring));
        // The piercing perks of the battle guns: shots whose hit they weighed, those that went on through, and the further
        // zombies those went on into.
        var (weighed, through, pierced) = PiercingCounts();
        yield return ("perk.piercing_weighed", Number(weighed));
        yield return ("perk.piercing_through", Number(through));
        yield return ("perk.piercing_zombies", Number(pierced));
        yield return ("battle.time_scale", Time.TimeScale.ToString("0.###", CultureInfo.InvariantCulture));
        // The last-kill camera: whether it played in this battle, and which of its two variants runs now.
        var end = battle?.EndBattle;
        yield return ("battle.kill_camera", Flag(end?.alreadyPlayed == true));
        yield return (
            "battle.kill_camera_state",
            end is null ? "None"
            : end.CurFarState != EndBattle.FarState.None ? "Far" + end.CurFarState
            : end.CurNearState != EndBattle.NearState.None ? "Near" + end.CurNearState
            : "None"
        );
        var (air, other) = KillCameraView(end);
        yield return ("battle.kill_camera_air", Number(air));
        yield return ("battle.kill_camera_drawn", Number(other));
        foreach (var value in ArsenalValues(state))
            yield return value;
        foreach (var value in PropValues.Values(battle))
            yield return value;
        foreach (var value in EnemyValues.Values(state))
            yield return value;
        foreach (var value in CrawlSteps.Values(state))
            yield return value;
        if (battle is not null)
        {
            foreach (var value in NearSteps.Values(battle.SceneObject.World))
                yield return value;
        }
        if (battle is not null)
        {
            foreach (var value in NearSteps.Values(battle.SceneObject.World))
                yield return value;
        }
        foreach (var value in RaidBossSteps.Values())
            yield return value;
        foreach (var value in BossSteps.Values(state))
            yield return value;
        foreach (var value in DroneValues.Values(state))
            yield return value;
        foreach (var value in NumberValues.Values())
            yield return value;
        foreach (var value in WorkerValues.Values(state))
            yield return value;
        foreach (var value in SkillValues.Values())
            yield return value;
        foreach (var value in LightMeter.Values())
            yield return value;
    }

    /// <summary>
    /// What the kill camera draws in the last frame, while it is on: the particles of the place's weather clouds
    /// ("Weather ..."), and everything else.
    /// </summary>
    static (int Air, int Other) KillCameraView(EndBattle? end)
    {
        if (end?.Camera is not { } camera || !camera || !camera.Enabled)
            return (0, 0);
        if (camera.SceneObject.World.GetService<RenderingWorld>() is not { } rendering)
            return (0, 0);
        int air = 0,
            other = 0;
        foreach (var view in rendering.Views)
        {
            if (view.Camera != camera)
                continue;
            foreach (var item in view.Items)
            {
                var parent = item.Renderer.SceneObject.Transform.Parent;
                if (
                    item.Kind == RendererKind.Particles
                    && parent is not null
                    && parent.SceneObject.Name.StartsWith("Weather ", StringComparison.Ordinal)
                )
                    air++;
                else
                    other++;
            }
        }
        return (air, other);
    }

    /// <summary>The grenades and melee weapons a script may put in the hero's hands.</summary>
    public static bool IsArsenalKind(string name) =>
        Enum.TryParse<RESOURCE_TYPE>(name, out var kind)
        && (Array.IndexOf(Grenades, kind) >= 0 || Game.Weapons.MeleeWeaponController.dicIndex.ContainsKey(kind));

    static readonly RESOURCE_TYPE[] Grenades =
    [
        RESOURCE_TYPE.GRENADE,
        RESOURCE_TYPE.GRENADE_ICE,
        RESOURCE_TYPE.GRENADE_FIRE,
        RESOURCE_TYPE.GRENADE_SONIC,
    ];

    /// <summary>The kind the next press of G throws, or of F swings.</summary>
    public static void Equip(string name)
    {
        var kind = Enum.Parse<RESOURCE_TYPE>(name);
        var hub = HeroInGameInputRef.Instance ?? throw new ScriptException("no hero to equip");
        if (Array.IndexOf(Grenades, kind) >= 0)
        {
            if (hub.GrenadeItemController is not { } grenades)
                throw new ScriptException("the hero has no grenades");
            grenades.TypeGrenadeUse = kind;
        }
        else if (hub.MeleeWeaponController is { } melee)
        {
            melee.CurMeleeUse = kind;
            // The blade button swings the player's chosen blade, so the choice is the one in hand.
            if (Game.Player.UserData.CONSUMABLE_USER_DATA.Value is { } chosen)
                chosen.CurMeleeUse = kind;
            if (!melee.ListMeleeEquip.Contains(kind))
                melee.ListMeleeEquip.Add(kind);
            melee.CheckItemOnBack(-1);
        }
        else
            throw new ScriptException("the hero has no melee weapons");
    }

    /// <summary>What the grenades, blades and statuses are doing now, for `expect`.</summary>
    static IEnumerable<(string Key, string Value)> ArsenalValues(GameStateComponent? state)
    {
        var hub = HeroInGameInputRef.Instance;
        yield return ("arsenal.grenade", hub?.GrenadeItemController?.TypeGrenadeUse.ToString() ?? "");
        yield return ("arsenal.melee", hub?.MeleeWeaponController?.CurMeleeUse.ToString() ?? "");
        yield return ("arsenal.blast_hits", Number(hub?.GrenadeItemController?.LastBlastHits ?? 0));
        // How far out from the hero, across the ground in centimetres, the flight curve's marker lies while a grenade
        // is in hand, and the thrown grenade while it flies (-1 when there is none).
        int markerOut = -1,
            flyingOut = -1;
        if (hub?.GrenadeItemController is { } thrower && hub.Transform is { } heroAt)
        {
            int Out(Vector3 p) =>
                (int)MathF.Round(Vector2.Distance(new(p.X, p.Z), new(heroAt.Position.X, heroAt.Position.Z)) * 100);
            if (thrower.GrenadeThrowTrailEffect?.GoTarget is { } mark && mark.ActiveInHierarchy)
                markerOut = Out(mark.Transform.Position);
            if (
                (
                    thrower.dicGoGrenade.TryGetValue(thrower.TypeGrenadeUse, out var flying)
                    || thrower.dicGoGrenade.TryGetValue(RESOURCE_TYPE.GRENADE, out flying)
                )
                && flying
                && flying.ActiveInHierarchy
            )
                flyingOut = Out(flying.Transform.Position);
        }
        yield return ("arsenal.grenade_marker_cm", Number(markerOut));
        yield return ("arsenal.grenade_flying_cm", Number(flyingOut));
        int goneOff = -1;
        if (hub?.GrenadeItemController?.LastGoOffAt is { } blast && hub.Transform is { } heroNow)
            goneOff = (int)
                MathF.Round(Vector2.Distance(new(blast.X, blast.Z), new(heroNow.Position.X, heroNow.Position.Z)) * 100);
        yield return ("arsenal.grenade_went_off_cm", Number(goneOff));
        // How many thrown grenades have gone off this battle.
        yield return ("arsenal.grenades_gone_off", Number(hub?.GrenadeItemController?.GoneOff ?? 0));
        var effects = Game.Weapons.SceneEffectObjectsController.Instance;
        foreach (var kind in Enum.GetValues<Game.Weapons.ExplosivesObjectType>())
        {
            if (kind == Game.Weapons.ExplosivesObjectType.Unknow)
                continue;
            int active = 0;
            if (effects is not null && effects.dicListGrenadeEffectObjectType.TryGetValue(kind, out var list))
                foreach (var e in list)
                    if (e && e.SceneObject.ActiveSelf)
                        active++;
            yield return ("arsenal.effect." + kind, Number(active));
        }
        int frozen = 0,
            lured = 0,
            luredAtDecoy = 0,
            luredSwinging = 0,
            luredSpitting = 0,
            slowed = 0;
        if (state is not null)
            foreach (var zombie in state.ListZombieRealLiving)
            {
                if (!zombie)
                    continue;
                if (zombie.ListEffectOnZombie.Contains(EffectOnZombie.Freeze))
                    frozen++;
                if (zombie.TargetControled is Game.Actors.FakeHumanTarget)
                {
                    lured++;
                    if (zombie.IsTargetReached)
                        luredAtDecoy++;
                    if (zombie.ReceiveAttackDone)
                        luredSwinging++;
                    if (zombie is ZombieSpitter && zombie.IsTargetReached)
                        luredSpitting++;
                }
                if (zombie.setSpeedAgentHelper?.DicTicketSpeedHolding.Count > 0)
                    slowed++;
            }
        yield return ("arsenal.frozen", Number(frozen));
        yield return ("arsenal.lured", Number(lured));
        // Lured zombies that stand at the decoy, within their reach of it, and those of them in a swing.
        yield return ("arsenal.lured_at_decoy", Number(luredAtDecoy));
        yield return ("arsenal.lured_swinging", Number(luredSwinging));
        // Lured spitters with the decoy in sight and range: they spit at it.
        yield return ("arsenal.lured_spitting", Number(luredSpitting));
        yield return ("arsenal.slowed", Number(slowed));
        yield return ("arsenal.statuses", Number(AffectBuffController.Instance?.AffectTimeCounters.Count ?? 0));
        // Status icons on the HUD that have faded fully in.
        int iconsShown = 0;
        foreach (var icon in Game.Battle.Affects.AffectTimeUIController.Instance?.AffectTimeUIs ?? [])
            if (
                icon
                && icon.SceneObject.ActiveInHierarchy
                && icon.SceneObject.GetComponent<Corvane.Engine.UI.CanvasGroup>() is { Alpha: >= 0.99f }
            )
                iconsShown++;
        yield return ("arsenal.status_icons", Number(iconsShown));
        var anim = hub?.HeroAnimController;
        yield return ("arsenal.swinging", Flag(anim?.IsMeleeAttacking == true));
        yield return ("arsenal.holding", Flag(anim?.IsUsingGrenade == true));
        // The melee swing whoosh that is sounding now, by its sound name ("" when none).
        string swing = "";
        foreach (var source in Corvane.Game.Shell.SoundManager.Instance?.AS3D ?? [])
            if (source is not null && source && source.IsPlaying && source.Clip?.Name is { } clip)
                if (clip.Contains("booster_machete", StringComparison.Ordinal))
                    swing = clip[(clip.LastIndexOf('/') + 1)..];
        yield return ("arsenal.swing_sound", swing);
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static int SoldiersIn(GameStateComponent? state, string one, string other)
    {
        int count = 0;
        foreach (var soldier in state?.ListEnemyRealLiving ?? [])
            if (
                soldier.AnimatorRef?.GetCurrentAnimatorStateInfo(0) is { } info
                && (info.IsName(one) || info.IsName(other))
            )
                count++;
        return count;
    }

    static string Flag(bool value) => value ? "true" : "false";

    /// <summary>Reads a power: a number above 0, or a share of the mission's recommended power ("0.5x").</summary>
    public static bool TryReadPower(string text, out double value, out bool share)
    {
        share = text.EndsWith('x');
        return double.TryParse(share ? text[..^1] : text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            && value > 0
            && double.IsFinite(value);
    }

    /// <summary>
    /// Gives every gun of the battle the damage that makes its loadout power the one asked (the power rule is
    /// proportional to a gun's damage), and the gun in hand takes it at once: the battle then plays as it would with
    /// guns of that power. Answers what it did.
    /// </summary>
    public static string SetPower(string text)
    {
        TryReadPower(text, out double value, out bool share);
        if (
            GameStateGraphScript.Instance is not { } battle
            || GunManager.GetAllGunInBattle() is not { Count: > 0 } guns
        )
            throw new ScriptException("power needs a battle with its guns");
        double target = value;
        if (share)
        {
            int id = Game.Progression.CampaignMissionsView.MissionID;
            if (Game.Tables.Missions.ConfigMission.Instance?.Index_Id.GetValueOrDefault(id) is not { Id: > 0 } row)
                throw new ScriptException($"there is no mission {id} to take the recommended power of");
            target = row.RequiredPower * value;
        }
        foreach (var gun in guns)
        {
            double now = TotalMaxPowerAll.TotalMaxPower(gun).PowerAll;
            if (now <= 0)
                continue;
            double k = target / now;
            gun.Damage *= k;
            gun.DamageByOverdrive *= k;
        }
        if (battle.GetHeroLiving() is { } hero)
            hero.HeroInGameInputRef?.RangedWeaponController?.SetGunStat(hero);
        return "power " + target.ToString("0", CultureInfo.InvariantCulture);
    }
}
