/*
 * Turns game events (missions, currency changes, tutorials, ads, purchases, sessions) into named
 * parameter dictionaries and hands them to the tracking templates. Send goes to AppsFlyer,
 * SendCloud to Firebase, and SendBoth to one after the other. Nested data travels as JSON-like
 * text built by the ToFormat overloads, and AfUserInfo builds the player snapshot that many events
 * attach. The static fields carry facts between calls, without locks: the last store click, the
 * battle's skill count, the first-touch flag and the drone fragment names. OnIapBuyPackageClick
 * must therefore run before the purchase report that needs its placement, and TrackingMissionStart
 * before the skills of that battle are counted.
 */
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
    /// <summary>
    /// Put around texts by Quoted and around keys by ToFormat, which writes values raw and so
    /// relies on texts arriving already quoted.
    /// </summary>
    const string Quote = "\"";
    /// <summary>
    /// Keeps the decimal point whatever the system language: 1.5 stays "1.5" where a comma locale
    /// would write "1,5".
    /// </summary>
    static readonly CultureInfo numberCultureInfo = CultureInfo.InvariantCulture;
    /// <summary>
    /// One buffer shared by every call of the pair-based ToFormat, which clears it on entry. Nested
    /// texts must be finished before the outer call starts; a lazy sequence that called ToFormat
    /// while being read would wipe the outer text.
    /// </summary>
    static readonly StringBuilder sbRawData = new();
    /// <summary>
    /// Set together with curIapId by OnIapBuyPackageClick and read through PlacementOf. The two
    /// belong together: changing one alone would credit a product with another button's placement.
    /// </summary>
    static string curIapPlacement = "";
    static string curIapId = "";
    /// <summary>
    /// Reset when a mission starts, not when it ends, so the complete and fail reports can still
    /// read the finished battle's count.
    /// </summary>
    static int inBattleSkillCount;
    static bool hasTrackedFirstTouch;

    /// <summary>Forgets the store button, the battle's skill count and the first touch, as a new process would.</summary>
    public static void ResetProcessState()
    {
        // Clearing both halves of the click makes PlacementOf answer with an empty text until the
        // next store click. The shared text buffer needs no reset, because ToFormat clears it
        // before each use.
        curIapPlacement = "";
        curIapId = "";
        inBattleSkillCount = 0;
        hasTrackedFirstTouch = false;
        // Dropping the cached names makes the next TrackingCaptureResource build them again from
        // the drone table then loaded.
        listFrags = null;
    }

    /// <summary>
    /// The frame step: the first press of the process, a touch or the primary mouse button, reports the half of the
    /// screen it fell on, once.
    /// </summary>
    public static void CheckFirstTouch(Engine.Device.InputDevice input, int screenWidth)
    {
        // Tested first because this runs every frame; after the one report, the rest of the
        // process costs only this check.
        if (hasTrackedFirstTouch)
            return;
        bool mouseDown = input.GetMouseButtonDown(Engine.Device.MouseButton.Left);
        if (input.TouchCount == 0 && !mouseDown)
            return;
        // Set before the report goes out, so a send that throws is not tried again on the next
        // frame.
        hasTrackedFirstTouch = true;
        // A touch wins over the mouse when both are present in the same frame, and only the first
        // touch counts.
        float x = input.TouchCount > 0 ? input.Touches[0].Position.X : input.MousePosition.X;
        // The exact middle counts as left: on a width of 1920, x = 960 gives 0.5, which is not
        // above 0.5, while 961 gives "right". A width of zero or less skips the division and
        // reports "left".
        TrackingFirstTouch(screenWidth > 0 && x / screenWidth > 0.5f ? "right" : "left");
    }

    /// <summary>Reports the side of the screen of the process's first touch: "left" or "right".</summary>
    public static void TrackingFirstTouch(string area) =>
        Send("af_first_touch", new Dictionary<string, object?> { ["af_first_touch_area"] = Quoted(area) });

    /// <summary>The weapon entries of the player information lists.</summary>
    public sealed class WeaponLogStruct
    {
        /// <summary>
        /// The field names of this class become the JSON keys through JsonConvert, so renaming a
        /// field changes the data that is sent.
        /// </summary>
        public string gun_id = "";
        /// <summary>
        /// Stays empty when the gun table is not loaded or has no row for the gun; see Weapon.
        /// </summary>
        public string gun_type = "";
    }

    /// <summary>The drone entries of the player information lists.</summary>
    public sealed class DroneLogStruct
    {
        /// <summary>
        /// As in WeaponLogStruct, the field names are the keys in the report; both values are
        /// written as bare numbers.
        /// </summary>
        public int drone_id;
        public int drone_lvl;
    }

    /// <summary>
    /// Passes the name and the dictionary on unchanged. Any "debug_" prefix or quoting is the
    /// caller's job.
    /// </summary>
    static void Send(string name, Dictionary<string, object?> parameters) =>
        QlwTrackingTemplates.TrackingWithParam(name, parameters, [TrackingServiceName.AppsFlyer]);

    /// <summary>
    /// Takes the same kind of dictionary as Send, but the event name is used as given, so callers
    /// supply the cloud's own naming.
    /// </summary>
    static void SendCloud(string name, Dictionary<string, object?> parameters) =>
        QlwTrackingTemplates.TrackingWithParam(name, parameters, [TrackingServiceName.Firebase]);

    /// <summary>An event for both: the cloud analytics under its "wn_" name first, then the attribution's "af_" one.</summary>
    static void SendBoth(string cloudName, Dictionary<string, object?> parameters)
    {
        // The name must begin with "wn_", because the next step cuts off its first three
        // characters without looking at them: "wn_gunshop_purchase" goes to the attribution as
        // "af_gunshop_purchase". Both calls receive the same dictionary object.
        SendCloud(cloudName, parameters);
        Send("af_" + cloudName["wn_".Length..], parameters);
    }

    /// <summary>
    /// For numbers that end up inside a text, such as a quoted parameter or a resource name;
    /// IntValue is for those sent as numbers.
    /// </summary>
    static string Int(long value) => value.ToString(CultureInfo.InvariantCulture);

    // Numbers go to the providers as numbers: the cloud analytics takes them typed, the attribution as texts.
    static object IntValue(long value) => value;

    /// <summary>
    /// Boxes the value so that its type survives in the object dictionary.
    /// </summary>
    static object NumValue(double value) => value;

    /// <summary>
    /// A separate overload keeps a float a float. Widened to double, 0.1f would be written as
    /// 0.10000000149011612.
    /// </summary>
    static object NumValue(float value) => value;

    /// <summary>
    /// False while there is no MainGame instance, so events raised that early go out under their
    /// normal names.
    /// </summary>
    static bool UseCheat => MainGame.Instance is { UseCheat: true };

    /// <summary>
    /// Null means not built yet. TrackingCaptureResource fills it once the drone table is
    /// available, and ResetProcessState empties it.
    /// </summary>
    static List<string>? listFrags;

    /// <summary>
    /// A null text gives two quotes with nothing between them, so a missing value still reads as an
    /// empty string inside the formatted object.
    /// </summary>
    static string Quoted(string? text) => Quote + text + Quote;

    /// <summary>
    /// Used for prices that travel as text, where a comma as decimal sign would change how the
    /// amount is read.
    /// </summary>
    static string Num(double value) => value.ToString(numberCultureInfo);

    /// <summary>
    /// Formats the float itself instead of widening it first, so 4.99f gives "4.99" and not a long
    /// double expansion.
    /// </summary>
    static string Num(float value) => value.ToString(numberCultureInfo);

    /// <summary>A flat JSON-like object of the pairs, in their order.</summary>
    public static string ToFormat(IEnumerable<KeyValuePair<string, object?>> values, bool isLog = false)
    {
        // Leaves before the shared buffer is touched, so a log call cannot disturb a text being
        // built.
        if (isLog)
            return "";
        // The previous text is discarded here, which is safe only because each call copies its
        // result out with ToString before returning.
        sbRawData.Clear().Append('{');
        // Values are written without quotes, so a text needs Quoted first while a nested ToFormat
        // result goes in as it is. The pairs ("a", 1) and ("b", Quoted("x")) give {"a":1,"b":"x"}.
        // Numbers are formatted with the invariant culture.
        foreach (var (key, value) in values)
            sbRawData
                .Append(Quote)
                .Append(key)
                .Append(Quote)
                .Append(':')
                .Append(value is IFormattable f ? f.ToString(null, numberCultureInfo) : value)
                .Append(',');
        // Each pair ends with a comma, so the last one is removed. With no pairs the last
        // character is the opening brace, nothing is cut, and the result is {}.
        if (sbRawData[^1] == ',')
            sbRawData.Length--;
        return sbRawData.Append('}').ToString();
    }

    /// <summary>A JSON array of the records' public fields.</summary>
    public static string ToFormat<T>(IEnumerable<T> records) =>
        "[" + string.Join(",", records.Select(r => JsonConvert.SerializeObject(r))) + "]";

    /// <summary>
    /// The type comes from the gun table by name. A missing table or row leaves gun_type empty but
    /// keeps the entry, so the list still shows the gun.
    /// </summary>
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
        // Never below 1: missing mission data, or a stored region of 0, is treated as region 1.
        // The mission counts and the default gun below are looked up for this region.
        int region = Math.Max(1, mission?.CurRegion ?? 1);
        int main = 0,
            specOps = 0;
        // Both counters stay 0 without mission data or a mission table. Finished ids that have no
        // table row are skipped, and missions of other regions are not counted.
        if (mission is not null && ConfigMission.Instance is { } missions)
            foreach (int id in mission.MissionFinished)
                if (missions.Index_Id.TryGetValue(id, out var row) && row.Region == region)
                {
                    // The kind is recognised by the name of the mission type, ignoring case, so
                    // renaming a type can silently change the counts.
                    string type = row.MissionType.ToString();
                    if (type.Contains("Main", StringComparison.OrdinalIgnoreCase))
                        main++;
                    // A separate test, not an else: a type name holding both words would raise
                    // both counters.
                    if (type.Contains("SpecOps", StringComparison.OrdinalIgnoreCase))
                        specOps++;
                }
        var guns = UserData.GUN.Value;
        var drones = UserData.DRONE.Value;
        // Called without a gun argument here, while GetMissionInfo passes the stronger gun of the
        // battle, so the total in this text and "user_power" can differ.
        var power = TotalMaxPowerAll.TotalMaxPower();
        // The casts drop the fraction, so 1234.9 is reported as 1234. This text is complete before
        // the outer ToFormat at the end reuses the buffer.
        string powerText = ToFormat([
            new("total", (long)power.PowerAll),
            new("PowerGun", (long)power.PowerGun),
            new("PowerHero", (long)power.PowerFromHero),
            new("PowerHeroSkin", (long)power.PowerFromSkin),
            new("PowerDrone", (long)power.PowerFromDrone),
        ]);
        // The value reported outside a battle, and also when the current mission has no usable row
        // or no loadout.
        string equipped = "[]";
        // The loadout depends on the region and type of the current mission, so it is read only in
        // battle and only for a row with a positive id.
        if (
            MainGame.IsBattle
            && mission is not null
            && ConfigMission.Instance?.Index_Id.TryGetValue(mission.CurMission, out var current) == true
            && current.Id > 0
        )
        {
            // Only ArgumentOutOfRangeException is caught: it leaves the empty list in place so
            // that the event still goes out. Other exceptions reach the caller.
            try
            {
                var loadout = GunManager.GetGunUserEquippedByMissionData(
                    current.Region,
                    GUtils.GetLoadoutMissionType(current.MissionType)
                );
                // Empty slots are left out, so one equipped gun gives an array of one entry.
                // ToFormat reads the whole sequence here, inside the try.
                equipped = ToFormat(
                    new[] { loadout.Gun1, loadout.Gun2 }.Where(g => !string.IsNullOrEmpty(g)).Select(g => Weapon(g!))
                );
            }
            catch (ArgumentOutOfRangeException) { }
        }
        // Level "0" and overdrive 0 remain when the region has no rows, or no default gun with a
        // non-empty name.
        string weaponLevel = "0";
        int overdrive = 0;
        // Takes the first row of the region marked as owned by default; the pattern also rejects a
        // null or empty gun name before it is used for the lookup.
        if (
            GunConfig.Instance?.Group_Region.TryGetValue(region, out var regionGuns) == true
            && regionGuns.FirstOrDefault(g => g.IsDefaultOwner) is { GunName: { Length: > 0 } defaultGun } defaultRow
        )
        {
            // A default gun without an active record counts as level 0. The overdrive level is
            // stored per region, not per gun, hence the region as key on the next step.
            weaponLevel = (GunManager.GetActiveGun(defaultGun)?.Level ?? 0).ToString(CultureInfo.InvariantCulture);
            overdrive = guns?.DicOverdriveLevel.GetValueOrDefault(defaultRow.Region) ?? 0;
        }
        // "max_region" carries the current region as raised above, and the two mission counts
        // cover that region alone. Texts are quoted; nested arrays and objects are not, or they
        // would become strings. Missing gun or drone data gives empty arrays.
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

    /// <summary>
    /// Id and region go in as bare numbers and only the type needs quotes, since ToFormat adds
    /// none.
    /// </summary>
    static string AfMissionInfo(ConfigMissionData row) =>
        ToFormat([
            new("mission_id", row.Id),
            new("mission_region", row.Region),
            new("mission_type", Quoted(row.MissionType.ToString())),
        ]);

    /// <summary>The first parameters of the three mission events.</summary>
    public static Dictionary<string, object?> GetMissionInfo(int missionId)
    {
        // An id without a row, or a table that is not loaded, gives the default row. The event is
        // still sent, but its mission information then shows id 0 instead of the requested id.
        var row = ConfigMission.Instance?.Index_Id.GetValueOrDefault(missionId) ?? default;
        var single = UserData.SINGLE.Value;
        // Measured with the stronger gun of the battle, so it can be set against the mission's
        // required power sent beside it.
        double userPower = TotalMaxPowerAll.TotalMaxPower(TotalMaxPowerAll.CurGunStrongerInBattle).PowerAll;
        // A new dictionary on every call, which matters because BattleParameters and
        // TrackingMissionFail add their own entries to it. Counts and totals are sent as texts
        // here, while the loading time stays a number. It is rounded to two places, halves to the
        // even digit: 2.125 becomes 2.12. Missing player data gives zeros and an empty user id.
        return new Dictionary<string, object?>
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
            ["af_loading_time"] = NumValue(Math.Round(InGameLoadingView.TimeLoadingScene, 2, MidpointRounding.ToEven)),
            ["device_model"] = Quoted(DeviceModel),
            ["af_session_count"] = (single?.TotalSession ?? 0).ToString(CultureInfo.InvariantCulture),
            ["af_session_time"] = Math.Round(Engine.Scenes.Time.RealtimeSinceStartup, MidpointRounding.ToEven)
                .ToString(CultureInfo.InvariantCulture),
            ["af_user_info"] = AfUserInfo(),
        };
    }

    /// <summary>The device model as reports and the support mail name it.</summary>
    public static string DeviceModel =>
        "Desktop " + System.Runtime.InteropServices.RuntimeInformation.OSArchitecture.ToString();

    /// <summary>
    /// Gives 0 without mission data, which GetMissionInfo then looks up like any other id.
    /// </summary>
    static int CurMission => UserData.MISSION.Value?.CurMission ?? 0;

    /// <summary>Reports a currency earn; the report carries the lifetime totals as they stand.</summary>
    public static void TrackingEarnVirtualCurrency(
        RESOURCE_TYPE type,
        long amount,
        string act,
        string fromIap,
        bool fromAd
    )
    {
        // The place is not a parameter but a shared setting, so it must be set before the currency
        // change is reported. A blank one costs the event: only a warning is logged.
        string location = CurrencyChangePosition.CurrentPosition;
        if (string.IsNullOrWhiteSpace(location))
        {
            Engine.Log.Warning("TrackingEarnVirtualCurrency with empty location!");
            return;
        }
        // The amount being reported is not added here. Whether the totals include it depends on
        // whether the caller has already updated the player's counters.
        var (earn, spend) = Totals(type);
        // act only serves to recognise the two free gold grants and replace their location. This
        // comes after the blank check, so such a grant still needs some location to be reported at
        // all.
        if (act is "Free_Store_Gold" or "Free_Store_Gold_ad_")
            location = "iap_shop_free_gold";
        // Texts are quoted, while the amount, totals and session count go as numbers. fromIap is
        // passed on as the caller words it, unlike fromAd, which becomes "Yes" or "No".
        Send(
            "af_earn_virtual_currency",
            new Dictionary<string, object?>
            {
                ["af_location_id"] = Quoted(location),
                ["af_earn_by_ad"] = Quoted(fromAd ? "Yes" : "No"),
                ["af_earn_by_purchase_offer"] = Quoted(fromIap),
                ["af_currency_earn"] = Quoted(type.ToString()),
                ["af_earn_amount"] = IntValue(amount),
                ["af_total_currency_earn"] = IntValue(earn),
                ["af_total_currency_spend"] = IntValue(spend),
                ["af_session_count"] = IntValue(UserData.SINGLE.Value?.TotalSession ?? 0),
                ["af_user_info"] = AfUserInfo(),
            }
        );
    }

    /// <summary>The lifetime earn and spend totals of a currency, before the change being reported.</summary>
    static (long Earn, long Spend) Totals(RESOURCE_TYPE type)
    {
        var single = UserData.SINGLE.Value;
        // Only cash and gold have lifetime totals. Other types report 0 for both figures, as does
        // missing player data, and the casts drop any fraction.
        return type switch
        {
            RESOURCE_TYPE.CASH => ((long)(single?.TotalCashEarn ?? 0), (long)(single?.TotalCashSpend ?? 0)),
            RESOURCE_TYPE.GOLD => ((long)(single?.TotalGoldEarn ?? 0), (long)(single?.TotalGoldSpend ?? 0)),
            _ => (0, 0),
        };
    }

    /// <summary>Reports a currency spend: <paramref name="act"/> is the spend type, <paramref name="actDes"/> the item.</summary>
    public static void TrackingSpendVirtualCurrency(RESOURCE_TYPE type, long amount, string act, string actDes)
    {
        // Follows the same rule as the earn report: the shared location must be set before the
        // spend, or the event is dropped with a warning.
        string location = CurrencyChangePosition.CurrentPosition;
        if (string.IsNullOrWhiteSpace(location))
        {
            Engine.Log.Warning("TrackingSpendVirtualCurrency with empty location!");
            return;
        }
        // Read once, so the earn and spend totals in the event belong to the same moment; the
        // amount is again not added to them.
        var (earn, spend) = Totals(type);
        Send(
            "af_spend_virtual_currency",
            new Dictionary<string, object?>
            {
                ["af_location_id"] = Quoted(location),
                ["af_spend_type"] = Quoted(act),
                ["af_currency_spend"] = Quoted(type.ToString()),
                ["af_spend_amount"] = IntValue(amount),
                ["af_total_currency_earn"] = IntValue(earn),
                ["af_total_currency_spend"] = IntValue(spend),
                ["af_session_count"] = IntValue(UserData.SINGLE.Value?.TotalSession ?? 0),
                ["af_user_info"] = AfUserInfo(),
            }
        );
    }

    /// <summary>Reports a gun bought with gold in the gun shop: the gold held before, the gun, its base and paid price.</summary>
    public static void Tracking_OfferRegionDiscountGun_FromStore(
        long goldBefore,
        string gunName,
        int basePrice,
        long currentPrice
    )
    {
        var single = UserData.SINGLE.Value;
        // The purchase count is the number of entries in the player's stored store packages, not
        // the CountPurchaseSuccess counter that other events send. The user id and gun name go
        // without extra quotes here, unlike in the store transaction event.
        SendBoth(
            "wn_gunshop_purchase",
            new Dictionary<string, object?>
            {
                ["UserID"] = single?.UserGameID ?? "",
                ["af_user_country"] = MainGame.GetDetectedCountryCode(),
                ["af_current_gold"] = IntValue(goldBefore),
                ["af_gun_name"] = gunName,
                ["af_base_price"] = IntValue(basePrice),
                ["af_current_price"] = IntValue(currentPrice),
                ["af_total_purchase_count"] = IntValue(Shop.IAPManager.UserDataIAPPackages.Count),
                ["af_user_info"] = AfUserInfo(),
            }
        );
    }

    /// <summary>Reports the variant that a first-session test cached for the player.</summary>
    public static void TrackingSessionABTestVariant(string testKey, string variantName)
    {
        // The cast to float picks the float overload of NumValue, so the elapsed seconds are sent
        // as a float.
        var parameters = new Dictionary<string, object?>
        {
            ["ab_test_name"] = testKey,
            ["variant"] = variantName,
            ["second_from_start"] = NumValue((float)Engine.Scenes.Time.RealtimeSinceStartup),
        };
        // Without player data the session number is left out altogether, so a missing number is
        // not mistaken for session 0.
        if (UserData.SINGLE.Value is { } single)
            parameters["session_number"] = IntValue(single.SessionStartGameCount);
        Send("af_session_ab_test_variant", parameters);
    }

    /// <summary>Counts one use of a skin skill in the battle's statistics.</summary>
    public static void AddInBattleSkillCount() => inBattleSkillCount++;

    /// <summary>Reports the start of a mission with its loading time.</summary>
    public static void TrackingMissionStart()
    {
        // Starts the count for the new battle. Skill uses added before this call are lost, so it
        // must run before the player can act.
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
        // The same parameters as a won mission plus the two entries below; the dictionary is
        // fresh, so adding to it affects no other event.
        var parameters = BattleParameters();
        // Must be read while the zombie pools still exist; without a pool manager both figures
        // come out as 0.
        parameters["af_zombie_info"] = ZombieInfo();
        parameters["af_fail_reason"] = Quoted(abandon ? "abandon" : "lose");
        Send("af_mission_fail", parameters);
    }

    /// <summary>
    /// Shared by the won and the lost report. It reads live battle state, so it belongs at the end
    /// of the battle, before that state is torn down or reset.
    /// </summary>
    static Dictionary<string, object?> BattleParameters()
    {
        var parameters = GetMissionInfo(CurMission);
        var input = Heroes.HeroInGameInput.Instance;
        // Without an input instance the play time is reported as 0 and the event still goes out.
        // The rounding matches that of the loading time.
        parameters["af_mission_play_time"] = NumValue(
            Math.Round(input?.CurSecondBattle ?? 0, 2, MidpointRounding.ToEven)
        );
        parameters["min_fps"] = NumValue(CounterFramePerSecond.MinFPSInBattle);
        parameters["max_fps"] = NumValue(CounterFramePerSecond.MaxFPSInBattle);
        parameters["avg_fps"] = NumValue(CounterFramePerSecond.AvgFPSInBattle);
        // The count since the last TrackingMissionStart, sent as text like the other counts of the
        // mission events.
        parameters["af_skill_used_count"] = inBattleSkillCount.ToString(CultureInfo.InvariantCulture);
        // The hand is inferred from the flipped in-game layout: a player who mirrors the controls
        // is reported as left-handed.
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
        // The total adds the pooled and the live objects: 12 pooled and 5 live give 17 in total
        // and 5 remaining.
        int total = (pools?.pooledObjs.Count ?? 0) + (pools?.liveObjs.Count ?? 0);
        int remain = pools?.liveObjs.Count ?? 0;
        // The doubled braces are escapes of string.Format and come out single:
        // {"total_zombies_count": 17, "zombies_remain": 5}.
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
    )
    {
        var single = UserData.SINGLE.Value;
        // "af_placement" comes from the last store click, so it is filled only if
        // OnIapBuyPackageClick last ran for this product; otherwise it is an empty quoted text.
        // The need and the slot figures go as quoted texts, the price, pack amount and purchase
        // count as numbers.
        Send(
            "af_resourcesuggest_purchase",
            new Dictionary<string, object?>
            {
                ["af_user_id"] = Quoted(single?.UserGameID),
                ["af_user_country"] = Quoted(MainGame.GetDetectedCountryCode()),
                ["af_placement_resource"] = Quoted(Int(needed)),
                ["af_sku_name"] = Quoted(productName),
                ["af_iap_price"] = NumValue(price),
                ["af_resource_quantity"] = IntValue(packAmount),
                ["af_total_purchase_count"] = IntValue(single?.CountPurchaseSuccess ?? 0),
                ["af_slot_purchase"] = Quoted(Int(slot)),
                ["af_slot_count"] = Quoted(Int(slotCount)),
                ["af_placement"] = Quoted(PlacementOf(productId)),
                ["af_user_info"] = AfUserInfo(),
            }
        );
    }

    /// <summary>The placement of the last store button pressed, when it was pressed for this product.</summary>
    static string PlacementOf(string productId) =>
        string.Equals(productId, curIapId, StringComparison.OrdinalIgnoreCase) ? curIapPlacement : "";

    /// <summary>Sends "af_popup_offer" with the popup id (or the dialog's fallback name) and the decision's words.</summary>
    public static void TrackingPopupDecision(string popupId, string decision) =>
        Send(
            "af_popup_offer",
            new Dictionary<string, object?>
            {
                ["af_popup_id"] = popupId,
                ["af_popup_decision"] = decision,
                ["af_user_info"] = AfUserInfo(),
            }
        );

    /// <summary>
    /// Feedback made only of spaces is sent as an empty quoted text. The number of times the dialog
    /// was shown is 0 without player data.
    /// </summary>
    public static void TrackingPopupRating(string decision, int stars, string feedback) =>
        Send(
            "af_popup_rating",
            new Dictionary<string, object?>
            {
                ["af_rating_decision"] = Quoted(decision),
                ["af_rating_score"] = IntValue(stars),
                ["af_feedback"] = Quoted(string.IsNullOrWhiteSpace(feedback) ? "" : feedback),
                ["af_rating_appear_count"] = IntValue(UserData.SINGLE.Value?.ShowRatingCount ?? 0),
                ["af_user_info"] = AfUserInfo(),
            }
        );

    /// <summary>
    /// These four prefixes select the event in TrackingStepTutorial. Each includes its closing
    /// dash, so the text after it is the bare payload, and none begins another, so the order of the
    /// tests does not matter.
    /// </summary>
    const string MissionStepStart = "Tracking-af_tutorial_mission_step_start-";
    const string MissionStepComplete = "Tracking-af_tutorial_mission_step_complete-";
    const string FeatureStepStart = "Tracking-af_tutorial_feature_step_start-";
    const string FeatureStepComplete = "Tracking-af_tutorial_feature_step_complete-";

    /// <summary>Reports a tutorial step by its tracking name.</summary>
    public static void TrackingStepTutorial(string step)
    {
        // The comparison is case-sensitive. For mission steps all that follows the prefix is the
        // step code, dashes included; a name matching no prefix is logged as an error and nothing
        // is sent.
        if (step.StartsWith(MissionStepStart, StringComparison.Ordinal))
            TrackingTutorialMissionStepStart(step[MissionStepStart.Length..]);
        else if (step.StartsWith(MissionStepComplete, StringComparison.Ordinal))
            TrackingTutorialMissionStepComplete(step[MissionStepComplete.Length..]);
        else if (step.StartsWith(FeatureStepStart, StringComparison.Ordinal))
        {
            // A name ending in "feature_step_start-Shop-02" gives feature "Shop" and code "02".
            // The method called next takes the code first and the feature second; both are
            // strings, so the compiler would not notice a swap.
            var (feature, code) = SplitFeatureStep(step[FeatureStepStart.Length..]);
            TrackingTutorialFeatureStepStart(code, feature);
        }
        else if (step.StartsWith(FeatureStepComplete, StringComparison.Ordinal))
        {
            // Split by the same rule as the start event, so the two reports of one step carry
            // matching feature and code.
            var (feature, code) = SplitFeatureStep(step[FeatureStepComplete.Length..]);
            TrackingTutorialFeatureStepComplete(code, feature);
        }
        else
            Engine.Log.Error("Tracking tutorial for " + step + " is not implemented yet!");
    }

    /// <summary>"feature-code": a text without the dash is a feature with no step code.</summary>
    static (string Feature, string Code) SplitFeatureStep(string rest)
    {
        // Only the first dash divides: "Shop-02-b" gives "Shop" and "02-b", and "Shop" alone gives
        // an empty code. A feature name therefore cannot contain a dash itself.
        int dash = rest.IndexOf('-', StringComparison.Ordinal);
        return dash < 0 ? (rest, "") : (rest[..dash], rest[(dash + 1)..]);
    }

    /// <summary>
    /// Passing null as the feature makes TutorialStep leave the feature parameter out, which is
    /// what sets mission steps apart from feature steps.
    /// </summary>
    public static void TrackingTutorialMissionStepStart(string stepCode) =>
        Send("af_tutorial_mission_step_start", TutorialStep(stepCode, null));

    public static void TrackingTutorialMissionStepComplete(string stepCode) =>
        Send("af_tutorial_mission_step_complete", TutorialStep(stepCode, null));

    /// <summary>
    /// The feature name is sent even when it is empty, because only null suppresses it.
    /// </summary>
    public static void TrackingTutorialFeatureStepStart(string stepCode, string featureName) =>
        Send("af_tutorial_feature_step_start", TutorialStep(stepCode, featureName));

    public static void TrackingTutorialFeatureStepComplete(string stepCode, string featureName) =>
        Send("af_tutorial_feature_step_complete", TutorialStep(stepCode, featureName));

    static Dictionary<string, object?> TutorialStep(string stepCode, string? featureName)
    {
        var parameters = new Dictionary<string, object?> { ["af_tutorial_step_code"] = Quoted(stepCode) };
        // Tests for null rather than for empty, so a feature step always carries this key and a
        // mission step never does.
        if (featureName is not null)
            parameters["af_feature_name"] = Quoted(featureName);
        parameters["af_session_count"] = IntValue(UserData.SINGLE.Value?.TotalSession ?? 0);
        parameters["af_user_info"] = AfUserInfo();
        return parameters;
    }

    /// <summary>Reports the start of an ad: the placement's name and the kind ("Rewarded Video", "Interstitial Video").</summary>
    public static void TrackingWatchAd(string placement, string adKind) =>
        Send(
            (UseCheat ? "debug_" : "") + "af_ad_view",
            new Dictionary<string, object?> { ["af_location_show_ads"] = placement, ["af_adrev_ad_type"] = adKind }
        );

    /// <summary>Reports a closed interstitial with its placement and revenue.</summary>
    public static void TrackingCustomAdView(string placement, double revenue)
    {
        var single = UserData.SINGLE.Value;
        // The main mission played last, whether won or not as far as this lookup tells; 0 when
        // there is no mission data or no entry for the main kind.
        int lastMain =
            UserData.MISSION.Value?.DicLastPlayedMissionUIType_MissionID.GetValueOrDefault(MissionUIType.Main) ?? 0;
        // "paid" needs an existing MainGame that does not class the player as free. Without an
        // instance the check stops early and the player is reported as "free".
        Send(
            "af_custom_ad_view",
            new Dictionary<string, object?>
            {
                ["placement"] = placement,
                ["ad_revenue"] = NumValue(revenue),
                ["last_main_mission"] = IntValue(lastMain),
                ["user_type"] = MainGame.Instance is not null && !MainGame.IsFreeUserNonePaid ? "paid" : "free",
                ["UserID"] = single?.UserGameID ?? "",
                ["session_number"] = IntValue(single?.SessionStartGameCount ?? 0),
                ["session_number_today"] = IntValue(single?.GetSessionToday() ?? 0),
                ["af_user_info"] = AfUserInfo(),
            }
        );
    }

    /// <summary>The sizes of the impression counters that report their summed revenue.</summary>
    static readonly int[] AdCounterSizes = [3, 6, 10];

    /// <summary>Reports the revenue of one ad as the mediation service gives it.</summary>
    public static void Tracking_AdsRevenue(
        string platform,
        string adFormat,
        double revenue,
        string adUnitId,
        string networkName,
        string countryCode
    )
    {
        // Ads without revenue stop here, so they reach neither the events nor the impression
        // counters below.
        if (revenue <= 0)
            return;
        var parameters = new Dictionary<string, object?>
        {
            ["ad_platform"] = platform,
            ["ad_source"] = networkName,
            ["ad_unit_name"] = adUnitId,
            ["ad_format"] = adFormat,
            ["currency"] = "USD",
            ["value"] = NumValue(revenue),
        };
        // One ad goes out under two event names with the same dictionary, then to the attribution
        // service as a revenue record of its own. The currency is fixed to US dollars throughout.
        SendCloud("ad_impression", parameters);
        Send("af_ad_impression_revenue", parameters);
        AttributionTrackAdRev(adFormat, networkName, countryCode, revenue, "USD");
        // Each size keeps its own count and sum, so one ad can complete several: starting from
        // empty counters, the sixth ad completes both the 3 and the 6.
        foreach (int size in AdCounterSizes)
            Tracking_AdsRevenueByCustomCounter(size, platform, adFormat, revenue, "USD");
    }

    /// <summary>
    /// The attribution service's own ad-revenue record, for revenues from 0 to 5 dollars: the network, the mediation,
    /// the currency and the revenue, with the ad's format and country.
    /// </summary>
    public static void AttributionTrackAdRev(
        string adType,
        string networkName,
        string countryCode,
        double? revenue,
        string currency
    )
    {
        // Both limits are included: 0 and 5 pass, while null, -0.01 and 5.01 are dropped. Only
        // this record is affected; the events sent by Tracking_AdsRevenue have no upper limit.
        if (revenue is not { } value || value < 0 || value > 5)
            return;
        // Without a current world or a registered attribution service the call does nothing, so
        // reporting an ad cannot fail for lack of one.
        Engine
            .Scenes.World.CurrentOrNull?.GetService<Services.IAttributionService>()
            ?.LogAdRevenue(
                networkName,
                "corvane_mediation",
                currency,
                value,
                [new("ad_type", adType), new("country", countryCode)]
            );
    }

    /// <summary>Adds one paid impression to the counter of <paramref name="size"/>; every size-th reports the sum.</summary>
    public static void Tracking_AdsRevenueByCustomCounter(
        int size,
        string platform,
        string adFormat,
        double revenue,
        string currency
    )
    {
        // The counters live in the player's data; without it the impression is not counted.
        if (UserData.SINGLE.Value is not { } single)
            return;
        // Count and sum are only valid as a pair. If either entry is missing both restart at zero,
        // so a sum never covers a different number of ads than its count.
        if (!single.AdsCounter.ContainsKey(size) || !single.AdsRevByCounter.ContainsKey(size))
        {
            single.AdsCounter[size] = 0;
            single.AdsRevByCounter[size] = 0;
        }
        // With size 3 and revenues of 0.01, 0.02 and 0.03, the first two calls return early and
        // the third sends "ad_impression_3ad" with about 0.06.
        single.AdsCounter[size]++;
        single.AdsRevByCounter[size] += revenue;
        if (single.AdsCounter[size] < size)
            return;
        // Format and platform are those of the ad that completed the group, while the value is the
        // sum over the whole group.
        SendCloud(
            string.Format(CultureInfo.InvariantCulture, "ad_impression_{0}ad", size),
            new Dictionary<string, object?>
            {
                ["ad_format"] = adFormat,
                ["ad_platform"] = platform,
                ["currency"] = currency,
                ["value"] = NumValue(single.AdsRevByCounter[size]),
            }
        );
        // Cleared only after sending. If the send throws, the count stays at or above the size and
        // the next impression reports the sum again.
        single.AdsCounter[size] = 0;
        single.AdsRevByCounter[size] = 0;
    }

    /// <summary>Reports a paid purchase to the attribution provider, with its order id and receipt.</summary>
    public static void TrackingAttributionPurchaseSuccess(
        string productId,
        string price,
        string contentType,
        string orderId,
        string receipt
    )
    {
        // Runs when the payment system delivers the store's data, or at once with null when there
        // is no payment system, so both events wait for the price lookup.
        void Answer(Services.StoreProductMetadata? metadata)
        {
            // A non-zero store price wins, written with a decimal point. Missing metadata or a
            // price of 0 falls back to the caller's text.
            string priceText = metadata is { LocalizedPrice: not 0 } ? Num((double)metadata.LocalizedPrice) : price;
            string currency = CurrencyOf(metadata);
            // Read once, so the console line and the event name below agree.
            bool cheat = UseCheat;
            SendPurchase(productId, priceText, currency, contentType, orderId);
            // Despite its name, the flag is true once the first purchase has been reported.
            // Without player data only the ordinary purchase is sent.
            if (UserData.SINGLE.Value is { IsFirstPurchase: false } single)
            {
                // Set before sending, so the first-purchase event is not repeated even if the send
                // throws. Purchases under the developer setting use it up as well.
                single.IsFirstPurchase = true;
                if (cheat)
                    Engine.Log.Info($"af_purchase_first_time {productId} {priceText} {currency} {contentType}");
                // Under the developer setting this event is still sent, with a "debug_" prefix,
                // whereas SendPurchase only logs its own.
                Send(
                    (cheat ? "debug_" : "") + "af_purchase_first_time",
                    new Dictionary<string, object?>
                    {
                        ["af_content_id"] = productId,
                        ["af_currency"] = currency,
                        ["af_success"] = "true",
                        ["af_price"] = priceText,
                        ["af_description"] = "success",
                        ["af_content_type"] = contentType,
                    }
                );
            }
        }
        // The direct call keeps the purchase from going unreported when there is no payment
        // system; it then carries the caller's price and US dollars.
        if (Shop.WnPaymentSystem.Instance is { } payment)
            payment.LoadLocalPrice(productId, Answer);
        else
            Answer(null);
    }

    /// <summary>
    /// Missing metadata and an empty currency code both lead to "USD".
    /// </summary>
    static string CurrencyOf(Services.StoreProductMetadata? metadata) =>
        string.IsNullOrEmpty(metadata?.IsoCurrencyCode) ? "USD" : metadata.IsoCurrencyCode;

    /// <summary>"af_purchase", or under the developer setting only a console line with its data.</summary>
    static void SendPurchase(string productId, string priceText, string currency, string contentType, string orderId)
    {
        // Leaves before Send, so test purchases add nothing to the reported revenue.
        if (UseCheat)
        {
            Engine.Log.Info($"af_purchase {productId} {orderId} {priceText} {currency} {contentType}");
            return;
        }
        // The price goes as text, already formatted by the caller, while the purchase count is a
        // number and 0 without player data.
        Send(
            "af_purchase",
            new Dictionary<string, object?>
            {
                ["af_content_id"] = productId,
                ["af_revenue"] = priceText,
                ["af_currency"] = currency,
                ["af_content_type"] = contentType,
                ["af_timelifesuccess"] = IntValue(UserData.SINGLE.Value?.CountPurchaseSuccess ?? 0),
                ["af_order_id"] = orderId,
            }
        );
    }

    /// <summary>Reports a recorded subscription renewal to the attribution provider at the given price.</summary>
    public static void TrackingAttributionRenewSubscription(
        string productId,
        float price,
        string contentType,
        string orderId
    )
    {
        // The price is the one given, never the store's; the metadata serves only for the
        // currency. Renewals also leave the first-purchase flag alone.
        void Answer(Services.StoreProductMetadata? metadata) =>
            SendPurchase(productId, Num(price), CurrencyOf(metadata), contentType, orderId);
        // As with purchases, the renewal is reported even without a payment system, then in US
        // dollars.
        if (Shop.WnPaymentSystem.Instance is { } payment)
            payment.LoadLocalPrice(productId, Answer);
        else
            Answer(null);
    }

    /// <summary>Reports how many times a subscription has been renewed so far.</summary>
    public static void Tracking_Transaction_RenewSubscription(string packageId, int totalRenewTimes) =>
        SendBoth(
            "wn_subscription_renew_times",
            new Dictionary<string, object?>
            {
                ["iapPackageID"] = packageId,
                ["totalRenewTimes"] = IntValue(totalRenewTimes),
            }
        );

    /// <summary>A region offer bought from its popup: the buyer, the item's own parameter, the prices and discount.</summary>
    static void RegionOfferPurchase(
        long goldBefore,
        string itemKey,
        object itemValue,
        long basePrice,
        long currentPrice,
        float popupDiscount
    )
    {
        var single = UserData.SINGLE.Value;
        // itemKey decides which kind of item the event names, so it must differ from the fixed
        // keys: an equal key would overwrite or be overwritten. The country comes from the
        // player's data here, not from MainGame as in the gun shop event.
        SendBoth(
            "wn_regionoffer_purchase",
            new Dictionary<string, object?>
            {
                ["af_user_id"] = single?.UserGameID ?? "",
                ["af_user_country"] = single?.CountryAutoDetect ?? "",
                ["af_current_gold"] = IntValue(goldBefore),
                [itemKey] = itemValue,
                ["af_base_price"] = IntValue(basePrice),
                ["af_current_price"] = IntValue(currentPrice),
                ["af_total_purchase_count"] = IntValue(Shop.IAPManager.UserDataIAPPackages.Count),
                ["af_popup_discount"] = NumValue(popupDiscount),
                ["af_user_info"] = AfUserInfo(),
            }
        );
    }

    /// <summary>
    /// The drone is identified by its number, while the hero, skin and gun variants send names.
    /// </summary>
    public static void Tracking_OfferRegionDiscountDrone_FromPopupOffer(
        long goldBefore,
        int droneId,
        long basePrice,
        long currentPrice,
        float popupDiscount
    ) => RegionOfferPurchase(goldBefore, "af_drone_id", droneId, basePrice, currentPrice, popupDiscount);

    /// <summary>
    /// The skin name goes as plain text, without the added quotes that the gun variant puts around
    /// its joined list.
    /// </summary>
    public static void Tracking_OfferRegionDiscountHeroSkin_FromPopupOffer(
        long goldBefore,
        string heroSkinName,
        long basePrice,
        long currentPrice,
        float popupDiscount
    ) => RegionOfferPurchase(goldBefore, "af_hero_skin_name", heroSkinName, basePrice, currentPrice, popupDiscount);

    public static void Tracking_OfferRegionDiscountHero_FromPopupOffer(
        long goldBefore,
        string heroName,
        long basePrice,
        long currentPrice,
        float popupDiscount
    ) => RegionOfferPurchase(goldBefore, "af_hero_name", heroName, basePrice, currentPrice, popupDiscount);

    /// <summary>The guns' names go joined by "|" inside double quotes; no list gives the empty text.</summary>
    public static void Tracking_OfferRegionDiscountGun_FromPopupOffer(
        long goldBefore,
        IReadOnlyList<GunConfigData>? guns,
        long basePrice,
        long currentPrice,
        float popupDiscount
    ) =>
        RegionOfferPurchase(
            goldBefore,
            "af_gun_name",
            guns is null ? "" : Quoted(string.Join("|", guns.Select(g => g.GunName))),
            basePrice,
            currentPrice,
            popupDiscount
        );

    /// <summary>The network kind analytics reports: always 3.</summary>
    public static int GetNetworkType() => 3;

    /// <summary>
    /// The last finished main mission: the rows whose code name holds "Main", in table order, up to the first that
    /// is not finished; a row with id 0 when there is none.
    /// </summary>
    public static ConfigMissionData configMainMaxMission()
    {
        // Remains the result when no main mission is finished, so callers must check for id 0
        // before using the row.
        ConfigMissionData last = default;
        var mission = UserData.MISSION.Value;
        // The table must list the main missions in playing order. With main missions 1 to 4, of
        // which 1, 2 and 4 are finished, the answer is 2, because the scan ends at 3.
        foreach (var row in ConfigMission.Instance?.dataArray ?? [])
        {
            // Rows of other kinds, or without a code name, are passed over without ending the
            // scan. This test is case-sensitive and reads the code name, whereas AfUserInfo looks
            // at the mission type and ignores case.
            if (row.Codename?.Contains("Main", StringComparison.Ordinal) != true)
                continue;
            // Missing mission data counts as not finished, so the scan ends at the first main
            // mission.
            if (mission?.IsMissionFinished(row.Id) != true)
                break;
            last = row;
        }
        return last;
    }

    /// <summary>Reports a completed purchase: the product, the pack's description, the order and the dollar price.</summary>
    public static void TrackingIAPTransactionComplete(string productId, string description, string orderId, float price)
    {
        var single = UserData.SINGLE.Value;
        // The placement is filled only if the last store click was for this product, ignoring
        // case. The purchase count goes as text here, while the shortfall purchase event sends it
        // as a number.
        Send(
            "af_iap_transaction",
            new Dictionary<string, object?>
            {
                ["af_user_id"] = Quoted(single?.UserGameID),
                ["af_user_country"] = Quoted(MainGame.GetDetectedCountryCode()),
                ["af_total_purchase_count"] = (single?.CountPurchaseSuccess ?? 0).ToString(
                    CultureInfo.InvariantCulture
                ),
                ["af_sku_id"] = Quoted(productId),
                ["af_sku_name"] = Quoted(description),
                ["af_transaction_id"] = Quoted(orderId),
                ["af_iap_price"] = NumValue(price),
                ["af_placement"] = Quoted(PlacementOf(productId)),
                ["af_user_info"] = AfUserInfo(),
            }
        );
    }

    /// <summary>Reports a bought piggy bank with the gold it held.</summary>
    public static void TrackingPiggyBankOpen(string orderId, long goldStacked) =>
        Send(
            "af_piggybank_open",
            new Dictionary<string, object?>
            {
                ["af_transaction_id"] = Quoted(orderId),
                ["af_gold_accumulated"] = IntValue(goldStacked),
            }
        );

    /// <summary>Reports a bought subscription by its title; the previous purchase time is null when unknown.</summary>
    public static void Tracking_Transaction_SubscriptionCloud(
        string title,
        string productId,
        DateTime? previousPurchase
    )
    {
        var parameters = new Dictionary<string, object?>
        {
            ["iapPackName"] = title,
            ["iapPackID"] = productId,
            ["totalPurchased"] = IntValue(UserData.SINGLE.Value?.CountPurchaseSuccess ?? 0),
        };
        // Written in the round-trip format, which keeps fractions of a second and any time zone
        // mark. An unknown time leaves the key out.
        if (previousPurchase is { } previous)
            parameters["previousPurchasedTime"] = previous.ToString("O", CultureInfo.InvariantCulture);
        // The previous purchase time decides the event: null means a first subscription and sends
        // "wn_subscription_convert", a date sends "wn_subscription_renew", each followed by its
        // "af_" twin.
        SendBoth(previousPurchase is null ? "wn_subscription_convert" : "wn_subscription_renew", parameters);
    }

    /// <summary>
    /// Turns the amounts into the object pairs that ToFormat takes, which the dictionary itself
    /// does not provide, and keeps their order. It runs while ToFormat fills the shared buffer, so
    /// it must not call ToFormat itself.
    /// </summary>
    static IEnumerable<KeyValuePair<string, object?>> ResourcePairs(OrderedDictionary<string, long> amounts)
    {
        foreach (var (name, amount) in amounts)
            yield return new(name, amount);
    }

    /// <summary>Reports the time of this play session when the game goes to the background or quits.</summary>
    public static void TrackingCurSessionTime()
    {
        var single = UserData.SINGLE.Value;
        // The seconds are the engine's time since startup, not since the previous report, so later
        // reports of one process must not be added together.
        Send(
            "af_session_time",
            new Dictionary<string, object?>
            {
                ["session_number"] = IntValue(single?.SessionStartGameCount ?? 0),
                ["session_number_today"] = IntValue(single?.GetSessionToday() ?? 0),
                ["session_seconds"] = NumValue((float)Engine.Scenes.Time.RealtimeSinceStartup),
            }
        );
    }

    /// <summary>Reports what the player holds as a new play session begins: gold, cash and every drone's fragments.</summary>
    public static void TrackingCaptureResource()
    {
        // Gold and cash are inserted first and the dictionary keeps that order, so they lead the
        // reported text.
        var amounts = new OrderedDictionary<string, long>
        {
            [RESOURCE_TYPE.GOLD.ToString()] = Storage.UserStorage.Get(RESOURCE_TYPE.GOLD),
            [RESOURCE_TYPE.CASH.ToString()] = Storage.UserStorage.Get(RESOURCE_TYPE.CASH),
        };
        // Built once from the drone ids: id 3 gives the fragment type's name followed by "3".
        // While the table is not loaded the result stays null, and the next capture tries again.
        listFrags ??= Tables.Drones.ConfigDroneUpgrade.Instance is { } drones
            ? [.. drones.Group_IDDrone.Keys.Select(id => RESOURCE_TYPE.DRONE_FRAGMENT.ToString() + Int(id))]
            : null;
        // TryAdd keeps the first amount if a name comes up twice, where Add would throw and lose
        // the whole report.
        foreach (string name in listFrags ?? [])
            amounts.TryAdd(name, Storage.UserStorage.Get(name));
        Send(
            "af_resource_capture",
            new Dictionary<string, object?>
            {
                ["wn_session_number"] = IntValue(UserData.SINGLE.Value?.TotalSession ?? 0),
                ["resource_data"] = ToFormat(ResourcePairs(amounts), isLog: false),
            }
        );
    }

    /// <summary>Tells analytics which product was clicked where.</summary>
    public static void OnIapBuyPackageClick(string productId, string placement)
    {
        Engine.Log.Info("TrackingManager.OnIapBuyPackageClick: iapId-" + productId + " placement-" + placement);
        // Sends no event; it only remembers the click. Each click replaces the one before, and the
        // pair stays after a purchase, so a later purchase of the same product still reports this
        // placement.
        curIapId = productId;
        curIapPlacement = placement;
    }
}
