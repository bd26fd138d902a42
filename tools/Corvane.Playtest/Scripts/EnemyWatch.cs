using System.Globalization;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Device;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Equipment;
using Corvane.Game.Zombies.Tools;

namespace Corvane.Playtest.Scripts;

/// <summary>
/// Watches the battle's zombies every frame and counts what a player would see them do: leaps in, link jumps,
/// venom spat and landing on the hero, tanks bursting and blowing up, and kills by kind. A script reads the counts
/// as scene values "enemies.*".
/// </summary>
sealed class EnemyWatch : Behaviour
{
    static EnemyWatch? current;

    readonly Dictionary<Zombie, string?> lastState = [];
    readonly HashSet<ZombieTool> seenTools = [];
    readonly HashSet<Toxic> landedVenom = [];
    readonly HashSet<ZombieRipperBossStone> rocksShotDown = [];
    readonly HashSet<Zombie> burning = [];
    readonly Dictionary<ZombieType, int> killed = [];
    readonly HashSet<Zombie> dead = [];
    readonly Dictionary<string, int> entered = [];
    readonly Dictionary<string, int> raidBossEntered = [];
    readonly Dictionary<Gunner, string?> lastSoldierState = [];
    readonly Dictionary<string, int> soldierEntered = [];
    int oneShotsAtDead;
    int oneShotsAtDeadUnharmed;
    readonly Dictionary<Gunner, string?> lastSoldierHeading = [];
    readonly Dictionary<Gunner, (Zombie Zombie, double Hp)> zombieInSight = [];
    readonly List<(Zombie Zombie, double Hp)> shotsAtDead = [];
    readonly HashSet<Zombie> seen = [];
    readonly HashSet<float> deathClips = [];
    readonly List<Zombie> gone = [];
    int shieldedMost;
    int reused,
        reusedClean;
    readonly HashSet<ZombieChiefBoss.WEAKPOINT_STATE> chiefPhases = [];

    /// <summary>The nearest the raid boss's hands have come to the hero on the ground, in metres.</summary>
    public static float RaidBossReach = float.MaxValue;

    ZombieRaidBoss? reachOf;

    // Swings of a hazmat that burns: it comes up in flames and strikes at its target.
    int burningAttacks;

    // The nearest the ripper boss has stood to the hero in its battle, in metres.
    float ripperBossNearest = float.MaxValue;
    ZombieRipperBoss? ripperBossNearestOf;
    int tasers;

    // Hunters hit in mid-leap: the air flinch, timed to the landing.
    int hunterAirHits;
    readonly HashSet<ZombiePolice> tasing = [];
    int venom,
        venomOnHero,
        blasts;

    // A crawler on screen whose body the scenery hides from the hero's camera: the player sees only its health bar.
    readonly Dictionary<ZombieCrawler, float> hiddenFor = [];
    float crawlerHiddenLongest;

    // Crawlers whose spawn row routes them by a scene point first, and that have come to it.
    readonly HashSet<ZombieCrawler> routedCrawlers = [];
    readonly HashSet<ZombieCrawler> crawlersAtPoint = [];

    // Crawlers the Stormcall's chain lightning has struck, and of them those that lost hit points to it.
    readonly HashSet<ZombieCrawler> chainedCrawlers = [];
    readonly HashSet<ZombieCrawler> chainedCrawlersHurt = [];

    // Crawlers on which the chain's strike flared at the pelvis, where a crawler's body lies.
    readonly HashSet<ZombieCrawler> chainedCrawlersAtPelvis = [];

    // The widest the dead who reached the standing hero stood off the way his place faces (the middle of his fence),
    // in degrees to his left and to his right, in the current battle.
    GameStateGraphScript? flankOf;
    float flankLeftMost,
        flankRightMost,
        flankNearest = float.MaxValue;

    /// <summary>Metres from the hero within which a zombie has reached him: its strike's reach and a body's width.</summary>
    const float FlankReach = 2;

    public static void Install(World world)
    {
        var o = new SceneObject(world, "EnemyWatch");
        world.KeepAlive(o);
        current = o.AddComponent<EnemyWatch>();
    }

