/*
 * Takes the player from choosing stars to either the review flow or a feedback mail, and then
 * closes once. The star buttons set valueRating through RatingGame, and SaveRating branches on it.
 * Feedback goes on through OnTapSend, which starts a routine that opens the mail link, stores the
 * rating and closes. Meanwhile a reminder routine started by StartView replays a hint until it
 * finds a rating chosen. OnTapClose is the common end of these paths: it pops the view, shows the
 * thanks where due and reports the outcome.
 */
using System.Collections;
using System.Globalization;
using System.Net;
using System.Text;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Bundles;
using Corvane.Game.Analytics;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Screens.Dialogs.Rating;

/// <summary>
/// Asks for one to five stars. Five lead to the platform's review flow; fewer lead to a feedback panel whose send
/// button opens the player's mail application with a prepared mail.
/// </summary>
public class DialogRatingView : BaseView
{
    public const string Path = "UI/DialogRating/DialogRating";
    public const string FeedbackSubject = "Feedback Fennick";

    /// <summary>
    /// Localisation keys, indexed by star count minus one.
    /// </summary>
    static readonly string[] starWords = ["Bad", "Poor", "Average", "Okay", "Good"];

    [NotCopied]
    public DialogRatingController DialogRatingController;

    public Button? btnRate;
    public Text? txtRate;
    public List<SceneObject> starObjects = [];
    public SceneObject? ratingPanel;
    public SceneObject? feedBackPanel;
    public Button? sendButton;
    public InputField? feedBackInput;
    public ClipPlayer? animTut;
    public AnimationClip? firstTutClip;
    public AnimationClip? remindTutClip;
    public AnimationClip? ratedClip;
    public float delayRemind = 5; // s

    /// <summary>Where feedback mail goes; a setting of the build, given by the dialog's asset.</summary>
    public string SupportMail = "";

    /// <summary>
    /// Set by the first close and not reset, so the dialog is popped and reported once even if a
    /// tap and the send routine both close it.
    /// </summary>
    [NotCopied]
    bool closingDialog;

    /// <summary>
    /// From 1 to 5 once chosen; 0 means no choice, which SaveRating ignores and the reminder takes
    /// as a reason to go on.
    /// </summary>
    [NotCopied]
    public int valueRating;

    public DialogRatingView()
    {
        DialogRatingController = new DialogRatingController();
        Controller = DialogRatingController;
    }

    public override void StartView()
    {
        // Hidden until the first star is tapped; RatingGame brings it back.
        btnRate?.SceneObject.SetActive(false);
        // Requested at opening, ahead of ShowInAppReview, which SaveRating calls only for five
        // stars.
        InAppReviewManager.Instance?.RequestReview();
        base.StartView();
        sendButton?.OnClick.AddListener(OnTapSend);
        // Counted before the save below, so that the save includes this showing.
        if (UserData.SINGLE.Value is { } single)
            single.ShowRatingCount++;
        MainGame.SaveAllWrap(false);
        if (txtRate is not null)
            txtRate.Value = Localize("Rating_Guide");
        QlTutorialManager.HideSuggest();
        Play(firstTutClip);
        // The first reminder waits for the opening clip to end: a clip of 2 s and a delay of 5 s
        // give 7 s.
        StartRoutine(Remind((firstTutClip?.Length ?? 0) + delayRemind));
    }

    IEnumerator Remind(float delay)
    {
        while (true)
        {
            yield return Wait.Seconds(delay);
            // The rating is looked at only after each wait, so a choice cleared back to 0 before
            // then does not stop the reminders.
            if (valueRating >= 1)
                yield break;
            Play(remindTutClip);
            // Later rounds are spaced by the reminder clip's own length plus the same pause, so
            // the clip can finish before it is played again.
            delay = (remindTutClip?.Length ?? 0) + delayRemind;
        }
    }

    void Play(AnimationClip? clip)
    {
        if (animTut is null || clip is null)
            return;
        // The player finds clips by name, so a clip it does not hold yet has to be added before it
        // can be played.
        if (animTut[clip.Name] is null)
            animTut.AddClip(clip, clip.Name);
        animTut.Play(clip.Name);
    }

    /// <summary>The star buttons pass their star count; 0 clears the choice.</summary>
    public void RatingGame(int value)
    {
        Play(ratedClip);
        if (btnRate is not null)
        {
            btnRate.SceneObject.SetActive(true);
            btnRate.Interactable = true;
        }
        valueRating = value;
        if (txtRate is not null)
        {
            // One star gives index 0, "Bad", and five stars give index 4, "Good".
            if (value is >= 1 and <= 5)
                txtRate.Value = Localize(starWords[value - 1]);
            else if (value == 0)
            {
                // Clearing the choice leaves the rate button visible but turns it off, undoing the
                // activation above.
                txtRate.Value = Localize("Rating_Guide");
                if (btnRate is not null)
                    btnRate.Interactable = false;
            }
        }
        // Lights the first stars up to the value: 3 switches on indices 0 to 2 and switches the
        // rest off.
        for (int i = 0; i < starObjects.Count; i++)
            starObjects[i]?.SetActive(i < value);
    }

