/*
 * Checks GunManager's bookkeeping: which guns are owned, usable and equipped, how the two slots of
 * a loadout fill, and how battle order, fragments and loop counters behave. GunManager is static,
 * so a test builds a GunTables before its first GunManager call; that clears the state and
 * installs the config rows, and disposing it clears the state again. The tests then change state
 * through GunManager and read loadouts back through its own getter, mostly by way of Slots, so
 * they see slot order as the game reads it.
 */
using Corvane.Game.Battle;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Weapons;

public class GunManagerTests
{
    /// <summary>
    /// Looks in the table installed at the time of the call, so a GunTables must be alive, and
    /// building another one changes what the same name finds.
    /// </summary>
    static GunConfigData RowOf(string name) => GunConfig.Instance!.Index_GunName[name];

    /// <summary>
    /// Reads region 1 only, whatever region a test wrote to; an empty slot comes back as "", not
    /// null.
    /// </summary>
    static (string, string) Slots(LoadoutMissionType kind)
    {
        var loadout = GunManager.GetGunUserEquippedByMissionData(1, kind);
        return (loadout.Gun1, loadout.Gun2);
    }

    [Fact]
    public void The_default_guns_are_owned_usable_and_equipped()
    {
        using var tables = new GunTables();
        // AR is the one row of the default table marked as a default, so it alone is returned,
        // although the call also makes the other guns of the region owned.
        var added = GunManager.InitDefaultGunAndEquip(1);
        Assert.Equal(["AR"], added.Select(r => r.GunName));
        Assert.True(GunManager.IsOwnedGun("SG")); // every gun of the region is owned, only defaults are usable
        Assert.False(GunManager.IsGunCanUse("SG"));
        // One default rifle fills slot 1 of both loadouts that admit it; slot 2 stays empty
        // because no second default exists.
        Assert.Equal(("AR", ""), Slots(LoadoutMissionType.AR_Double));
        Assert.Equal(("AR", ""), Slots(LoadoutMissionType.Farm_Double));
        Assert.Empty(GunManager.InitDefaultGunAndEquip(1)); // once
        Assert.Empty(GunManager.InitDefaultGunAndEquip(7)); // a region without guns
    }

    [Fact]
    public void A_row_goes_into_the_loadouts_its_kind_admits()
    {
        using var tables = new GunTables();
        // A shotgun does not fit the AR_Double loadout asked for, so it goes to slot 1 of the
        // loadouts that do admit its kind, and AR_Double itself stays empty.
        GunManager.SetGunEquipped(RowOf("SG"), LoadoutMissionType.AR_Double, 1);
        Assert.Equal(("SG", ""), Slots(LoadoutMissionType.SG_Double));
        Assert.Equal(("SG", ""), Slots(LoadoutMissionType.Farm_Double));
        Assert.Equal(("", ""), Slots(LoadoutMissionType.AR_Double));

        // Building a second set resets GunManager, so the equips above do not leak into this half.
        // The two are disposed in reverse order at the end of the method.
        using var again = new GunTables();
        // Farm_Double admits a shotgun, so here only the requested loadout changes, in the
        // requested slot, and SG_Double is left alone.
        GunManager.SetGunEquipped(RowOf("SG"), LoadoutMissionType.Farm_Double, 2);
        Assert.Equal(("", "SG"), Slots(LoadoutMissionType.Farm_Double));
        Assert.Equal(("", ""), Slots(LoadoutMissionType.SG_Double));

        // With a kind that Farm_Double does not admit, the call is a no-op: slot 1 stays empty
        // even though it was free and named in the call.
        var odd = RowOf("SG");
        odd.GunType = GUN_TYPE.ULTIMATE_WEAPON;
        GunManager.SetGunEquipped(odd, LoadoutMissionType.Farm_Double, 1);
        Assert.Equal(("", "SG"), Slots(LoadoutMissionType.Farm_Double));
    }

