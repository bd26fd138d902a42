/*
 * Steps the skin-perk test control through a list of three entries and checks what each press
 * leaves behind. The control writes override rows, list positions and bundle names into the
 * holder's dictionaries, keyed by skin fragment. MainGameHeroSkin then answers from those
 * dictionaries, which is how an override reaches the rest of the game.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.DevTools;
using Corvane.Game.Hub;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Tests.DevTools;

public sealed class SkinPerkTestControlTests
{
    [Fact]
    public void Stepping_through_the_list_hands_out_a_row_per_perk_and_an_empty_entry_takes_the_override_off()
    {
        var world = new World();
        world.MakeCurrent();
        var holder = new SceneObject(world, "Perks").AddComponent<SkinPerkDataWrap>();
        var perk = (SKIN_PERK_HERO_ACTIVE)1;
        // With no perk data set, this entry at position 0 is the one that removes the override.
        holder.ArrDataCheatSkinActivePerkWithName.Add(new DataCheatSkinActivePerkWithName { Name = "none" });
        holder.ArrDataCheatSkinActivePerkWithName.Add(
            new DataCheatSkinActivePerkWithName
            {
                Name = "first",
                SkinActiveEffectPerkData = new CheatSkinActiveEffectPerkData
                {
                    ActiveEffect = perk,
                    ActiveEffectDefaultStacks = 2,
                    ActiveEffectStackCooldown = 15,
                    ActiveEffectLimitPerBattle = -1,
                    GroupVisual = 3,
                },
                Perk3DBundles = "b1",
            }
        );
        holder.ArrDataCheatSkinActivePerkWithName.Add(
            new DataCheatSkinActivePerkWithName
            {
                Name = "second",
                SkinActiveEffectPerkData = new CheatSkinActiveEffectPerkData { ActiveEffect = perk },
            }
        );
        var control = new SceneObject(world, "Test").AddComponent<SkinPerkTestControl>();
        control.ResetIndex("SKIN_A");
        // The counter is static and may already have moved, so the asserts below count from this
        // value and not from a fixed number.
        int before = SkinPerkTestControl.indexContinue;

        control.OnBtnMirtSkinPerk();
        Assert.Equal(before + 1, holder.dicSkinDataMirt["SKIN_A"].Index);
        // This is the position in the list, while the row's Index above comes from the running
        // counter. The first press after a reset lands on position 1, not 0.
        Assert.Equal(1, holder.dicSkinDataMirtIndex["SKIN_A"]);
        Assert.Equal("b1", holder.dicConfigPerk3DBundles["SKIN_A"]);
        // The row carries the entry's stacking, so the test skill charges and fires as a table row's would.
        var row = holder.dicSkinDataMirt["SKIN_A"];
        Assert.Equal(
            (2, 15f, -1, 3),
            (
                row.ActiveEffectDefaultStacks,
                row.ActiveEffectStackCooldown,
                row.ActiveEffectLimitPerBattle,
                row.GroupVisual
            )
        );
        // The skin facade answers the test row for every evolution, and the test bundle.
        Assert.Equal(before + 1, MainGameHeroSkin.GetSkinEvolveByFra("SKIN_A", 3).Index);
        Assert.Equal("b1", MainGameHeroSkin.GetSkinPerkBundleBySkinFragment("SKIN_A"));
        // The positions run 1, 2, then 0. Position 2 takes one more index from the counter;
        // position 0 takes none.
        control.OnBtnMirtSkinPerk();
        control.OnBtnMirtSkinPerk(); // wraps to the entry without a perk
        Assert.Equal(before + 2, SkinPerkTestControl.indexContinue); // a lap of three hands out two rows
        Assert.False(holder.dicSkinDataMirt.ContainsKey("SKIN_A"));
        Assert.False(holder.dicSkinDataMirtIndex.ContainsKey("SKIN_A"));
        // Index 0 is what the facade gives when it finds no row for the skin.
        Assert.Equal(0, MainGameHeroSkin.GetSkinEvolveByFra("SKIN_A", 1).Index);
        Assert.True(holder.dicConfigPerk3DBundles.ContainsKey("SKIN_A")); // the bundle entry stays
    }
}
