/*
 * Assembles the ripper boss's record: a giant's look, a state machine of its own, and the growth,
 * pods and effects fixed to its bones. BuildRecord registers and loads the kind, builds the graph
 * from its clips and gives both to the template along with Info, whose hooks add the
 * ZombieRipperBoss component and then dress it. Dress creates the objects in code and stores them
 * in the boss's fields, which is how the boss component reaches its pods, rocks, roar and
 * second-phase parts. The mesh methods only fill builders, in the space of the bone they will hang
 * from, and the particle layers at the end are shared settings that Dress attaches.
 */
using System.Numerics;
using Corvane.Content.Characters;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Effects;
using Corvane.Content.Kit.Shared;
using Corvane.Content.Sounds;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Assets;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.States;
using static Corvane.Game.Zombies.CharacterColliderTypeData;
using Pos = Corvane.Game.Zombies.ZombieRipperBoss.AttackPos;

namespace Corvane.Content.Zombies;

/// <summary>
/// The ripper boss: a dead giant three metres tall that the drain growth has taken over, its hide gone to bark,
/// a crown of thorns through its skull and vines knotted round its limbs. In its second phase six seed pods burst
/// open on its shoulders, thighs and temples and a fan of petals unfolds from its back; the pods glow and are all
/// that can hurt it then.
/// </summary>
public static class RipperBossAssets
{
    /// <summary>
    /// Also ends the name of the animation graph, "Zombies/zombie_ripperboss".
    /// </summary>
    public const string Bundle = "zombie_ripperboss";
    /// <summary>
    /// The one key for registering and loading the character kind; Info carries it as well.
    /// </summary>
    public const string CastPath = "Characters/Zombie/RipperBoss";

    /// <summary>The boss's own music, in its own sound bundle.</summary>
    public const string MusicBundle = "bgm_boss_ripper";

    /// <summary>
    /// Sets the look's height, scales the walking speed and sizes the ragdoll, so a change here
    /// keeps all three in agreement.
    /// </summary>
    public const float Height = 3.1f;

    // Colours are linear: bark is a deep brown, far darker than it reads as a number.
    static readonly Vector4 Bark = new(0.075f, 0.045f, 0.022f, 1);
    static readonly Vector4 Moss = new(0.07f, 0.12f, 0.03f, 1);
    static readonly Vector4 Thorn = new(0.3f, 0.23f, 0.13f, 1);
    static readonly Vector4 Vine = new(0.14f, 0.26f, 0.08f, 1);
    static readonly Vector4 Petal = new(0.75f, 0.12f, 0.35f, 1);
    /// <summary>
    /// Used at full strength for the pods' material and at up to 0.3 of it for the throb of the
    /// bark in Highlight.
    /// </summary>
    static readonly Vector4 PodGlow = new(6f, 3.6f, 0.4f, 1);
    static readonly Vector4 PodShell = new(0.45f, 0.5f, 0.15f, 1);
    static readonly Vector4 Stone = new(0.42f, 0.4f, 0.36f, 1);

    /// <summary>Bark-skinned, moss in the cracks, stripped of clothes but for rotted rags, with blazing green eyes.</summary>
    public static readonly Look Look = Looks.Walker with
    {
        Height = Height,
        HeightSpread = 0,
        Build = 1,
        BuildSpread = 0,
        Brawn = 1,
        Decay = 0.08f, // decay would bleach the bark to the walkers' pallor
        Wounds = 6,
        Skin = new Vector4(0.065f, 0.04f, 0.02f, 1),
        Outfit = new Outfit
        {
            Top = new Vector4(0.03f, 0.045f, 0.015f, 1),
            Bottom = new Vector4(0.035f, 0.025f, 0.012f, 1),
            Shoes = new Vector4(0.04f, 0.03f, 0.02f, 1),
            Sleeves = Sleeves.None,
            Belt = false,
            Torn = 1,
        },
        Hair = HairStyle.Bald,
        EyeGlow = new Vector4(1.6f, 4.5f, 0.5f, 1),
        Rim = new Vector4(0.7f, 1f, 0.4f, 0.3f),
    };

    /// <summary>
    /// The stomp's speed is scaled by height over 1.8, here 3.1 / 1.8 or about 1.72, so that the
    /// longer stride of the taller body covers matching ground. Component must add a
    /// ZombieRipperBoss, since Dress casts to it.
    /// </summary>
    public static readonly ZombieKindInfo Info = new(
        ZombieType.RipperBoss,
        Bundle,
        CastPath,
        Runner: false,
        RipperBossClips.Stomp.Speed * Height / 1.8f,
        0.05f
    )
    {
        Component = static o => o.AddComponent<ZombieRipperBoss>(),
        Dress = Dress,
    };

