using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Physics;

public class RagdollTests
{
    [Fact]
    public void BuilderMakesElevenKinematicBodiesWithTenJointsSizedFromTheBones()
    {
        var s = new PhysicsScene();
        var skeleton = new TestSkeleton(s.World, Vector3.Zero);
        var ragdoll = new RagdollBuilder { TotalMass = 60 }.Build(skeleton.Bones);

        Assert.Equal(11, ragdoll.Bodies.Count);
        Assert.Equal(10, ragdoll.Joints.Count);
        Assert.All(ragdoll.Bodies, b => Assert.True(b.IsKinematic));
        Assert.Equal(60, ragdoll.Bodies.Sum(b => b.Mass), 0);
        Assert.Same(skeleton["Head"].SceneObject.GetComponent<Rigidbody>(), ragdoll.GetBody("Head"));
        Assert.Null(ragdoll.GetBody("Tail"));
        var forearm = skeleton["LeftLowerArm"].SceneObject.GetComponent<CapsuleCollider>()!;
        Assert.Equal(CapsuleAxis.X, forearm.Axis);
        Assert.Equal(0.25f, forearm.Height, 3);
        Assert.Throws<ArgumentException>(() => new RagdollBuilder().Build(new Dictionary<string, Transform>()));
    }

    [Fact]
    public void ARayHitsTheNamedBoneWhereTheAnimationPutsIt()
    {
        Layers.SetName(8, "Zombie");
        var s = new PhysicsScene();
        var skeleton = new TestSkeleton(s.World, new Vector3(0, 0, 5));
        foreach (var bone in skeleton.Bones.Values)
            bone.SceneObject.Layer = 8;
        new RagdollBuilder().Build(skeleton.Bones);
        int zombies = LayerMask.GetMask("Zombie");

        // Arms hang out sideways in the bind pose: the left forearm is at x = -0.6, shoulder height.
        Assert.True(s.Physics.Raycast(new Vector3(-0.6f, 1.55f, 0), Vector3.UnitZ, out var hit, 20, zombies));
        Assert.Equal("LeftLowerArm", hit.Collider!.Transform.Name);
        Assert.Same(hit.Collider.AttachedRigidbody, hit.Rigidbody);

        // Lower the arm along the body: the same ray now misses the arm and the forearm is found lower down.
        skeleton["LeftUpperArm"].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        Assert.False(s.Physics.Raycast(new Vector3(-0.6f, 1.55f, 0), Vector3.UnitZ, out _, 20, zombies));
        Assert.True(s.Physics.Raycast(new Vector3(-0.2f, 1.05f, 0), Vector3.UnitZ, out hit, 20, zombies));
        Assert.Equal("LeftLowerArm", hit.Collider!.Transform.Name);
    }

    [Fact]
    public void GoingLimpKeepsTheBonesVelocityFallsAndStaysJointed()
    {
        var s = new PhysicsScene();
        s.Ground();
        var skeleton = new TestSkeleton(s.World, Vector3.Zero);
        var ragdoll = new RagdollBuilder().Build(skeleton.Bones);
        var walk = new Vector3(0, 0, 1.5f);
        for (int i = 0; i < 20; i++)
        {
            skeleton.Animate(i / 50f, walk);
            s.Run(1);
        }
        Assert.Equal(1.5f, ragdoll.GetBody("Hips")!.Velocity.Z, 1);

        ragdoll.GoLimp();
        Assert.False(ragdoll.IsKinematic);
        Assert.Equal(1.5f, ragdoll.GetBody("Hips")!.Velocity.Z, 1);
        var chest = ragdoll.GetBody("Chest")!;
        ragdoll.AddImpulseAt(chest.Transform.Position + new Vector3(0, 0.1f, -0.1f), new Vector3(0, 0, 40));
        s.Run(150);

        var hips = skeleton["Hips"].Position;
        Assert.InRange(hips.Y, 0, 0.45f); // lying on the ground
        Assert.True(hips.Z > 0.5f, $"carried forward, at {hips}");
        // Joints hold: each limb still starts where its parent bone puts it.
        Assert.InRange(
            Vector3.Distance(skeleton["LeftLowerLeg"].Position, skeleton["LeftUpperLeg"].Position),
            0.4f,
            0.5f
        );
        Assert.InRange(Vector3.Distance(skeleton["Head"].Position, skeleton["Chest"].Position), 0.3f, 0.4f);
        foreach (var bone in skeleton.Bones.Values)
            Assert.True(float.IsFinite(bone.Position.Y) && bone.Position.Y > -0.2f, $"{bone.Name} at {bone.Position}");
    }

