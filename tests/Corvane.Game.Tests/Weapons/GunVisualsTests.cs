using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Guns;

public class GunVisualsTests
{
    [Fact]
    public void Paced_effects_keep_their_limit_and_play_one_per_interval()
    {
        var world = new World();
        world.MakeCurrent();
        var assistant = new SceneObject(world, "Pacer").AddComponent<GunEffectPlayOnceAssistant>();
        new SceneObject(world, "Effects").AddComponent<EffectsManager>();
        for (int i = 0; i < 11; i++)
            assistant.RegisterEffectDuration(1, EffectID.unknow, Vector3.Zero, Vector3.UnitZ, 0.5f, 10);
        Assert.Equal(10, assistant.Queued(1, EffectID.unknow));
        world.Tick(0.1);
        Assert.Equal(9, assistant.Queued(1, EffectID.unknow)); // the first plays at once
        for (int i = 0; i < 4; i++)
            world.Tick(0.1);
        Assert.Equal(9, assistant.Queued(1, EffectID.unknow)); // 0.4 s later: not yet
        world.Tick(0.15);
        Assert.Equal(8, assistant.Queued(1, EffectID.unknow));
        assistant.CancelAllEffects(1);
        Assert.Equal(0, assistant.Queued(1, EffectID.unknow));
    }
}
