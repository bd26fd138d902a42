/*
 * Checks the generated bodies from their traits and mesh through to the fallen ragdoll.
 * BodyTraits.Resolve turns a look and a seed into the visible choices, BodyBuilder.Build makes the
 * model with its mesh and cut data, and Spawn puts that model into a world with bones, colliders
 * and a ragdoll. The tests enter at the stage they need and often sweep a range of seeds, because
 * the seed varies the body. Those that spawn a body install physics in the world first.
 */
using System.Numerics;
using Corvane.Content.Characters;
using Corvane.Content.Kit.Characters;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Physics;
using Corvane.Game.Zombies;
using static Corvane.Game.Zombies.CharacterColliderTypeData;

namespace Corvane.Content.Tests.Characters;

public class BodyTests
{
    /// <summary>
    /// The theory passes names, so each case is a plain string in the test results. LookNamed turns
    /// the name back into the look.
    /// </summary>
    public static TheoryData<string> CastLooks =>
        new()
        {
            nameof(Looks.HeroMale),
            nameof(Looks.HeroFemale),
            nameof(Looks.Walker),
            nameof(Looks.WalkerFemale),
            nameof(Looks.Runner),
            nameof(Looks.RunnerFemale),
        };

    /// <summary>
    /// Finds a public static field of Looks by reflection. A name that is not such a field makes
    /// GetField return null, and the call then throws.
    /// </summary>
    static Look LookNamed(string name) => (Look)typeof(Looks).GetField(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(CastLooks))]
    public void EveryBodyIsOneSkinnedMeshInTheTriangleBudgetWithSoundWeights(string lookName)
    {
        var look = LookNamed(lookName);
        for (ulong seed = 1; seed <= 12; seed++)
        {
            var mesh = BodyBuilder.Build(look, seed).Mesh;
            Assert.InRange(mesh.TriangleCount, 1200, 2500);
            Assert.True(mesh.IsSkinned);
            Assert.Equal(BodyRig.Bones.Count, mesh.BindPoses!.Length);
            foreach (var w in mesh.BoneWeights!)
            {
                // The sum is compared at three decimals. In linear skinning, weights that add up
                // to less than 1 would pull a vertex towards the origin, and more than 1 would
                // push it away.
                Assert.Equal(1, w.Weight0 + w.Weight1 + w.Weight2 + w.Weight3, 3);
                Assert.InRange(w.Index0, 0, BodyRig.Bones.Count - 1);
                Assert.InRange(w.Index1, 0, BodyRig.Bones.Count - 1);
            }
            foreach (var p in mesh.Positions)
            {
                Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z));
                Assert.True(p.Y >= 0, "nothing of the body is below the soles");
            }
            var size = mesh.Bounds.Size;
            // The range leaves room for hair and for the height the seed gives: a look of 1.8 may
            // reach between 1.53 and about 2.02.
            Assert.InRange(mesh.Bounds.Max.Y, look.Height * 0.85f, look.Height * 1.12f);
            // The upper limit works out as the look's height plus 0.1, so 1.9 for a look of 1.8,
            // since an arm span is close to the body's height.
            Assert.InRange(size.X, 1.4f, 1.8f * look.Height / 1.8f + 0.1f); // the T-pose's arm span
            foreach (var c in mesh.Colors!)
                Assert.True(c.X is >= 0 and <= 1 && c.Y is >= 0 and <= 1 && c.Z is >= 0 and <= 1);
        }
    }

    [Fact]
    public void ASeedGivesTheSameBodyAndACrowdHasNoTwins()
    {
        var a = BodyBuilder.Build(Looks.Walker, 42).Mesh;
        var b = BodyBuilder.Build(Looks.Walker, 42).Mesh;
        // The arrays come from two separate builds and are compared element by element, so the
        // same seed must repeat the exact floats and the order of the vertices as well as the
        // shape.
        Assert.Equal(a.Positions, b.Positions);
        Assert.Equal(a.Colors, b.Colors);
        Assert.Equal(a.Indices, b.Indices);

        var seen = new HashSet<string>();
        for (ulong seed = 1; seed <= 15; seed++)
        {
            var t = BodyTraits.Resolve(Looks.Walker, seed);
            // Two figures that share every visible choice would read as twins in a wave.
            string key =
                $"{t.Outfit.Top}|{t.Outfit.Bottom}|{t.Hair}|{t.HairColour}|{MathF.Round(t.Height, 2)}|{MathF.Round(t.Bulk, 1)}";
            // Add returns false for a key already present. Height is rounded to hundredths and
            // bulk to tenths, so differences too small to see do not count: heights of 1.797 and
            // 1.803 are the same here.
            Assert.True(seen.Add(key), $"seed {seed} repeats an earlier walker");
        }
    }

    // Dead flesh is pale: a dead man dressed in a pale tone, bald or in shorts, read in the night street and in the
    // last kill's close-up as a blank white mannequin. Every dead body wears at least one tone well darker than its
    // skin, so its clothes and its flesh part.
    [Theory]
    [InlineData("Walker")]
    [InlineData("WalkerFemale")]
    [InlineData("Runner")]
    [InlineData("RunnerFemale")]
    public void EveryDeadBodyWearsAToneThatPartsFromItsFlesh(string kind)
    {
        // The last arm takes every other name, so a new kind added to the rows needs its own arm,
        // or it would be tested as RunnerFemale.
        var look = kind switch
        {
            "Walker" => Looks.Walker,
            "WalkerFemale" => Looks.WalkerFemale,
            "Runner" => Looks.Runner,
            _ => Looks.RunnerFemale,
        };
        // Weighs the channels by the Rec. 709 luma coefficients, in which green counts most, and
        // ignores alpha.
        static float Luma(Vector4 c) => 0.2126f * c.X + 0.7152f * c.Y + 0.0722f * c.Z;
        var pale = new List<ulong>();
        for (ulong seed = 0; seed < 2000; seed++)
        {
            var t = BodyTraits.Resolve(look, seed);
            float skin = Luma(t.Skin);
            // Shorts leave the legs bare, so they count as skin and the top alone must be dark.
            // With skin at 0.6 the limit is 0.45: a top of 0.5 over shorts is pale, while the same
            // top over trousers of 0.3 passes.
            float darkest = MathF.Min(Luma(t.Outfit.Top), t.Outfit.Shorts ? skin : Luma(t.Outfit.Bottom));
            if (darkest > skin * 0.75f)
                pale.Add(seed);
        }
        // Pale seeds are collected over the whole sweep, so a failure reports how many there are
        // and gives the first five to look at.
        Assert.True(
            pale.Count == 0,
            $"{pale.Count} of 2000 {kind}s all pale, as seed {string.Join(", ", pale.Take(5))}"
        );
    }

    [Fact]
    public void KindsOfOneWaveDressTheSameSeedDifferently()
    {
        var walkers = new CharacterKind(
            "Walker",
            Looks.Walker,
            new Dictionary<string, Corvane.Engine.Animation.Clips.AnimationClip>()
        );
        // This kind uses the walker's look on purpose. The two kinds differ only in their name, so
        // a difference in dress for the same seed has to come from that name.
        var runners = new CharacterKind(
            "Runner",
            Looks.Walker,
            new Dictionary<string, Corvane.Engine.Animation.Clips.AnimationClip>()
        );
        int same = 0;
        for (ulong seed = 0; seed < 8; seed++)
            if (walkers.Model(seed).Traits.Outfit == runners.Model(seed).Traits.Outfit)
                same++;
        // One match in eight is allowed, because two independent choices can still agree by
        // chance.
        Assert.True(same <= 1, $"{same} of 8 seeds dress both kinds alike");
        // A kind keeps the model it built for a seed and hands out the same object when asked
        // again.
        Assert.Same(walkers.Model(3), walkers.Model(3));
    }

    [Fact]
    public void EyesGlowOnlyOnTheDead()
    {
        // Submesh 1 holds the glowing eyes. It exists for the living too but has no indices there,
        // so code may address it on either kind of body.
        Assert.Equal(0, BodyBuilder.Build(Looks.HeroMale, 1).Mesh.SubMeshes[1].IndexCount);
        Assert.True(BodyBuilder.Build(Looks.Walker, 1).Mesh.SubMeshes[1].IndexCount > 0);
    }

    /// <summary>
    /// Lists each severable part with the bone it is cut at and its group. Both cuts of one limb
    /// share a group, and the head has a group to itself.
    /// </summary>
    static readonly (string Part, HumanBone Bone, int Group)[] ExpectedCuts =
    [
        ("Head", HumanBone.Head, 0),
        ("LeftArmUpper", HumanBone.LeftUpperArm, 1),
        ("LeftArmBelow", HumanBone.LeftLowerArm, 1),
        ("RightArmUpper", HumanBone.RightUpperArm, 2),
        ("RightArmBelow", HumanBone.RightLowerArm, 2),
        ("LeftLegUpper", HumanBone.LeftUpperLeg, 3),
        ("LeftLegBelow", HumanBone.LeftLowerLeg, 3),
        ("RightLegUpper", HumanBone.RightUpperLeg, 4),
        ("RightLegBelow", HumanBone.RightLowerLeg, 4),
    ];

    [Fact]
    public void CutDataNamesEachSeverablePartWithItsFacesAndAJointRing()
    {
        var model = BodyBuilder.Build(Looks.Walker, 5);
        var mesh = model.Mesh;
        int bodyIndices = mesh.SubMeshes[0].IndexCount;
        // Both lists are sorted, so the order of the cuts is free, but a missing, extra or
        // repeated part fails.
        Assert.Equal(ExpectedCuts.Select(c => c.Part).Order(), model.Cuts.Select(c => c.Part).Order());
        foreach (var (part, bone, group) in ExpectedCuts)
        {
            var cut = model.Cuts.Single(c => c.Part == part);
            Assert.Equal(bone, cut.Bone);
            Assert.Equal(group, cut.Group);
            Assert.NotEmpty(cut.Faces);
            // A face is stored as the offset of its first index, so 6 stands for the triangle at
            // indices 6, 7 and 8. It must be a multiple of three and lie within the body's
            // submesh.
            Assert.All(cut.Faces, f => Assert.True(f % 3 == 0 && f < bodyIndices));
            Assert.True(cut.Anchors.Length >= 8);
            // The anchor ring lies round the joint: every anchor is close to the ring's centre.
            float reach = model.RadiusAt(bone) * 2.6f + 0.05f;
            // Anchors are vertex numbers. The permitted reach grows with the joint: a radius of
            // 0.05 allows 0.05 * 2.6 + 0.05 = 0.18 from the centre.
            Assert.All(
                cut.Anchors,
                v => Assert.True(Vector3.Distance(mesh.Positions[v], cut.Centre) < reach, $"{part} anchor {v}")
            );
        }
        // A cut at the shoulder takes the forearm with it, never the other way round.
        var upper = model.Cuts.Single(c => c.Part == "LeftArmUpper").Faces.ToHashSet();
        var lower = model.Cuts.Single(c => c.Part == "LeftArmBelow").Faces;
        // The expected subset comes first: every face of the lower cut must also be in the upper
        // one.
        Assert.Superset(lower.ToHashSet(), upper);
        // The head's faces ride on the head (face, hair, eyes), not on the body below the neck ring.
        var head = model.Cuts.Single(c => c.Part == "Head");
        int[] onHead =
        [
            BodyRig.Index(HumanBone.Head),
            BodyRig.Index(HumanBone.LeftEye),
            BodyRig.Index(HumanBone.RightEye),
            BodyRig.Index(HumanBone.Neck),
        ];
        // Looks at the first vertex of each face and the first bone in its weights. The neck is
        // accepted because faces at the cut ring can be bound to it.
        Assert.All(head.Faces, f => Assert.Contains(mesh.BoneWeights![mesh.Indices[f]].Index0, onHead));
    }

    [Fact]
    public void ASpawnedBodyHasTypedCollidersOnItsBonesOnItsLayer()
    {
        // The layer is named before the body is spawned, as the colliders are expected to land on
        // layer 9 below.
        Layers.SetName(9, "Zombie");
        var world = new Corvane.Engine.Scenes.World();
        world.MakeCurrent();
        PhysicsModule.Install(world);
        var body = BodyBuilder.Build(Looks.Walker, 3).Spawn(world, "Walker");

        HumanBone[] typed =
        [
            HumanBone.Hips,
            HumanBone.Chest,
            HumanBone.Head,
            HumanBone.LeftUpperArm,
            HumanBone.LeftLowerArm,
            HumanBone.RightUpperArm,
            HumanBone.RightLowerArm,
            HumanBone.LeftUpperLeg,
            HumanBone.LeftLowerLeg,
            HumanBone.RightUpperLeg,
            HumanBone.RightLowerLeg,
        ];
        // The sorted lists must match exactly, so a collider on any further bone fails, as does a
        // second one on the same bone.
        Assert.Equal(typed.Order(), body.Colliders.Select(c => c.Bone).Order());
        foreach (var c in body.Colliders)
        {
            Assert.Same(body.Bone(c.Bone)!.SceneObject, c.Collider.SceneObject);
            Assert.Equal(9, c.Collider.SceneObject.Layer);
            // BoneOf must lead from the collider back to the bone it was listed under.
            Assert.Equal(c.Bone, body.BoneOf(c.Collider));
        }
        // The hit table on the model's root types each collider as the damage rule expects.
        var table = body.SceneObject.GetComponent<CharacterColliderType>()!;
        Assert.Equal(body.Colliders.Count, table.ListCollider.Count);
        foreach (var c in body.Colliders)
            Assert.Equal(BodyCollider.TypeOf(c.Bone), table.GetTypeOfCollider(c.Collider));
        // The loop above compares the table with TypeOf, so a wrong answer given by both would
        // pass there. The head and the hips are therefore checked against fixed types as well.
        Assert.Equal(
            ColliderType.Head,
            table.GetTypeOfCollider(body.Bone(HumanBone.Head)!.SceneObject.GetComponent<Collider>()!)
        );
        Assert.Equal(
            ColliderType.BodyDown,
            table.GetTypeOfCollider(body.Bone(HumanBone.Hips)!.SceneObject.GetComponent<Collider>()!)
        );
        // Eleven colliders need eleven different types, so no two parts of the body share one.
        Assert.Equal(11, table.CharacterColliderTypes.Select(t => t.Type).Distinct().Count());
        Assert.DoesNotContain(ColliderType.None, table.CharacterColliderTypes.Select(t => t.Type));
        // Hit effects find their point on the chest by name.
        var hitPoint = body.Bone(HumanBone.Chest)!.Find(CharacterModel.HitEffectPointName);
        Assert.NotNull(hitPoint);
        Assert.NotNull(body.Ragdoll);
        // The ragdoll stays kinematic after spawning, so physics does not move the bones until
        // GoLimp is called.
        Assert.True(body.Ragdoll!.IsKinematic);
        // The head collider covers the lofted head, not the neck: its centre sits between chin and crown.
        var head = body.Colliders.Single(c => c.Bone == HumanBone.Head).Collider;
        float centre = (head.Bounds.Min.Y + head.Bounds.Max.Y) / 2;
        // The centre is taken as a fraction of the seed's own height, not the look's: for a body
        // of 1.8 it must lie between 1.62 and about 1.75.
        Assert.InRange(centre / body.Model.Traits.Height, 0.9f, 0.97f);
        Assert.Equal(body.Model.Mesh, body.Renderer.SharedMesh);
        Assert.Equal(BodyRig.Bones.Count, body.Renderer.Bones.Length);
    }

    [Fact]
    public void TheRagdollFallsAndSettlesWithoutFlyingApart()
    {
        var world = new Corvane.Engine.Scenes.World();
        world.MakeCurrent();
        PhysicsModule.Install(world);
        var ground = new Corvane.Engine.Scenes.SceneObject(world, "Ground");
        // The box is 1 high and centred at -0.5, which puts its top at y = 0, level with the
        // soles.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(20, 1, 20);
        var body = BodyBuilder.Build(Looks.Runner, 8).Spawn(world, "Runner");
        body.Ragdoll!.GoLimp();
        // 180 ticks of 1/60 s give the body three seconds to fall and come to rest.
        for (int i = 0; i < 180; i++)
            world.Tick(1 / 60.0);

        var hips = body.Bone(HumanBone.Hips)!.Position;
        Assert.InRange(hips.Y, 0.02f, 0.5f);
        foreach (var bone in BodyRig.Bones)
        {
            var p = body.Bone(bone)!.Position;
            // One NaN or infinite component makes the sum non-finite too, so a single check covers
            // all three.
            Assert.True(float.IsFinite(p.X + p.Y + p.Z));
            Assert.True(Vector3.Distance(p, hips) < 1.2f, $"{bone} came away from the body");
        }
    }

    /// <summary>
    /// Long hair falls behind the neck and onto the upper back, never into them: each point of its sheet below the
    /// skull lies behind every point of the neck and shoulders beside it. The hair's points are those the bald copy
    /// of the look lacks; the trunk's, the bald copy's points that the neck and chest carry.
    /// </summary>
    [Theory]
    [InlineData("doctor")]
    [InlineData("Reyes")]
    [InlineData("woodsman")]
    public void LongHairLiesBehindTheNeckAndShoulders(string who)
    {
        // The props are cleared for both builds, so they add no points to the trunk and the hair
        // is what tells the two meshes apart.
        var look = who switch
        {
            "doctor" => Corvane.Content.Screens.Story.StoryCast.Speakers["Haldane"],
            "Reyes" => RegionHeroLooks.ReyesLook,
            _ => HeroSkinLooks.Woodsman,
        } with
        {
            Head = Prop.None,
            Back = Prop.None,
            Chest = Prop.None,
        };
        var mesh = BodyBuilder.Build(look, 1).Mesh;
        var bald = BodyBuilder.Build(look with { Hair = HairStyle.Bald }, 1).Mesh;
        // Points are matched by exact value, which works because both builds use the same seed and
        // differ only in hair. A body point that moved even slightly between them would be counted
        // as hair.
        var baldPoints = bald.Positions.ToHashSet();
        int[] trunkBones =
        [
            BodyRig.Index(HumanBone.Chest),
            BodyRig.Index(HumanBone.UpperChest),
            BodyRig.Index(HumanBone.Neck),
        ];
        var trunk = bald.Positions.Where((_, i) => trunkBones.Contains(bald.BoneWeights![i].Index0)).ToArray();
        // The limits below are written for a figure 1.8 tall and scaled by this: at a height of
        // 1.62 the factor is 0.9 and the hair limit of 1.555 becomes about 1.4.
        float s = look.Height / 1.8f;
        var sheet = mesh
            .Positions.Where(p => !baldPoints.Contains(p) && p.Y < 1.555f * s && p.Z < -0.01f * s)
            .ToArray();
        Assert.NotEmpty(sheet);
        // A trunk point is compared only if it lies beside the hair point, within 0.012 in height
        // and 0.015 sideways before scaling. The back faces negative Z, so the trunk's Z has to be
        // the larger one.
        foreach (var h in sheet)
        foreach (var t in trunk)
            if (MathF.Abs(t.Y - h.Y) < 0.012f * s && MathF.Abs(t.X - h.X) < 0.015f * s)
                Assert.True(t.Z > h.Z, $"{who}: the hair at {h} lies inside the body, whose back is at {t}");
    }
}
