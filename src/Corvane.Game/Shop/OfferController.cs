using System.Globalization;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Shop;

/// <summary>
/// The one availability rule of the limited offers. An offer goes on sale the first time it is asked about while its
/// condition holds; from then on it runs out only by its life time or its purchase limit, whatever the condition does.
/// </summary>
public static class OfferController
{
    const string PiggyBankName = "PIGGY_BANK";

    /// <summary>Seconds left of an offer without a life time.</summary>
    public const long UnlimitedSeconds = int.MaxValue;

    /// <summary>The JSON of an offer row's additional data.</summary>
    public sealed class OfferSettingsAdditionalData
    {
        public List<OfferRewardItemData> Items = [];
        public int ValuePercent;
    }

    /// <summary>One item of an offer's content.</summary>
    public sealed class OfferRewardItemData
    {
        public GAME_TYPE GameType;
        public string ResourceName = "";
        public int Quantity;
        public bool UseScaleQuantity;
    }

    /// <summary>
    /// Whether the named offer is on sale now, with the seconds it has left. Asking while the condition first holds
    /// starts the offer's life (its status is created in the saved offer data).
    /// </summary>
    public static bool CheckAvailableOffer(string offerName, out long intervalToExpire)
    {
        intervalToExpire = 0;
        if (UserData.OFFER.Value?.PackageStatus?.Statuses is not { } statuses)
            return false;
        if (offerName.Contains(PiggyBankName, StringComparison.Ordinal))
            return CheckPiggyBank(offerName, out intervalToExpire);
        if (!TryFindOfferRow(offerName, out var row))
            return false;

        long now = TimeController.GetTimestampFromRealTimeIncludeModifyTimeInCheat_UTC();
        var status = FindOfferStatusUserDataByName(offerName);
        if (status is not null)
        {
            intervalToExpire = row.LifeTime >= 1 ? status.LastBeginShowDate + row.LifeTime - now : UnlimitedSeconds;
            return intervalToExpire > 0 && (row.MaxBuyCount == 0 || status.BuyCount < row.MaxBuyCount);
        }
        if (!IsMatchOfferCondition(row))
            return false;
        var started = new PackageStatus();
        started.SetData(offerName, now);
        statuses.Add(started);
        intervalToExpire = row.LifeTime;
        return true;
    }

    /// <summary>True only when the offer had already started before this call and still has time and purchases left.</summary>
    public static bool IsOfferAvailable(string offerName)
    {
        bool existed = FindOfferStatusUserDataByName(offerName) is not null;
        return CheckAvailableOffer(offerName, out long left) && existed && left > 0;
    }

    /// <summary>The first status of that offer name, or none.</summary>
    public static PackageStatus? FindOfferStatusUserDataByName(string offerName)
    {
        if (UserData.OFFER.Value?.PackageStatus?.Statuses is not { } statuses)
            return null;
        foreach (var status in statuses)
            if (status is not null && string.Equals(status.OfferPackName, offerName, StringComparison.Ordinal))
                return status;
        return null;
    }

    /// <summary>Whether the row's unlock condition holds now.</summary>
    public static bool IsMatchOfferCondition(OfferSettingsData row)
    {
        switch (row.Condition)
        {
            case OFFER_PARAM.WIN_MISSION_XX:
                return long.TryParse(
                        row.ConditionValue,
                        NumberStyles.Integer,
                        CultureInfo.InvariantCulture,
                        out long id
                    )
                    && id is >= int.MinValue and <= int.MaxValue
                    && UserData.MISSION.Value?.IsMissionFinished((int)id) == true;
            case OFFER_PARAM.PIGGY_BANK_UNLOCKED:
                var piggy = PiggyBankSystem.instance;
                piggy.UpdateState();
                return piggy.State
                    is PiggyBankSystem.PiggyBankState.Unlocked
                        or PiggyBankSystem.PiggyBankState.FullFilled;
            case OFFER_PARAM.WIN_OR_LOSE_MISSIONS_INCLUDE:
                return AnyMissionPlayed(row.ConditionValue);
            default:
                return false;
        }
    }

    // Any listed mission won, or lost at least once.
    static bool AnyMissionPlayed(string? ids)
    {
        if (string.IsNullOrEmpty(ids) || UserData.MISSION.Value is not { } missions)
            return false;
        foreach (var part in ids.Split(';'))
        {
            if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
                continue;
            if (missions.IsMissionFinished(id) || missions.MissionCountFailed.ContainsKey(id))
                return true;
        }
        return false;
    }

    // The last row of that name decides; a row whose DummyIndex is 0 counts as none.
    static bool TryFindOfferRow(string offerName, out OfferSettingsData found)
    {
        found = default;
        if (OfferSettings.Instance is not { } table)
            return false;
        foreach (var row in table.dataArray)
            if (string.Equals(row.OfferName, offerName, StringComparison.Ordinal))
                found = row;
        return found.DummyIndex != 0;
    }

    // Only the current bank's own row is on sale: every piggy-bank row would otherwise sell the same gold, each at
    // its own price.
    static bool CheckPiggyBank(string offerName, out long intervalToExpire)
    {
        intervalToExpire = 0;
        var piggy = PiggyBankSystem.instance;
        var bank = piggy.CurConfigPiggyBank;
        var state = piggy.State;
        bool available =
            bank.index >= 1
            && offerName == PiggyBankName + bank.index.ToString(CultureInfo.InvariantCulture)
            && bank.IsShowInIAPStore
            && state is PiggyBankSystem.PiggyBankState.Unlocked or PiggyBankSystem.PiggyBankState.FullFilled;
        if (state == PiggyBankSystem.PiggyBankState.FullFilled)
        {
            var left = piggy.GetExpiredTime() - TimeController.GetTimeFromRealTimeIncludeModifyTimeInCheat_UTC();
            intervalToExpire = (long)Math.Truncate(left.TotalSeconds);
        }
        return available;
    }
}
