/*
 * Hands already granted rewards to a pop-up through the UI session and lays them out as cards or
 * pass banners. Both ShowDialog overloads end in Open, which stores the rewards and an optional
 * title and then pushes the view; InitUI reads the two entries back and clears them. A single
 * reward goes straight to AddGeneralResourceToReceiveUI, while a list first passes through
 * ShowList, which sorts it, skips entries that get no card and equips whole guns.
 * AddGeneralResourceToReceiveUI then chooses by kind between ShowBanner and AddCard.
 */
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Shop;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Screens.Dialogs.Rewards;

/// <summary>
/// Lists rewards that were already granted, one card each, with the passes as banners. A list shows currencies
/// first, then whole guns, drones, drone parts and the rest; a whole gun in a list is equipped into slot 1.
/// </summary>
public class DialogRewardsReceivedView : BaseView
{
    public const string Path = "UI/DialogRewardsReceived/DialogRewardsReceived";

    // The display order of a list: these kinds first, in this order, then every other kind.
    static readonly GAME_TYPE[] leadingKinds =
    [
        GAME_TYPE.RESOURCE_TYPE,
        GAME_TYPE.GUN_NAME,
        GAME_TYPE.DRONE,
        GAME_TYPE.DRONE_FRAGMENT,
    ];

    [NotCopied]
    public DialogRewardsReceivedController DialogRewardsReceivedController;

    public ShopCrateItemController? ShopCrateItemController;
    public Text? TxtTitle;
    public SceneObject? GOQuestPass;
    public SceneObject? GOQuestPassPlus;
    public SceneObject? GOHeroPass;
    public SceneObject? GODronePass;

    public DialogRewardsReceivedView()
    {
        DialogRewardsReceivedController = new DialogRewardsReceivedController();
        Controller = DialogRewardsReceivedController;
    }

    public static void ShowDialog(GeneralResourceData reward, string title = "") => Open(reward, title);

    /// <summary>Opens the dialog for a list; an empty list opens nothing.</summary>
    public static void ShowDialog(IReadOnlyList<GeneralResourceData> rewards, string title = "")
    {
        if (rewards.Count == 0)
            return;
        Open(rewards, title);
    }

    /// <summary>
    /// The payload is typed as object because it is either one reward or a list; InitUI tells them
    /// apart by runtime type. Both session entries are written before the push, since InitUI has no
    /// other source for them.
    /// </summary>
    static void Open(object rewards, string title)
    {
        var session = Corvane.Framework.Views.UISystem.Instance.GetSession();
        session.SetSession(KeyOf(UI_SESSION_NAME.GENERAL_RESOURCE_DATA), rewards);
        // A blank title is not stored, so InitUI finds no entry and falls back to the localised
        // default.
        if (!string.IsNullOrWhiteSpace(title))
            session.SetSession(KeyOf(UI_SESSION_NAME.DIALOG_TITLE), title);
        ViewManager.GetInstance()?.PushView(Path, ViewLayerType.Top);
    }

    public override void InitUI()
    {
        base.InitUI();
        string title = HaveSessionOB(UI_SESSION_NAME.DIALOG_TITLE)
            ? GetSessionOB(UI_SESSION_NAME.DIALOG_TITLE)?.ToString() ?? ""
            : Localize("YOU_HAVE_RECEIVED");
        // Cleared even when no rewards follow, so that this title cannot appear on a later dialog
        // opened without one.
        ClearSessionOB(UI_SESSION_NAME.DIALOG_TITLE);
        if (TxtTitle is not null)
            TxtTitle.Value = title;
        if (!HaveSessionOB(UI_SESSION_NAME.GENERAL_RESOURCE_DATA))
            return;
        switch (GetSessionOB(UI_SESSION_NAME.GENERAL_RESOURCE_DATA))
        {
            case GeneralResourceData one:
                AddGeneralResourceToReceiveUI(one, 0, 0);
                break;
            case IEnumerable<GeneralResourceData> many:
                ShowList(many);
                break;
        }
        ClearSessionOB(UI_SESSION_NAME.GENERAL_RESOURCE_DATA);
    }

    void ShowList(IEnumerable<GeneralResourceData> rewards)
    {
        var sorted = SortForDisplay(rewards);
        for (int i = 0; i < sorted.Count; i++)
        {
            var entry = sorted[i];
            if (!IsShownInList(entry))
                continue;
            // The index is the position in the sorted list, skipped entries included: with a
            // currency of quantity 0 at 0 and a gun at 1, the gun's card is placed at sibling
            // index 1.
            AddGeneralResourceToReceiveUI(entry, 0, i);
            // Only a gun found in the loaded gun table is equipped. Each call targets the same
            // slot, so with two guns in a list the later one is equipped last.
            if (
                entry.GameType == GAME_TYPE.GUN_NAME
                && GunConfig.Instance is { } guns
                && guns.Index_GunName.TryGetValue(entry.ResourceName, out var row)
            )
                GunManager.SetGunEquipped(row, LoadoutMissionType.Unknown, 1);
        }
    }

