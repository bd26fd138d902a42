using System.Numerics;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Shared;
using Corvane.Content.Zombies;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Assets;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Zombies;

namespace Corvane.Content.Workers;

/// <summary>
/// The workers and their item boxes as content, each registered as "Workers/" + its bundle name: the five worker
/// kinds (a body per seed, the shared clips and graph, the agent, the HP bar anchor and a blob shadow) and the
/// wooden and metal boxes they carry.
/// </summary>
public static class WorkerAssets
{
    public const string Folder = "Workers/";

    /// <summary>One worker kind: its type, bundle, look and walking speed (metres per second).</summary>
    public sealed record Kind(NPCType Type, string Bundle, Look Look, float Speed)
    {
        public string RecordPath => Folder + Bundle;
        public string CastPath => "Characters/Worker/" + Type;
    }

    public static readonly IReadOnlyList<Kind> Kinds =
    [
        new(NPCType.Man01, "npc_man01", WorkerLooks.Foreman, 2.2f),
        new(NPCType.Man02, "npc_man02", WorkerLooks.Mechanic, 2.4f),
        new(NPCType.Woman01, "npc_woman01", WorkerLooks.Clerk, 2.3f),
        new(NPCType.Woman02, "npc_woman02", WorkerLooks.Nurse, 2.3f),
        new(NPCType.Scarlet, "npc_scarlet", WorkerLooks.Scarlet, 2.6f),
    ];

    /// <summary>The boxes: their kind, bundle and look.</summary>
    public static readonly IReadOnlyList<(NPCItemBoxType Type, string Bundle)> Boxes =
    [
        (NPCItemBoxType.WoodenBox, "npc_box_wooden"),
        (NPCItemBoxType.MetalBox, "npc_box_metal"),
    ];

    /// <summary>How many different bodies each kind's pool cycles through.</summary>
    const int Bodies = 4;

    static readonly Lazy<IReadOnlyDictionary<string, Engine.Animation.Clips.AnimationClip>> clips = new(
        WorkerClips.Build
    );
    static readonly Lazy<AnimatorController> graph = new(() => WorkerGraph.Build("Workers/Worker", clips.Value));

    /// <summary>Registers the kinds, their bodies and the boxes; a second call does nothing.</summary>
    public static void Register()
    {
        if (Assets.IsRegistered(Kinds[0].RecordPath))
            return;
        foreach (var kind in Kinds)
        {
            Assets.Register(kind.CastPath, () => new CharacterKind(kind.CastPath, kind.Look, clips.Value));
            Assets.Register(kind.RecordPath, () => BuildRecord(kind));
        }
        foreach (var (type, bundle) in Boxes)
            Assets.Register(Folder + bundle, () => BoxAssets.BuildRecord(type));
    }

    static NPCConfigs BuildRecord(Kind info)
    {
        var kind =
            Assets.Load<CharacterKind>(info.CastPath)
            ?? throw new InvalidOperationException($"No character at {info.CastPath}.");
        int next = 0;
        var record = new NPCConfigs();
        record.NPCTemplate = new Template(
            "Worker " + info.Type,
            root => Fill(root, info, kind, (ulong)(next++ % Bodies))
        );
        return record;
    }

    static void Fill(SceneObject root, Kind info, CharacterKind kind, ulong seed)
    {
        var model = kind.Model(seed);
        var body = model.SpawnInto(root);
        var animator = root.AddComponent<Animator>();
        animator.Avatar = Avatar.Standard();
        animator.Controller = graph.Value;

        var agent = root.AddComponent<NavAgent>();
        agent.Speed = info.Speed;
        agent.Radius = 0.3f;
        agent.Height = model.Traits.Height;
        agent.StoppingDistance = 0.05f;
        agent.Acceleration = 10;
        agent.AngularSpeed = 360;
        agent.AvoidancePriority = 30; // zombies step round a worker, not the other way
        agent.Enabled = false;

        var head = body.Bone(HumanBone.Head)!;
        var hpPos = new SceneObject(root.World, "HPPos").Transform;
        hpPos.SetParent(head, false);
        hpPos.LocalPosition = new Vector3(0, 0.34f, 0);

        var npc = root.AddComponent<NPC>();
        npc.AnimatorRef = animator;
        npc.Agent = agent;
        npc.HPPos = hpPos;
        npc.Head = head;
        npc.GenderRef = info.Look.Sex == Sex.Female ? Gender.Female : Gender.Male;
        npc.TargetType = GunnerTargetType.Target;

        var dissolve = root.AddComponent<DeadDisolvedEffect>();
        dissolve.TargetChangeDead = body.Renderer;
        npc.DeadDisolvedEffectRef = dissolve;

        npc.ShadowControllerRef = BlobShadow.AddUnder(root, body, 0.42f);
        // Where a zombie that goes for the worker stops: on the ground an arm's length ahead.
        var destination = new SceneObject(root.World, "ZombieDestination").Transform;
        destination.SetParent(root.Transform, false);
        destination.LocalPosition = new Vector3(0, 0, 0.9f);
        npc.ZombieDestination = destination;
        root.Layer = Layers.NameToLayer(info.Look.Layer);
    }
}
