using System.Globalization;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Shop;

/// <summary>
/// The piggy bank: an offer that fills with gold as campaign missions are won, becomes buyable at its unlock
/// threshold, stops at its capacity and then runs out after its life time. Banks are the rows of
/// <see cref="PiggyBankConfig"/>, taken one after another.
/// </summary>
/// <remarks>
/// The state is derived afresh from the saved fields of <see cref="SingleUserData"/> on every update; only the state
/// and a copy of the current row live here.
/// </remarks>
public sealed class PiggyBankSystem : AppSingletonMono<PiggyBankSystem>
{
    /// <summary>Where the piggy bank stands.</summary>
    public enum PiggyBankState
    {
        Hide = 0,
        Locked = 1,
        Unlocked = 2,
        FullFilled = 3,
        Expired = 4,
        Bought = 5,
    }

    /// <summary>The file time of 1970-01-01 00:00 UTC: a full time at or before it means never full.</summary>
    public const long UnixEpochFileTime = 116444736000000000;

    PiggyBankState state;
    PiggyBankConfigData configPiggyBank;

    // Kept across rows on purpose: a new row's entries replace the same keys, other keys keep their amounts.
    readonly OrderedDictionary<string, int> goldPerMissionDict = new(StringComparer.Ordinal);
    Action? onPiggyBankStateUpdate;

    public PiggyBankState State
    {
        get => state;
        set => state = value;
    }

    /// <summary>A copy of the current bank's row; index 0 until a bank has been loaded.</summary>
    public PiggyBankConfigData CurConfigPiggyBank => configPiggyBank;

    /// <summary>Raised at the end of every state update.</summary>
    public event Action OnPiggyBankStateUpdate
    {
        add => onPiggyBankStateUpdate += value;
        remove => onPiggyBankStateUpdate -= value;
    }

    protected override void Init() => UpdateState();

    /// <summary>Loads the current row when needed, recomputes the state and raises the update event.</summary>
    public void UpdateState()
    {
        var single = UserData.SINGLE.Value;
        if (single is not null && single.PiggyBankId > 0 && single.PiggyBankId != configPiggyBank.index)
            LoadRow(single.PiggyBankId);

        if (single is null || configPiggyBank.index < 1)
            state = PiggyBankState.Hide;
        else if (single.PiggyBankGoldStacked < single.PiggyBankGoldToUnlock)
            state = PiggyBankState.Locked;
        else
        {
            state =
                single.PiggyBankGoldStacked >= single.PiggyBankMaxGold
                    ? PiggyBankState.FullFilled
                    : PiggyBankState.Unlocked;
            if (single.PiggyBankBought)
                state = PiggyBankState.Bought;
            else if (state == PiggyBankState.FullFilled && Now() >= GetExpiredTime())
                state = PiggyBankState.Expired;
        }
        onPiggyBankStateUpdate?.Invoke();
    }