    [Theory]
    [InlineData("LeftHand", 60)]
    [InlineData("Head", 80)]
    [InlineData("RightLowerLeg", 120)]
    public void AHardBlowToALimpBodyTurnsItsBonesWithoutStretchingThem(string struck, float impulse)
    {
        var s = new PhysicsScene();
        s.Ground();
        var skeleton = new TestSkeleton(s.World, Vector3.Zero);
        var ragdoll = new RagdollBuilder().Build(skeleton.Bones);
        skeleton.Animate(0, Vector3.Zero);
        s.Run(2);
        var rest = skeleton.Bones.ToDictionary(b => b.Key, b => b.Value.LocalPosition);
        ragdoll.GoLimp();
        ragdoll.AddImpulseAt(skeleton[struck].Position, new Vector3(impulse, impulse * 0.5f, -impulse));
        float worst = 0;
        string worstBone = "";
        for (int f = 0; f < 90; f++)
        {
            s.Run(1);
            foreach (var (role, bone) in skeleton.Bones)
            {
                if (role == "Hips")
                    continue;
                float stretch = Vector3.Distance(bone.LocalPosition, rest[role]);
                if (stretch > worst)
                    (worst, worstBone) = (stretch, role);
            }
        }
        Assert.True(worst < 1e-3f, $"{worstBone} moved {worst:0.000} m from its place on its parent bone");
    }
}

public class RestingRagdollTests
{
    sealed class TriggerLog : Behaviour, ITriggerHandler
    {
        public readonly List<string> Entered = [];

        public void OnTriggerEnter(Collider other) => Entered.Add(other.Name);

        public void OnTriggerStay(Collider other) { }

        public void OnTriggerExit(Collider other) { }
    }

    /// <summary>Figures in a row along x, walking along z for <paramref name="steps"/> steps with nothing near them.</summary>
    static List<TestSkeleton> WalkFar(PhysicsScene s, int figures, int steps, Vector3 walk)
    {
        var crowd = new List<TestSkeleton>();
        for (int i = 0; i < figures; i++)
        {
            var skeleton = new TestSkeleton(s.World, new Vector3(i * 3, 0, 0), $"Figure{i}");
            foreach (var bone in skeleton.Bones.Values)
                bone.SceneObject.Layer = 8;
            new RagdollBuilder().Build(skeleton.Bones);
            crowd.Add(skeleton);
        }
        for (int f = 0; f < steps; f++)
        {
            foreach (var skeleton in crowd)
                skeleton.Animate(f / 50f, walk);
            s.Run(1);
        }
        return crowd;
    }

    [Fact]
    public void AWalkingCrowdWithNothingNearCostsTheBroadPhaseNothingAndEveryQueryStillFindsItsBones()
    {
        var s = new PhysicsScene();
        s.Ground();
        // Something dynamic far off, so that bones would be swept if they were anywhere near it.
        s.Ball("Ball", new Vector3(-40, 0.5f, -40));
        var crowd = WalkFar(s, 10, 20, new Vector3(0, 0, 1.5f));
        long updates = s.Physics.BroadPhaseUpdates;
        crowd = WalkFarMore(s, crowd, 150);
        Assert.Equal(updates, s.Physics.BroadPhaseUpdates); // three seconds of walking, no tree work

        // Each kind of question sees figure 4's bones where the animation put them, 4.5 m on.
        var figure = crowd[4];
        var chest = (figure["Chest"].Position + figure["Head"].Position) / 2;
        var forearm = (figure["LeftLowerArm"].Position + figure["LeftHand"].Position) / 2;
        int zombies = 1 << 8;
        // Where the figure stood at its first step there is nothing to hit, though its bones were last placed there.
        var before = chest with
        {
            Z = 0.03f,
        };
        Assert.False(s.Physics.Raycast(before - new Vector3(1.4f, 0, 0), Vector3.UnitX, out _, 2.8f, zombies));
        Assert.Equal(0, s.Physics.OverlapSphere(before, 0.3f, new Collider[4], zombies));
        // Short casts from just in front: a pose left where the figure was would be out of their reach.
        Assert.True(s.Physics.Raycast(chest + new Vector3(0, 0, 1.4f), -Vector3.UnitZ, out var hit, 2, zombies));
        Assert.Same(figure["Chest"], hit.Collider!.Transform);
        Assert.True(s.Physics.SphereCast(chest + new Vector3(0, 0, 1.4f), 0.05f, -Vector3.UnitZ, out hit, 2, zombies));
        Assert.Same(figure["Chest"], hit.Collider!.Transform);
        var found = new Collider[16];
        int n = s.Physics.OverlapSphere(forearm, 0.05f, found, zombies);
        Assert.True(
            found.Take(n).Any(c => c.Transform == figure["LeftLowerArm"]),
            $"{n}: {string.Join(",", found.Take(n).Select(c => c.Name))} at {forearm}"
        );
        var box = new RaycastHit[8];
        n = s.Physics.BoxCastAll(
            chest + new Vector3(0, 20, 0),
            new Vector3(0.05f),
            -Vector3.UnitY,
            box,
            Quaternion.Identity,
            25,
            zombies
        );
        Assert.Contains(box.Take(n), h => h.Collider!.Transform == figure["Chest"]);
        // A question to one collider, and the ragdoll's own nearest body.
        var head = figure["Head"].SceneObject.GetComponent<SphereCollider>()!;
        Assert.True(head.Bounds.Contains(figure["Head"].Position + new Vector3(0, 0.1f, 0)));
        var ragdoll = figure["Hips"].SceneObject.GetComponent<Ragdoll>()!;
        Assert.Same(ragdoll.GetBody("LeftLowerArm"), ragdoll.NearestBody(forearm + new Vector3(-0.05f, 0, 0)));
        // Only the figures those questions came near were brought up: not the crowd.
        Assert.InRange(s.Physics.BroadPhaseUpdates - updates, 1, 2 * 12);
    }

