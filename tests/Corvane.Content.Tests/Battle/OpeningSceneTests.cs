/*
 * Checks the opening's timeline scene, its dead man's pose and the errors of its timeline parser.
 * The scene tests take the hidden original from the resource, instantiate a copy and switch it on,
 * then drive the copy directly through its director, its fire button or its animator. Comparing
 * the copy with the original shows whether the copy's references lead to its own objects. The
 * parser test needs no world.
 */
using System.Numerics;
using Corvane.Content.Battle;
using Corvane.Engine.Animation.CameraBlend;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Loading.Bundles;
using static Corvane.Game.Battle.TimelineInScene_1002001;
using EngineButton = Corvane.Engine.UI.Controls.Button;

namespace Corvane.Content.Tests.Battle;

public class OpeningSceneTests
{
    [Fact]
    public void TheOpeningStandsHiddenOnceAndEachCopyDrivesAndAnswersForItself()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        OpeningScene.Register();
        var resource = Assets.Load<ResourceTimelineInScene>(OpeningScene.Path)!;
        var original = resource.GetTimeline(world)!;
        // A second request for the same world must return the same object, so asking twice does
        // not stand a second original in the scene.
        Assert.Same(original, resource.GetTimeline(world));
        Assert.Equal(OpeningScene.SceneName, original.SceneObject.Name);
        Assert.False(original.SceneObject.ActiveSelf);

        var copy = (TimelineInScene_1002001)world.Instantiate(original, null, false);
        copy.SceneObject.SetActive(true);
        Assert.Equal(1, copy.HeroSpawnStep);

        // The timeline moves the copy's own camera rig, never the hidden original's.
        var shot = copy.Transform.FindDeep("TimelineVCam")!.SceneObject.GetComponent<VirtualCamera>()!;
        // Read as a value before the director moves, so a rig shared by copy and original would
        // show up as a difference below.
        var kept = original.Transform.FindDeep("TimelineVCam")!.Position;
        // Setting the time is enough to pose the scene: no host step follows, yet the camera must
        // already stand at its final position.
        copy.PlayableDirector!.Time = copy.PlayableDirector.Duration;
        Assert.Equal(new Vector3(0.85f, 1.8f, -1.9f), shot.Transform.Position);
        Assert.Equal(kept, original.Transform.FindDeep("TimelineVCam")!.Position);

        // The fire button of the copy presses the copy's scene.
        copy.SwitchStateSlowMotionTo(STATE_SLOWMOTION.FREEZE);
        var button = copy.Transform.FindDeep("BtnOpeningFire")!.SceneObject.GetComponent<EngineButton>()!;
        var head = copy.GOZombieHeadFull!;
        Assert.True(head.ActiveSelf);
        Assert.True(head.Transform.IsChildOf(copy.GOZombie!.Transform), "the head is the copy's own");
        // The click is raised directly on the button. Its results, from the new state to the
        // flying shards, are checked without a step in between, so they must all happen within the
        // call.
        button.OnClick.Invoke();
        Assert.Equal(STATE_SLOWMOTION.FIRE, copy.StateSlowMotion);
        Assert.False(head.ActiveSelf); // the shot takes the dead man's head away, and its shards fly
        Assert.True(copy.AnimZombieHeadExplode!.IsPlaying);
        Assert.True(copy.AnimZombieHeadExplode.Transform.IsChildOf(copy.GOZombie!.Transform));
        Assert.True(((TimelineInScene_1002001)original).GOZombieHeadFull!.ActiveSelf);
        Assert.Equal(STATE_SLOWMOTION.IDLE, ((TimelineInScene_1002001)original).StateSlowMotion);
        Assert.True(TimeScaleHolding.TimeScaleByCutscene < 1, "the shot plays in slow motion");

        // The scene ends during the shot: the next one does not start slowed.
        host.Dispose();
        // The time scale is static and outlives the world, so tearing the world down in mid-shot
        // has to restore it. The host is disposed early for this, and the using declaration
        // disposes it once more at the end of the test.
        Assert.Equal(1, TimeScaleHolding.TimeScaleByCutscene);
    }

    [Fact]
    public void TheOpeningsDeadManKneelsOverHisMealWithHisHandsDown()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        OpeningScene.Register();
        var original = Assets.Load<ResourceTimelineInScene>(OpeningScene.Path)!.GetTimeline(world)!;
        var copy = (TimelineInScene_1002001)world.Instantiate(original, null, false);
        copy.SceneObject.SetActive(true);
        var animator = copy.AnimatorZombie!;
        // Over the whole loop of his first state, the one he shows as the flight begins: with his arms held out
        // at his shoulders he read from afar as a figure in its bind pose.
        for (int frame = 0; frame < 40; frame++)
        {
            // The first pass advances by 0 to catch the starting pose; the other 39 advance by 0.1
            // s each, 3.9 s in all. Only the animator moves, as the host is not stepped.
            animator.Update(frame == 0 ? 0 : 0.1f);
            foreach (
                var (hand, shoulder) in new[]
                {
                    (HumanBone.LeftHand, HumanBone.LeftUpperArm),
                    (HumanBone.RightHand, HumanBone.RightUpperArm),
                }
            )
            {
                float drop =
                    animator.GetBoneTransform(shoulder)!.Position.Y - animator.GetBoneTransform(hand)!.Position.Y;
                // The drop is positive when the hand is below the shoulder and near 0 when the arm
                // is held out level, so 0.35 m rules out the bind pose.
                Assert.True(drop > 0.35f, $"{hand} {drop:0.00} m under its shoulder at frame {frame}");
            }
            // Measured from the zombie object's own origin, so the result does not depend on where
            // the scene stands.
            float hips = animator.GetBoneTransform(HumanBone.Hips)!.Position.Y - copy.GOZombie!.Transform.Position.Y;
            Assert.True(hips < 0.7f, $"hips {hips:0.00} m over his feet at frame {frame}");
        }
    }

    /// <summary>
    /// Each row holds the YAML, the line the message must name, counted from 1, and a word it must
    /// contain. The rows are a key without a position, a time that is no number, a track without a
    /// name, reported at the line of its list entry, and a list where a single value belongs.
    /// </summary>
    [Theory]
    [InlineData("tracks:\n  - track: Cam\n    keys:\n      - { at: 0, look: [0, 0, 1] }\n", "line 4", "position")]
    [InlineData(
        "tracks:\n  - track: Cam\n    keys:\n      - { at: x, from: [0, 0, 0], look: [0, 0, 1] }\n",
        "line 4",
        "number"
    )]
    [InlineData("tracks:\n  - keys: []\n", "line 2", "name")]
    [InlineData("duration: [1]\n", "line 1", "single value")]
    public void AFaultyTimelineNamesItsFileAndLine(string yaml, string line, string says)
    {
        var fault = Assert.Throws<FormatException>(() => TimelineFile.Parse(yaml, "Data/Timelines/T.yaml"));
        Assert.StartsWith("Data/Timelines/T.yaml: " + line, fault.Message);
        Assert.Contains(says, fault.Message);
    }
}
