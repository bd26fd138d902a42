/*
 * Runs the mailbox panel as a small state machine: Init requests a fetch and shows the loading
 * object, Update polls until the fetch is done or times out, and the list is then sorted and
 * drawn. RefreshUI takes the mails from InboxManager, fills pooled rows, picks the list-wide
 * button and selects a row, which fills the detail pane. Click handlers change the mails, then
 * redraw. Ids of read, deleted and claimed mails collect in three lists that Report joins and
 * sends; OnViewDispose sends what is still pending, so it has to be called when the screen closes.
 */
using System.Text;
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Screens.Dialogs.Rewards;
using Corvane.Game.Shell;
using Corvane.Game.Storage;

namespace Corvane.Game.Screens.MailBox;

/// <summary>
/// The mailbox screen's panel: waits for the fetch, lists the mails (unread first), shows the selected one, claims
/// one mail's rewards or all of them, deletes, opens a mail's link, and hands the client the ids to report.
/// </summary>
public sealed class MailBoxMain : Behaviour
{
    public enum UI_STATE
    {
        IDLE = 0,
        WAIT_FETCHING_MAILS = 1,
        SHOW_UI = 2,
    }

    public const string GrantSource = "Receive_Inbox_Rewards";

    /// <summary>
    /// Compared with the summed Time.DeltaTime; once it is reached, the panel shows whatever list
    /// the manager holds, even if the fetch is still running.
    /// </summary>
    public float timeOutWaitFetchMails = 5;
    public SceneObject? goContentWithMails;
    public SceneObject? goContentNoMail;

    /// <summary>Shown in place of the empty mailbox when the server did not answer the fetch.</summary>
    public SceneObject? goContentNoServer;
    public SceneObject? goLoading;
    public Transform? tfContentItems;
    public MailBoxItemUI? templateItem;
    public Text? txtTitle;
    public Text? txtSender;
    public Text? txtExpire;
    public Text? txtContent;
    public Transform? tfContentRewards;
    public MailBoxRewardUI? templateReward;
    public RectTransform? tfContentScroll;
    public float heightContentWithRewards = 250;
    public float heightContentWithoutRewards = 380;
    public SceneObject? goGroupRewards;
    public SceneObject? goButtonClaim;
    public SceneObject? goButtonDelete;
    public SceneObject? goButtonOpenLink;
    public SceneObject? goButtonClaimAll;
    public SceneObject? goButtonDeleteAll;

    [NotCopied]
    UI_STATE curUIState = UI_STATE.IDLE;

    [NotCopied]
    float elapsedTimeWaitFetchingMail;

    [NotCopied]
    List<DbInboxData> listInboxData = [];

    /// <summary>
    /// Row pool that only grows: the first rows show the current mails, and surplus ones are
    /// deactivated and kept for a longer list.
    /// </summary>
    [NotCopied]
    readonly List<MailBoxItemUI> listItems = [];

    [NotCopied]
    readonly List<MailBoxRewardUI> listRewards = [];

    [NotCopied]
    MailBoxItemUI? selectedItem;

    /// <summary>
    /// Outlives a redraw, so SelectDefault can find the same mail again after the rows have been
    /// refilled.
    /// </summary>
    [NotCopied]
    DbInboxData? selectedInboxData;

    [NotCopied]
    readonly List<string> listMailIDsRead = [];

    /// <summary>
    /// Filled by both delete handlers and sent only from OnViewDispose, so the deletions of one
    /// visit go out in a single request.
    /// </summary>
    [NotCopied]
    readonly List<string> listMailIDsDeleted = [];

    [NotCopied]
    readonly List<string> listMailIDsClaimedRewards = [];

    [NotCopied]
    readonly StringBuilder sbListMailIDs = new();

    /// <summary>
    /// Reward totals by game type, then resource name, gathered by ClaimMailRewards until
    /// ShowReceiveRewards displays and clears them. The ordered dictionaries keep the dialog
    /// entries in the order in which types and names were first granted.
    /// </summary>
    [NotCopied]
    readonly OrderedDictionary<GAME_TYPE, OrderedDictionary<string, long>> dicGameType_dicResourceName_Quantity = [];

    [NotCopied]
    readonly List<GeneralResourceData> listGeneralResourceDataReceive = [];

