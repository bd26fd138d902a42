using Corvane.Framework.Events;
using Corvane.Framework.Utils;
using Corvane.Game.Battle;
using Corvane.Game.Hub;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Player;
using Corvane.Game.Screens;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Utils;

namespace Corvane.Game.Weapons;

/// <summary>
/// The player's guns: ownership, the usable list, the two-slot loadouts per weapon region and loadout kind, the guns
/// of the battle and the gun in the hero's hands. Works on the saved gun record; never saves by itself.
/// </summary>
public static partial class GunManager
{
    /// <summary>The UI session value that holds the loadout kind of the running campaign battle.</summary>
    public const string LoadoutUiModeSession = "LOADOUT_UI_MODE";

    static readonly Dictionary<Gun, ActiveGun> dicAllActiveGun = new(ReferenceEqualityComparer.Instance);

    /// <summary>The guns of the current battle, the gun used last first.</summary>
    public static List<ActiveGun>? listGunInBattle = [];

    /// <summary>The gun in the hero's hands in the current battle; none outside a battle.</summary>
    public static ActiveGun? CurrentBattleActiveGun;

    /// <summary>The battle gun with the highest buffed damage per second.</summary>
    public static ActiveGun? StrongestPlayerGunInBattle;

    static GunUserData Data => UserData.GUN.Value ??= new GunUserData();

    /// <summary>Forgets the wrappers and the battle guns; for a fresh profile.</summary>
    public static void ResetState()
    {
        dicAllActiveGun.Clear();
        listGunInBattle = [];
        CurrentBattleActiveGun = null;
        StrongestPlayerGunInBattle = null;
        ResetBestStats();
    }

    // ---- Ownership and wrappers ----

    public static bool IsOwnedGun(string gunName) => Data.guns.ContainsKey(gunName);

    public static bool IsGunCanUse(string gunName) => Data.gunsCanUse.Contains(gunName);

    /// <summary>The wrapper of a saved gun, made on first request; its overdrive and level stats are refreshed.</summary>
    public static ActiveGun GetActiveGun(Gun gun)
    {
        if (!dicAllActiveGun.TryGetValue(gun, out var active))
            dicAllActiveGun[gun] = active = new ActiveGun(gun);
        TotalMaxPowerAll.CalDamageOverdrive(active);
        active.RefreshData();
        return active;
    }

    /// <summary>The active gun of the owned gun of that name, its overdrive refreshed; none when not owned.</summary>
    public static ActiveGun? GetActiveGun(string gunName)
    {
        foreach (var gun in Data.guns.Values)
            if (gun.name == gunName)
                return GetActiveGun(gun);
        return null;
    }

    /// <summary>Adds an owned gun built from its table rows; none when it is owned or cannot be made.</summary>
    public static ActiveGun? AddGun(string gunName)
    {
        if (IsOwnedGun(gunName) || !TryCreateDefaultGunByConfig(gunName, out var gun))
            return null;
        Data.guns[gunName] = gun;
        return GetActiveGun(gun);
    }

    /// <summary>A level-1 gun of the name, when a level-1 stat row is printed for every region or the current one.</summary>
    public static bool TryCreateDefaultGunByConfig(string gunName, out Gun gun)
    {
        gun = null!;
        if (
            !TryGetGunConfig(gunName, out var row)
            || GunStatConfig.Instance is not { } stats
            || !stats.Group_GunName.TryGetValue(gunName, out var rows)
        )
            return false;
        int region = MainGame.GetCurRegion();
        foreach (var stat in rows)
        {
            if (
                (stat.PrintAtRegion == 0 || stat.PrintAtRegion == region)
                && stat.NewLevelGun == 1
                && stat.GunName == gunName
            )
            {
                gun = new Gun(row.GunName, row.GunType);
                return true;
            }
        }
        return false;
    }

