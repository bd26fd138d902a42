/*
 * Turns a bat type into a record with two templates, one for the live bat and one for the body it
 * falls as. BuildRecord picks the look, builds a graph and wraps Fill and Ragdoll in the
 * templates' callbacks; Fill then hangs the model, hit colliders, logic and effects on the root
 * and stores the same record in the bat. The clips are built once and shared by the graphs, which
 * find them by name, so a clip's name, its key and the state using it must agree. Look and
 * BodyLift feed both Fill and Ragdoll, which keeps the live bat and its physics body in
 * proportion.
 */
using System.Numerics;
using Corvane.Content.Kit.Effects;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.States;
using static Corvane.Game.Zombies.CharacterColliderTypeData;

namespace Corvane.Content.Zombies;

/// <summary>
/// The bats as content: the clips over the bat's own small skeleton (body, head, two hinged wings), the animator
/// graph, the pooled template with its sonic wave and charge glow, and the physics skeleton a shot bat falls as.
/// </summary>
public static class BatAssets
{
    public const string BatBundle = "zombie_bat";
    public const string FrostBatBundle = "zombie_frostbat";

    /// <summary>
    /// Built on the first read of Clips, not at type load, and the same dictionary is handed out
    /// from then on. Graphs for both kinds of bat therefore share clip instances, and a change made
    /// to one clip would show in both.
    /// </summary>
    static readonly Lazy<IReadOnlyDictionary<string, AnimationClip>> clips = new(BuildClips);

    public static IReadOnlyDictionary<string, AnimationClip> Clips => clips.Value;

    /// <summary>
    /// Each call makes a new graph and a new record. Any type other than FrostBat gets the plain
    /// bat's look and bundle name, so a wrong type is not rejected here.
    /// </summary>
    public static ZombieConfigs BuildRecord(ZombieType type)
    {
        var look = type == ZombieType.FrostBat ? BatLook.FrostBat : BatLook.Bat;
        var graph = Graph("Zombies/" + (type == ZombieType.FrostBat ? FrostBatBundle : BatBundle));
        var record = new ZombieConfigs();
        // The callback captures the record before its skeleton template is set. That works because
        // the variable refers to the object itself: once this method has returned, a bat that Fill
        // builds can reach both templates through its RuntimeZombieConfigs.
        record.ZombieTemplate = new Template("Zombie " + type, root => Fill(root, type, look, graph, record));
        record.ZombieSkeletonTemplate = new Template("Ragdoll " + type, root => Ragdoll(root, look));
        return record;
    }

    // ---- clips ----

    static IReadOnlyDictionary<string, AnimationClip> BuildClips()
    {
        // Keyed by the name given to each ClipBuilder, which is the string Graph looks up; a
        // renamed clip makes that lookup throw. Two clips of one name would not fail here, as the
        // later would replace the earlier.
        var all = new Dictionary<string, AnimationClip>();
        foreach (var clip in new[] { Fly(), Charge(), Release(), Hit(), Death() })
            all[clip.Name] = clip;
        return all;
    }

    /// <summary>
    /// Writes one wing pose at time t for both sides, the right mirrored by flipping the signs of
    /// sweep, shoulder and tip. For example (0.2, -40, -10, 12) keys the left wing at (0, -12, -40)
    /// and the right at (0, 12, 40), with the tips at -10 and 10 about the third axis. It returns
    /// the builder, so calls can be chained.
    /// </summary>
    static ClipBuilder Wings(
        ClipBuilder b,
        float t,
        float shoulder,
        float tip,
        float sweep = 0,
        Ease ease = Ease.InOut
    ) =>
        b.TurnPath(t, BatModel.WingLeft, new(0, -sweep, shoulder), ease)
            .TurnPath(t, BatModel.WingRight, new(0, sweep, -shoulder), ease)
            .TurnPath(t, BatModel.TipLeft, new(0, 0, tip), ease)
            .TurnPath(t, BatModel.TipRight, new(0, 0, -tip), ease);

