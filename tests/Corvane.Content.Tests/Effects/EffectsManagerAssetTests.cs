/*
 * Checks the effects manager's template as the battle loads it: each test registers the asset,
 * loads it by the loading code's own path and instantiates it in a fresh headless world. From that
 * instance the tests reach the collect burst, the warm-up camera and the effect rows. A row holds
 * a template of its own, which is instantiated separately to look at the effect. The tests that
 * search the rows first join the manager's arrays into one list with EffectTypeTemplateArrays.
 */
using Corvane.Content.Effects;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Loading;
using Corvane.Game.Zombies.Dismemberment;

namespace Corvane.Content.Tests.Effects;

public class EffectsManagerAssetTests
{
    // A collected reward bursts where it lay, in its own colour, with its icon: one icon renderer per icon.
    [Fact]
    public void TheCollectBurstTakesTheRewardsColourAndIconAndShowsThem()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        EffectsManagerAsset.Register();
        var manager = Assets.Load<Template>(LoadEffectsManagerAssist.EffectsManagerPath)!.Instantiate(world);
        host.Step();
        var burst = manager.GetComponentInChildren<Corvane.Game.Battle.Effects.EffectResourceCollect>(true)!;
        var data = manager.GetComponent<EffectsManager>()!.ArrEffectResourceCollectData;
        var gold = data.Single(d => d.Name == "GOLD").Color;
        // Were the two rewards to share a colour, finding gold on a system below would not prove
        // that the reward's own colour was taken.
        Assert.NotEqual(gold, data.Single(d => d.Name == "CASH").Color);
        var texture = new Corvane.Engine.Rendering.Texture2D(64, 32);
        // The sprite is the right half of a 64 by 32 sheet, x from 32 to 64; the check below
        // matches the sheet, not the part of it.
        var icon = new Corvane.Engine.UI.Sprite(texture, new Corvane.Engine.UI.RectangleF(32, 0, 32, 32));

        // Played twice with the same icon on purpose: the second play must reuse the icon's
        // system, so the count below stays at three instead of growing to four.
        burst.Play(icon, gold);
        burst.Play(icon, gold);
        for (int i = 0; i < 6; i++)
            host.Step();

