/*
 * Queues newly unlocked rewards by key and posts at most one popup event per show call.
 * AddNewUnlockResource decides what enters cachedResourcePopUpDic; the public show methods wait if
 * asked and end in Pri_ProcessShow, which shows the first item that is unlocked and drops it. The
 * dictionary is the queue itself, sortedList its showing order, and isDirty tells that the order
 * must be rebuilt. Nothing here moves on by itself: the next item needs another show call.
 */
using System.Collections;
using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Storage;
using Corvane.Game.Weapons;

namespace Corvane.Game.Shell.Widgets.Unlock;

/// <summary>
/// Collects the rewards that make the player own something new, without duplicates, and hands one unlock popup at a
/// time to the top bar, lower rarities first. Fragment rewards are unlocked when their turn comes.
/// </summary>
public sealed class UnlockResourcePopUpController : Behaviour
{
    [NotCopied]
    readonly Dictionary<string, GeneralResourceData> cachedResourcePopUpDic = new(StringComparer.Ordinal);

    [NotCopied]
    List<GeneralResourceData> sortedList = [];

    [NotCopied]
    bool isDirty;

    public static UnlockResourcePopUpController? Instance { get; private set; }

    public int QueuedCount => cachedResourcePopUpDic.Count;

    protected override void Awake()
    {
        // The first controller to awake holds Instance; a second leaves it alone, and OnDestroy
        // clears it only for the holder.
        if (Instance == null)
            Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary>
    /// Kind and name together identify a reward, as in GUN_NAME[abc], so one name under two kinds
    /// makes two entries.
    /// </summary>
    static string KeyOf(GeneralResourceData data) =>
        string.Format(CultureInfo.InvariantCulture, "{0}[{1}]", data.GameType, data.ResourceName);

    /// <summary>True for the kinds that are unlocked as soon as they are queued.</summary>
    public static bool IsItemAutoUnlock(GeneralResourceData data) =>
        data.GameType is GAME_TYPE.GUN_NAME or GAME_TYPE.HERO_NAME or GAME_TYPE.DRONE;

    public bool HasItemToShow(GeneralResourceData data) => cachedResourcePopUpDic.ContainsKey(KeyOf(data));

    /// <summary>Queues a reward that unlocks something; called after the reward was granted.</summary>
    public void AddNewUnlockResource(GeneralResourceData data)
    {
        // Guns, heroes and drones are unlocked by this very call, and its result decides whether
        // they are queued. Fragments are only checked here, and their unlock waits for
        // Pri_ProcessShow. A drone fragment just needs a name that parses as an integer, since
        // Show passes it on as a number.
        bool queue = data.GameType switch
        {
            GAME_TYPE.GUN_NAME or GAME_TYPE.HERO_NAME or GAME_TYPE.DRONE => MainGame.UnlockItemFromGeneralResource(
                data
            ),
            GAME_TYPE.GUN_ITEM_FRAGMENT => GunManager.IsCanUnlockByFragment(
                MainGameGun.GetGunNameFromFragmentName(data.ResourceName)
            ),
            GAME_TYPE.DRONE_FRAGMENT => int.TryParse(
                data.ResourceName,
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out _
            ),
            GAME_TYPE.HERO_SKIN_FRAGMENT => MainGameHeroSkin.IsCanUnlockByFragment(data.ResourceName),
            _ => false,
        };
        if (queue)
            Pri_AddToShow(data);
    }

    void Pri_AddToShow(GeneralResourceData data)
    {
        // A duplicate keeps the first entry and leaves isDirty alone, so the current order stays
        // valid.
        if (cachedResourcePopUpDic.TryAdd(KeyOf(data), data))
            isDirty = true;
    }

    /// <summary>Shows the next queued item after <paramref name="delayTime"/> real seconds.</summary>
    public void ShowUnlockResource(float delayTime)
    {
        // The queue is read again after the wait, so rewards added meanwhile take part.
        if (cachedResourcePopUpDic.Count > 0)
            StartRoutine(ShowAfter(delayTime, null));
    }

    /// <summary>Shows the next queued item, with <paramref name="highPriorityData"/> first when it is queued.</summary>
    public void ShowUnlockResourceWithHighPriorityItem(GeneralResourceData highPriorityData, float delayTime)
    {
        if (cachedResourcePopUpDic.Count == 0)
            return;
        if (delayTime > 0)
            StartRoutine(ShowAfter(delayTime, highPriorityData));
        else
            Pri_ProcessShow(highPriorityData);
    }

    IEnumerator ShowAfter(float delayTime, GeneralResourceData? highPriorityData)
    {
        if (delayTime > 0)
            yield return Wait.RealSeconds(delayTime);
        Pri_ProcessShow(highPriorityData);
    }

    /// <summary>The queue in showing order: by rarity x 1000 + ordinal within its kind, the priority item first.</summary>
    public List<GeneralResourceData> Pri_GetListToShow(GeneralResourceData? highPriorityData)
    {
        var ranked = new List<(long Rank, int Order, GeneralResourceData Data)>();
        var ordinals = new Dictionary<GAME_TYPE, int>();
        int order = 0;
        foreach (var data in cachedResourcePopUpDic.Values)
        {
            int ordinal = ordinals.GetValueOrDefault(data.GameType) + 1;
            ordinals[data.GameType] = ordinal;
            // The third GUN_NAME entry, at rarity 2, ranks 2 x 1000 + 3 = 2003, after a first
            // DRONE of rarity 1 at 1001. Rarity decides as long as a kind has at most 1000
            // entries; the ordinal counts a kind across rarities. The long cast keeps the product
            // from overflowing an int.
            ranked.Add(((long)MainGame.GetRarityGeneralResource(data) * 1000 + ordinal, order++, data));
        }
        // List.Sort is not stable, so equal ranks, such as the first gun and the first drone at
        // one rarity, are settled by the order of enumeration.
        ranked.Sort(static (a, b) => a.Rank != b.Rank ? a.Rank.CompareTo(b.Rank) : a.Order.CompareTo(b.Order));
        var list = new List<GeneralResourceData>(ranked.Count);
        foreach (var entry in ranked)
            list.Add(entry.Data);
        if (highPriorityData is not null)
        {
            int index = list.FindIndex(d => d.IsSameType(highPriorityData));
            if (index >= 0)
            {
                list.RemoveAt(index);
                list.Insert(0, highPriorityData);
            }
        }
        return list;
    }

    void Pri_ProcessShow(GeneralResourceData? highPriorityData)
    {
        // The order is rebuilt only after something new was queued; otherwise the list goes on
        // from where the last call left it.
        if (isDirty)
        {
            sortedList = Pri_GetListToShow(highPriorityData);
            isDirty = false;
        }
        while (sortedList.Count > 0)
        {
            var head = sortedList[0];
            // The first test short-circuits for kinds already unlocked when queued, so they are
            // not unlocked twice. A fragment is unlocked here; if that fails, it is dropped
            // without a popup and the next item is tried.
            if (IsItemAutoUnlock(head) || MainGame.UnlockItemFromGeneralResource(head))
            {
                Show(head);
                Forget(head);
                return;
            }
            Forget(head);
        }
    }

    void Forget(GeneralResourceData data)
    {
        // The data must be the head of sortedList, because the list entry is removed by position
        // and the dictionary entry by key.
        sortedList.RemoveAt(0);
        cachedResourcePopUpDic.Remove(KeyOf(data));
    }

    static void Show(GeneralResourceData data)
    {
        var session = UISystem.Instance.GetSession();
        UI_USER_EVENTS popup;
        switch (data.GameType)
        {
            case GAME_TYPE.GUN_NAME:
                session.SetSession(nameof(UI_SESSION_NAME.UNLOCK_NEW_GUN), data.ResourceName);
                popup = UI_USER_EVENTS.UNLOCK_NEW_GUN;
                break;
            case GAME_TYPE.GUN_ITEM_FRAGMENT:
                session.SetSession(
                    nameof(UI_SESSION_NAME.UNLOCK_NEW_GUN),
                    MainGameGun.GetGunNameFromFragmentName(data.ResourceName)
                );
                popup = UI_USER_EVENTS.UNLOCK_NEW_GUN;
                break;
            case GAME_TYPE.HERO_NAME:
                session.SetSession("HERO_NAME", data.ResourceName);
                popup = UI_USER_EVENTS.UNLOCK_NEW_HERO;
                break;
            case GAME_TYPE.DRONE or GAME_TYPE.DRONE_FRAGMENT:
                // A drone reward that does not name a drone by number was never queued.
                int.TryParse(data.ResourceName, NumberStyles.Integer, CultureInfo.InvariantCulture, out int drone);
                session.SetSession("BUY_DRONE_COMPLETE", drone);
                popup = UI_USER_EVENTS.UNLOCK_NEW_DRONE;
                break;
            case GAME_TYPE.HERO_SKIN_FRAGMENT:
                session.SetSession("HERO_SKIN_NAME", data.ResourceName);
                popup = UI_USER_EVENTS.UNLOCK_NEW_HERO_SKIN;
                break;
            default:
                return;
        }
        // Posted last, so the session value is already set when the event is handled.
        MainGame.PostUIEvent(UI_USER_EVENTS.SHOW_POPUP_UNLOCK_ITEM, popup.ToString());
    }
}