    /// <summary>The wingbeat: a fast downstroke that lifts the body, a slower upstroke with the tips trailing.</summary>
    static AnimationClip Fly()
    {
        // The keys at 0.56 repeat those at 0 for wings, body and head, so the loop closes without
        // a jump; change one end and the other must follow. The shoulder falls from 55 to -40 in
        // 0.2 s but needs 0.26 s, from 0.3 to 0.56, to come back. Between 0.2 and 0.3 it already
        // rises to -30 while the tips still drop from -10 to -35, which makes them trail.
        var b = new ClipBuilder("Fly", loop: true);
        Wings(b, 0, 55, 25, 0, Ease.In);
        Wings(b, 0.2f, -40, -10, 12, Ease.Out);
        Wings(b, 0.3f, -30, -35, 8);
        Wings(b, 0.56f, 55, 25, 0);
        // The body peaks at 0.22, just after the wings reach the bottom of the stroke at 0.2, so
        // the lift reads as caused by the beat.
        b.MovePath(0, BatModel.Body, new(0, -0.05f, 0))
            .MovePath(0.22f, BatModel.Body, new(0, 0.07f, 0), Ease.Out)
            .MovePath(0.56f, BatModel.Body, new(0, -0.05f, 0));
        b.TurnPath(0, BatModel.Head, new(6, 0, 0)).TurnPath(0.28f, BatModel.Head, new(-4, 0, 0));
        b.TurnPath(0.56f, BatModel.Head, new(6, 0, 0));
        return b.Build(0.56f);
    }

    /// <summary>The charge: reared back on spread, trembling wings, head up and mouth to the sky.</summary>
    static AnimationClip Charge()
    {
        // A short 0.2 s loop whose first and last keys match. The tremble comes from the middle
        // key alone: shoulders go 30, 36, 30 and the head -30, -34, -30, while two equal body keys
        // hold the lean at -28.
        var b = new ClipBuilder("Charge", loop: true);
        Wings(b, 0, 30, 20, -10);
        Wings(b, 0.1f, 36, 14, -12);
        Wings(b, 0.2f, 30, 20, -10);
        b.TurnPath(0, BatModel.Body, new(-28, 0, 0)).TurnPath(0.2f, BatModel.Body, new(-28, 0, 0));
        b.TurnPath(0, BatModel.Head, new(-30, 0, 0))
            .TurnPath(0.1f, BatModel.Head, new(-34, 0, 0))
            .TurnPath(0.2f, BatModel.Head, new(-30, 0, 0));
        return b.Build(0.2f);
    }

    /// <summary>The shriek: body and head thrown forward at the target, wings clapping down.</summary>
    static AnimationClip Release()
    {
        // The first keys copy the Charge pose (wings 30, 20, -10, body -28, head -30), so the
        // short fade from Charge has next to nothing to bridge. Change the two clips together. The
        // strike lands at 0.12, and the rest of the clip eases body and head back to zero for the
        // return to Fly.
        var b = new ClipBuilder("Release");
        Wings(b, 0, 30, 20, -10);
        Wings(b, 0.12f, -45, -20, 25, Ease.Out);
        Wings(b, 0.5f, 20, 5, 0);
        b.TurnPath(0, BatModel.Body, new(-28, 0, 0))
            .TurnPath(0.12f, BatModel.Body, new(22, 0, 0), Ease.Out)
            .TurnPath(0.5f, BatModel.Body, new(0, 0, 0));
        b.TurnPath(0, BatModel.Head, new(-30, 0, 0))
            .TurnPath(0.12f, BatModel.Head, new(25, 0, 0), Ease.Out)
            .TurnPath(0.5f, BatModel.Head, new(0, 0, 0));
        return b.Build(0.5f);
    }

    /// <summary>Knocked off its line: thrown back and rolled, the wings crumpling, then beating to recover.</summary>
    static AnimationClip Hit()
    {
        // Body turn and offset start and end at zero, so the knock is only a visual swing about
        // the bat's real position and leaves no displacement behind when Fly resumes.
        var b = new ClipBuilder("Hit");
        Wings(b, 0, 20, 0);
        Wings(b, 0.1f, 70, 60, -20, Ease.Out);
        Wings(b, 0.35f, -30, -20, 10);
        Wings(b, 0.5f, 40, 20, 0);
        b.TurnPath(0, BatModel.Body, Vector3.Zero)
            .TurnPath(0.1f, BatModel.Body, new(-35, 0, 20), Ease.Out)
            .TurnPath(0.5f, BatModel.Body, Vector3.Zero);
        b.MovePath(0, BatModel.Body, Vector3.Zero)
            .MovePath(0.1f, BatModel.Body, new(0, 0.05f, -0.25f), Ease.Out)
            .MovePath(0.5f, BatModel.Body, Vector3.Zero);
        return b.Build(0.5f);
    }

