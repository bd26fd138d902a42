using System.Numerics;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Dismemberment;

namespace Corvane.Content.Zombies;

/// <summary>
/// The pooled template of one normal zombie kind. Each instance the pool makes is the next seed's body of the
/// kind, so a wave has no twins: the rig, the skinned body and its typed hit colliders on the root with the
/// animator and the agent, the zombie's logic on a child, a blob shadow, and the cut data of its limbs.
/// </summary>
public sealed class ZombieTemplate(ZombieKindInfo info, CharacterKind kind, AnimatorController graph)
{
    /// <summary>How many different bodies the pool cycles through.</summary>
    const int Bodies = 12;

    int next;

    public Template Build(ZombieConfigs record) =>
        new(info.TemplateName, root => Fill(root, record, (ulong)(next++ % Bodies)));

    void Fill(SceneObject root, ZombieConfigs record, ulong seed)
    {
        var model = kind.Model(seed);
        var body = model.SpawnInto(root);
        var animator = root.AddComponent<Animator>();
        animator.Avatar = Avatar.Standard();
        animator.Controller = graph;

        var agent = root.AddComponent<NavAgent>();
        agent.Speed = info.Speed * (0.92f + 0.16f * (seed % 5) / 4f);
        agent.Radius = 0.32f;
        agent.Height = model.Traits.Height;
        agent.StoppingDistance = 0.2f;
        agent.Acceleration = info.Runner ? 12 : 4;
        agent.AngularSpeed = info.Runner ? 360 : 200;
        agent.AvoidancePriority = 50;
        agent.AreaMask = Game.Battle.ZombieDestinationLimit.ZombieAreaMask; // the dead keep off the hero's fence
        agent.AutoTraverseLinks = false; // the leap and climb states carry the body over links
        agent.Enabled = false;
        var jump = root.AddComponent<JumpMono>();
        jump.Enabled = false;
        var rootMotion = root.AddComponent<AgentRootMotion>();
        rootMotion.Animator = animator;
        rootMotion.Agent = agent;
        var reference = info.Logic switch
        {
            ZombieLogic.Police => root.AddComponent<ZombiePoliceReference>(),
            ZombieLogic.ChiefBoss => root.AddComponent<ZombieChiefBossReference>(),
            _ => root.AddComponent<ZombieReference>(),
        };

        var head = body.Bone(HumanBone.Head)!;
        var hpPos = new SceneObject(root.World, "HPPos").Transform;
        hpPos.SetParent(head, false);
        hpPos.LocalPosition = HeadTop(head, model.Traits.Height);

        var logic = new SceneObject(root.World, "Logic");
        logic.Transform.SetParent(root.Transform, false);
        // Kinds that can lose a leg turn their crawling body toward where they go; the zombie finds it at creation.
        if (
            info.Logic
            is not (ZombieLogic.Jumper or ZombieLogic.EliteJumper or ZombieLogic.Crawler or ZombieLogic.ChiefBoss)
        )
            logic.AddComponent<ZombieCrawlWhenLoseLeg>();
        var zombie = info.Component?.Invoke(logic) ?? AddLogic(logic, body);
        zombie.BoneRoot = body.Skeleton;
        zombie.RuntimeAnimatorControllerRef = graph;
        zombie.Agent = agent;
        zombie.Reference = reference;
        zombie.JumpMonoRef = jump;
        zombie.HPPos = hpPos;
        zombie.Head = head;
        zombie.ZombieDestination = Destination(root, model.Traits.Height);
        zombie.PosEffectBehitHead = head;
        zombie.PercentTriggerBehit = info.PercentTriggerBehit;
        zombie.PercentTriggerStepback = 0.25f;
        zombie.RuntimeZombieConfigs = record;

        // Each life of each pooled body draws its own grime, bruises and blood, so two of one body are not twins. It
        // sits on the body, ahead of the logic, so that the dissolve takes the body's own material as the living one.
        body.Renderer.SceneObject.AddComponent<Game.Shell.Widgets.SceneUtils.ChangeMatProperties>().Renderer =
            body.Renderer;

        var dissolve = logic.AddComponent<DeadDisolvedEffect>();
        dissolve.TargetChangeDead = body.Renderer;
        zombie.DeadDisolvedEffectRef = dissolve;

        zombie.ShadowControllerRef = BlobShadow.AddUnder(root, body, 0.45f);

        AddDismemberment(body, logic, zombie);
        info.Dress?.Invoke(body, zombie);
        AddInteractionZone(root, model.Traits.Height);
    }

