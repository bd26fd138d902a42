/*
 * Assembles the ripper's record: its look, its animation graph and the three flowers built onto
 * its bones. BuildRecord registers and loads the character kind, passes the kind's clips to Graph,
 * and gives both, with Info, to the zombie template. Info carries the two hooks that make the body
 * a ripper, one adding the ZombieRipper component and one, AddFlowers, dressing it, and the second
 * relies on the first. Graph does not start from nothing: it extends the common zombie graph and
 * finds that graph's states by name.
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
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.States;
using static Corvane.Game.Zombies.CharacterColliderTypeData;

namespace Corvane.Content.Zombies;

/// <summary>
/// The ripper: a body gone to seed, crawling in out of a drain, that bursts open into three great glowing flowers
/// on its shoulders and crown as it stands. The flowers are its life and its weak points; each spits pollen in turn.
/// </summary>
public static class RipperAssets
{
    /// <summary>
    /// Also ends the name of the animation graph, "Zombies/zombie_ripper".
    /// </summary>
    public const string Bundle = "zombie_ripper";
    /// <summary>
    /// The key under which the character kind is registered and then loaded; Info carries the same
    /// path.
    /// </summary>
    public const string CastPath = "Characters/Zombie/Ripper";

    static readonly Vector4 Petal = new(0.85f, 0.18f, 0.45f, 1);
    static readonly Vector4 Stem = new(0.16f, 0.32f, 0.12f, 1);
    /// <summary>
    /// Given to the core's material as its second colour, with channels above 1 so that the core
    /// outshines the plainly lit petals.
    /// </summary>
    static readonly Vector4 CoreGlow = new(5f, 3.2f, 0.6f, 1);

    /// <summary>Long dead and green with rot, vines through the rags.</summary>
    public static readonly Look Look = Looks.Walker with
    {
        Build = 0.35f,
        BuildSpread = 0.1f,
        Decay = 1,
        Wounds = 8,
        Skin = new Vector4(0.42f, 0.5f, 0.32f, 1),
        Outfit = new Outfit
        {
            Top = new Vector4(0.2f, 0.24f, 0.14f, 1),
            Bottom = new Vector4(0.18f, 0.16f, 0.12f, 1),
            Sleeves = Sleeves.None,
            Belt = false,
            Torn = 0.9f,
        },
        Hair = HairStyle.Bald,
        EyeGlow = new Vector4(1.5f, 3.5f, 0.6f, 1),
        Rim = new Vector4(0.6f, 1f, 0.4f, 0.35f),
    };

    /// <summary>
    /// The runner flag is false here and in the call to ZombieGraph.Build, and the two should stay
    /// in step. Component has to add a ZombieRipper, because AddFlowers casts the zombie to that
    /// type and would throw on another.
    /// </summary>
    public static readonly ZombieKindInfo Info = new(
        ZombieType.Ripper,
        Bundle,
        CastPath,
        Runner: false,
        Kit.Clips.Gait.Shamble.Speed,
        0.15f
    )
    {
        Component = static o => o.AddComponent<ZombieRipper>(),
        Dress = AddFlowers,
    };

    /// <summary>
    /// Offsets and Euler turns are local to the bone. The shoulder flowers mirror each other by the
    /// sign of the last angle, 30 against -30, and the crown flower counts as a RIGHT one, like the
    /// right shoulder's.
    /// </summary>
    static readonly (
        string Name,
        HumanBone Bone,
        Vector3 At,
        Vector3 Turn,
        ZombieRipperFlower.POS_TYPE Side
    )[] Flowers =
    [
        (
            "FlowerLeft",
            HumanBone.LeftShoulder,
            new(0, 0.12f, -0.04f),
            new(-20, 0, 30),
            ZombieRipperFlower.POS_TYPE.LEFT
        ),
        (
            "FlowerRight",
            HumanBone.RightShoulder,
            new(0, 0.12f, -0.04f),
            new(-20, 0, -30),
            ZombieRipperFlower.POS_TYPE.RIGHT
        ),
        ("FlowerCrown", HumanBone.Head, new(0.02f, 0.16f, -0.02f), new(-10, 0, -8), ZombieRipperFlower.POS_TYPE.RIGHT),
    ];

    /// <summary>
    /// Can be called again: the kind is registered once under its path, and later calls load it by
    /// that path but build a new graph and record.
    /// </summary>
    public static ZombieConfigs BuildRecord()
    {
        if (!Assets.IsRegistered(CastPath))
            Assets.Register(CastPath, () => new CharacterKind(CastPath, Look, ZombieClips.Build(ZombieClips.Walker)));
        var kind = Assets.Load<CharacterKind>(CastPath)!;
        var graph = Graph("Zombies/" + Bundle, kind.Clips);
        var record = new ZombieConfigs();
        record.ZombieTemplate = new ZombieTemplate(Info, kind, graph).Build(record);
        // The ragdoll's skeleton takes its height from the model, since this look sets no fixed
        // height of its own.
        record.ZombieSkeletonTemplate = ZombieTemplate.Skeleton(
            "Ragdoll " + ZombieType.Ripper,
            kind.Model(0).Traits.Height
        );
        record.Materials.Add(kind.Model(0).BodyMaterial);
        return record;
    }

    /// <summary>
    /// The normal zombies' graph with the ripper's own crawl in (driven by code) and the flowers' burst as it rises,
    /// and a knock-back to the side of each flower that dies.
    /// </summary>
    public static AnimatorController Graph(string name, IReadOnlyDictionary<string, AnimationClip> clips)
    {
        // The states looked up below, "Start", "Move", "AppearDoor" and the four that can be
        // knocked back, come from this common graph. The lookups assume they exist, so a state
        // renamed there fails here with a null reference.
        var graph = ZombieGraph.Build(name, clips, runner: false);
        graph.Float("KnockbackType").Trigger("Knockback");
        var layer = graph.Layers[0];
        var states = layer.StateMachine;
        var start = states.Find("Start")!;
        var move = states.Find("Move")!;
        var crawl = layer.AddState("RipperCrawlIn", clips["Crawl"]);
        crawl.AddBehaviour(() => new OnRipperCrawlLoop { SpeedCrawl = 0.6f });
        // Taken out and put back at the head of the list, so that for a crawling arrival this
        // transition is considered before those the common graph already gave "Start".
        var toCrawl = start.AddTransition(crawl).If("Appear").EqualTo("AppearType", (int)AppearType.Crawl).Fade(0.05f);
        start.Transitions.Remove(toCrawl);
        start.Transitions.Insert(0, toCrawl);
        var rise = layer.AddState("RipperRise", clips["AppearGround"]);
        // Using nameof keeps the event's text in step when the method on ZombieRipper is renamed.
        rise.AddBehaviour(() => new ZombieAnimatorEvent { EventName = nameof(ZombieRipper.OnSplitAnimEvent) });
        rise.AddBehaviour(() => new OnAppear { timeEnableShadow = 0 });
        // No exit time is given, so the crawl goes on for as long as it takes until "CrawlLoopEnd"
        // is set; the rise that follows ends by its own clip time.
        crawl.AddTransition(rise).If("CrawlLoopEnd").Fade(0.3f);
        rise.AddTransition(move).WithExitTime(0.92f).Fade(0.25f);
        // A ripper that came in another way bursts open on its first steps.
        var door = states.Find("AppearDoor")!;
        door.AddBehaviour(() => new ZombieAnimatorEvent { EventName = nameof(ZombieRipper.OnSplitAnimEvent) });

        var knock = layer.AddState("Knockback", clips["HitBack"]);
        knock.AddBehaviour<OnBehit>();
        // Only these four states can be knocked back; the crawl, the rise and the other arrivals
        // are not listed, so a "Knockback" does not break them off.
        foreach (var from in new[] { "Move", "Wait", "Attack", "AtTarget" })
        {
            // The fluent calls hand back the transition itself, which is then moved to the front
            // so that a knock-back outranks the state's other ways out. "IsDead" bars it, leaving
            // a dying ripper to the graph's death handling.
            var t = states.Find(from)!.AddTransition(knock).If("Knockback").IfNot("IsDead").Fade(0.08f);
            states.Find(from)!.Transitions.Remove(t);
            states.Find(from)!.Transitions.Insert(0, t);
        }
        // The ripper goes back to "Move" whichever state the blow interrupted, so a broken attack
        // is not resumed.
        knock.AddTransition(move).WithExitTime(0.85f).Fade(0.25f);
        return graph;
    }

    /// <summary>
    /// Builds each flower as a holder on the bone, with the stem, the blossom and the withered husk
    /// under it. The blossom is an object of its own because it is the flower's main part, while
    /// the husk must remain when the flower dies.
    /// </summary>
    static void AddFlowers(CharacterBody body, Zombie zombie)
    {
        var ripper = (ZombieRipper)zombie;
        ripper.HPPos = null; // the flowers carry the bars: the body's HP only drops with the last flower
        // May be null; the flowers are then still built, but their colliders are not entered as
        // weak points.
        var table = body.SceneObject.GetComponent<CharacterColliderType>();
        int weakLayer = Layers.NameToLayer("Zombie");
        // The material is white because the colours are given to the mesh builders; stems, petals
        // and husks can so share one material. The core does the reverse, a white mesh under a
        // coloured material.
        var skin = Material.Lit(Vector4.One, name: "Ripper flower");
        skin.SetFloat(ShaderProperty.Smoothness, 0.3f);
        var glow = Material.Lit(new Vector4(0.3f, 0.2f, 0.05f, 1), CoreGlow, "Ripper flower core");
        ripper.WeakPointMultiplyDamage = 1;
        // Starts from an empty list, so the flowers end up in the order of the table, less those
        // whose bone is missing.
        ripper.ListFlowers = [];
        foreach (var (name, boneId, at, turn, side) in Flowers)
        {
            // A body without this bone simply gets one flower fewer.
            var bone = body.Bone(boneId);
            if (bone is null)
                continue;
            var o = new SceneObject(bone.SceneObject.World, name);
            o.Transform.SetParent(bone, false);
            o.Transform.LocalPosition = at;
            o.Transform.LocalRotation = Engine.Maths.EulerAngles.ToQuaternion(turn);
            var stem = new MeshBuilder();
            stem.Cylinder(Vector3.Zero, new(0, 0.22f, 0), 0.035f, 6, 0.025f, true, Stem);
            stem.Box(new(0.05f, 0.1f, 0), new(0.09f, 0.01f, 0.04f), 0, Stem * 1.3f);
            MeshRenderer.Create(o, stem.ToMesh(name + "Stem"), skin);

            var blossom = new SceneObject(o.World, "Blossom");
            blossom.Transform.SetParent(o.Transform, false);
            blossom.Transform.LocalPosition = new Vector3(0, 0.26f, 0);
            var petals = new MeshBuilder();
            const int Count = 7;
            // Seven petals spread evenly round the stem. For i = 0 outward is (1, 0, 0) and across
            // is (0, 0, 1), so the base is 0.12 wide and the tip sits at (0.26, 0.1, 0), lifted a
            // little to form a shallow cup.
            for (int i = 0; i < Count; i++)
            {
                float a = i * MathF.Tau / Count;
                var outward = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                var across = new Vector3(-outward.Z, 0, outward.X);
                var tip = outward * 0.26f + new Vector3(0, 0.1f, 0);
                petals.OrientedTriangle(across * 0.06f, tip, -across * 0.06f, Vector3.UnitY, Petal);
                // The same triangle with its corners in reverse order and its normal down, so the
                // petal can be seen from below, in a darker shade.
                petals.OrientedTriangle(across * 0.06f, -across * 0.06f, tip, -Vector3.UnitY, Petal * 0.7f);
            }
            MeshRenderer.Create(blossom, petals.ToMesh(name + "Petals"), skin).CastShadows = false;
            var core = new MeshBuilder();
            core.Cylinder(Vector3.Zero, new(0, 0.07f, 0), 0.07f, 8, 0.05f, true, Vector4.One);
            var coreObject = new SceneObject(o.World, "Core");
            coreObject.Transform.SetParent(blossom.Transform, false);
            MeshRenderer.Create(coreObject, core.ToMesh(name + "Core"), glow).CastShadows = false;

            // The blossom is a weak point: a shot on it lands whole, a shot elsewhere only scratches a flower.
            if (weakLayer >= 0)
                blossom.Layer = weakLayer;
            // In the blossom's own space the sphere reaches 0.22 from a centre 0.05 up, so it
            // covers the core and most of each petal but not the outermost tips.
            var hit = blossom.AddComponent<SphereCollider>();
            hit.Radius = 0.22f;
            hit.Center = new Vector3(0, 0.05f, 0);
            if (table is not null)
            {
                // The collider goes into both lists: one holds the bare colliders, the other says
                // what kind of hit each stands for.
                table.ListCollider.Add(hit);
                table.CharacterColliderTypes.Add(
                    new CharacterColliderTypeData { Bone = hit, Type = ColliderType.WeakPoint }
                );
            }

            // Hangs from the holder, not the blossom, so hiding or scaling the blossom leaves it
            // alone. It starts inactive and is handed to the flower in ListGOActiveWhenDie.
            var withered = new SceneObject(o.World, "Withered");
            withered.Transform.SetParent(o.Transform, false);
            withered.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
            var husk = new MeshBuilder();
            husk.Cylinder(
                Vector3.Zero,
                new(0.05f, 0.08f, 0),
                0.05f,
                5,
                0.01f,
                true,
                new Vector4(0.25f, 0.18f, 0.1f, 1)
            );
            MeshRenderer.Create(withered, husk.ToMesh(name + "Husk"), skin);
            withered.SetActive(false);

            // A child of the blossom, so the bar's anchor follows the blossom as it moves or
            // grows.
            var hpPos = new SceneObject(o.World, "HPPos");
            hpPos.Transform.SetParent(blossom.Transform, false);
            hpPos.Transform.LocalPosition = new Vector3(0, 0.35f, 0);

            var flower = o.AddComponent<ZombieRipperFlower>();
            flower.TFMainPart = blossom.Transform;
            flower.TFShootingPos = blossom.Transform;
            flower.TFHPPos = hpPos.Transform;
            flower.PosType = side;
            flower.LocalScaleToShow = new Vector3(1.7f);
            flower.LocalScaleMainPart = Vector3.One;
            flower.TotalTimeScale = 0.8f;
            flower.ListGOActiveWhenDie = [withered];
            ripper.ListFlowers.Add(flower);
        }
        // The ripper boss's list keeps the same sequence of voice, spit, death and burst; keep the
        // two alike when adding a sound.
        ripper.My3DAudioClip =
        [
            Kit.Sound.SoundCache.Clip(KindVoices.RipperGurgle, 0),
            Kit.Sound.SoundCache.Clip(KindVoices.RipperSpit, 0),
            Kit.Sound.SoundCache.Clip(KindVoices.RipperDeath, 0),
            Kit.Sound.SoundCache.Clip(KindVoices.FlowerBurst, 0),
        ];
    }
}
