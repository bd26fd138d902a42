using System.Globalization;
using Corvane.Game.Hub;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Weapons;

namespace Corvane.Game.Shop;

/// <summary>
/// Gold given in place of a unique reward (gun, hero, hero skin, drone) that the player already owns: the row's
/// <c>GoldCompensate</c>, once per reward entry whatever its quantity.
/// </summary>
public static class CompensateGoldManager
{
    /// <summary>True, with the gold that replaces it, when the reward is already owned and has a compensation.</summary>
    public static bool CheckCompensable(GeneralResourceData? reward, out int goldCompensate)
    {
        goldCompensate = 0;
        if (reward is null)
            return false;
        return reward.GameType switch
        {
            GAME_TYPE.GUN_NAME => IsCompensableGun(reward, out goldCompensate),
            GAME_TYPE.HERO_NAME => IsCompensableHero(reward, out goldCompensate),
            GAME_TYPE.DRONE => IsCompensableDrone(reward, out goldCompensate),
            GAME_TYPE.HERO_SKIN => IsCompensableHeroSkin(reward, out goldCompensate),
            _ => false,
        };
    }

    public static bool IsCompensableGun(GeneralResourceData? reward, out int goldCompensate)
    {
        goldCompensate = 0;
        if (
            reward is not { GameType: GAME_TYPE.GUN_NAME }
            || !GunManager.TryGetGunConfig(reward.ResourceName, out var row)
        )
            return false;
        return Owned(GunManager.IsGunCanUse(reward.ResourceName), row.GoldCompensate, out goldCompensate);
    }

    public static bool IsCompensableHero(GeneralResourceData? reward, out int goldCompensate)
    {
        goldCompensate = 0;
        if (
            reward is not { GameType: GAME_TYPE.HERO_NAME }
            || ConfigHeroGeneral.Instance?.Index_HeroName.TryGetValue(reward.ResourceName, out var row) != true
        )
            return false;
        return Owned(MainGameHero.IsOwnedHero(reward.ResourceName), row.GoldCompensate, out goldCompensate);
    }

    public static bool IsCompensableDrone(GeneralResourceData? reward, out int goldCompensate)
    {
        goldCompensate = 0;
        if (
            reward is not { GameType: GAME_TYPE.DRONE }
            || !int.TryParse(reward.ResourceName, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
            || !MainGameDrone.TryGetConfigDroneData(id, out var row)
        )
            return false;
        return Owned(MainGameDrone.IsOwnedDrone(id), row.GoldCompensate, out goldCompensate);
    }

    public static bool IsCompensableHeroSkin(GeneralResourceData? reward, out int goldCompensate)
    {
        goldCompensate = 0;
        if (
            reward is not { GameType: GAME_TYPE.HERO_SKIN }
            || ConfigHeroSkinGeneral.Instance?.Index_FragmentSkinHero.TryGetValue(reward.ResourceName, out var row)
                != true
        )
            return false;
        return Owned(MainGameHeroSkin.IsSkinOwner(reward.ResourceName), row.GoldCompensate, out goldCompensate);
    }

    static bool Owned(bool owned, int compensation, out int goldCompensate)
    {
        goldCompensate = owned && compensation > 0 ? compensation : 0;
        return goldCompensate > 0;
    }

    /// <summary>
    /// Turns every owned item of the list into its gold, merges equal rewards and moves the gold to the end, so that
    /// it is granted and listed last.
    /// </summary>
    public static void GetListResourcesAfterCompensated(ref List<GeneralResourceData?>? list)
    {
        if (list is null)
            return;
        foreach (var reward in list)
        {
            if (reward is null || !CheckCompensable(reward, out int gold))
                continue;
            reward.GameType = GAME_TYPE.RESOURCE_TYPE;
            reward.ResourceName = nameof(RESOURCE_TYPE.GOLD);
            reward.Quantity = gold;
        }
        MainGame.MergeGeneralResourceData(list);
        int goldAt = list.FindIndex(static r =>
            r is { GameType: GAME_TYPE.RESOURCE_TYPE, ResourceName: nameof(RESOURCE_TYPE.GOLD) }
        );
        if (goldAt >= 0)
            (list[goldAt], list[^1]) = (list[^1], list[goldAt]);
    }
}
