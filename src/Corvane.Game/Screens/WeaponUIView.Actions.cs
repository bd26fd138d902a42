using System.Collections;
using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Utils;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Localisation;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Rewards;
using Corvane.Game.Shop;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tutorial;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Screens;

public partial class WeaponUIView
{
    public const string UpgradeAct = "Upgrade_Cash_Gun";
    public const string UpgradePlacement = "UpgradeGun";
    public const string BuyPlacement = "BuyGun";

    /// <summary>The cash the next level of the gun in view costs; 0 at the top level.</summary>
    public long UpgradeCost => (long)nextGunStatConfigData.Upgrade_Require_Cash;

    /// <summary>The cash the region's next overdrive level costs.</summary>
    public long OverdriveCost => (long)nextGunOverdriveConfigData.Cash_Require;

    /// <summary>Raises every gun of the region one level for the next level's cash.</summary>
    public void OnBtnUpgrade()
    {
        PlayButtonClickSfx();
        if (showingWeaponGunCard is not { } card)
            return;
        long cost = UpgradeCost;
        if (cost < 1)
            return;
        if (!Spend(cost, card.GunConfigData))
            return;
        int region = Region;
        if (GunConfig.Instance?.Group_Region.TryGetValue(region, out var rows) == true)
            foreach (var row in rows)
                if (GunManager.IsOwnedGun(row.GunName))
                    GunManager.SetLevelByGunName(row.GunName, GunManager.GetCurGunLevelByName(row.GunName) + 1);
        AfterLevelChange(region, card);
    }

    /// <summary>Buys the region's next overdrive level once the guns stand at the top.</summary>
    public void OnBtnUpgradeOver()
    {
        PlayButtonClickSfx();
        if (showingWeaponGunCard is not { } card || nextGunOverdriveConfigData.index == 0)
            return;
        if (!Spend(OverdriveCost, card.GunConfigData))
            return;
        int region = Region;
        GunOverdrivePower.AddLevelOverdrive(region);
        AfterLevelChange(region, card);
    }

    /// <summary>Takes the cash when the player holds it; otherwise opens the shortfall dialog and spends nothing.</summary>
    static bool Spend(long cost, GunConfigData row)
    {
        if (UserStorage.Get(RESOURCE_TYPE.CASH) < cost)
        {
            DialogSuggestionResourceIAPView.ShowDialog(RESOURCE_TYPE.CASH, cost, UpgradePlacement, null);
            return false;
        }
        UserStorage.Sub(
            UserStorage.StorageKey(RESOURCE_TYPE.CASH),
            cost,
            UpgradeAct,
            row.Region.ToString(CultureInfo.InvariantCulture),
            null,
            true
        );
        // The level that the cash buys is set in this frame too, and saved with it.
        MainGame.SaveAllBeforeShown();
        return true;
    }

    void AfterLevelChange(int region, WeaponGunCard card)
    {
        foreach (var c in listWeaponGunCard)
            GunManager.GetActiveGun(c.GunConfigData.GunName)?.RefreshData();
        TotalMaxPowerAll.ResetStrongestGun(region);
        RefreshUI(card.Transform, card.GunConfigData, -1, true);
        CheckShowSuggestBackBtn();
    }

    /// <summary>Opens the purchase confirmation for the gun in view when the player can pay for it.</summary>
    public void OnBtnBuy()
    {
        PlayButtonClickSfx();
        if (showingWeaponGunCard is not { } card)
            return;
        var row = card.GunConfigData;
        var currency = row.Buy_Gold != 0 ? RESOURCE_TYPE.GOLD : RESOURCE_TYPE.CASH;
        double price = card.Price;
        if (UserStorage.Get(currency) < price)
        {
            DialogSuggestionResourceIAPView.ShowDialog(currency, (long)Math.Ceiling(price), BuyPlacement, OnBtnBuy);
            return;
        }
        SetSessionOB(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_SHOW, row.GunName);
        Manager?.PushView(DialogConfirmBuyWeaponView.Path, ViewLayerType.Top);
    }

    public void OnBtnEquip()
    {
        PlayButtonClickSfx();
        OnBtnEquipWithoutSFX();
    }

