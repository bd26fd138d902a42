/*
 * Runs EffectsManager.LoadEffects as a routine in a BattleWorld and checks how the created
 * instances are spread over frames and stored by visual group. IsLoading tells when the work is
 * done.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Effects;

namespace Corvane.Game.Tests.Battle;

public class EffectLoadingTests
{
    [Fact]
    public void EffectsAreMadeOnceAFrameAndMultiOnesWaitHidden()
    {
        using var battle = new BattleWorld();
        var effects = new SceneObject(battle.World, "Effects").AddComponent<EffectsManager>();
        var spark = new Template("Spark", static _ => { });
        var blood = new Template("Blood", static _ => { });
        // Two rows share one id and the third asks for three copies, covering both a duplicate and
        // a preloaded multi effect.
        EffectTypeTemplate[] list =
        [
            new() { EffectID = EffectID.ig_zombie_head_explosion, GoRefEffect = spark },
            new() { EffectID = EffectID.ig_zombie_head_explosion, GoRefEffect = spark },
            new()
            {
                EffectID = EffectID.ig_zombie_dismember,
                GoRefEffect = blood,
                IsMulti = true,
                CountPreInit = 3,
            },
        ];
        effects.IsLoading = true;
        effects.StartRoutine(effects.LoadEffects(list, 2));
        // Two frames are too few for the rows and copies, so loading must still be on. Six frames
        // in all are enough.
        battle.Run(BattleWorld.Frame * 2);
        Assert.True(effects.IsLoading);
        battle.Run(BattleWorld.Frame * 4);
        Assert.False(effects.IsLoading);
        var combo = effects.dicVisualGroupDicEffect[2];
        // The repeated id leaves a single entry.
        Assert.Single(combo.dicEffects1);
        var multi = combo.dicEffectsMulti[EffectID.ig_zombie_dismember];
        Assert.Equal(3, multi.Count);
        Assert.All(multi, o => Assert.False(o.ActiveSelf));
    }
}