    /// <summary>The display order of a list, each group keeping the order it was given in.</summary>
    public static List<GeneralResourceData> SortForDisplay(IEnumerable<GeneralResourceData> rewards)
    {
        // The input is walked once per leading kind and once more for the rest, so a sequence that
        // is not a list is first copied into one instead of being enumerated again each time.
        var input = rewards as IReadOnlyList<GeneralResourceData> ?? [.. rewards];
        var sorted = new List<GeneralResourceData>(input.Count);
        foreach (var kind in leadingKinds)
        foreach (var reward in input)
            if (reward.GameType == kind)
                sorted.Add(reward);
        // IndexOf gives -1 for a kind outside the leading ones, so each reward is added exactly
        // once. Given drone part, pass, gun, currency, the result is currency, gun, drone part,
        // pass.
        foreach (var reward in input)
            if (Array.IndexOf(leadingKinds, reward.GameType) < 0)
                sorted.Add(reward);
        return sorted;
    }

    /// <summary>Whether a list entry gets a card: no unknown kind, and no currency of less than one.</summary>
    public static bool IsShownInList(GeneralResourceData reward) =>
        reward.GameType != GAME_TYPE.UNKNOWN && !(reward.GameType == GAME_TYPE.RESOURCE_TYPE && reward.Quantity < 1);

    public void OnOK()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        Manager?.PopView(this, layerType);
    }

    public void AddGeneralResourceToReceiveUI(GeneralResourceData reward, int itemID, int siblingIndex)
    {
        switch (reward.GameType)
        {
            case GAME_TYPE.GAME_PASS:
                ShowBanner(reward.ResourceName, siblingIndex);
                return;
            case GAME_TYPE.GUN_ITEM_FRAGMENT:
                // A fragment name that leads to no gun is logged and gets no card.
                if (!GunManager.GetGunConfigByFragment(reward.ResourceName, out _))
                {
                    Log.Error("Tang qua Gun Item Fragment bi sai roi, " + reward.ResourceName);
                    return;
                }
                AddCard(reward, itemID, siblingIndex);
                return;
            case GAME_TYPE.GUN_NAME:
                AddCard(reward, itemID, siblingIndex);
                return;
            default:
                // A failure is logged here and goes no further, so one bad reward does not stop
                // ShowList from adding the ones after it.
                try
                {
                    AddCard(reward, itemID, siblingIndex);
                }
                catch (Exception)
                {
                    Log.Error(
                        string.Format(
                            "Khong the tang {0}, reward.Code = {1}; quantity = {2}",
                            reward.GameType,
                            reward.ResourceName,
                            reward.Quantity
                        )
                    );
                }
                return;
        }
    }

    void ShowBanner(string passName, int siblingIndex)
    {
        // A missing quest record counts as not bought, because null == true is false, and the
        // plain banner is chosen. A name outside these three shows nothing.
        var banner = passName switch
        {
            "QuestPass" => UserData.QUEST.Value?.DAILY.QuestPassPlusBought == true ? GOQuestPassPlus : GOQuestPass,
            "HeroPass" => GOHeroPass,
            "DronePass" => GODronePass,
            _ => null,
        };
        if (banner is null)
            return;
        banner.SetActive(true);
        banner.Transform.SetSiblingIndex(siblingIndex);
    }

    void AddCard(GeneralResourceData reward, int itemID, int siblingIndex)
    {
        var card = ShopCrateItemController?.Pub_AddGeneralCrateItem(CardRecord(reward, itemID));
        card?.Transform.SetSiblingIndex(siblingIndex);
    }

    /// <summary>The card record of a reward.</summary>
    public static ShopCrateItemGeneralData CardRecord(GeneralResourceData reward, int itemID) =>
        new()
        {
            Index = itemID,
            Level = 0,
            GameType = reward.GameType,
            ResourceName = reward.ResourceName,
            Quantity = reward.Quantity,
            RarityColor = MainGame.GetRarityGeneralResource(reward.GameType, reward.ResourceName),
            Weight = 0,
            ShowOff = 0,
            Percent = -1,
            ResourceProperties = reward.ResourceProperties,
        };

    /// <summary>
    /// Falls back to the key itself when there is no manager or no text.
    /// </summary>
    static string Localize(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;
}