    public UI_STATE CurUIState => curUIState;

    public DbInboxData? SelectedInboxData => selectedInboxData;

    public IReadOnlyList<MailBoxItemUI> Items => listItems;

    public void Init() => SwitchState(UI_STATE.WAIT_FETCHING_MAILS);

    /// <summary>
    /// Stores the state and runs its entry work once; IDLE has none.
    /// </summary>
    void SwitchState(UI_STATE state)
    {
        curUIState = state;
        switch (state)
        {
            case UI_STATE.WAIT_FETCHING_MAILS:
                InboxManager.Instance?.RequestFetchMailsInUI(this);
                // Restarted here so that another Init gets the full waiting time again.
                elapsedTimeWaitFetchingMail = 0;
                goContentNoMail?.SetActive(false);
                goContentNoServer?.SetActive(false);
                goContentWithMails?.SetActive(false);
                goLoading?.SetActive(true);
                break;
            case UI_STATE.SHOW_UI:
                goLoading?.SetActive(false);
                // Sorting happens on entering this state and not in RefreshUI, so this panel does
                // not reorder the rows when a click marks a mail as read. It has to precede
                // RefreshUI, which draws the list in the order it receives.
                InboxManager.Instance?.SortListInboxDataByRead();
                RefreshUI();
                break;
        }
    }

    protected override void Update()
    {
        if (curUIState != UI_STATE.WAIT_FETCHING_MAILS)
            return;
        elapsedTimeWaitFetchingMail += Time.DeltaTime;
        // && binds tighter than ||, so the timeout ends the wait even when there is no
        // InboxManager instance.
        if (
            elapsedTimeWaitFetchingMail >= timeOutWaitFetchMails
            || InboxManager.Instance is { } inbox && inbox.IsDoneFetchingMails()
        )
            SwitchState(UI_STATE.SHOW_UI);
    }

    /// <summary>
    /// Redraws everything from the manager's current list and is called after each click that
    /// changes a mail. Without a manager, the list from the previous call is reused.
    /// </summary>
    public void RefreshUI()
    {
        if (InboxManager.Instance is { } inbox)
            listInboxData = inbox.GetListInboxData();
        if (listInboxData.Count == 0)
        {
            // An empty list from a server that did not answer says nothing about the mailbox: the player is told so.
            bool unreachable = InboxManager.Instance is { } client && client.IsServerUnreachable();
            goContentWithMails?.SetActive(false);
            goContentNoMail?.SetActive(!unreachable);
            goContentNoServer?.SetActive(unreachable);
            return;
        }
        goContentNoMail?.SetActive(false);
        goContentNoServer?.SetActive(false);
        goContentWithMails?.SetActive(true);
        FillRows();
        SetListButtons();
        SelectDefault();
    }

    void FillRows()
    {
        // Counts filled rows, not mails visited, so a mail that gets no row leaves no gap. With 3
        // mails and a pool of 5, rows 0 to 2 are filled and rows 3 and 4 are hidden by the last
        // loop.
        int k = 0;
        foreach (var mail in listInboxData)
        {
            var row = Pooled(listItems, templateItem, tfContentItems, k);
            if (row is null)
            {
                Log.Error($"Dev exception: this.listItems.Count ({listItems.Count}) <= indexCurItem {k}");
                continue;
            }
            row.SceneObject.SetActive(true);
            row.InitUI(mail);
            k++;
        }
        for (int i = k; i < listItems.Count; i++)
            listItems[i].SceneObject.SetActive(false);
    }

    /// <summary>Row or cell k of a pool, copying the template until it exists; null without a template.</summary>
    static T? Pooled<T>(List<T> pool, T? template, Transform? parent, int k)
        where T : Behaviour
    {
        // Callers ask for k in rising order, so this normally adds one copy at most: with 2 pooled
        // and k = 2, one is created and pool[2] is returned. Without a template or parent the loop
        // is skipped, and only entries already pooled can be returned.
        while (pool.Count <= k && template && parent is not null)
        {
            var copy = template!.SceneObject.World.Instantiate(template.SceneObject, parent);
            pool.Add(copy.GetComponent<T>()!);
        }
        return k < pool.Count ? pool[k] : null;
    }

