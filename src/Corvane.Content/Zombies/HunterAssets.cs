/*
 * Assembles the hunter's ZombieConfigs: body, clips, animator graph, template, ragdoll skeleton
 * and the gear worn on its bones. KindAssets registers BuildRecord as a factory; it loads the
 * CharacterKind, feeds that kind's clips to Graph and hands Info to ZombieTemplate. Info carries
 * AddLogic and AddGear as delegates, so the logic component, the movers and the claws, hood and
 * spurs come into being when those are called, not in BuildRecord's own body. Graph ties clips,
 * states and game behaviours together by string names, so a renamed parameter or clip fails at run
 * time, not at compile time.
 */
using System.Numerics;
using Corvane.Content.Characters;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Shared;
using Corvane.Content.Sounds;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Hunters;
using Corvane.Game.Zombies.States;

namespace Corvane.Content.Zombies;

/// <summary>
/// The hunter: a gaunt stalker bent double under a ragged hood, a row of bone spurs down its back and long bone
/// claws from its knuckles. It prowls from marker to marker, then runs at the hero, leaps and pins it, raking with
/// both claws until the player taps free.
/// </summary>
public static class HunterAssets
{
    public const string Bundle = "zombie_hunter";
    /// <summary>
    /// Key of the CharacterKind alone. The finished record has a separate key, which KindAssets
    /// makes from Bundle.
    /// </summary>
    public const string CastPath = "Characters/Zombie/Hunter";

    static readonly Vector4 Bone = new(0.86f, 0.82f, 0.7f, 1);
    static readonly Vector4 Hood = new(0.12f, 0.11f, 0.1f, 1);
    static readonly Vector4 HoodHem = new(0.2f, 0.09f, 0.07f, 1);

    /// <summary>Ash-grey and sinewy in a dark hood and rags, with burning orange eyes.</summary>
    public static readonly Look Look = Looks.Walker with
    {
        Height = 1.9f,
        HeightSpread = 0.03f,
        Build = 0.15f,
        BuildSpread = 0.05f,
        Brawn = 0.25f,
        Skin = new Vector4(0.4f, 0.38f, 0.36f, 1),
        Outfit = Outfit.Casual(new Vector4(0.1f, 0.1f, 0.09f, 1), new Vector4(0.13f, 0.12f, 0.1f, 1)) with
        {
            Torn = 1,
            Sleeves = Sleeves.None,
            Belt = true,
        },
        Hair = HairStyle.Bald,
        Decay = 0.8f,
        Wounds = 5,
        EyeGlow = new Vector4(4f, 1.6f, 0.1f, 1),
        Rim = new Vector4(1f, 0.6f, 0.3f, 0.45f),
    };

    /// <summary>
    /// The speed is read from the gait in HunterClips, not written again here, so a change to that
    /// gait reaches the record as well.
    /// </summary>
    public static readonly ZombieKindInfo Info = new(
        ZombieType.Hunter,
        Bundle,
        CastPath,
        Runner: true,
        HunterClips.Style.Gait.Speed,
        0.12f
    )
    {
        Component = AddLogic,
        Dress = AddGear,
    };

    public static ZombieConfigs BuildRecord()
    {
        // A repeated build reuses the cast entry already there. Registration has to come before
        // the load below, which relies on the entry being present.
        if (!Assets.IsRegistered(CastPath))
            Assets.Register(CastPath, () => new CharacterKind(CastPath, Look, HunterClips.Build()));
        var kind = Assets.Load<CharacterKind>(CastPath)!;
        // Graph looks its clips up by name in this dictionary, so each name it uses must be among
        // the clips HunterClips.Build makes.
        var graph = Graph("Zombies/" + Bundle, kind.Clips);
        var record = new ZombieConfigs();
        record.ZombieTemplate = new ZombieTemplate(Info, kind, graph).Build(record);
        // The record holds a single ragdoll skeleton, sized by model 0, although Look lets heights
        // spread by 0.03.
        record.ZombieSkeletonTemplate = ZombieTemplate.Skeleton(
            "Ragdoll " + ZombieType.Hunter,
            kind.Model(0).Traits.Height
        );
        record.Materials.Add(kind.Model(0).BodyMaterial);
        return record;
    }