    void LoadRow(int id)
    {
        if (PiggyBankConfig.Instance?.Index_index.TryGetValue(id, out var row) != true)
            return; // an id the table no longer holds keeps the bank hidden
        configPiggyBank = row;
        foreach (string entry in (row.GoldPerMissionType ?? "").Split(';'))
        {
            string[] parts = entry.Split('|');
            // A malformed entry is skipped; the content check reports it.
            if (
                parts.Length >= 2
                && parts[0].Length > 0
                && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int gold)
            )
                goldPerMissionDict[parts[0]] = gold;
        }
    }

    /// <summary>When a full bank runs out; the largest date when it was never full.</summary>
    public DateTime GetExpiredTime()
    {
        var single = UserData.SINGLE.Value;
        if (single is null || single.PiggyBankFullFilledTime <= UnixEpochFileTime)
            return DateTime.MaxValue;
        return DateTime.FromFileTimeUtc(single.PiggyBankFullFilledTime).AddSeconds(single.PiggyBankLifeTime);
    }

    /// <summary>True when the piggy bank exists and can be bought now, full or not.</summary>
    public bool IsUnlocked() =>
        IsInstanceValid && instance.state is PiggyBankState.Unlocked or PiggyBankState.FullFilled;

    /// <summary>
    /// Called once per won battle: starts the next bank when the last one ended, then adds the gold of the mission's
    /// type; returns the gold that went in.
    /// </summary>
    public int OnMissionEnd(int missionId, bool isWin)
    {
        if (UserData.SINGLE.Value is not { } single)
            return 0;
        if (state is PiggyBankState.Hide or PiggyBankState.Expired or PiggyBankState.Bought)
            TryStartNextBank(single, missionId);
        if (!isWin)
            return 0;
        if (state is not (PiggyBankState.Locked or PiggyBankState.Unlocked))
            return 0;

        int gold = GoldForMission(missionId);
        if (gold <= 0)
            return 0;
        int sum = single.PiggyBankGoldStacked + gold;
        if (sum >= single.PiggyBankMaxGold)
        {
            single.PiggyBankFullFilledTime = Now().ToFileTimeUtc();
            gold -= sum - single.PiggyBankMaxGold;
            sum = single.PiggyBankMaxGold;
        }
        single.PiggyBankGoldStacked = sum;
        UpdateState();
        return gold;
    }

    void TryStartNextBank(SingleUserData single, int missionId)
    {
        if (PiggyBankConfig.Instance is not { } table)
            return;
        foreach (var row in table.dataArray)
        {
            if (row.index <= single.PiggyBankId)
                continue;
            if (row.index < 1)
                return;
            bool unlocked =
                row.MissionUnlock == missionId
                || UserData.MISSION.Value?.MissionFinished.Contains(row.MissionUnlock) == true;
            if (!unlocked)
                return;
            single.PiggyBankId = row.index;
            single.PiggyBankGoldStacked = 0;
            single.PiggyBankLifeTime = row.LifeTimeAfterFull;
            single.PiggyBankMaxGold = row.GoldToFulfilled;
            single.PiggyBankGoldToUnlock = row.GoldToUnlock;
            single.PiggyBankFirstNotified = false;
            single.PiggyBankUnlockNotified = false;
            single.PiggyBankFullNotified = false;
            single.PiggyBankLastChanceNotified = false;
            single.PiggyBankBought = false;
            UpdateState();
            return;
        }
    }

    // The first key, in the order keys were first read, that occurs in the mission type's name.
    int GoldForMission(int missionId)
    {
        if (ConfigMission.Instance?.Index_Id.TryGetValue(missionId, out var mission) != true)
            return 0;
        string typeName = mission.MissionType.ToString();
        foreach (var (key, gold) in goldPerMissionDict)
            if (typeName.Contains(key, StringComparison.Ordinal))
                return gold;
        return 0;
    }

    /// <summary>Developer reset: every piggy-bank field back to a new player's, the bank hidden.</summary>
    public static void CheatResetPiggyBank()
    {
        if (MainGame.Instance is not { UseCheat: true })
            return;
        if (UserData.SINGLE.Value is { } single)
        {
            single.PiggyBankId = -1;
            single.PiggyBankGoldStacked = 0;
            single.PiggyBankFullFilledTime = 0;
            single.PiggyBankLifeTime = 0;
            single.PiggyBankGoldToUnlock = 0;
            single.PiggyBankMaxGold = 0;
            single.PiggyBankFirstNotified = false;
            single.PiggyBankUnlockNotified = false;
            single.PiggyBankFullNotified = false;
            single.PiggyBankLastChanceNotified = false;
            single.PiggyBankBought = false;
        }
        var bank = instance;
        bank.configPiggyBank = default;
        bank.goldPerMissionDict.Clear();
        bank.UpdateState();
    }

    /// <summary>Developer control: adds gold as a won mission would, capped at the capacity.</summary>
    public static void CheatAddGold(int gold)
    {
        if (MainGame.Instance is not { UseCheat: true } || UserData.SINGLE.Value is not { } single)
            return;
        int sum = Math.Min(single.PiggyBankMaxGold, single.PiggyBankGoldStacked + gold);
        if (sum >= single.PiggyBankMaxGold && single.PiggyBankGoldStacked < single.PiggyBankMaxGold)
            single.PiggyBankFullFilledTime = Now().ToFileTimeUtc();
        single.PiggyBankGoldStacked = sum;
        instance.UpdateState();
    }

    /// <summary>Developer control: moves the full time back by the given seconds, towards the expiry.</summary>
    public static void CheatMoveFullTime(long seconds)
    {
        if (MainGame.Instance is not { UseCheat: true } || UserData.SINGLE.Value is not { } single)
            return;
        if (single.PiggyBankFullFilledTime > UnixEpochFileTime)
            single.PiggyBankFullFilledTime -= seconds * TimeSpan.TicksPerSecond;
        instance.UpdateState();
    }

    static DateTime Now() => TimeController.GetTimeFromRealTimeIncludeModifyTimeInCheat_UTC();
}
