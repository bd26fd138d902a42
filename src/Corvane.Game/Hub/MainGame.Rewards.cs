/*
 * Applies reward and price records, each a kind, a name and a quantity, to the player's data by
 * switching on GameType: amounts go to UserStorage, while guns, heroes, drones and skins go to
 * their own managers. An OFFERS reward passes through GrantOffer, which looks the offer up and
 * calls the grant again for its contents, handing down the same act and purchase arguments.
 * Grants, spends and successful unlocks end in SaveAllBeforeShown, which only marks a save for the
 * end of the frame, so what one frame changes is written together. The name index and the merge
 * table are plain static dictionaries, so these calls belong on one thread.
 */
using System.Globalization;
using Corvane.Engine;
using Corvane.Framework.Utils;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Shop;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;
using Newtonsoft.Json;

namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    /// <summary>
    /// Both a resource name and the prefix of the per-drone storage keys: drone 7 is stored under
    /// DRONE_FRAGMENT7, which GetResourceTypeFromString folds back to this name.
    /// </summary>
    public const string DroneFragmentKey = "DRONE_FRAGMENT";
    /// <summary>
    /// Used in two ways: BuildStarterPack looks up the offer with exactly this name, while
    /// GrantOffer only asks whether the row's resource name contains it.
    /// </summary>
    public const string StarterPackOffer = "STARTER_PACK";
    public const string PiggyBankOffer = "PIGGY_BANK";

    /// <summary>Resource name to type, filled on first use with every member below Total; never cleared.</summary>
    public static readonly Dictionary<string, RESOURCE_TYPE> dicConvertStringRESOURCE_TYPE = new(
        StringComparer.Ordinal
    );

    /// <summary>Scratch table of the merge, by kind and then name; cleared at the start of every merge.</summary>
    public static readonly Dictionary<GAME_TYPE, Dictionary<string, GeneralResourceData>> dicMergeGeneralResourceData =
    [];

    /// <summary>
    /// The type of a resource name: exact and case-sensitive, UNKNOWN for any other name. A name that holds
    /// "DRONE_FRAGMENT" (the per-drone keys) is a drone fragment.
    /// </summary>
    public static RESOURCE_TYPE GetResourceTypeFromString(string? name)
    {
        // An empty index means it has not been filled yet. Total and the members above it stay
        // out, so their names resolve to UNKNOWN.
        if (dicConvertStringRESOURCE_TYPE.Count == 0)
            foreach (var type in Enum.GetValues<RESOURCE_TYPE>())
                if (type < RESOURCE_TYPE.Total)
                    dicConvertStringRESOURCE_TYPE[type.ToString()] = type;
        // Must come before Contains and the lookup, which do not accept null.
        if (name is null)
            return RESOURCE_TYPE.UNKNOWN;
        // Drops the drone id, since the index knows only the bare name: DRONE_FRAGMENT12 is looked
        // up as DRONE_FRAGMENT.
        if (name.Contains(DroneFragmentKey, StringComparison.Ordinal))
            name = DroneFragmentKey;
        return dicConvertStringRESOURCE_TYPE.GetValueOrDefault(name, RESOURCE_TYPE.UNKNOWN);
    }

    /// <summary>The storage key of a drone's fragments.</summary>
    public static string DroneFragmentStorageKey(int droneId) =>
        DroneFragmentKey + droneId.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Grants a reward by its kind and saves. Quantities keep all 64 bits. True for every kind, handled or not;
    /// false only for a drone record whose name is not a decimal id, which changes and saves nothing.
    /// </summary>
    public static bool AddGeneralResourceToUserData(
        GeneralResourceData generalResourceData,
        string act,
        bool isAutoUnlock = true,
        bool playVfx = true,
        string fromIap = UserStorage.NoPurchase,
        bool fromAd = false
    )
    {
        var reward = generalResourceData;
        string name = reward.ResourceName;
        switch (reward.GameType)
        {
            case GAME_TYPE.RESOURCE_TYPE:
                // The purchase and ad origin reach the storage only from this case; the fragment
                // cases below pass NoPurchase and false in their place.
                UserStorage.Add(name, reward.Quantity, act, null, playVfx, fromIap, fromAd);
                break;
            case GAME_TYPE.GUN_ITEM_FRAGMENT or GAME_TYPE.HERO_EVOL_FRAGMENT or GAME_TYPE.HERO_SKIN_FRAGMENT:
                UserStorage.Add(name, reward.Quantity, act, null, playVfx, UserStorage.NoPurchase, false);
                break;
            case GAME_TYPE.DRONE_FRAGMENT:
            {
                // Parsed before anything changes, so a bad name leaves without a grant and without
                // the save at the end.
                if (!TryParseDroneId(reward, out int droneId))
                    return false;
                // The record carries only the id and the storage wants the full key: a record
                // named "7" adds its quantity to DRONE_FRAGMENT7.
                UserStorage.Add(
                    DroneFragmentStorageKey(droneId),
                    reward.Quantity,
                    act,
                    null,
                    playVfx,
                    UserStorage.NoPurchase,
                    false
                );
                break;
            }
            case GAME_TYPE.GUN_NAME:
                // isAutoUnlock decides only whether AddGun runs; AddGunCanUse runs either way.
                // Quantity is not read for guns, heroes, drones or skins.
                if (isAutoUnlock)
                    GunManager.AddGun(name);
                GunManager.AddGunCanUse(name);
                break;
            case GAME_TYPE.HERO_NAME:
                // A hero already owned, or a call with isAutoUnlock false, changes nothing here
                // but still counts as granted: the method goes on to save and return true. Drones
                // and skins follow the same rule.
                if (isAutoUnlock && !MainGameHero.IsOwnedHero(name))
                    MainGameHero.UnlockByUsingHero(name);
                break;
            case GAME_TYPE.DRONE:
            {
                if (!TryParseDroneId(reward, out int droneId))
                    return false;
                if (isAutoUnlock && !MainGameDrone.IsOwnedDrone(droneId))
                    UserData.DRONE.Value?.AddDrone(droneId);
                break;
            }
            case GAME_TYPE.HERO_SKIN:
                if (isAutoUnlock && !MainGameHeroSkin.IsSkinOwner(name))
                {
                    MainGameHeroSkin.CreateSkinHero(name);
                }
                break;
            case GAME_TYPE.OFFERS:
                GrantOffer(name, act, fromIap, fromAd);
                break;
        }
        // Reached by kinds without a case as well. The call only sets a flag, so the nested grants
        // of an offer, which each ask again, add no further writes in the frame.
        SaveAllBeforeShown();
        return true;
    }

    /// <summary>
    /// Spends a price by its kind and saves. It does not check that enough is held: a subtract stops at zero.
    /// True, except for a drone-fragment price whose name is not a decimal id, which changes and saves nothing.
    /// </summary>
    public static bool UseGeneralResourceFromUserData(
        GeneralResourceData generalResourceData,
        string act,
        string actDes
    )
    {
        var price = generalResourceData;
        switch (price.GameType)
        {
            case GAME_TYPE.RESOURCE_TYPE
            or GAME_TYPE.GUN_ITEM_FRAGMENT
            or GAME_TYPE.HERO_EVOL_FRAGMENT
            or GAME_TYPE.HERO_SKIN_FRAGMENT:
                UserStorage.Sub(price.ResourceName, price.Quantity, act, actDes, null, true);
                break;
            case GAME_TYPE.DRONE_FRAGMENT:
            {
                // Checked before the subtraction for the same reason as in the grant: a false
                // result must mean that nothing was spent.
                if (!TryParseDroneId(price, out int droneId))
                    return false;
                UserStorage.Sub(DroneFragmentStorageKey(droneId), price.Quantity, act, actDes, null, true);
                break;
            }
            case GAME_TYPE.OFFERS:
                // An offer used as a price stands for what its row names: the row's kind, name and
                // quantity are spent, and the quantity of the price itself is not read. Rows that
                // are again OFFERS are skipped, which keeps the recursion one level deep. An offer
                // without a row spends nothing.
                if (
                    OfferSettings.Instance?.Index_OfferName.TryGetValue(price.ResourceName, out var row) == true
                    && row.GameType != GAME_TYPE.OFFERS
                )
                    UseGeneralResourceFromUserData(
                        new GeneralResourceData(row.GameType, row.ResourceName, row.Quantity),
                        act,
                        actDes
                    );
                break;
        }
        SaveAllBeforeShown();
        return true;
    }

    /// <summary>Unlocks the item a reward names; true, and a save, when something was unlocked.</summary>
    public static bool UnlockItemFromGeneralResource(GeneralResourceData generalResourceData)
    {
        string name = generalResourceData.ResourceName;
        bool unlocked;
        switch (generalResourceData.GameType)
        {
            case GAME_TYPE.GUN_NAME:
                // Ownership is read before the change, because afterwards it could no longer tell
                // a new unlock from an old one. A gun already owned gives false and no save.
                unlocked = !GunManager.IsOwnedGun(name);
                if (unlocked)
                    GunManager.AddGun(name);
                break;
            case GAME_TYPE.GUN_ITEM_FRAGMENT:
            {
                // The record names the fragment, not the gun, so the gun is found first and both
                // the check and the unlock use its name.
                string gun = MainGameGun.GetGunNameFromFragmentName(name);
                unlocked = GunManager.IsCanUnlockByFragment(gun);
                if (unlocked)
                    MainGameGun.UnlockByUsingFragment(gun);
                break;
            }
            case GAME_TYPE.HERO_NAME:
                unlocked = !MainGameHero.IsOwnedHero(name);
                if (unlocked)
                    MainGameHero.UnlockByUsingHero(name);
                break;
            case GAME_TYPE.DRONE:
            {
                if (!TryParseDroneId(generalResourceData, out int droneId))
                    return false;
                // The unlock runs only for a drone not yet owned, and its own result decides
                // whether this counts as unlocked.
                unlocked = !MainGameDrone.IsOwnedDrone(droneId) && MainGameDrone.UnlockDroneByID(droneId);
                break;
            }
            case GAME_TYPE.DRONE_FRAGMENT:
            {
                if (!TryParseDroneId(generalResourceData, out int droneId))
                    return false;
                unlocked = MainGameDrone.UnlockDroneByFragment(droneId, false, null);
                break;
            }
            case GAME_TYPE.HERO_SKIN_FRAGMENT:
                unlocked = MainGameHeroSkin.IsCanUnlockByFragment(name) && MainGameHeroSkin.UnlockByFragment(name);
                break;
            case GAME_TYPE.HERO_EVOL_FRAGMENT:
                // Hero evolution fragments are a known kind that unlocks nothing, so they leave
                // without the warning logged for the kinds below.
                return false;
            default:
                // RESOURCE_TYPE, HERO_SKIN and OFFERS end up here. The Vietnamese text says that
                // unlocking is not supported for this kind.
                Log.Warning(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "Khong ho tro Unlock doi voi gameType = {0}, resourceName = {1}",
                        generalResourceData.GameType,
                        name
                    )
                );
                return false;
        }
        if (unlocked)
            SaveAllBeforeShown();
        return unlocked;
    }

    /// <summary>
    /// Folds records of the same kind and name into the first of them, in place: later ones give it their quantity
    /// and keep 0. The list is refilled by kind in order of first appearance, then by name likewise; null records and
    /// records with an empty name are left out.
    /// </summary>
    public static void MergeGeneralResourceData(List<GeneralResourceData?> listRewards)
    {
        // The table still refers to the records of the previous merge; left in place, they would
        // absorb the quantities of this list.
        dicMergeGeneralResourceData.Clear();
        // These lists hold the order of first appearance, which a dictionary does not promise to
        // keep. For example GOLD 5, gun A, CASH 2, GOLD 3 comes out as GOLD 8, CASH 2, gun A: CASH
        // moves ahead of the gun because its kind was seen first.
        var kinds = new List<GAME_TYPE>();
        var namesByKind = new Dictionary<GAME_TYPE, List<string>>();
        foreach (var record in listRewards)
        {
            if (record is null || string.IsNullOrEmpty(record.ResourceName))
                continue;
            if (!dicMergeGeneralResourceData.TryGetValue(record.GameType, out var byName))
            {
                dicMergeGeneralResourceData[record.GameType] = byName = new(StringComparer.Ordinal);
                kinds.Add(record.GameType);
                namesByKind[record.GameType] = [];
            }
            if (byName.TryGetValue(record.ResourceName, out var kept))
            {
                // The kept record is the caller's own object, so anyone else holding it sees the
                // new total.
                kept.Quantity = UserStorage.SaturatingAdd(kept.Quantity, record.Quantity);
                // The folded record leaves the list, but other code may still refer to it; at 0
                // its amount cannot be counted twice.
                record.Quantity = 0;
            }
            else
            {
                byName[record.ResourceName] = record;
                namesByKind[record.GameType].Add(record.ResourceName);
            }
        }
        // Cleared only after the loop, since a list must not change while it is enumerated. The
        // kept records survive in the table and are put back from there.
        listRewards.Clear();
        foreach (var kind in kinds)
        foreach (string name in namesByKind[kind])
            listRewards.Add(dicMergeGeneralResourceData[kind][name]);
    }

    public static RARITY_TYPE GetRarityGeneralResource(GeneralResourceData generalResourceData) =>
        GetRarityGeneralResource(generalResourceData.GameType, generalResourceData.ResourceName);

    /// <summary>
    /// Asks the table or class that owns the kind; a gun fragment takes the rarity of its gun. For
    /// resources, guns and gun fragments a name that is not found gives GRAY_RARITY, as does a kind
    /// without a case.
    /// </summary>
    public static RARITY_TYPE GetRarityGeneralResource(GAME_TYPE gameType, string resourceName)
    {
        switch (gameType)
        {
            case GAME_TYPE.RESOURCE_TYPE:
                // Comparing with true also covers a null Instance: without the table the answer is
                // gray, not an exception.
                return
                    ShopDescriptionConfig.Instance?.Index_ResourceName.TryGetValue(resourceName, out var shop) == true
                    ? shop.Rarity
                    : RARITY_TYPE.GRAY_RARITY;
            case GAME_TYPE.GUN_NAME:
                return GunConfig.Instance?.Index_GunName.TryGetValue(resourceName, out var gun) == true
                    ? gun.Rarity
                    : RARITY_TYPE.GRAY_RARITY;
            case GAME_TYPE.GUN_ITEM_FRAGMENT:
                return GunManager.GetGunConfigByFragment(resourceName, out var fragmentGun)
                    ? fragmentGun.Rarity
                    : RARITY_TYPE.GRAY_RARITY;
            case GAME_TYPE.HERO_NAME:
                return MainGameHero.GetRarityFromHeroName(resourceName);
            case GAME_TYPE.HERO_EVOL_FRAGMENT:
                return MainGameHero.GetRarityHeroFragment(resourceName);
            case GAME_TYPE.DRONE or GAME_TYPE.DRONE_FRAGMENT:
                // A name that is not a decimal id is looked up as drone 0, without the error that
                // TryParseDroneId would log.
                return MainGameDrone.GetRarity(ParseDecimalId(resourceName, out int id) ? id : 0);
            case GAME_TYPE.HERO_SKIN_FRAGMENT or GAME_TYPE.HERO_SKIN:
                return MainGameHeroSkin.GetRarityFromFragment(resourceName);
            default:
                return RARITY_TYPE.GRAY_RARITY;
        }
    }

    /// <summary>
    /// Adds the card of a reward to the reward dialog and returns it; none when the reward cannot be shown (a gun
    /// fragment of no known gun, or a lookup that fails), which is logged.
    /// </summary>
    public static ShopCrateItemMono? AddGeneralResourceToReceiveUI(
        GeneralResourceData generalResourceData,
        int itemID,
        ShopCrateItemController shopCrateItemController
    )
    {
        var reward = generalResourceData;
        // Checked ahead of the card so that a fragment without a gun is reported by name. The
        // Vietnamese message says that the gun fragment gift is wrong.
        if (
            reward.GameType == GAME_TYPE.GUN_ITEM_FRAGMENT
            && !GunManager.GetGunConfigByFragment(reward.ResourceName, out _)
        )
        {
            Log.Error("Tang qua Gun Item Fragment bi sai roi, " + reward.ResourceName);
            return null;
        }
        // Guns and their fragments are added outside the try, so an exception from their card
        // reaches the caller; for other kinds it is logged and becomes null.
        if (reward.GameType is GAME_TYPE.GUN_NAME or GAME_TYPE.GUN_ITEM_FRAGMENT)
            return shopCrateItemController.Pub_AddGeneralCrateItem(ShopCrateItemMono.Record(reward, itemID));
        // A card that cannot be built costs only itself: the caller gets null and can go on with
        // the next reward. The filter lets OutOfMemoryException through.
        try
        {
            return shopCrateItemController.Pub_AddGeneralCrateItem(ShopCrateItemMono.Record(reward, itemID));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Khong the tang {0}, reward.Code = {1}; quantity = {2}",
                    reward.GameType,
                    reward.ResourceName,
                    reward.Quantity
                )
            );
            return null;
        }
    }

    /// <summary>True when the player already has the gun (can use it) or the drone that a reward names.</summary>
    public static bool IsResourceFull(GAME_TYPE gameType, string resourceName) =>
        gameType switch
        {
            GAME_TYPE.DRONE => ParseDecimalId(resourceName, out int id) && MainGameDrone.IsOwnedDrone(id),
            GAME_TYPE.GUN_NAME => GunManager.IsGunCanUse(resourceName),
            _ => false,
        };

    /// <summary>
    /// Grants an offer in two steps that both run: first what the row itself names, then what the
    /// row's ResourceName selects, which is the piggy bank, the starter pack or else the regional
    /// packs. A row of 500 GOLD thus adds the gold and then passes "GOLD" to RegionIAPPacksManager.
    /// An offer without a row grants nothing.
    /// </summary>
    static void GrantOffer(string offerName, string act, string fromIap, bool fromAd)
    {
        if (OfferSettings.Instance?.Index_OfferName.TryGetValue(offerName, out var row) != true)
            return;
        // An OFFERS row is not granted again from here: one that named itself would recurse
        // without end.
        if (row.GameType != GAME_TYPE.OFFERS)
            AddGeneralResourceToUserData(
                new GeneralResourceData(row.GameType, row.ResourceName ?? "", row.Quantity),
                act,
                true,
                true,
                fromIap,
                fromAd
            );

        string rowName = row.ResourceName ?? "";
        // The row's resource name is tested, not the offer name, and a partial, case-sensitive
        // match is enough. The piggy bank comes first, so it wins if a name holds both keys.
        if (rowName.Contains(PiggyBankOffer, StringComparison.Ordinal))
            GrantPiggyBank(act, fromIap, fromAd);
        else if (rowName.Contains(StarterPackOffer, StringComparison.Ordinal))
        {
            // Built once, before the loop, and kept for the result screen. The content depends on
            // which guns are usable now, so a second build after the grants could show a new gun
            // as its price.
            var rewards = BuildStarterPack();
            foreach (var reward in rewards)
                AddGeneralResourceToUserData(reward, act, true, true, fromIap, fromAd);
            // The granted list goes to the UI session for the result screen.
            Framework
                .Views.UISystem.Instance.GetSession()
                .SetSession(nameof(UI_SESSION_NAME.STARTER_PACK_BUY_REWARDS), rewards);
            // Posted after the session holds the list, so that a listener opening the result
            // screen finds it there.
            PostUIEvent(UI_USER_EVENTS.BUY_STARTER_PACK_DONE);
        }
        else
            RegionIAPPacksManager.CheckAnyPackBuySuccessToAddResource(rowName);
    }

    /// <summary>
    /// Pays out the gold stacked in the player's data; the amount does not come from the offer.
    /// Without that data nothing is paid, marked or announced.
    /// </summary>
    static void GrantPiggyBank(string act, string fromIap, bool fromAd)
    {
        if (UserData.SINGLE.Value is not { } single)
            return;
        AddGeneralResourceToUserData(
            new GeneralResourceData(GAME_TYPE.RESOURCE_TYPE, nameof(RESOURCE_TYPE.GOLD), single.PiggyBankGoldStacked),
            act,
            true,
            true,
            fromIap,
            fromAd
        );
        // Set in the same frame as the grant, whose save waits for the frame's end, so the gold
        // and the bought mark go to disk together.
        single.PiggyBankBought = true;
        PostUIEvent(UI_USER_EVENTS.BUY_PIGGY_BANK_DONE);
        // The lambda captures nothing and reads PiggyBankSystem.instance only when it runs.
        MonoUtils.DelayAction(static () => PiggyBankSystem.instance.UpdateState());
    }

    /// <summary>The starter pack's rewards: guns already usable become their price, and equal records add up.</summary>
    public static List<GeneralResourceData> BuildStarterPack()
    {
        // Stays empty when the offer, its data or its items are missing or do not parse, so
        // callers can loop over the result without a null test.
        var rewards = new List<GeneralResourceData>();
        if (
            OfferSettings.Instance?.Index_OfferName.TryGetValue(StarterPackOffer, out var row) != true
            || string.IsNullOrEmpty(row.AdditionalData)
        )
            return rewards;
        OfferController.OfferSettingsAdditionalData? content;
        try
        {
            content = JsonConvert.DeserializeObject<OfferController.OfferSettingsAdditionalData>(row.AdditionalData);
        }
        catch (JsonException e)
        {
            Log.Error($"The starter pack's content does not parse: {e.Message}");
            return rewards;
        }
        // Valid JSON may still be the bare word null or carry no items, which the catch above does
        // not see.
        if (content?.Items is null)
            return rewards;

        foreach (var item in content.Items)
        {
            if (item is null)
                continue;
            // Only guns and plain resources can be in the pack; an item of another kind is dropped
            // without a log entry.
            GeneralResourceData? reward = item.GameType switch
            {
                GAME_TYPE.GUN_NAME => StarterPackGun(item),
                GAME_TYPE.RESOURCE_TYPE => StarterPackResource(item),
                _ => null,
            };
            // Merging matters because a replaced gun turns into currency: an unscaled price of
            // 1000 GOLD and a GOLD item of 500 become one record of 1500.
            if (reward is not null)
                MergeInto(rewards, reward);
        }
        return rewards;
    }

    /// <summary>
    /// Gives the gun itself while the player cannot use it yet, with quantity 1 whatever the item
    /// says, and otherwise its price. A usable gun without a row in the gun table has no price and
    /// yields null, which drops it.
    /// </summary>
    static GeneralResourceData? StarterPackGun(OfferController.OfferRewardItemData item)
    {
        if (!GunManager.IsGunCanUse(item.ResourceName))
            return new GeneralResourceData(GAME_TYPE.GUN_NAME, item.ResourceName, 1);
        if (GunConfig.Instance?.Index_GunName.TryGetValue(item.ResourceName, out var gun) != true)
            return null;
        // Gold comes first: Buy_Gold 2000 gives 2000 GOLD even if a cash price is set too, while
        // Buy_Gold 0 with Buy_Cash 50 gives 50 CASH.
        var (currency, price) =
            gun.Buy_Gold >= 1 ? (RESOURCE_TYPE.GOLD, gun.Buy_Gold) : (RESOURCE_TYPE.CASH, gun.Buy_Cash);
        long quantity = item.UseScaleQuantity ? GUtils.GetScaleQuantity(currency, price) : price;
        return new GeneralResourceData(GAME_TYPE.RESOURCE_TYPE, currency.ToString(), quantity);
    }

    static GeneralResourceData? StarterPackResource(OfferController.OfferRewardItemData item)
    {
        var type = GetResourceTypeFromString(item.ResourceName);
        // The second test demands the exact enum name. Without it DRONE_FRAGMENT7 would pass,
        // because the lookup folds it into DRONE_FRAGMENT.
        if (type == RESOURCE_TYPE.UNKNOWN || type.ToString() != item.ResourceName)
            return null;
        long quantity = item.UseScaleQuantity ? GUtils.GetScaleQuantity(type, item.Quantity) : item.Quantity;
        return new GeneralResourceData(GAME_TYPE.RESOURCE_TYPE, item.ResourceName, quantity);
    }

    // Adds to the last record of the same kind and name, or appends.
    static void MergeInto(List<GeneralResourceData> rewards, GeneralResourceData reward)
    {
        // BuildStarterPack starts from an empty list and adds only through here, so the scan can
        // stop at the first match.
        for (int i = rewards.Count - 1; i >= 0; i--)
            if (rewards[i].IsSameType(reward))
            {
                rewards[i].Quantity = UserStorage.SaturatingAdd(rewards[i].Quantity, reward.Quantity);
                return;
            }
        rewards.Add(reward);
    }

    /// <summary>
    /// Used where a bad id must stop a grant, spend or unlock before it changes anything; it logs
    /// the record, and droneId is 0 when the result is false.
    /// </summary>
    static bool TryParseDroneId(GeneralResourceData record, out int droneId)
    {
        if (ParseDecimalId(record.ResourceName, out droneId))
            return true;
        Log.Error($"A {record.GameType} record must name its drone by a decimal id, not \"{record.ResourceName}\".");
        return false;
    }

    /// <summary>
    /// NumberStyles.None accepts digits only: "12" gives 12 and "007" gives 7, while "-1", "+1", "
    /// 12", an empty or null text and a number above int.MaxValue give false with id 0.
    /// </summary>
    static bool ParseDecimalId(string? text, out int id) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out id);
}