    /// <summary>Limp: wings folding up over the back as it tumbles.</summary>
    static AnimationClip Death()
    {
        // The last key, the body's tumble, falls at 0.8 while the clip is built to 1, which leaves
        // a short rest before Dead reaches its exit time and passes to Gone.
        var b = new ClipBuilder("Death");
        Wings(b, 0, 40, 20);
        Wings(b, 0.6f, 80, 90, -30, Ease.Out);
        b.TurnPath(0, BatModel.Body, Vector3.Zero).TurnPath(0.8f, BatModel.Body, new(80, 0, 40), Ease.In);
        b.TurnPath(0, BatModel.Head, Vector3.Zero).TurnPath(0.5f, BatModel.Head, new(40, 0, 0));
        return b.Build(1f);
    }

    // ---- graph ----

    /// <summary>
    /// Comes in (along its door's path when roused by gunfire), flies its path, and in its area charges and
    /// shrieks its wave whenever the attack delay allows; a hit knocks it about and cancels the attack.
    /// </summary>
    public static AnimatorController Graph(string name)
    {
        // Parameters are matched by string, both by the transitions below and by code that sets
        // them on the animator, so a rename has to be made on both sides. RespondToGunfireSpeed
        // starts at 1 so that FlyIn, whose rate it drives, plays at normal speed until a value is
        // set.
        var graph = new AnimatorController(name);
        graph
            .Bool("IsCanMove", true)
            .Bool("IsCanAttack")
            .Bool("IsTargetReached")
            .Bool("IsBehit")
            .Float("BehitType")
            .Float("BehitSubType")
            .Bool("IsDead")
            .Float("DeadType")
            .Float("DeadAnim")
            .Trigger("Appear")
            .Int("AppearType", -1)
            .Float("AppearAnim")
            .Float("IdleType")
            .Float("MoveType")
            .Float("AttackType")
            .Bool("AttackObjectInteraction")
            .Bool("Fired")
            .Bool("IsMoveToArea")
            .Bool("IsAttackLoop")
            .Float("RespondToGunfireSpeed", 1)
            .Bool("IsPerkHitBegin")
            .Bool("IsPerkHitEnd")
            .Bool("IsPerkPreventAnim")
            .Bool("IsPerkPreventBehit");
        var layer = graph.AddLayer("Base");
        var c = Clips;

        var start = layer.AddState("Start", c["Fly"]);
        layer.StateMachine.DefaultState = start;
        // Reuses the wingbeat at 1.6 times its rate: one beat takes 0.56 / 1.6 = 0.35 s, so the
        // exit at 0.95 comes after about 0.33 s.
        var appear = layer.AddState("Appear", c["Fly"]).WithSpeed(1.6f);
        appear.AddBehaviour(() => new BatOnAppear { timeEnableShadow = 0 });
        var flyIn = layer.AddState("FlyIn", c["Fly"]).WithSpeed(1, "RespondToGunfireSpeed");
        flyIn.AddBehaviour(() => new BatOnRespondToGunfire { Speed = 9 });
        // Both transitions out of Start need Appear, and the second also matches when AppearType
        // is RespondToGunfire. The narrower one is therefore added first; keep that order.
        start.AddTransition(flyIn).If("Appear").EqualTo("AppearType", (int)AppearType.RespondToGunfire).Fade(0.05f);
        start.AddTransition(appear).If("Appear").Fade(0.05f);

        var fly = layer.AddState("Fly", c["Fly"]);
        appear.AddTransition(fly).WithExitTime(0.95f).Fade(0.1f);
        flyIn.AddTransition(fly).WithExitTime(1f).Fade(0.1f);

        var charge = layer.AddState("Charge", c["Charge"]);
        charge.AddBehaviour<BatOnAttackLoop>();
        var release = layer.AddState("Release", c["Release"]);
        release.AddBehaviour<BatOnAttackDone>();
        fly.AddTransition(charge).If("IsMoveToArea").If("IsCanAttack").Fade(0.15f);
        // Two conditions must hold: half of the 0.2 s loop has played, and IsAttackLoop is off.
        // The clip sets only the minimum of about 0.1 s; the real length of the charge is decided
        // by whatever clears the flag.
        charge.AddTransition(release).WithExitTime(0.5f).IfNot("IsAttackLoop").Fade(0.05f);
        release.AddTransition(fly).WithExitTime(0.95f).Fade(0.15f);

        var hit = layer.AddState("Hit", c["Hit"]);
        hit.AddBehaviour<BatOnBehit>();
        // Only flying and attacking bats flinch. Start, Appear and FlyIn are left out, so a hit
        // does not break the entrance, and Hit is not in the list either, so a flinch runs on to
        // its own exit. IfNot IsDead leaves a killing hit to the death transition.
        foreach (var from in new[] { fly, charge, release })
            from.AddTransition(hit).If("IsBehit").IfNot("IsDead").Fade(0.05f);
        hit.AddTransition(fly).WithExitTime(0.95f).Fade(0.15f);

        var dead = layer.AddState("Dead", c["Death"]);
        dead.AddBehaviour<BatOnDead>();
        var gone = layer.AddState("Gone", c["Death"]).WithSpeed(0);
        dead.AddTransition(gone).WithExitTime(1f).Fade(0);
        var toDead = layer.StateMachine.AddAnyStateTransition(dead).If("IsDead").Fade(0.1f);
        // IsDead stays true while the death plays, so without this the any-state transition could
        // keep restarting Dead from its first frame.
        toDead.CanTransitionToSelf = false;
        return graph;
    }