    public void OnBtnEquipWithoutSFX()
    {
        if (AcceptedKinds().Count > 1)
        {
            PopupEquip?.Init();
            return;
        }
        int slot = GetSessionOB(UI_SESSION_NAME.WEAPON_UI_SLOT_NUM) is int s && s >= 1 ? s : 1;
        OnGunEquipOnSlot(slot);
    }

    public void OnGunEquipOnSlot(int slot)
    {
        if (showingWeaponGunCard is not { } card || !GunManager.IsGunCanUse(card.GunConfigData.GunName))
            return;
        GunManager.SetGunEquipped(card.GunConfigData, LoadoutType, slot);
        RefreshUI(card.Transform, card.GunConfigData, -1, false);
        foreach (var c in listWeaponGunCard)
            c.RefreshUI();
        RefreshMissionRequirement();
    }

    /// <summary>Upgrade, overdrive, buy and equip controls of the gun in view.</summary>
    public void RefreshGoAction(bool upgrade)
    {
        if (showingWeaponGunCard is not { } card)
            return;
        var row = card.GunConfigData;
        int region = Region;
        var loadoutType = LoadoutType;
        curGunStatConfigData = default;
        nextGunStatConfigData = default;
        FindStatRows(row);

        var show = (bool overdrive) =>
        {
            foreach (var g in ArrMGChangeColorPower)
                if (g is not null)
                    g.Color = overdrive ? ColorOverdrivePower : ColorNormalPower;
            foreach (var o in ArrGoOverdrivePower)
                Pri_SetActiveGO(o, overdrive);
            foreach (var o in ArrGoNormalPower)
                Pri_SetActiveGO(o, !overdrive);
        };
        show(curLevelOver > 0);

        if (!upgrade)
        {
            UpdateGunLevelUI(false);
            UpdateGunPowerUI();
        }

        if (nextGunStatConfigData.Upgrade_Require_Cash >= 1)
        {
            Pri_SetActiveGO(GoBtnUpgrade, true);
            SetCaption(
                GoBtnUpgrade,
                CashUpgradeTxt,
                MainGame.StringFormatManual(nextGunStatConfigData.Upgrade_Require_Cash)
            );
            Pri_SetActiveGO(GoBtnUpgradeOver, false);
            Pri_SetActiveGO(GoTxtMaxLevel, false);
        }
        else
        {
            Pri_SetActiveGO(GoBtnUpgrade, false);
            bool over = nextGunOverdriveConfigData.index != 0;
            Pri_SetActiveGO(GoBtnUpgradeOver, over);
            Pri_SetActiveGO(GoTxtMaxLevel, !over);
            if (over)
                SetCaption(
                    GoBtnUpgradeOver,
                    CashUpgradeOverTxt,
                    MainGame.StringFormatManual(nextGunOverdriveConfigData.Cash_Require)
                );
        }

        bool owned = GunManager.IsGunCanUse(row.GunName);
        // The upgrade raises every gun of the region, owned or not: said where a gun still for sale shows it.
        Pri_SetActiveGO(GoUpgradeAllNote, !owned);
        if (owned)
        {
            Pri_SetActiveGO(GoBtnBuy, false);
            bool equipped = GunManager.IsGunEquipped(row.GunName, region, loadoutType);
            Pri_SetActiveGO(GoBtnEquip, !equipped);
            Pri_SetActiveGO(GoBtnEquipped, equipped);
        }
        else
        {
            Pri_SetActiveGO(GoBtnBuy, true);
            Pri_SetActiveGO(GoBtnEquip, false);
            Pri_SetActiveGO(GoBtnEquipped, false);
            bool gold = row.Buy_Gold != 0;
            SetBuyPrice(MainGame.StringFormatManual(gold ? row.Buy_Gold : row.Buy_Cash));
            Pri_SetActiveGO(GoIconGold, gold);
            Pri_SetActiveGO(GoIconCash, !gold);
            Pri_SetActiveGO(GoDiscount, false);
            if (PriceBuyBeforeDiscountTxt is not null)
                Pri_SetActiveGO(PriceBuyBeforeDiscountTxt.SceneObject, false);
            if (card.DiscountPercent > 0)
            {
                Pri_SetActiveGO(GoDiscount, true);
                if (TxtDiscount is not null)
                    TxtDiscount.Value = string.Format(CultureInfo.InvariantCulture, "{0}%", card.DiscountPercent);
                SetBuyPrice(MainGame.StringFormatManual(card.Price));
                if (PriceBuyBeforeDiscountTxt is not null)
                {
                    Pri_SetActiveGO(PriceBuyBeforeDiscountTxt.SceneObject, true);
                    PriceBuyBeforeDiscountTxt.Value = MainGame.StringFormatManual(card.BeforeDiscountPrice);
                }
            }
        }
        if (PriceRectRoot is not null)
            Engine.UI.LayoutRebuilder.MarkLayoutForRebuild(PriceRectRoot);

        var kinds = AcceptedKinds();
        if (!kinds.Contains(row.GunType))
        {
            Pri_SetActiveGO(GoBtnEquip, false);
            Pri_SetActiveGO(GoBtnEquipped, false);
        }
        if (kinds.Count == 1)
        {
            Pri_SetActiveGO(GoGunTypeRequire, true);
            if (ImgGunTypeRequire is not null)
                ImgGunTypeRequire.Sprite = MainGameGun.GetGunTypeSprite(kinds[0]);
            if (TxtGunTypeRequire is not null && Localisation.LocalizationManager.Instance is { } strings)
                TxtGunTypeRequire.Value = string.Format(
                    CultureInfo.InvariantCulture,
                    strings.GetLocalizedValue("UI_Weapon_40"),
                    strings.GetLocalizedValue(KindNameKey(kinds[0]))
                );
        }
        else
            Pri_SetActiveGO(GoGunTypeRequire, false);
    }

