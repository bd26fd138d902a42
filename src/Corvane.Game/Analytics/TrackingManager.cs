using System.Globalization;
using System.Text;
using Corvane.Framework.Bundles;
using Corvane.Framework.Tracking;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Game.Loading.InGameLoading;
using Corvane.Game.Player;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;
using Newtonsoft.Json;

namespace Corvane.Game.Analytics;

/// <summary>Reports game events to the analytics tracking.</summary>
public static class TrackingManager
{
    const string Quote = "\"";
    static readonly CultureInfo numberCultureInfo = CultureInfo.InvariantCulture;
    static readonly StringBuilder sbRawData = new();
    static string curIapPlacement = "";
    static string curIapId = "";
    static int inBattleSkillCount;

    /// <summary>The weapon entries of the player information lists.</summary>
    public sealed class WeaponLogStruct
    {
        public string gun_id = "";
        public string gun_type = "";
    }

    /// <summary>The drone entries of the player information lists.</summary>
    public sealed class DroneLogStruct
    {
        public int drone_id;
        public int drone_lvl;
    }

    static void Send(string name, Dictionary<string, string> parameters) =>
        QlwTrackingTemplates.TrackingWithParam(name, parameters, [TrackingServiceName.AppsFlyer]);

    static string Quoted(string? text) => Quote + text + Quote;

    static string Num(double value) => value.ToString(numberCultureInfo);

    /// <summary>A flat JSON-like object of the pairs, in their order.</summary>
    public static string ToFormat(IEnumerable<KeyValuePair<string, object?>> values, bool isLog = false)
    {
        if (isLog)
            return "";
        sbRawData.Clear().Append('{');
        foreach (var (key, value) in values)
            sbRawData
                .Append(Quote)
                .Append(key)
                .Append(Quote)
                .Append(':')
                .Append(value is IFormattable f ? f.ToString(null, numberCultureInfo) : value)
                .Append(',');
        if (sbRawData[^1] == ',')
            sbRawData.Length--;
        return sbRawData.Append('}').ToString();
    }

    /// <summary>A JSON array of the records' public fields.</summary>
    public static string ToFormat<T>(IEnumerable<T> records) =>
        "[" + string.Join(",", records.Select(r => JsonConvert.SerializeObject(r))) + "]";

    static WeaponLogStruct Weapon(string gun) =>
        new()
        {
            gun_id = gun,
            gun_type =
                GunConfig.Instance?.Index_GunName.TryGetValue(gun, out var row) == true ? row.GunType.ToString() : "",
        };

    /// <summary>
    /// The player's information text. A region without a default gun reports level 0 and a mission type without a
    /// loadout kind reports no equipped guns, rather than failing the event (and the grant that raised it).
    /// </summary>
    public static string AfUserInfo()
    {
        var mission = UserData.MISSION.Value;
        int region = Math.Max(1, mission?.CurRegion ?? 1);
        int main = 0,
            specOps = 0;
        if (mission is not null && ConfigMission.Instance is { } missions)
            foreach (int id in mission.MissionFinished)
                if (missions.Index_Id.TryGetValue(id, out var row) && row.Region == region)
                {
                    string type = row.MissionType.ToString();
                    if (type.Contains("Main", StringComparison.OrdinalIgnoreCase))
                        main++;
                    if (type.Contains("SpecOps", StringComparison.OrdinalIgnoreCase))
                        specOps++;
                }
        var guns = UserData.GUN.Value;
        var drones = UserData.DRONE.Value;
        var power = TotalMaxPowerAll.TotalMaxPower();
        string powerText = ToFormat([
            new("total", (long)power.PowerAll),
            new("PowerGun", (long)power.PowerGun),
            new("PowerHero", (long)power.PowerFromHero),
            new("PowerHeroSkin", (long)power.PowerFromSkin),
            new("PowerDrone", (long)power.PowerFromDrone),
        ]);
        string equipped = "[]";
        if (
            MainGame.IsBattle
            && mission is not null
            && ConfigMission.Instance?.Index_Id.TryGetValue(mission.CurMission, out var current) == true
            && current.Id > 0
        )
        {
            try
            {
                var loadout = GunManager.GetGunUserEquippedByMissionData(
                    current.Region,
                    GUtils.GetLoadoutMissionType(current.MissionType)
                );
                equipped = ToFormat(
                    new[] { loadout.Gun1, loadout.Gun2 }.Where(g => !string.IsNullOrEmpty(g)).Select(g => Weapon(g!))
                );
            }
            catch (ArgumentOutOfRangeException) { }
        }
        string weaponLevel = "0";
        int overdrive = 0;
        if (
            GunConfig.Instance?.Group_Region.TryGetValue(region, out var regionGuns) == true
            && regionGuns.FirstOrDefault(g => g.IsDefaultOwner) is { GunName: { Length: > 0 } defaultGun } defaultRow
        )
        {
            weaponLevel = (GunManager.GetActiveGun(defaultGun)?.Level ?? 0).ToString(CultureInfo.InvariantCulture);
            overdrive = guns?.DicOverdriveLevel.GetValueOrDefault(defaultRow.Region) ?? 0;
        }
        return ToFormat([
            new("max_region", region),
            new("max_main_mission", main),
            new("max_spec_ops_mission", specOps),
            new("current_weapons", ToFormat((guns?.gunsCanUse ?? []).Select(Weapon))),
            new(
                "current_drones",
                ToFormat(
                    (drones?.DroneOwned ?? []).Select(id => new DroneLogStruct
                    {
                        drone_id = id,
                        drone_lvl = drones!.GetDroneLevel(id),
                    })
                )
            ),
            new("power_information", powerText),
            new("app_version", Quoted(BuildInfo.BuildVersion)),
            new("equipped_weapons", equipped),
            new("equipped_hero", Quoted(HeroUserDataController.CurrentBattleHero)),
            new("weapon_level", Quoted(weaponLevel)),
            new("weapon_overdrive", overdrive),
        ]);
    }

