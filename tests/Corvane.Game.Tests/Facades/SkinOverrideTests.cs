/*
 * Runs the skin-perk test control against the shipped tables and compares the facade's answers
 * before, during and after an override. The test registers four tables, makes the hero wear an
 * evolved skin, and steps the control from a perk entry back to the entry without one. The perk
 * holder is reachable through a static Instance, so it is destroyed at the end whatever the
 * outcome.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.DevTools;
using Corvane.Game.Hub;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Player;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Tests.Storage;

namespace Corvane.Game.Tests.Facades;

/// <summary>The developer skin-perk panel's overrides reach the skin facade, over the shipped skin tables.</summary>
public sealed class SkinOverrideTests
{
    const string Hero = "Marlow",
        Skin = "Marlow_Ranger";

    [Fact]
    public void A_perk_put_on_by_the_panel_replaces_the_shipped_row_and_bundle_until_it_is_taken_off()
    {
        using var scope = new StorageScope();
        var tables = Tables.ShippedContent.Load();
        tables.Get<ConfigHeroGeneral>().Singleton();
        tables.Get<ConfigHeroSkinGeneral>().Singleton();
        tables.Get<ConfigHeroSkinEvolve>().Singleton();
        tables.Get<ConfigPerk3DBundles>().Singleton();
        var shipped = tables.Get<ConfigHeroSkinEvolve>().Group_FragmentSkinHero[Skin];
        // Kept as the reference for the end of the test, when the shipped row should answer again.
        var shippedFirst = shipped.First(r => r.EvolutionStart == 1);
        var world = new World();
        world.MakeCurrent();
        var holder = new SceneObject(world, "Perks").AddComponent<SkinPerkDataWrap>();
        try
        {
            // The perk is borrowed from the skin's own shipped rows. First throws if none of them
            // has one, so the test relies on that content.
            var other = shipped.First(r => r.ActiveEffect != SKIN_PERK_HERO_ACTIVE.UNKNOWN).ActiveEffect;
            holder.ArrDataCheatSkinActivePerkWithName.Add(new DataCheatSkinActivePerkWithName { Name = "none" });
            holder.ArrDataCheatSkinActivePerkWithName.Add(
                new DataCheatSkinActivePerkWithName
                {
                    Name = "trial",
                    SkinActiveEffectPerkData = new CheatSkinActiveEffectPerkData { ActiveEffect = other },
                    Perk3DBundles = "perk_trial",
                }
            );
            // Wearing and owning are stored separately, and both are needed here: the hero
            // look-ups go through the worn skin, and evolution 2 selects the second shipped row.
            UserData.SKINHERO.Value.HeroNameSkinName[Hero] = Skin;
            LiveResourceStore.Instance.SkinsHeroUserData[Skin] = new ProtectedSkinHeroDetailUserData { Evolution = 2 };
            Assert.Equal(
                shipped.First(r => r.EvolutionStart == 2).Index,
                MainGameHeroSkin.GetSkinEvolveByHero(Hero).Index
            );
            Assert.Equal("", MainGameHeroSkin.GetCurSkinPerkBundleByHero(Hero)); // the shipped perk-bundle table is empty

            var control = new SceneObject(world, "Test").AddComponent<SkinPerkTestControl>();
            control.ResetIndex(Skin);
            control.OnBtnMirtSkinPerk();

            // The row written by the control; its Index identifies the override in the asserts
            // that follow.
            var mirt = holder.dicSkinDataMirt[Skin];
            Assert.Equal(mirt.Index, MainGameHeroSkin.GetSkinEvolveByFra(Skin, 2).Index); // whatever the evolution
            Assert.Equal(mirt.Index, MainGameHeroSkin.GetSkinEvolveByHero(Hero).Index);
            Assert.Equal(mirt.Index, MainGameHeroSkin.GetCurConfigHeroSkinEvolveData(Skin).Index);
            Assert.Equal("perk_trial", MainGameHeroSkin.GetCurSkinPerkBundleByHero(Hero));
            Assert.Equal("perk_trial", MainGameHeroSkin.GetSkinPerkBundleBySkinFragment(Skin));
            // The unlock badge reads the table's first evolution, not the override.
            UserData.SKINHERO.Value.HeroNameSkinName.Remove(Hero);
            // With neither a worn nor an owned entry left, the skin is locked again and becomes a
            // candidate for the badge.
            LiveResourceStore.Instance.SkinsHeroUserData.Remove(Skin);
            holder.dicSkinDataMirt["Marlow_Nightwatch"] = mirt; // would ask for no fragments at all
            Assert.False(MainGameHeroSkin.HaveCanUnlockSkinNotify(Hero));
            // Rules out a free unlock: the shipped need is above 0 and no fragments were added, so
            // the false above is the expected answer.
            Assert.True(shippedFirst.Evol_Require_Material_Count > 0);

            // The list has two entries, so the second press wraps from position 1 to 0 and removes
            // the override.
            control.OnBtnMirtSkinPerk(); // back to the entry without a perk
            Assert.Equal(shippedFirst.Index, MainGameHeroSkin.GetSkinEvolveByFra(Skin, 1).Index);
        }
        finally
        {
            // Runs even after a failed assert; a holder left behind would go on overriding the
            // skin look-ups of later tests.
            world.DestroyImmediate(holder.SceneObject);
        }
        // Destroying the scene object must also clear the static reference.
        Assert.Null(SkinPerkDataWrap.Instance);
    }
}