    /// <summary>The text key of a gun kind's name; empty for a kind without one.</summary>
    public static string KindNameKey(GUN_TYPE kind) =>
        kind switch
        {
            GUN_TYPE.ASSAULT_RIFLE => "FeaturesName_8",
            GUN_TYPE.SHOTGUN => "FeaturesName_10",
            GUN_TYPE.MACHINE_GUN => "FeaturesName_9",
            GUN_TYPE.SNIPER_RIFLE => "FeaturesName_11",
            GUN_TYPE.ULTIMATE_WEAPON => "FeaturesName_32",
            _ => "",
        };

    /// <summary>
    /// The line that names the loadout slots a gun fills ("Loadout slots it fills: Shotgun."): a mission's loadout takes
    /// only the kind its slots name, so a bought gun says where it goes. Empty for a kind without a name or before the
    /// texts are loaded.
    /// </summary>
    public static string SlotKindText(GUN_TYPE kind)
    {
        string key = KindNameKey(kind);
        if (key.Length == 0 || Localisation.LocalizationManager.Instance is not { } strings)
            return "";
        return string.Format(
            CultureInfo.InvariantCulture,
            strings.GetLocalizedValue(SlotKindKey),
            strings.GetLocalizedValue(key)
        );
    }

    public const string SlotKindKey = "Gun_Kind_Slot";
    public const string SlotNextKey = "Gun_Kind_Next";
    public const string SlotFarmKey = "Gun_Kind_Farm";

    /// <summary>
    /// The slot line of a gun to buy or just bought, with where those slots come: the next mission of the gun's region
    /// still to win whose loadout takes the kind (a main mission first, the campaign's own road), and the supply runs,
    /// whose slots take every kind. A shotgun bought between two rifle missions thus names the shotgun mission ahead.
    /// </summary>
    public static string SlotKindText(GunConfigData row)
    {
        string line = SlotKindText(row.GunType);
        if (line.Length == 0 || Localisation.LocalizationManager.Instance is not { } strings)
            return line;
        if (NextMissionForKind(row.GunType, row.Region) is { } next && !string.IsNullOrEmpty(next.InfoNameLoc))
            line +=
                " "
                + string.Format(
                    CultureInfo.InvariantCulture,
                    strings.GetLocalizedValue(SlotNextKey),
                    strings.GetLocalizedValue(next.InfoNameLoc)
                );
        if (row.GunType is >= GUN_TYPE.ASSAULT_RIFLE and <= GUN_TYPE.SNIPER_RIFLE)
            line += " " + strings.GetLocalizedValue(SlotFarmKey);
        return line;
    }