    /// <summary>
    /// Where the HP bar's anchor sits on the head: on the top of its hit sphere, the crown as the bullets find it. The
    /// bar rises straight up from there by its own small gap, which grows with the distance to the lens. The anchor turns
    /// with the head, so it stays close over the head's centre: at 0.32 m up the head it stood a hand over the crown
    /// and swung a third of a metre aside as the head bowed into a blow, and at the hero's body the bar hung 40 to
    /// 60 pixels over the street beside the zombie it belonged to.
    /// </summary>
    static Vector3 HeadTop(Transform head, float height)
    {
        if (head.SceneObject.GetComponent<SphereCollider>() is { } sphere)
            return sphere.Center + new Vector3(0, sphere.Radius, 0);
        float scale = height / HumanoidRig.ReferenceHeight; // a world without physics: the same point by the rig
        return new Vector3(0, 0.21f * scale, 0.01f * scale);
    }

    /// <summary>
    /// The zombie's touch on breakable scene objects: a capsule round the body on the "Interaction" layer, which the
    /// obstacles' own triggers (on the "Obstacle" layer) feel; it touches nothing else and blocks nothing.
    /// </summary>
    static void AddInteractionZone(SceneObject root, float height)
    {
        var zone = new SceneObject(root.World, "Interaction");
        zone.Transform.SetParent(root.Transform, false);
        zone.Transform.LocalPosition = new Vector3(0, height / 2, 0);
        int layer = Layers.NameToLayer("Interaction");
        if (layer >= 0)
        {
            zone.Layer = layer;
            int obstacle = Layers.NameToLayer("Obstacle");
            if (PhysicsWorld.Of(root.World) is { } physics)
                for (int other = 0; other < 32; other++)
                    physics.IgnoreLayerCollision(layer, other, other != obstacle);
        }
        var capsule = zone.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = height;
    }

