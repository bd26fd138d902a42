/*
 * Steps two LoadEffects routines by hand to show that IsLoading stays set until both have ended.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Effects;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Tests.Battle;

public class EffectsLoadingTests
{
    [Fact]
    public void LoadingLastsUntilTheLastOfTwoRoutinesEnds()
    {
        var world = new World();
        world.MakeCurrent();
        new SceneObject(world, "Tutorial").AddComponent<QlTutorialManager>();
        var effects = new SceneObject(world, "Effects").AddComponent<EffectsManager>();
        var empty = Array.Empty<EffectTypeTemplate>();
        var first = effects.LoadEffects(empty, 0);
        var second = effects.LoadEffects(empty, 1);

        while (first.MoveNext()) { }
        // The second routine has not been stepped here, so it has to count as running from the
        // call that made it.
        Assert.True(effects.IsLoading); // the second routine still runs
        while (second.MoveNext()) { }
        Assert.False(effects.IsLoading);
        // Progress ends at 1 even though the lists are empty.
        Assert.Equal(1f, effects.CurLoadPercent);
    }
}