    static string AfMissionInfo(ConfigMissionData row) =>
        ToFormat([
            new("mission_id", row.Id),
            new("mission_region", row.Region),
            new("mission_type", Quoted(row.MissionType.ToString())),
        ]);

    /// <summary>The first parameters of the three mission events.</summary>
    public static Dictionary<string, string> GetMissionInfo(int missionId)
    {
        var row = ConfigMission.Instance?.Index_Id.GetValueOrDefault(missionId) ?? default;
        var single = UserData.SINGLE.Value;
        double userPower = TotalMaxPowerAll.TotalMaxPower(TotalMaxPowerAll.CurGunStrongerInBattle).PowerAll;
        return new Dictionary<string, string>
        {
            ["af_mission_info"] = AfMissionInfo(row),
            ["mission_power"] = ((long)row.RequiredPower).ToString(CultureInfo.InvariantCulture),
            ["user_power"] = ((long)userPower).ToString(CultureInfo.InvariantCulture),
            ["af_retry_time"] = (single?.MissionRetryTime.GetValueOrDefault(missionId) ?? 0).ToString(
                CultureInfo.InvariantCulture
            ),
            ["af_total_cash_earn"] = ((long)(single?.TotalCashEarn ?? 0)).ToString(CultureInfo.InvariantCulture),
            ["af_total_gold_earn"] = ((long)(single?.TotalGoldEarn ?? 0)).ToString(CultureInfo.InvariantCulture),
            ["af_total_cash_spend"] = ((long)(single?.TotalCashSpend ?? 0)).ToString(CultureInfo.InvariantCulture),
            ["af_total_gold_spend"] = ((long)(single?.TotalGoldSpend ?? 0)).ToString(CultureInfo.InvariantCulture),
            ["UserID"] = single?.UserGameID ?? "",
            ["af_loading_time"] = Num(Math.Round(InGameLoadingView.TimeLoadingScene, 2, MidpointRounding.ToEven)),
            ["device_model"] = Quoted(DeviceModel),
            ["af_session_count"] = (single?.TotalSession ?? 0).ToString(CultureInfo.InvariantCulture),
            ["af_session_time"] = Math.Round(Engine.Scenes.Time.RealtimeSinceStartup, MidpointRounding.ToEven)
                .ToString(CultureInfo.InvariantCulture),
            ["af_user_info"] = AfUserInfo(),
        };
    }

    static string DeviceModel =>
        "Desktop " + System.Runtime.InteropServices.RuntimeInformation.OSArchitecture.ToString();