    /// <summary>
    /// Puts the logic component on the given object and the movers on its parent, so the object
    /// must already be parented when this runs; without a parent the lookup of the root throws.
    /// </summary>
    static Zombie AddLogic(SceneObject logic)
    {
        var hunter = logic.AddComponent<Halvex>();
        // The movers carry the pooled root, which holds the animator and the body.
        var root = logic.Transform.Parent!.SceneObject;
        hunter.HunterJumpRef = root.AddComponent<HunterJump>();
        hunter.HunterRotateToTargetRef = root.AddComponent<HunterRotateToTarget>();
        hunter.HunterJump90 = root.AddComponent<HunterJump90>();
        // The movers share one root, so they start disabled and none acts on it until it is
        // enabled through the references kept on the hunter.
        hunter.HunterJumpRef.Enabled = false;
        hunter.HunterRotateToTargetRef.Enabled = false;
        hunter.HunterJump90.Enabled = false;
        hunter.OnlyAttackHero = true;
        return hunter;
    }

    /// <summary>
    /// It prowls to its markers and runs at the hero; on "Attack" it squares up and leaps, pins the hero in a loop of
    /// claw strikes, and on "AttackCancelled" is thrown back in a leap. Links are jumped on "Jump90"; a hit in the
    /// air flinches in time with the landing.
    /// </summary>
    public static AnimatorController Graph(string name, IReadOnlyDictionary<string, AnimationClip> clips)
    {
        var graph = new AnimatorController(name);
        // The three speed parameters start at 1 because they multiply the playback of the states
        // that name them. IsCanBehit starts true, so hits cause a flinch until something clears
        // it.
        graph
            .Bool("IsCanMove", true)
            .Bool("IsCanAttack")
            .Bool("IsTargetReached")
            .Bool("IsBehit")
            .Bool("IsCanBehit", true)
            .Float("BehitType")
            .Float("BehitSubType")
            .Float("BehitSpeed", 1)
            .Bool("IsDead")
            .Float("DeadType")
            .Float("DeadAnim")
            .Trigger("Appear")
            .Int("AppearType")
            .Float("AppearAnim")
            .Float("IdleType")
            .Float("MoveType")
            .Float("MoveSpeedMultiplier", 1)
            .Float("AttackType")
            .Bool("AttackObjectInteraction")
            .Bool("Fired")
            .Bool("Attack")
            .Bool("AttackCancelled")
            .Trigger("Jump90")
            .Float("JumpSpeed", 1)
            .Float("RotateType")
            .Float("LoseLegType")
            .Bool("IsPerkHitBegin")
            .Bool("IsPerkHitEnd")
            .Bool("IsPerkPreventAnim")
            .Bool("IsPerkPreventBehit")
            .Bool("IsBurning");
        var layer = graph.AddLayer("Base");
        // Start is left only by the Appear trigger or by death. Move is first reached through
        // AppearDoor, so an attack or link jump set earlier has no transition to take yet.
        var start = layer.AddState("Start", clips["Idle"]);
        start.AddBehaviour<OnIdle>();
        layer.StateMachine.DefaultState = start;

        var appear = layer.AddState("AppearDoor", clips["Move"]);
        appear.AddBehaviour(() => new OnAppear { timeEnableShadow = 0 });
        start.AddTransition(appear).If("Appear").Fade(0.05f);

        var move = layer.AddState("Move", clips["Move"]).WithSpeed(1, "MoveSpeedMultiplier");
        move.AddBehaviour<HunterOnMove>();
        appear.AddTransition(move).WithExitTime(0.6f).Fade(0.15f);

        var link = layer.AddState("HunterLinkJump", clips["Leap"]).WithSpeed(1, "JumpSpeed");
        link.AddBehaviour(() =>
            new HunterOnJump90 { timeStartJump = ZombieClips.LeapTakeOff, timeEndJump = ZombieClips.LeapTouchDown }
        );
        // The link jump is not among the flinch sources further down: once begun it runs to its
        // exit at 0.95 unless the hunter dies.
        move.AddTransition(link).If("Jump90").IfNot("IsDead").Fade(0.1f);
        link.AddTransition(move).WithExitTime(0.95f).Fade(0.15f);

        // The read before the pounce: it stops, turns square to the hero and sinks, with a shriek.
        var turn = layer.AddState("HunterCrouch", clips["Roar"]).WithSpeed(1.6f);
        turn.AddBehaviour(() => new HunterOnRotateToTarget { timeStartRot = 0, timeEndRot = 0.4f });
        // Attack is tested only here, on leaving Move. The crouch then goes on to the pounce by
        // exit time alone, so clearing Attack midway does not stop the leap.
        move.AddTransition(turn).If("Attack").Fade(0.12f);

        var pounce = layer.AddState("HunterPounce", clips["Leap"]).WithSpeed(1, "JumpSpeed");
        // The same leap clip serves the link jump, the pounce and the throw-off, so all three take
        // their jump window from the ZombieClips constants; retiming the clip means changing those
        // constants with it.
        pounce.AddBehaviour(() =>
            new HunterOnAttack { TimeStartJump = ZombieClips.LeapTakeOff, TimeEndJump = ZombieClips.LeapTouchDown }
        );
        turn.AddTransition(pounce).WithExitTime(0.7f).Fade(0.1f);

        var grab = layer.AddState("HunterGrab", clips["GrabLoop"]);
        // The spread copies the strike times, so each behaviour owns its list and can alter it
        // without touching HunterClips.GrabStrikes.
        grab.AddBehaviour(() => new HunterOnAttackLoop { ListDamaged = [.. HunterClips.GrabStrikes] });
        // This and the pushed transition from the pounce share the exit time 0.72 and test
        // AttackCancelled in opposite senses, so just one of them can be taken: the grab if the
        // flag is clear, the throw-off if it is set.
        pounce.AddTransition(grab).IfNot("AttackCancelled").WithExitTime(0.72f).Fade(0.1f);

        var pushed = layer.AddState("HunterThrownOff", clips["Leap"]).WithSpeed(1, "JumpSpeed");
        pushed.AddBehaviour(() =>
            new HunterOnAttackPushedBack
            {
                TimeStartJump = ZombieClips.LeapTakeOff,
                TimeEndJump = ZombieClips.LeapTouchDown,
            }
        );
        // No exit time here: the grab breaks as soon as the flag is seen. Without the flag the
        // loop has no end but death.
        grab.AddTransition(pushed).If("AttackCancelled").Fade(0.08f);
        pounce.AddTransition(pushed).If("AttackCancelled").WithExitTime(0.72f).Fade(0.1f);
        pushed.AddTransition(move).WithExitTime(0.95f).Fade(0.15f);

        var hit = layer.AddState("Behit", clips["HitFront"]).WithSpeed(1, "BehitSpeed");
        hit.AddBehaviour(() => new HunterOnBehit { TimeEndJump = 0.8f });
        // The grab is left out on purpose of the flow: a hit while the hero is pinned does not
        // flinch the hunter or drop it back into Move.
        foreach (var from in new[] { move, turn, pounce, pushed })
            from.AddTransition(hit).If("IsBehit").If("IsCanBehit").IfNot("IsDead").Fade(0.06f);
        hit.AddTransition(move).WithExitTime(0.9f).Fade(0.15f);

        var dead = layer.AddState("Dead", clips["DeathBackward"]);
        dead.AddBehaviour<HunterOnDead>();
        var toDead = layer.StateMachine.AddAnyStateTransition(dead).If("IsDead").Fade(0.1f);
        // IsDead stays set after death, so a transition from any state would keep restarting the
        // death clip if it could lead back into Dead.
        toDead.CanTransitionToSelf = false;
        return graph;
    }