    /// <summary>Where each pod sits, the attack position it throws for, and which way it faces.</summary>
    static readonly (Pos Pos, HumanBone Bone, Vector3 At)[] Pods =
    [
        (Pos.TopLeft, HumanBone.LeftShoulder, new(-0.04f, 0.16f, 0.16f)),
        (Pos.TopRight, HumanBone.RightShoulder, new(0.04f, 0.16f, 0.16f)),
        (Pos.BotLeft, HumanBone.LeftUpperLeg, new(-0.08f, -0.2f, 0.2f)),
        (Pos.BotRight, HumanBone.RightUpperLeg, new(0.08f, -0.2f, 0.2f)),
        (Pos.HeadLeft, HumanBone.Head, new(-0.2f, 0.1f, 0.08f)),
        (Pos.HeadRight, HumanBone.Head, new(0.2f, 0.1f, 0.08f)),
    ];

    /// <summary>
    /// Repeated calls reuse the registered kind but make a new graph and record each time.
    /// </summary>
    public static ZombieConfigs BuildRecord()
    {
        if (!Assets.IsRegistered(CastPath))
            Assets.Register(CastPath, () => new CharacterKind(CastPath, Look, RipperBossClips.Build()));
        var kind = Assets.Load<CharacterKind>(CastPath)!;
        var graph = Graph("Zombies/" + Bundle, kind.Clips);
        var record = new ZombieConfigs();
        record.ZombieTemplate = new ZombieTemplate(Info, kind, graph).Build(record);
        // The constant can be used directly because the look's height spread is 0, so the body has
        // exactly this height.
        record.ZombieSkeletonTemplate = ZombieTemplate.Skeleton("Ragdoll " + ZombieType.RipperBoss, Height);
        record.Materials.Add(kind.Model(0).BodyMaterial);
        return record;
    }

    // ---- graph ----

