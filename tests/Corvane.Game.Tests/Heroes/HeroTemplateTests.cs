/*
 * Builds the hero from its registered template in a headless world and checks that the joined
 * parts work together: hub links, melee and gun, run-in, cover side, recoil and aim reach. Tests
 * that need a hero create a world, make it current, call Register, instantiate the template and
 * reach the parts through HeroInGameInputRef. Time passes when a test calls Tick or Step, so waits
 * are counted in frames. The animator test needs no world and inspects the built graph instead.
 * The two recoil tests share RifleBurst, which plays a whole burst in a world of its own and
 * returns the measured angles.
 */
using System.Numerics;
using Corvane.Content.Characters;
using Corvane.Content.Heroes;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;

namespace Corvane.Game.Tests.Heroes;

public class HeroTemplateTests
{
    /// <summary>What the hero needs, each set safe to register again.</summary>
    static void Register()
    {
        // These sets have to be registered before a template is loaded, since the tests find the
        // hero by the path that HeroTemplates gives for Cast.HeroMale.
        Content.Kit.Shared.GameLayers.Register();
        Cast.Register();
        Content.Guns.GunAssets.Register();
        HeroTemplates.Register();
    }

    [Fact]
    public void TheHeroTemplateJoinsEveryComponentItsHubNamesThatTheBattleHas()
    {
        // The GUID gives each world a data folder of its own, so nothing stored by one run is read
        // by another.
        var world = EngineSetup.CreateWorld(
            new HostContext
            {
                Clock = new Hub.TestClock(),
                DataFolder = Path.Combine(Path.GetTempPath(), "corvane-hero-" + Guid.NewGuid().ToString("N")),
                IsHeadless = true,
                Seed = 7,
            }
        );
        world.MakeCurrent();
        Register();
        var root = Assets.Load<Template>(HeroTemplates.PathOf(Cast.HeroMale))!.Instantiate(world);
        var hub = root.GetComponent<HeroInGameInputRef>()!;
        Assert.NotNull(hub.Hero);
        Assert.NotNull(hub.HeroInBattleViewController);
        Assert.NotNull(hub.HeroAnimController!.AnimHeroController);
        Assert.NotNull(hub.GunFireController);
        Assert.NotNull(hub.RangedWeaponController);
        Assert.NotNull(hub.HeroCamFOVHolding);
        // The HUD's controller and the cover input live on the battle HUD, not on the hero.
        Assert.Null(hub.HeroInGameInput);
        Assert.NotNull(hub.Hero!.GoStartStt);
        Assert.NotNull(HeroCamFOVHolding.HeroCam);
        // The support hand has somewhere to reach: the fore-grip of the gun in the right hand, never the origin.
        var ranged = hub.RangedWeaponController!;
        var gun = ranged.GoPosGunAttach!.GetComponentInChildren<Content.Kit.Guns.GunRig>()!;
        // The left hand's marker hangs under the same attach point as the gun, so it moves with
        // the gun and keeps its place on the fore-grip.
        Assert.Same(ranged.GoPosGunAttach, ranged.GoPosFixedL!.Parent);
        Assert.True(Vector3.Distance(gun.LeftHand.Position, ranged.GoPosFixedL.Position) < 1e-4f);
        Assert.Equal("LeftHand", ranged.GoHandForceL!.Parent!.SceneObject.Name);
        world.Destroy(root);
    }

    [Fact]
    public void ASwingPutsTheGunAwayWhileTheBladeIsInTheHandsAndBringsItBackAfter()
    {
        var world = EngineSetup.CreateWorld(
            new HostContext
            {
                Clock = new Hub.TestClock(),
                DataFolder = Path.Combine(Path.GetTempPath(), "corvane-hero-" + Guid.NewGuid().ToString("N")),
                IsHeadless = true,
                Seed = 7,
            }
        );
        world.MakeCurrent();
        Register();
        var root = Assets.Load<Template>(HeroTemplates.PathOf(Cast.HeroMale))!.Instantiate(world);
        var hub = root.GetComponent<HeroInGameInputRef>()!;
        var melee = hub.MeleeWeaponController!;
        var gun = hub.RangedWeaponController!.GoPosGunAttach!.GetComponentInChildren<Content.Kit.Guns.GunRig>()!;
        Assert.True(gun.SceneObject.ActiveInHierarchy);

        // The call does more than check: when it returns true the swing has already begun, with
        // the blade shown and the gun hidden before any time passes.
        Assert.True(melee.CheckConditionMeleeAttack());
        Assert.True(melee.GoItem!.ActiveInHierarchy);
        // ActiveInHierarchy also turns false when a parent is switched off, so the check holds
        // whether the gun or something above it is hidden.
        Assert.False(gun.SceneObject.ActiveInHierarchy);

        // The extra hundredth of a second carries the timer clearly past its end, where stepping
        // exactly TimeItemShowDefault would rest on a float comparison.
        melee.Step(melee.TimeItemShowDefault + 0.01f);
        Assert.False(melee.GoItem.ActiveSelf);
        Assert.True(gun.SceneObject.ActiveInHierarchy);
        world.Destroy(root);
    }