    /// <summary>
    /// Dresses one body, building its meshes anew on each call. A bone the body lacks just goes
    /// without its piece, and the sounds are set regardless.
    /// </summary>
    static void AddGear(CharacterBody body, Zombie zombie)
    {
        // White, so that the colours given to the mesh parts show unchanged and one material can
        // serve claws, hood and spurs.
        var skin = Material.Lit(Vector4.One, name: "Hunter gear");
        skin.SetFloat(ShaderProperty.Smoothness, 0.25f);
        foreach (var (bone, side) in new[] { (HumanBone.LeftHand, -1f), (HumanBone.RightHand, 1f) })
            if (body.Bone(bone) is { } hand)
                Attach(hand, "Claws", Claws(side), skin);
        if (body.Bone(HumanBone.Head) is { } head)
            Attach(head, "Hood", HoodMesh(), skin);
        if (body.Bone(HumanBone.Chest) is { } chest)
            Attach(chest, "Spurs", Spurs(), skin);
        zombie.My3DAudioClip =
        [
            Kit.Sound.SoundCache.Clip(KindVoices.HunterGrowl, 0),
            Kit.Sound.SoundCache.Clip(KindVoices.HunterShriek, 0),
            Kit.Sound.SoundCache.Clip(KindVoices.HunterYelp, 0),
            Kit.Sound.SoundCache.Clip(KindVoices.HunterRake, 0),
            Kit.Sound.SoundCache.Clip(KindVoices.HunterDeath, 0),
        ];
    }