    /// <summary>
    /// The region's first mission not won yet whose loadout is the gun kind's own (the shotgun's Shell Game, the
    /// rifle's next main mission), main missions before the others, each in table order; none when all are won.
    /// </summary>
    public static ConfigMissionData? NextMissionForKind(GUN_TYPE kind, int region)
    {
        if (kind is < GUN_TYPE.ASSAULT_RIFLE or > GUN_TYPE.SNIPER_RIFLE)
            return null;
        var loadout = KindLoadout(kind);
        ConfigMissionData? other = null;
        foreach (var mission in Progression.CampaignMissionsView.RowsOf(region))
        {
            if (
                !Enum.IsDefined(mission.MissionType)
                || mission.MissionType is MissionType.Unknown or MissionType.Count
                || GUtils.GetLoadoutMissionType(mission.MissionType) != loadout
                || MainGameMission.IsMissionFinished(mission.Id)
            )
                continue;
            if (MainGameMission.GetMissionUITypeFromMissionType(mission.MissionType) == MissionUIType.Main)
                return mission;
            other ??= mission;
        }
        return other;
    }

    /// <summary>"This slot takes: ..." for a slot of one gun kind; empty for a kind without a name.</summary>
    public static string SlotTakesText(GUN_TYPE kind)
    {
        string key = KindNameKey(kind);
        if (key.Length == 0 || Localisation.LocalizationManager.Instance is not { } strings)
            return "";
        return string.Format(
            CultureInfo.InvariantCulture,
            strings.GetLocalizedValue("UI_Weapon_40"),
            strings.GetLocalizedValue(key)
        );
    }

    /// <summary>The stat rows of the gun's level and the next, and the region's next overdrive row.</summary>
    void FindStatRows(GunConfigData row)
    {
        int level = GunManager.GetCurGunLevelByName(row.GunName);
        if (GunStatConfig.Instance?.Group_GunName.TryGetValue(row.GunName, out var stats) == true)
            foreach (var s in stats)
            {
                if (s.NewLevelGun == level)
                    curGunStatConfigData = s;
                if (s.NewLevelGun == level + 1)
                    nextGunStatConfigData = s;
            }
        curLevelOver = GunOverdrivePower.GetLevelOverdrive(row.Region);
        nextGunOverdriveConfigData = default;
        if (
            GunOverdriveConfig.Instance?.Group_Region.TryGetValue(row.Region, out var overs) == true
            && overs.Length > 0
        )
        {
            // Beyond the table the last row repeats.
            nextGunOverdriveConfigData = overs[^1];
            foreach (var o in overs)
                if (o.Level == curLevelOver + 1)
                    nextGunOverdriveConfigData = o;
        }
    }

    public void UpdateGunLevelUI(bool animated)
    {
        if (showingWeaponGunCard is not { } card)
            return;
        var row = card.GunConfigData;
        string colour = curLevelOver > 0 ? CodeColorOverdrivePower : "#FFFFFF";
        int shown = GunManager.GetCurGunLevelByName(row.GunName) + curLevelOver;
        if (animated && LevelTextAutoAnimNumber is not null)
            LevelTextAutoAnimNumber.Init(
                0,
                shown,
                true,
                string.Format(CultureInfo.InvariantCulture, "<color={0}>{{0}}</color>/{1}", colour, row.LevelMax)
            );
        else if (LevelTxt is not null)
        {
            LevelTextAutoAnimNumber?.ForceSetCurrentValue(shown);
            LevelTxt.Value = string.Format(
                CultureInfo.InvariantCulture,
                "<color={0}>{1}</color>/{2}",
                colour,
                shown,
                row.LevelMax
            );
        }
    }

