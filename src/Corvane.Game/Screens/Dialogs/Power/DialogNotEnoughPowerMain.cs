/*
 * Works out, for one mission, what each way of gaining power would bring and writes it into that
 * way's row. Init looks up the mission, takes the current total power once as the baseline, and
 * hands both to one fill method per row that the asset provides. A fill method sets progress, gain
 * and icon, and the hero, drone and skin ones also show or hide their row. The gains are
 * differences from the baseline, so they belong to the loadout at the time of the call. The gold
 * gun found on the way is kept for the dialog's gold-gun button.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Screens.Dialogs.Power;

/// <summary>Fills the rows of the not-enough-power dialog for a mission, once, when the dialog opens.</summary>
public class DialogNotEnoughPowerMain : Behaviour
{
    public Text? txtRequiredPower;
    public DialogNotEnoughPowerGoTo? goToUpgradeGunLevel;
    public DialogNotEnoughPowerGoTo? goToAcquireGoldGun;
    public DialogNotEnoughPowerGoTo? goToHireHero;
    public DialogNotEnoughPowerGoTo? goToGetDrone;
    public DialogNotEnoughPowerGoTo? goToGetPremiumDrone;
    public DialogNotEnoughPowerGoTo? goToGetHeroSkin;
    public SceneObject[] arrGOsWarning = [];
    public SceneObject[] arrGOsBlock = [];

    /// <summary>
    /// Keeps its default value until FillGoldGuns meets a matching gun.
    /// </summary>
    GunConfigData gunGoldFound;

    /// <summary>The gold gun found last, which the gold-gun button asks the weapon screen to show.</summary>
    public GunConfigData GunGoldFound => gunGoldFound;

    public void Init(string strPower, int missionID)
    {
        if (txtRequiredPower is not null)
            txtRequiredPower.Value = strPower;
        // For an unknown mission only the required power is written; rows and warning objects stay
        // as the asset has them.
        if (!MainGameMission.TryGetConfigMissionDataFromID(missionID, out var mission))
            return;
        // Shared by the fill methods as the figure to subtract: a change that leads to 1200 from a
        // current 1000 shows a gain of 200.
        var current = TotalMaxPowerAll.TotalMaxPower();
        int region = mission.Region;

        // The test is a conversion to bool, which the compiler does not take as a null check,
        // hence the "!" on the arguments.
        if (goToUpgradeGunLevel)
            FillGunLevel(goToUpgradeGunLevel!, mission);
        if (goToAcquireGoldGun)
            FillGoldGuns(goToAcquireGoldGun!, mission, current);
        if (goToHireHero)
            FillHero(goToHireHero!, region, current);
        if (goToGetDrone)
            FillFreeDrone(goToGetDrone!, region, current);
        if (goToGetPremiumDrone)
            FillPremiumDrone(goToGetPremiumDrone!, region, current);
        if (goToGetHeroSkin)
            FillHeroSkin(goToGetHeroSkin!, region, current);
        InitWarningOrBlockStatus(mission.MissionType);
    }

    static void FillGunLevel(DialogNotEnoughPowerGoTo row, ConfigMissionData mission)
    {
        // Level 1 stands in when no gun is equipped for this mission type and region. With a gun
        // at level 4 and a region maximum of 10 the row reads 4/10.
        int level = 1;
        var equipped = GUtils.FindCurGunEquip(GUtils.GetLoadoutMissionType(mission.MissionType), mission.Region);
        if (equipped.Count > 0)
            level = GunManager.GetCurGunLevelByName(equipped[0]);
        row.Init(level, GunManager.GetGunMaxLevelByRegion(mission.Region), false);
    }

    void FillGoldGuns(DialogNotEnoughPowerGoTo row, ConfigMissionData mission, DataPowerDetail current)
    {
        GUN_TYPE wanted;
        // The mission type decides which kind of gun counts. For types other than these four the
        // method returns and leaves the row untouched.
        switch (mission.MissionType)
        {
            case MissionType.SpecOps_AR or MissionType.Main_AR:
                wanted = GUN_TYPE.ASSAULT_RIFLE;
                break;
            case MissionType.SpecOps_SG or MissionType.Main_SG:
                wanted = GUN_TYPE.SHOTGUN;
                break;
            default:
                return;
        }
        if (GunConfig.Instance is not { } guns || !guns.Group_Region.TryGetValue(mission.Region, out var rows))
            return;
        int have = 0,
            need = 0;
        bool found = false;
        // Counts the region's guns of the wanted kind that have a gold price, and how many of them
        // can be used. The last match in table order is the one kept, whether usable or not: with
        // three matches, two of them usable, the row reads 2/3 and the third gun supplies gain and
        // icon.
        foreach (var gun in rows)
        {
            if (gun.GunType != wanted || gun.Buy_Gold <= 0)
                continue;
            need++;
            if (GunManager.IsGunCanUse(gun.GunName))
                have++;
            gunGoldFound = gun;
            found = true;
        }
        row.Init(have, need, false);
        // With no match the row has been set to 0/0, and there is no gun to take a gain or an icon
        // from.
        if (!found)
            return;
        // A gold gun the player has never had has no record yet: its gain is that of the gun as it comes, at level 1.
        var active =
            GunManager.GetActiveGun(gunGoldFound.GunName)
            ?? (
                GunManager.TryCreateDefaultGunByConfig(gunGoldFound.GunName, out var fresh)
                    ? new ActiveGun(fresh)
                    : null
            );
        // When no gun could be obtained or created, the 0 makes the row hide its power objects.
        row.SetIncreasePower(active is null ? 0 : TotalMaxPowerAll.TotalMaxPower(active).PowerAll - current.PowerAll);
        if (MainGameGun.GetGunSpriteFromGunName(gunGoldFound.GunName, out _) is { } sprite)
            row.SetIconSprite(sprite);
    }

    static void FillHero(DialogNotEnoughPowerGoTo row, int region, DataPowerDetail current)
    {
        // A region without a hero hides the whole row, and the explicit activation below undoes
        // that on a later fill.
        if (!MainGameHero.TryGetConfigHeroInRegion(region, out var hero))
        {
            row.SceneObject.SetActive(false);
            return;
        }
        row.SceneObject.SetActive(true);
        // Ownership is turned into a count, giving 0/1 or 1/1.
        row.Init(MainGameHero.IsOwnedHero(hero.HeroName) ? 1 : 0, 1, false);
        row.SetIncreasePower(TotalMaxPowerAll.TotalMaxPowerByReplaceHero(hero.HeroName).PowerAll - current.PowerAll);
        if (MainGameHero.GetHeroSpriteFromName(HERO_SPRITE_TYPE.AVATAR, hero.HeroName) is { } sprite)
            row.SetIconSprite(sprite);
    }

    static void FillFreeDrone(DialogNotEnoughPowerGoTo row, int region, DataPowerDetail current)
    {
        // The row needs the feature unlocked, no free drone owned in the region, and a free drone
        // that exists there.
        bool show =
            UnlockOnMissionProgress.CheckUnlock(UnlockFeature.DroneTechFree)
            && !MainGameDrone.IsOwnedDroneTechInRegion(region, false)
            && MainGameDrone.TryGetDroneTechIDInRegion(region, false, out _);
        row.SceneObject.SetActive(show);
        if (!show)
            return;
        // The same lookup has just succeeded as part of the condition above, so its result is not
        // tested again.
        MainGameDrone.TryGetDroneTechIDInRegion(region, false, out int drone);
        // The row is only shown while the free drone is not owned, so the progress is fixed at
        // 0/1.
        row.InitTextRequirementInt(0, 1, false);
        row.InitBtnGoTo(false);
        if (TotalMaxPowerAll.TotalMaxPowerByReplaceDrones([drone]) is { } power)
            row.SetIncreasePower(power.PowerAll - current.PowerAll);
        if (MainGameDrone.GetDroneSprite(drone) is { } sprite)
            row.SetIconSprite(sprite);
    }

    static void FillPremiumDrone(DialogNotEnoughPowerGoTo row, int region, DataPowerDetail current)
    {
        // Requires the free drone to be owned, the opposite of FillFreeDrone's condition, so one
        // fill activates at most one of the two drone rows.
        bool show =
            UnlockOnMissionProgress.CheckUnlock(UnlockFeature.DroneTechFree)
            && MainGameDrone.IsOwnedDroneTechInRegion(region, false)
            && MainGameDrone.TryGetDroneTechIDInRegion(region, true, out _);
        row.SceneObject.SetActive(show);
        if (!show)
            return;
        MainGameDrone.TryGetDroneTechIDInRegion(region, true, out int premium);
        MainGameDrone.TryGetDroneTechIDInRegion(region, false, out int free);
        row.Init(MainGameDrone.IsOwnedDrone(premium) ? 1 : 0, 1, false);
        // The free drone is owned at this point, so the gain is worked out for the pair and not
        // for the premium drone alone.
        if (TotalMaxPowerAll.TotalMaxPowerByReplaceDrones([premium, free]) is { } power)
            row.SetIncreasePower(power.PowerAll - current.PowerAll);
        if (MainGameDrone.GetDroneSprite(premium) is { } sprite)
            row.SetIconSprite(sprite);
    }

    static void FillHeroSkin(DialogNotEnoughPowerGoTo row, int region, DataPowerDetail current)
    {
        // These conditions also protect the lookup below, where the table is taken as present and
        // a hero name without skins would throw.
        bool show =
            MainGameHero.TryGetConfigHeroInRegion(region, out var hero)
            && MainGameHero.IsOwnedHero(hero.HeroName)
            && ConfigHeroSkinGeneral.Instance is { } skins
            && skins.Group_ForHeroName.ContainsKey(hero.HeroName);
        row.SceneObject.SetActive(show);
        if (!show)
            return;
        var heroSkins = ConfigHeroSkinGeneral.Instance!.Group_ForHeroName[hero.HeroName];
        int owned = 0;
        string best = "";
        double bestPower = 0;
        foreach (var skin in heroSkins)
        {
            // One owned skin that is not a default one is enough, so the progress is 0/1 or 1/1
            // however many are owned.
            if (skin.SkinStatus != SKIN_HERO_STT.DEFAULT && MainGameHeroSkin.IsSkinOwner(skin.FragmentSkinHero))
                owned = 1;
            // Each skin is rated at its own current evolve value, whether or not the player owns
            // it.
            double power = TotalMaxPowerAll
                .TotalMaxPowerByReplaceHeroSkin(
                    hero.HeroName,
                    skin.FragmentSkinHero,
                    MainGameHeroSkin.GetCurEvolveSkin(skin.FragmentSkinHero)
                )
                .PowerAll;
            // The strict comparison keeps the first of equal skins: of 900, 1200 and 1200 the
            // second wins. A power of 0 or less is never chosen, so the name can stay empty, and
            // the gain is then not set.
            if (power > 0 && power > bestPower)
            {
                bestPower = power;
                best = skin.FragmentSkinHero;
            }
        }
        row.Init(owned, 1, false);
        if (best.Length > 0)
            row.SetIncreasePower(bestPower - current.PowerAll);
        if (MainGameHeroSkin.GetSprite(HERO_SPRITE_TYPE.AVATAR, hero.HeroName, best, 0) is { } sprite)
            row.SetIconSprite(sprite);
    }

    /// <summary>Main missions warn; every other kind blocks.</summary>
    public void InitWarningOrBlockStatus(MissionType missionType)
    {
        bool warn = missionType is MissionType.Main_AR or MissionType.Main_SG;
        // The two groups are opposites, so switching one on switches the other off.
        SetAll(arrGOsWarning, warn);
        SetAll(arrGOsBlock, !warn);
    }

    static void SetAll(SceneObject[] objects, bool on)
    {
        // Objects already in the wanted state are left alone.
        foreach (var o in objects)
            if (o is not null && o.ActiveSelf != on)
                o.SetActive(on);
    }
}
