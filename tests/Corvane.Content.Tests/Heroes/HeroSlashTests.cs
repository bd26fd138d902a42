/*
 * Sets up a katana attack on the melee controller and checks which of the hero's slash effects is
 * playing eight steps later. The blade list and the slash array share one index order, so the
 * katana's position in the first picks its effect in the second.
 */
using Corvane.Content.Guns;
using Corvane.Content.Heroes;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;

namespace Corvane.Content.Tests.Heroes;

public class HeroSlashTests
{
    // A swing plays the trail of the blade in hand (the attack type is the blade's index), a moment into the swing.
    [Fact]
    public void EachBladesSwingLeavesItsOwnTrailBehindTheBlade()
    {
        using var host = new HeadlessHost(1);
        var world = host.Start();
        world.LoadScene("SetupHero"); // where the hero's hub takes the instance itself
        HeroTemplates.Register();
        var o = Assets.Load<Template>(HeroTemplates.PathOf("Hero"))!.Instantiate(world);
        host.Step();
        var hero = o.GetComponent<Hero>()!;
        Assert.Same(o.GetComponent<HeroInGameInputRef>(), HeroInGameInputRef.Instance);
        Assert.Equal(ItemModels.Blades.Length, hero.MySlashs.Length);

        int katana = Array.IndexOf(ItemModels.Blades, Game.Hub.RESOURCE_TYPE.MACHETE_KATANA);
        // Inactive children are included, so an effect switched off before its swing is still
        // found.
        var trails = hero.MySlashs.Select(s => s!.GetComponentsInChildren<ParticleSystem>(true)).ToArray();
        var melee = o.GetComponent<Game.Weapons.MeleeWeaponController>()!;
        melee.CurMeleeUse = Game.Hub.RESOURCE_TYPE.MACHETE_KATANA;
        // Type and index have to name the same blade, and both are set before the attack check.
        melee.CurWeaponIndex = katana;
        Assert.True(melee.CheckConditionMeleeAttack());
        for (int i = 0; i < 8; i++)
            host.Step();

        for (int i = 0; i < trails.Length; i++)
            Assert.Equal(i == katana, trails[i].Any(p => p.IsPlaying));
        world.DestroyImmediate(o);
    }
}
