/*
 * Checks that Init clears what a previous owner left on a pooled health bar, by initialising one
 * bar twice and changing it in between.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;

namespace Corvane.Game.Tests.Battle;

public class WorldHpBarTests
{
    [Fact]
    public void ABarTakenAgainFromThePoolForgetsItsLastOwnersPinAndScale()
    {
        var world = new World();
        world.MakeCurrent();
        var controller = new SceneObject(world, "Bars").AddComponent<NewHPController>();
        var bar = new SceneObject(world, "Bar").AddComponent<NewHP>();
        bar.Init(controller, null, null);
        // The ripper boss pins its bar to the interface at a smaller scale.
        bar.IsOnUIEffect = true;
        bar.ScaleBias = 0.47f;
        bar.Transform.LocalScale = new Vector3(0.2f);

        // The second Init stands for the bar being taken from the pool again. Any field an owner
        // may change has to be reset there, or it leaks to the next owner.
        bar.Init(controller, null, null);
        Assert.False(bar.IsOnUIEffect);
        Assert.Equal(1f, bar.ScaleBias);
        Assert.Equal(Vector3.One, bar.Transform.LocalScale);
        Assert.Same(controller, bar.newHPController);
    }
}
