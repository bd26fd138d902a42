using System.Globalization;
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Utils;

namespace Corvane.Game.Hub;

/// <summary>The hub's facade of the player's drones.</summary>
public static partial class MainGameDrone
{
    /// <summary>Name colour of a drone at evolution 6 or more.</summary>
    public static readonly Vector4 ColorName6Star = new(1f, 0.89411765f, 0.1882353f, 1f);

    /// <summary>
    /// The equipped list of the selected region, created in the record when missing; with no region selected, a new
    /// empty list that is not stored.
    /// </summary>
    public static List<int> DroneEquipped
    {
        get
        {
            int region = TotalMaxPowerAll.CurRegionSelect;
            if (region <= 0 || UserData.DRONE.Value is not { } record)
                return [];
            if (!record.DroneEquippedByRegion.TryGetValue(region, out var list) || list is null)
                record.DroneEquippedByRegion[region] = list = [];
            return list;
        }
    }

    public static bool IsDroneEquipped(int id) => DroneEquipped.Contains(id);

    public static bool IsOwnedDrone(int id) => UserData.DRONE.Value?.DroneOwned.Contains(id) == true;

    /// <summary>Gives the player the drone when not owned; true when it became owned.</summary>
    public static bool UnlockDroneByID(int id)
    {
        if (IsOwnedDrone(id))
            return false;
        UserData.DRONE.Value?.AddDrone(id);
        return IsOwnedDrone(id);
    }

    /// <summary>Gains a drone that the table holds; fragments are neither tested nor spent here.</summary>
    public static bool UnlockDroneByFragment(int id, bool isShowPopup, Transform? fromTrans)
    {
        if (!TryGetConfigDroneData(id, out _))
            return false;
        UserData.DRONE.Value?.AddDrone(id);
        return IsOwnedDrone(id);
    }

    public static bool TryGetConfigDroneData(int id, out ConfigDroneData row)
    {
        if (ConfigDrone.Instance?.Index_ID is { } index && index.TryGetValue(id, out row))
            return true;
        row = default;
        return false;
    }

    public static RARITY_TYPE GetRarity(int id) =>
        TryGetConfigDroneData(id, out var row) ? row.Rarity : RARITY_TYPE.GRAY_RARITY;

    /// <summary>The rarity colour of the drone, four channels of 0 to 1.</summary>
    public static Vector4 GetColorBackground(int id) => MainGame.GetColorForRARITY(GetRarity(id));

    /// <summary>The level of the drone's last upgrade row; 0 without one.</summary>
    public static int GetDroneMaxLevel(int id) =>
        ConfigDroneUpgrade.Instance?.Group_IDDrone is { } groups
        && groups.TryGetValue(id, out var rows)
        && rows.Length > 0
            ? rows[^1].Level
            : 0;

    public static string GetNameFromID(int id) =>
        TryGetConfigDroneData(id, out var row) ? LocalizationManager.Instance?.GetString(row.Name) ?? "" : "";

    /// <summary>Premium drones are the awakened ones.</summary>
    public static bool IsAwaken(ConfigDroneData row) => row.IsPremium;

    public static Vector4 GetColorName(int id) => GetColorNameByEvol(UserData.DRONE.Value?.GetDroneEvolution(id) ?? 0);

    public static Vector4 GetColorNameByEvol(int evolution) => evolution < 6 ? Colour.White : ColorName6Star;

    /// <summary>The drone a region offers, normal or premium; the out id is -1 when there is none.</summary>
    public static bool TryGetDroneTechIDInRegion(int region, bool isPremium, out int id)
    {
        id = -1;
        if (!TryGetOfferRows(region, out var rows))
            return false;
        foreach (ref readonly var row in rows.AsSpan())
        {
            if (row.GameType != GAME_TYPE.DRONE || row.IsPremium != isPremium)
                continue;
            if (int.TryParse(row.ResourceType, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed))
                id = parsed;
            break;
        }
        return id >= 0;
    }

    public static bool IsOwnedDroneTechInRegion(int region, bool isPremium) =>
        TryGetDroneTechIDInRegion(region, isPremium, out int id) && IsOwnedDrone(id);

    public static bool TryGetDroneOfferRegionData(int region, out DroneOfferRegionData? data)
    {
        data = null;
        return UserData.DRONE.Value?.DroneOfferRegion is { } map
            && map.TryGetValue(region, out data)
            && data is not null;
    }

    public static bool IsCompletedAllNormalDroneSteps(int region) => IsCompletedAllSteps(region, false);

    public static bool IsCompletedAllPremiumDroneSteps(int region) => IsCompletedAllSteps(region, true);

    /// <summary>
    /// All offer steps of the kind are done; one short counts as done when the region's drone of that kind is owned,
    /// because owning it is the last step.
    /// </summary>
    static bool IsCompletedAllSteps(int region, bool isPremium)
    {
        if (!TryGetDroneOfferRegionData(region, out var data) || data is null)
            return false;
        if (!TryGetOfferRows(region, out var rows))
            return false;
        int steps = 0;
        foreach (ref readonly var row in rows.AsSpan())
            if (row.IsPremium == isPremium)
                steps++;
        int done = isPremium ? data.PremiumStep : data.NormalStep;
        if (done == steps)
            return true;
        if (done == steps - 1)
            return IsOwnedDrone(isPremium ? data.PremiumDrone : data.NormalDrone);
        return false;
    }

    /// <summary>The pass start as UTC and its length; both zero when there is no pass.</summary>
    public static (DateTime Start, TimeSpan Length) GetVipPassActivateUTC()
    {
        if (UserData.DRONE.Value is not { VipPassDuration: > 0 } record)
            return (default, TimeSpan.Zero);
        var start = record.LastVipPassActivate is >= 0 and <= 2_650_467_743_999_999_999
            ? DateTime.FromFileTimeUtc(record.LastVipPassActivate)
            : default;
        return (start, TimeSpan.FromSeconds(record.VipPassDuration));
    }

    /// <summary>The game clock's time as UTC, moved by the developer time offset while cheats are on.</summary>
    public static DateTime GetNowTimeUTC()
    {
        var now = TimeController.GetAntiCheatDateTimeNow_Local().ToUniversalTime();
        return MainGame.Instance?.UseCheat == true ? now.AddSeconds(TimeController.TimestampCheat) : now;
    }

    public static bool IsVipPassActivated()
    {
        var (start, length) = GetVipPassActivateUTC();
        return length > TimeSpan.Zero && start + length > GetNowTimeUTC();
    }

    static bool TryGetOfferRows(int region, out ConfigDroneOfferRegionData[] rows)
    {
        if (ConfigDroneOfferRegion.Instance?.Group_Region is { } groups && groups.TryGetValue(region, out rows!))
            return rows.Length > 0;
        rows = [];
        return false;
    }

    /// <summary>The drone's picture from its image record; none when the table, the row or the asset has none.</summary>
    public static Corvane.Engine.UI.Sprite? GetDroneSprite(int droneID) => GetImageRecord(droneID).Image;
}
