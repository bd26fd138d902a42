using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Screens.MailBox;
using Corvane.Game.Tables.Common;

namespace Corvane.Game.Online;

/// <summary>
/// The mailbox client: asks the server for new mails and the mail list, keeps the mails of the present whose filters
/// this player passes, offers them with a status each to the mailbox screen and the badge, and reports reads,
/// deletions and claims.
/// </summary>
public sealed class InboxManager : Behaviour, ILoginEventSubscriber
{
    public enum STATE_FETCH_MAILS
    {
        IDLE = 0,
        FETCHING = 1,
        DONE_FETCH = 2,
    }

    public enum MAIL_STATUS
    {
        UNKNOWN = 0,
        CONTENT_NOT_READ = 1,
        CONTENT_READ = 2,
        REWARDS_NOT_RECEIVED = 3,
        REWARDS_RECEIVED = 4,
    }

    public const float DURATION_FETCH_MAIL_IN_UI = 30.0f;
    public const float DURATION_FETCH_MAIL_SILENT = 300.0f;
    public const float DURATION_FETCH_MAIL_AFTER_OTHER_REQUESTS = 5.0f;
    public const int MailPageLimit = 20;

    public static InboxManager? Instance { get; private set; }

    readonly LoginEventSubscriber loginEventSubscriber = new();
    Inbox? inboxServer;
    STATE_FETCH_MAILS curStateFetchMails = STATE_FETCH_MAILS.IDLE;
    readonly List<DbInboxData> listInboxDataFromServer = [];
    readonly List<DbInboxData> listUnreadInboxData = [];
    readonly List<DbInboxData> listReadInboxData = [];
    float lastTimeFetchMail;
    float lastTimeDoOtherRequests;
    bool lastFetchFailed;

    /// <summary>The display list that the screen and the badge read.</summary>
    public List<DbInboxData> ListInboxData = [];

    public STATE_FETCH_MAILS State => curStateFetchMails;