    /// <summary>The power of the gun in view: its magazine damage over the time to fire and reload it.</summary>
    public void UpdateGunPowerUI()
    {
        if (showingWeaponGunCard is not { } card || GunManager.GetActiveGun(card.GunConfigData.GunName) is not { } gun)
            return;
        double power = ActiveGun.Dps(
            gun.TotalDamage,
            gun.FireRate,
            gun.ClipSize,
            gun.ReloadTime,
            gun.CritChance,
            gun.CritDmg
        );
        PowerTextAutoAnimNumber?.Init(0, lastPowerBase, power, true);
        lastPowerBase = power;
    }

    /// <param name="lifted">The gun's own power and the loadout's when the loadout lifts it, and whether the damage row
    /// still shows its increase mark.</param>
    /// <param name="pellets">The pellets a shot fires: the battle shows each one's hit.</param>
    void RefreshDamageNote(double own, double shot, (double Gun, double Loadout, bool Marked)? lifted, int pellets)
    {
        if (TxtDamageNote is null)
            return;
        // Shown as the row shows its number, in hundredths: a difference under that reads as none.
        bool differs = Math.Abs(own - shot) >= 0.005;
        // A shot of several pellets shows one number a pellet in battle, a share of the row's figure.
        bool split = pellets > 1;
        Pri_SetActiveGO(TxtDamageNote.SceneObject, differs || lifted is not null || split);
        if (LocalizationManager.Instance is not { } strings)
            return;
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        string note = "";
        if (differs)
        {
            string key =
                shot > own ? DamageNoteKey
                : TotalMaxPowerAll.SharePowerGun < 1 ? DamageNoteBelowDronesKey
                : DamageNoteBelowKey;
            note = string.Format(
                culture,
                strings.GetLocalizedValue(key),
                MainGame.StringFormatManual(own),
                MainGame.StringFormatManual(shot)
            );
        }
        else if (lifted is { } power)
            note = string.Format(
                culture,
                strings.GetLocalizedValue(power.Marked ? DamageNoteLiftedKey : DamageNoteLiftedSeenKey),
                DoubleExtensions.ConvertNumericOutBattleWithoutDot(power.Gun),
                DoubleExtensions.ConvertNumericOutBattleWithoutDot(power.Loadout)
            );
        if (split)
        {
            string each = string.Format(
                culture,
                strings.GetLocalizedValue(DamagePelletsKey),
                pellets,
                // In hundredths, as the row and the shot read, so that the pellets add up to the shot's figure.
                MainGame.StringFormatManual(shot / pellets)
            );
            note = note.Length == 0 ? each : note + " " + each;
        }
        if (note.Length > 0)
            TxtDamageNote.Value = note;
    }