    /// <summary>Makes a gun usable once; a new machine gun or sniper rifle goes into slot 1 of its loadout.</summary>
    public static void AddGunCanUse(string gunName)
    {
        if (Data.gunsCanUse.Contains(gunName))
            return;
        Data.gunsCanUse.Add(gunName);
        if (!TryGetGunConfig(gunName, out var row))
            return;
        TotalMaxPowerAll.ResetStrongestGun(row.Region);
        var kind = row.GunType switch
        {
            GUN_TYPE.MACHINE_GUN => LoadoutMissionType.MG,
            GUN_TYPE.SNIPER_RIFLE => LoadoutMissionType.SR,
            _ => LoadoutMissionType.Unknown,
        };
        if (kind != LoadoutMissionType.Unknown && !GetGunUserEquippedByMissionData(row.Region, kind).IsSuggestGun)
            SetGunEquipped(row, kind, 1);
    }

    /// <summary>The gun table row of a name; not found for "UNKNOWN" or a name outside the table.</summary>
    public static bool TryGetGunConfig(string gunName, out GunConfigData row)
    {
        row = default;
        return gunName != "UNKNOWN" && GunConfigDataUlti.TryGetGunConfigDataFromGunName(gunName, out row);
    }

    /// <summary>The first gun row of a fragment; false when none.</summary>
    public static bool GetGunConfigByFragment(string fragmentName, out GunConfigData row)
    {
        row = default;
        if (
            string.IsNullOrEmpty(fragmentName)
            || GunConfig.Instance is not { } table
            || !table.Group_FragmentName.TryGetValue(fragmentName, out var rows)
            || rows.Length == 0
        )
            return false;
        row = rows[0];
        return true;
    }

    /// <summary>The first gold-priced row of a region and gun kind.</summary>
    public static bool TryGetPremiumGunByRegionAndGunType(int region, GUN_TYPE gunType, out GunConfigData row)
    {
        row = default;
        if (GunConfig.Instance?.Group_Region is not { } groups || !groups.TryGetValue(region, out var rows))
            return false;
        foreach (var r in rows)
        {
            if (r.GunType == gunType && r.Buy_Gold >= 1)
            {
                row = r;
                return true;
            }
        }
        return false;
    }

    public static bool IsGunBuyByGold(string gunName) => TryGetGunConfig(gunName, out var row) && row.Buy_Gold > 0;

    // ---- Default guns ----

    /// <summary>Adds the guns every player owns from the start.</summary>
    public static void CreateAllDefaultGuns() => InitDefaultGunAndEquip(1);

    /// <summary>Gives the player the default guns of a weapon region and equips them; returns the rows made usable.</summary>
    public static List<GunConfigData> InitDefaultGunAndEquip(int weaponRegion)
    {
        var result = new List<GunConfigData>();
        if (GunConfig.Instance?.Group_Region is not { } groups || !groups.TryGetValue(weaponRegion, out var rows))
            return result;
        foreach (var row in rows)
        {
            if (!IsOwnedGun(row.GunName))
                AddGun(row.GunName);
            if (!row.IsDefaultOwner || IsGunCanUse(row.GunName))
                continue;
            result.Add(row);
            AddGunCanUse(row.GunName);
            switch (row.GunType)
            {
                case GUN_TYPE.ASSAULT_RIFLE:
                    EquipDefault(row, LoadoutMissionType.AR_Double, weaponRegion);
                    EquipDefault(row, LoadoutMissionType.Farm_Double, weaponRegion);
                    break;
                case GUN_TYPE.SHOTGUN:
                    EquipDefault(row, LoadoutMissionType.SG_Double, weaponRegion);
                    EquipDefault(row, LoadoutMissionType.Farm_Double, weaponRegion);
                    break;
                case GUN_TYPE.MACHINE_GUN:
                    SetGunEquipped(row, LoadoutMissionType.MG, 1);
                    break;
                case GUN_TYPE.SNIPER_RIFLE:
                    SetGunEquipped(row, LoadoutMissionType.SR, 1);
                    break;
            }
        }
        return result;
    }

