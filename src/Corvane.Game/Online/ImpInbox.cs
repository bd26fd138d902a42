using Corvane.Engine;
using Corvane.Game.Online.Commands;
using Newtonsoft.Json;

namespace Corvane.Game.Online;

/// <summary>Turns each mailbox request into one mailbox command and its reply into plain values and records.</summary>
public static class ImpInbox
{
    /// <summary>
    /// Only the server's yes (<c>retCode</c> 1) counts: a refusal carries zero counts, which must not replace the
    /// known ones, and is reported as a failure.
    /// </summary>
    public static void GetInboxCount(Inbox inbox, Action<bool>? callback) =>
        new CountMailboxCommand().SendCommand(
            (code, reply) =>
            {
                bool counted = code == SaveLoadResultCode.SUCCESS && reply is { RetCode: 1 };
                if (counted)
                {
                    inbox.TotalInboxCount = reply!.TotalInboxCount;
                    inbox.UnreadInboxCount = reply.UnreadInboxCount;
                }
                callback?.Invoke(counted);
            }
        );

    public static void GetInbox(Action<List<DbInboxData>>? callback, int start, int limit) =>
        new GetMailboxCommand(start, limit).SendCommand(
            (code, reply) =>
            {
                var mails = new List<DbInboxData>();
                if (code == SaveLoadResultCode.SUCCESS && reply is not null)
                    ReadMails(reply.Inbox, mails);
                callback?.Invoke(mails);
            }
        );

    // A null in the server's text leaves the field at its default, so no mail reaches the game without an id, a
    // title or its lists.
    static readonly JsonSerializerSettings MailJson = new() { NullValueHandling = NullValueHandling.Ignore };

    /// <summary>Appends the mails of a reply's inbox text; a text that does not read is logged and adds nothing.</summary>
    public static void ReadMails(string inboxJson, List<DbInboxData> into)
    {
        try
        {
            var box = JsonConvert.DeserializeObject<DbInbox>(FixJson(inboxJson), MailJson);
            if (box?.inbox is null)
                throw new JsonSerializationException("the mailbox text holds no \"inbox\"");
            foreach (var mail in box.inbox)
                if (mail is not null)
                    into.Add(mail);
        }
        catch (JsonException e)
        {
            Log.Error("[ImpInbox] " + e.Message);
        }
    }

    public static void FetchNewMail(Action<bool>? callback) =>
        new MailboxFetchNewMail().SendCommand((code, _) => callback?.Invoke(code == SaveLoadResultCode.SUCCESS));

    public static void Readed(string mailIds) => new ReadMailCommand(mailIds).SendCommand(static (_, _) => { });

    public static void Deleted(string mailIds) => new DeleteMailCommand(mailIds).SendCommand(static (_, _) => { });

    public static void Collected(string mailIds) =>
        new CollectMailRewardCommand(mailIds).SendCommand(static (_, _) => { });

    public static void VisitLink(string mailIds) => new VisitMailLinkCommand(mailIds).SendCommand(static (_, _) => { });

    public static string FixJson(string text) => text;
}
