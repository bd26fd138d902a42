using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Game.Analytics;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Quests;

namespace Corvane.Game.Storage;

/// <summary>
/// The only way resource amounts change. Amounts live in the live resource store by storage key, in 64 bits; a
/// resource at zero has no entry, and an add that would pass the 64-bit range stops at its top instead of wrapping.
/// These operations never write the save themselves; each change asks for the grant-and-spend save that the frame's
/// end writes (<see cref="MainGame.SaveAllBeforeShown"/>), so an amount and what it paid for reach the disk together.
/// </summary>
public sealed class UserStorage
{
    public const string NoPurchase = "No";

    static UserStorage? singleton;

    /// <summary>Set whenever an amount may have changed; the top resource bar refreshes and clears it.</summary>
    public static bool IsDataDirty = true;

    public static UserStorage Instance => singleton ??= new UserStorage();

    public static long Get(string resourceName) =>
        LiveResourceStore.Instance.Storage.TryGetValue(resourceName, out long amount) ? amount : 0;

    /// <summary>The amount under the type's member name; the top bar asks this on its refreshes, so no text is built.</summary>
    public static long Get(RESOURCE_TYPE resourceType) => Get(StorageKey(resourceType));

    /// <summary>The storage key of a resource type: its member name.</summary>
    public static string StorageKey(RESOURCE_TYPE resourceType) =>
        resourceType >= 0 && resourceType < RESOURCE_TYPE.Total
            ? typeKeys[(int)resourceType] ?? resourceType.ToString()
            : resourceType.ToString();

    static readonly string?[] typeKeys = BuildTypeKeys();

    static string?[] BuildTypeKeys()
    {
        var keys = new string?[(int)RESOURCE_TYPE.Total];
        foreach (var type in Enum.GetValues<RESOURCE_TYPE>())
            if (type < RESOURCE_TYPE.Total)
                keys[(int)type] = type.ToString();
        return keys;
    }

    public static void Add(
        string resourceName,
        long amount,
        string act,
        Transform? fromTrans = null,
        bool playVfx = true,
        string fromIap = NoPurchase,
        bool fromAd = false
    )
    {
        long a = NonNegative(amount, "[UserStorage.Add] Do chong mirt nen amount nen > 0; {0}");
        var storage = LiveResourceStore.Instance.Storage;
        if (storage.TryGetValue(resourceName, out long held))
        {
            long sum = SaturatingAdd(held, a);
            if (sum > 0)
                storage[resourceName] = sum;
            else
                storage.Remove(resourceName);
            IsDataDirty = true;
        }
        else if (a >= 1)
        {
            storage[resourceName] = a;
            IsDataDirty = true;
        }
        MainGame.SaveAllBeforeShown();

        var type = MainGame.GetResourceTypeFromString(resourceName);
        if (type is RESOURCE_TYPE.CASH or RESOURCE_TYPE.GOLD && UserData.SINGLE.Value is { } single)
        {
            TrackingManager.TrackingEarnVirtualCurrency(type, a, act, fromIap, fromAd);
            if (type == RESOURCE_TYPE.CASH)
                single.TotalCashEarn += a;
            else
                single.TotalGoldEarn += a;
            IsDataDirty = true;
        }

        if (playVfx)
            TopMostVfxView.PlayEffectCollectReward(GAME_TYPE.RESOURCE_TYPE, resourceName, a, fromTrans);
    }