    static void EquipDefault(GunConfigData row, LoadoutMissionType kind, int weaponRegion) =>
        SetGunEquipped(row, kind, CheckHaveGunEquipped(weaponRegion, kind, 1) ? 2 : 1);

    // ---- Loadouts ----

    /// <summary>The saved loadout, made with empty slots when missing; a premium gun is moved into slot 1.</summary>
    public static GunUserEquippedByMissionData GetGunUserEquippedByMissionData(
        int weaponRegion,
        LoadoutMissionType loadoutMissionType
    )
    {
        if (!Data.regionGunUserEquippedData.TryGetValue(weaponRegion, out var region))
            Data.regionGunUserEquippedData[weaponRegion] = region = new GunUserEquippedData();
        if (!region.gunUserEquippedByMissionData.TryGetValue(loadoutMissionType, out var loadout))
            region.gunUserEquippedByMissionData[loadoutMissionType] = loadout = new GunUserEquippedByMissionData();
        SwitchPremiumGunSlot(loadout, loadoutMissionType);
        return loadout;
    }

    /// <summary>The guns equipped for a region and loadout type, in slot order; a slot whose gun is not owned adds nothing.</summary>
    public static List<ActiveGun> GetListEquippedGun(int regionId, LoadoutMissionType loadoutType)
    {
        var loadout = GetGunUserEquippedByMissionData(regionId, loadoutType);
        var list = new List<ActiveGun>(2);
        foreach (string? name in (ReadOnlySpan<string?>)[loadout.Gun1, loadout.Gun2])
            if (!string.IsNullOrEmpty(name) && GetActiveGun(name) is { } gun)
                list.Add(gun);
        return list;
    }

    public static bool IsGunEquipped(string gunName, int weaponRegion, LoadoutMissionType loadoutMissionType)
    {
        var loadout = GetGunUserEquippedByMissionData(weaponRegion, loadoutMissionType);
        return loadout.Gun1 == gunName || loadout.Gun2 == gunName;
    }

    /// <summary>Whether slot 1 (slot 1) or slot 2 (any other number) holds a gun.</summary>
    public static bool CheckHaveGunEquipped(int weaponRegion, LoadoutMissionType loadoutMissionType, int slot)
    {
        var loadout = GetGunUserEquippedByMissionData(weaponRegion, loadoutMissionType);
        return !string.IsNullOrEmpty(slot == 1 ? loadout.Gun1 : loadout.Gun2);
    }

    /// <summary>Equips a gun row into a slot of a loadout its kind admits, or of its own kind's loadouts.</summary>
    public static void SetGunEquipped(GunConfigData row, LoadoutMissionType loadoutMissionType, int slot)
    {
        if (string.IsNullOrWhiteSpace(row.GunName))
            return;
        var kind = loadoutMissionType;
        bool mismatch = kind switch
        {
            LoadoutMissionType.AR_Double => row.GunType != GUN_TYPE.ASSAULT_RIFLE,
            LoadoutMissionType.SG_Double => row.GunType != GUN_TYPE.SHOTGUN,
            LoadoutMissionType.SR => row.GunType != GUN_TYPE.SNIPER_RIFLE,
            LoadoutMissionType.MG => row.GunType != GUN_TYPE.MACHINE_GUN,
            _ => false,
        };
        if (mismatch)
            kind = LoadoutMissionType.Unknown;
        if (row.GunType is < GUN_TYPE.ASSAULT_RIFLE or > GUN_TYPE.SNIPER_RIFLE)
            return;
        if (kind != LoadoutMissionType.Unknown)
            EquipGunToSlot(row.Region, kind, slot, row);
        else
        {
            kind = row.GunType switch
            {
                GUN_TYPE.ASSAULT_RIFLE => LoadoutMissionType.AR_Double,
                GUN_TYPE.SHOTGUN => LoadoutMissionType.SG_Double,
                GUN_TYPE.MACHINE_GUN => LoadoutMissionType.MG,
                _ => LoadoutMissionType.SR,
            };
            EquipGunToSlot(row.Region, kind, slot, row);
            EquipGunToSlot(row.Region, LoadoutMissionType.Farm_Double, slot, row);
        }
        // A loadout is the player's choice as much as a purchase is: written at this frame's end, so a game that
        // dies the moment after does not start again with the gun out of its slot.
        MainGame.SaveAllBeforeShown();

        // The power rule reads the selected hero's rows; a profile whose hero has none yet keeps the old figures.
        if (!PowerTablesKnowSelectedHero())
            return;
        TotalMaxPowerAll.TotalMaxPower();
        List<string>? names = null;
        if (LoadoutUIView.GetCurGunBASEDPS(kind, row.Region, ref names) is { } strongerGun)
            TotalMaxPowerAll.CurGunStrongerInBattle = strongerGun;
    }