    protected override void LateUpdate()
    {
        var battle = GameStateGraphScript.Instance;
        var state = battle?.GameStateEntity;
        if (battle is null || state is null)
            return;
        // A zombie that left the battle's list ended its life, also one whose death ended in the same frame.
        gone.Clear();
        foreach (var zombie in seen)
            if (!state.ListZombieLiving.Contains(zombie))
                gone.Add(zombie);
        foreach (var zombie in gone)
        {
            seen.Remove(zombie);
            if (dead.Add(zombie))
                killed[zombie.GetZombieType()] = killed.GetValueOrDefault(zombie.GetZombieType()) + 1;
        }
        // A charged shot gone off at a zombie last frame: the zombie is still there with the health it had before.
        foreach (var (zombie, hp) in shotsAtDead)
            if (zombie && !zombie.IsDead() && zombie.CurHP == hp)
                oneShotsAtDeadUnharmed++;
        shotsAtDead.Clear();
        WatchSoldiers(state.ListEnemyRealLiving);
        WatchSoldiers(state.ListAllyRealLiving);
        WatchFalls(state.ListZombieLiving);
        WatchFalls(dead);
        WatchGrenadeMark();
        foreach (var zombie in state.ListZombieLiving)
        {
            if (!zombie)
                continue;
            if (seen.Add(zombie) && dead.Remove(zombie))
            {
                // A new life of a pooled body: it must come back whole, alive and out of its last death.
                reused++;
                bool clean =
                    zombie.CurHP == zombie.MaxHP
                    && !zombie.IsDead()
                    && !zombie.isRagdolled
                    && zombie.AnimatorRef?.GetBool(ZombieAnimatorParams.IsDead) != true;
                if (clean)
                    reusedClean++;
            }
            string? now = zombie.AnimatorRef?.GetCurrentAnimatorStateInfo(0).Name;
            lastState.TryGetValue(zombie, out var before);
            if (now is not null && now != before)
            {
                entered[now] = entered.GetValueOrDefault(now) + 1;
                if (zombie is ZombieRaidBoss)
                    raidBossEntered[now] = raidBossEntered.GetValueOrDefault(now) + 1;
                if (
                    now == "Attack"
                    && zombie is ZombieHazmat
                    && zombie.AnimatorRef?.GetBool(ZombieAnimatorParams.IsBurning) == true
                )
                    burningAttacks++;
                if (
                    zombie is Halvex { AnimatorRef: { } leaper }
                    && now == "Behit"
                    && leaper.GetFloat(ZombieAnimatorParams.BehitType) == 1
                )
                    hunterAirHits++;
            }
            lastState[zombie] = now;
            if (zombie is ZombieCrawler { indexCrawlerNavMeshLinkGroup1: not 0 } routed)
            {
                routedCrawlers.Add(routed);
                if (routed.ReachedPos1 && routed.WayPoints.Count == 0)
                    crawlersAtPoint.Add(routed);
            }
            if (now == "Dead" && zombie.AnimatorRef is { } fallen)
                deathClips.Add(fallen.GetFloat(ZombieAnimatorParams.DeadAnim));
            if (zombie.AnimatorRef?.GetBool(ZombieAnimatorParams.IsBurning) == true)
                burning.Add(zombie);
            if (zombie is ZombiePolice police && police.taserLight is { } arc)
            {
                if (arc.myState == Taser_Light.MyState.Stay)
                {
                    if (tasing.Add(police))
                        tasers++;
                }
                else
                    tasing.Remove(police);
            }
            if (zombie.IsDead() && dead.Add(zombie))
                killed[zombie.GetZombieType()] = killed.GetValueOrDefault(zombie.GetZombieType()) + 1;
        }
        WatchHiddenCrawlers(state);
        WatchChainedCrawlers();
        WatchFlanks(battle, state);
        shieldedMost = Math.Max(shieldedMost, state.ListZombieShieldAffected.Count);
        if (BossSteps.Chief(state) is { } chief && chief.curWeakpointState != ZombieChiefBoss.WEAKPOINT_STATE.NONE)
            chiefPhases.Add(chief.curWeakpointState);
        if (ZombieRaidBoss.Instance is { } fighting && fighting != reachOf)
        {
            reachOf = fighting; // a new battle's boss starts its own count
            RaidBossReach = float.MaxValue;
        }
        if (ZombieRaidBoss.Instance is { } boss && state.HeroLiving is { } standing)
            RaidBossReach = Math.Min(RaidBossReach, RaidBossSteps.Reach(boss, standing.Transform.Position));
        if (ZombieRipperBoss.Instance is { } ripperBoss && ripperBoss != ripperBossNearestOf)
        {
            ripperBossNearestOf = ripperBoss;
            ripperBossNearest = float.MaxValue;
        }
        // Its body is what its walking agent moves, measured once the agent stands on the battle's ground (before that
        // the body has not been placed).
        if (
            ZombieRipperBoss.Instance is { } strolling
            && strolling
            && !strolling.IsDead()
            && strolling.Agent is { } agent
            && agent
            && agent.IsOnNavMesh
            && state.HeroLiving is { } near
            && near
        )
        {
            float now = System.Numerics.Vector3.Distance(agent.Transform.Position, near.Transform.Position);
            ripperBossNearest = Math.Min(ripperBossNearest, now);
        }
        if (battle.ZombieToolsRef is not { } tools || !tools)
            return;
        var hero = state.HeroLiving;
        foreach (var tool in tools.ListZombieTool)
        {
            if (!tool)
                continue;
            if (seenTools.Add(tool))
            {
                if (tool is Toxic)
                    venom++;
                else if (tool is OxygenExplosion)
                    blasts++;
            }
            if (
                tool is Toxic ball
                && ball.currentState != Toxic.ToxicState.FreeFly
                && hero
                && System.Numerics.Vector3.Distance(ball.Transform.Position, hero!.Transform.Position) < 2.5f
                && landedVenom.Add(ball)
            )
                venomOnHero++;
            // A rock knocked out of the air: its shootable shell broke while it flew, and it stopped short.
            if (
                tool is ZombieRipperBossStone rock
                && rock.currentState != Toxic.ToxicState.FreeFly
                && rock.SceneObject.GetComponentInChildren<SceneEnvironmentObjectReEnable>(true) is { } shell
                && shell.CurHP == SceneEnvironmentObjectReEnable.BrokenMarker
            )
                rocksShotDown.Add(rock);
        }
    }