    public void UpdateWeaponStatsUI(bool upgrade)
    {
        if (showingWeaponGunCard is not { } card || GunManager.GetActiveGun(card.GunConfigData.GunName) is not { } gun)
            return;
        var row = card.GunConfigData;
        gun.RefreshData();
        // The loadout power rebuilds the gun's buff set, so the rows read the set it leaves for this loadout.
        double power = TotalMaxPowerAll.TotalMaxPower(gun).PowerAll;
        var buffs = gun.MyAllBuffData ?? new AllBuffData();
        var best = GunManager.GetGunStatMaxConfig(row.Region);
        double bestPower = GunManager.GetMaxPowerInRegion(row.Region, out string bestPowerGun);
        double shot = gun.GetDamage();
        Fill(0, GUN_STAT_NAME.DAMAGE, gun.DPSBase, power, bestPower, 0, bestPowerGun, shot);
        // The row's mark weighs the loadout's power against the gun's; with drones taking a share of that power the
        // shot it shows can fall below what the gun alone hits for, and a fallen figure carries no increase mark.
        if (shot + 0.005 < gun.TotalDamage && PowerStats.Count > 0)
            PowerStats[0]?.ClearIncrease();
        bool marked = PowerStats.Count > 0 && PowerStats[0] is { GoIncrease.ActiveSelf: true };
        // Once the + is marked seen the row still reads the lifted figure, so the line stays without its click.
        RefreshDamageNote(
            gun.TotalDamage,
            shot,
            power > gun.DPSBase + 0.001 ? (gun.DPSBase, power, marked) : null,
            RangedWeaponController.PelletsOf(gun.BulletFrag)
        );
        Fill(
            1,
            GUN_STAT_NAME.FIRE_RATE,
            gun.FireRate,
            buffs.GetFireRate(gun.FireRate),
            best.FireRate,
            0,
            best.GunNameFireRate
        );
        Fill(
            2,
            GUN_STAT_NAME.CLIP_SIZE,
            gun.ClipSize,
            buffs.GetClipSize(gun.ClipSize, row.BulletCountTrigger),
            best.ClipSize,
            0,
            best.GunNameClipSize
        );
        Fill(
            3,
            GUN_STAT_NAME.RELOAD_TIME,
            gun.ReloadTime,
            buffs.GetReload(gun.ReloadTime),
            best.WorstReloadTime,
            best.BestReloadTime,
            best.GunNameWorstReloadTimee
        );
        Fill(
            4,
            GUN_STAT_NAME.CRIT_DMG,
            gun.CritDmg,
            buffs.GetCritDamage(gun.CritDmg),
            best.CritDmg,
            0,
            best.GunNameCritDmg
        );
        Fill(
            5,
            GUN_STAT_NAME.CRIT_CHANCE,
            gun.CritChance,
            buffs.GetCritChange(gun.CritChance),
            best.CritChance,
            0,
            best.GunNameCritChance
        );
        FindStatRows(row);
        PowerMaxTextAutoAnimNumber?.Init(0, GunManager.GetMaxPower(row.GunName), false);

        void Fill(
            int i,
            GUN_STAT_NAME stat,
            double b,
            double c,
            double max,
            double min,
            string? bestGun,
            double show = -1
        )
        {
            if (i < PowerStats.Count && PowerStats[i] is { } item)
                item.FillGunInfo(row.GunName, b, c, max, min, bestGun ?? "", stat, upgrade, show);
        }
    }

    IEnumerator LevelAnimation()
    {
        for (int i = 0; i < 3; i++)
            yield return Wait.EndOfFrame;
        UpdateGunLevelUI(true);
        for (int i = 0; i < 3; i++)
            yield return Wait.EndOfFrame;
        UpdateGunPowerUI();
        UpdateWeaponStatsUI(true);
    }

    IEnumerator CardEffects()
    {
        yield return Wait.Seconds(delayEffectUpgrade);
        foreach (var card in listWeaponGunCard)
        {
            if (card.GoEffectUpgrade is not { } effect)
                continue;
            effect.SetActive(false);
            yield return Wait.EndOfFrame;
            effect.SetActive(true);
        }
    }

    /// <summary>Whether the loadout's power reaches the power the mission being prepared requires.</summary>
    public void RefreshMissionRequirement()
    {
        if (GoMissionRequirement is not { ActiveSelf: true })
            return;
        if (GetSessionOB(UI_SESSION_NAME.LOADOUT_UI_MISSION) is not int id || id < 1)
            return;
        if (ConfigMission.Instance?.Index_Id.TryGetValue(id, out var mission) != true)
            return;
        List<string>? names = null;
        var gun =
            LoadoutUIView.GetCurGunBASEDPS(LoadoutType, mission.Region, ref names)
            ?? TotalMaxPowerAll.CurGunStrongerInBattle;
        double power = TotalMaxPowerAll.TotalMaxPower(gun).PowerAll;
        Pri_SetActiveGO(GoMissionRequirementEnough, false);
        Pri_SetActiveGO(GoMissionRequirementWarning, false);
        Pri_SetActiveGO(GoMissionRequirementBlocked, false);
        string tag;
        if (mission.RequiredPower <= power + 0.5)
        {
            Pri_SetActiveGO(GoMissionRequirementEnough, true);
            tag = "<color=#ADFF00>";
        }
        else
        {
            tag = "<color=red>";
            bool main = mission.MissionType is MissionType.Main_AR or MissionType.Main_SG;
            Pri_SetActiveGO(main ? GoMissionRequirementWarning : GoMissionRequirementBlocked, true);
        }
        if (TxtMissionRequirementPower is not null)
            TxtMissionRequirementPower.Value =
                tag
                + DoubleExtensions.ConvertNumericOutBattleWithoutDot(power)
                + "</color>/"
                + DoubleExtensions.ConvertNumericOutBattleWithoutDot(mission.RequiredPower);
    }