    static List<TestSkeleton> WalkFarMore(PhysicsScene s, List<TestSkeleton> crowd, int steps)
    {
        for (int f = 0; f < steps; f++)
        {
            foreach (var skeleton in crowd)
                skeleton.Animate((20 + f) / 50f, new Vector3(0, 0, 1.5f));
            s.Run(1);
        }
        return crowd;
    }

    [Fact]
    public void AWalkingFigurePushesABallAndEntersATriggerInItsWay()
    {
        var s = new PhysicsScene();
        s.Ground();
        var ball = s.Ball("Ball", new Vector3(0, 0.35f, 3), radius: 0.3f);
        var gate = s.Box("Gate", new Vector3(6, 1, 3), new Vector3(2, 2, 0.2f));
        gate.IsTrigger = true;
        var log = gate.SceneObject.AddComponent<TriggerLog>();
        var figures = WalkFar(s, 3, 20, Vector3.Zero); // figure 0 stands behind the ball, figure 2 behind the gate
        var start = ball.Transform.Position;

        for (int f = 0; f < 150; f++)
        {
            figures[0].Animate(f / 50f, new Vector3(0, 0, 1.5f));
            figures[2].Animate(f / 50f, new Vector3(0, 0, 1.5f));
            s.Run(1);
        }

        Assert.True(
            ball.Transform.Position.Z > start.Z + 0.5f,
            $"the ball was not pushed: at {ball.Transform.Position}"
        );
        Assert.Contains(
            log.Entered,
            name => name is "LeftUpperLeg" or "RightUpperLeg" or "LeftLowerLeg" or "RightLowerLeg" or "Hips" or "Chest"
        );
    }

    [Fact]
    public void ABallDroppedWhereAFigureWalkedAwayFromFallsToTheGround()
    {
        var s = new PhysicsScene();
        s.Ground();
        var figure = WalkFar(s, 1, 150, new Vector3(0, 0, 1.5f))[0];
        Assert.True(figure["Hips"].Position.Z > 4);

        // Its bones were last placed at its first step; the ball must not land on them there.
        var ball = s.Ball("Ball", new Vector3(0, 1.9f, 0.03f), radius: 0.1f);
        s.Run(60);

        Assert.InRange(ball.Transform.Position.Y, 0, 0.2f);
    }