    void WatchChainedCrawlers()
    {
        if (SkinPerkEffectObjectsController.Instance is not { } objects)
            return;
        foreach (var chain in objects.SceneObject.GetComponentsInChildren<SkinActiveEffectELECTRIC_BULLETObject>(true))
        foreach (var target in chain.TargetHits)
            if (target && target.GetComponent<ZombieCrawler>() is { } crawler && crawler)
            {
                chainedCrawlers.Add(crawler);
                if (crawler.CurHP < crawler.MaxHP || crawler.IsDead())
                    chainedCrawlersHurt.Add(crawler);
            }
        if (chainedCrawlers.Count == 0 || EffectsManager.Instance is not { } effects)
            return;
        foreach (var flare in effects.LiveEffects)
        {
            if (
                flare.EffectID != EffectID.ig_skinperk_electric_bullet_hit_target
                || flare.TFAttach is not { } at
                || !at
            )
                continue;
            foreach (var crawler in chainedCrawlers)
                if (crawler && crawler.pelvis is { } pelvis && pelvis && ReferenceEquals(pelvis, at))
                    chainedCrawlersAtPelvis.Add(crawler);
        }
    }

    /// <summary>
    /// The longest time one living crawler stood on screen, within its door's reach of the fight, with scenery between
    /// the hero's camera and its chest.
    /// </summary>
    void WatchHiddenCrawlers(GameStateComponent state)
    {
        var camera = HeroCamFOVHolding.HeroCam;
        var physics = SceneObject.World.GetService<PhysicsWorld>();
        if (camera is null || physics is null)
            return;
        var screen = Screen.Of(SceneObject.World);
        foreach (var zombie in state.ListZombieRealLiving)
        {
            if (zombie is not ZombieCrawler crawler || !crawler || crawler.IsDead())
                continue;
            var chest = crawler.GetPositionByBone(HumanBone.Chest);
            var at = camera.WorldToScreenPoint(chest);
            bool onScreen = at.Z > 0 && at.X >= 0 && at.X <= screen.Width && at.Y >= 0 && at.Y <= screen.Height;
            var from = camera.Transform.Position;
            var to = chest - from;
            float length = to.Length();
            bool hidden =
                onScreen
                && length > 0.5f
                && physics.Raycast(from, to / length, out _, length - 0.3f, 1 << Layers.Default);
            float stretch = hidden ? hiddenFor.GetValueOrDefault(crawler) + Time.DeltaTime : 0;
            hiddenFor[crawler] = stretch;
            crawlerHiddenLongest = Math.Max(crawlerHiddenLongest, stretch);
        }
    }