    // ---- template ----

    /// <summary>Size of the bats over the model's metres: a wingspan of about 2.8 m, big enough to read at 30 m.</summary>
    const float Scale = 1.4f;

    /// <summary>Hover height of the body's centre over the root, metres (the root is where the bat is).</summary>
    const float BodyLift = 0;

    /// <summary>
    /// Assembles the live bat on the template's root. The order matters: the model comes first
    /// because colliders, bar anchor and effects hang on its bones, and the logic component must
    /// exist before its references can be filled in.
    /// </summary>
    static void Fill(SceneObject root, ZombieType type, BatLook look, AnimatorController graph, ZombieConfigs record)
    {
        var parts = BatModel.Build(root, look);
        // Scaling the root scales all that hangs under it, so offsets and sizes below are in the
        // model's own units. The bar anchor's 0.35 above the head, for instance, ends up 0.49
        // away.
        root.Transform.LocalScale = new Vector3(Scale);
        // BodyLift is also used for the destination, the frost detector and the ragdoll's body, so
        // raising it moves them together.
        parts.Body.LocalPosition = new Vector3(0, BodyLift, 0);
        var animator = root.AddComponent<Animator>();
        animator.Controller = graph;
        var reference = root.AddComponent<ZombieReference>();

        int zombieLayer = Layers.NameToLayer("Zombie");
        var table = root.AddComponent<CharacterColliderType>();
        // Registers one hit zone: it puts the bone on the zombie layer and adds the collider to
        // both lists of the table, which stay in step only because colliders are added through
        // here. A negative layer index means no such layer, and the bone then keeps the one it
        // has. Inside this method the name Hit refers to this function, not to the clip of that
        // name.
        void Hit(Transform at, Collider collider, ColliderType kind)
        {
            if (zombieLayer >= 0)
                at.SceneObject.Layer = zombieLayer;
            table.ListCollider.Add(collider);
            table.CharacterColliderTypes.Add(new CharacterColliderTypeData { Bone = collider, Type = kind });
        }
        var headCollider = parts.Head.SceneObject.AddComponent<SphereCollider>();
        headCollider.Radius = 0.13f;
        Hit(parts.Head, headCollider, ColliderType.Head);
        var bodyCollider = parts.Body.SceneObject.AddComponent<SphereCollider>();
        bodyCollider.Radius = 0.2f;
        Hit(parts.Body, bodyCollider, ColliderType.BodyUp);
        foreach (
            var (wing, kind) in new[]
            {
                (parts.WingLeft, ColliderType.HandUpLeft),
                (parts.WingRight, ColliderType.HandUpRight),
            }
        )
        {
            var box = wing.SceneObject.AddComponent<BoxCollider>();
            // The left wing extends along negative x. With a Span of 1 its box is centred at -0.4
            // and 0.8 wide, so it runs from the shoulder at 0 out to -0.8. It hangs on the wing
            // bone and swings with the shoulder, but does not follow the tip's own bend.
            float side = kind == ColliderType.HandUpLeft ? -1 : 1;
            box.Center = new Vector3(side * 0.4f * look.Span, 0, -0.12f);
            box.Size = new Vector3(0.8f * look.Span, 0.06f, 0.45f);
            Hit(wing, box, kind);
        }

        var hpPos = new SceneObject(root.World, "HPPos").Transform;
        hpPos.SetParent(parts.Head, false);
        hpPos.LocalPosition = new Vector3(0, 0.35f, 0);

        // The bat's script lives on a child object, while animator, agent and collider table sit
        // on the root. It is therefore wired by the explicit references below.
        var logic = new SceneObject(root.World, "Logic");
        logic.Transform.SetParent(root.Transform, false);
        ZombieBat bat =
            type == ZombieType.FrostBat ? logic.AddComponent<ZombieFrostBat>() : logic.AddComponent<ZombieBat>();
        bat.BoneRoot = parts.Body;
        bat.RuntimeAnimatorControllerRef = graph;
        bat.Reference = reference;
        bat.HPPos = hpPos;
        bat.Head = parts.Head;
        bat.ZombieDestination = ZombieTemplate.Destination(root, BodyLift);
        // A bat never walks: its agent is switched off for good at creation.
        var agent = root.AddComponent<NavAgent>();
        agent.Enabled = false;
        bat.Agent = agent;
        bat.PosEffectBehitHead = parts.Head;
        bat.PercentTriggerBehit = 0.2f;
        bat.RuntimeZombieConfigs = record;
        bat.MaxTimeRandomPosition = 1.6f;
        bat.TimeAttackLoop = 0.9f;
        bat.ParAttackLoop = ChargeGlow(parts.Head, look);
        bat.BatSonicWaveRef = Wave(parts.Head, look);

        // Frost bats also carry a detector that forwards its collisions to the logic object. It
        // starts kinematic, so gravity does not pull it off the bat, and with its sphere disabled,
        // so it touches nothing until the collider is switched on.
        if (bat is ZombieFrostBat frost)
        {
            var detector = new SceneObject(root.World, "Detector");
            detector.Transform.SetParent(root.Transform, false);
            detector.Transform.LocalPosition = new Vector3(0, BodyLift, 0);
            int effectLayer = Layers.NameToLayer("Effect");
            if (effectLayer >= 0)
                detector.Layer = effectLayer;
            var body = detector.AddComponent<Rigidbody>();
            body.Mass = 2;
            body.IsKinematic = true;
            var sphere = detector.AddComponent<SphereCollider>();
            sphere.Radius = 0.2f;
            sphere.Enabled = false;
            detector.AddComponent<Game.Battle.CollisionForwardEvents>().Target = logic;
            frost.RigDetectExplore = body;
            frost.ColDetectExplore = sphere;
            frost.Damage = 0;
            // Frost rising off the body while it lives.
            var mist = new SceneObject(root.World, "Frost");
            mist.Transform.SetParent(parts.Body, false);
            Mist.AddTo(mist).PlayOnAwake = true;
        }
    }