    /// <summary>
    /// Shows one of the two list-wide buttons at most: delete-all when every mail counts as read,
    /// otherwise claim-all when some mail still has rewards to claim. If a mail is unread but
    /// nothing can be claimed, both stay hidden. RefreshUI returns early on an empty list, so
    /// allRead is not true merely for lack of mails.
    /// </summary>
    void SetListButtons()
    {
        goButtonClaimAll?.SetActive(false);
        goButtonDeleteAll?.SetActive(false);
        bool allRead = true;
        bool anyToClaim = false;
        foreach (var mail in listInboxData)
        {
            allRead &= InboxManager.IsMailRead(mail);
            anyToClaim |= InboxManager.GetMailStatus(mail) == InboxManager.MAIL_STATUS.REWARDS_NOT_RECEIVED;
        }
        if (allRead)
            goButtonDeleteAll?.SetActive(true);
        else if (anyToClaim)
            goButtonClaimAll?.SetActive(true);
    }

    /// <summary>
    /// Keeps the current selection if its mail is still listed and has an active row; otherwise it
    /// falls back to the first active row, for example after the selected mail was deleted.
    /// </summary>
    void SelectDefault()
    {
        MailBoxItemUI? first = null;
        foreach (var row in listItems)
        {
            // Surplus pooled rows still hold the mail they last showed, so they must not be
            // matched or selected.
            if (!row.SceneObject.ActiveSelf)
                continue;
            first ??= row;
            if (
                selectedInboxData is not null
                && row.InboxData == selectedInboxData
                && listInboxData.Contains(selectedInboxData)
            )
            {
                SelectItem(row);
                return;
            }
        }
        if (first is not null)
            SelectItem(first);
    }

    /// <summary>
    /// Moves the highlight and fills the detail pane. Selecting a mail also counts as reading it,
    /// and that includes the automatic selection made by SelectDefault.
    /// </summary>
    void SelectItem(MailBoxItemUI row)
    {
        foreach (var other in listItems)
            if (other != row && other.SceneObject.ActiveSelf)
                other.SetSelect(false);
        selectedItem = row;
        selectedInboxData = row.InboxData;
        if (selectedInboxData is { } mail && !InboxManager.IsMailContentRead(mail))
        {
            // Matching by Id marks each listed entry that shares the id, not just the object held
            // by the row.
            foreach (var listed in listInboxData)
                if (listed.Id == mail.Id)
                    listed.ContentStatus = 1;
            AddOnce(listMailIDsRead, mail.Id);
        }
        row.SetSelect(true);
        // Runs after ContentStatus has changed, so the icon, the grey texts and the attention mark
        // reflect the new state.
        row.RefreshUI();
        FillDetail(selectedInboxData);
    }

    /// <summary>
    /// A null mail leaves the pane as it was. Otherwise the mail status decides the scroll height,
    /// the reward cells and which buttons show.
    /// </summary>
    void FillDetail(DbInboxData? mail)
    {
        if (!MailBoxItemUI.IsInboxDataValid(mail))
            return;
        if (txtTitle)
            txtTitle!.Value = InboxManager.GetMailTextWithLoc(mail.Title);
        if (txtSender)
            txtSender!.Value = InboxManager.GetMailTextWithLoc(mail.Sender);
        if (txtContent)
            txtContent!.Value = InboxManager.GetMailTextWithLoc(mail.Content);
        if (txtExpire)
            txtExpire!.Value = MainGame.GetStringExpireIn(
                TimeController.GetTimestampFromRealTimeIncludeModifyTimeInCheat_UTC(),
                mail.DateEnd / 1000
            );
        var status = InboxManager.GetMailStatus(mail);
        // Claimed rewards count as well, so their tiles stay visible and carry the claimed mark.
        bool withRewards =
            status is InboxManager.MAIL_STATUS.REWARDS_NOT_RECEIVED or InboxManager.MAIL_STATUS.REWARDS_RECEIVED;
        if (tfContentScroll is not null)
            tfContentScroll.SizeDelta = new System.Numerics.Vector2(
                tfContentScroll.SizeDelta.X,
                withRewards ? heightContentWithRewards : heightContentWithoutRewards
            );
        if (withRewards)
        {
            goGroupRewards?.SetActive(true);
            // Advances only when a cell is filled: for rewards A, null, B, the cells 0 and 1 show
            // A and B, and later cells are hidden.
            int k = 0;
            foreach (var reward in mail.Rewards)
            {
                if (reward is null)
                    continue;
                if (Pooled(listRewards, templateReward, tfContentRewards, k) is not { } cell)
                {
                    Log.Error($"Dev exception: this.listRewards.Count ({listRewards.Count}) <= indexCurItem {k}");
                    continue;
                }
                cell.SceneObject.SetActive(true);
                cell.InitUI(reward, status == InboxManager.MAIL_STATUS.REWARDS_RECEIVED);
                k++;
            }
            for (int i = k; i < listRewards.Count; i++)
                listRewards[i].SceneObject.SetActive(false);
        }
        else
            goGroupRewards?.SetActive(false);
        goButtonOpenLink?.SetActive(InboxManagerHelper.IsHaveLink(mail));
        // Claim and delete exclude each other: a mail with unclaimed rewards offers only claim,
        // and any other mail offers only delete.
        bool toClaim = status == InboxManager.MAIL_STATUS.REWARDS_NOT_RECEIVED;
        goButtonClaim?.SetActive(toClaim);
        goButtonDelete?.SetActive(!toClaim);
    }

