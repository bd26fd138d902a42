/*
 * Checks what rays, swept shapes, overlaps and closest-point calls report about colliders placed
 * at known spots. Each test builds its own PhysicsScene, so no collider carries over, and works
 * out the expected distances from box faces and radii. Most tests query without stepping, which
 * also shows that a query takes up changed transforms, layers and enabled states itself. The
 * listing-order test is the one that steps the world: Crowd builds the same posts with different
 * histories, and Found compares what the queries listed.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Casts run along +Z from the origin in most tests, so a unit box centred at z = 5 has its
    /// near face at 4.5, and that face's normal is -Forward.
    /// </summary>
    static readonly Vector3 Forward = Vector3.UnitZ;

    [Fact]
    public void RayHitsTheNearestFaceWithPointNormalAndDistance()
    {
        var s = new PhysicsScene();
        var near = s.Box("Near", new Vector3(0, 0, 5), Vector3.One);
        s.Box("Far", new Vector3(0, 0, 9), Vector3.One);

        // The direction has length 3, yet the distance must come back as 4.5 and not 1.5:
        // distances are in world units, whatever the length of the direction.
        Assert.True(s.Physics.Raycast(Vector3.Zero, Forward * 3, out var hit, 100));
        Assert.Same(near, hit.Collider);
        Assert.Equal(4.5f, hit.Distance, 3);
        AssertNear(new Vector3(0, 0, 4.5f), hit.Point);
        AssertNear(-Forward, hit.Normal);
        Assert.Same(near.Transform, hit.Transform);
        // The limit of 4.4 ends 0.1 short of the near face at 4.5, so the ray finds nothing.
        Assert.False(s.Physics.Raycast(Vector3.Zero, Forward, out _, 4.4f));
    }

    [Fact]
    public void MasksBuiltFromLayerNamesChooseWhatIsHit()
    {
        // Layer names are set on the static Layers class, not on the scene, so they outlast this
        // test; another test that names layers 8 or 9 differently would share the same table.
        Layers.SetName(8, "Zombie");
        Layers.SetName(9, "Obstacle");
        var s = new PhysicsScene();
        // The wall stands in front of the zombie, so reaching the zombie proves that the mask
        // removed the wall, not that the zombie was nearest.
        s.Box("Wall", new Vector3(0, 0, 3), Vector3.One, layer: 9);
        var zombie = s.Box("Zombie", new Vector3(0, 0, 6), Vector3.One, layer: 8);

        Assert.Equal(8, Layers.NameToLayer("Zombie"));
        Assert.Equal(-1, Layers.NameToLayer("NoSuchLayer"));
        int zombies = LayerMask.GetMask("Zombie");
        Assert.Equal(1 << 8, zombies);
        Assert.True(s.Physics.Raycast(Vector3.Zero, Forward, out var hit, 100, zombies));
        Assert.Same(zombie, hit.Collider);
        // With both layers in the mask (bits 8 and 9, 256 + 512 = 768) the nearer wall wins again.
        Assert.True(s.Physics.Raycast(Vector3.Zero, Forward, out hit, 100, LayerMask.GetMask("Zombie", "Obstacle")));
        Assert.Equal("Wall", hit.Collider!.Name);
        Assert.False(s.Physics.Raycast(Vector3.Zero, Forward, out _, 100, LayerMask.GetMask("Default")));
    }

    /// <summary>
    /// The trigger's face is at 2.5 and the solid's at 5.5, so the name that comes back tells
    /// whether the trigger was skipped. The Ignore row leaves the global setting true to show that
    /// an explicit option overrides it; the two UseGlobal rows differ in the global setting alone.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggerInteraction.Collide, true, "Trigger")]
    [InlineData(QueryTriggerInteraction.Ignore, true, "Solid")]
    [InlineData(QueryTriggerInteraction.UseGlobal, true, "Trigger")]
    [InlineData(QueryTriggerInteraction.UseGlobal, false, "Solid")]
    public void TriggerOptionDecidesWhetherTriggersAreHit(QueryTriggerInteraction option, bool global, string expected)
    {
        var s = new PhysicsScene();
        s.Box("Trigger", new Vector3(0, 0, 3), Vector3.One).IsTrigger = true;
        s.Box("Solid", new Vector3(0, 0, 6), Vector3.One);
        s.Physics.QueriesHitTriggers = global;

        Assert.True(s.Physics.Raycast(Vector3.Zero, Forward, out var hit, 100, ~0, option));
        Assert.Equal(expected, hit.Collider!.Name);
    }

    [Fact]
    public void AllHitsFillTheCallersBufferNearestFirstAndKeepTheNearestWhenFull()
    {
        var s = new PhysicsScene();
        // Built from far to near, so that the order of creation is the reverse of the order
        // expected, and only sorting by distance gives Box1 first. The near faces lie at 2.5, 5.5,
        // 8.5 and 11.5.
        for (int i = 4; i >= 1; i--)
            s.Box($"Box{i}", new Vector3(0, 0, 3 * i), Vector3.One);
        var all = new RaycastHit[8];
        Assert.Equal(4, s.Physics.RaycastAll(Vector3.Zero, Forward, all, 100));
        Assert.Equal(["Box1", "Box2", "Box3", "Box4"], all[..4].Select(h => h.Collider!.Name));

        // With room for two of four hits, the count is what was written, not what was found, and
        // the far hits are the ones dropped.
        var two = new RaycastHit[2];
        Assert.Equal(2, s.Physics.RaycastAll(Vector3.Zero, Forward, two, 100));
        Assert.Equal(["Box1", "Box2"], two.Select(h => h.Collider!.Name));

        // A shape reaching 0.2 ahead of its centre meets the faces at 2.3, 5.3, 8.3 and 11.3. A
        // length of 9.6 therefore takes in three boxes, and 6.6 takes in two.
        Assert.Equal(3, s.Physics.SphereCastAll(Vector3.Zero, 0.2f, Forward, all, 9.6f));
        Assert.Equal(2, s.Physics.BoxCastAll(Vector3.Zero, new Vector3(0.2f), Forward, all, Quaternion.Identity, 6.6f));
    }

    /// <summary>
    /// Picks the query pair the zero-length test runs; it is public because a public test method
    /// takes it as a parameter.
    /// </summary>
    public enum Cast
    {
        Ray,
        Sphere,
        Box,
    }

    [Theory]
    [InlineData(Cast.Ray)]
    [InlineData(Cast.Sphere)]
    [InlineData(Cast.Box)]
    public void CastOfLengthZeroReportsWhatItStartsInside(Cast kind)
    {
        var s = new PhysicsScene();
        var around = s.Box("Around", Vector3.Zero, new Vector3(2));
        // Its near face is at z = 1.5, while the widest cast here reaches 0.1 from the origin, so
        // a count of 1 below means that only Around was listed.
        s.Box("Elsewhere", new Vector3(0, 0, 0.5f + 1.5f), Vector3.One); // just past the cast's own size

        var buffer = new RaycastHit[4];
        bool hit;
        int all;
        RaycastHit nearest;
        switch (kind)
        {
            case Cast.Ray:
                hit = s.Physics.Raycast(Vector3.Zero, Forward, out nearest, 0);
                all = s.Physics.RaycastAll(Vector3.Zero, Forward, buffer, 0);
                break;
            case Cast.Sphere:
                hit = s.Physics.SphereCast(Vector3.Zero, 0.1f, Forward, out nearest, 0);
                all = s.Physics.SphereCastAll(Vector3.Zero, 0.1f, Forward, buffer, 0);
                break;
            default:
                hit = s.Physics.BoxCast(Vector3.Zero, new Vector3(0.1f), Forward, out nearest, Quaternion.Identity, 0);
                all = s.Physics.BoxCastAll(Vector3.Zero, new Vector3(0.1f), Forward, buffer, Quaternion.Identity, 0);
                break;
        }
        Assert.True(hit);
        Assert.Same(around, nearest.Collider);
        // A start inside a collider counts as a hit at distance 0, for the single cast and for the
        // listing one alike.
        Assert.Equal(0, nearest.Distance);
        Assert.Equal(1, all);
        Assert.Same(around, buffer[0].Collider);

        // Outside everything, a zero-length cast finds nothing.
        Assert.False(s.Physics.Raycast(new Vector3(0, 10, 0), Forward, out _, 0));
        // At y = 10 the shapes are 9 above the top of Around, so their radius or half size of 0.1
        // cannot reach it.
        Assert.False(s.Physics.SphereCast(new Vector3(0, 10, 0), 0.1f, Forward, out _, 0));
        Assert.False(
            s.Physics.BoxCast(new Vector3(0, 10, 0), new Vector3(0.1f), Forward, out _, Quaternion.Identity, 0)
        );
    }

    /// <summary>
    /// A ray with length skips the box around its origin, unlike the zero-length ray in the test
    /// above, while a swept sphere reports it. Code that swaps one kind of cast for the other must
    /// expect this difference.
    /// </summary>
    [Fact]
    public void LongRayIgnoresTheColliderItStartsInButSweptShapesMeetItAtZero()
    {
        var s = new PhysicsScene();
        var around = s.Box("Around", Vector3.Zero, new Vector3(2));
        var ahead = s.Box("Ahead", new Vector3(0, 0, 5), Vector3.One);

        Assert.True(s.Physics.Raycast(Vector3.Zero, Forward, out var hit, 100));
        Assert.Same(ahead, hit.Collider);
        Assert.True(s.Physics.SphereCast(Vector3.Zero, 0.2f, Forward, out hit, 100));
        Assert.Same(around, hit.Collider);
        Assert.Equal(0, hit.Distance);
        // The sphere overlaps the box from the start, so there is no face it ran into; the normal
        // is the reverse of the cast direction.
        AssertNear(-Forward, hit.Normal);
    }

    [Fact]
    public void SphereAndBoxCastsReportTheSurfacePointAndAFacingNormal()
    {
        var s = new PhysicsScene();
        var wall = s.Box("Wall", new Vector3(0, 0, 5), Vector3.One);

        // The distance is how far the centre travels, not where the surface is: a radius of 0.5
        // stops the centre at 4, with the contact point on the face at 4.5.
        Assert.True(s.Physics.SphereCast(Vector3.Zero, 0.5f, Forward, out var hit, 100));
        Assert.Same(wall, hit.Collider);
        Assert.Equal(4f, hit.Distance, 2);
        Assert.Equal(4.5f, hit.Point.Z, 2);
        AssertNear(-Forward, hit.Normal);

        // The size argument is half the box's extent, so 0.25 stops the centre at 4.5 - 0.25 =
        // 4.25.
        Assert.True(s.Physics.BoxCast(Vector3.Zero, new Vector3(0.25f), Forward, out hit, Quaternion.Identity, 100));
        Assert.Equal(4.25f, hit.Distance, 2);
        AssertNear(-Forward, hit.Normal);
        // Shifted to x = 2 the box covers 1.75 to 2.25, and the wall ends at 0.5, so the sweep
        // passes beside it.
        Assert.False(
            s.Physics.BoxCast(new Vector3(2, 0, 0), new Vector3(0.25f), Forward, out _, Quaternion.Identity, 100)
        );
    }

    [Fact]
    public void OverlapsFindTouchingCollidersIntoTheBuffer()
    {
        var s = new PhysicsScene();
        var a = s.Sphere("A", new Vector3(0, 0, 0), 0.5f);
        var b = s.Box("B", new Vector3(2, 0, 0), Vector3.One);
        s.Box("Far", new Vector3(10, 0, 0), Vector3.One);
        var results = new Collider[4];

        // Along X, A covers -0.5 to 0.5 and B covers 1.5 to 2.5. This sphere covers 0.4 to 1.2 and
        // touches A alone; the next covers 0.4 to 1.6 and touches both; the one after covers 0.6
        // to 1.4 and fits in the gap.
        Assert.Equal(1, s.Physics.OverlapSphere(new Vector3(0.8f, 0, 0), 0.4f, results));
        Assert.Same(a, results[0]);
        Assert.Equal(2, s.Physics.OverlapSphere(new Vector3(1, 0, 0), 0.6f, results));
        Assert.Equal(0, s.Physics.OverlapSphere(new Vector3(1, 0, 0), 0.4f, results));
        // Half extents of 0.55 around x = 3 start at 2.45, just inside B's far face at 2.5.
        Assert.Equal(
            1,
            s.Physics.OverlapBox(new Vector3(3, 0, 0), new Vector3(0.55f, 0.1f, 0.1f), results, Quaternion.Identity)
        );
        Assert.Same(b, results[0]);
        Assert.Equal(2, s.Physics.OverlapCapsule(new Vector3(0, 0, 0), new Vector3(2, 0, 0), 0.1f, results));
        Assert.True(s.Physics.CheckSphere(new Vector3(10, 0, 0), 0.1f));
        Assert.False(s.Physics.CheckSphere(new Vector3(6, 0, 0), 0.1f));
        // Two colliders overlap here, but the buffer holds one, so the answer is 1: the return
        // value never exceeds the entries written.
        Assert.Equal(1, s.Physics.OverlapSphere(new Vector3(1, 0, 0), 0.6f, new Collider[1]));
    }

    [Fact]
    public void ClosestPointLiesOnTheSurfaceOrIsThePointItselfWhenInside()
    {
        var s = new PhysicsScene();
        var box = s.Box("Box", new Vector3(0, 0, 0), new Vector3(2));
        var sphere = s.Sphere("Sphere", new Vector3(10, 0, 0), 1);

        // The point is clamped to the box on each axis: x drops from 5 to the face at 1, while y =
        // 0.5 is already within range and stays.
        AssertNear(new Vector3(1, 0.5f, 0), box.ClosestPoint(new Vector3(5, 0.5f, 0)));
        AssertNear(new Vector3(0.2f, 0.3f, 0.1f), box.ClosestPoint(new Vector3(0.2f, 0.3f, 0.1f)));
        AssertNear(new Vector3(10, 1, 0), sphere.ClosestPoint(new Vector3(10, 5, 0)));
        var bounds = box.Bounds;
        // The looser tolerance accepts bounds that stand up to 0.05 off the exact corners.
        AssertNear(new Vector3(-1), bounds.Min, 0.05f);
        AssertNear(new Vector3(1), bounds.Max, 0.05f);
    }

    /// <summary>
    /// No step runs in this test, so each query must itself place the collider where its transform
    /// now is, including after a change to a parent. The capsule's middle starts at (0.5, 1, 0),
    /// and the quarter turn about the shoulder at (0, 1, 0) takes it to (0, 1.5, 0).
    /// </summary>
    [Fact]
    public void CollidersOnBonesFollowThePoseWhenQueriedWithoutAStep()
    {
        var s = new PhysicsScene();
        var root = new SceneObject(s.World, "Figure");
        var arm = new SceneObject(s.World, "Arm");
        arm.Transform.SetParent(root.Transform, false);
        arm.Transform.LocalPosition = new Vector3(0, 1, 0);
        var capsule = arm.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.1f;
        capsule.Height = 1;
        capsule.Axis = CapsuleAxis.X;
        capsule.Center = new Vector3(0.5f, 0, 0);

        Assert.True(s.Physics.Raycast(new Vector3(0.5f, 1, -5), Forward, out var hit, 10));
        Assert.Equal("Arm", hit.Collider!.Transform.Name);

        // The animation turns the shoulder 90 degrees about Z: the arm now points up.
        arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        // The first ray must now miss as well, or the collider would still be standing in its old
        // pose.
        Assert.False(s.Physics.Raycast(new Vector3(0.5f, 1, -5), Forward, out _, 10));
        Assert.True(s.Physics.Raycast(new Vector3(0, 1.5f, -5), Forward, out hit, 10));
        // The ray starts 5 away from the arm's axis and meets the capsule's surface one radius
        // earlier, at 5 - 0.1 = 4.9.
        Assert.Equal(4.9f, hit.Distance, 2);

        // Moving the figure's root carries the bone collider along; a kinematic body follows its transform too.
        root.Transform.Position = new Vector3(20, 0, 0);
        Assert.True(s.Physics.Raycast(new Vector3(20, 1.5f, -5), Forward, out _, 10));
        var body = arm.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        root.Transform.Position = new Vector3(40, 0, 0);
        Assert.True(s.Physics.Raycast(new Vector3(40, 1.5f, -5), Forward, out hit, 10));
        Assert.Same(body, hit.Rigidbody);

        // A query over other layers leaves the bone where it was placed last; the next one over its layer, or any
        // layer, still finds it where the pose puts it.
        foreach (int mask in (ReadOnlySpan<int>)[1 << arm.Layer, ~0])
        {
            // Moving on by 20 each pass, to x = 60 and then 80, leaves the last placed spot far
            // from the ray, so a stale collider cannot be hit by chance.
            root.Transform.Position += new Vector3(20, 0, 0);
            float x = root.Transform.Position.X;
            // This miss is expected from the mask alone; it is here so that a query has run since
            // the move without placing the bone.
            Assert.False(s.Physics.Raycast(new Vector3(x, 1.5f, -5), Forward, out _, 10, ~(1 << arm.Layer)));
            Assert.True(s.Physics.Raycast(new Vector3(x, 1.5f, -5), Forward, out hit, 10, mask));
            Assert.Same(body, hit.Rigidbody);
        }

        // A bone moved to another layer (a figure that falls) is placed by a query over its new layer, and no longer
        // seen by one over its old layer, though nothing else about the world changed.
        int oldLayer = arm.Layer,
            newLayer = (oldLayer + 1) % 32;
        arm.Layer = newLayer;
        root.Transform.Position += new Vector3(20, 0, 0);
        float far = root.Transform.Position.X;
        Assert.False(s.Physics.Raycast(new Vector3(far, 1.5f, -5), Forward, out _, 10, 1 << oldLayer));
        Assert.True(s.Physics.Raycast(new Vector3(far, 1.5f, -5), Forward, out hit, 10, 1 << newLayer));
        Assert.Same(body, hit.Rigidbody);
    }

    /// <summary>
    /// Each way of removing the box is undone before the next is tried, so each miss has a single
    /// cause. The hit just before the destruction shows the box was back, and the miss after it
    /// comes without a step in between.
    /// </summary>
    [Fact]
    public void SwitchedOffInactiveAndDestroyedCollidersAreNotHit()
    {
        var s = new PhysicsScene();
        var box = s.Box("Box", new Vector3(0, 0, 5), Vector3.One);
        box.Enabled = false;
        Assert.False(s.Physics.Raycast(Vector3.Zero, Forward, out _, 100));
        box.Enabled = true;
        box.SceneObject.SetActive(false);
        Assert.False(s.Physics.Raycast(Vector3.Zero, Forward, out _, 100));
        box.SceneObject.SetActive(true);
        Assert.True(s.Physics.Raycast(Vector3.Zero, Forward, out _, 100));
        s.World.DestroyImmediate(box.SceneObject);
        Assert.False(s.Physics.Raycast(Vector3.Zero, Forward, out _, 100));
    }

    [Fact]
    public void MeshCollidersAreHitOnTheirTrianglesAndScaleWithTheirTransform()
    {
        var s = new PhysicsScene();
        var o = new SceneObject(s.World, "Floor");
        var mesh = o.AddComponent<MeshCollider>();
        var quad = new Corvane.Engine.Rendering.Mesh("Quad")
        {
            Positions = [new(-1, 0, -1), new(1, 0, -1), new(1, 0, 1), new(-1, 0, 1)],
        };
        // Both triangles are wound so that the cross product of their edges points to +Y, which is
        // the normal expected below for a ray from above.
        quad.SetTriangles([0, 2, 1, 0, 3, 2]);
        mesh.SharedMesh = quad;

        Assert.True(s.Physics.Raycast(new Vector3(0.3f, 3, -0.5f), -Vector3.UnitY, out var hit, 10));
        Assert.Same(mesh, hit.Collider);
        Assert.Equal(3, hit.Distance, 3);
        AssertNear(Vector3.UnitY, hit.Normal);
        // The quad ends at x = 1, so a ray at x = 3 misses until the scale of 4 moves that edge
        // out to 4.
        Assert.False(s.Physics.Raycast(new Vector3(3, 3, 0), -Vector3.UnitY, out _, 10));

        o.Transform.LocalScale = new Vector3(4, 1, 4);
        Assert.True(s.Physics.Raycast(new Vector3(3, 3, 0), -Vector3.UnitY, out _, 10));
        var results = new RaycastHit[4];
        // The sphere comes down on the diagonal shared by the two triangles, yet the count is 1: a
        // collider is listed once, however many of its triangles are met.
        Assert.Equal(1, s.Physics.SphereCastAll(new Vector3(0, 3, 0), 0.5f, -Vector3.UnitY, results, 10));
        // At scale 4 the point (2, 0, 0.5) lies within the quad, so the closest point is straight
        // below; at the unscaled size x would stop at 1.
        AssertNear(new Vector3(2, 0, 0.5f), mesh.ClosestPoint(new Vector3(2, 4, 0.5f)));
    }

    /// <summary>
    /// The broad-phase tree lists what it finds in the order of its branches, which follow the order in which shapes
    /// last went back into it; in a game that order comes from the solver's islands, which differ from process to
    /// process. What a query lists, and which colliders a full buffer keeps or a tie in distance puts first, must
    /// not depend on it: colliders come in the order they were made.
    /// </summary>
    [Fact]
    public void WhatAQueryListsDoesNotDependOnTheOrderShapesLastMovedIn()
    {
        // The first crowd is left as it was made; the other two move every post once, in opposite
        // orders, so an answer that follows the last moves would differ between them.
        var (a, nearestA) = Crowd(moveAgain: []);
        var (b, nearestB) = Crowd(moveAgain: [9, 3, 11, 0, 6, 1, 10, 4, 8, 2, 7, 5]);
        var (c, nearestC) = Crowd(moveAgain: [5, 7, 2, 8, 4, 10, 1, 6, 0, 11, 3, 9]);
        string[] made = [.. Enumerable.Range(0, 12).Select(i => $"Post{i:00}")];
        Assert.Equal(made, a.Overlap);
        Assert.Equal(made[..5], a.FirstFive);
        Assert.Equal(a, b);
        Assert.Equal(a, c);
        // The first name comes from the sphere cast and the second from the box cast; every post
        // ties at 0, so the one made first must win both.
        Assert.Equal("Post00 Post00", nearestA);
        Assert.Equal(nearestA, nearestB);
        Assert.Equal(nearestA, nearestC);
    }

    /// <summary>
    /// Replaces the equality a record generates, which would compare the arrays by reference and
    /// call two equal listings different. Order counts in the comparison, since order is what the
    /// test is about.
    /// </summary>
    sealed record Found(string[] Overlap, string[] FirstFive, string[] Swept)
    {
        public bool Equals(Found? other) =>
            other is not null
            && Overlap.SequenceEqual(other.Overlap)
            && FirstFive.SequenceEqual(other.FirstFive)
            && Swept.SequenceEqual(other.Swept);

        /// <summary>
        /// Equal values have Overlap arrays of equal length, so they get equal hash codes, as
        /// Equals requires.
        /// </summary>
        public override int GetHashCode() => Overlap.Length;

        /// <summary>
        /// Spells out the names for a failed assertion, where the generated text would show the
        /// array types instead.
        /// </summary>
        public override string ToString() =>
            $"overlap [{string.Join(' ', Overlap)}] first five [{string.Join(' ', FirstFive)}] swept [{string.Join(' ', Swept)}]";
    }

    /// <summary>
    /// Twelve posts in a ring, made in order; then some are moved far off and back in the order given, so that
    /// they go back into the tree in that order. Answers what the queries list, and what a nearest-hit cast that
    /// starts inside every post meets.
    /// </summary>
    static (Found, string) Crowd(int[] moveAgain)
    {
        var s = new PhysicsScene();
        var posts = new List<BoxCollider>();
        for (int i = 0; i < 12; i++)
        {
            float angle = i * MathF.Tau / 12;
            var at = new Vector3(MathF.Cos(angle) * 0.6f, 0, MathF.Sin(angle) * 0.6f);
            posts.Add(s.Box($"Post{i:00}", at, new Vector3(0.3f, 2, 0.3f)));
        }
        // A step before the moves lets physics take in all posts where they were made, so each
        // later move is a real change of place.
        s.Run(1);
        foreach (int i in moveAgain)
        {
            var home = posts[i].Transform.Position;
            posts[i].Transform.Position = home + new Vector3(200, 0, 200);
            // Physics must see the post far away before it returns; without this step the move out
            // and back would cancel out and the post would not have moved at all.
            s.Run(1);
            posts[i].Transform.Position = home;
            s.Run(1);
        }
        // Sixteen places are more than the twelve posts, so this listing is complete, while the
        // buffer of five forces a choice of which to keep. The farthest corner of a post is about
        // 1.3 from the centre, so the radius of 1.5 covers them all.
        var overlap = new Collider[16];
        int n = s.Physics.OverlapSphere(Vector3.Zero, 1.5f, overlap);
        var five = new Collider[5];
        int m = s.Physics.OverlapSphere(Vector3.Zero, 1.5f, five);
        // The sweeps start inside every post, so all of them tie at a distance of 0.
        var swept = new RaycastHit[16];
        int w = s.Physics.SphereCastAll(Vector3.Zero, 1.5f, Vector3.UnitY, swept, 0.5f);
        var found = new Found(
            [.. overlap.Take(n).Select(c => c.Name)],
            [.. five.Take(m).Select(c => c.Name)],
            [.. swept.Take(w).Select(h => h.Collider!.Name)]
        );
        // A miss gives a name no post has, so it shows up as a failed comparison in the test.
        string nearest = s.Physics.SphereCast(Vector3.Zero, 1.5f, Vector3.UnitY, out var hit, 0.5f)
            ? hit.Collider!.Name
            : "none";
        nearest += s.Physics.BoxCast(Vector3.Zero, new Vector3(1.5f), Vector3.UnitY, out hit, Quaternion.Identity, 0.5f)
            ? " " + hit.Collider!.Name
            : " none";
        return (found, nearest);
    }

    /// <summary>
    /// Compares by straight-line distance, not axis by axis, and a difference equal to the
    /// tolerance passes. A NaN component makes the comparison false, so it fails the assertion.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