        var systems = burst.SceneObject.GetComponentsInChildren<ParticleSystem>();
        Assert.Equal(3, systems.Length); // sparks, flash, and the one icon
        Assert.All(systems, s => Assert.True(s.ParticleCount > 0, s.SceneObject.Name));
        Assert.Contains(systems, s => s.StartColor == gold);
        Assert.Single(systems, s => s.Material?.MainTexture == texture);
    }

    // The warm-up camera draws what the manager makes, off screen, and never stands for the player's own camera.
    [Fact]
    public void TheWarmUpCameraDrawsTheEffectsOffScreenAndIsNeverTheMainCamera()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        EffectsManagerAsset.Register();
        var manager = Assets.Load<Template>(LoadEffectsManagerAssist.EffectsManagerPath)!.Instantiate(world);
        var warmUp = manager.GetComponent<EffectsManager>()!.CamInit!;
        var camera = warmUp.GetComponent<Corvane.Engine.Rendering.Camera>()!;
        Assert.True(warmUp.ActiveInHierarchy);
        Assert.NotNull(camera.TargetTexture);
        // Equality, not a bit test: the mask must hold the effect layer's bit and no other. A
        // layer numbered 8, say, would need exactly 256.
        Assert.Equal(1 << Corvane.Engine.Physics.Layers.NameToLayer("Effect"), camera.CullingMask);

        // The warm-up camera already exists when this one is made, so a main camera chosen simply
        // by age would be the wrong one and fail the check.
        var screen = new SceneObject(world, "Eye").AddComponent<Corvane.Engine.Rendering.Camera>();
        Assert.Same(screen, Corvane.Engine.Rendering.Camera.Main);
    }

    [Fact]
    public void EveryRowBuildsAnEffectAndEveryIdTheGameRequestsHasOne()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        EffectsManagerAsset.Register();
        var manager = Assets
            .Load<Template>(LoadEffectsManagerAssist.EffectsManagerPath)!
            .Instantiate(world)
            .GetComponent<EffectsManager>()!;
        EffectTypeTemplateArrays(manager, out var rows);

        // Ids must be unique across the joined arrays, not just within one; lookups by Single, as
        // in the shield test, throw on a duplicate.
        Assert.Equal(rows.Count, rows.Select(r => r.EffectID).Distinct().Count());
        foreach (var row in rows)
        {
            var o = row.GoRefEffect!.Instantiate(world);
            // Inactive children count too, so an effect whose systems start switched off still
            // passes.
            Assert.NotEmpty(o.GetComponentsInChildren<ParticleSystem>(includeInactive: true));
            if (row.EffectID is EffectID.ig_zombie_bloodOnGround_dismember)
                Assert.NotNull(o.GetComponent<EffectDismembermentBloodOnGround>()!.particleSystem);
        }
        // What the zombies, the guns and the grenades ask for in this step.
        EffectID[] requested =
        [
            EffectID.ig_zombie_bloodshed,
            EffectID.ig_zombie_bloodshed_head,
            EffectID.ig_zombie_head_explosion,
            EffectID.ig_zombie_dismember,
            EffectID.ig_zombie_dismember_blood_flow,
            EffectID.ig_zombie_bloodOnGround_dismember,
            EffectID.ig_environment_bullet_impact_concrete,
            EffectID.ig_environment_bullet_impact_metal,
            EffectID.ig_environment_bullet_imprint,
            EffectID.ig_consumable_grenade_explosion_surface,
        ];
        foreach (var id in requested)
        {
            Assert.Contains(rows, r => r.EffectID == id);
            // Looks for a green twin by name: ig_zombie_bloodOnGround_dismember finds
            // ig_zombie_bloodOnGround_dismember_green, which then needs a row as well. An id
            // without a twin falls back to itself, and the second check merely repeats the first.
            var green = Enum.TryParse<EffectID>(id + "_green", out var g) ? g : id;
            Assert.Contains(rows, r => r.EffectID == green);
        }
    }

    [Fact]
    public void TheEnergyShieldsShellRipplesWhenTheHeroIsHitAndDiesAwayWhenTheShieldEnds()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        EffectsManagerAsset.Register();
        var manager = Assets
            .Load<Template>(LoadEffectsManagerAssist.EffectsManagerPath)!
            .Instantiate(world)
            .GetComponent<EffectsManager>()!;
        EffectTypeTemplateArrays(manager, out var rows);
        var shield = rows.Single(r => r.EffectID == EffectID.ig_skinperk_energy_shield_shield)
            .GoRefEffect!.Instantiate(world);
        // The shield object finds its reactions on the visual the effects manager plays.
        var reactions = shield.GetComponentInChildren<Game.Heroes.UtilSkinActiveEffectENERGY_SHIELD>(true)!;
        var systems = shield.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        var shell = systems.Single(p => p.SceneObject.Name == "Shell");
        var ripple = systems.Single(p => p.SceneObject.Name == "Ripple");
        // Starts the shell alone, so that a ripple seen later can only come from the hit and not
        // from a play passed down to children.
        shell.Play(withChildren: false);
        host.Step();
        Assert.False(ripple.IsPlaying);

        reactions.OnBehit();
        host.Step();
        // Asks about the ripple's own particles only, leaving out any systems below it; the shell
        // must keep emitting through the hit.
        Assert.True(ripple.IsAlive(withChildren: false));
        Assert.True(shell.IsEmitting);

        reactions.OnEnd();
        host.Step();
        // Only emission has to stop after one step; particles already out may live on while the
        // shell fades.
        Assert.False(shell.IsEmitting);
    }

    /// <summary>
    /// Copies the rows of the listed arrays into a new list. An array added to the manager must be
    /// added here too, or its rows escape the checks for duplicate ids, empty effects and missing
    /// requests.
    /// </summary>
    static void EffectTypeTemplateArrays(EffectsManager m, out List<Game.Battle.Effects.EffectTypeTemplate> rows) =>
        rows = [
            .. m.HUDEffectTypeTemplate,
            .. m.HeroEffectTypeTemplate,
            .. m.GunEffectTypeTemplate,
            .. m.ZombieEffectTypeTemplate,
            .. m.EnvirEffectTypeTemplate,
            .. m.ConsumableEffectTypeTemplate,
        ];
}
