/*
 * Draws one row of the mailbox list from a mail and keeps that mail so the row can be redrawn when
 * its state changes. Awake records the authored colours of the greyable texts; InitUI then sets
 * the icon, texts and attention mark and switches those texts between grey and their recorded
 * colours. MailBoxMain pools these rows, so one row shows different mails over time, and whatever
 * InitUI switches on for one mail it must switch back for the next.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Game.Online;

namespace Corvane.Game.Screens.MailBox;

/// <summary>One mail in the mailbox list: its status icon, title, content, expiry and attention mark.</summary>
public sealed class MailBoxItemUI : Behaviour
{
    /// <summary>Longer titles are cut to 42 characters and "...".</summary>
    public const int TitleMaxCharacters = 45;

    public SceneObject? goSelect;
    public Text? txtTitle;
    public Text? txtContent;
    public Text? txtExpire;
    public SceneObject? goNotification;
    public Image? imgIcon;
    public Sprite? spriteUnreadContent;
    public Sprite? spriteReadContent;
    public Sprite? spriteNotReceivedRewards;
    public Sprite? spriteReceivedRewards;
    public Vector4 colorTextGrey = new(0.55f, 0.57f, 0.6f, 1f);
    public Text[] arrTxtGrey = [];

    [NotCopied]
    readonly Dictionary<Text, Vector4> dicText_Color = [];

    [NotCopied]
    DbInboxData? inboxData;

    public DbInboxData? InboxData => inboxData;

    /// <summary>
    /// The colours have to be recorded before InitUI first greys a text, otherwise grey would be
    /// stored as the colour to restore.
    /// </summary>
    protected override void Awake()
    {
        dicText_Color.Clear();
        foreach (var text in arrTxtGrey)
            if (text)
                dicText_Color[text] = text.Color;
    }

    public static bool IsInboxDataValid([NotNullWhen(true)] DbInboxData? mail) => mail is not null;

    public void InitUI(DbInboxData? mail)
    {
        // Stored before the null checks, so a null mail clears InboxData too; the icon and texts
        // then keep their previous values, and only the attention mark is still updated.
        inboxData = mail;
        if (mail is not null && imgIcon)
            imgIcon!.Sprite = InboxManager.GetMailStatus(mail) switch
            {
                InboxManager.MAIL_STATUS.CONTENT_NOT_READ => spriteUnreadContent,
                InboxManager.MAIL_STATUS.CONTENT_READ => spriteReadContent,
                InboxManager.MAIL_STATUS.REWARDS_NOT_RECEIVED => spriteNotReceivedRewards,
                InboxManager.MAIL_STATUS.REWARDS_RECEIVED => spriteReceivedRewards,
                _ => null,
            };
        if (mail is not null && txtTitle)
            txtTitle!.Value =
                StaticUtil.GetEllipsisString(InboxManager.GetMailTextWithLoc(mail.Title), TitleMaxCharacters) ?? "";
        if (mail is not null && txtContent)
            txtContent!.Value = InboxManager.GetMailTextWithLoc(mail.Content);
        // The remaining time is worked out only when the row is drawn; nothing here counts it down
        // between calls.
        if (mail is not null && txtExpire)
            txtExpire!.Value = MainGame.GetStringExpireIn(
                TimeController.GetTimestampFromRealTimeIncludeModifyTimeInCheat_UTC(),
                mail.DateEnd / 1000
            );
        bool attention = InboxManager.IsInboxDataHaveNotification(mail);
        if (goNotification && goNotification!.ActiveSelf != attention)
            goNotification.SetActive(attention);
        if (mail is null)
            return;
        // Both branches are needed because a reused row may still be grey from the read mail it
        // showed before.
        if (InboxManager.IsMailRead(mail))
        {
            foreach (var text in arrTxtGrey)
                if (text)
                    text.Color = colorTextGrey;
        }
        else
            foreach (var (text, colour) in dicText_Color)
                if (text)
                    text.Color = colour;
    }

    /// <summary>
    /// Picks up changes made to the stored mail since the last draw, such as the ContentStatus that
    /// MailBoxMain sets on selection.
    /// </summary>
    public void RefreshUI() => InitUI(inboxData);

    public void SetSelect(bool selected)
    {
        if (goSelect && goSelect!.ActiveSelf != selected)
            goSelect.SetActive(selected);
    }
}