    [Fact]
    public void AShotAlongAFileOfFiguresBringsUpOnlyThoseBeforeItsHit()
    {
        var s = new PhysicsScene();
        s.Ground();
        // Ten figures one behind the other along z, 2 m apart, walking on along it; the first one a little aside.
        var file = new List<TestSkeleton>();
        for (int i = 0; i < 10; i++)
        {
            var skeleton = new TestSkeleton(s.World, new Vector3(i == 0 ? 0.9f : 0, 0, 5 + i * 2), $"Figure{i}");
            foreach (var bone in skeleton.Bones.Values)
                bone.SceneObject.Layer = 8;
            new RagdollBuilder().Build(skeleton.Bones);
            file.Add(skeleton);
        }
        for (int f = 0; f < 60; f++)
        {
            foreach (var skeleton in file)
                skeleton.Animate(f / 50f, new Vector3(0, 0, 1.5f));
            s.Run(1);
        }
        long updates = s.Physics.BroadPhaseUpdates;

        // The first figure stands near the line but not on it: the shot passes it and hits the second's chest.
        var origin = new Vector3(0, 1.45f, 0);
        Assert.True(s.Physics.Raycast(origin, Vector3.UnitZ, out var hit, 100, 1 << 8));
        Assert.Same(file[1]["Chest"], hit.Collider!.Transform);
        Assert.True(s.Physics.SphereCast(origin, 0.05f, Vector3.UnitZ, out hit, 100, 1 << 8));
        Assert.Same(file[1]["Chest"], hit.Collider!.Transform);
        // Only the first two were brought up, and the third, whose bones were last placed before that hit: not the
        // seven behind.
        Assert.InRange(s.Physics.BroadPhaseUpdates - updates, 1, 3 * 11);
        var all = new RaycastHit[32];
        int n = s.Physics.RaycastAll(origin, Vector3.UnitZ, all, 100, 1 << 8);
        Assert.Equal(9, all.Take(n).Select(h => h.Collider!.Transform.Root).Distinct().Count());
    }

    [Fact]
    public void ShotsIntoAWalkingCrowdMeetTheBonesAsTheBroadPhaseWouldWithoutBringingThemUp()
    {
        var s = new PhysicsScene();
        s.Ground();
        s.Ball("Ball", new Vector3(-40, 0.5f, -40));
        var crowd = WalkFarMore(s, WalkFar(s, 6, 20, new Vector3(0, 0, 1.5f)), 100);
        int zombies = 1 << 8;
        // Shots at the chest's box (face on, across an edge, at a corner), the head's sphere and the limbs' capsules,
        // from the front, the side, above and aslant, through the figures in front of the one aimed at.
        var shots = new List<(Vector3 From, Vector3 To)>();
        for (int i = 0; i < crowd.Count; i++)
        {
            var f = crowd[i];
            var chest = (f["Chest"].Position + f["Head"].Position) / 2;
            shots.Add((chest + new Vector3(0, 0, 3), chest));
            shots.Add((chest + new Vector3(-20, 0.02f * i, 0.1f), chest));
            shots.Add((chest + new Vector3(2, 2.5f, 2), chest + new Vector3(0.12f, 0.2f, 0.1f)));
            shots.Add((chest + new Vector3(-1.5f, 3, -2.5f), chest + new Vector3(-0.2f, 0.25f, -0.1f)));
            shots.Add((f["Head"].Position + new Vector3(0.4f, 3, 1), f["Head"].Position));
            shots.Add((f["Head"].Position + new Vector3(-4, 0.3f, -3), f["Head"].Position + new Vector3(0, 0.1f, 0)));
            shots.Add((f["LeftLowerArm"].Position + new Vector3(0.1f, 2, 2), f["LeftHand"].Position));
            shots.Add((f["RightLowerLeg"].Position + new Vector3(3, 0.4f, -1), f["RightLowerLeg"].Position));
            shots.Add((f["LeftUpperLeg"].Position + new Vector3(0, 0.5f, 4), f["LeftLowerLeg"].Position));
        }
        long updates = s.Physics.BroadPhaseUpdates;
        var casts = new List<(RaycastHit Hit, Vector3 From, Vector3 Way)>();
        foreach (var (from, to) in shots)
        {
            var way = Vector3.Normalize(to - from);
            Assert.True(s.Physics.SphereCast(from, 0.05f, way, out var hit, 40, zombies), $"a shot from {from} missed");
            casts.Add((hit, from, way));
        }
        Assert.Equal(updates, s.Physics.BroadPhaseUpdates);

        // The same shots asked of every collider on the way, with the whole crowd brought up in the tree first.
        var all = new RaycastHit[64];
        for (int i = 0; i < casts.Count; i++)
        {
            var (hit, from, way) = casts[i];
            int n = s.Physics.SphereCastAll(from, 0.05f, way, all, 40, zombies);
            Assert.True(n > 0);
            var nearest = all[0];
            Assert.Same(nearest.Collider, hit.Collider);
            Assert.InRange(hit.Distance - nearest.Distance, -2e-3f, 2e-3f);
            Assert.InRange(Vector3.Distance(hit.Point, nearest.Point), 0, 1e-2f);
            Assert.InRange(Vector3.Dot(hit.Normal, nearest.Normal), 0.99f, 1.01f);
        }
    }
}
