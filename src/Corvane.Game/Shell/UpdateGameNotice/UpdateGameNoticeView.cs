/*
 * Sets up the update notice from the status the version gate holds, then turns each button into a
 * store visit, a trailer link or a close. StartView picks the texts, buttons and backdrop once,
 * and UpdateView closes the notice if a tutorial condition starts running. The close and no
 * buttons go through RunClose and then CountRefusal, which stores the refusal in the user's
 * settings. The OK and yes buttons open the store page and leave the notice up.
 */
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Shell.UpdateGameNotice;

/// <summary>
/// The notice that a new version of the game is recommended or required, with buttons to the store page, to
/// decline and to watch a trailer. The version gate pushes it on the Topmost layer.
/// </summary>
public sealed class UpdateGameNoticeView : BaseView
{
    public const string Path = "UI/UpdateGameNotice/UpdateGameNotice";

    /// <summary>Declines after which a recommended update is no longer offered.</summary>
    const int MaxRefusals = 2;

    public Text? TxtTitle;
    public Text? TxtInfo;
    public SceneObject? GoYes;
    public SceneObject? GoNo;
    public SceneObject? GoOK;
    public SceneObject? GoClose;
    public SceneObject? ObjBlur;
    public SceneObject? ObjBackLock;
    public Image? ImgBtnWatchTrailer;
    public string linkWatchTrailer = "";

    /// <summary>
    /// Set at the first tutorial close, so that later UpdateView calls do not request the close
    /// again.
    /// </summary>
    [NotCopied]
    bool isAutoCloseByTutorial;

    public UpdateGameNoticeView() => Controller = new UpdateGameNoticeController();

    public override void StartView()
    {
        base.StartView();
        ApplyStatus(UpdateGameController.SttUpdateGame);
        if (ObjBlur is not null && ObjBackLock is not null)
        {
            // With no manager the count is taken as 0. An empty Navigation layer gets the plain
            // back lock, and one or more views there get the blur; the two are switched only when
            // both are assigned, so exactly one is active.
            bool overNothing = (Manager?.GetViewCount(ViewLayerType.Navigation) ?? 0) == 0;
            ObjBackLock.SetActive(overNothing);
            ObjBlur.SetActive(!overNothing);
        }
    }

    /// <summary>
    /// A status without a case changes nothing, so texts and buttons keep the state they already
    /// have.
    /// </summary>
    void ApplyStatus(StatusUpdateGame status)
    {
        switch (status)
        {
            case StatusUpdateGame.Unknow or StatusUpdateGame.Recommend:
                SetTexts("Update_Game_Recommanded_Tittle", "Update_Game_Recommanded_Info");
                ShowButtons(ok: false);
                SetActive(ImgBtnWatchTrailer?.SceneObject, false);
                break;
            // Same texts and buttons as a recommended update, but the trailer button is left as it
            // was instead of being hidden.
            case StatusUpdateGame.UpdateHigherEvent:
                SetTexts("Update_Game_Recommanded_Tittle", "Update_Game_Recommanded_Info");
                ShowButtons(ok: false);
                break;
            case StatusUpdateGame.Force:
                SetTexts("Update_Game_Force_Tittle", "Update_Game_Force_Info");
                ShowButtons(ok: true);
                SetActive(ImgBtnWatchTrailer?.SceneObject, false);
                break;
        }
    }

    /// <summary>
    /// Both arguments are localisation keys. A key itself is shown when there is no localisation
    /// manager or the lookup gives null.
    /// </summary>
    void SetTexts(string title, string info)
    {
        var texts = LocalizationManager.Instance;
        if (TxtTitle is not null)
            TxtTitle.Value = texts?.GetLocalizedValue(title) ?? title;
        if (TxtInfo is not null)
            TxtInfo.Value = texts?.GetLocalizedValue(info) ?? info;
    }

    /// <summary>
    /// OK excludes the other three: a forced update shows OK alone, any other handled status shows
    /// yes, no and close.
    /// </summary>
    void ShowButtons(bool ok)
    {
        SetActive(GoOK, ok);
        SetActive(GoYes, !ok);
        SetActive(GoNo, !ok);
        SetActive(GoClose, !ok);
    }

    static void SetActive(SceneObject? o, bool active) => o?.SetActive(active);

    public override void UpdateView()
    {
        base.UpdateView();
        // This close bypasses CountRefusal, since the player did not decline.
        if (!isAutoCloseByTutorial && QlTutorialManager.Instance is { IsTutorialConditionRunning: true })
        {
            isAutoCloseByTutorial = true;
            RunClose("OnCloseAction");
        }
    }

    public void OnBtnOk()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        OpenStorePage();
    }

    public void OnBtnYes() => OnBtnOk();

    public void OnBtnClose()
    {
        RunClose("OnCloseAction");
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_back, false, 1, -1);
        CountRefusal();
    }

    public void OnBtnNo()
    {
        RunClose("OnNoAction");
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        CountRefusal();
    }

    /// <summary>The back key: a forced update cannot be dismissed, so it leads to the store page instead.</summary>
    public void OnBtnBackKey()
    {
        if (UpdateGameController.SttUpdateGame == StatusUpdateGame.Force)
            OnBtnOk();
        else
            OnBtnClose();
    }

    public void OnClickWatchTrailer()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        if (string.IsNullOrEmpty(linkWatchTrailer))
            Log.Info("UpdateGameNotice: no trailer link");
        else
            OpenLink(linkWatchTrailer);
    }

    // The authored close procedure; without one the notice still leaves its layer.
    void RunClose(string action)
    {
        // Action returning false means the named procedure did not take over the close, so the
        // view is removed from its layer directly.
        if (!Action(action))
            Manager?.RemoveView(this, GetLayerType());
    }

    static void CountRefusal()
    {
        if (UserData.SETTING.Value is { } settings)
        {
            // The count rises before the test, which is strict: with a limit of 2, refusals 1 and
            // 2 leave IsShowUpdate alone and the third clears it.
            settings.ShowRecommendUpdateCount++;
            if (settings.ShowRecommendUpdateCount > MaxRefusals)
                settings.IsShowUpdate = false;
        }
        // Runs after the settings change so that the new count is part of what is saved; it also
        // runs when there are no settings.
        MainGame.SaveAllWrap(false);
    }

    static void OpenStorePage()
    {
        string url = UpdateGameController.StorePageUrl;
        if (url.Length == 0)
            Log.Info("UpdateGameNotice: no store page is set for this build");
        else
            OpenLink(url);
    }

    // Through the host's device services, which open only http, https and mailto links, never through a shell.
    static void OpenLink(string url) => World.Current.GetService<HostContext>()?.Device.OpenUrl(url);
}
