/*
 * Steps a headless world through the burst of the chief's gate and times its dust. The effects
 * manager is instantiated before the gate, because its count of requests is the measure. That
 * count must hold for the first step after the blow, then stand exactly two higher once both dust
 * objects are active.
 */
using Corvane.Content.Battle;
using Corvane.Content.Effects;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Loading;

namespace Corvane.Content.Tests.Battle;

/// <summary>The shipped chief's gate, burst by the chief's blow.</summary>
public class ChiefGateDustTests
{
    [Fact]
    public void TheBlocksRaiseConcreteDustWhereTheyLandAndNotBefore()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        EffectsManagerAsset.Register();
        ChiefGateAsset.Register();
        var effects = Assets.Load<Template>(LoadEffectsManagerAssist.EffectsManagerPath)!.Instantiate(world);
        var manager = effects.GetComponent<EffectsManager>()!;
        var gate = Assets.Load<Template>(ChiefGateAsset.Path)!.Instantiate(world);
        host.Step();
        // Pending and live are summed, so a request that moves from the queue into play between
        // two readings leaves the number unchanged.
        int Requests() => manager.PendingCount + manager.LiveCount;
        int before = Requests();

        gate.GetComponentInChildren<ObjectInteractionZombieChiefBoss>()!.isDead = true; // the chief's blow
        double blow = world.Clock.ScaledTime;
        host.Step();
        Assert.Equal(before, Requests()); // the blocks are still sliding

        var dust = gate.GetComponent<ChiefGateBurst>()!.Dust;
        Assert.Equal(2, dust.Length);
        // The cap of 120 steps ends the wait if no dust appears; the active checks below then
        // fail.
        for (int i = 0; i < 120 && !dust[0].ActiveSelf; i++)
            host.Step();
        Assert.InRange(world.Clock.ScaledTime - blow, ChiefGateBurst.LandingDelay, ChiefGateBurst.LandingDelay + 0.1);
        Assert.All(dust, d => Assert.True(d.ActiveSelf, d.Name));
        Assert.Equal(before + 2, Requests());
    }
}