    /// <summary>Subtracts down to zero at most; returns the new amount, 0 when the resource is gone.</summary>
    public static long Sub(
        string resourceName,
        long amount,
        string act,
        string actDes,
        Transform? fromTrans = null,
        bool playVfx = true
    )
    {
        long a = NonNegative(amount, "[UserStorage.Sub] Do chong mirt nen amount nen > 0; {0}");
        long remaining = 0;
        long spent = 0;
        var storage = LiveResourceStore.Instance.Storage;
        if (storage.TryGetValue(resourceName, out long held))
        {
            spent = Math.Min(held, a);
            long left = held - a; // both are at least 0, so this cannot overflow
            if (left > 0)
            {
                storage[resourceName] = left;
                remaining = left;
            }
            else
                storage.Remove(resourceName);
            IsDataDirty = true;
        }

        // The report and the total take the amount asked for, whatever was held.
        var type = MainGame.GetResourceTypeFromString(resourceName);
        // The daily and achievement quests that ask for gold spent count the gold that left the purchase, so that
        // the shipped "spend gold" quests can be done; counted before the save, so a crash keeps both.
        if (type == RESOURCE_TYPE.GOLD && spent > 0)
            RecordSpentGold((int)Math.Min(spent, int.MaxValue));

        MainGame.SaveAllBeforeShown();

        if (type is RESOURCE_TYPE.CASH or RESOURCE_TYPE.GOLD && UserData.SINGLE.Value is { } single)
        {
            TrackingManager.TrackingSpendVirtualCurrency(type, a, act, actDes);
            if (type == RESOURCE_TYPE.CASH)
                single.TotalCashSpend += a;
            else
                single.TotalGoldSpend += a;
            IsDataDirty = true;
        }

        if (playVfx && a != 0)
            TopMostVfxView.PlayEffectCollectReward(GAME_TYPE.RESOURCE_TYPE, resourceName, -a, fromTrans);
        return remaining;
    }

    /// <summary>Subtracts an amount truncated toward zero, with the effect on.</summary>
    public static void Sub(
        string resourceName,
        double amount,
        string refAct,
        string refActDes,
        Transform? fromTrans = null
    ) => Sub(resourceName, TruncateToLong(amount), refAct, refActDes, fromTrans, true);

    /// <summary>The checked spend of the purchase screens: nothing changes when too little is held.</summary>
    public static void UseResource(
        string resourceName,
        long resourceUse,
        string act,
        string actDes,
        Transform? fromTrans = null
    )
    {
        long use = NonNegative(resourceUse, "[UserStorage.UseResource] Do chong mirt nen UseResource nen > 0; {0}");
        long held = Get(resourceName);
        if (held < use)
        {
            Log.Info(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Khong du Resource {0} de su dung, resourceRemain = {1}, resourceUse = {2}",
                    resourceName,
                    held,
                    use
                )
            );
            return;
        }
        Sub(resourceName, use, act, actDes, fromTrans, true);
    }

    /// <summary>Counts spent gold towards the daily and achievement quests that ask for it.</summary>
    public static void RecordSpentGold(int gold)
    {
        if (gold <= 0)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Khong the Spent Gold am gold {0}", gold));
            return;
        }
        QuestUserDataUtility.SetDailyQuestCounterAllSlot_Add(DAILY_QUEST_NAME.USE_GOLD, gold);
        if (UserData.QUEST.Value is { } quests)
        {
            var achievement = quests.ACHIEVEMENT.GetOrCreate(ACHIEVEMENT_QUEST_NAME.USE_GOLD);
            achievement.QuantityCounting = SaturatingAdd(achievement.QuantityCounting, gold);
            quests.CallActionChangeData();
        }
    }

    /// <summary>Developer tools only: sets an amount outright, 0 included, with no tracking or effect.</summary>
    public static void Set_Cheat_Only(string resourceName, long amount, string act, string desAct)
    {
        long a = NonNegative(amount, "[UserStorage.Set] Do chong mirt nen amount nen > 0; {0}");
        IsDataDirty = true;
        LiveResourceStore.Instance.Storage[resourceName] = a;
        MainGame.SaveAllBeforeShown();
    }

    /// <summary>A negative amount is an error of the caller: logged, and its size is used.</summary>
    static long NonNegative(long amount, string message)
    {
        if (amount >= 0)
            return amount;
        Log.Error(string.Format(CultureInfo.InvariantCulture, message, amount));
        return amount == long.MinValue ? long.MaxValue : -amount;
    }

    /// <summary>The sum of two amounts, held at the ends of the 64-bit range.</summary>
    public static long SaturatingAdd(long a, long b)
    {
        long sum = unchecked(a + b);
        // Overflow only when both have the same sign and the sum's sign differs.
        if (((a ^ sum) & (b ^ sum)) < 0)
            return a < 0 ? long.MinValue : long.MaxValue;
        return sum;
    }

    static long TruncateToLong(double amount)
    {
        if (double.IsNaN(amount))
            return 0;
        double whole = Math.Truncate(amount);
        if (whole >= long.MaxValue)
            return long.MaxValue;
        if (whole <= long.MinValue)
            return long.MinValue;
        return (long)whole;
    }
}
