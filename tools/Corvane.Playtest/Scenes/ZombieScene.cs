/*
 * Runs a small zombie fight in the alley and reports how it went as key and value pairs. Build
 * makes the layers, tables, place, battle state, pool, effects, hero and camera, then adds two
 * behaviours that the world updates. Director takes zombies from the pool and hands them to the
 * battle state, and it opens the next wave only when the state's list of living zombies is empty.
 * Marksman picks its targets from that same list and keeps the counts of shots, kills and cuts.
 * Values reads those counts, and falls back to zeros for them while Build has not yet run.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Content.Characters;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Places;
using Corvane.Content.Places;
using Corvane.Content.Zombies;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Assets;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Pools;
using Corvane.Game.Heroes;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Tables.Zombies;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;
using static Corvane.Game.Zombies.CharacterColliderTypeData;

namespace Corvane.Playtest.Scenes;

/// <summary>
/// Zombies in the alley, on their own: they come in through the doors, over the wall and out of the drain,
/// walk to the hero and swing at it, while a marksman at the hero's shoulder shoots at their bodies and heads,
/// so that they flinch, lose limbs, fall as ragdolls and dissolve. A small battle state holds them, without the
/// battle flow.
/// </summary>
sealed class ZombieScene(bool close = false) : PlaytestScene
{
    /// <summary>
    /// Three waves of six make 18 zombies in all, since Director compares one running count with
    /// (wave + 1) * PerWave.
    /// </summary>
    const int Waves = 3;
    const int PerWave = 6;

    /// <summary>
    /// Null until Build has run, which is why Values reads it with null checks.
    /// </summary>
    Marksman? marksman;
    /// <summary>
    /// Counts over the whole run and is not reset between waves; its value before each increment is
    /// also the number a zombie is initialised with.
    /// </summary>
    int spawned;

    /// <summary>
    /// The close flag changes only this name and the camera's placement; the fight is set up the
    /// same way in both variants.
    /// </summary>
    public override string Name => close ? "zombies-close" : "zombies";

    public override void Build(World world, ulong seed)
    {
        Assets.ContentRoot ??= AppContext.BaseDirectory; // the data files are copied beside the tool
        NameLayers(world);
        Content.Effects.EffectAssets.Register();
        PlaceAssets.Register();
        ZombieAssets.Register();
        ConfigZombie.Load().Singleton();
        ConfigMiniBoss.Load().Singleton();
        ConfigZombieType.Load().Singleton();
        var place = Assets.Load<Place>(PlaceAssets.Alley)!.Build(world, seed);
        var step = place.Markers.GetComponentInChildren<HeroSpawnPos>()!;
        // The nearest doors, so that the fight comes close quickly.
        var doors = place
            .Markers.GetComponentsInChildren<ZombieSpawnPos>()
            .OrderBy(d => Vector3.Distance(d.Transform.Position, step.GetBeginPosition()))
            .Take(4)
            .ToArray();

        var battle = new SceneObject(world, "Battle");
        var state = battle.AddComponent<GameStateComponent>();
        var facade = battle.AddComponent<GameStateGraphScript>();
        facade.Enabled = false; // the battle flow is not under test: only its records and pools
        facade.GameStateEntity = state;
        var pool = battle.AddComponent<PoolManager>();
        facade.ZombiePoolManager = pool;
        facade.GameStateGraphFunctionRef = battle.AddComponent<GameStateGraphFunction>();
        // The battle's own effects manager, with its blood, cuts and pools; its loading waits on a tutorial manager.
        new SceneObject(world, "Tutorial").AddComponent<Corvane.Game.Tutorial.QlTutorialManager>();
        Corvane.Content.Effects.EffectsManagerAsset.Register();
        var effects = Assets
            .Load<Template>(Corvane.Game.Loading.LoadEffectsManagerAssist.EffectsManagerPath)!
            .Instantiate(world, battle.Transform)
            .GetComponent<EffectsManager>()!;
        // What the battle loading asks for: the zombie effects of the kinds that come.
        effects.LoadEffectByGunAndZombie([], [], [], [.. ZombieAssets.Kinds.Select(k => k.Type)], 0);
        var cache = battle.AddComponent<ResourceBundleCachedCDN>();
        foreach (var info in ZombieAssets.Kinds)
            cache.AddCF(info.Bundle, Assets.Load<ZombieConfigs>(info.RecordPath)!);

        var heroKind = Assets.Load<CharacterKind>(Cast.HeroMale)!;
        var heroBody = heroKind.Model(0).Spawn(world, "Hero");
        heroBody.Transform.Position = step.GetBeginPosition();
        heroBody.Transform.Rotation = Quaternion.Identity;
        var pose = heroBody.SceneObject.AddComponent<Engine.Animation.Players.ClipPlayer>();
        pose.Play(pose.AddClip(heroKind.Clip("Aim")).Name);
        var hub = heroBody.SceneObject.AddComponent<HeroInGameInputRef>();
        // Marksman reaches this controller through the hero without a null check, so the hero's
        // hub must have one before the first shot.
        hub.GunFireController = heroBody.SceneObject.AddComponent<GunFireController>();
        var hero = heroBody.SceneObject.AddComponent<Hero>();
        // Values subtracts the current points from the same 1e9 to report hero_hp_lost, so both
        // numbers must change together. A hero left at 999999880 reports 120.
        hero.MaxHP = hero.CurHP = 1e9;
        hub.Hero = hero;
        HeroInGameInputRef.Instance = hub;
        // Force, radius and upward modifier stay fixed for the run; Marksman fills in the position
        // and the hit transform before each shot.
        hero.ExplosionForceAR.Force = 45;
        hero.ExplosionForceAR.Radius = 2;
        hero.ExplosionForceAR.UpwardModifier = 0.3f;
        state.AddHero(hero);

        var director = new SceneObject(world, "Director").AddComponent<Director>();
        director.Scene = this;
        director.State = state;
        director.Pool = pool;
        director.Doors = doors;
        // Director and Marksman each get a generator with its own offset from the seed, so the
        // number of rolls one makes does not shift the other's choices.
        director.Random = new GameRandom(seed + 7);

        marksman = new SceneObject(world, "Marksman").AddComponent<Marksman>();
        marksman.Hero = hero;
        marksman.State = state;
        marksman.Random = new GameRandom(seed + 13);

        var eye = new SceneObject(world, "Main camera") { Tag = Camera.MainCameraTag };
        var at = step.GetBeginPosition();
        // Over the hero's shoulder down the alley, or beside the fight, where the zombies reach the hero.
        eye.Transform.Position = close ? at + new Vector3(3.2f, 1.6f, 2.2f) : at + new Vector3(0.9f, 1.9f, -2.2f);
        eye.Transform.LookAt(close ? at + new Vector3(-0.6f, 0.8f, 4.5f) : at + new Vector3(-0.3f, 1.1f, 11));
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 55;
        camera.FarClip = 300;
    }

    /// <summary>
    /// Returns the lowest unnamed layer from 8 up, without claiming it. The caller has to name it
    /// before calling again, or the same layer comes back. Throws when no layer in that range is
    /// unnamed.
    /// </summary>
    static int FreeLayer()
    {
        for (int layer = 8; layer < Layers.Count; layer++)
            if (Layers.LayerToName(layer).Length == 0)
                return layer;
        throw new InvalidOperationException("Every physics layer has a name.");
    }

    /// <summary>The battle's layers, and which of them meet.</summary>
    static void NameLayers(World world)
    {
        string[] names =
        [
            "Hero",
            "Zombie",
            "Obstacle",
            "Ragdoll",
            "EffectContactEnvironment",
            "ZombieDestinationLimit",
        ];
        // A name still missing takes a free layer, never one the game has named already (its layers start at 12).
        foreach (var name in names)
            if (Layers.NameToLayer(name) < 0)
                Layers.SetName(FreeLayer(), name);
        // Without a physics world the names are still set, and only the collision rules are left
        // out.
        var physics = world.GetService<PhysicsWorld>();
        if (physics is null)
            return;
        // The numbers are looked up after the loop above, when every one of these names is sure to
        // have a layer.
        int zombie = Layers.NameToLayer("Zombie");
        int hero = Layers.NameToLayer("Hero");
        int ragdoll = Layers.NameToLayer("Ragdoll");
        int pieces = Layers.NameToLayer("EffectContactEnvironment");
        // Ragdolls and loose pieces pass through zombies and the hero, and living zombies pass
        // through one another and the hero. Nothing here stops any of them from meeting the
        // Obstacle layer.
        physics.IgnoreLayerCollision(ragdoll, zombie);
        physics.IgnoreLayerCollision(ragdoll, hero);
        physics.IgnoreLayerCollision(pieces, zombie);
        physics.IgnoreLayerCollision(pieces, hero);
        physics.IgnoreLayerCollision(zombie, zombie);
        physics.IgnoreLayerCollision(zombie, hero);
    }

    /// <summary>Sends the waves in through the alley's doors, one zombie per door at a time.</summary>
    sealed class Director : Behaviour
    {
        public ZombieScene Scene = null!;
        public GameStateComponent State = null!;
        public PoolManager Pool = null!;
        public ZombieSpawnPos[] Doors = [];
        public GameRandom Random = null!;
        /// <summary>
        /// Counts from zero and ends equal to Waves, which stops the spawning for good.
        /// </summary>
        int wave;
        float cooldown = 0.5f;
        /// <summary>
        /// Grows by one with each spawn and is never wrapped; the remainder by the number of doors
        /// picks the door.
        /// </summary>
        int door;

        protected override void Update()
        {
            cooldown -= Time.DeltaTime;
            // Set before the early returns, so the state has the right answer even on frames spent
            // waiting. In the first wave it is true with 5 spawned and false with 6.
            State.IsSpawningWave = wave < Waves && Scene.spawned < (wave + 1) * PerWave;
            if (cooldown > 0 || wave >= Waves || Doors.Length == 0)
                return;
            // The wave's quota is cumulative: 6, then 12, then 18.
            if (Scene.spawned >= (wave + 1) * PerWave)
            {
                // The cooldown has already run out here, so this check repeats each frame until
                // the last living zombie is gone.
                if (State.ListZombieRealLiving.Count > 0)
                    return;
                // This frame only moves to the next wave; its first zombie comes after the 1.5
                // second pause.
                wave++;
                cooldown = 1.5f;
                return;
            }
            cooldown = 0.9f;
            var kind = ZombieAssets.Kinds[Random.Range(0, ZombieAssets.Kinds.Count)];
            var record = Assets.Load<ZombieConfigs>(kind.RecordPath)!;
            // Doors are taken in turn across waves. With four doors the first wave uses 0, 1, 2,
            // 3, 0, 1 and the second starts at 2.
            var spawnPos = Doors[door++ % Doors.Length];
            var begin = spawnPos.GetBeginPosition();
            var instance = Pool.Spawn(record.ZombieTemplate!, begin, spawnPos.Transform.Rotation, true)!;
            var zombie = instance.GetComponentInChildren<Zombie>(true)!;
            State.SetCurrentWave(wave + 1);
            // The zombie gets the count from before the increment, so numbers run from 0 to 17,
            // and the quota check above sees the new total on the next frame.
            zombie.Init(Scene.spawned++, ZombieSuperType.Normal, kind.Type, record, spawnPos, 0, 0, "", "", "", "");
            zombie.ZombieKeyInt = (int)kind.Type + 1000;
            // Written again after Init, so that the zombie starts at the door's begin position
            // whatever Init did to it.
            instance.Transform.Position = begin;
            // The door counter has already moved on, so the first zombie is added with 1, not 0.
            State.AddZombie(zombie, spawnPos.AppearType, door);
        }
    }

    /// <summary>Shoots at the nearest zombie in reach: bodies mostly, heads and limbs now and then.</summary>
    sealed class Marksman : Behaviour
    {
        public Hero Hero = null!;
        public GameStateComponent State = null!;
        public GameRandom Random = null!;
        public int Shots;
        public int Kills;
        public int HeadKills;
        public int Cuts;
        public int FirstKillFrame;
        float cooldown = 1.5f;

        protected override void Update()
        {
            cooldown -= Time.DeltaTime;
            if (cooldown > 0)
                return;
            // Restarted before the search, so a try that finds no target or no collider also costs
            // the full 0.6 seconds.
            cooldown = 0.6f;
            Zombie? target = null;
            // Serves as both the reach and the best distance so far. With zombies at 5, 4 and 3.2
            // metres, the first is out of reach, the second is taken and the third replaces it.
            float best = 4.5f;
            foreach (var z in State.ListZombieRealLiving)
            {
                float d = Vector3.Distance(z.Transform.Position, Hero.Transform.Position);
                if (z && !z.IsDead() && d < best)
                {
                    best = d;
                    target = z;
                }
            }
            if (target is null)
                return;
            var table = target.Reference?.GetComponent<CharacterColliderType>();
            if (table is null || table.ListCollider.Count == 0)
                return;
            float roll = Random.Value;
            // A fifth of the rolls go for the head, two fifths for the upper body and the rest for
            // a random type from HandUpLeft to LegDownRight. The added 1 keeps LegDownRight in, as
            // Range leaves out its upper bound. A roll of 0.15 means the head, 0.45 the upper body
            // and 0.75 a limb.
            ColliderType wanted =
                roll < 0.2f ? ColliderType.Head
                : roll < 0.6f ? ColliderType.BodyUp
                : (ColliderType)Random.Range((int)ColliderType.HandUpLeft, (int)ColliderType.LegDownRight + 1);
            // A zombie with no entry for the wanted part is shot in the upper body instead; if
            // that gives no collider either, no shot is fired or counted.
            var data = table.GetColliderDataByType(wanted) ?? table.GetColliderDataByType(ColliderType.BodyUp);
            if (data?.Bone is not { } collider)
                return;
            var point = collider.Bounds.Center;
            var fire = Hero.HeroInGameInputRef!.GunFireController!;
            fire.CountBulletFire++; // a new shot id
            Shots++;
            // This point, 1.4 metres over the hero's position, is also where the shot's direction
            // is measured from for the blood effect.
            Hero.ExplosionForceAR.Position = Hero.Transform.Position + new Vector3(0, 1.4f, 0);
            Hero.ExplosionForceAR.TransformHit = collider.Transform;
            // Has to be read before the hit, as the difference afterwards is what this shot cut
            // off: 1 before and 3 after adds 2 to Cuts.
            int lost = target.countLostPart;
            // The hit type is read back from the collider, not taken from the wanted part, because
            // the fallback may have moved the shot to the upper body.
            target.Behit_Hero(
                point,
                table.GetTypeOfCollider(collider),
                34,
                10,
                2,
                GUN_TYPE.ASSAULT_RIFLE,
                Hero.ExplosionForceAR,
                collider
            );
            // The blood of the hit, as the hero's gun plays it.
            var towards = Vector3.Normalize(point - Hero.ExplosionForceAR.Position);
            EffectsManager.Instance?.PlayEffectBulletHit(
                BulletHitEffectType.BulletHitZombie,
                point,
                -towards,
                collider
            );
            Cuts += target.countLostPart - lost;
            // The target was alive when chosen, so each kill is counted once, on the shot that
            // caused it. Deaths from other causes are not counted.
            if (target.IsDead())
            {
                // Tested before Kills goes up, so only the first kill sets the frame; it stays 0
                // in a run without kills.
                if (Kills == 0)
                    FirstKillFrame = Time.FrameCount;
                Kills++;
                if (target.IsHeadShot())
                    HeadKills++;
            }
        }
    }

    public override IEnumerable<(string Key, string Value)> Values()
    {
        yield return ("spawned", spawned.ToString(CultureInfo.InvariantCulture));
        var effects = EffectsManager.Instance;
        // Stays 0 when there is no effects manager or it holds no group under key 0.
        int ready = 0;
        if (effects is not null && effects.dicVisualGroupDicEffect.TryGetValue(0, out var combo))
        {
            ready = combo.dicEffects1.Count + combo.dicEffects2.Count;
            foreach (var list in combo.dicEffectsMulti.Values)
                ready += list.Count;
        }
        yield return ("effects.ready", ready.ToString(CultureInfo.InvariantCulture));
        // A bool is written as "True" or "False", so it is lowered to give plain "true" or
        // "false".
        yield return ("effects.loading", (effects?.IsLoading ?? false).ToString().ToLowerInvariant());
        yield return ("shots", (marksman?.Shots ?? 0).ToString(CultureInfo.InvariantCulture));
        yield return ("kills", (marksman?.Kills ?? 0).ToString(CultureInfo.InvariantCulture));
        yield return ("head_kills", (marksman?.HeadKills ?? 0).ToString(CultureInfo.InvariantCulture));
        yield return ("cuts", (marksman?.Cuts ?? 0).ToString(CultureInfo.InvariantCulture));
        yield return (
            "hero_hp_lost",
            (1e9 - (marksman?.Hero.CurHP ?? 1e9)).ToString("0", CultureInfo.InvariantCulture)
        );
        yield return ("first_kill_frame", (marksman?.FirstKillFrame ?? 0).ToString(CultureInfo.InvariantCulture));
        // One entry for each zombie in the living list, so the set of keys changes as zombies come
        // and go.
        if (marksman is not null)
            foreach (var z in marksman.State.ListZombieLiving)
            {
                var a = z.AnimatorRef!;
                var info = a.GetCurrentAnimatorStateInfo(0);
                yield return (
                    "z" + z.Id,
                    $"{z.GetZombieType()} hp={z.CurHP:0} hips={z.GetBoneTransform(HumanBone.Hips)?.Position} rag={z.isRagdolled} at={z.Transform.Position} root={a.Transform.Position} scale={a.Transform.LocalScale} state={info.Name} t={info.NormalizedTime:0.00} agent={z.Agent!.Enabled} v={z.Agent.Velocity.Length():0.00} sp={z.Agent.Speed:0.00} path={z.Agent.HasPath} pend={z.Agent.PathPending} stop={z.Agent.IsStopped} onmesh={z.Agent.IsOnNavMesh} canmove={a.GetBool("IsCanMove")} dist={z.CurDistanceToTarget:0.0}"
                );
            }
    }
}