    static void Attach(Transform bone, string name, MeshBuilder mesh, Material material)
    {
        var o = new SceneObject(bone.SceneObject.World, name);
        // Keeping no world pose leaves the object at the bone's own origin, so the coordinates in
        // the mesh methods are in the bone's space.
        o.Transform.SetParent(bone, false);
        MeshRenderer.Create(o, mesh.ToMesh(name), material);
    }

    /// <summary>Three curved bone blades from the knuckles, longer than the hand.</summary>
    static MeshBuilder Claws(float side)
    {
        var m = new MeshBuilder();
        for (int i = 0; i < 3; i++)
        {
            // Gives -0.028, 0 and 0.028. The factors 1.4 and 1.8 below fan the blades out towards
            // the tips, and side shifts the tips by 0.01: for side 1 they end at x = -0.0404, 0.01
            // and 0.0604.
            float x = (i - 1) * 0.028f;
            var root = new Vector3(x, -0.07f, 0.02f);
            var bend = new Vector3(x * 1.4f, -0.2f, 0.07f);
            var tip = new Vector3(x * 1.8f + side * 0.01f, -0.32f, 0.02f);
            // The first piece ends at radius 0.009, where the second begins, so the blade has no
            // step at the bend. Z goes 0.02, 0.07, 0.02, which makes the curve.
            m.Cylinder(root, bend, 0.012f, 5, 0.009f, true, Bone);
            m.Cylinder(bend, tip, 0.009f, 5, 0.001f, true, Bone * 0.92f);
        }
        return m;
    }

    /// <summary>A deep, ragged hood over the skull, its hem cut in points round the face.</summary>
    static MeshBuilder HoodMesh()
    {
        var m = new MeshBuilder();
        const int Sides = 10;
        for (int i = 0; i < Sides; i++)
        {
            // The end angle of one panel is the start angle of the next, so neighbours meet
            // without a gap.
            float a0 = MathF.PI * (0.15f + 1.7f * i / Sides),
                a1 = MathF.PI * (0.15f + 1.7f * (i + 1) / Sides);
            Vector3 Ring(float a, float y, float r) => new(MathF.Sin(a) * r, y, -MathF.Cos(a) * r - 0.02f);
            var top = new Vector3(0, 0.2f, -0.06f);
            // The lower points alternate between y = -0.12 and -0.15. Panel 0 ends at -0.15 and
            // panel 1 starts there, because l1 uses the parity of i + 1; both must change together
            // or the hem tears.
            Vector3 u0 = Ring(a0, 0.06f, 0.15f),
                u1 = Ring(a1, 0.06f, 0.15f),
                l0 = Ring(a0, -0.12f - 0.03f * (i % 2), 0.16f),
                l1 = Ring(a1, -0.12f - 0.03f * ((i + 1) % 2), 0.16f);
            var mid = (u0 + u1) / 2;
            var outward = Vector3.Normalize(new Vector3(mid.X, 0.001f, mid.Z));
            m.OrientedTriangle(top, u0, u1, outward + Vector3.UnitY, Hood);
            // Panels 0, 3, 6 and 9 take the hem colour.
            m.OrientedQuad(u0, l0, l1, u1, outward, i % 3 == 0 ? HoodHem : Hood);
        }
        // A tail of cloth down the nape: the hood's point.
        m.OrientedTriangle(
            new(-0.08f, 0.02f, -0.14f),
            new(0.08f, 0.02f, -0.14f),
            new(0, -0.3f, -0.2f),
            -Vector3.UnitZ,
            Hood
        );
        // Comes after the last triangle so that the tail is shaded too; groundY matches the tail's
        // lowest point, -0.3.
        CornerShading.Bake(m, groundY: -0.3f, reach: 0.4f, darkest: 0.6f);
        return m;
    }

    /// <summary>Bone spurs breaking through the skin down the upper back, largest between the shoulders.</summary>
    static MeshBuilder Spurs()
    {
        var m = new MeshBuilder();
        for (int i = 0; i < 5; i++)
        {
            float y = 0.18f - i * 0.09f;
            // Runs from 0.16 at the top spur to 0.06 at the fifth, while y falls from 0.18 to
            // -0.18. An eighth spur would get -0.015 and point the wrong way, so a higher count
            // needs a smaller step.
            float length = 0.16f - 0.025f * i;
            var root = new Vector3(0, y, -0.13f);
            m.Cylinder(root, root + new Vector3(0, length * 0.5f, -length), 0.025f, 5, 0.002f, true, Bone);
        }
        return m;
    }
}
