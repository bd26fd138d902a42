/*
 * Exercises navigation agents, links and obstacles as a running game would, by stepping a small
 * scene frame by frame. The usual path is to build a mesh, place an agent on it, set a
 * destination, then tick until a condition holds. SetDestination merely asks for a path, which is
 * found during later ticks, whereas CalculatePath on the scene's navigation answers at once and
 * serves to probe the mesh. The conditions given to RunUntil also record what happens on the way,
 * such as top speed or closest approach, since the final state no longer shows it. Each test has
 * its own scene, so nothing carries over.
 */
using System.Numerics;
using Corvane.Engine.Navigation;

namespace Corvane.Engine.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// Game code tells arrival by comparing RemainingDistance with StoppingDistance, so the agent
    /// has to end within that distance and with a velocity of exactly zero, not a small leftover.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)] // the hero's
    [InlineData(1.5f)]
    public void StopsAtStoppingDistanceWithVelocityExactlyZero(float stoppingDistance)
    {
        var scene = new NavScene();
        scene.Nav.Build(NavScene.Walled());
        var agent = scene.Agent(new Vector3(-5, 0, 0));
        agent.StoppingDistance = stoppingDistance;
        Assert.True(agent.IsOnNavMesh);

        // The request is accepted before any search has run. Until the first tick the remaining
        // distance is infinite, so a check for arrival made in between cannot succeed by mistake.
        Assert.True(agent.SetDestination(new Vector3(5, 0, 0)));
        Assert.True(agent.PathPending);
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
        scene.World.Tick(NavScene.Frame);
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        // The straight line is 10 long, so more than 15 shows that the path goes round the wall.
        Assert.True(agent.RemainingDistance > 15);

        float topSpeed = 0;
        scene.RunUntil(
            () =>
            {
                topSpeed = MathF.Max(topSpeed, agent.Velocity.Length());
                // Both halves are needed: the velocity is also zero before the agent sets off.
                return agent.Velocity == Vector3.Zero && agent.RemainingDistance <= stoppingDistance + 0.01f;
            },
            20
        );

        Assert.Equal(Vector3.Zero, agent.Velocity);
        // The lower bound matters as well: the agent must not run on past its stopping distance.
        Assert.InRange(agent.RemainingDistance, stoppingDistance - 0.01f, stoppingDistance + 0.01f);
        // Arrival is read as "remaining within the stopping distance": the rounding of the last step never spoils it.
        Assert.True(agent.RemainingDistance <= agent.StoppingDistance);
        // It has to come near full speed on the way, with no more than rounding above it.
        Assert.InRange(topSpeed, agent.Speed * 0.9f, agent.Speed + 1e-4f);
        Assert.Equal(agent.NextPosition, agent.Transform.Position);
        scene.Run(1);
        Assert.Equal(Vector3.Zero, agent.Velocity); // and it stays at rest
        // A dot product above 0.5 means facing within 60 degrees of +X.
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.5f, "turned toward where it walked");
    }

    [Fact]
    public void StoppedAgentBrakesToRestAndGoesOnWhenReleased()
    {
        var scene = new NavScene();
        scene.Nav.Build(NavScene.Walled());
        var agent = scene.Agent(new Vector3(-5, 0, 7));
        agent.SetDestination(new Vector3(5, 0, 7));
        scene.Run(1);
        Vector3 moving = agent.Velocity;
        Assert.True(moving.Length() > 1);

        // Stopping keeps the path: the agent brakes to rest, and once released it goes on without
        // a new SetDestination.
        agent.IsStopped = true;
        scene.Run(1);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        float x = agent.Transform.Position.X;
        scene.Run(0.5f);
        // Exact equality, because a stopped agent must not creep at all.
        Assert.Equal(x, agent.Transform.Position.X);

        agent.IsStopped = false;
        scene.Run(0.5f);
        Assert.True(agent.Transform.Position.X > x + 0.3f);

        agent.Velocity = Vector3.Zero; // written by game code: the agent speeds up again from rest
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // Unlike IsStopped, this drops the path, so the agent has nothing to resume and stays at
        // rest.
        agent.ResetPath();
        Assert.False(agent.HasPath);
        scene.Run(1);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void RootMotionAgentLeavesTheObjectToTheGame()
    {
        var scene = new NavScene();
        scene.Nav.Build(NavScene.Walled());
        var agent = scene.Agent(new Vector3(-5, 0, 7));
        // With both updates off the agent still walks, but in NextPosition alone; the object's
        // transform is left for the game to move. After the run the two therefore differ by more
        // than 1 along X.
        agent.UpdatePosition = false;
        agent.UpdateRotation = false;
        agent.SetDestination(new Vector3(5, 0, 7));
        scene.Run(1);

        Assert.Equal(new Vector3(-5, 0, 7), agent.Transform.Position);
        Assert.True(agent.NextPosition.X > -4);
        Assert.True(agent.DesiredVelocity.X > 0);

        // The game moves its object by its animation and hands the place back.
        agent.NextPosition = new Vector3(-4.5f, 0, 7);
        Assert.Equal(-4.5f, agent.NextPosition.X, 3);
        agent.NextPosition = new Vector3(-4.5f, 0, 12); // off the ground's edge: held on the mesh
        Assert.True(agent.NextPosition.Z < 10 - 0.3f);

        // Turning the update back on moves the object to the agent's position at once, without
        // waiting for a tick.
        agent.UpdatePosition = true;
        Assert.Equal(agent.NextPosition, agent.Transform.Position);
    }

    [Fact]
    public void WarpPlacesOnTheMeshAndFailsFarFromIt()
    {
        var scene = new NavScene();
        scene.Nav.Build(NavScene.Walled());
        var agent = scene.Agent(new Vector3(-5, 0, 0));
        agent.SetDestination(new Vector3(5, 0, 0));
        scene.Run(0.5f);

        // The target is 1 above the ground and the agent lands at height 0: a warp settles on the
        // nearby mesh. It also discards the path that was being walked.
        Assert.True(agent.Warp(new Vector3(4, 1, 8)));
        Assert.Equal(new Vector3(4, 0, 8), agent.Transform.Position);
        Assert.False(agent.HasPath);
        // Values that are not finite are refused and leave the agent where it was, still on the
        // mesh.
        Assert.False(agent.SetDestination(new Vector3(float.NaN, 0, 0)));
        Assert.False(agent.Warp(new Vector3(0, float.PositiveInfinity, 0)));
        Assert.Equal(new Vector3(4, 0, 8), agent.Transform.Position);
        // A finite place with no mesh near it fails differently: the agent is now off the mesh, so
        // later destinations are refused too.
        Assert.False(agent.Warp(new Vector3(40, 0, 0)));
        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.SetDestination(Vector3.Zero));
    }

    [Fact]
    public void AgentOffEveryMeshReportsIt()
    {
        var scene = new NavScene();
        scene.Nav.Build(NavScene.Walled());
        var agent = scene.Agent(new Vector3(0, 0, 30));
        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.SetDestination(Vector3.Zero));
        // The new kind takes effect at once, and one that has no mesh reads as being off the mesh
        // instead of throwing.
        agent.AgentTypeId = 99; // no such kind
        Assert.False(agent.IsOnNavMesh);
    }

    [Fact]
    public void GameCodeCarriesTheAgentAcrossALink()
    {
        var scene = new NavScene();
        scene.Nav.Build(NavScene.WithPlatform());
        // The link joins the ground to the platform 2 higher. With automatic crossing off, the
        // agent walks to its start, stops there and leaves the crossing to the game.
        var link = scene.Link(new Vector3(5, 0, 0), new Vector3(6.6f, 2, 0));
        var agent = scene.Agent(new Vector3(-5, 0, 0));
        agent.AutoTraverseLinks = false;
        agent.SetDestination(new Vector3(8.5f, 2, 0));

        scene.RunUntil(() => agent.IsOnLink, 10);
        Assert.True(agent.IsOnLink);
        var data = agent.CurrentLinkData;
        Assert.Same(link, data.Link);
        Assert.Equal(NavLinkKind.Manual, data.Kind);
        // The ends reported may differ a little from those given to the link, hence the tolerance
        // of 0.6.
        Assert.True(Vector3.Distance(data.StartPosition, new Vector3(5, 0, 0)) < 0.6f);
        Assert.True(Vector3.Distance(data.EndPosition, new Vector3(6.6f, 2, 0)) < 0.6f);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        // It waits on the link until the game has carried it over.
        Vector3 waiting = agent.Transform.Position;
        scene.Run(0.5f);
        Assert.Equal(waiting, agent.Transform.Position);
        Assert.True(agent.IsOnLink);
        // Plays the game's part by moving the object along the straight line plus a sine hop,
        // which is 1 above that line at f = 0.5. The ticks in between must not pull the object
        // back to the agent's own position.
        for (float f = 0; f <= 1; f += 0.1f)
        {
            agent.Transform.Position =
                Vector3.Lerp(waiting, data.EndPosition, f) + new Vector3(0, MathF.Sin(f * MathF.PI), 0);
            scene.World.Tick(NavScene.Frame);
        }
        // A new destination asked mid-air is searched from the far end, once the crossing is over.
        var goal = new Vector3(8.5f, 2, 1);
        agent.SetDestination(goal);
        Assert.True(agent.PathPending);
        // Completing the link ends the crossing, makes the link data invalid and lets the waiting
        // search go ahead.
        agent.CompleteLink();
        Assert.False(agent.IsOnLink);
        Assert.False(agent.CurrentLinkData.IsValid);

        scene.RunUntil(
            () => !agent.PathPending && agent.Velocity == Vector3.Zero && agent.RemainingDistance < 0.01f,
            10
        );
        // The first corner is where the search began: near the link's far end, not at the place
        // where the agent waited.
        Assert.True(Vector3.Distance(agent.Corners[0], data.EndPosition) < 0.3f);
        Assert.True(Vector3.Distance(agent.Transform.Position, goal) < 0.05f);
    }

    [Fact]
    public void ResettingThePathOnALinkLeavesItWhereTheGamePutTheObject()
    {
        var scene = new NavScene();
        scene.Nav.Build(NavScene.WithPlatform());
        scene.Link(new Vector3(5, 0, 0), new Vector3(6.6f, 2, 0));
        var agent = scene.Agent(new Vector3(-5, 0, 0));
        agent.AutoTraverseLinks = false;
        agent.SetDestination(new Vector3(8.5f, 2, 0));
        scene.RunUntil(() => agent.IsOnLink, 10);

        // The object is put on the platform away from both ends of the link. Resetting must take
        // up the agent there, neither back at the start nor at the link's end, and leave it able
        // to accept a destination.
        agent.Transform.Position = new Vector3(7.5f, 2, 0.5f);
        agent.ResetPath();
        Assert.False(agent.IsOnLink);
        Assert.True(agent.IsOnNavMesh);
        Assert.Equal(new Vector3(7.5f, 2, 0.5f), agent.Transform.Position);
        Assert.True(agent.SetDestination(new Vector3(8.5f, 2, 0)));
    }

    [Fact]
    public void AutoTraversingAgentWalksOverTheLinkItself()
    {
        var scene = new NavScene();
        scene.Nav.Build(NavScene.WithPlatform());
        scene.Link(new Vector3(5, 0, 0), new Vector3(6.6f, 2, 0));
        var agent = scene.Agent(new Vector3(-5, 0, 0));
        agent.SetDestination(new Vector3(8.5f, 2, 0));
        bool wasOnLink = false;
        scene.RunUntil(
            () =>
            {
                // The crossing is over by the time the agent arrives, so the flag is gathered on
                // each check; the final state alone would not show that the link was used.
                wasOnLink |= agent.IsOnLink;
                return agent.Velocity == Vector3.Zero && agent.RemainingDistance < 0.01f && agent.HasPath;
            },
            15
        );
        Assert.True(wasOnLink);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(8.5f, 2, 0)) < 0.05f);
    }

    /// <summary>A corridor, the only way from end to end, and a carving crate across its middle (not yet still).</summary>
    static (NavScene Scene, Corvane.Engine.Scenes.SceneObject Block, NavObstacle Obstacle) CorridorWithCrate()
    {
        var scene = new NavScene();
        var s = new NavSources();
        // The ground is 20 along X but just 3 along Z, so there is no way round something that
        // fills its width.
        s.AddWalkableQuad(Vector3.Zero, new Vector2(20, 3));
        scene.Nav.Build(s);
        var block = new Corvane.Engine.Scenes.SceneObject(scene.World, "crate");
        block.Transform.Position = new Vector3(0, 0.5f, 0);
        var obstacle = block.AddComponent<NavObstacle>();
        // The crate is 4 along Z against the corridor's 3, so its hole leaves no gap at either
        // side.
        obstacle.Size = new Vector3(1, 1, 4);
        obstacle.Carving = true;
        return (scene, block, obstacle);
    }

    [Fact]
    public void CarvingObstacleBlocksTheWayAndReopensIt()
    {
        var (scene, block, obstacle) = CorridorWithCrate();
        var path = new NavPath();
        Vector3 from = new(-8, 0, 0),
            to = new(8, 0, 0);

        // The crate has to stand still for a while before it carves: after 0.25 the way is still
        // open, and after 0.25 + 0.35 = 0.6 it is cut.
        scene.Run(0.25f); // not yet still long enough
        scene.Nav.CalculatePath(from, to, NavAreas.AllAreas, path);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        scene.Run(0.35f);
        scene.Nav.CalculatePath(from, to, NavAreas.AllAreas, path);
        Assert.Equal(NavPathStatus.Partial, path.Status);
        // A partial path leads as far as it can. It has to end before the crate's near face at X =
        // -0.5, with a margin of 0.3.
        Assert.True(path.Corners[^1].X < -0.5f - 0.3f);

        // Moving a little (under the threshold) keeps the hole; moving off reopens the way at once.
        block.Transform.Position = new Vector3(0.05f, 0.5f, 0);
        scene.Run(0.1f);
        scene.Nav.CalculatePath(from, to, NavAreas.AllAreas, path);
        Assert.Equal(NavPathStatus.Partial, path.Status);
        block.Transform.Position = new Vector3(0, 0.5f, 30);
        // One tick is enough to reopen the way, although carving had to wait for the crate to
        // settle.
        scene.World.Tick(NavScene.Frame);
        scene.Nav.CalculatePath(from, to, NavAreas.AllAreas, path);
        Assert.Equal(NavPathStatus.Complete, path.Status);

        // Back in the way, then removed.
        block.Transform.Position = new Vector3(0, 0.5f, 0);
        scene.Run(1);
        scene.Nav.CalculatePath(from, to, NavAreas.AllAreas, path);
        Assert.Equal(NavPathStatus.Partial, path.Status);
        // Disabling the obstacle gives the ground back at once: no tick comes before the next
        // query.
        obstacle.Enabled = false;
        scene.Nav.CalculatePath(from, to, NavAreas.AllAreas, path);
        Assert.Equal(NavPathStatus.Complete, path.Status);
    }

    [Fact]
    public void AgentPushedBehindAWallPastTheCornerItTurnedFindsItsWayAgain()
    {
        var scene = new NavScene();
        scene.Nav.Build(NavScene.Walled());
        var agent = scene.Agent(new Vector3(-5, 0, 0));
        var goal = new Vector3(5, 0, 0);
        agent.SetDestination(goal);
        // Waits until the agent has turned the last corner and heads straight for the goal. From
        // then on the corners behind it are used up, so a push back leaves it with a steering
        // target it cannot reach directly.
        scene.RunUntil(() => agent.Transform.Position.X > 1.5f && agent.SteeringTarget == goal, 20);
        Assert.Equal(goal, agent.SteeringTarget);

        // The crowd shoves it back behind the wall, square to it: the straight way to the goal runs into the wall.
        agent.Transform.Position = new Vector3(-3, 0, 0);
        // Steering on toward the goal would press the agent against the wall until time ran out,
        // so arriving shows that it found a new path.
        scene.RunUntil(() => agent.Velocity == Vector3.Zero && agent.RemainingDistance < 0.01f, 30);
        Assert.True(
            Vector3.Distance(agent.Transform.Position, goal) < 0.05f,
            $"stuck at {agent.Transform.Position}, heading for {agent.SteeringTarget}"
        );
    }

    [Fact]
    public void CarvingAnAreaBarsOnlyTheAgentsWhoseMaskLeavesItOut()
    {
        var (scene, block, obstacle) = CorridorWithCrate();
        var path = new NavPath();
        Vector3 from = new(-8, 0, 0),
            to = new(8, 0, 0);
        const int fence = 5;
        // The complement of the fence's mask allows every area except the fence.
        int barred = ~NavAreas.Mask(fence);
        // With an area set, the obstacle relabels the ground instead of cutting a hole. The same
        // spot then blocks a search with the barred mask and lets one with all areas through.
        obstacle.CarveArea = fence;
        scene.Run(1);

        scene.Nav.CalculatePath(from, to, barred, path);
        Assert.Equal(NavPathStatus.Partial, path.Status);
        scene.Nav.CalculatePath(from, to, NavAreas.AllAreas, path);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // Sampling the crate's middle finds ground there, now carrying the fence's area; with a
        // real hole there would be nothing to find so close.
        Assert.True(scene.Nav.SamplePosition(Vector3.Zero, 0.1f, NavAreas.AllAreas, out var on));
        Assert.Equal(NavAreas.Mask(fence), on.Mask);

        // Moved off, the ground under it is the ground it was.
        block.Transform.Position = new Vector3(0, 0.5f, 30);
        scene.World.Tick(NavScene.Frame);
        scene.Nav.CalculatePath(from, to, barred, path);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.True(scene.Nav.SamplePosition(Vector3.Zero, 0.1f, NavAreas.AllAreas, out on));
        Assert.Equal(NavAreas.Mask(NavAreas.Walkable), on.Mask);
    }

    [Fact]
    public void AgentRepathsRoundACarvedObstacle()
    {
        var scene = new NavScene();
        var s = new NavSources();
        s.AddWalkableQuad(Vector3.Zero, new Vector2(20, 20));
        scene.Nav.Build(s);
        var agent = scene.Agent(new Vector3(-6, 0, 0));
        agent.SetDestination(new Vector3(6, 0, 0));
        scene.World.Tick(NavScene.Frame);
        // Two corners, the start and the goal, mean a straight path. More than two later on show
        // that it bends round the wall.
        Assert.Equal(2, agent.Corners.Length);

        var wall = new Corvane.Engine.Scenes.SceneObject(scene.World, "wall");
        wall.Transform.Position = new Vector3(0, 1, 0);
        var obstacle = wall.AddComponent<NavObstacle>();
        obstacle.Size = new Vector3(1, 2, 6);
        obstacle.Carving = true;
        // Carves without waiting for the obstacle to stand still, so two ticks suffice for the
        // hole to appear and the agent to find a new path. No new destination is set.
        obstacle.CarveOnlyStationary = false;
        scene.World.Tick(NavScene.Frame);
        scene.World.Tick(NavScene.Frame);
        Assert.True(agent.Corners.Length > 2);

        float closest = float.MaxValue;
        scene.RunUntil(
            () =>
            {
                var p = agent.Transform.Position;
                // The wall spans Z -3 to 3. Beyond its ends the agent may cross X = 0 freely, so
                // the distance to its middle counts just while the agent is level with it.
                if (MathF.Abs(p.Z) < 3)
                    closest = MathF.Min(closest, MathF.Abs(p.X));
                return agent.Velocity == Vector3.Zero && agent.RemainingDistance < 0.01f;
            },
            20
        );
        // The wall is 1 thick, so anything at 0.5 or less would be inside it.
        Assert.True(closest > 0.5f, $"came within {closest} m of the wall's middle");
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(6, 0, 0)) < 0.05f);
    }

    [Fact]
    public void AvoidanceKeepsAgentsApartAndTheLessImportantGivesWay()
    {
        var scene = new NavScene();
        var s = new NavSources();
        s.AddWalkableQuad(Vector3.Zero, new Vector2(20, 20));
        scene.Nav.Build(s);
        var a = scene.Agent(new Vector3(-6, 0, 0), "a");
        // The two walk almost head-on along neighbouring lines, 0.05 apart, so they meet unless
        // somebody steps aside.
        var b = scene.Agent(new Vector3(6, 0, 0.05f), "b");
        // A lower number means more important, so b, at 90, should do most of the avoiding.
        a.AvoidancePriority = 10; // more important
        b.AvoidancePriority = 90;
        a.SetDestination(new Vector3(6, 0, 0));
        b.SetDestination(new Vector3(-6, 0, 0.05f));

        float closest = float.MaxValue,
            aAside = 0,
            bAside = 0;
        scene.RunUntil(
            () =>
            {
                Vector3 pa = a.Transform.Position,
                    pb = b.Transform.Position;
                // Distance is measured on the ground plane, without height, as the agents' radii
                // apply there.
                closest = MathF.Min(closest, Vector2.Distance(new(pa.X, pa.Z), new(pb.X, pb.Z)));
                aAside = MathF.Max(aAside, MathF.Abs(pa.Z));
                // Measured from b's own line at Z = 0.05, so that its starting offset does not
                // count as stepping aside.
                bAside = MathF.Max(bAside, MathF.Abs(pb.Z - 0.05f));
                return a.Velocity == Vector3.Zero
                    && b.Velocity == Vector3.Zero
                    && a.RemainingDistance < 0.01f
                    && b.RemainingDistance < 0.01f;
            },
            20
        );

        // Allows the two circles to overlap by 5 percent of their combined radius.
        Assert.True(closest >= (a.Radius + b.Radius) * 0.95f, $"closest {closest}");
        Assert.True(bAside > aAside, $"a stepped {aAside} m aside, b {bAside} m");
        Assert.True(a.RemainingDistance < 0.01f && b.RemainingDistance < 0.01f, "both arrive");
    }

    /// <summary>
    /// The cases vary the starting gap, the sideways offset and whether the other walks. The radii
    /// add up to 0.64, so a start at -0.6 already overlaps, while -0.8 leaves a gap of 0.16. An
    /// offset of exactly 0 gives the mover no side to prefer, so it has to choose one itself.
    /// </summary>
    [Theory]
    [InlineData(-4f, 0f, 0f)] // from afar, at a soldier standing at his marker dead in line
    [InlineData(-4f, 0.02f, 0f)] // a hair off the line
    [InlineData(-0.6f, 0f, 0f)] // already touching him
    [InlineData(-0.6f, 0.01f, 0f)]
    [InlineData(-0.8f, 0f, 1.5f)] // following him until he stops at his marker 1.5 m on
    [InlineData(-0.8f, -0.01f, 1.5f)]
    public void AWalkerSlipsPastAnotherInItsWayInsteadOfStandingPressedBehindIt(
        float from,
        float offLine,
        float aheadWalks
    )
    {
        var scene = new NavScene();
        var s = new NavSources();
        s.AddWalkableQuad(Vector3.Zero, new Vector2(20, 20));
        scene.Nav.Build(s);
        var mover = scene.Agent(new Vector3(from, 0, 0), "mover");
        var ahead = scene.Agent(new Vector3(0, 0, offLine), "ahead");
        foreach (var a in new[] { mover, ahead })
        {
            a.Radius = 0.32f;
            a.Speed = 1;
            a.StoppingDistance = 0.3f;
            // Equal priorities, so neither agent can count on the other to give way.
            a.AvoidancePriority = 40;
        }
        // An agent halts its stopping distance of 0.3 short, so the destination lies that much
        // beyond the marker: 1.5 + 0.3 = 1.8 makes it stop at 1.5. With 0 it gets no destination
        // and simply stands.
        if (aheadWalks > 0)
            ahead.SetDestination(new Vector3(aheadWalks + 0.3f, 0, offLine));
        mover.SetDestination(new Vector3(4.3f, 0, 0));

        // Held: the seconds the mover spends walking at under a fifth of its pace while it still has far to go. Once
        // it touches the other, the push between them points straight back along its way: it has to have turned
        // aside before then, or it stands pressed behind him.
        float held = 0;
        scene.RunUntil(
            () =>
            {
                // The last 0.5 is left out because slowing down there is ordinary braking. Setting
                // off from rest does count, which is part of why up to a second is allowed.
                if (mover.RemainingDistance > 0.5f && mover.Velocity.Length() < 0.2f * mover.Speed)
                    held += NavScene.Frame;
                return mover.RemainingDistance < mover.StoppingDistance + 0.01f && mover.Velocity == Vector3.Zero;
            },
            20
        );

        Assert.True(held < 1, $"held {held:F2} s behind the other");
        Assert.True(
            mover.RemainingDistance < mover.StoppingDistance + 0.01f,
            $"{mover.RemainingDistance} m short of its marker"
        );
    }

    [Fact]
    public void SearchesSpreadOverFramesAndGiveTheSamePath()
    {
        var scene = new NavScene();
        scene.Nav.Build(NavScene.Walled());
        scene.Nav.PathBudgetPerFrame = 100; // cells a frame: each search here needs several frames
        var agents = new NavAgent[3];
        for (int i = 0; i < agents.Length; i++)
        {
            agents[i] = scene.Agent(new Vector3(-6, 0, -2 + 2 * i));
            agents[i].SetDestination(new Vector3(6, 0, -2 + 2 * i));
        }
        scene.World.Tick(NavScene.Frame);
        // One frame's budget is too small to finish any of the three searches.
        Assert.All(agents, a => Assert.True(a.PathPending));

        // Starts at 1 for the tick above. The limit of 1000 ends the loop should a search never
        // finish, and the range below then fails.
        int frames = 1;
        while (agents.Any(a => a.PathPending) && frames < 1000)
        {
            scene.World.Tick(NavScene.Frame);
            frames++;
        }
        Assert.InRange(frames, 6, 999);
        var direct = new NavPath();
        foreach (var a in agents)
        {
            Assert.Equal(NavPathStatus.Complete, a.PathStatus);
            // The comparison starts at the path's first corner, not at the agent's present place,
            // because an agent whose search ended early has already walked on. Spreading a search
            // over frames must not change its result.
            scene.Nav.CalculatePath(a.Corners[0], a.Destination, NavAreas.AllAreas, direct);
            Assert.Equal(direct.Corners.ToArray(), a.Corners.ToArray());
        }

        // A new destination while pending keeps the old path until the new one is found.
        var first = agents[0];
        // Copied to an array so that the expected corners stay as they are now, whatever the agent
        // does to its path.
        Vector3[] old = first.Corners.ToArray();
        first.SetDestination(new Vector3(6, 0, 8));
        scene.World.Tick(NavScene.Frame);
        // The agent has a path and a pending search at the same time, so HasPath alone does not
        // say that the path leads to the latest destination.
        Assert.True(first.PathPending && first.HasPath);
        Assert.Equal(old, first.Corners.ToArray());
        scene.RunUntil(() => !first.PathPending, 5);
        // Once the search is done the path has been replaced, and its last corner is the new
        // destination.
        Assert.Equal(new Vector3(6, 0, 8), first.Corners[^1]);
    }
}