    [Fact]
    public void EveryActionStateOfTheHeroAnimatorAndItsFallLeaveSoTheirEndMessagesCome()
    {
        // Registration is enough here: the graph is built straight from the character kind's
        // clips, without an instantiated hero.
        Register();
        var clips = Assets.Load<Content.Kit.Characters.CharacterKind>(Cast.HeroMale)!.Clips;
        var graph = HeroAnimatorGraph.Build(clips);
        var layer = graph.Layers[0];
        foreach (var state in layer.StateMachine.States)
        {
            Assert.True(state.BehaviourCount >= 3, $"{state.Name} reports itself"); // its stem, the crosshair, the camera
            // These four states are checked for their behaviours alone and may lack a way out; the
            // states after this line must have one.
            if (state.Name is "Win" or "DiePause" or "Moving" or "HidingIdle")
                continue;
            // A transition with neither an exit time nor a condition does not count as a way out.
            Assert.Contains(state.Transitions, t => t.HasExitTime || t.Conditions.Count > 0);
            // HoldGrenade may wait for a condition alone. The other states need a transition with
            // an exit time, so that they end by themselves and their exit message comes even if no
            // parameter changes.
            if (state.Name != "HoldGrenade")
                Assert.Contains(state.Transitions, t => t.HasExitTime);
        }
    }

    [Fact]
    public void TheHeroRunsInFromBehindTheCameraAndStandsOnItsPositionOnceTheStartEnds()
    {
        var world = EngineSetup.CreateWorld(
            new HostContext
            {
                Clock = new Hub.TestClock(),
                DataFolder = Path.Combine(Path.GetTempPath(), "corvane-hero-" + Guid.NewGuid().ToString("N")),
                IsHeadless = true,
                Seed = 7,
            }
        );
        world.MakeCurrent();
        Register();
        var root = Assets.Load<Template>(HeroTemplates.PathOf(Cast.HeroMale))!.Instantiate(world);
        var hub = root.GetComponent<HeroInGameInputRef>()!;
        // The run-in moves the animator's model relative to the root, so the distance run is read
        // from the model's transform and not from the root's.
        var model = hub.HeroAnimController!.AnimHeroController!.Transform;
        var camera = HeroCamFOVHolding.HeroCam!.Transform;
        world.Tick(1 / 60.0);
        world.Tick(1 / 60.0);
        Assert.True(hub.HeroInBattleViewController!.IsGameStarting);
        // Measured in the root's space, where positive Z is the way the hero faces: a smaller Z
        // than the camera's is behind it.
        float behindCamera = root.Transform.InverseTransformPoint(camera.Position).Z;
        Assert.True(
            root.Transform.InverseTransformPoint(model.Position).Z < behindCamera,
            "it starts behind the camera"
        );
        float last = float.MinValue;
        // The cap of 600 ticks is ten seconds at 60 a second. If the start never ends, the loop
        // still stops and the check after it fails instead of the test hanging.
        for (int f = 0; f < 600 && hub.HeroInBattleViewController.IsGameStarting; f++)
        {
            world.Tick(1 / 60.0);
            float z = model.LocalPosition.Z;
            // The first frame passes because last begins at the lowest float; after that a step
            // back of up to 0.0001 is let through as rounding.
            Assert.True(z >= last - 1e-4f, "it runs only forwards");
            last = z;
        }
        Assert.False(hub.HeroInBattleViewController.IsGameStarting);
        // A local Z of zero means that the model has come to stand on the root, so no offset from
        // the run-in is left in the battle.
        Assert.Equal(0, model.LocalPosition.Z, 4);
        world.Destroy(root);
    }

