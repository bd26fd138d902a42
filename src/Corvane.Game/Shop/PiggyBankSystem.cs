namespace Corvane.Game.Shop;

/// <summary>The piggy bank offer.</summary>
public static class PiggyBankSystem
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

    public static PiggyBankState state;

    /// <summary>A copy of the current bank's row; an empty row (index 0) until a bank has been loaded.</summary>
    public static Tables.Shop.PiggyBankConfigData CurConfigPiggyBank { get; private set; }

    /// <summary>The UTC moment at which a full bank expires; the largest date for a bank never full.</summary>
    public static DateTime GetExpiredTime()
    {
        Pending.Work();
        return DateTime.MaxValue;
    }

    /// <summary>Re-evaluates the piggy bank after a purchase.</summary>
    public static void UpdateState() => Pending.Work();

    /// <summary>Adds the gold of the mission's type to the piggy bank; returns the amount added.</summary>
    public static int OnMissionEnd(int missionId, bool isWin)
    {
        Pending.Work();
        return 0;
    }

    /// <summary>Developer reset of every piggy-bank field and its run-time state.</summary>
    public static void CheatResetPiggyBank() => Pending.Work();
}