    public void SaveRating()
    {
        if (valueRating == 0)
            return;
        // One to four stars only open the feedback panel; the rating is not stored until the
        // player sends.
        if (valueRating != 5)
        {
            OpenSendFeedBackPanel();
            return;
        }
        InAppReviewManager.Instance?.ShowInAppReview();
        if (UserData.SINGLE.Value is { } single)
            single.StarGameRating = 5;
        OnTapClose(true);
    }

    public void OnTapClose(bool isRate)
    {
        if (closingDialog)
            return;
        closingDialog = true;
        Manager?.PopView(this, layerType);
        if (isRate)
            MainGame.ShowDialogMessage(
                Localize("UI_Notice").ToUpperInvariant(),
                Localize("UI_Rating_Thank"),
                false,
                "",
                null
            );
        // The outcome word comes from the argument, not from the stars: closing with false after
        // choosing 3 reports "later" together with the value 3.
        TrackingManager.TrackingPopupRating(isRate ? "rate" : "later", valueRating, feedBackInput?.Text ?? "");
    }

    public void OnTapSend()
    {
        // Also guarantees that the button exists for Send, which uses it without a check.
        if (sendButton is null || !sendButton.Interactable)
            return;
        StartRoutine(Send());
    }

    IEnumerator Send()
    {
        sendButton!.Interactable = false;
        var record = FeedbackRecord();
        SceneObject.World.GetService<IDeviceServices>()?.OpenUrl(FeedbackMailLink(SupportMail, record));
        sendButton.Interactable = true;
        if (UserData.SINGLE.Value is { } single)
            single.StarGameRating = valueRating;
        // Leaves a short pause between asking for the mail application and closing with the
        // thanks.
        yield return Wait.Seconds(0.1f);
        OnTapClose(true);
    }

    /// <summary>
    /// Gathers what the mail reports about player, build and system. Missing player data becomes
    /// empty text, so the mail keeps its lines with nothing after the label.
    /// </summary>
    AddRatingRequestData FeedbackRecord()
    {
        var single = UserData.SINGLE.Value;
        return new AddRatingRequestData
        {
            Star = valueRating,
            Country = single?.CountryAutoDetect ?? "",
            FbId = MainGame.GetUserIDFromCloud() ?? "",
            FeedBack = feedBackInput?.Text ?? "",
            GameVersion = BuildInfo.BuildVersion,
            GId = single?.DataSyncOwnerID ?? "",
            Language = CultureInfo.CurrentUICulture.EnglishName,
            OsVer = Environment.OSVersion.VersionString,
            SentFrom = Environment.OSVersion.Platform.ToString(),
            UserId = single?.UserGameID ?? "",
            UserMailId = single?.UserMailID ?? "",
        };
    }

    /// <summary>The "mailto:" link of the feedback mail: subject and body escaped, each space as "%20".</summary>
    public static string FeedbackMailLink(string address, AddRatingRequestData record)
    {
        // The player's own words come first, and the data lines follow below the second dashed
        // rule.
        var body = new StringBuilder();
        body.Append(record.FeedBack).Append(" ...\n\n\n\n");
        body.Append("----------------------------\n");
        body.Append("We'd love to know how we make Corvane better. \n\n");
        body.Append("----------------------------\n");
        body.Append(string.Format(CultureInfo.InvariantCulture, "Star: {0}\n", record.Star));
        Line(body, "Country: ", record.Country);
        Line(body, "FbId: ", record.FbId);
        Line(body, "GameVersion: ", record.GameVersion);
        Line(body, "GId: ", record.GId);
        Line(body, "Language: ", record.Language);
        Line(body, "OsVer: ", record.OsVer);
        Line(body, "SentFrom: ", record.SentFrom);
        Line(body, "UserId: ", record.UserId);
        Line(body, "UserMailId: ", record.UserMailId);
        // The address is inserted as it stands, so the asset has to give it in a form that is
        // valid in a link.
        return "mailto:" + address + "?subject=" + Escape(FeedbackSubject) + "&body=" + Escape(body.ToString());
    }

    static void Line(StringBuilder body, string label, string value) => body.Append(label).Append(value).Append('\n');

    /// <summary>
    /// UrlEncode writes a space as "+" and a real plus as "%2B", so the replacement touches only
    /// spaces: "a b+c" becomes "a%20b%2Bc".
    /// </summary>
    static string Escape(string text) => WebUtility.UrlEncode(text).Replace("+", "%20");

    /// <summary>
    /// Swaps the two panels within the same dialog; the chosen rating is kept for the mail.
    /// </summary>
    public void OpenSendFeedBackPanel()
    {
        ratingPanel?.SetActive(false);
        feedBackPanel?.SetActive(true);
    }

    public void PlayButtonClickSfx() => SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);

    /// <summary>
    /// Without a manager or a value the key itself is shown, so "Good" still reads as a word.
    /// </summary>
    static string Localize(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;
}