    [Fact]
    public void AtACoverOnTheRightTheGunGoesToTheLeftHandTheRightHandReachesItsGripAndTheCameraCrossesOver()
    {
        var world = EngineSetup.CreateWorld(
            new HostContext
            {
                Clock = new Hub.TestClock(),
                DataFolder = Path.Combine(Path.GetTempPath(), "corvane-hero-" + Guid.NewGuid().ToString("N")),
                IsHeadless = true,
                Seed = 7,
            }
        );
        world.MakeCurrent();
        Register();
        var root = Assets.Load<Template>(HeroTemplates.PathOf(Cast.HeroMale))!.Instantiate(world);
        var hub = root.GetComponent<HeroInGameInputRef>()!;
        var ranged = hub.RangedWeaponController!;
        var animator = hub.HeroAnimController!.AnimHeroController!;
        var camera = HeroCamFOVHolding.HeroCam!.Transform;
        // The first two ticks run whatever the flag says, because the start state may not have
        // raised IsGameStarting yet and the loop would then end at once.
        for (int f = 0; f < 600 && (f < 2 || hub.HeroInBattleViewController!.IsGameStarting); f++)
            world.Tick(1 / 60.0);
        Assert.True(ranged.IsReadySetPos);
        // The starting side and turn are kept as the reference for both later checks: negated at
        // the cover, and unchanged once the cover is left.
        float startSide = root.Transform.InverseTransformPoint(camera.Position).X;
        Assert.True(startSide > 0.3f, "the camera starts over the right shoulder");
        // The view turns in toward the hero's line from whichever shoulder it rides over.
        float startTurn = root.Transform.InverseTransformDirection(camera.Forward).X;
        Assert.True(startTurn < -0.05f, $"the view over the right shoulder turns in to the left ({startTurn:F3})");

        var leftHand = animator.GetBoneTransform(Corvane.Engine.Animation.Skeleton.HumanBone.LeftHand)!;
        var rightHand = animator.GetBoneTransform(Corvane.Engine.Animation.Skeleton.HumanBone.RightHand)!;
        ranged.CountFrameIKWeight1 = int.MaxValue; // as the held gun's animator states keep it ahead, frame by frame
        // Ninety ticks, a second and a half, let the hand's reach settle before it is measured.
        for (int f = 0; f < 90; f++)
            world.Tick(1 / 60.0);
        float leftReach = Vector3.Distance(leftHand.Position, ranged.GoPosFixed!.Position);
        Assert.True(leftReach < 0.06f, $"the left hand reaches the fore-grip ({leftReach:F3} m off)");

        // What the cover input and the hiding controller do at a crouching cover on the right.
        var cover = new HidingDataForHuman { IsLeft = false, IsSit = true };
        hub.HeroHidingController!.SetupHidingMirror(cover);
        ranged.MovePosCamToNewPos(false, false);
        var gun = ranged.CurGunModel!.GetComponent<Content.Kit.Guns.GunRig>()!;
        float reach = float.MaxValue;
        for (int f = 0; f < 90; f++)
        {
            world.Tick(1 / 60.0);
            // Each pass overwrites the distance, so the check below judges the last frame and not
            // the closest one on the way.
            reach = Vector3.Distance(rightHand.Position, ranged.GoPosFixed!.Position);
        }
        // The gun has changed hands, so its RightHand marker, the grip, is compared with the left
        // hand's bone.
        Assert.True(
            Vector3.Distance(gun.RightHand.Position, leftHand.Position) < 0.15f,
            "the left hand holds the grip"
        );
        // GoPosFixed has to follow the fore-grip, the gun's LeftHand marker, to the other side,
        // since it is the target that the right hand now reaches for.
        Assert.True(Vector3.Distance(gun.LeftHand.Position, ranged.GoPosFixed!.Position) < 1e-3f);
        Assert.True(reach < 0.06f, $"the right hand reaches the fore-grip ({reach:F3} m off)");
        // Crossing over must mirror the camera: an X of 0.5 on the right has to become -0.5. The
        // last argument is the number of decimals compared, one for the position and two for the
        // direction.
        Assert.Equal(-startSide, root.Transform.InverseTransformPoint(camera.Position).X, 1);
        Assert.Equal(-startTurn, root.Transform.InverseTransformDirection(camera.Forward).X, 2);

        hub.HeroHidingController.ResetHidingMirror();
        ranged.ResetMovePosCam();
        for (int f = 0; f < 90; f++)
            world.Tick(1 / 60.0);
        // Undoing the mirror and the camera move must restore everything: the gun's parent, the
        // camera's side and its turn.
        Assert.Same(ranged.GoPosGunAttachR, gun.Transform.Parent);
        Assert.Equal(startSide, root.Transform.InverseTransformPoint(camera.Position).X, 1);
        Assert.Equal(startTurn, root.Transform.InverseTransformDirection(camera.Forward).X, 2);
        world.Destroy(root);
    }