    /// <summary>
    /// One shared description from which each frost bat gets its own particle system. At 14 a
    /// second and at most 0.9 s of life, no more than about 13 puffs are alive at once.
    /// </summary>
    static readonly ParticleLayer Mist = new()
    {
        Name = "Frost",
        Texture = ParticleTexture.Soft,
        Rate = 14,
        Looping = true,
        Duration = 1,
        Lifetime = new(0.5f, 0.9f),
        Speed = new(0.05f, 0.2f),
        Size = new(0.08f, 0.16f),
        Grow = new(0.6f, 1.6f),
        Birth = new(0.5f, 0.8f, 1f, 0.35f),
        Death = new(0.7f, 0.9f, 1f, 0),
        Gravity = -0.05f,
        Shape = ParticleShape.Sphere,
        Radius = 0.2f,
    };

    /// <summary>The charge: a hot glow gathering at the mouth, sparks drawn in.</summary>
    static ParticleSystem ChargeGlow(Transform head, BatLook look)
    {
        // The negative speeds send particles from the sphere towards its centre, the mouth. The
        // longest trip is 0.8 × 0.3 = 0.24, just under the radius of 0.25, so a spark born at the
        // rim fades out before it passes through. Death keeps the tint and drops only its alpha.
        var o = new SceneObject(head.SceneObject.World, "Charge");
        o.Transform.SetParent(head, false);
        o.Transform.LocalPosition = new Vector3(0, -0.02f, 0.2f);
        var tint = look.Ice ? new Vector4(0.5f, 0.9f, 1.6f, 0.9f) : new Vector4(1.6f, 0.5f, 0.9f, 0.9f);
        var ps = new ParticleLayer
        {
            Name = "Charge",
            Texture = ParticleTexture.Soft,
            Rate = 40,
            Looping = true,
            Duration = 1,
            Lifetime = new(0.15f, 0.3f),
            Speed = new(-0.8f, -0.3f),
            Size = new(0.06f, 0.14f),
            Grow = new(1.4f, 0.3f),
            Birth = tint,
            Death = tint with { W = 0 },
            Shape = ParticleShape.Sphere,
            Radius = 0.25f,
            World = false,
        }.AddTo(o);
        // Switched off once built; the bat holds the system as ParAttackLoop, and the glow shows
        // only after its object is made active.
        o.SetActive(false);
        return ps;
    }