    /// <summary>The kind's zombie class, with the points of its body that the class needs.</summary>
    Zombie AddLogic(SceneObject logic, CharacterBody body)
    {
        switch (info.Logic)
        {
            case ZombieLogic.Spitter or ZombieLogic.EliteSpitter:
                var spitter =
                    info.Logic == ZombieLogic.Spitter
                        ? logic.AddComponent<ZombieSpitter>()
                        : logic.AddComponent<ZombieEliteSpitter>();
                spitter.Mouth = Point("Mouth", body.Bone(HumanBone.Head)!, new Vector3(0, 0.06f, 0.12f));
                spitter.ArrGoBoss = VenomSacs(body, info.Logic == ZombieLogic.EliteSpitter);
                return spitter;
            case ZombieLogic.Jumper or ZombieLogic.EliteJumper:
                var jumper =
                    info.Logic == ZombieLogic.Jumper
                        ? logic.AddComponent<ZombieJumper>()
                        : logic.AddComponent<ZombieEliteJumper>();
                // The movers carry the pooled root, which holds the animator and the body.
                var root = logic.Transform.Parent!.SceneObject;
                jumper.JumperJumpRef = root.AddComponent<Game.Zombies.Jumpers.JumperJump>();
                jumper.JumperRotateToTargetRef = root.AddComponent<Game.Zombies.Jumpers.JumperRotateToTarget>();
                jumper.pelvis = body.Bone(HumanBone.Hips);
                jumper.spline = JumperGaze.Add(root, body);
                if (jumper is ZombieEliteJumper elite)
                    EliteJumperParts.Add(elite, body);
                return jumper;
            case ZombieLogic.Police:
                var police = logic.AddComponent<ZombiePolice>();
                PoliceParts.Add(police, body);
                if (logic.Transform.Parent!.SceneObject.GetComponent<ZombiePoliceReference>() is { } relay)
                    relay.ZombiePolice = police;
                return police;
            case ZombieLogic.Crawler:
                var crawler = logic.AddComponent<ZombieCrawler>();
                var animated = logic.Transform.Parent!.SceneObject;
                crawler.CrawlerJumpRef = animated.AddComponent<CrawlerJump>();
                crawler.CrawlerJumpRef.Enabled = false;
                crawler.pelvis = body.Bone(HumanBone.Hips);
                return crawler;
            case ZombieLogic.Elite:
                return logic.AddComponent<ZombieElite>();
            case ZombieLogic.Hazmat:
                var hazmat = logic.AddComponent<ZombieHazmat>();
                hazmat.Oxygen = Point("Oxygen", body.Bone(HumanBone.Chest)!, new Vector3(0, 0, -0.22f));
                // The tank bursts out of its top and backward, away from the body.
                hazmat.TfEffectExplosion = Point("EffectExplosion", hazmat.Oxygen, new Vector3(0, 0.12f, -0.08f));
                hazmat.TfEffectExplosion.LocalRotation = Engine.Maths.EulerAngles.ToQuaternion(-30, 180, 0);
                return hazmat;
            default:
                return logic.AddComponent<Zombie>();
        }
    }

    /// <summary>The point in front of the body at its waist that those who come for it make for.</summary>
    public static Transform Destination(SceneObject root, float height)
    {
        var point = new SceneObject(root.World, "ZombieDestination").Transform;
        point.SetParent(root.Transform, false);
        point.LocalPosition = new Vector3(0, height * 0.5f, 0.5f);
        return point;
    }

    static readonly Lazy<Material> VenomSac = new(() =>
    {
        var m = Material.Lit(new Vector4(0.3f, 0.55f, 0.12f, 1), new Vector4(0.18f, 0.5f, 0.04f, 1), "Venom sac");
        m.SetFloat(ShaderProperty.Smoothness, 0.8f);
        return m;
    });

    static readonly Lazy<Material> VioletSac = new(() =>
    {
        var m = Material.Lit(new Vector4(0.45f, 0.2f, 0.6f, 1), new Vector4(0.35f, 0.1f, 0.6f, 1), "Violet sac");
        m.SetFloat(ShaderProperty.Smoothness, 0.8f);
        return m;
    });

    /// <summary>
    /// The swollen venom sacs on the back and shoulders that only a boss-class spitter grows; hidden until its
    /// set-up shows them.
    /// </summary>
    static SceneObject[] VenomSacs(CharacterBody body, bool violet)
    {
        var chest = body.Bone(HumanBone.Chest)!;
        (Vector3 at, Vector3 size)[] sacs =
        [
            (new Vector3(0, 0.1f, -0.17f), new Vector3(0.16f, 0.14f, 0.12f)),
            (new Vector3(-0.13f, 0.2f, -0.1f), new Vector3(0.1f, 0.09f, 0.09f)),
            (new Vector3(0.14f, 0.17f, -0.11f), new Vector3(0.11f, 0.1f, 0.09f)),
            (new Vector3(0.05f, -0.06f, -0.16f), new Vector3(0.08f, 0.07f, 0.07f)),
        ];
        var parts = new SceneObject[sacs.Length];
        for (int i = 0; i < sacs.Length; i++)
        {
            var sac = new SceneObject(chest.SceneObject.World, "VenomSac" + i);
            sac.Transform.SetParent(chest, false);
            sac.Transform.LocalPosition = sacs[i].at;
            sac.Transform.LocalScale = sacs[i].size;
            MeshRenderer.Create(sac, EliteJumperParts.BallMesh.Value, (violet ? VioletSac : VenomSac).Value);
            sac.SetActive(false);
            parts[i] = sac;
        }
        return parts;
    }

