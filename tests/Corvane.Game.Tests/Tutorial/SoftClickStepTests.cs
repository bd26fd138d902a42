/*
 * Runs a soft-click tutorial step on a small button with a particle child and checks that the copy
 * made for highlighting plays its particles only on request, while the original stays still.
 */
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Tests.Tutorial;

public sealed class SoftClickStepTests
{
    [Theory]
    [InlineData("True", true)]
    [InlineData("", false)]
    public void TheHighlightedCopyLightsItsParticlesUpOnlyWhenTheStepAsks(string showParticle, bool playing)
    {
        var host = new HeadlessHost(1);
        World world = null!;
        host.Start(w => world = w);
        var button = new SceneObject(world, "BtnWeapons");
        button.AddComponent<RectTransform>();
        var glow = new SceneObject(world, "Glow");
        glow.Transform.SetParent(button.Transform, false);
        glow.AddComponent<ParticleSystem>();
        var data = new TutorialData { Type = "ClickButtonSoftTutorialNode", Name = "ClickWeapons" };
        // The flag travels as text in the step's data: "True" asks for the particles, an empty
        // value does not.
        data.SetData(ClickButtonSoftTutorial.KeyShowParticle, showParticle);
        var step = new ClickButtonSoftTutorial(null, data);

        step.InitTutorialPresenter(null, button.Transform);

        var copy = step.FakeButton!;
        Assert.NotSame(button, copy);
        // The particle system sits on a child of the button, so finding one here also shows that
        // the copy includes the button's children.
        Assert.Equal(playing, copy.GetComponentInChildren<ParticleSystem>()!.IsPlaying);
        Assert.False(glow.GetComponent<ParticleSystem>()!.IsPlaying); // the real button stays as it was
    }
}
