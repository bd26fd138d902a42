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
}
