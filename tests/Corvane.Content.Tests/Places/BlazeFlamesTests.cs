/*
 * Builds the foundry at each performance tier and checks whether the flames are active and their
 * roar plays and obeys the sound switch. BuildFoundryFlames starts the host with a SystemInstall
 * object present and returns the flame objects, which the test then inspects between host steps.
 * The tier and the switch are static, so both are saved first and restored at the end, after the
 * installer and the host are gone.
 */
using Corvane.Content.Effects;
using Corvane.Content.Kit.Places;
using Corvane.Content.Places;
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Screens;
using Corvane.Game.Shell.Widgets.Sounds;

namespace Corvane.Content.Tests.Places;

/// <summary>The burning heaps of the shipped foundry: their flames, smoke and roar against the tier and the switch.</summary>
public class BlazeFlamesTests
{
    [Theory]
    [InlineData(GPU_PERFORMANCE.HIGH, true)]
    [InlineData(GPU_PERFORMANCE.MEDIUM, true)]
    [InlineData(GPU_PERFORMANCE.LOW, false)]
    public void EachHeapsFlamesRoarOnTheHigherTiersAndGoOutOnTheLowest(GPU_PERFORMANCE tier, bool shown)
    {
        var (before, effectsOn) = (SystemInstall.Performance, SettingDataStatic.IsSoundEffectOn);
        try
        {
            SystemInstall.Performance = tier;
            SettingDataStatic.IsSoundEffectOn = true;
            // The tier must be set before this call, since the place is built inside it.
            var flames = BuildFoundryFlames(out var host);
            using (host)
                try
                {
                    Assert.NotEmpty(flames);
                    foreach (var effect in flames)
                    {
                        Assert.Equal(shown, effect.ActiveSelf);
                        var roar = effect.GetComponent<AudioSource>()!;
                        Assert.NotNull(roar.Clip);
                        // On the lowest tier the object is inactive but must still carry its clip;
                        // the playing checks apply only to active flames.
                        if (!shown)
                            continue;
                        Assert.True(roar.IsPlaying);
                        Assert.Contains(roar, effect.GetComponent<SceneFXSoundController>()!.AudioSources);
                    }

                    // Leaving here still runs both finally blocks and disposes the host.
                    if (!shown)
                        return;
                    // The volume before muting is the reference: one step after the switch goes
                    // off it must be 0, and one step after it comes back exactly this value again.
                    float loud = flames[0].GetComponent<AudioSource>()!.Volume;
                    SettingDataStatic.IsSoundEffectOn = false;
                    host.Step();
                    Assert.All(flames, f => Assert.Equal(0, f.GetComponent<AudioSource>()!.Volume));
                    SettingDataStatic.IsSoundEffectOn = true;
                    host.Step();
                    Assert.Equal(loud, flames[0].GetComponent<AudioSource>()!.Volume);
                }
                finally
                {
                    // The installer is the game's one instance: gone with this world, so no later test sees a tier.
                    host.World.DestroyImmediate(SystemInstall.Instance?.SceneObject);
                }
        }
        finally
        {
            (SystemInstall.Performance, SettingDataStatic.IsSoundEffectOn) = (before, effectsOn);
        }
    }

    /// <summary>
    /// Hands the running host to the caller, who must dispose it.
    /// </summary>
    static SceneObject[] BuildFoundryFlames(out HeadlessHost host)
    {
        EffectAssets.Register();
        PlaceAssets.Register();
        host = new HeadlessHost(1);
        SceneObject root = null!;
        host.Start(world =>
        {
            // The start-up installer is what tells a scene the device's tier; only its presence counts here.
            var installer = new SceneObject(world, "SystemInstall");
            // The object is off while the component is added, and the component is disabled right
            // after activation, so the installer exists without staying enabled during the steps.
            installer.SetActive(false);
            installer.AddComponent<SystemInstall>();
            installer.SetActive(true);
            installer.GetComponent<SystemInstall>()!.Enabled = false;
            root = Assets.Load<Place>(PlaceAssets.Foundry)!.Build(world, 1).Root;
        });
        host.Step();
        // Inactive objects are included because the lowest tier switches the flames off; without
        // them the list would be empty there and the test's first assertion would fail.
        return
        [
            .. root
                .Transform.GetComponentsInChildren<Transform>(includeInactive: true)
                .Where(t => t.SceneObject.Name.StartsWith("Blaze flames", StringComparison.Ordinal))
                .Select(t => t.SceneObject),
        ];
    }
}