    /// <summary>
    /// The boss's own machine, driven by its triggers: rest, the path walk, the show of power, the attack (wind-up,
    /// roar, throw, each side by "LRType"), the growth into the second phase, the stagger and the fall to its knees.
    /// </summary>
    public static AnimatorController Graph(string name, IReadOnlyDictionary<string, AnimationClip> clips)
    {
        // The clips are fetched by plain string keys, so the clip set must contain each name used
        // below; with a Dictionary a missing one throws while the graph is being built.
        var graph = new AnimatorController(name);
        graph
            .Trigger("Appear")
            .Int("AppearType")
            .Bool("IsDead")
            .Bool("IsBehit")
            .Float("BehitType")
            .Trigger("BossRipperWalk")
            .Trigger("BossRipperIdle")
            .Trigger("BossRipperPowerShow")
            .Trigger("BossRipperAttack")
            .Trigger("BossRipperGrowUp")
            .Trigger("BossRipperBeHit")
            .Trigger("BossRipperDie")
            .Bool("IsAngry")
            .Float("LRType")
            .Float("TDType")
            .Float("PhaseType")
            .Float("BossRipperSpeed", 1);
        var layer = graph.AddLayer("Base");
        var states = layer.StateMachine;

        var start = layer.AddState("Start", clips["Idle"]);
        // The resting clip plays here as well, so going on to "BossIdle" does not visibly change
        // the pose.
        states.DefaultState = start;
        // "BossRipperSpeed", 1 by default, scales the rest, the walk and the three attack states.
        // The show of power, the growth, the stagger and the kneeling are not tied to it and keep
        // their own pace.
        var idle = layer.AddState("BossIdle", clips["Idle"]).WithSpeed(1, "BossRipperSpeed");
        idle.AddBehaviour(() => new BossRipperStateEvent { Kind = BossRipperStateEvent.Moment.Idle });
        start.AddTransition(idle).If("Appear").Fade(0.2f);
        // A boss placed without a door's call still wakes.
        start.AddTransition(idle).WithExitTime(1f).Fade(0.2f);

        var walk = layer.AddState("BossWalk", clips["Move"]).WithSpeed(1, "BossRipperSpeed");
        walk.AddBehaviour(() => new BossRipperStateEvent { Kind = BossRipperStateEvent.Moment.Steps });
        // Walking and resting have no exit times between them: each lasts until a trigger asks for
        // the other or for some other action.
        idle.AddTransition(walk).If("BossRipperWalk").Fade(0.3f);
        walk.AddTransition(idle).If("BossRipperIdle").Fade(0.3f);

        var show = layer.AddState("BossPowerShow", clips["PowerShow"]);
        idle.AddTransition(show).If("BossRipperPowerShow").Fade(0.25f);
        walk.AddTransition(show).If("BossRipperPowerShow").Fade(0.3f);
        show.AddTransition(idle).WithExitTime(0.95f).Fade(0.3f);

        // "LRType" picks the side: -1 plays the left clip, 1 the right, and a value between mixes
        // them, 0 giving half of each. The throw and the stagger read the same parameter, so it
        // should not change between the wind-up and the throw, or the boss would throw with the
        // other hand.
        var windUp = layer.AddState(
            "BossWindUp",
            new BlendTree("WindUp", BlendTreeType.Simple1D, "LRType")
                .Add(clips["WindUpLeft"], -1)
                .Add(clips["WindUpRight"], 1)
        );
        windUp.WithSpeed(1, "BossRipperSpeed");
        windUp.AddBehaviour(() =>
            new BossRipperStateEvent { Kind = BossRipperStateEvent.Moment.AttackPrepare, NormalTime = 0.35f }
        );
        // An attack can start only from rest; while walking, the boss must be sent back to
        // "BossIdle" first.
        idle.AddTransition(windUp).If("BossRipperAttack").Fade(0.25f);

        var roar = layer.AddState("BossRoar", clips["Roar"]).WithSpeed(1, "BossRipperSpeed");
        roar.AddBehaviour(() =>
            new BossRipperStateEvent { Kind = BossRipperStateEvent.Moment.Angry, NormalTime = 0.2f }
        );
        // From here the attack runs on clip time alone: wind-up, roar, throw and back to rest,
        // each leaving at 0.95. One "BossRipperAttack" is therefore enough for the whole chain.
        windUp.AddTransition(roar).WithExitTime(0.95f).Fade(0.1f);

        var throwing = layer.AddState(
            "BossThrow",
            new BlendTree("Throw", BlendTreeType.Simple1D, "LRType")
                .Add(clips["ThrowLeft"], -1)
                .Add(clips["ThrowRight"], 1)
        );
        throwing.WithSpeed(1, "BossRipperSpeed");
        // The attack moment comes 0.24 of the way through the throw, so a change to the clip's
        // length or release pose calls for a new number here.
        throwing.AddBehaviour(() =>
            new BossRipperStateEvent { Kind = BossRipperStateEvent.Moment.Attack, NormalTime = 0.24f }
        );
        roar.AddTransition(throwing).WithExitTime(0.95f).Fade(0.08f);
        throwing.AddTransition(idle).WithExitTime(0.95f).Fade(0.25f);

        var grow = layer.AddState("BossGrowUp", clips["GrowUp"]);
        grow.AddBehaviour(() => new BossRipperStateEvent { Kind = BossRipperStateEvent.Moment.GrowUp });
        // Growth may break off any part of an attack, but the stagger is not in the list: a
        // staggering boss has to come back to rest before it can grow.
        foreach (var from in new[] { idle, walk, show, windUp, roar, throwing })
            from.AddTransition(grow).If("BossRipperGrowUp").Fade(0.2f);
        grow.AddTransition(idle).WithExitTime(0.97f).Fade(0.3f);

        var stagger = layer.AddState(
            "BossStagger",
            new BlendTree("Stagger", BlendTreeType.Simple1D, "LRType")
                .Add(clips["StaggerLeft"], -1)
                .Add(clips["StaggerRight"], 1)
        );
        // The show of power and the growth are left out, so a stagger never cuts either of them
        // short.
        foreach (var from in new[] { idle, walk, windUp, roar, throwing })
            from.AddTransition(stagger).If("BossRipperBeHit").Fade(0.08f);
        stagger.AddTransition(idle).WithExitTime(0.95f).Fade(0.25f);

        var die = layer.AddState("BossKneel", clips["Kneel"]);
        die.AddBehaviour(() => new BossRipperStateEvent { Kind = BossRipperStateEvent.Moment.Die, NormalTime = 0.3f });
        // Reached from any state by the "BossRipperDie" trigger, not by "IsDead". The kneeling
        // state has no transition out, so the boss stays down.
        var toDie = states.AddAnyStateTransition(die).If("BossRipperDie").Fade(0.15f);
        // Keeps a second trigger from starting the fall again while the boss is already kneeling.
        toDie.CanTransitionToSelf = false;
        return graph;
    }

    // ---- body ----

    /// <summary>
    /// The second phase's highlight: as the boss has grown, its bark plates and thorns throb with the pods' amber
    /// light twice and go dark again.
    /// </summary>
    static ClipPlayer Highlight(SceneObject owner, Material growth)
    {
        // Only prepares the player; it does not start by itself and runs when something plays it
        // through the boss's AnimHighLight.
        var player = owner.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        // The bound name must match the name keyed in the clip. The value scales the emission: at
        // 1 the red, green and blue are 1.8, 1.08 and 0.12, and at 0 the growth is dark.
        player.BindFloat("Growth.Glow", v => growth.SetColor(ShaderProperty.EmissionColor, PodGlow * (0.3f * v)));
        // The keys rise to 1 at 0.25 s, sink to 0.25, rise again to 0.8 at 0.9 s and end on 0 at
        // 1.6 s. The last key has to be 0, or the bark would be left glowing once the clip stops.
        player.AddClip(
            new ClipBuilder("Phase1Highlight")
                .Float(0, "Growth.Glow", 0)
                .Float(0.25f, "Growth.Glow", 1, Ease.Out)
                .Float(0.6f, "Growth.Glow", 0.25f, Ease.InOut)
                .Float(0.9f, "Growth.Glow", 0.8f, Ease.Out)
                .Float(1.6f, "Growth.Glow", 0, Ease.In)
                .Build(1.6f)
        );
        return player;
    }