    /// <summary>The sonic wave: a bright pulsing ring that trails rings behind it.</summary>
    static BatSonicWave Wave(Transform head, BatLook look)
    {
        var o = new SceneObject(head.SceneObject.World, "SonicWave");
        o.Transform.SetParent(head, false);
        o.Transform.LocalPosition = new Vector3(0, 0, 0.22f);
        var tint = look.Ice ? new Vector4(0.6f, 1f, 1.8f, 0.8f) : new Vector4(1.8f, 0.6f, 1.2f, 0.8f);
        var ring = new MeshBuilder();
        // The ring is 16 flat quads between radius 0.16 and 0.26, each covering 22.5 degrees. Quad
        // 4 runs from 90 to 112.5 degrees, and the last ends at a full turn, where the first
        // begins, so the ring closes. It lies in the head's XY plane, facing along the z axis on
        // which it is offset, and the double-sided material keeps it visible from behind.
        const int Sides = 16;
        for (int i = 0; i < Sides; i++)
        {
            float a0 = i * MathF.Tau / Sides,
                a1 = (i + 1) * MathF.Tau / Sides;
            Vector3 P(float a, float r) => new(MathF.Cos(a) * r, MathF.Sin(a) * r, 0);
            ring.Quad(P(a0, 0.16f), P(a1, 0.16f), P(a1, 0.26f), P(a0, 0.26f), Vector4.One);
        }
        var material = new Material(Material.Unlit, "Sonic wave")
        {
            Blend = BlendMode.Additive,
            DoubleSided = true,
            Color = tint,
        };
        var shape = new SceneObject(head.SceneObject.World, "Ring");
        shape.Transform.SetParent(o.Transform, false);
        MeshRenderer.Create(shape, ring.ToMesh("SonicRing"), material).CastShadows = false;
        var wave = o.AddComponent<BatSonicWave>();
        wave.Par = new ParticleLayer
        {
            Name = "Trail",
            Texture = ParticleTexture.Soft,
            Rate = 60,
            Looping = true,
            Duration = 1,
            Lifetime = new(0.15f, 0.25f),
            Speed = new(0, 0.1f),
            Size = new(0.35f, 0.5f),
            Grow = new(0.6f, 1.6f),
            Birth = tint,
            Death = tint with { W = 0 },
            Cone = 2,
        }.AddTo(o);
        // The wave looks for explosives round it and holds no collider: it sits on the effect layer with its
        // particles, so the kill camera draws a shriek under way as well.
        GameLayers.OnEffectLayer(o);
        // Ring and trail are hidden along with their parent until the wave is activated; the bat
        // keeps hold of it through BatSonicWaveRef.
        o.SetActive(false);
        return wave;
    }