    static int CurMission => UserData.MISSION.Value?.CurMission ?? 0;

    /// <summary>Reports a currency earn; the report carries the lifetime totals as they stand.</summary>
    public static void TrackingEarnVirtualCurrency(
        RESOURCE_TYPE type,
        long amount,
        string act,
        string fromIap,
        bool fromAd
    ) => Pending.Work();

    /// <summary>Reports a currency spend: <paramref name="act"/> is the spend type, <paramref name="actDes"/> the item.</summary>
    public static void TrackingSpendVirtualCurrency(RESOURCE_TYPE type, long amount, string act, string actDes) =>
        Pending.Work();

    /// <summary>Reports a gun bought with gold in the gun shop: the gold held before, the gun, its base and paid price.</summary>
    public static void Tracking_OfferRegionDiscountGun_FromStore(
        long goldBefore,
        string gunName,
        int basePrice,
        long currentPrice
    ) => Pending.Work();

    /// <summary>Reports the variant that a first-session test cached for the player.</summary>
    public static void TrackingSessionABTestVariant(string testKey, string variantName) => Pending.Work();

    /// <summary>Counts one use of a skin skill in the battle's statistics.</summary>
    public static void AddInBattleSkillCount() => inBattleSkillCount++;

    /// <summary>Reports the start of a mission with its loading time.</summary>
    public static void TrackingMissionStart()
    {
        inBattleSkillCount = 0;
        Send("af_mission_start", GetMissionInfo(CurMission));
    }

    /// <summary>Reports a won mission with the rewards granted and why.</summary>
    public static void TrackingMissionComplete(
        OrderedDictionary<Storage.GeneralResourceData, string>? dicRewardAndReason
    ) => Send("af_mission_complete", BattleParameters());

    /// <summary>Reports a lost mission; <paramref name="abandon"/> when the player forfeited.</summary>
    public static void TrackingMissionFail(bool abandon)
    {
        var parameters = BattleParameters();
        parameters["af_zombie_info"] = ZombieInfo();
        parameters["af_fail_reason"] = Quoted(abandon ? "abandon" : "lose");
        Send("af_mission_fail", parameters);
    }

    static Dictionary<string, string> BattleParameters()
    {
        var parameters = GetMissionInfo(CurMission);
        var input = Heroes.HeroInGameInput.Instance;
        parameters["af_mission_play_time"] = Num(Math.Round(input?.CurSecondBattle ?? 0, 2, MidpointRounding.ToEven));
        var fps = CounterFramePerSecond.Instance;
        parameters["min_fps"] = Num(fps?.MinFPSInBattle ?? 0);
        parameters["max_fps"] = Num(fps?.MaxFPSInBattle ?? 0);
        parameters["avg_fps"] = Num(fps?.AvgFPSInBattle ?? 0);
        parameters["af_skill_used_count"] = inBattleSkillCount.ToString(CultureInfo.InvariantCulture);
        parameters["af_user_dominant_hand"] = Quoted(
            Screens.SettingDataStatic.IsFlipVUIInGame ? "left_handed" : "right_handed"
        );
        parameters["curPerformance"] = SystemInstall.Performance.ToString();
        parameters["oriPerformance"] = Framework.Device.LightweightRPSystem.GetGPUPerformance().ToString();
        return parameters;
    }

    static string ZombieInfo()
    {
        var pools = Battle.GameStateGraphScript.Instance?.ZombiePoolManager;
        int total = (pools?.pooledObjs.Count ?? 0) + (pools?.liveObjs.Count ?? 0);
        int remain = pools?.liveObjs.Count ?? 0;
        return string.Format(
            CultureInfo.InvariantCulture,
            "{{\"total_zombies_count\": {0}, \"zombies_remain\": {1}}}",
            total,
            remain
        );
    }

    /// <summary>The player's answer to the rating dialog: "rate" or "later", the stars and the feedback text.</summary>
    /// <summary>Reports a pack bought from the shortfall dialog: the need, the pack, its slot and the slots shown.</summary>
    public static void TrackingResourceSuggestPurchase(
        long needed,
        string productId,
        string productName,
        float price,
        long packAmount,
        int slot,
        int slotCount,
        string placement
    ) => Pending.Work();