    /// <summary>
    /// The order matters: the collider table is stored before the pods enter themselves in it, the
    /// growth material exists before the highlight binds to it, and the pod and phase lists are
    /// filled before they are copied to the boss. Missing bones are skipped, so a sparser skeleton
    /// loses parts without failing.
    /// </summary>
    static void Dress(CharacterBody body, Zombie zombie)
    {
        var boss = (ZombieRipperBoss)zombie;
        var world = body.SceneObject.World;
        // The parent of the body's object when there is one, otherwise the object itself; the
        // relay for animation events is put there at the end.
        var root = body.SceneObject.Transform.Parent?.SceneObject ?? body.SceneObject;
        boss.CharacterColliderType = body.SceneObject.GetComponent<CharacterColliderType>();
        boss.MusicBundle = MusicBundle;
        boss.PercentTriggerBehit = 2; // the boss never flinches at ordinary hits: it staggers when a pod bursts
        // The agent and the dissolve effect are both optional; without them these settings are
        // just passed over.
        if (boss.Agent is { } agent)
        {
            agent.Radius = 0.8f;
            agent.StoppingDistance = 0.6f;
            agent.Acceleration = 3;
            agent.AngularSpeed = 90;
            agent.AvoidancePriority = 10;
        }
        if (boss.DeadDisolvedEffectRef is { } dissolve)
        {
            // The kneeling body stays long enough to be seen: the dissolve waits, then takes its time.
            dissolve.waitToDis = 3;
            dissolve.disTime = 1.6f;
        }
        // One white material for the bark, thorns, vines, petals, pod shells and husks, whose
        // colours come from their meshes. Because they share it, the highlight lights them all at
        // once.
        var skin = Material.Lit(Vector4.One, name: "Ripper boss growth");
        skin.SetFloat(ShaderProperty.Smoothness, 0.2f);
        var glow = Material.Lit(new Vector4(0.5f, 0.35f, 0.05f, 1), PodGlow, "Ripper boss pod");
        // Must get the same material instance as the meshes below; a copy would throb unseen.
        boss.AnimHighLight = Highlight(boss.SceneObject, skin);

        if (body.Bone(HumanBone.UpperChest) is { } chest)
            Attach(chest, "BarkPlates", BarkPlates(), skin);
        if (body.Bone(HumanBone.Head) is { } head)
            Attach(head, "ThornCrown", ThornCrown(), skin);
        // The sign mirrors the plates across x, -1 for the left arm and 1 for the right.
        foreach (var (bone, side) in new[] { (HumanBone.LeftUpperArm, -1f), (HumanBone.RightUpperArm, 1f) })
            if (body.Bone(bone) is { } arm)
                Attach(arm, "Pauldron", Pauldron(side), skin);
        foreach (
            var bone in new[]
            {
                HumanBone.LeftUpperArm,
                HumanBone.RightUpperArm,
                HumanBone.LeftLowerArm,
                HumanBone.RightLowerArm,
                HumanBone.LeftUpperLeg,
                HumanBone.RightUpperLeg,
                HumanBone.LeftLowerLeg,
                HumanBone.RightLowerLeg,
            }
        )
            if (body.Bone(bone) is { } limb)
                Attach(limb, "Vines", Vines(), skin);
        foreach (var bone in new[] { HumanBone.LeftLowerArm, HumanBone.RightLowerArm })
            if (body.Bone(bone) is { } forearm)
                Attach(forearm, "Roots", HangingRoots(), skin);

        // Gathers the parts that belong to the second phase, the petal fan first and then the pod
        // holders in table order.
        var phase2 = new List<Transform>();
        if (body.Bone(HumanBone.UpperChest) is { } back)
        {
            var fan = Attach(back, "PetalFan", PetalFan(), skin);
            phase2.Add(fan.Transform);
        }

        var weakPoints = new List<ZombieRipperBossWeaky>();
        int zombieLayer = Layers.NameToLayer("Zombie");
        foreach (var (pos, boneId, at) in Pods)
        {
            // A pod without its bone is left out whole, so the boss then has one weak point fewer.
            if (body.Bone(boneId) is not { } bone)
                continue;
            // The holder carries the weak-point component, the bar's anchor and the hit, bleeding
            // and burst effects, while the pod body is a child. The body can so be hidden when the
            // pod dies without taking the husk and its burst along.
            var holder = new SceneObject(world, "Pod" + pos);
            holder.Transform.SetParent(bone, false);
            holder.Transform.LocalPosition = at;
            phase2.Add(holder.Transform);
            var pod = new SceneObject(world, "Body");
            pod.Transform.SetParent(holder.Transform, false);
            // Scales the core, the shell and whatever else hangs from the pod: the core's widest
            // radius of 0.13 is drawn as 0.195. The holder's other children keep their own size.
            pod.Transform.LocalScale = new Vector3(1.5f);
            MeshRenderer.Create(pod, PodMesh(false).ToMesh("RipperBossPod"), glow).CastShadows = false;
            MeshRenderer.Create(Child(pod, "Shell"), PodMesh(true).ToMesh("RipperBossPodShell"), skin);
            var nearDead = Child(holder, "Bleeding");
            // At 14 drops a second, each living 0.8 s at most, about eleven are alive at once,
            // well under the layer's limit of 24.
            Sap.AddTo(nearDead);
            var dead = Child(holder, "Burst");
            MeshRenderer.Create(dead, Husk().ToMesh("RipperBossPodHusk"), skin);
            Burst.AddTo(dead);
            GameLayers.OnEffectLayer(dead); // the husk holds no collider; its burst shows in every camera
            var hit = pod.AddComponent<SphereCollider>();
            // A little larger than the pod, so that a shot at it is not lost on the body behind.
            hit.Radius = 0.3f;
            if (zombieLayer >= 0)
                pod.Layer = zombieLayer;
            // As with any weak point, the collider is entered in both lists, the bare one and the
            // typed one.
            if (boss.CharacterColliderType is { } table)
            {
                table.ListCollider.Add(hit);
                table.CharacterColliderTypes.Add(
                    new CharacterColliderTypeData { Bone = hit, Type = ColliderType.WeakPoint }
                );
            }
            // Placed under the holder and not under the pod, so the pod's scale of 1.5 does not
            // push the bar higher than 0.45.
            var hpPos = Child(holder, "HPPos");
            hpPos.Transform.LocalPosition = new Vector3(0, 0.45f, 0);
            var weak = holder.AddComponent<ZombieRipperBossWeaky>();
            weak.ColliderBehit = hit;
            weak.HpPos = hpPos.Transform;
            weak.GoBody = pod;
            weak.GoNearDead = nearDead;
            weak.GoDead = dead;
            weak.PsBehit = Splash.AddTo(Child(holder, "Hit"));
            weak.ZombieRipperBoss = boss;
            weak.MyAttackPos = pos;
            // The pollen's origin is the pod body itself, not the bone or the holder.
            weak.TfPosPollen = pod.Transform;
            // Called after the fields above are set, so that the reset finds the body, the effects
            // and the collider in place. Assign any new reference before this line.
            weak.ResetWeakPoint();
            weakPoints.Add(weak);
        }
        // The spreads copy the lists, so a pod or part added to them after this point would not
        // reach the boss.
        boss.ArrZombieRipperBossWeaky = [.. weakPoints];
        boss.TFPhase2 = [.. phase2];

        // Each hand gets an anchor a little beyond the bone, with a rock hanging from it; the flag
        // decides which pair of the boss's fields receives them.
        foreach (var (boneId, left) in new[] { (HumanBone.LeftHand, true), (HumanBone.RightHand, false) })
        {
            if (body.Bone(boneId) is not { } hand)
                continue;
            var point = Child(hand.SceneObject, left ? "HandLeft" : "HandRight");
            point.Transform.LocalPosition = new Vector3(0, -0.12f, 0.04f);
            var rock = Child(point, "Rock");
            MeshRenderer.Create(
                rock,
                RockMesh().ToMesh("RipperBossRock"),
                Material.Lit(Stone, name: "Ripper boss rock")
            );
            // Hidden from the start: the hand is empty until something switches the rock on.
            rock.SetActive(false);
            if (left)
            {
                boss.GOHandLeft = point;
                boss.GoRockLeft = rock;
            }
            else
            {
                boss.GOHandRight = point;
                boss.GoRockRight = rock;
            }
        }
        if (body.Bone(HumanBone.Head) is { } mouth)
        {
            // The spores are put on an object of their own, a little below and in front of the
            // head bone, so the roar can be placed and controlled apart from the head.
            var roar = Child(mouth.SceneObject, "Roar");
            roar.Transform.LocalPosition = new Vector3(0, -0.02f, 0.18f);
            Spores.AddTo(roar);
            boss.GoEffectRoar = roar;
        }
        // Holds the link to the boss and two variants of the step sound, 0 and 1, one for each
        // step field.
        var relay = root.AddComponent<BossRipperAnimatorEventForward>();
        relay.ZombieRipperBoss = boss;
        relay.AudioClipStep1 = Kit.Sound.SoundCache.Clip(KindVoices.RipperBossStep, 0);
        relay.AudioClipStep2 = Kit.Sound.SoundCache.Clip(KindVoices.RipperBossStep, 1);
        // Same sequence as the lesser ripper's list: voice, spit, death, burst.
        boss.My3DAudioClip =
        [
            Kit.Sound.SoundCache.Clip(KindVoices.RipperBossGroan, 0),
            Kit.Sound.SoundCache.Clip(KindVoices.RipperSpit, 0),
            Kit.Sound.SoundCache.Clip(KindVoices.RipperBossDeath, 0),
            Kit.Sound.SoundCache.Clip(KindVoices.FlowerBurst, 0),
        ];
    }