    /// <summary>
    /// A second of a 600-a-minute rifle with recoil 2 from a hero facing that way, at that many frames a second (a
    /// shot every frame at 10), then a second of rest.
    /// </summary>
    static (float Climb, float YawDrift, float Widest, float KickLeft, float RollLeft) RifleBurst(
        float facing,
        int framesPerSecond = 60
    )
    {
        var world = EngineSetup.CreateWorld(
            new HostContext
            {
                Clock = new Hub.TestClock(),
                DataFolder = Path.Combine(Path.GetTempPath(), "corvane-hero-" + Guid.NewGuid().ToString("N")),
                IsHeadless = true,
                Seed = 7,
            }
        );
        world.MakeCurrent();
        Register();
        // The sensitivity is static and HeroRig sets it to 50, so the burst sets its own value
        // rather than take what another test left.
        Corvane.Game.Screens.SettingDataStatic.SlideSensitivity = 35;
        var root = Assets.Load<Template>(HeroTemplates.PathOf(Cast.HeroMale))!.Instantiate(world);
        root.Transform.Rotation = System.Numerics.Quaternion.CreateFromAxisAngle(
            System.Numerics.Vector3.UnitY,
            facing * MathF.PI / 180
        );
        var hub = root.GetComponent<HeroInGameInputRef>()!;
        var view = hub.HeroInBattleViewController!;
        var shake = hub.GunFireController!.CrossHairShakeController!;
        var kicked = shake.TFCam!;
        shake.AngleRand = shake.AngleRandAssault; // as the rifle's stats set it
        shake.PercentShakeByCrossMove = shake.PercentShakeByCrossMoveAssault;
        double dt = 1.0 / framesPerSecond;
        // One tick runs before the rest pose and the starting aim are read, so what the first
        // update changes is not counted as recoil.
        world.Tick(dt);
        var rest = kicked.LocalRotation;
        var start = view.CrossHairMoveContainer;
        float widest = 0;
        for (int shot = 0; shot < 10; shot++)
        {
            shake.ShakeCamFire(2);
            // Ten shots a second leave a tenth of the frame rate between shots: 6 ticks at 60
            // frames a second and 1 at 10. The division is whole, so a rate below 10 would give no
            // ticks at all.
            for (int f = 0; f < framesPerSecond / 10; f++)
            {
                world.Tick(dt);
                // The peak is sampled after every tick, because the kick is already on its way
                // back when the next shot comes.
                widest = MathF.Max(widest, AngleBetween(kicked.LocalRotation, rest));
            }
        }
        for (int f = 0; f < framesPerSecond; f++)
            world.Tick(dt);
        // Euler angles may wrap just below 360, so the smaller of the roll and 360 minus the roll
        // is returned: 359.97 counts as 0.03 degrees off level.
        float roll = shake.TFRot!.LocalEulerAngles.Z;
        // These values meet the names in the return type by position. All five are floats, so a
        // changed order would still compile and mix up the results.
        var result = (
            start.X - view.CrossHairMoveContainer.X, // positive pitch looks down
            view.CrossHairMoveContainer.Y - start.Y,
            widest,
            AngleBetween(kicked.LocalRotation, rest),
            MathF.Min(roll, 360 - roll)
        );
        world.Destroy(root);
        return result;
    }

    [Theory]
    [InlineData(60)]
    [InlineData(10)] // a shot every frame: the kicks must not stack up
    public void ARifleBurstClimbsTheAimALittleAndTheViewSettlesBackAfterIt(int framesPerSecond)
    {
        var burst = RifleBurst(0, framesPerSecond);
        // Ten shots end near where they began: the aim keeps only what the kicks ate back, a few tenths of a degree.
        Assert.InRange(burst.Climb, 0.03f, 0.3f);
        Assert.InRange(MathF.Abs(burst.YawDrift), 0, 1.5f);
        Assert.InRange(burst.Widest, 0.1f, 3f); // the kick shows, and never throws the view about
        Assert.True(burst.KickLeft < 0.05f, "the kick returns to rest");
        Assert.True(burst.RollLeft < 0.05f, "the roll returns to level");
    }