    // The dead as ragdolls: how high the hips of each have risen above where its fall began, and how far across the
    // ground they have gone from there.
    readonly Dictionary<RagdollSyncer, float> fallStart = [];
    readonly Dictionary<RagdollSyncer, System.Numerics.Vector2> fallStartAcross = [];
    float deadRiseMost;
    float deadThrowMost;

    // The dead as bodies on the ground, from a second into their fall: those whose feet stood higher than their head
    // (turned over onto it), and those whose head or a foot went into the ground they stood on.
    readonly Dictionary<RagdollSyncer, (float Ground, double Start)> lying = [];
    readonly HashSet<RagdollSyncer> laid = [],
        upturned = [],
        sunk = [];
    int deadLaid,
        deadUpturned,
        deadSunk;

    // The dead as they fall, from the frame their ragdoll took the body: those whose feet stood over their head at
    // any moment (flung heels over head).
    readonly HashSet<RagdollSyncer> flipped = [];
    int deadFalls,
        deadFlipped;

    // The pieces cut off the dead and the living: how far each has gone from where it was first seen, how high it rose
    // above that point and the fastest it flew. A pooled piece that comes back for another cut starts afresh.
    readonly Dictionary<SceneObject, System.Numerics.Vector3> pieceStart = [];
    HashSet<SceneObject> piecesSeen = [],
        piecesSeenBefore = [];
    float pieceTravelMost,
        pieceRiseMost,
        pieceSpeedMost;

    // Where the flight curve's marker lay as the grenade left the hand, and how far across the ground from it the
    // grenade went off: the farthest of the battle, in centimetres (-1 before one went off).
    System.Numerics.Vector3? markAt;
    int goneOffSeen,
        grenadeOffMarkMost = -1;

    void WatchGrenadeMark()
    {
        if (HeroInGameInputRef.Instance?.GrenadeItemController is not { } thrower || !thrower)
            return;
        if (thrower.GrenadeThrowTrailEffect?.GoTarget is { } mark && mark.ActiveInHierarchy)
            markAt = mark.Transform.Position;
        if (thrower.GoneOff == goneOffSeen)
            return;
        goneOffSeen = thrower.GoneOff;
        if (markAt is { } m && thrower.LastGoOffAt is { } blast)
        {
            float miss = System.Numerics.Vector2.Distance(new(m.X, m.Z), new(blast.X, blast.Z));
            grenadeOffMarkMost = Math.Max(grenadeOffMarkMost, (int)MathF.Round(miss * 100));
        }
        markAt = null;
    }

    void WatchFalls(IEnumerable<Zombie> zombies)
    {
        foreach (var zombie in zombies)
        {
            if (!zombie || !zombie.isRagdolled || zombie.GetRagdollSyncer() is not { isValid: true } ragdoll)
                continue;
            if (ragdoll.rigidbodyList.Count == 0 || ragdoll.rigidbodyList[0] is not { } hips || !hips)
                continue;
            var at = hips.Transform.Position;
            float y = at.Y;
            var across = new System.Numerics.Vector2(at.X, at.Z);
            if (!fallStart.TryGetValue(ragdoll, out float start))
            {
                fallStart[ragdoll] = start = y;
                fallStartAcross[ragdoll] = across;
            }
            deadRiseMost = Math.Max(deadRiseMost, y - start);
            WatchLying(zombie, ragdoll);
            deadThrowMost = Math.Max(
                deadThrowMost,
                System.Numerics.Vector2.Distance(across, fallStartAcross.GetValueOrDefault(ragdoll, across))
            );
        }
        // The living are watched first in each frame: a new frame's pieces are counted afresh.
        if (!ReferenceEquals(zombies, dead))
        {
            (piecesSeenBefore, piecesSeen) = (piecesSeen, piecesSeenBefore);
            piecesSeen.Clear();
        }
        foreach (var zombie in zombies)
        {
            if (!zombie || zombie.DismembermentController?.DismembermentAllowDropPart is not { } cutter)
                continue;
            foreach (var piece in cutter.ListDetachedParts)
            {
                if (piece.GameObject is not { } o || !o || !o.ActiveInHierarchy)
                    continue;
                var p = o.Transform.Position;
                if (!pieceStart.TryGetValue(o, out var from) || !piecesSeenBefore.Contains(o))
                    pieceStart[o] = from = p;
                piecesSeen.Add(o);
                pieceTravelMost = Math.Max(pieceTravelMost, System.Numerics.Vector3.Distance(p, from));
                pieceRiseMost = Math.Max(pieceRiseMost, p.Y - from.Y);
                if (o.GetComponent<Rigidbody>() is { IsKinematic: false } body)
                    pieceSpeedMost = Math.Max(pieceSpeedMost, body.Velocity.Length());
            }
        }
        // A pooled ragdoll that went back starts a new fall when it is next linked.
        if (fallStart.Count > 0 && ReferenceEquals(zombies, dead))
            foreach (var ragdoll in fallStart.Keys.ToList())
                if (!ragdoll || !ragdoll.isValid)
                {
                    fallStart.Remove(ragdoll);
                    fallStartAcross.Remove(ragdoll);
                    if (lying.Remove(ragdoll))
                    {
                        deadLaid += laid.Remove(ragdoll) ? 1 : 0;
                        deadUpturned += upturned.Remove(ragdoll) ? 1 : 0;
                        deadSunk += sunk.Remove(ragdoll) ? 1 : 0;
                        deadFalls++;
                        deadFlipped += flipped.Remove(ragdoll) ? 1 : 0;
                    }
                }
    }

