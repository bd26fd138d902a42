using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Engine.Tests.Animation;

public class AnimatorFloatTrackTests
{
    sealed class Panel : Behaviour
    {
        public float Glow = -1; // written by the clip through reflection
    }

    [Fact]
    public void StateClipsDriveComponentFloatsAndStatesWithoutTheTrackLeaveThemAlone()
    {
        var kit = new AnimTestKit();
        var c = new AnimatorController("Fader");
        var layer = c.AddLayer("Base");
        layer.AddState(
            "Fade",
            new ClipBuilder("Fade", loop: false)
                .Float(0, "CanvasGroup.Alpha", 0, path: "Picture")
                .Float(1, "CanvasGroup.Alpha", 1, path: "Picture")
                .Float(0, "Panel.Glow", 0)
                .Float(1, "Panel.Glow", 4)
                .Build(1)
        );
        layer.AddState("Still", AnimTestKit.Hold("Still", HumanBone.Spine, 10));
        var (figure, animator) = kit.Figure(c);
        var panel = figure.AddComponent<Panel>();
        var picture = new SceneObject(kit.World, "Picture");
        picture.Transform.SetParent(figure.Transform, false);
        var group = picture.AddComponent<CanvasGroup>();
        group.Alpha = 0.9f;

        kit.Tick(31); // the first frame starts the state, then half a second
        Assert.Equal(0.5f, group.Alpha, 1);
        Assert.Equal(2f, panel.Glow, 1);

        // Half way through a fade into a state without float tracks: the fading state still plays on, and its
        // values blend with what was last written, not with nothing.
        animator.CrossFadeInFixedTime("Still", 0.25f);
        kit.Tick(8);
        Assert.InRange(group.Alpha, 0.5f, 0.64f);
        Assert.InRange(panel.Glow, 2f, 2.6f);
        kit.Tick(20);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Still"));
        float alpha = group.Alpha,
            glow = panel.Glow;
        kit.Tick(30);
        Assert.InRange(alpha, 0.5f, 0.8f); // held, not zeroed by a clip that has no alpha track
        Assert.Equal(alpha, group.Alpha);
        Assert.Equal(glow, panel.Glow);
    }
}
