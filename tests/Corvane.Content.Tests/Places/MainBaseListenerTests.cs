/*
 * Runs the alley outside battle and follows its single sound listener. The listener is a child of
 * the main-base camera rig but is moved to a marked spot in the scene, and the audio mixer hears
 * through it until the rig is switched off.
 */
using System.Numerics;
using Corvane.Content.Effects;
using Corvane.Content.Kit.Places;
using Corvane.Content.Places;
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Loading;
using Corvane.Game.Shell.Widgets.SceneUtils;

namespace Corvane.Content.Tests.Places;

/// <summary>The sound listener of the shipped alley's main-base view and its listening spot.</summary>
public class MainBaseListenerTests
{
    [Fact]
    public void TheBaseHearsFromWhereItsViewLooksAndHandsTheEarsOverWhenTheRigGoesOff()
    {
        EffectAssets.Register();
        PlaceAssets.Register();
        Corvane.Content.Battle.BattleLogic.Register();
        // The flag is static and outlives a test, so it is set here rather than taken as found.
        MainGame.IsBattle = false;
        using var host = new HeadlessHost(3);
        SceneObject? root = null;
        host.Start(world => root = Assets.Load<Place>(PlaceAssets.Alley)!.BuildScene(world, 1));
        host.Run(3);

        var rig = root!.GetComponent<LogicInSceneAssist>()!.GOCamMainBase!;
        var ears = rig.GetComponentInChildren<ListenerMainBase>()!;
        Assert.Same(ears, ListenerMainBase.Instance);
        // The ears ride with the rig, and stand at the listening spot where the view looks.
        Assert.True(ears.Transform.IsChildOf(rig.Transform));
        var spot = root.GetComponentInChildren<ListenerMainBaseMine>()!;
        Assert.Contains(spot, ListenerMainBase.ListMine);
        Assert.True(Vector3.Distance(spot.Transform.Position, ears.Transform.Position) < 1e-4f);
        // More than 10 units apart shows that the ears were moved to the spot, and did not merely
        // match it by resting at the rig's own position.
        Assert.True(Vector3.Distance(rig.Transform.Position, ears.Transform.Position) > 10);
        var mixer = host.World.RequireService<AudioMixer>();
        Assert.Same(ears.Listener, mixer.Listener);

        // The listener is below the rig in the hierarchy, so switching the rig off deactivates it
        // as well, and the mixer must let go of it.
        rig.SetActive(false);
        Assert.Null(mixer.Listener);
    }
}