    readonly RaycastHit[] groundHits = new RaycastHit[16];

    // The top of the solid ground under a ragdoll's hips as its fall begins: the highest surface of the place below
    // them: the dead man's own colliders, bodies that move and the figures' touch zones left out.
    float GroundUnder(Zombie zombie, RagdollSyncer ragdoll)
    {
        var hips = ragdoll.rigidbodyList[0].Transform.Position;
        if (PhysicsWorld.Of(ragdoll.SceneObject.World) is not { } physics)
            return float.NegativeInfinity;
        int ragdolls = Layers.NameToLayer("Ragdoll"),
            touch = Layers.NameToLayer("Interaction");
        int count = physics.RaycastAll(hips, -System.Numerics.Vector3.UnitY, groundHits, 20);
        for (int i = 0; i < count; i++)
            if (
                groundHits[i].Collider is { IsTrigger: false } c
                && c.SceneObject.Layer != ragdolls
                && c.SceneObject.Layer != touch
                && c.AttachedRigidbody is null
                && !c.Transform.IsChildOf(zombie.Transform.Root)
            )
                return groundHits[i].Point.Y;
        return float.NegativeInfinity;
    }

    void WatchLying(Zombie zombie, RagdollSyncer ragdoll)
    {
        Transform? Bone(string name) => ragdoll.transformList.Find(t => t && t.SceneObject.Name == name);
        if (Bone("Head") is not { } head || Bone("LeftFoot") is not { } left || Bone("RightFoot") is not { } right)
            return;
        float feet = (left.Position.Y + right.Position.Y) / 2;
        if (!lying.TryGetValue(ragdoll, out var fall))
            lying[ragdoll] = fall = (GroundUnder(zombie, ragdoll), Time.TimeSinceStart);
        if (feet > head.Position.Y + 0.4f)
            flipped.Add(ragdoll);
        if (Time.TimeSinceStart - fall.Start < 1)
            return;
        laid.Add(ragdoll);
        if (feet > head.Position.Y + 0.4f)
            upturned.Add(ragdoll);
        // The ankle and the head's root stand a hand over the ground lying down; a third of a metre under its top, the
        // shin or the head is in the street.
        if (MathF.Min(head.Position.Y, MathF.Min(left.Position.Y, right.Position.Y)) < fall.Ground - 0.35f)
            sunk.Add(ragdoll);
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>How often the battle's zombies entered the animator state of that name.</summary>
    public static int Entered(string state) => current is { } w && w ? w.entered.GetValueOrDefault(state) : 0;

    /// <summary>How often a soldier of the battle, enemy or ally, entered the animator state of that name.</summary>
    public static int SoldierEntered(string state) =>
        current is { } w && w ? w.soldierEntered.GetValueOrDefault(state) : 0;

    // Soldiers of both sides: how often they entered each animator state.
    void WatchSoldiers(List<Gunner> soldiers)
    {
        foreach (var soldier in soldiers)
        {
            if (!soldier)
                continue;
            var animator = soldier.AnimatorRef;
            string? now = animator?.GetCurrentAnimatorStateInfo(0).Name;
            lastSoldierState.TryGetValue(soldier, out var before);
            if (now is not null && now != before)
                soldierEntered[now] = soldierEntered.GetValueOrDefault(now) + 1;
            lastSoldierState[soldier] = now;
            // The charged shot goes off as the move into its last state begins, before that state is the current one.
            string? heading =
                animator is not null && animator.IsInTransition(0) ? animator.GetNextAnimatorStateInfo(0).Name : now;
            lastSoldierHeading.TryGetValue(soldier, out var headingBefore);
            lastSoldierHeading[soldier] = heading;
            // A sniper puts the dead in its sight before the hero: the charged shot can go off at a zombie. It went off
            // at what the sniper had in sight before this frame (a target that falls is replaced at once), and that
            // zombie's health is the one it had then.
            if (heading == "OneShotS3" && headingBefore != heading)
            {
                (Zombie? Zombie, double Hp) shot =
                    zombieInSight.TryGetValue(soldier, out var sight) ? sight
                    : soldier.CurTarget is Zombie zombie ? (zombie, zombie.CurHP)
                    : default;
                if (shot.Zombie is not null)
                {
                    oneShotsAtDead++;
                    shotsAtDead.Add((shot.Zombie, shot.Hp));
                }
            }
            if (soldier.CurTarget is Zombie inSight)
                zombieInSight[soldier] = (inSight, inSight.CurHP);
            else
                zombieInSight.Remove(soldier);
        }
    }

    /// <summary>How often the raid boss itself entered the animator state of that name (its summons share names).</summary>
    public static int RaidBossEntered(string state) =>
        current is { } w && w ? w.raidBossEntered.GetValueOrDefault(state) : 0;

    /// <summary>The counts, or nothing before a battle was watched.</summary>
    /// <summary>
    /// How far round the hero the dead stand that have come up to him while he holds a place: the bearing of each within
    /// <see cref="FlankReach"/> off the way the place faces, to his left (positive) and right.
    /// </summary>
    void WatchFlanks(GameStateGraphScript battle, GameStateComponent state)
    {
        if (battle != flankOf)
        {
            flankOf = battle;
            flankLeftMost = flankRightMost = 0;
            flankNearest = float.MaxValue;
        }
        var hero = state.HeroLiving;
        var view = HeroInGameInput.Instance?.HeroInBattleViewController;
        if (hero is null || !hero || view is null || !view || hero.Agent is not { } agent || !agent)
            return;
        if (agent.Velocity.LengthSquared() > 0.01f)
            return; // walking to his next place, with no fence up
        var facing = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitZ, view.GetToQua());
        float facingYaw = MathF.Atan2(facing.X, facing.Z);
        var at = hero.Transform.Position;
        foreach (var zombie in state.ListZombieLiving)
        {
            if (!zombie || zombie.IsDead())
                continue;
            var d = zombie.Transform.Position - at;
            float across = d.X * d.X + d.Z * d.Z;
            if (across > FlankReach * FlankReach)
                continue;
            flankNearest = MathF.Min(flankNearest, MathF.Sqrt(across));
            float left = (facingYaw - MathF.Atan2(d.X, d.Z)) * 180 / MathF.PI;
            left = ((left % 360) + 540) % 360 - 180;
            flankLeftMost = MathF.Max(flankLeftMost, left);
            flankRightMost = MathF.Max(flankRightMost, -left);
        }
    }