    protected override void Awake()
    {
        if (Instance is { } first && first && !first.IsDestroyed && first.SceneObject.World == SceneObject.World)
            return;
        Instance = this;
        inboxServer = new Inbox();
        loginEventSubscriber.Initialize(this);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void OnLoginComplete() => RequestFetchMails(0);

    public void RequestFetchMailsInUI(MailBoxMain? screen)
    {
        if (screen is null)
        {
            Log.Error("Request fetching mails must be inside mailbox UI!!!");
            return;
        }
        RequestFetchMails(DURATION_FETCH_MAIL_IN_UI);
    }

    public void RequestFetchMailsSilent() => RequestFetchMails(DURATION_FETCH_MAIL_SILENT);

    /// <summary>A fetch unless the last began within <paramref name="spacing"/> s or a report went within 5 s.</summary>
    public void RequestFetchMails(float spacing)
    {
        if (!UnlockOnMissionProgress.CheckUnlock(UnlockFeature.MailBox))
            return;
        float now = (float)Time.RealtimeSinceStartup;
        if (lastTimeFetchMail > 0 && now - lastTimeFetchMail < spacing)
            return;
        if (lastTimeDoOtherRequests > 0 && now - lastTimeDoOtherRequests < DURATION_FETCH_MAIL_AFTER_OTHER_REQUESTS)
            return;
        lastTimeFetchMail = now;
        SwitchState(STATE_FETCH_MAILS.FETCHING);
    }

    void SwitchState(STATE_FETCH_MAILS state)
    {
        curStateFetchMails = state;
        switch (state)
        {
            case STATE_FETCH_MAILS.FETCHING:
                Fetch();
                break;
            case STATE_FETCH_MAILS.DONE_FETCH:
                ListInboxData.Clear();
                ListInboxData.AddRange(listInboxDataFromServer);
                break;
        }
    }

    void Fetch()
    {
        Log.Info("Mail (Inbox) request: RequestUpdateInboxMailGroup");
        inboxServer?.RequestUpdateInboxMailGroup(ok =>
        {
            if (IsDestroyed)
                return;
            lastFetchFailed = !ok;
            if (!ok)
            {
                SwitchState(STATE_FETCH_MAILS.DONE_FETCH);
                return;
            }
            Log.Info("Mail (Inbox) request: RequestGetInbox");
            inboxServer.RequestGetInbox(
                mails =>
                {
                    if (IsDestroyed)
                        return;
                    Filter(mails);
                    SwitchState(STATE_FETCH_MAILS.DONE_FETCH);
                },
                0,
                MailPageLimit
            );
        });
    }

    internal void Filter(List<DbInboxData>? mails)
    {
        listInboxDataFromServer.Clear();
        if (mails is null)
            return;
        long nowMs = (long)TimeController.GetTimestampFromRealTimeIncludeModifyTimeInCheat_UTC() * 1000;
        var saved = UserData.INBOX_USER_DATA.Value;
        foreach (var mail in mails)
        {
            if (mail is null || mail.DateBegin > nowMs || mail.DateEnd < nowMs)
                continue;
            if (!UserFiltersPass(mail))
                continue;
            // A claim this device made stands even when its report never reached the server.
            if (saved is not null && saved.IsMailRewardClaimed(mail.Id))
                mail.RewardStatus = 1;
            listInboxDataFromServer.Add(mail);
        }
    }

    static bool UserFiltersPass(DbInboxData mail)
    {
        if (mail.UserFilters is null)
            return true;
        foreach (var filter in mail.UserFilters)
            if (!InboxManagerUserFilter.IsUserFilterPassed(filter, mail))
                return false;
        return true;
    }

    public bool IsDoneFetchingMails() => curStateFetchMails == STATE_FETCH_MAILS.DONE_FETCH;

    /// <summary>
    /// True while the last fetch has had no answer yet, or when it had a failure for one: the list is then not the
    /// server's word that there is no mail.
    /// </summary>
    public bool IsServerUnreachable() => curStateFetchMails == STATE_FETCH_MAILS.FETCHING || lastFetchFailed;

    /// <summary>The display list: the mails not yet read, then the read ones, each in the server's order.</summary>
    public void SortListInboxDataByRead()
    {
        listUnreadInboxData.Clear();
        listReadInboxData.Clear();
        foreach (var mail in listInboxDataFromServer)
            (IsMailRead(mail) ? listReadInboxData : listUnreadInboxData).Add(mail);
        ListInboxData.Clear();
        ListInboxData.AddRange(listUnreadInboxData);
        ListInboxData.AddRange(listReadInboxData);
    }

    public List<DbInboxData> GetListInboxData() => ListInboxData;

    public void DeleteInboxData(DbInboxData mail)
    {
        listInboxDataFromServer.Remove(mail);
        ListInboxData.Remove(mail);
    }

    public void DeleteAllInboxData()
    {
        listInboxDataFromServer.Clear();
        ListInboxData.Clear();
    }

    public void RequestReaded(string mailIds) =>
        Report("RequestReaded: ", mailIds, static (i, ids) => i.RequestReaded(ids));

    public void RequestDelete(string mailIds) =>
        Report("RequestDelete: ", mailIds, static (i, ids) => i.RequestDelete(ids));

    public void RequestCollected(string mailIds) =>
        Report("RequestCollected: ", mailIds, static (i, ids) => i.RequestCollected(ids));

    void Report(string what, string mailIds, Func<Inbox, string, bool> send)
    {
        if (inboxServer is not null)
            send(inboxServer, mailIds);
        Log.Info("Mail (Inbox) request: " + what + mailIds);
        lastTimeDoOtherRequests = (float)Time.RealtimeSinceStartup;
    }

    /// <summary>The localised text when the text is a key of the text table, else the text as it came.</summary>
    public static string GetMailTextWithLoc(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return text ?? "";
        var strings = LocalizationManager.Instance;
        return strings is not null && strings.HasLocalizedValue(text) ? strings.GetLocalizedValue(text) : text;
    }

    static bool HasRewards(DbInboxData mail) => mail.Rewards is { Length: > 0 };

    public static bool IsMailContentRead(DbInboxData? mail) => mail is { ContentStatus: 1 };

    public static bool IsMailRead(DbInboxData? mail) =>
        mail is not null && (HasRewards(mail) ? mail.RewardStatus == 1 : mail.ContentStatus == 1);

    /// <summary>True when the mail's rewards are not yet claimed or, for a mail without rewards, it is unread.</summary>
    public static bool IsInboxDataHaveNotification(DbInboxData? mail) => mail is not null && !IsMailRead(mail);

    public static MAIL_STATUS GetMailStatus(DbInboxData? mail)
    {
        if (mail is null)
            return MAIL_STATUS.UNKNOWN;
        if (HasRewards(mail))
            return mail.RewardStatus == 1 ? MAIL_STATUS.REWARDS_RECEIVED : MAIL_STATUS.REWARDS_NOT_RECEIVED;
        return mail.ContentStatus == 1 ? MAIL_STATUS.CONTENT_READ : MAIL_STATUS.CONTENT_NOT_READ;
    }
}