    static bool PowerTablesKnowSelectedHero()
    {
        string hero = UserData.SINGLE.Value?.CurSelectedHero ?? MainGame.DefaultHeroName;
        return Tables.Heroes.ConfigHeroPerk.Instance?.Index_HeroName.ContainsKey(hero) == true
            && Tables.Heroes.ConfigHeroDamageBuff.Instance?.Index_HeroName.ContainsKey(hero) == true;
    }

    /// <summary>Writes a name into slot 1 (slot 1) or slot 2 (any other number), then moves a premium gun first.</summary>
    public static void SetGunEquipped(int weaponRegion, LoadoutMissionType loadoutMissionType, int slot, string gunName)
    {
        var loadout = GetGunUserEquippedByMissionData(weaponRegion, loadoutMissionType);
        if (slot == 1)
            loadout.Gun1 = gunName;
        else
            loadout.Gun2 = gunName;
        SwitchPremiumGunSlot(loadout, loadoutMissionType);
        MainGame.SaveAllBeforeShown();
    }

    /// <summary>Puts a gun into a slot; the gun it displaces moves into the other slot when that one is empty.</summary>
    public static void EquipGunToSlot(int region, LoadoutMissionType loadoutMissionType, int slot, GunConfigData row)
    {
        var loadout = GetGunUserEquippedByMissionData(region, loadoutMissionType);
        if (slot != 2)
            slot = 1;
        string? chosen = slot == 1 ? loadout.Gun1 : loadout.Gun2;
        string? other = slot == 1 ? loadout.Gun2 : loadout.Gun1;
        if (string.Equals(chosen, row.GunName, StringComparison.OrdinalIgnoreCase))
            return;
        if (string.IsNullOrWhiteSpace(other) && !string.IsNullOrEmpty(chosen) && chosen != row.GunName)
        {
            string moved = TryGetGunConfig(chosen, out var displaced) ? displaced.GunName : chosen;
            SetGunEquipped(region, loadoutMissionType, slot == 1 ? 2 : 1, moved);
        }
        SetGunEquipped(region, loadoutMissionType, slot, row.GunName);
    }

    /// <summary>In the double loadouts, a premium gun in slot 2 beside a non-premium one in slot 1 changes places.</summary>
    public static void SwitchPremiumGunSlot(GunUserEquippedByMissionData loadout, LoadoutMissionType loadoutMissionType)
    {
        if (loadoutMissionType is not (LoadoutMissionType.AR_Double or LoadoutMissionType.SG_Double))
            return;
        if (string.IsNullOrEmpty(loadout.Gun1) || string.IsNullOrEmpty(loadout.Gun2))
            return;
        if (IsGunBuyByGold(loadout.Gun2) && !IsGunBuyByGold(loadout.Gun1))
            (loadout.Gun1, loadout.Gun2) = (loadout.Gun2, loadout.Gun1);
    }

    // ---- Battle gun list ----