    public static IEnumerable<(string Key, string Value)> Values()
    {
        if (current is not { } w || !w)
            yield break;
        yield return ("enemies.falls", Number(w.entered.GetValueOrDefault("Fall")));
        // The widest a zombie that came up to the standing hero stood off his place's facing, to his left and right.
        yield return ("enemies.flank_left_most", Number((int)MathF.Round(w.flankLeftMost)));
        yield return ("enemies.flank_right_most", Number((int)MathF.Round(w.flankRightMost)));
        // The nearest such a zombie came to his feet, in centimetres (0 when none came up to him).
        yield return (
            "enemies.flank_nearest_cm",
            Number(w.flankNearest == float.MaxValue ? 0 : (int)MathF.Round(w.flankNearest * 100))
        );
        // The highest the hips of a killed zombie's ragdoll rose above where its fall began, in centimetres.
        yield return ("enemies.dead_rise_cm", Number((int)MathF.Round(w.deadRiseMost * 100)));
        // The farthest the hips of a killed zombie's ragdoll went across the ground from where its fall began, and the
        // farthest a piece cut off a zombie went from where it was cut, in centimetres.
        yield return ("enemies.dead_throw_cm", Number((int)MathF.Round(w.deadThrowMost * 100)));
        yield return ("enemies.cut_piece_travel_cm", Number((int)MathF.Round(w.pieceTravelMost * 100)));
        // The highest a cut piece rose above where it was cut, in centimetres, and the fastest it flew, in centimetres
        // a second.
        yield return ("enemies.cut_piece_rise_cm", Number((int)MathF.Round(w.pieceRiseMost * 100)));
        yield return ("enemies.cut_piece_speed_cm", Number((int)MathF.Round(w.pieceSpeedMost * 100)));
        // Of the dead that lay a second and more, those still lying and those gone back: how many turned over onto
        // their heads with their feet up, and how many drove a head or a foot into the ground.
        yield return ("enemies.dead_laid", Number(w.deadLaid + w.laid.Count));
        yield return ("enemies.dead_upturned", Number(w.deadUpturned + w.upturned.Count));
        yield return ("enemies.dead_sunk", Number(w.deadSunk + w.sunk.Count));
        // Of the dead that fell, from their first frame: how many went heels over head on the way down.
        yield return ("enemies.dead_falls", Number(w.deadFalls + w.lying.Count));
        yield return ("enemies.dead_flipped", Number(w.deadFlipped + w.flipped.Count));
        yield return ("arsenal.grenade_off_mark_cm", Number(w.grenadeOffMarkMost));
        // A sniper's charged shot: the rifle raised and the laser lit, then the shot.
        yield return ("soldiers.one_shot_casts", Number(w.soldierEntered.GetValueOrDefault("OneShotS1")));
        yield return ("soldiers.one_shots", Number(w.soldierEntered.GetValueOrDefault("OneShotS3")));
        yield return ("soldiers.one_shots_at_dead", Number(w.oneShotsAtDead));
        // Of those, the shots after which the zombie stood on with the health it had: a zombie takes no harm from one.
        yield return ("soldiers.one_shots_at_dead_unharmed", Number(w.oneShotsAtDeadUnharmed));
        // A grenadier's throw: the grenade drawn, then let go at its target.
        yield return ("soldiers.grenade_casts", Number(w.soldierEntered.GetValueOrDefault("ThrowGrenadeS1")));
        yield return ("soldiers.grenade_throws", Number(w.soldierEntered.GetValueOrDefault("ThrowGrenadeS3")));
        // A patrolling soldier's reaction to the hero's first shot: firing back, or alert behind cover.
        yield return ("soldiers.fire_backs", Number(w.soldierEntered.GetValueOrDefault("RespondToGunfire")));
        yield return ("soldiers.alerts", Number(w.soldierEntered.GetValueOrDefault("Alert")));
        yield return ("enemies.gunfire_appears", Number(w.entered.GetValueOrDefault("RespondToGunfire")));
        yield return ("enemies.death_clips", Number(w.deathClips.Count));
        yield return ("enemies.clip_deaths", Number(w.entered.GetValueOrDefault("Dead")));
        yield return ("enemies.link_jumps", Number(w.entered.GetValueOrDefault("LinkJump")));
        yield return ("enemies.hops", Number(w.entered.GetValueOrDefault("HorizontalJump")));
        // A leg shot off on the ground: the fall onto the hands before the crawl (a leg lost mid-leap has none).
        yield return ("enemies.lose_leg_falls", Number(w.entered.GetValueOrDefault("LoseLeg")));
        yield return ("enemies.spits", Number(w.venom));
        yield return ("enemies.venom_on_hero", Number(w.venomOnHero));
        yield return ("enemies.burning", Number(w.burning.Count));
        yield return ("enemies.burning_attacks", Number(w.burningAttacks));
        yield return ("enemies.arming", Number(w.entered.GetValueOrDefault("Arming")));
        yield return ("enemies.hazmat_leaps", Number(w.entered.GetValueOrDefault("HazmatLeap")));
        yield return ("enemies.hazmat_landings", Number(w.entered.GetValueOrDefault("HazmatLanded")));
        yield return ("enemies.blasts", Number(w.blasts));
        yield return ("enemies.tasers", Number(w.tasers));
        yield return ("enemies.climbs", Number(w.entered.GetValueOrDefault("ClimbUp")));
        // Along a wall: up to its nearer grip point, across its top, and the drop on the far side.
        yield return ("enemies.wall_crawls", Number(w.entered.GetValueOrDefault("WallCrawl")));
        yield return ("enemies.wall_drops", Number(w.entered.GetValueOrDefault("WallFall")));
        yield return ("enemies.risings", Number(w.entered.GetValueOrDefault("AppearGround")));
        yield return ("enemies.jumper_leaps", Number(w.entered.GetValueOrDefault("Jump")));
        yield return ("enemies.jumper_strikes", Number(w.entered.GetValueOrDefault("AttackJump")));
        yield return ("enemies.dances", Number(w.entered.GetValueOrDefault("Dance")));
        yield return ("enemies.dodges", Number(w.entered.GetValueOrDefault("Avoid")));
        yield return ("enemies.crawler_leaps", Number(w.entered.GetValueOrDefault("CrawlerJump")));
        // Crawlers that a spawn row sends by a point of the scene on their way, and how many of them got there.
        yield return ("enemies.crawlers_routed", Number(w.routedCrawlers.Count));
        yield return ("enemies.crawlers_at_point", Number(w.crawlersAtPoint.Count));
        yield return ("enemies.crawlers_chained", Number(w.chainedCrawlers.Count));
        yield return ("enemies.crawlers_chained_hurt", Number(w.chainedCrawlersHurt.Count));
        yield return ("enemies.crawlers_chained_at_pelvis", Number(w.chainedCrawlersAtPelvis.Count));
        // In tenths of a second, the longest a crawler on screen stayed behind scenery.
        yield return ("enemies.crawler_hidden", Number((int)MathF.Round(w.crawlerHiddenLongest * 10)));
        yield return ("enemies.shielded_most", Number(w.shieldedMost));
        yield return ("enemies.hunter_pounces", Number(w.entered.GetValueOrDefault("HunterPounce")));
        yield return ("enemies.hunter_grabs", Number(w.entered.GetValueOrDefault("HunterGrab")));
        yield return ("enemies.hunter_throws", Number(w.entered.GetValueOrDefault("HunterThrownOff")));
        yield return ("enemies.hunter_air_hits", Number(w.hunterAirHits));
        yield return ("enemies.hunter_link_jumps", Number(w.entered.GetValueOrDefault("HunterLinkJump")));
        yield return ("enemies.reused", Number(w.reused));
        yield return ("enemies.reused_clean", Number(w.reusedClean));
        yield return ("enemies.chief.roars", Number(w.entered.GetValueOrDefault("Roar")));
        yield return ("enemies.chief.staggers", Number(w.entered.GetValueOrDefault("BehitLoop")));
        yield return ("enemies.chief.cancels", Number(w.entered.GetValueOrDefault("AttackCancel")));
        yield return ("enemies.chief.phases", Number(w.chiefPhases.Count));
        yield return ("enemies.boss_power_shows", Number(w.entered.GetValueOrDefault("BossPowerShow")));
        yield return ("enemies.boss_throws", Number(w.entered.GetValueOrDefault("BossThrow")));
        yield return ("enemies.boss_rocks_shot_down", Number(w.rocksShotDown.Count));
        yield return ("enemies.boss_staggers", Number(w.entered.GetValueOrDefault("BossStagger")));
        yield return ("enemies.boss_grow_ups", Number(w.entered.GetValueOrDefault("BossGrowUp")));
        if (ZombieRipperBoss.Instance is { } boss)
        {
            int pods = 0;
            foreach (var weak in boss.ArrZombieRipperBossWeaky)
                if (
                    weak
                    && weak.CurRipperWeakyState
                        is ZombieRipperBossWeaky.RipperWeakyState.Show
                            or ZombieRipperBossWeaky.RipperWeakyState.NearDead
                )
                    pods++;
            yield return ("enemies.boss_state", boss.CurState.ToString());
            yield return ("enemies.boss_phase", Number(boss.CurPhase));
            yield return ("enemies.boss_hp", Number((int)Math.Ceiling(boss.CurHP)));
            yield return ("enemies.boss_checkpoints", Number(boss.ListCheckPoint.Count));
            yield return ("enemies.boss_pods_open", Number(pods));
            yield return ("enemies.boss_kneeling", boss.IsKneeDown ? "true" : "false");
            yield return ("enemies.boss_nearest_cm", Number((int)MathF.Round(w.ripperBossNearest * 100)));
        }
        foreach (var kind in Enum.GetValues<ZombieType>())
            yield return ("enemies.killed." + kind, Number(w.killed.GetValueOrDefault(kind)));
    }
}
