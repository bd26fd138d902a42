/*
 * Checks the questions a built navigation mesh answers: paths, straight traces and nearest-point
 * samples, together with area costs, links, stacked floors and agent kinds of different size. Each
 * test describes its ground as a NavSources, hands it to Nav.Build in a fresh NavScene and then
 * queries without ticking the world. Expected positions follow from the geometry: the mesh ends
 * one agent radius short of walls and edges, and the looser ranges leave room for its grid. A
 * NavPath is passed in and refilled, so its status and corners belong to the latest CalculatePath
 * call.
 */
using System.Numerics;
using Corvane.Engine.Navigation;

namespace Corvane.Engine.Tests.Navigation;

public class NavMeshQueryTests
{
    const float KindRadius = 0.4f; // the default agent kind

    [Fact]
    public void PathGoesRoundAnObstacleWithSmoothCorners()
    {
        var scene = new NavScene();
        scene.Nav.Build(NavScene.Walled());
        var path = new NavPath();

        Assert.True(scene.Nav.CalculatePath(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), NavAreas.AllAreas, path));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        var corners = path.Corners;
        Assert.Equal(new Vector3(-5, 0, 0), corners[0]);
        Assert.Equal(new Vector3(5, 0, 0), corners[^1]);
        // String-pulled: a handful of corners, not a staircase of cells.
        Assert.InRange(corners.Length, 3, 6);
        // Shortest way round the wall's end is 2 * sqrt(4.4^2 + 5.4^2) + 2.8 = about 16.7 m; allow for the grid.
        Assert.InRange(path.Length, 15.5f, 17.5f);
        // Walks each segment in steps of 2 % and tests about fifty points against the wall grown
        // by the agent's radius. The 0.05 m of slack makes the forbidden box |x| < 1.35 and |z| <
        // 5.35, so a corner lying right on the mesh border still passes.
        for (int i = 1; i < corners.Length; i++)
        for (float f = 0; f <= 1; f += 0.02f)
        {
            Vector3 p = Vector3.Lerp(corners[i - 1], corners[i], f);
            bool insideGrownWall = MathF.Abs(p.X) < 1 + KindRadius - 0.05f && MathF.Abs(p.Z) < 5 + KindRadius - 0.05f;
            Assert.False(insideGrownWall, $"segment {i} passes through the wall at {p}");
        }
    }

    [Fact]
    public void TraceStopsAtTheWallAndPassesInTheOpen()
    {
        var scene = new NavScene();
        scene.Nav.Build(NavScene.Walled());

        // Raycast returns true when something blocks the way. The mesh ends at x = -1.4, the
        // wall's face at -1 less the radius, and the hit may lie between -1.65 and -1.35. The
        // normal points back towards the start.
        Assert.True(scene.Nav.Raycast(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), NavAreas.AllAreas, out var hit));
        Assert.InRange(hit.Position.X, -1 - KindRadius - 0.25f, -1 - KindRadius + 0.05f);
        Assert.Equal(new Vector3(-1, 0, 0), hit.Normal);

        // At z = 7 the line clears the wall, whose grown end is at 5.4. The result is false, yet
        // the hit is still filled in with the end point.
        Assert.False(scene.Nav.Raycast(new Vector3(-5, 0, 7), new Vector3(5, 0, 7), NavAreas.AllAreas, out var open));
        Assert.Equal(5, open.Position.X, 3);
    }

    /// <summary>
    /// The range decides between found and not found. From x = -0.6 the mesh border at -1.4 is 0.8
    /// m away, within 1; from x = 15 the border at 9.6 is 5.4 m away, beyond 2; a point 5 m up is
    /// out of reach of the ground below it.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool, Vector3> Samples =>
        new()
        {
            { "above the open ground", new Vector3(3, 1.5f, 3), 2, true, new Vector3(3, 0, 3) },
            {
                "inside the wall, pushed out by the radius",
                new Vector3(-0.6f, 0, 0),
                1,
                true,
                new Vector3(-1 - KindRadius, 0, 0)
            },
            {
                "beyond the edge, pulled in by the radius",
                new Vector3(10.5f, 0, 0),
                2,
                true,
                new Vector3(10 - KindRadius, 0, 0)
            },
            { "too far from the mesh", new Vector3(15, 0, 0), 2, false, default },
            { "high above", new Vector3(3, 5, 3), 2, false, default },
        };

    [Theory]
    [MemberData(nameof(Samples))]
    public void SamplingFindsTheNearestMeshPoint(string why, Vector3 point, float range, bool found, Vector3 expected)
    {
        var scene = new NavScene();
        scene.Nav.Build(NavScene.Walled());

        Assert.True(found == scene.Nav.SamplePosition(point, range, NavAreas.AllAreas, out var hit), why);
        if (found)
        {
            // The mesh follows a grid, so the point may be 0.21 m off, but the reported distance
            // must match the reported point closely.
            Assert.True(Vector3.Distance(expected, hit.Position) < 0.21f, $"{why}: {hit.Position}");
            Assert.Equal(Vector3.Distance(point, hit.Position), hit.Distance, 4);
            Assert.Equal(NavAreas.Mask(NavAreas.Walkable), hit.Mask);
        }
    }

    [Fact]
    public void AreaMaskAndCostsSteerPaths()
    {
        const int mud = 3;
        var scene = new NavScene();
        scene.Nav.SetArea(mud, "Mud", 10);
        var s = new NavSources();
        s.AddWalkableQuad(Vector3.Zero, new Vector2(20, 20));
        // The strip covers x -2 to 2 and z -6 to 6, 2 cm above the ground. That small lift makes
        // it the top surface there without making it a separate floor.
        s.AddWalkableQuad(new Vector3(0, 0.02f, 0), new Vector2(4, 12), mud); // a mud strip across the way
        scene.Nav.Build(s);
        var path = new NavPath();

        Assert.Equal(mud, scene.Nav.GetAreaFromName("Mud"));
        Assert.True(scene.Nav.SamplePosition(new Vector3(0, 0, 0), 0.1f, NavAreas.AllAreas, out var onMud));
        Assert.Equal(NavAreas.Mask(mud), onMud.Mask);
        // With mud masked out nothing lies within 1 m of the origin, as the strip's edge is 2 m
        // away. The plain ground 2 cm beneath the mud therefore does not count as mesh.
        Assert.False(scene.Nav.SamplePosition(new Vector3(0, 0, 0), 1, ~NavAreas.Mask(mud), out _));

        // Costly mud: the path walks round the strip's end rather than 4 m through it.
        scene.Nav.CalculatePath(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), NavAreas.AllAreas, path);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.True(path.Length > 12, $"length {path.Length}");

        // Mud cheap again: straight through.
        scene.Nav.SetAreaCost(mud, 1);
        scene.Nav.CalculatePath(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), NavAreas.AllAreas, path);
        Assert.Equal(10, path.Length, 2);
    }

    [Fact]
    public void PathNeedsAnActiveLinkToReachThePlatform()
    {
        var scene = new NavScene();
        scene.Nav.Build(NavScene.WithPlatform());
        var path = new NavPath();
        Vector3 from = new(-5, 0, 0),
            up = new(8, 2, 0);

        // An unreachable goal yields a Partial path and not an empty answer, so these checks read
        // the status.
        scene.Nav.CalculatePath(from, up, NavAreas.AllAreas, path);
        Assert.Equal(NavPathStatus.Partial, path.Status);

        // The link is made after the build and no tick follows, so the path query itself has to
        // notice it and join it to the mesh.
        var link = scene.Link(new Vector3(5, 0, 0), new Vector3(6.6f, 2, 0));
        scene.Nav.CalculatePath(from, up, NavAreas.AllAreas, path);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.True(link.IsJoined);
        // LinkAt marks the corner where the link is entered, and the corner after it is the
        // landing. Both may be up to 0.6 m from the link's own end points.
        int linkCorner = -1;
        for (int i = 0; i < path.CornerCount; i++)
            if (path.LinkAt(i) is not null)
                linkCorner = i;
        Assert.True(linkCorner >= 0);
        Assert.Same(link, path.LinkAt(linkCorner));
        Assert.True(Vector3.Distance(path.Corners[linkCorner], new Vector3(5, 0, 0)) < 0.6f);
        Assert.True(Vector3.Distance(path.Corners[linkCorner + 1], new Vector3(6.6f, 2, 0)) < 0.6f);

        // Masked out by its area, switched off, or for another kind: no way up.
        link.Area = NavAreas.Jump;
        scene.Nav.CalculatePath(from, up, ~NavAreas.Mask(NavAreas.Jump), path);
        Assert.Equal(NavPathStatus.Partial, path.Status);
        // The area stays Jump from here on, but the mask allows all areas again, so only the
        // switch can close the way.
        link.Activated = false;
        scene.Nav.CalculatePath(from, up, NavAreas.AllAreas, path);
        Assert.Equal(NavPathStatus.Partial, path.Status);
        link.Activated = true;
        link.SceneObject.SetActive(false);
        scene.Nav.CalculatePath(from, up, NavAreas.AllAreas, path);
        Assert.Equal(NavPathStatus.Partial, path.Status);
        // Switching the object back on must restore the path, which also gives the one-way check
        // below a working link to start from.
        link.SceneObject.SetActive(true);
        scene.Nav.CalculatePath(from, up, NavAreas.AllAreas, path);
        Assert.Equal(NavPathStatus.Complete, path.Status);

        // One way: up, but not back down.
        link.Bidirectional = false;
        scene.Nav.CalculatePath(from, up, NavAreas.AllAreas, path);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        scene.Nav.CalculatePath(up, from, NavAreas.AllAreas, path);
        Assert.Equal(NavPathStatus.Partial, path.Status);
    }

    [Fact]
    public void ABridgeAndTheGroundUnderItAreSeparateFloors()
    {
        var s = new NavSources();
        s.AddWalkableQuad(Vector3.Zero, new Vector2(30, 30));
        s.AddWalkableQuad(new Vector3(0, 2.5f, 0), new Vector2(4, 12)); // the deck, z -6 to 6
        // The ramp falls from the deck's end at z = 6 to the ground at z = 12. The index order
        // gives both triangles an upward normal; the first has (v2 - v0) x (v1 - v0) = (0, 24,
        // 10).
        ReadOnlySpan<Vector3> ramp = [new(-2, 2.5f, 6), new(2, 2.5f, 6), new(2, 0, 12), new(-2, 0, 12)];
        s.AddWalkableMesh(ramp, [0, 2, 1, 0, 3, 2], Matrix4x4.Identity);
        var scene = new NavScene();
        scene.Nav.Build(s);
        var path = new NavPath();

        // Deck and ground share x and z here, so only the height of the point and the 0.5 m range
        // select the floor.
        Assert.True(scene.Nav.SamplePosition(new Vector3(0, 2.7f, 0), 0.5f, NavAreas.AllAreas, out var deck));
        Assert.Equal(2.5f, deck.Position.Y, 3);
        Assert.True(scene.Nav.SamplePosition(new Vector3(0, 0.2f, 0), 0.5f, NavAreas.AllAreas, out var ground));
        Assert.Equal(0, ground.Position.Y, 3);
        Assert.True(scene.Nav.SamplePosition(new Vector3(0, 1.6f, 9), 0.5f, NavAreas.AllAreas, out var onRamp));
        Assert.Equal(2.5f - (onRamp.Position.Z - 6) * 2.5f / 6, onRamp.Position.Y, 3); // on the slope itself

        // Under the deck in a straight line; up onto it only by the ramp.
        scene.Nav.CalculatePath(new Vector3(-6, 0, 0), new Vector3(6, 0, 0), NavAreas.AllAreas, path);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(12, path.Length, 2);
        scene.Nav.CalculatePath(new Vector3(0, 0, -8), new Vector3(0, 2.5f, 0), NavAreas.AllAreas, path);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // The way runs 8 m to below the deck's middle, 12 m on to the ramp's foot and 6 m back up
        // the ramp. The last 6 m along the deck are left out of the bound as slack.
        Assert.True(path.Length > 8 + 12 + 6, $"length {path.Length}");
        // The trace leaves the deck at its side near x = 2. The hit must stay at deck height and
        // not drop to the ground below.
        Assert.True(
            scene.Nav.Raycast(new Vector3(0, 2.5f, 0), new Vector3(4, 2.5f, 0), NavAreas.AllAreas, out var edge)
        );
        Assert.Equal(2.5f, edge.Position.Y, 3);
    }

    [Fact]
    public void EachAgentKindHasItsOwnErodedMesh()
    {
        var scene = new NavScene();
        scene.Nav.AddAgentKind(new NavAgentKind(7, "Brute") { Radius = 1.2f });
        var s = new NavSources();
        s.AddWalkableQuad(Vector3.Zero, new Vector2(20, 20));
        // A wall across the whole ground with a 2 m gap in the middle.
        s.AddObstacleBox(new Vector3(0, 1, -5.5f), new Vector3(0.5f, 1, 4.5f), Quaternion.Identity);
        s.AddObstacleBox(new Vector3(0, 1, 5.5f), new Vector3(0.5f, 1, 4.5f), Quaternion.Identity);
        scene.Nav.Build(s);
        var path = new NavPath();

        // The gap runs from z = -1 to 1. Radius 0.4 takes 0.8 m of it and leaves 1.2 m to walk
        // through, while the Brute's radius of 1.2 needs 2.4 m and finds it closed.
        scene.Nav.CalculatePath(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), NavAreas.AllAreas, 0, path);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        scene.Nav.CalculatePath(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), NavAreas.AllAreas, 7, path);
        Assert.Equal(NavPathStatus.Partial, path.Status);
    }

    [Fact]
    public void BuildsALargePlaceQuickly()
    {
        var s = new NavSources();
        s.AddWalkableQuad(Vector3.Zero, new Vector2(60, 60));
        for (int i = 0; i < 50; i++)
        {
            float x = -25 + (i % 10) * 5.3f,
                z = -25 + (i / 10) * 10.7f;
            s.AddObstacleBox(
                new Vector3(x, 1, z),
                new Vector3(1, 1, 0.6f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.3f)
            );
        }
        var scene = new NavScene();
        scene.Nav.Build(s); // warm the code paths
        // The time is printed and not asserted. The corner-to-corner path below shows that
        // building a second time over the first still leaves a usable mesh.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        scene.Nav.Build(s);
        watch.Stop();
        Console.WriteLine($"nav.build.60m.50obstacles.ms {watch.Elapsed.TotalMilliseconds:F1}");
        var path = new NavPath();
        Assert.True(scene.Nav.CalculatePath(new Vector3(-29, 0, -29), new Vector3(29, 0, 29), NavAreas.AllAreas, path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
    }
}