    /// <summary>
    /// Grants a mail's rewards once: only a mail in state 3 pays, and never one this device has already claimed,
    /// whatever the server's copy says.
    /// </summary>
    void ClaimMailRewards(string mailId)
    {
        // The mail is looked up again by id, and an id that is not listed, or a mail with nothing
        // left to claim, ends the call without granting.
        var mail = listInboxData.Find(m => m.Id == mailId);
        if (mail is null || InboxManager.GetMailStatus(mail) != InboxManager.MAIL_STATUS.REWARDS_NOT_RECEIVED)
            return;
        var saved = UserData.INBOX_USER_DATA.Value;
        if (saved is not null && saved.IsMailRewardClaimed(mailId))
            return;
        // The claim is recorded before the first reward is added, so an interruption in between
        // leaves the mail claimed rather than payable a second time.
        saved?.ClaimMailReward(mailId);
        foreach (var reward in mail.Rewards)
        {
            // An entry that cannot be parsed is neither granted nor counted in the totals; the
            // remaining rewards still are.
            if (InboxManagerHelper.ParseIntoGeneralResourceData(reward) is not { } data)
                continue;
            MainGame.AddGeneralResourceToUserData(data, GrantSource, true, true, UserStorage.NoPurchase, false);
            if (!dicGameType_dicResourceName_Quantity.TryGetValue(data.GameType, out var byName))
                dicGameType_dicResourceName_Quantity[data.GameType] = byName = [];
            // Equal resources are merged into one entry: 100 and then 50 of the same type and name
            // give 150. A name not seen before starts from 0.
            byName[data.ResourceName] = byName.GetValueOrDefault(data.ResourceName) + data.Quantity;
        }
    }

    void ShowReceiveRewards()
    {
        // The dialog is handed this very list, so it is emptied at the start of the next call and
        // not after showing.
        listGeneralResourceDataReceive.Clear();
        foreach (var (type, byName) in dicGameType_dicResourceName_Quantity)
        foreach (var (name, total) in byName)
            listGeneralResourceDataReceive.Add(
                new GeneralResourceData
                {
                    GameType = type,
                    ResourceName = name,
                    Quantity = total,
                }
            );
        DialogRewardsReceivedView.ShowDialog(listGeneralResourceDataReceive, "");
        // Cleared so that the next claim's dialog does not include these totals again.
        dicGameType_dicResourceName_Quantity.Clear();
    }

    /// <summary>
    /// Joins the ids with commas, so "a" and "b" go out as "a,b", and passes the text to the given
    /// request. An empty list sends nothing, and since the list is cleared at the end, calling
    /// again without new ids sends nothing either.
    /// </summary>
    void Report(List<string> ids, Action<InboxManager, string> send)
    {
        sbListMailIDs.Clear();
        foreach (string id in ids)
        {
            if (sbListMailIDs.Length > 0)
                sbListMailIDs.Append(',');
            sbListMailIDs.Append(id);
        }
        if (sbListMailIDs.Length > 0 && InboxManager.Instance is { } inbox)
            send(inbox, sbListMailIDs.ToString());
        ids.Clear();
    }