    /// <summary>Counts a suggested upgrade done; once the mission's upgrades are all done, leads the player back.</summary>
    public void CheckShowSuggestBackBtn()
    {
        if (
            suggestBattle.ConfigMissionData.Id <= 0
            || !string.Equals(suggestBattle.GunName, curGunStatConfigData.GunName, StringComparison.OrdinalIgnoreCase)
        )
        {
            QlTutorialManager.HideSuggest();
            return;
        }
        suggestBattle.UpgradeCountNeed--;
        if (
            suggestBattle.UpgradeCountNeed <= 0
            && QlTutorialManager.Instance is not null
            && TopView.CurrentTop?.BackButton is { } back
        )
            QlTutorialManager.ShowSuggest(
                Engine.UI.RectTransform.Of(back),
                "",
                MessagePosition.RightTop,
                ArrowPosition.Up,
                -1,
                false,
                -1
            );
    }

    public void OnBtnStatClick(int i)
    {
        PlayButtonClickSfx();
        if (i < 0 || i >= PowerStats.Count || PowerStats[i] is not { } item || item.HasShowGunStat)
            return;
        PowerStatsItemUI.AddShowedGunStats(item.GunName, item.GunStatName, item.DoubleValue);
        item.HasShowGunStat = true;
        UpdateWeaponStatsUI(false);
    }

    public void OnBtnDownloadClick()
    {
        PlayButtonClickSfx();
        if (showingWeaponGunCard is null)
            return;
        var bundles = GunManager.GetListBundlesGun(showingWeaponGunCard.GunConfigData);
        if (
            Loading.Bundles.CDNDownloadBundlesController.Instance is { } downloads
            && downloads.Pub_CheckMissingBundlesDownloadFromOnlineAndRegister(
                Loading.Bundles.CDN_DOWNLOAD_TYPE.DOWNLOAD_MISSING_2D_GUN,
                bundles
            )
        )
            downloads.Pub_StartDownloadWithUI(Loading.Bundles.CDN_DOWNLOAD_TYPE.DOWNLOAD_MISSING_2D_GUN);
    }

    public void OnBtnMirtSetLevel()
    {
        if (!UseCheat || showingWeaponGunCard is not { } card)
            return;
        if (
            InputFieldMirtGunLevel is null
            || !int.TryParse(
                InputFieldMirtGunLevel.Text,
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out int level
            )
        )
        {
            SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_disabled, false, 1, -1);
            return;
        }
        PlayButtonClickSfx();
        int region = Region;
        if (GunConfig.Instance?.Group_Region.TryGetValue(region, out var rows) == true)
            foreach (var row in rows)
                GunManager.SetLevelByGunName(row.GunName, level);
        AfterLevelChange(region, card);
    }

    public void OnBtnCheat()
    {
        if (!UseCheat || showingWeaponGunCard is not { } card)
            return;
        PlayButtonClickSfx();
        GunManager.AddGunCanUse(card.GunConfigData.GunName);
        RefreshUI(card.Transform, card.GunConfigData, -1, false);
        card.RefreshUI();
    }

    // A price goes to its button through the button's own caption setter, which the layout places on it.
    static void SetCaption(SceneObject? button, Text? caption, string text)
    {
        if (button is not null && button.GetComponent<UIButtonText>() is { } info)
            info.Pub_SetInfo(null, text);
        else if (caption is not null)
            caption.Value = text;
    }

    // The buy button's price, through the button's own setter; its plate and icon stay as laid out, the currency
    // being the gold or cash icon shown beside the price.
    void SetBuyPrice(string price)
    {
        if (GoBtnBuy is not null && GoBtnBuy.GetComponent<UIButtonIconText>() is { } info)
            info.Pub_SetInfo(null, null, price);
        else if (PriceBuyTxt is not null)
            PriceBuyTxt.Value = price;
    }
}