    /// <summary>Sends "af_popup_offer" with the popup id (or the dialog's fallback name) and the decision's words.</summary>
    public static void TrackingPopupDecision(string popupId, string decision) => Pending.Work();

    public static void TrackingPopupRating(string decision, int stars, string feedback) => Pending.Work();

    /// <summary>Reports a tutorial step by its tracking name.</summary>
    public static void TrackingStepTutorial(string step) => Pending.Work();

    /// <summary>Reports the start of an ad: the placement's name and the kind ("Rewarded Video", "Interstitial Video").</summary>
    public static void TrackingWatchAd(string placement, string adKind) => Pending.Work();

    /// <summary>Reports a closed interstitial with its placement and revenue.</summary>
    public static void TrackingCustomAdView(string placement, double revenue) => Pending.Work();

    /// <summary>Reports the revenue of one ad as the mediation service gives it.</summary>
    public static void Tracking_AdsRevenue(
        string platform,
        string adFormat,
        double revenue,
        string adUnitId,
        string networkName,
        string countryCode
    ) => Pending.Work();

    /// <summary>Reports a paid purchase to the attribution provider, with its order id and receipt.</summary>
    public static void TrackingAttributionPurchaseSuccess(
        string productId,
        string price,
        string contentType,
        string orderId,
        string receipt
    )
    {
        void Answer(Services.StoreProductMetadata? metadata)
        {
            string priceText = metadata is { LocalizedPrice: not 0 } ? Num((double)metadata.LocalizedPrice) : price;
            string currency = string.IsNullOrEmpty(metadata?.IsoCurrencyCode) ? "USD" : metadata.IsoCurrencyCode;
            var parameters = new Dictionary<string, string>
            {
                ["af_revenue"] = priceText,
                ["af_currency"] = currency,
                ["af_content_id"] = productId,
                ["af_order_id"] = orderId,
                ["af_content_type"] = contentType,
            };
            bool cheat = MainGame.Instance is { UseCheat: true };
            if (cheat)
                Engine.Log.Info($"af_purchase {productId} {orderId} {priceText} {currency} {contentType}");
            else
                Send("af_purchase", parameters);
            if (UserData.SINGLE.Value is { IsFirstPurchase: false } single)
            {
                single.IsFirstPurchase = true;
                Send((cheat ? "debug_" : "") + "af_purchase_first_time", parameters);
            }
        }
        if (Shop.WnPaymentSystem.Instance is { } payment)
            payment.LoadLocalPrice(productId, Answer);
        else
            Answer(null);
    }

    /// <summary>Reports a completed purchase: the product, the pack's description, the order and the dollar price.</summary>
    public static void TrackingIAPTransactionComplete(string productId, string description, string orderId, float price)
    {
        var single = UserData.SINGLE.Value;
        Send(
            "af_iap_transaction",
            new Dictionary<string, string>
            {
                ["af_user_id"] = Quoted(single?.UserGameID),
                ["af_user_country"] = Quoted(MainGame.GetDetectedCountryCode()),
                ["af_total_purchase_count"] = (single?.CountPurchaseSuccess ?? 0).ToString(
                    CultureInfo.InvariantCulture
                ),
                ["af_sku_id"] = Quoted(productId),
                ["af_sku_name"] = Quoted(description),
                ["af_transaction_id"] = Quoted(orderId),
                ["af_iap_price"] = Num(price),
                ["af_placement"] = Quoted(
                    string.Equals(productId, curIapId, StringComparison.OrdinalIgnoreCase) ? curIapPlacement : ""
                ),
                ["af_user_info"] = AfUserInfo(),
            }
        );
    }

    /// <summary>Reports a bought piggy bank with the gold it held.</summary>
    public static void TrackingPiggyBankOpen(string orderId, long goldStacked) => Pending.Work();

    /// <summary>Reports a bought subscription by its title; the previous purchase time is null when unknown.</summary>
    public static void Tracking_Transaction_SubscriptionCloud(
        string title,
        string productId,
        DateTime? previousPurchase
    ) => Pending.Work();

    /// <summary>Tells analytics which product was clicked where.</summary>
    public static void OnIapBuyPackageClick(string productId, string placement)
    {
        Engine.Log.Info("TrackingManager.OnIapBuyPackageClick: iapId-" + productId + " placement-" + placement);
        curIapId = productId;
        curIapPlacement = placement;
    }
}