    void ReportRead() => Report(listMailIDsRead, static (i, ids) => i.RequestReaded(ids));

    void ReportDeleted() => Report(listMailIDsDeleted, static (i, ids) => i.RequestDelete(ids));

    void ReportClaimed() => Report(listMailIDsClaimedRewards, static (i, ids) => i.RequestCollected(ids));

    /// <summary>
    /// Keeps an id from appearing twice in one report, however often its mail is handled before the
    /// report goes out.
    /// </summary>
    static void AddOnce(List<string> ids, string id)
    {
        if (!ids.Contains(id))
            ids.Add(id);
    }

    static void Click() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);

    public void OnMailBoxItemClick(MailBoxItemUI row)
    {
        Click();
        // Has to come before RefreshUI, whose SelectDefault would otherwise return to the
        // previously selected mail. The refresh then updates the list-wide buttons, which depend
        // on what has been read.
        SelectItem(row);
        RefreshUI();
        // Also sends the id queued by an earlier automatic selection, which waits for the next row
        // click or for the screen to close.
        ReportRead();
    }

    public void OnBtnClaimMailClick()
    {
        Click();
        if (MainGame.IsOffline)
        {
            MainGame.ShowDialogInfoWithDelay(DIALOG_INFO_CODE.IsOffine, "");
            return;
        }
        if (selectedItem is null || selectedInboxData is not { } mail)
            return;
        // ClaimMailRewards pays only while the status says the rewards are not received, so it
        // must run before RewardStatus is changed below.
        ClaimMailRewards(mail.Id);
        mail.RewardStatus = 1;
        AddOnce(listMailIDsClaimedRewards, mail.Id);
        ShowReceiveRewards();
        ReportClaimed();
        RefreshUI();
    }

    public void OnBtnClaimAllMailsClick()
    {
        Click();
        if (MainGame.IsOffline)
        {
            MainGame.ShowDialogInfoWithDelay(DIALOG_INFO_CODE.IsOffine, "");
            return;
        }
        // Each mail is granted before its RewardStatus changes, as for a single claim. The totals
        // build up over the whole loop, so the one dialog afterwards shows a single entry of 150
        // for two mails that give 100 and 50 of the same resource.
        foreach (var mail in listInboxData)
        {
            ClaimMailRewards(mail.Id);
            mail.RewardStatus = 1;
            AddOnce(listMailIDsClaimedRewards, mail.Id);
        }
        ShowReceiveRewards();
        ReportClaimed();
        RefreshUI();
    }

    public void OnBtnDeleteMailClick()
    {
        Click();
        if (selectedItem is not null && selectedInboxData is { } mail)
        {
            // The id is only queued here, while the manager is told at once, so the redraw below
            // works from its updated list.
            AddOnce(listMailIDsDeleted, mail.Id);
            InboxManager.Instance?.DeleteInboxData(mail);
        }
        RefreshUI();
    }

    public void OnBtnDeleteAllMailsClick()
    {
        Click();
        // The ids are gathered before the manager drops the mails, because the later report needs
        // them; mails without an id are left out.
        foreach (var mail in listInboxData)
            if (!string.IsNullOrEmpty(mail.Id))
                AddOnce(listMailIDsDeleted, mail.Id);
        InboxManager.Instance?.DeleteAllInboxData();
        RefreshUI();
    }

    /// <summary>Opens the selected mail's link; only http and https addresses reach the system opener.</summary>
    public void OnBtnOpenLink()
    {
        Click();
        string? link = selectedInboxData?.EmbededLink;
        if (string.IsNullOrEmpty(link))
            return;
        if (!InboxManagerHelper.IsOpenableLink(link))
        {
            Log.Warning("Mailbox: not opening a link that is not http or https: " + link);
            return;
        }
        // Without a HostContext service the click ends here and nothing opens.
        SceneObject.World.GetService<HostContext>()?.Device.OpenUrl(link);
    }

    /// <summary>
    /// Deletions are sent here only, while read and claimed ids usually went out with their clicks
    /// and leave just a remainder. Lists that are already empty cause no request.
    /// </summary>
    public void OnViewDispose()
    {
        ReportRead();
        ReportDeleted();
        ReportClaimed();
    }
}