    // ---- ragdoll ----

    /// <summary>The physics skeleton a shot bat falls as: the body, the head and the two jointed wings.</summary>
    static void Ragdoll(SceneObject root, BatLook look)
    {
        int layer = Layers.NameToLayer(ZombieAssets.RagdollLayer);
        // Makes one bone of the falling body. It starts kinematic and with collisions off, so a
        // fresh skeleton neither falls nor pushes anything until both are switched over. Positions
        // are local to the parent part, so moving the body carries head and wings along.
        SceneObject Part(Transform parent, string name, Vector3 at, float mass, Action<SceneObject> shape)
        {
            var o = new SceneObject(root.World, name);
            o.Transform.SetParent(parent, false);
            o.Transform.LocalPosition = at;
            if (layer >= 0)
                o.Layer = layer;
            shape(o);
            var rb = o.AddComponent<Rigidbody>();
            rb.Mass = mass;
            rb.IsKinematic = true;
            rb.DetectCollisions = false;
            return o;
        }
        // Ties a part to its parent's rigidbody, so both must have come from Part first. A larger
        // swing gives a looser joint: the head gets 30, the wings 70 and the tips 60.
        void Joint(SceneObject child, SceneObject parent, float swing)
        {
            var joint = child.AddComponent<CharacterJoint>();
            joint.ConnectedBody = parent.GetComponent<Rigidbody>();
            joint.SwingLimit = swing;
        }
        // The body carries 3 of a total mass of 4.8 (head 0.6, and 0.4 + 0.2 for each wing), so it
        // leads the fall and the light wings trail after it.
        var body = Part(
            root.Transform,
            "Body",
            new Vector3(0, BodyLift, 0),
            3,
            o => o.AddComponent<SphereCollider>().Radius = 0.18f
        );
        var head = Part(
            body.Transform,
            "Head",
            new Vector3(0, 0.1f, 0.3f),
            0.6f,
            o => o.AddComponent<SphereCollider>().Radius = 0.1f
        );
        Joint(head, body, 30);
        foreach (float side in new[] { -1f, 1f })
        {
            string n = side < 0 ? "Left" : "Right";
            var wing = Part(
                body.Transform,
                "Wing" + n,
                new Vector3(side * 0.11f, 0.09f, 0.12f),
                0.4f,
                o =>
                {
                    var box = o.AddComponent<BoxCollider>();
                    // With a Span of 1 the inner box runs from 0 to 0.42, exactly where the tip
                    // part is attached, and the tip's box covers the next 0.5. If one length
                    // changes, the tip's offset has to change with it or a gap or overlap opens at
                    // the joint.
                    box.Center = new Vector3(side * 0.21f * look.Span, 0, -0.1f);
                    box.Size = new Vector3(0.42f * look.Span, 0.03f, 0.3f);
                }
            );
            Joint(wing, body, 70);
            var tip = Part(
                wing.Transform,
                "Tip" + n,
                new Vector3(side * 0.42f * look.Span, 0.06f, 0.05f),
                0.2f,
                o =>
                {
                    var box = o.AddComponent<BoxCollider>();
                    box.Center = new Vector3(side * 0.25f * look.Span, 0, -0.15f);
                    box.Size = new Vector3(0.5f * look.Span, 0.02f, 0.35f);
                }
            );
            Joint(tip, wing, 60);
        }
        var syncer = root.AddComponent<RagdollSyncer>();
        // The syncer is given the body part, the top of the jointed chain, and not the template's
        // root object.
        syncer.root = body.Transform;
    }
}
