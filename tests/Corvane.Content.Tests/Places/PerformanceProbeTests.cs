/*
 * Drives the alley's performance probe through its whole cycle: idle after loading, started
 * through the hero input's entry point, then paged forward and back. The probe hides listed
 * transforms in list order and keeps its place in curIndex, so equal numbers of hides and shows
 * must leave the place as it was.
 */
using Corvane.Content.Effects;
using Corvane.Content.Kit.Places;
using Corvane.Content.Places;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Game.DevTools.Probes;
using Corvane.Game.Heroes;

namespace Corvane.Content.Tests.Places;

/// <summary>The developer performance probe that every place carries, paged from the battle's developer panel.</summary>
public sealed class PerformanceProbeTests
{
    [Fact]
    public void ProbeStaysOffUntilStartedThenHidesThePlaceObjectsOneByOneAndShowsThemBack()
    {
        EffectAssets.Register();
        PlaceAssets.Register();
        Corvane.Content.Battle.BattleLogic.Register();
        using var host = new HeadlessHost(3);
        SceneObject? root = null;
        host.Start(world => root = Assets.Load<Place>(PlaceAssets.Alley)!.BuildScene(world, 1));
        host.Run(3);
        var probe = root!.GetComponent<HelpingDetectPerformance>()!;
        Assert.NotNull(probe);
        // A battle that never pages it: the probe lists nothing.
        Assert.False(probe.Enabled);
        Assert.Empty(probe.listAllTFChild);

        Assert.True(HeroInGameInput.StartProbe(root.World));
        host.Run(2);
        Assert.Same(probe, HelpingDetectPerformance.Instance);
        // Copied to an array so that the same ten transforms are checked at every stage. The alley
        // has to list at least ten for the count to hold.
        var listed = probe.listAllTFChild.Take(10).ToArray();
        Assert.Equal(10, listed.Length);
        Assert.All(listed, t => Assert.True(t.SceneObject.ActiveSelf));

        for (int i = 0; i < 10; i++)
            probe.HideNext();
        Assert.All(listed, t => Assert.False(t.SceneObject.ActiveSelf));
        // The index names the last object hidden: ten hides end at 9, and ten shows bring it back
        // to -1, meaning nothing is hidden.
        Assert.Equal(9, probe.curIndex);
        for (int i = 0; i < 10; i++)
            probe.ShowBack();
        Assert.All(listed, t => Assert.True(t.SceneObject.ActiveSelf));
        Assert.Equal(-1, probe.curIndex);
    }
}