    [Fact]
    public void A_displaced_gun_moves_to_an_empty_slot_and_a_name_in_another_case_changes_nothing()
    {
        using var tables = new GunTables([
            GunTables.Row(1, "A", GUN_TYPE.ASSAULT_RIFLE),
            GunTables.Row(2, "B", GUN_TYPE.ASSAULT_RIFLE),
            GunTables.Row(3, "C", GUN_TYPE.ASSAULT_RIFLE),
            GunTables.Row(4, "a2", GUN_TYPE.ASSAULT_RIFLE),
        ]);
        var kind = LoadoutMissionType.AR_Double;
        GunManager.SetGunEquipped(RowOf("A"), kind, 1);
        // A sits in slot 1 and slot 2 is empty, so putting B in slot 1 pushes A to slot 2 instead
        // of losing it.
        GunManager.SetGunEquipped(RowOf("B"), kind, 1);
        Assert.Equal(("B", "A"), Slots(kind));
        GunManager.SetGunEquipped(RowOf("C"), kind, 1);
        Assert.Equal(("C", "A"), Slots(kind)); // slot 2 was filled: B is overwritten

        // Despite the variable's name this row is lower case: "c" differs from the equipped "C"
        // only in case. It counts as the same gun, so slot 1 keeps the spelling "C" and nothing is
        // displaced.
        var upper = GunTables.Row(5, "c", GUN_TYPE.ASSAULT_RIFLE);
        GunManager.EquipGunToSlot(1, kind, 1, upper);
        Assert.Equal(("C", "A"), Slots(kind));
    }

    [Fact]
    public void A_gold_gun_in_slot_two_of_a_double_loadout_reads_back_first()
    {
        using var tables = new GunTables();
        // The overload that takes a name writes straight into the given slot. AR_GOLD is the only
        // default row with a gold price (400), and it is put second on purpose so that the swap on
        // reading shows.
        GunManager.SetGunEquipped(1, LoadoutMissionType.AR_Double, 1, "AR");
        GunManager.SetGunEquipped(1, LoadoutMissionType.AR_Double, 2, "AR_GOLD");
        Assert.Equal(("AR_GOLD", "AR"), Slots(LoadoutMissionType.AR_Double));
        // The same two writes to SR read back in the order they were made, so the gold-first rule
        // does not reach this loadout. They also show that this overload stores rifles here
        // without checking their kind.
        GunManager.SetGunEquipped(1, LoadoutMissionType.SR, 1, "AR");
        GunManager.SetGunEquipped(1, LoadoutMissionType.SR, 2, "AR_GOLD");
        Assert.Equal(("AR", "AR_GOLD"), Slots(LoadoutMissionType.SR));
    }

    [Fact]
    public void A_new_machine_gun_takes_slot_one_of_the_machine_gun_loadout()
    {
        using var tables = new GunTables();
        GunManager.AddGunCanUse("MG");
        // MG2 takes slot 1 and pushes MG to slot 2, so the loadout runs newest first while
        // gunsCanUse keeps the order of adding.
        GunManager.AddGunCanUse("MG2");
        Assert.Equal(("MG2", "MG"), Slots(LoadoutMissionType.MG));
        Assert.Equal(["MG", "MG2"], tables.Data.gunsCanUse);
    }

    [Fact]
    public void Equipped_guns_come_in_slot_order_and_the_same_gun_twice_comes_twice()
    {
        using var tables = new GunTables();
        // Only owned guns are listed, so AR must be added before its slots can yield anything.
        GunManager.AddGun("AR");
        GunManager.SetGunEquipped(1, LoadoutMissionType.AR_Double, 1, "AR");
        GunManager.SetGunEquipped(1, LoadoutMissionType.AR_Double, 2, "AR");
        var list = GunManager.GetListEquippedGun(1, LoadoutMissionType.AR_Double);
        Assert.Equal(2, list.Count);
        // Both slots resolve to one shared ActiveGun, so a change made through either entry shows
        // in the other.
        Assert.Same(list[0], list[1]);
        GunManager.SetGunEquipped(1, LoadoutMissionType.AR_Double, 2, "SG"); // not owned: nothing
        Assert.Single(GunManager.GetListEquippedGun(1, LoadoutMissionType.AR_Double));
    }