    [Fact]
    public void TheAimFollowsTheKickAlikeWhicheverWayTheHeroFaces()
    {
        var ahead = RifleBurst(0);
        // Without some sideways drift, the yaw comparison below would match nothing against
        // nothing.
        Assert.True(MathF.Abs(ahead.YawDrift) > 0.002f, "the burst drifts sideways a little");
        foreach (float facing in (ReadOnlySpan<float>)[90, 180])
        {
            // Each burst builds a fresh world with the same seed and frame rate, so the facing is
            // the one input that differs.
            var turned = RifleBurst(facing);
            Assert.Equal(ahead.Climb, turned.Climb, 2);
            Assert.Equal(ahead.YawDrift, turned.YawDrift, 2);
        }
    }

    static float AngleBetween(System.Numerics.Quaternion a, System.Numerics.Quaternion b)
    {
        // A quaternion and its negative are the same rotation, hence the absolute value. Rounding
        // can lift the dot of unit quaternions just above 1, where Acos gives NaN, hence the cap.
        // A dot of 0.5 gives 60 degrees, doubled to 120.
        float dot = MathF.Min(MathF.Abs(System.Numerics.Quaternion.Dot(a, b)), 1);
        return 2 * MathF.Acos(dot) * 180 / MathF.PI;
    }

    /// <summary>
    /// The dead strike from arm's length in front of the hero: a chest there, straight ahead or at either shoulder,
    /// comes under the crosshair at some aim within the hero's limits. The aim ray runs from the camera, beside the
    /// pivot, so a camera too far out to the side leaves a ring round the hero that no aim reaches.
    /// </summary>
    [Fact]
    public void AZombieAtArmsLengthComesUnderTheCrosshairWithinTheAimLimits()
    {
        var world = EngineSetup.CreateWorld(
            new HostContext
            {
                Clock = new Hub.TestClock(),
                DataFolder = Path.Combine(Path.GetTempPath(), "corvane-hero-" + Guid.NewGuid().ToString("N")),
                IsHeadless = true,
                Seed = 7,
            }
        );
        world.MakeCurrent();
        Register();
        var root = Assets.Load<Template>(HeroTemplates.PathOf(Cast.HeroMale))!.Instantiate(world);
        var view = root.GetComponent<HeroInGameInputRef>()!.HeroInBattleViewController!;
        for (int f = 0; f < 600 && (f < 2 || view.IsGameStarting); f++)
            world.Tick(1 / 60.0);
        var pivot = view.GoZero!;
        var ray = view.MyGoRaycast;
        var face = view.GoFace!;
        foreach (float bearing in (ReadOnlySpan<float>)[-30, 0, 30, 45])
        {
            float b = bearing * MathF.PI / 180;
            // The bearing is measured from straight ahead, positive to the right: at 30 degrees
            // the chest is 0.45 to the side and 0.78 in front, at a height of 1.3.
            var chest = face.TransformPoint(new Vector3(0.9f * MathF.Sin(b), 1.3f, 0.9f * MathF.Cos(b)));
            float best = float.MaxValue;
            // Searches the whole range of allowed aims in half-degree steps and keeps the nearest
            // pass. The pivot is turned directly and the world does not tick, so the result
            // depends on the rig's geometry and the limits alone.
            for (float yaw = view.MinAngleLeft; yaw <= view.MaxAngleRight; yaw += 0.5f)
            for (float pitch = view.MinAngleUp; pitch <= view.MaxAngleDown; pitch += 0.5f)
            {
                pivot.LocalEulerAngles = new Vector3(pitch, yaw, 0);
                var to = chest - ray.Position;
                // The distance below is to an endless line, so without this test a chest behind
                // the ray's origin could count as hit.
                if (Vector3.Dot(to, ray.Forward) <= 0)
                    continue;
                // The cross product with a unit direction has the length of the perpendicular from
                // the chest to the ray. A chest 1 m away and 3 degrees off the aim gives about
                // 0.052, just over the limit.
                best = MathF.Min(best, Vector3.Cross(to, Vector3.Normalize(ray.Forward)).Length());
            }
            Assert.True(best < 0.05f, $"a chest at {bearing} degrees stays {best:0.00} m off the aim");
        }
        world.Destroy(root);
    }
}