    static Transform Point(string name, Transform bone, Vector3 local)
    {
        var point = new SceneObject(bone.SceneObject.World, name).Transform;
        point.SetParent(bone, false);
        point.LocalPosition = local;
        return point;
    }

    static void AddDismemberment(CharacterBody body, SceneObject logic, Zombie zombie)
    {
        var cutter = body.Renderer.SceneObject.AddComponent<ZombieQXDismemberment>();
        cutter.skinnedMeshRenderer = body.Renderer;
        foreach (var cut in body.Cuts)
        {
            var bone = body.Bone(cut.Bone);
            var collider = bone?.SceneObject.GetComponent<Collider>();
            if (bone is null || collider is null || !Enum.TryParse<DismembermentPartType>(cut.Part, out var type))
                continue;
            cutter.partData.Add(
                new Dismemberment.PartData
                {
                    faces = [.. cut.Faces],
                    anchors = [.. cut.Anchors],
                    groupIndex = cut.Group,
                    collider = collider,
                    boneName = cut.BoneName,
                }
            );
            if (bone.SceneObject.GetComponent<DismembermentPart>() is null)
            {
                var part = bone.SceneObject.AddComponent<DismembermentPart>();
                part.PartType = type;
                part.direction = DismembermentPartDirection.y;
            }
        }
        // The pieces fall through the living as the dead do (a walker's legs, which follow their clips, kicked a leg
        // that lay at his feet down through the street), and through the dead and one another as well: the pieces of
        // one cut start inside one another and inside the falling body, which threw them ten metres and more.
        int pieces = Layers.NameToLayer(GameLayers.CutPieces);
        if (pieces >= 0 && PhysicsWorld.Of(logic.World) is { } physics)
            foreach (
                var other in ZombieAssets
                    .RagdollPassesThrough.Append(ZombieAssets.RagdollLayer)
                    .Append(GameLayers.CutPieces)
            )
                if (Layers.NameToLayer(other) is var o and >= 0)
                    physics.IgnoreLayerCollision(pieces, o);
        var controller = logic.AddComponent<ZombieQXDismembermentController>();
        controller.ListDismemberments = [cutter];
        controller.DismembermentAllowDropPart = cutter;
        zombie.DismembermentController = controller;
        var blood = logic.AddComponent<DismembermentEffectsController>();
        blood.Zombie = zombie;
        zombie.DismembermentEffectsController = blood;
    }

    /// <summary>The ragdoll skeleton of the kind: bone names as the bodies', bodies and joints held until linked.</summary>
    public static Template Skeleton(string name, float height) =>
        new(
            name,
            root =>
            {
                var skeleton = HumanoidRig.Build(root.Transform, height, withFace: false);
                var ragdoll = new RagdollBuilder { TotalMass = 65 }.Build(HumanoidRig.Map(skeleton));
                int layer = Layers.NameToLayer(ZombieAssets.RagdollLayer);
                foreach (var rb in ragdoll.Bodies)
                {
                    rb.IsKinematic = true;
                    rb.DetectCollisions = false;
                    if (layer >= 0)
                        rb.SceneObject.Layer = layer;
                }
                if (layer >= 0 && PhysicsWorld.Of(root.World) is { } physics)
                    foreach (var other in ZombieAssets.RagdollPassesThrough)
                        if (Layers.NameToLayer(other) is var o and >= 0)
                            physics.IgnoreLayerCollision(layer, o);
                var syncer = root.AddComponent<RagdollSyncer>();
                syncer.root = skeleton;
            }
        );
}