    /// <summary>Sets the guns the next battle uses: the gun used last goes first; the strongest is remembered.</summary>
    public static void SetAllGunInBattle(List<ActiveGun> guns, BattleType battleType, LoadoutMissionType loadoutType)
    {
        listGunInBattle = guns;
        if (GetLastUsedGunInBattle(battleType, loadoutType) is { } last)
            PushLastUsedGunToHead(guns, last);
        StrongestPlayerGunInBattle = GetHighestDPSGunInList(guns);
    }

    public static List<ActiveGun>? GetAllGunInBattle() => listGunInBattle;

    public static string? GetLastUsedGunInBattle(BattleType battleType, LoadoutMissionType loadoutMissionType) =>
        Data.DicBattleType_dicMissionType_GunNameInBattle.TryGetValue(battleType, out var byKind)
        && byKind.TryGetValue(loadoutMissionType, out string? name)
            ? name
            : null;

    /// <summary>Remembers the hero's gun of a campaign battle under the battle's loadout kind.</summary>
    public static void SetLastUsedGunInBattle(ActiveGun? gun)
    {
        if (gun is null || MainGame.Instance is not { } game || DevTools.QuickStartScene.Instance is not null)
            return;
        if (game.CurBattleType != (int)BattleType.Campaign)
            return;
        if (Session.GetInstance().GetSession(LoadoutUiModeSession) is not LoadoutMissionType kind)
            return;
        var map = Data.DicBattleType_dicMissionType_GunNameInBattle;
        if (!map.TryGetValue(BattleType.Campaign, out var byKind))
            map[BattleType.Campaign] = byKind = [];
        byKind[kind] = gun.name;
    }