    /// <summary>
    /// Puts a finished mesh on a new child of the bone, using one name for both. The child has no
    /// offset, so the mesh builders below must already place their shapes relative to the bone.
    /// </summary>
    static SceneObject Attach(Transform bone, string name, MeshBuilder mesh, Material material)
    {
        var o = Child(bone.SceneObject, name);
        MeshRenderer.Create(o, mesh.ToMesh(name), material);
        return o;
    }

    /// <summary>
    /// The child joins its parent's world and keeps a plain local transform, so a position set
    /// afterwards counts from the parent.
    /// </summary>
    static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }

    // ---- meshes ----

    /// <summary>Overlapping slabs of bark over the shoulders and down the back, with moss in the seams.</summary>
    static MeshBuilder BarkPlates()
    {
        var m = new MeshBuilder();
        // Going down the back, each slab sits 0.1 lower, 0.03 narrower and 0.01 further out: the
        // first is 0.34 wide at y 0.16, the fifth 0.22 wide at y -0.24. The shades alternate so
        // that neighbours stand apart, and a strip of moss lies near each lower edge.
        for (int i = 0; i < 5; i++)
        {
            float y = 0.16f - i * 0.1f;
            float w = 0.34f - i * 0.03f;
            m.Box(new(0, y, -0.17f - 0.01f * i), new(w, 0.12f, 0.06f), 0.02f, i % 2 == 0 ? Bark : Bark * 1.2f);
            m.Box(new(0, y - 0.055f, -0.2f - 0.01f * i), new(w * 0.9f, 0.02f, 0.03f), 0.005f, Moss);
        }
        // One pass for each side, with x multiplied by the sign, keeps the shoulder and breast
        // slabs symmetrical.
        foreach (float side in new[] { -1f, 1f })
        {
            m.Box(new(side * 0.22f, 0.18f, -0.02f), new(0.14f, 0.06f, 0.22f), 0.02f, Bark);
            // Slabs over the breast, split down the middle where the growth broke through.
            m.Box(new(side * 0.1f, 0.08f, 0.16f), new(0.16f, 0.2f, 0.05f), 0.02f, Bark * 1.1f);
            m.Box(new(side * 0.12f, -0.12f, 0.15f), new(0.14f, 0.12f, 0.05f), 0.02f, Bark);
        }
        m.Box(new(0, 0, 0.17f), new(0.03f, 0.34f, 0.03f), 0.005f, Moss * 1.4f);
        // Comes after the last box, because the shading works on what the builder already holds.
        CornerShading.Bake(m, groundY: -0.3f, reach: 0.5f, darkest: 0.6f);
        return m;
    }

    /// <summary>Long thorns through the skull, leaning outward like a crown.</summary>
    static MeshBuilder ThornCrown()
    {
        var m = new MeshBuilder();
        const int Count = 9;
        for (int i = 0; i < Count; i++)
        {
            float a = MathF.Tau * i / Count;
            var around = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            var from = around * 0.1f + new Vector3(0, 0.08f, 0);
            // The remainder runs 0, 1, 2 and repeats, so the nine thorns are 0.3, 0.44 and 0.58
            // long in turn and the crown looks ragged without any randomness.
            float length = 0.3f + 0.14f * ((i * 7) % 3);
            // The tip moves outward by 0.6 of the length while rising by the whole of it, a lean
            // of about 31 degrees. The first thorn runs from (0, 0.08, 0.1) to (0, 0.38, 0.28).
            m.Cylinder(from, from + around * length * 0.6f + new Vector3(0, length, 0), 0.04f, 6, 0.001f, true, Thorn);
        }
        return m;
    }

    /// <summary>A vine wound twice round a limb, with a few leaves.</summary>
    static MeshBuilder Vines()
    {
        var m = new MeshBuilder();
        const int Steps = 12;
        // A point on a spiral of radius 0.1: each step turns 60 degrees and drops 0.025, so twelve
        // steps make two turns and descend 0.3.
        Vector3 At(int i)
        {
            float a = i * MathF.Tau * 2 / Steps;
            return new Vector3(MathF.Cos(a) * 0.1f, -0.025f * i, MathF.Sin(a) * 0.1f);
        }
        // Joins each point to the next, so the last piece asks for At(12), one past the final
        // index; the function is a formula and not a table, so that is fine.
        for (int i = 0; i < Steps; i++)
            m.Cylinder(At(i), At(i + 1), 0.024f, 5, -1, true, Vine);
        // Leaves grow at steps 2, 6 and 10, which are 240 degrees apart and so face three
        // different ways round the limb.
        for (int i = 2; i < Steps; i += 4)
        {
            var p = At(i);
            // Dropping the height leaves a vector of length 0.1 straight out from the limb, so
            // there is always something to normalize.
            var outward = Vector3.Normalize(p with { Y = 0 });
            m.OrientedTriangle(
                p,
                p + outward * 0.16f + new Vector3(0, 0.05f, 0),
                p + new Vector3(0, -0.09f, 0),
                outward,
                Moss
            );
        }
        return m;
    }

    /// <summary>A great shelf of bark over the shoulder, ridged like a bracket fungus.</summary>
    static MeshBuilder Pauldron(float side)
    {
        var m = new MeshBuilder();
        // Three shelves, each 0.08 lower, 0.04 smaller both ways and 0.02 further outward than the
        // one above; only the middle one is lighter, which brings out the ridges.
        for (int i = 0; i < 3; i++)
        {
            float y = 0.06f - i * 0.08f;
            var size = new Vector3(0.28f - 0.04f * i, 0.07f, 0.3f - 0.04f * i);
            m.Box(new(side * (0.02f + 0.02f * i), y, 0), size, 0.025f, i == 1 ? Bark * 1.25f : Bark);
        }
        m.Box(new(side * 0.06f, 0.11f, 0), new(0.16f, 0.04f, 0.18f), 0.015f, Moss);
        CornerShading.Bake(m, groundY: -0.2f, reach: 0.3f, darkest: 0.6f);
        return m;
    }

    /// <summary>Roots trailing from the forearm, swinging below the hand.</summary>
    static MeshBuilder HangingRoots()
    {
        var m = new MeshBuilder();
        // Four roots a quarter turn apart, with 0.4 radians added so they do not line up with the
        // axes. Each starts lower and hangs longer than the last: the first ends at y -0.52, the
        // fourth at -0.79.
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.Tau * i / 4 + 0.4f;
            var start = new Vector3(MathF.Cos(a) * 0.08f, -0.1f - 0.04f * i, MathF.Sin(a) * 0.08f);
            var knee = start + new Vector3(MathF.Cos(a) * 0.05f, -0.22f, MathF.Sin(a) * 0.05f);
            var end = knee + new Vector3(MathF.Cos(a) * 0.02f, -0.2f - 0.05f * i, MathF.Sin(a) * 0.02f);
            m.Cylinder(start, knee, 0.018f, 5, 0.012f, true, Vine * 1.2f);
            // Starts with the 0.012 at which the upper piece ends, so the two pieces meet at the
            // knee without a step.
            m.Cylinder(knee, end, 0.012f, 5, 0.002f, true, Vine);
        }
        return m;
    }

    /// <summary>Seven great petals fanned out from the spine: the second phase's crest.</summary>
    static MeshBuilder PetalFan()
    {
        var m = new MeshBuilder();
        const int Count = 7;
        for (int i = 0; i < Count; i++)
        {
            // Centres the fan on the spine: i = 3 gives 0 and points straight up, while the outer
            // petals lean 1.14 radians, about 65 degrees, to either side.
            float a = (i - (Count - 1) / 2f) * 0.38f;
            var up = new Vector3(MathF.Sin(a), MathF.Cos(a), -0.35f);
            // Square to the petal as seen from behind and 0.12 long, which makes the petal 0.24
            // wide at its middle.
            var across = Vector3.Normalize(Vector3.Cross(up, Vector3.UnitZ)) * 0.12f;
            var root = new Vector3(0, 0.1f, -0.22f);
            var tip = root + up * 0.8f;
            var mid = root + up * 0.45f;
            m.OrientedQuad(root, mid + across, tip, mid - across, -Vector3.UnitZ, Petal);
            // The other face of the same petal, with the corners reversed and a darker shade, so
            // that the fan also shows from the front.
            m.OrientedQuad(root, mid - across, tip, mid + across, Vector3.UnitZ, Petal * 0.6f);
        }
        return m;
    }

    /// <summary>A seed pod: a lumpy glowing core, or the split husk round it.</summary>
    static MeshBuilder PodMesh(bool shell)
    {
        // The two halves are built apart because they wear different materials: the white core
        // takes its colour from the pod's glowing material, while the shell brings its own and is
        // drawn with the growth material.
        var m = new MeshBuilder();
        if (shell)
        {
            for (int i = 0; i < 5; i++)
            {
                // Five flakes spread evenly, each widening from 0.1 at the bottom to 0.2 at the
                // top. The third corner is turned 0.6 radians further round, so the flakes sit
                // askew with gaps that let the core shine through.
                float a = MathF.Tau * i / 5;
                var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                m.OrientedTriangle(
                    dir * 0.1f - new Vector3(0, 0.08f, 0),
                    dir * 0.2f + new Vector3(0, 0.08f, 0),
                    Vector3.Transform(dir, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f)) * 0.12f
                        - new Vector3(0, 0.06f, 0),
                    dir,
                    PodShell
                );
            }
            return m;
        }
        m.Cylinder(new(0, -0.12f, 0), new(0, 0.12f, 0), 0.13f, 9, 0.06f, true, Vector4.One);
        // Closes the underside: it widens from 0.07 to 0.13, the radius at which the upper piece
        // begins, and overlaps it slightly so that no seam shows.
        m.Cylinder(new(0, -0.16f, 0), new(0, -0.1f, 0), 0.07f, 9, 0.13f, true, Vector4.One);
        return m;
    }

    /// <summary>What is left of a burst pod: a torn, blackened cup.</summary>
    static MeshBuilder Husk()
    {
        var m = new MeshBuilder();
        // Widens from 0.06 at the foot to 0.14 at the rim, a little broader than the live core's
        // 0.13 before the pod's scaling.
        m.Cylinder(new(0, -0.1f, 0), new(0, 0.02f, 0), 0.06f, 7, 0.14f, false, new Vector4(0.16f, 0.12f, 0.08f, 1));
        return m;
    }

    static MeshBuilder RockMesh()
    {
        // A smaller, darker block is set off centre in the larger one, so the rock does not read
        // as a plain box.
        var m = new MeshBuilder();
        m.Box(Vector3.Zero, new(0.24f, 0.2f, 0.22f), 0.06f, Stone);
        m.Box(new(0.05f, 0.06f, 0.02f), new(0.14f, 0.12f, 0.14f), 0.04f, Stone * 0.85f);
        return m;
    }

    // ---- effects ----

    static readonly ParticleLayer Sap = new()
    {
        Name = "Sap",
        Texture = ParticleTexture.Soft,
        Additive = true,
        Rate = 14,
        Looping = true,
        Duration = 1,
        Lifetime = new(0.4f, 0.8f),
        Speed = new(0.2f, 0.6f),
        Size = new(0.05f, 0.1f),
        Grow = new(1, 0.4f),
        Birth = new Vector4(1f, 0.8f, 0.2f, 0.9f),
        Death = new Vector4(1f, 0.5f, 0.1f, 0),
        Gravity = 1,
        Cone = 40,
        MaxParticles = 24,
    };

    /// <summary>
    /// One burst of 40 with no steady rate, thrown out in all directions from a small sphere; the
    /// limit of 48 leaves room for the whole burst.
    /// </summary>
    static readonly ParticleLayer Burst = new()
    {
        Name = "PodBurst",
        Texture = ParticleTexture.Soft,
        Additive = true,
        Burst = 40,
        Duration = 0.8f,
        Lifetime = new(0.4f, 0.9f),
        Speed = new(2, 5),
        Size = new(0.08f, 0.2f),
        Grow = new(1, 0.3f),
        Birth = new Vector4(1f, 0.85f, 0.3f, 1),
        Death = new Vector4(0.9f, 0.4f, 0.1f, 0),
        Gravity = 1.5f,
        Shape = ParticleShape.Sphere,
        Radius = 0.1f,
        MaxParticles = 48,
    };

    /// <summary>
    /// A smaller and shorter cousin of the pod's burst, given to each pod as its answer to a hit.
    /// </summary>
    static readonly ParticleLayer Splash = new()
    {
        Name = "PodHit",
        Texture = ParticleTexture.Soft,
        Additive = true,
        Burst = 10,
        Duration = 0.4f,
        Lifetime = new(0.2f, 0.4f),
        Speed = new(1, 3),
        Size = new(0.04f, 0.09f),
        Grow = new(1, 0.4f),
        Birth = new Vector4(1f, 0.9f, 0.4f, 1),
        Death = new Vector4(1f, 0.6f, 0.1f, 0),
        Gravity = 1,
        Shape = ParticleShape.Sphere,
        Radius = 0.05f,
        MaxParticles = 16,
    };

    /// <summary>
    /// Blended rather than additive, so the spores look like dust and not light. The slight
    /// negative gravity lets them drift upward while they swell to 2.5 times their size and fade
    /// out.
    /// </summary>
    static readonly ParticleLayer Spores = new()
    {
        Name = "RoarSpores",
        Texture = ParticleTexture.Puff,
        Additive = false,
        Burst = 36,
        Duration = 1.2f,
        Lifetime = new(0.8f, 1.6f),
        Speed = new(1.5f, 4),
        Size = new(0.15f, 0.35f),
        Grow = new(1, 2.5f),
        Birth = new Vector4(0.85f, 0.9f, 0.4f, 0.6f),
        Death = new Vector4(0.6f, 0.7f, 0.3f, 0),
        Gravity = -0.1f,
        Cone = 35,
        MaxParticles = 48,
    };
}