    [Fact]
    public void The_battle_list_puts_the_gun_used_last_first_and_knows_the_strongest()
    {
        using var tables = new GunTables();
        foreach (string name in (string[])["AR", "SG", "MG"])
            GunManager.AddGun(name);
        var list = new List<ActiveGun>
        {
            GunManager.GetActiveGun("AR")!,
            GunManager.GetActiveGun("SG")!,
            GunManager.GetActiveGun("MG")!,
        };
        // Records SG as the gun last used for this battle type and mission type; that entry is
        // what moves it to the front below.
        tables.Data.DicBattleType_dicMissionType_GunNameInBattle[BattleType.Campaign] = new()
        {
            [LoadoutMissionType.Farm_Double] = "SG",
        };
        // The guns have equal level 1 stats and fresh buff data, so no gun is stronger than
        // another and the tie rule decides.
        foreach (var gun in list)
            gun.MyAllBuffData = new();
        // Reorders the caller's own list in place, from AR, SG, MG to SG, AR, MG, and keeps that
        // same list as the battle list rather than a copy.
        GunManager.SetAllGunInBattle(list, BattleType.Campaign, LoadoutMissionType.Farm_Double);
        Assert.Equal(["SG", "AR", "MG"], list.Select(g => g.name));
        Assert.Same(list, GunManager.GetAllGunInBattle());
        Assert.Equal("SG", GunManager.StrongestPlayerGunInBattle!.name); // all equal: the first wins
    }

    [Fact]
    public void A_gun_needs_a_level_one_row_printed_for_its_region()
    {
        // X has a gun row but its only stat row is for level 2, while UNKNOWN has neither. Both
        // give null, as does a gun already owned, so null alone does not tell a caller which case
        // it met.
        using var tables = new GunTables(
            [GunTables.Row(1, "AR", GUN_TYPE.ASSAULT_RIFLE), GunTables.Row(2, "X", GUN_TYPE.ASSAULT_RIFLE)],
            [GunTables.Stat("AR", 1), GunTables.Stat("X", 2)]
        );
        Assert.NotNull(GunManager.AddGun("AR"));
        Assert.Null(GunManager.AddGun("AR")); // already owned
        Assert.Null(GunManager.AddGun("X"));
        Assert.Null(GunManager.AddGun("UNKNOWN"));
    }

    [Fact]
    public void Fragments_unlock_a_gun_once_enough_are_held()
    {
        var row = GunTables.Row(1, "FRAG_GUN", GUN_TYPE.SHOTGUN);
        row.FragmentName = "FRAG";
        row.FragmentUnlockAmount = 3;
        using var tables = new GunTables([row], [GunTables.Stat("FRAG_GUN", 1)]);
        // The stores start empty so that the fragment count comes only from the two Add calls: 2,
        // then 3.
        LiveResourceStore.Instance.Reset();
        UserData.STORAGE.Value = new UserStorageData();
        UserStorage.Add("FRAG", 2, "test", null, false);
        Assert.False(GunManager.IsCanUnlockByFragment("FRAG_GUN"));
        // A refused unlock must not spend anything: the 2 fragments are still there, since adding
        // 1 more reaches the 3 required.
        Assert.Null(GunManager.UnlockGun("FRAG_GUN"));
        UserStorage.Add("FRAG", 1, "test", null, false);
        Assert.True(GunManager.IsCanUnlockByFragment("FRAG_GUN"));
        Assert.NotNull(GunManager.UnlockGun("FRAG_GUN"));
        // The unlock spends exactly the 3 fragments it requires. It gives ownership but, as the
        // checks below show, not the right to use the gun.
        Assert.Equal(0, UserStorage.Get("FRAG"));
        Assert.True(GunManager.IsOwnedGun("FRAG_GUN"));
        Assert.False(GunManager.IsGunCanUse("FRAG_GUN"));
        Assert.Equal(3, GunManager.GetMax_GunItemRequired("FRAG"));
    }

    [Fact]
    public void A_loop_reset_goes_back_to_the_start_and_counts_the_loop()
    {
        using var tables = new GunTables();
        GunManager.SetIndexLoopMissionIndexByUIType(3, MissionUIType.Farm, 4);
        Assert.Equal(4, GunManager.GetIndexLoopMissionIndexByUIType(3, MissionUIType.Farm));
        GunManager.ResetIndexLoopMissionIndexByUIType(3, MissionUIType.Farm);
        Assert.Equal(0, GunManager.GetIndexLoopMissionIndexByUIType(3, MissionUIType.Farm));
        Assert.Equal(1, GunManager.GetLoopCountMissionIndexByUIType(3, MissionUIType.Farm));
        // The index is already 0 here, yet the count still goes from 1 to 2: it counts resets, not
        // missions played through.
        GunManager.ResetIndexLoopMissionIndexByUIType(3, MissionUIType.Farm);
        Assert.Equal(2, GunManager.GetLoopCountMissionIndexByUIType(3, MissionUIType.Farm));
    }
}
