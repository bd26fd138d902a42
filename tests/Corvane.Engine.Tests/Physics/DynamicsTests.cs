/*
 * Checks how bodies move and what they report: falling and drag, forces and blasts, contact and
 * trigger events, kinematic motion, fast bodies against thin walls, and bodies that are switched
 * off or freed. Each test builds its own PhysicsScene, places shapes and advances it with Run,
 * whose count is in fixed steps of 0.02 s. Transforms are both input and output: a test moves a
 * body by writing its position and reads the simulated pose back after a step. Events are gathered
 * by ContactLog, which has to sit on the object whose view of the contact is wanted.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Physics;

public class DynamicsTests
{
    /// <summary>
    /// Turns callbacks into short strings that a test can compare as a list. Repeats of the latest
    /// entry are dropped, so a contact held for ninety steps reads as one "enter" and one "stay",
    /// whatever the number of steps.
    /// </summary>
    sealed class ContactLog : Behaviour, ICollisionHandler, ITriggerHandler
    {
        public readonly List<string> Events = [];
        public Vector3 LastNormal;
        public Vector3 LastPoint;
        public int LastContactCount;

        public void OnCollisionEnter(Collision c) => Record("enter", c);

        public void OnCollisionStay(Collision c) => Record("stay", c);

        public void OnCollisionExit(Collision c) => Record("exit", c);

        void Record(string kind, Collision c)
        {
            if (Events.Count == 0 || Events[^1] != $"{kind} {c.Collider.Name}")
                Events.Add($"{kind} {c.Collider.Name}");
            // An exit carries no contact points, so the last normal and point keep the values of
            // the last real touch, while the count below does drop to 0.
            if (c.ContactCount > 0)
            {
                LastNormal = c.GetContact(0).Normal;
                LastPoint = c.GetContact(0).Point;
            }
            LastContactCount = c.ContactCount;
        }

        public void OnTriggerEnter(Collider other) => Events.Add($"trigger enter {other.Name}");

        public void OnTriggerStay(Collider other)
        {
            if (Events.Count == 0 || Events[^1] != $"trigger stay {other.Name}")
                Events.Add($"trigger stay {other.Name}");
        }

        public void OnTriggerExit(Collider other) => Events.Add($"trigger exit {other.Name}");
    }

    [Fact]
    public void BodiesFallUnderGravityAndTheirPoseIsWrittenToTheTransform()
    {
        var s = new PhysicsScene();
        var ball = s.Ball("Ball", new Vector3(0, 100, 0));
        // The expected fall of g / 2 in one second holds only without drag. Fifty separate steps
        // come to about 5.0 m instead of 4.905, which the 0.3 m margin covers.
        ball.Drag = 0;
        s.Run(50); // one second
        float y = ball.Transform.Position.Y;
        Assert.InRange(y, 100 - 0.5f * 9.81f - 0.3f, 100 - 0.5f * 9.81f + 0.3f);
        Assert.InRange(ball.Velocity.Y, -9.81f - 0.3f, -9.81f + 0.3f);
        Assert.Equal(new Vector3(0, -9.81f, 0), s.Physics.Gravity);
    }

    [Fact]
    public void ABodyThrownFarTooFastIsHeldToTheTopSpeedAndABrokenVelocityStopsInsteadOfPoisoningTheStep()
    {
        var s = new PhysicsScene();
        var ball = s.Ball("Ball", new Vector3(0, 100, 0));
        var other = s.Ball("Other", new Vector3(5, 100, 0));
        ball.Velocity = new Vector3(8e11f, 0, 0);
        other.Velocity = new Vector3(float.NaN, 0, 0);
        s.Run(2);
        // The lower bound shows that the thrown ball was slowed to the limit and not simply
        // stopped; the upper one leaves 1 m/s for rounding.
        Assert.InRange(ball.Velocity.Length(), 1, Rigidbody.MaxSpeed + 1);
        Assert.True(float.IsFinite(ball.Transform.Position.X));
        // Comparisons with NaN are false, so finiteness is asked for outright, and for the
        // position too, since a bad velocity would spread there in the step.
        Assert.True(float.IsFinite(other.Velocity.X) && float.IsFinite(other.Transform.Position.X));
    }

    [Fact]
    public void FreeFlightWithDragFollowsTheStepRuleThatPredictorsUse()
    {
        var s = new PhysicsScene();
        var ball = s.Ball("Thrown", new Vector3(0, 50, 0), 0.2f);
        ball.Drag = 1.5f;
        ball.AngularDrag = 0;
        s.Run(1); // a new body joins the simulation at the step after it is made
        // The start is read after the first step because the ball has already begun to fall in it.
        var p = ball.Transform.Position;
        var v = new Vector3(9.345f, 3.9f, 0);
        ball.Velocity = v;
        float dt = s.Step;
        // Drag is a plain factor for each step: 1 - 0.02 * 1.5 = 0.97.
        float d = 1 - dt * 1.5f;
        var g = s.Physics.Gravity;
        for (int i = 0; i < 40; i++)
        {
            // The order matters: gravity first, then drag on the sum, then the move with the new
            // velocity. In the first step v.Y goes from 3.9 to 0.97 * (3.9 - 0.1962) = 3.593 and
            // p.Y rises by 0.072.
            v = d * (v + dt * g);
            p += dt * v;
        }
        s.Run(40);
        QueryTests.AssertNear(p, ball.Transform.Position, 1e-3f);
        QueryTests.AssertNear(v, ball.Velocity, 1e-3f);
    }

    [Fact]
    public void ContactsReportEnterStayAndExitWithPointsAndANormalOnBothSides()
    {
        var s = new PhysicsScene();
        var ground = s.Ground();
        var groundLog = ground.SceneObject.AddComponent<ContactLog>();
        var ball = s.Ball("Ball", new Vector3(0, 1, 0));
        var ballLog = ball.SceneObject.AddComponent<ContactLog>();

        s.Run(100);
        Assert.Equal(["enter Ground", "stay Ground"], ballLog.Events);
        Assert.Equal(["enter Ball", "stay Ball"], groundLog.Events);
        // The normal points from the other collider towards the one that is told, so ball and
        // ground see opposite signs.
        QueryTests.AssertNear(Vector3.UnitY, ballLog.LastNormal, 0.05f);
        QueryTests.AssertNear(-Vector3.UnitY, groundLog.LastNormal, 0.05f);
        Assert.InRange(ballLog.LastPoint.Y, -0.05f, 0.05f);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);

        // Lifting the ball by its transform ends the contact in the next step, and both sides must
        // hear of it.
        ball.Transform.Position = new Vector3(0, 5, 0);
        ball.Velocity = Vector3.Zero;
        s.Run(1);
        Assert.Equal("exit Ground", ballLog.Events[^1]);
        Assert.Equal("exit Ball", groundLog.Events[^1]);
        Assert.Equal(0, ballLog.LastContactCount);
    }

    [Fact]
    public void TheLayerMatrixAndIgnoredPairsLetBodiesPassThrough()
    {
        var s = new PhysicsScene();
        var ground = s.Ground(layer: 3);
        var layered = s.Ball("Layered", new Vector3(0, 1, 0));
        layered.SceneObject.Layer = 4;
        var paired = s.Ball("Paired", new Vector3(5, 1, 0));
        var control = s.Ball("Control", new Vector3(-5, 1, 0));
        s.Physics.IgnoreLayerCollision(3, 4);
        // Paired stays on the ground's good side as far as layers go and falls only because of
        // this single ignored pair; Control has neither exception and must land.
        s.Physics.IgnoreCollision(ground, paired.GetComponent<Collider>()!);

        // Asked with the layers swapped, as the setting has to hold both ways round. Layer 3
        // against itself must stay untouched.
        Assert.True(s.Physics.GetIgnoreLayerCollision(4, 3));
        Assert.False(s.Physics.GetIgnoreLayerCollision(3, 3));
        s.Run(60);
        Assert.True(layered.Transform.Position.Y < -1);
        Assert.True(paired.Transform.Position.Y < -1);
        Assert.InRange(control.Transform.Position.Y, 0.4f, 0.6f);
    }

    [Fact]
    public void TriggersReportEnterStayAndExitToBothSidesAndNeverPush()
    {
        var s = new PhysicsScene();
        var zone = s.Box("Zone", new Vector3(0, 0, 0), new Vector3(2));
        zone.IsTrigger = true;
        var zoneLog = zone.SceneObject.AddComponent<ContactLog>();
        var mover = s.Ball("Mover", new Vector3(-5, 0, 0), 0.25f);
        mover.IsKinematic = true;
        var moverLog = mover.SceneObject.AddComponent<ContactLog>();
        var dropped = s.Ball("Dropped", new Vector3(5, 0.5f, 3), 0.25f);
        s.Box("StaticNeighbour", new Vector3(1.2f, 0, 0), new Vector3(1)); // static overlap: no event

        // The mover overlaps the zone while its centre is within 1.25 m, at x = -1, -0.5, 0, 0.5
        // and 1: one enter and four stays, logged as one. It also crosses StaticNeighbour, and its
        // log shows that a kinematic body gets no event from that.
        for (int i = 0; i <= 20; i++)
        {
            mover.Transform.Position = new Vector3(-5 + i * 0.5f, 0, 0);
            s.Run(1);
        }
        Assert.Equal(["trigger enter Mover", "trigger stay Mover", "trigger exit Mover"], zoneLog.Events);
        Assert.Equal(["trigger enter Zone", "trigger stay Zone", "trigger exit Zone"], moverLog.Events);

        // A falling body goes through a trigger untouched.
        zone.Transform.Position = new Vector3(5, -2, 3);
        s.Run(40);
        Assert.True(dropped.Transform.Position.Y < -3);
        Assert.Contains("trigger enter Dropped", zoneLog.Events);
    }

    [Fact]
    public void AKinematicBodyReportsTheVelocityItsTransformMovedWithAndKeepsItWhenFreed()
    {
        var s = new PhysicsScene();
        var body = s.Ball("Bone", new Vector3(0, 10, 0), 0.2f);
        body.IsKinematic = true;
        body.UseGravity = false;
        for (int i = 0; i < 5; i++)
        {
            body.Transform.Position = new Vector3(i * 0.1f, 10, 0); // 0.1 m a step: 5 m/s
            s.Run(1);
        }
        QueryTests.AssertNear(new Vector3(5, 0, 0), body.Velocity, 0.01f);
        Assert.Equal(10, body.Transform.Position.Y, 3);

        body.IsKinematic = false;
        // Read before any step: clearing the flag alone must hand the measured velocity over to
        // the free body.
        QueryTests.AssertNear(new Vector3(5, 0, 0), body.Velocity, 0.01f);
        var before = body.Transform.Position;
        s.Run(10);
        // Ten steps of 0.02 s at 5 m/s make 1 m. Comparing to one decimal leaves room for drag.
        Assert.Equal(before.X + 1, body.Transform.Position.X, 1);
    }

    [Fact]
    public void AMovingKinematicBodyPushesADynamicOne()
    {
        var s = new PhysicsScene();
        s.Ground();
        var paddle = s.Box("Paddle", new Vector3(-2, 0.5f, 0), new Vector3(0.2f, 1, 2))
            .SceneObject.AddComponent<Rigidbody>();
        paddle.IsKinematic = true;
        var crate = s.Box("Crate", new Vector3(0, 0.25f, 0), new Vector3(0.5f)).SceneObject.AddComponent<Rigidbody>();
        // The crate needs time to settle and fall asleep, so the push that follows must also wake
        // it.
        s.Run(100);
        Assert.True(crate.IsSleeping());
        Assert.False(paddle.IsSleeping()); // kinematic bodies never report sleep
        for (int i = 0; i < 50; i++)
        {
            paddle.Transform.Position = new Vector3(-2 + i * 0.04f, 0.5f, 0); // 2 m/s
            s.Run(1);
        }
        // The paddle ends at x = -0.04 with its front face at 0.06, and the crate is 0.25 m deep
        // from centre to face, so a crate that was really pushed stands near 0.31 or beyond.
        Assert.True(crate.Transform.Position.X > 0.2f, $"crate at {crate.Transform.Position}");
        Assert.True(crate.Transform.Position.X > paddle.Transform.Position.X, "the crate stays in front of the paddle");

        // Placing the paddle far away in one go is a jump, not a sweep: the crate, come to rest, stays put.
        s.Run(50);
        var crateBefore = crate.Transform.Position;
        paddle.Transform.Position = new Vector3(10, 0.5f, 0);
        s.Run(1);
        Assert.Equal(Vector3.Zero, paddle.Velocity);
        // This second jump passes right over the crate's place. Treated as a sweep it would hit
        // the crate at enormous speed.
        paddle.Transform.Position = new Vector3(-10, 0.5f, 0);
        s.Run(1);
        QueryTests.AssertNear(crateBefore, crate.Transform.Position, 0.05f);
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 5f)] // 10 N·s on 2 kg
    [InlineData(ForceMode.VelocityChange, 10f)]
    [InlineData(ForceMode.Force, 0.1f)] // 10 N for one 0.02 s step on 2 kg
    [InlineData(ForceMode.Acceleration, 0.2f)]
    public void ForceModesChangeVelocityAsDocumented(ForceMode mode, float expected)
    {
        var s = new PhysicsScene();
        var body = s.Ball("Body", new Vector3(0, 10, 0), mass: 2);
        body.UseGravity = false;
        body.Drag = 0;
        body.AddForce(new Vector3(10, 0, 0), mode);
        // AddForce changes the velocity at once, before a step. The same value after the step
        // shows that the force is neither applied again nor lost.
        Assert.Equal(expected, body.Velocity.X, 4);
        s.Run(1);
        Assert.Equal(expected, body.Velocity.X, 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AKinematicBodyThatAsksForStillContactsFeelsAWallAndAnotherKinematicBody(bool asks)
    {
        var s = new PhysicsScene();
        var wall = s.Box("Wall", new Vector3(3, 0, 0), new Vector3(1, 4, 4));
        var post = s.Ball("Post", new Vector3(0, 0, 3));
        post.IsKinematic = true;
        var drone = s.Ball("Drone", new Vector3(0, 0, 0), 0.3f);
        drone.IsKinematic = true;
        drone.ReportsStillContacts = asks;
        var log = drone.SceneObject.AddComponent<ContactLog>();
        var wallLog = wall.SceneObject.AddComponent<ContactLog>();
        s.Run(2);
        // The starting place touches neither wall nor post, so what is logged later comes from the
        // moves below.
        Assert.Empty(log.Events);

        drone.Transform.Position = new Vector3(2.4f, 0, 0); // 0.1 m into the wall
        // Three steps in the wall give one enter and two stays, which the log folds into one.
        s.Run(3);
        drone.Transform.Position = new Vector3(0, 0, 0);
        s.Run(1);
        drone.Transform.Position = new Vector3(0, 0, 2.3f); // into the post
        s.Run(1);
        // Without the request a kinematic body gets no events from a static collider or from
        // another kinematic body, even while it overlaps them.
        if (!asks)
        {
            Assert.Empty(log.Events);
            return;
        }
        // Only the drone asks, yet the wall's own log is filled as well: one asking side is enough
        // for both to be told.
        Assert.Equal(["enter Wall", "stay Wall", "exit Wall", "enter Post"], log.Events);
        Assert.Equal(["enter Drone", "stay Drone", "exit Drone"], wallLog.Events);
        Assert.Equal(3, wall.Transform.Position.X); // nothing is pushed
        Assert.Equal(new Vector3(0, 0, 3), post.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFastBodyWithContinuousContactsMeetsAThinLimbItWouldPassBetweenSteps(bool continuous)
    {
        var s = new PhysicsScene();
        // A shin's depth, kinematic like a living zombie's bones, and a rocket that flies further than that each step.
        var limb = s.Box("Limb", new Vector3(3, 0, 0), new Vector3(0.12f, 1, 1));
        limb.SceneObject.AddComponent<Rigidbody>().IsKinematic = true;
        var rocket = s.Ball("Rocket", Vector3.Zero, 0.08f, 0.5f);
        rocket.UseGravity = false;
        rocket.ContinuousContacts = continuous;
        // What it may not touch it still flies through.
        var glass = s.Box("Glass", new Vector3(1.5f, 0, 0), new Vector3(0.12f, 1, 1));
        // Glass stands nearer than the limb, so if the ignored pair were not honoured, the first
        // logged event would name it.
        s.Physics.IgnoreCollision(glass, rocket.GetComponent<Collider>()!);
        var log = rocket.SceneObject.AddComponent<ContactLog>();
        s.Run(1);
        // Half a metre a step, or 25 m/s. Ball and limb overlap over only 0.12 + 2 * 0.08 = 0.28 m
        // of the path, so single steps can miss the contact.
        float speed = 0.5f / s.Step;
        rocket.Velocity = Vector3.UnitX * speed;
        s.Run(30);
        // The plain body is expected to miss: this case shows that the setup really needs
        // continuous contacts.
        if (!continuous)
        {
            Assert.Empty(log.Events);
            Assert.True(rocket.Transform.Position.X > 4);
            return;
        }
        Assert.Equal("enter Limb", log.Events[0]);
        Assert.InRange(log.LastPoint.X, 2.8f, 3.1f);
        Assert.True(rocket.Transform.Position.X < 3);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AFastBodyWithContinuousContactsMeetsAWallWhetherStillKinematicOrFree(bool kinematic, bool dynamic)
    {
        var s = new PhysicsScene();
        // A wall thinner than the rocket's flight in one step: of the level, a kinematic bone, or a ragdoll's body.
        var wall = s.Box("Wall", new Vector3(3, 0, 0), new Vector3(0.1f, 2, 2));
        if (kinematic)
            wall.SceneObject.AddComponent<Rigidbody>().IsKinematic = true;
        if (dynamic)
        {
            var b = wall.SceneObject.AddComponent<Rigidbody>();
            b.UseGravity = false;
            // At 70 kg against half a kilogram the free wall hardly moves when struck, so the same
            // range for the contact point fits all three cases.
            b.Mass = 70;
        }
        // Steps of 0.6 from 0.25 stand at 2.65 and 3.25, either side of the wall.
        var rocket = s.Ball("Rocket", new Vector3(0.25f, 0, 0), 0.08f, 0.5f);
        rocket.UseGravity = false;
        rocket.ContinuousContacts = true;
        var log = rocket.SceneObject.AddComponent<ContactLog>();
        s.Run(1);
        // At x = 2.65 the ball reaches to 2.73, short of the wall's face at 2.95, and at 3.25 its
        // rear is at 3.17, past the far face at 3.05. No step ends in an overlap.
        rocket.Velocity = Vector3.UnitX * (0.6f / s.Step);
        s.Run(30);
        Assert.Equal("enter Wall", log.Events[0]);
        Assert.InRange(log.LastPoint.X, 2.8f, 3.1f);
    }

    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    public void AFastBodyWithContinuousContactsPassesWhatLiesBesideItsPathUntouched(float gap)
    {
        var s = new PhysicsScene();
        // Ground under the flight path, and a post beside it, neither in the rocket's way.
        s.Box("Ground", new Vector3(5, -0.08f - gap - 0.5f, 0), new Vector3(20, 1, 4));
        // The post is 0.06 m deep from its centre, so its near face stands gap away from the
        // ball's side.
        var post = s.Box("Post", new Vector3(3, 0, 0.08f + gap + 0.06f), new Vector3(0.12f, 1, 0.12f));
        post.SceneObject.AddComponent<Rigidbody>().IsKinematic = true;
        var rocket = s.Ball("Rocket", Vector3.Zero, 0.08f, 0.5f);
        rocket.UseGravity = false;
        rocket.ContinuousContacts = true;
        var log = rocket.SceneObject.AddComponent<ContactLog>();
        s.Run(1);
        float speed = 0.5f / s.Step;
        rocket.Velocity = Vector3.UnitX * speed;
        s.Run(30);
        // Looking ahead along the path must not report a near miss, even at 1 cm and 25 m/s. The
        // distance below shows that the rocket was not slowed either.
        Assert.Empty(log.Events);
        Assert.True(rocket.Transform.Position.X > 8);
    }

    [Fact]
    public void BlastsPushAwayAndUpFallingOffToNothingAtTheRadius()
    {
        var s = new PhysicsScene();
        var near = s.Ball("Near", new Vector3(2, 0, 0));
        var far = s.Ball("Far", new Vector3(20, 0, 0));
        var kinematic = s.Ball("Kinematic", new Vector3(-2, 0, 0));
        kinematic.IsKinematic = true;
        // Without gravity, what the velocities show can only come from the blast.
        foreach (var b in new[] { near, far })
            b.UseGravity = false;

        // No step is run here, so the blast has to change velocities at once, as AddForce does.
        foreach (var b in new[] { near, far, kinematic })
            b.AddExplosionForce(10, Vector3.Zero, 10, upwardsModifier: 1, ForceMode.Impulse);
        Assert.True(near.Velocity.X > 0);
        Assert.True(near.Velocity.Y > 0);
        // Pushed at the nearest point (1.5 m away): 10 × (1 − 0.15) N·s on 1 kg.
        Assert.Equal(8.5f, near.Velocity.Length(), 2);
        // The far ball's nearest point is 19.5 m away, well beyond the radius of 10, so it gets
        // exactly nothing.
        Assert.Equal(Vector3.Zero, far.Velocity);
        Assert.Equal(Vector3.Zero, kinematic.Velocity);
    }

    /// <summary>
    /// Pairs without a dynamic body are left out of the broad phase, so a body standing on the ground while kinematic
    /// or switched off has no pair with it: freed or switched on where it stands, it must find the ground at once.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABodyThatTurnsDynamicOnTheGroundStandsOnIt(bool wasKinematic)
    {
        var s = new PhysicsScene();
        s.Ground();
        var crate = s.Box("Crate", new Vector3(0, 0.25f, 0), new Vector3(0.5f)).SceneObject.AddComponent<Rigidbody>();
        if (wasKinematic)
            crate.IsKinematic = true;
        else
            crate.SceneObject.SetActive(false);
        // These steps pass with the crate resting on the ground but without a pair between them,
        // the state the change below has to recover from.
        s.Run(30);
        if (wasKinematic)
            crate.IsKinematic = false;
        else
            crate.SceneObject.SetActive(true);
        s.Run(60);
        // The half-metre cube stands with its centre at 0.25. Missing the ground, it would have
        // dropped about 7 m in these 60 steps.
        Assert.InRange(crate.Transform.Position.Y, 0.24f, 0.26f);
    }

    /// <summary>
    /// A body switched off, put far away and switched on again (a pooled piece) is pushed about where it stands now:
    /// a push through its centre moves it without a turn, where the old place would have made a lever of the distance.
    /// </summary>
    [Fact]
    public void APushAtAPointTurnsABodyAboutWhereItWasPutNotWhereItLastStepped()
    {
        var s = new PhysicsScene();
        var ball = s.Ball("Piece", Vector3.Zero);
        ball.UseGravity = false;
        // One step at the origin gives the body an old place that could wrongly be used later.
        s.Run(1);
        ball.SceneObject.SetActive(false);
        ball.Transform.Position = new Vector3(3, 1, 40);
        ball.SceneObject.SetActive(true);
        // The point is the ball's present centre, so there is no lever. Measured from the origin,
        // the same push would give a torque impulse of (3, 1, 40) x (0, 0, 5) = (5, -15, 0).
        ball.AddForceAtPosition(new Vector3(0, 0, 5), new Vector3(3, 1, 40), ForceMode.Impulse);
        Assert.Equal(5, ball.Velocity.Z, 3);
        Assert.True(ball.AngularVelocity.Length() < 1e-3f, $"turned at {ball.AngularVelocity}");
        s.Run(1);
        // One step at 5 m/s moves the ball on by 0.1 m from where it was put, not from the origin.
        Assert.InRange(ball.Transform.Position.Z, 40, 40.2f);
    }

    [Fact]
    public void AnInactiveBodyIsFrozenAndResumesWhereItWasPutOnReactivation()
    {
        var s = new PhysicsScene();
        var ball = s.Ball("Ball", new Vector3(0, 10, 0));
        ball.SceneObject.SetActive(false);
        s.Run(20);
        // Compared exactly, since a body that is switched off must not move at all; the ray below
        // shows that queries do not find it either.
        Assert.Equal(10, ball.Transform.Position.Y);
        Assert.False(s.Physics.Raycast(new Vector3(0, 10, -5), Vector3.UnitZ, out _, 10));
        ball.Transform.Position = new Vector3(0, 20, 0);
        ball.SceneObject.SetActive(true);
        s.Run(1);
        // One step of gravity from rest is about 4 mm, so the ball must still be just under the
        // place it was given.
        Assert.InRange(ball.Transform.Position.Y, 19.9f, 20f);
    }

    [Fact]
    public void TheSameSceneStepsToTheSameEndStateEveryRun()
    {
        static Vector3[] RunOnce()
        {
            var s = new PhysicsScene();
            s.Ground();
            var balls = new List<Rigidbody>();
            for (int i = 0; i < 12; i++)
                balls.Add(s.Ball($"Ball{i}", new Vector3((i % 3) * 0.6f, 1 + i * 0.7f, (i / 3) * 0.3f), 0.3f));
            balls[0].AddExplosionForce(50, new Vector3(0, 0, -1), 5, 1, ForceMode.Impulse);
            s.Run(150);
            return [.. balls.Select(b => b.Transform.Position)];
        }
        var first = RunOnce();
        var second = RunOnce();
        // The positions are compared without a tolerance, after 150 steps in two separately built
        // scenes of the same process.
        Assert.Equal(first, second);
    }
}
