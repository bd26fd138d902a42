/*
 * Checks that instantiating a ragdoll figure gives a copy that shares nothing with its source: its
 * bodies, joints and trigger hang under the new root, rays hit each figure where it stands, and
 * both fall by themselves. The figure gets a trigger zone before it is copied, and a kinematic
 * probe later visits the copy's zone. Physics steps run between the stages because joints, poses
 * and trigger events are looked at after a step.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Physics;

public class CopyTests
{
    sealed class TriggerCount : Behaviour, ITriggerHandler
    {
        public int Entered;

        public void OnTriggerEnter(Collider other) => Entered++;

        public void OnTriggerStay(Collider other) { }

        public void OnTriggerExit(Collider other) { }
    }

    [Fact]
    public void ACopiedFigureHasItsOwnBodiesJointsAndTriggers()
    {
        var s = new PhysicsScene();
        s.Ground();
        var skeleton = new TestSkeleton(s.World, Vector3.Zero);
        var original = new RagdollBuilder().Build(skeleton.Bones);
        var zone = s.Box("Zone", new Vector3(0, 3, 0), new Vector3(0.2f));
        zone.IsTrigger = true;
        zone.Transform.SetParent(skeleton.Root.Transform, true);
        zone.SceneObject.AddComponent<TriggerCount>();
        var probe = s.Box("Probe", new Vector3(0, 6, 0), new Vector3(0.1f)).SceneObject.AddComponent<Rigidbody>();
        // Kinematic, so it waits at y = 6 outside both zones instead of falling through one and
        // adding to its count.
        probe.IsKinematic = true;
        s.Run(2);

        var copyRoot = s.World.Instantiate(skeleton.Root, new Vector3(5, 0, 0), Quaternion.Identity);
        var copy = copyRoot.GetComponentInChildren<Ragdoll>()!;
        Assert.NotSame(original, copy);
        Assert.Equal(11, copy.Bodies.Count);
        Assert.All(copy.Bodies, b => Assert.True(b.Transform.IsChildOf(copyRoot.Transform)));
        // The copy's joints are checked only after this step has let the simulation take them in.
        s.Run(1);
        Assert.All(copy.Joints, j => Assert.True(j.IsCreated));
        Assert.True(copy.Joints[0].ConnectedBody!.Transform.IsChildOf(copyRoot.Transform));

        // Rays find the copy's bones where the copy stands, and the original's where it stands.
        Assert.True(s.Physics.Raycast(new Vector3(5.1f, 1.2f, -3), Vector3.UnitZ, out var hit, 10));
        Assert.True(hit.Collider!.Transform.IsChildOf(copyRoot.Transform));
        Assert.True(
            s.Physics.Raycast(
                new Vector3(0.1f, 1.2f, -3),
                Vector3.UnitZ,
                out hit,
                10,
                ~0,
                QueryTriggerInteraction.Ignore
            )
        );
        Assert.True(hit.Collider!.Transform.IsChildOf(skeleton.Root.Transform));

        // The copied trigger is a trigger of its own.
        var copiedZone = copyRoot.GetComponentInChildren<TriggerCount>()!;
        // The zone sits 3 m above its root, so the copy's zone is at (5, 3, 0). One step there
        // must count exactly one entry.
        probe.Transform.Position = new Vector3(5, 3, 0);
        s.Run(1);
        Assert.Equal(1, copiedZone.Entered);

        // Both go limp and fall on their own, down to lying on the ground.
        copy.GoLimp();
        original.GoLimp();
        // Six seconds at 0.02 s a step, time enough for both figures to come to rest.
        s.Run(300);
        Assert.InRange(copy.Transform.Position.Y, 0, 0.5f);
        Assert.InRange(original.Transform.Position.Y, 0, 0.5f);
    }
}
