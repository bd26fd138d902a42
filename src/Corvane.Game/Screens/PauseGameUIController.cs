using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Shell;

namespace Corvane.Game.Screens;

/// <summary>
/// The settings panel that serves twice: in a battle it is the pause panel (resume, forfeit and the sound, music,
/// sensitivity and blood settings); in the main base it is the body of the settings screen. It shows the parts of its
/// scene, judged by the active scene's name.
/// </summary>
public class PauseGameUIController : Behaviour
{
    public const string BattleTitleKey = "UI_Settings_1";

    public Behaviour? SoundChangeStateArrayButton;
    public Behaviour? MusicChangeStateArrayButton;
    public Behaviour? SensitivityChangeStateArrayButton;
    public Behaviour? RedBloodChangeStateArrayButton;

    [MayBeEmpty("set in a battle when present; the kit's dialog title reads its own text key")]
    public Text? TextTitle;

    [MayBeEmpty("hidden in a battle when present; the settings screen closes by its own button")]
    public SceneObject? BtnOK;

    [MayBeEmpty("only the battle's pause panel has a game to resume")]
    public SceneObject? BtnResume;

    [MayBeEmpty("a versus mode's button, never shown in a battle; the game has no versus mode")]
    public SceneObject? BtnResumeVS;

    [MayBeEmpty("a versus mode's button, never shown in a battle; the game has no versus mode")]
    public SceneObject? BtnMirtQuitVS;

    [MayBeEmpty("hidden in a battle when present: the battle's pause panel offers no language choice")]
    public SceneObject? PanelLanguage;

    [MayBeEmpty("the list the language row opens; the battle's pause panel has no language row")]
    public SceneObject? PanelSelectLanguage;

    [MayBeEmpty("the battle's pause panel has no notification row; outside the main base the panel hides it anyway")]
    public SceneObject? PanelNotification;

    [MayBeEmpty("hidden in a battle when present: the battle's pause panel has no service links")]
    public SceneObject? PanelService;

    [MayBeEmpty("the language row's label; the battle's pause panel has no language row")]
    public Text? TxtLang;

    public SceneObject? GoBtnCheat;

    [MayBeEmpty("the settings screen around the panel, when it has one: a battle's pause panel has none")]
    public SettingMainMenuView? SettingMainMenuView;

    [MayBeEmpty(
        "read only by the battle HUD, which makes its pause panel's holder pause; the base's settings pause nothing"
    )]
    public PauseGameAssist? PauseGameAssist;

    /// <summary>The privacy-policy page the policy button opens.</summary>
    public string PolicyUrl = "";

    /// <summary>The game's community page the community button opens.</summary>
    public string CommunityUrl = "";

    protected override void Awake()
    {
        string scene = MainGame.CurSceneName ?? SceneObject.World.ActiveScene?.Name ?? "";
        if (!scene.StartsWith("MainBase", StringComparison.Ordinal))
        {
            if (TextTitle && Localisation.LocalizationManager.Instance is { } loc)
                TextTitle!.Value = loc.GetLocalizedValue(BattleTitleKey);
            foreach (
                var o in (ReadOnlySpan<SceneObject?>)
                    [PanelLanguage, PanelNotification, PanelService, BtnOK, BtnResumeVS, BtnMirtQuitVS]
            )
                if (o)
                    o!.SetActive(false);
        }
        if (MainGame.Instance is not { UseCheat: true })
        {
            if (GoBtnCheat)
                GoBtnCheat!.SetActive(false);
            if (BtnMirtQuitVS)
                BtnMirtQuitVS!.SetActive(false);
        }
        if (UserData.SETTING.Value is { } settings)
            settings.DicDataSetting.TryAdd(
                ChangeStateArrayButton.SettingType.SensitivitySlide,
                SettingDataStatic.SlideSensitivity
            );
        if (RedBloodChangeStateArrayButton)
            RedBloodChangeStateArrayButton!.SceneObject.SetActive(UserData.SINGLE.Value is not { IsDownRating: 2 });
    }

    static void Click() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, 0);

    /// <summary>Hides the panel; the game resumes when no other pausing holder is enabled.</summary>
    public void OnBtnResume()
    {
        Click();
        SceneObject.SetActive(false);
    }

    /// <summary>Gives the battle up: the panel closes and the battle ends as lost.</summary>
    public void OnBtnForfeit()
    {
        SceneObject.SetActive(false);
        HeroInGameInput.Instance?.LoseTrigger();
        if (InGameUIView.Instance is { } hud)
            hud.IsForfeit = true;
    }

    public void OnClickSelectLanguage()
    {
        Click();
        if (PanelSelectLanguage)
            PanelSelectLanguage!.SetActive(true);
    }

    /// <summary>A language element picks its language and relabels every text; the confirm element closes the list.</summary>
    public void OnClickLanguage(Localisation.LanguageElement langElement)
    {
        Click();
        if (langElement.lang != LANGUAGE.ACCEPT)
        {
            if (UserData.SINGLE.Value is { } single)
                single.LangCurrent = langElement.lang;
            Localisation.LocalizationManager.Instance?.ProcessChangLanguage();
            if (TxtLang)
                TxtLang!.Value = langElement.txtTitle.ToUpperInvariant();
            // Texts of the new language have other lengths: lay the whole interface out again at once.
            var top = SceneObject.Transform;
            while (top.Parent is { } parent)
                top = parent;
            if (top.SceneObject.GetComponent<RectTransform>() is { } rect)
                LayoutRebuilder.ForceRebuild(rect);
            return;
        }
        if (PanelSelectLanguage)
            PanelSelectLanguage!.SetActive(false);
        SettingMainMenuView?.RefreshTextPerformance();
    }

    public void OnClickBtnSyncCloud() => Click();

    /// <summary>Gift codes are claimed online: offline, the player is told to connect first.</summary>
    public void OnClickBtnGiftCode()
    {
        Click();
        if (!MainGame.IsOnlineAndServerTime)
            MainGame.ShowDialogMessage("Event_Check_Internet_Title", "Event_Check_Internet_Download");
    }

    public void OnClickBtnPolicy()
    {
        Click();
        OpenPage(PolicyUrl);
    }

    public void OnClickBtnSupport()
    {
        Click();
        Online.TolOpsController.Instance?.OpenCustomerSupport();
    }

    public void OnBtnCommunityClick()
    {
        Click();
        OpenPage(CommunityUrl);
    }

    /// <summary>
    /// Opens a page in the system's browser. Where none can be started the player is told so, with the page's
    /// address to open by hand, instead of a click that does nothing.
    /// </summary>
    void OpenPage(string url)
    {
        if (!string.IsNullOrEmpty(url) && Shell.Widgets.Rewards.HyperlinkText.Open(SceneObject.World, url))
            return;
        Log.Warning("The page could not be opened: " + url);
        if (!string.IsNullOrEmpty(url))
            MainGame.ShowDialogMessage(LinkFailedTitleKey, PageFailedKey, true, url);
    }

    public const string LinkFailedTitleKey = "UI_Link_Failed_Title",
        PageFailedKey = "UI_Link_PageFailed";

    /// <summary>Developer tool: shows or hides the control panel's developer objects.</summary>
    public void OnBtnShowHideCheat()
    {
        if (MainGame.Instance is not { } game)
            return;
        game.ShowUICheat = !game.ShowUICheat;
        if (HeroInGameInput.Instance is { } input)
            foreach (var o in input.ListCheatObjects)
                if (o)
                    o.SetActive(game.ShowUICheat);
    }
}