    /// <summary>The first gun of that name after the head changes places with the head.</summary>
    public static void PushLastUsedGunToHead(List<ActiveGun> list, string gunName)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].name != gunName)
                continue;
            if (i > 0)
                (list[0], list[i]) = (list[i], list[0]);
            return;
        }
    }

    /// <summary>The gun with the highest damage per second after its buffs; the first of equals wins.</summary>
    public static ActiveGun? GetHighestDPSGunInList(List<ActiveGun>? list)
    {
        if (list is null)
            return null;
        ActiveGun? best = null;
        double top = -1;
        foreach (var gun in list)
        {
            double dps = GUtils.GetDPSAfterBuff(gun, gun.MyAllBuffData);
            if (dps > top)
            {
                top = dps;
                best = gun;
            }
        }
        return best;
    }

    // ---- Unlock by fragments ----

    /// <summary>True when the gun is not owned and enough of its fragment is held.</summary>
    public static bool IsCanUnlockByFragment(string gunName)
    {
        if (IsOwnedGun(gunName) || !TryGetGunConfig(gunName, out var row))
            return false;
        return row.FragmentName != "UNKNOWN"
            && row.FragmentUnlockAmount >= 1
            && UserStorage.Get(row.FragmentName) >= row.FragmentUnlockAmount;
    }

    /// <summary>Whether the fragments for the gun are held; the items needed go into the given map.</summary>
    public static bool IsCanUnlock(string gunName, Dictionary<string, int>? requireItems)
    {
        requireItems?.Clear();
        if (IsOwnedGun(gunName) || !TryGetGunConfig(gunName, out var row))
            return false;
        if (row.FragmentName == "UNKNOWN" || row.FragmentUnlockAmount < 1)
            return false;
        if (requireItems is not null)
            requireItems[row.FragmentName] = row.FragmentUnlockAmount;
        return UserStorage.Get(row.FragmentName) >= row.FragmentUnlockAmount;
    }

    /// <summary>Spends the gun's fragments and adds the gun; none when it cannot be unlocked.</summary>
    public static ActiveGun? UnlockGun(string gunName)
    {
        var items = new Dictionary<string, int>();
        if (!IsCanUnlock(gunName, items) || IsOwnedGun(gunName))
            return null;
        foreach (var (item, amount) in items)
            UserStorage.Sub(item, amount, "Unlock_Gun", gunName, null, true);
        return AddGun(gunName);
    }

    public static int GetMax_GunItemRequired(string fragmentName) =>
        GetGunConfigByFragment(fragmentName, out var row) ? row.FragmentUnlockAmount : 0;

    // ---- Levels ----

    public static void SetLevelByGunName(string gunName, int level)
    {
        foreach (var gun in Data.guns.Values)
        {
            if (gun.name == gunName)
            {
                gun.Level = level;
                return;
            }
        }
    }

    public static int GetCurGunLevelByName(string gunName)
    {
        foreach (var gun in Data.guns.Values)
            if (gun.name == gunName)
                return gun.Level;
        return 0;
    }

    public static int GetGunCurLevelByRegion(int region)
    {
        if (GunConfig.Instance?.Group_Region is not { } groups || !groups.TryGetValue(region, out var rows))
            return 0;
        foreach (var row in rows)
            if (row.Region == region)
                return GetCurGunLevelByName(row.GunName);
        return 0;
    }

    public static int GetGunMaxLevelByRegion(int region)
    {
        if (GunConfig.Instance?.Group_Region is not { } groups || !groups.TryGetValue(region, out var rows))
            return 0;
        int max = 0;
        foreach (var row in rows)
            max = Math.Max(max, row.LevelMax);
        return max;
    }

    // ---- Loop mission indexes ----

    static LoopMissionIndexByUIType Loop(int weaponRegion)
    {
        if (!Data.dicLoopMissionIndexByUIType.TryGetValue(weaponRegion, out var loop))
            Data.dicLoopMissionIndexByUIType[weaponRegion] = loop = new LoopMissionIndexByUIType();
        return loop;
    }

    public static int GetIndexLoopMissionIndexByUIType(int weaponRegion, MissionUIType missionUIType)
    {
        var map = Loop(weaponRegion).dicLoopMissionIndexByUIType;
        if (!map.TryGetValue(missionUIType, out int index))
            map[missionUIType] = index = 0;
        return index;
    }

    public static int GetLoopCountMissionIndexByUIType(int weaponRegion, MissionUIType missionUIType)
    {
        var map = Loop(weaponRegion).dicLoopCountMissionIndexByUIType;
        if (!map.TryGetValue(missionUIType, out int count))
            map[missionUIType] = count = 0;
        return count;
    }

    /// <summary>Stores the next index of a repeating mission list.</summary>
    public static void SetIndexLoopMissionIndexByUIType(int region, MissionUIType missionUIType, int missionNum) =>
        Loop(region).dicLoopMissionIndexByUIType[missionUIType] = missionNum;

    /// <summary>Back to index 0, one more loop counted.</summary>
    public static void ResetIndexLoopMissionIndexByUIType(int weaponRegion, MissionUIType missionUIType)
    {
        var loop = Loop(weaponRegion);
        loop.dicLoopMissionIndexByUIType[missionUIType] = 0;
        loop.dicLoopCountMissionIndexByUIType[missionUIType] =
            loop.dicLoopCountMissionIndexByUIType.GetValueOrDefault(missionUIType) + 1;
    }

    // ---- Content and screens ----

    /// <summary>The gun's model bundle, then its perk bundles where the perk bundle table names them.</summary>
    public static List<string> GetListBundlesGun(GunConfigData row)
    {
        var list = new List<string> { row.templateName };
        if (
            ConfigPerk3DBundles.Instance?.Index_BundleName is { } index
            && index.TryGetValue(row.templateName, out var perk)
        )
        {
            if (!string.IsNullOrEmpty(perk.BundleAddition))
                list.Add(perk.BundleAddition);
            if (!string.IsNullOrEmpty(perk.Bundle2DAddition))
                list.Add(perk.Bundle2DAddition);
        }
        return list;
    }

    public static string GetPerksBundleByGun(GunConfigData row) => "";

    public static void AddUltimateWeaponUnlock() { }
}
