/*
 * Runs the settings screen, whose main state is a graphics level that is chosen first and applied
 * later. The arrow buttons change only currentPerformance, and RefreshGraphicControls compares it
 * with SystemInstall.Performance to offer the restart button. ApplyAndRestart then stores the
 * level and restarts the game. A step up that looks too heavy for the measured GPU goes to a
 * warning dialog instead, and is completed by OnEvent when CHANGE_PERFORMANCE_DEVICE arrives.
 * Downloads and cloud save also report back through OnEvent, which refreshes the matching rows.
 */
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Device;
using Corvane.Framework.Events;
using Corvane.Game.Ads;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Localisation;
using Corvane.Game.Online;
using Corvane.Game.Shell;

namespace Corvane.Game.Screens;

/// <summary>
/// The settings screen of the main base: the graphics level with a restart to apply it, the shared settings panel,
/// privacy consent, account reset, support and the download of all game content.
/// </summary>
public sealed partial class SettingMainMenuView : BaseView
{
    public const string Path = "UI/SettingMainMenu/SettingMainMenu";
    public const string WarningPerformanceAction = "SHOW_DIALOG_WARNING_PERFORMANCE";
    public const string ResetAccountAction = "OnBtnResetAccount";
    public const string CheatNotSyncTimeKey = "CheatNotSyncTime";
    public const string AutoDownloadOffKey = "CheatAutoDownLoadOff";
    public const string FakeCdnVersionSaveKey = "fakeCdnUrlVersionKey";

    /// <summary>The developer frame-rate override; 0 means none, else it replaces the device tier's frame rate.</summary>
    public static int TargetFSP;

    /// <summary>The developer panel is shown.</summary>
    public static bool isShowCheatPanel;

    public SceneObject? GODownloadAllBundles;
    public SceneObject? GODownloaded;
    public SceneObject? GOGraphicQuality;
    public Text? TxtGraphicSettings;
    public SceneObject? GOBtnPrev;
    public SceneObject? GOBtnNext;
    public SceneObject? GOBtnGraphicRestart;
    public SceneObject? GOBtnConsentManagement;
    public SceneObject? GOBtnLinkAccountIOS;
    public SceneObject? GOBtnSignInWithApple;
    public SceneObject? GOBtnCustomerSupport;
    public SyncDataUI? SyncDataUI;

    /// <summary>The cloud-save row, kept up to date by <see cref="SyncDataUI"/>.</summary>
    public SceneObject? GOBtnLinkAccountGoogle;
    public Text? TextGPGSName;
    public SceneObject? GOBtnSyncData;
    public SceneObject? GoTextDes;
    public SceneObject? GoTextLinked;

    /// <summary>The developer button and every developer object; hidden unless the developer setting is on.</summary>
    public SceneObject? GOBtnCheat;
    public SceneObject[] ArrGoCheat = [];

    /// <summary>
    /// The level picked on screen, which may differ from the one in force. StartView resets it to
    /// SystemInstall.Performance, so a choice that was not applied is dropped when the view starts
    /// again.
    /// </summary>
    [NotCopied]
    public GPU_PERFORMANCE currentPerformance;

    /// <summary>
    /// The clock shift in seconds that has been entered but not yet confirmed; OnClickOk makes it
    /// the real one.
    /// </summary>
    [NotCopied]
    public long tempCheatTime;

    [NotCopied]
    public readonly SettingMainMenuController SettingMainMenuController = new();

    /// <summary>
    /// Field initialisers run before the constructor's body, so the controller already exists when
    /// it is handed to the base class.
    /// </summary>
    public SettingMainMenuView() => Controller = SettingMainMenuController;

    /// <summary>Network time runs while this is true: the preference "CheatNotSyncTime" is absent or holds 1.</summary>
    public static bool IsSyncTime
    {
        get
        {
            // Syncing is the default: it also counts as on when there is no current world or no
            // preferences service. Only a stored value other than 1 turns it off.
            var prefs = World.CurrentOrNull?.GetService<Preferences>();
            return prefs is null || !prefs.HasKey(CheatNotSyncTimeKey) || prefs.GetInt(CheatNotSyncTimeKey) == 1;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        // Runs in Awake so that the developer objects get their visibility from the flags before
        // StartView, whatever state the layout left them in.
        LoadCheatPanel();
    }

    public override void StartView()
    {
        CheckDownloadAllState();
        FillCheatTime();
        MainGame.PostUIEventTop(UI_USER_EVENTS.SWITCH_TOP_BUTTONS, GetViewName());
        SetActive(GOBtnGraphicRestart, false);
        // Must come before RefreshGraphicControls, which builds the label, the arrows and the
        // restart button from currentPerformance.
        currentPerformance = SystemInstall.Performance;
        SetActive(GOGraphicQuality, true);
        RefreshGraphicControls();
        // Without a mediation manager the button keeps the state it has in the layout.
        if (GOBtnConsentManagement && MediationManager.Instance is { } mediation)
            GOBtnConsentManagement!.SetActive(mediation.IsShowConsentManagementButton);
        SetActive(GOBtnLinkAccountIOS, false);
        SetActive(GOBtnSignInWithApple, false);
        SetActive(GOBtnCustomerSupport, true);
        SyncDataUI?.Pub_LoadGPGServices();
        base.StartView();
    }

    static void SetActive(SceneObject? o, bool active)
    {
        // Absent objects are skipped, so a layout may leave any of these fields empty. An object
        // already in the wanted state is not touched.
        if (o && o!.ActiveSelf != active)
            o.SetActive(active);
    }

    static void Click() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);

    /// <summary>The text key of a graphics level; none for an unknown one.</summary>
    public static string? LabelKeyOf(GPU_PERFORMANCE performance) =>
        performance switch
        {
            GPU_PERFORMANCE.LOW => "UI_Settings_Low",
            GPU_PERFORMANCE.MEDIUM => "UI_Settings_Medium",
            GPU_PERFORMANCE.HIGH => "UI_Settings_High",
            _ => null,
        };

    /// <summary>Relabels the graphics level in the current language.</summary>
    public void RefreshTextPerformance()
    {
        // A level without a text key, or a missing localisation manager, leaves the label's old
        // text in place.
        if (TxtGraphicSettings && LabelKeyOf(currentPerformance) is { } key && LocalizationManager.Instance is { } loc)
            TxtGraphicSettings!.Value = loc.GetLocalizedValue(key).ToUpperInvariant();
    }

    public void RefreshTextAndBtnLinkAccount() { }

    void RefreshGraphicControls()
    {
        RefreshTextPerformance();
        // The restart is offered only while the choice differs from the level in force, so
        // stepping away and back hides it again. With MEDIUM in force, choosing HIGH shows it and
        // also hides the next arrow.
        SetActive(GOBtnGraphicRestart, currentPerformance != SystemInstall.Performance);
        SetActive(GOBtnNext, currentPerformance != GPU_PERFORMANCE.HIGH);
        SetActive(GOBtnPrev, currentPerformance != GPU_PERFORMANCE.LOW);
    }

    public void OnBtnPrev()
    {
        Click();
        // Going down needs no check against the GPU, unlike OnBtnNext. LOW stays LOW.
        currentPerformance = currentPerformance switch
        {
            GPU_PERFORMANCE.HIGH => GPU_PERFORMANCE.MEDIUM,
            GPU_PERFORMANCE.MEDIUM => GPU_PERFORMANCE.LOW,
            _ => currentPerformance,
        };
        RefreshGraphicControls();
    }

    public void OnBtnNext()
    {
        Click();
        var measured = LightweightRPSystem.GetGPUPerformance();
        var active = SystemInstall.Performance;
        // Warns when the next level is above the measured one, unless that next level is already
        // in force. With LOW in force, MEDIUM chosen and a GPU measured as Medium, the step to
        // HIGH warns; with HIGH in force it does not. In the first group "is Low or Medium" is one
        // pattern, so the two conditions before it apply to both values.
        bool warn =
            (
                currentPerformance == GPU_PERFORMANCE.MEDIUM
                && active != GPU_PERFORMANCE.HIGH
                && measured is GPUPerformance.Low or GPUPerformance.Medium
            )
            || (
                currentPerformance == GPU_PERFORMANCE.LOW
                && active != GPU_PERFORMANCE.MEDIUM
                && measured == GPUPerformance.Low
            );
        if (warn)
        {
            // Returns without changing the level. The step is left to OnEvent, so a dismissed
            // dialog leaves the controls as they were.
            Action(WarningPerformanceAction);
            return;
        }
        StepUp();
    }

    void StepUp()
    {
        currentPerformance = currentPerformance switch
        {
            GPU_PERFORMANCE.LOW => GPU_PERFORMANCE.MEDIUM,
            GPU_PERFORMANCE.MEDIUM => GPU_PERFORMANCE.HIGH,
            _ => currentPerformance,
        };
        RefreshGraphicControls();
    }

    public void OnBtnRestart()
    {
        Click();
        ApplyAndRestart();
    }

    void ApplyAndRestart()
    {
        // The comparison has to come before the assignment below, which makes both sides equal. An
        // unknown level is never stored.
        if (currentPerformance != GPU_PERFORMANCE.UNKNOWN && currentPerformance != SystemInstall.Performance)
        {
            SystemInstall.Performance = currentPerformance;
            // Stored as the enum member's name, such as "MEDIUM", so renaming a member changes
            // what is written to the preference.
            MainGame.PrefsGraphicSetting = currentPerformance.ToString();
            SystemInstall.Instance?.ReduceResolution?.ReInit(currentPerformance);
            // The restart comes last in this block, once the level, the preference and the
            // resolution are all updated.
            MainGame.RestartGame();
        }
        // Stands outside the condition, so the device is detected again even when the level did
        // not change and no restart was asked for.
        SystemInstall.Instance?.DetectDevice();
    }

    public void OnBtnConsentManagement()
    {
        if (SoundManager.Instance is not null)
            Click();
        StartRoutine(ConsentRoutine());
    }

    static System.Collections.IEnumerator ConsentRoutine()
    {
        MainGame.SetActiveWaitingScreen(true, 15);
        // The routine waits here until the form's own routine has ended, which keeps the waiting
        // screen up meanwhile. Without a mediation manager the screen is switched on and off again
        // in the same step.
        if (MediationManager.Instance is { } mediation)
            yield return mediation.ShowPrivacyOptionForm();
        MainGame.SetActiveWaitingScreen(false, 15);
    }

    public void OnBtnResetAccount()
    {
        // This only starts the reset action. The data is replaced by
        // SettingMainMenuFunctions.ResetAccount, and if the player declines, ResumeMusic restarts
        // the music stopped here.
        Action(ResetAccountAction);
        SoundManager.Instance?.StopBGM();
    }

    public void OnBtnSupport()
    {
        Click();
        TolOpsController.Instance?.OpenCustomerSupport();
    }

    public void OnBtnDownloadAllData()
    {
        Click();
        var bundles = CDNController.GetAllBundles_ForDownloadAll();
        // Nothing is done when every bundle is already available or there is no download
        // controller. Past this line cdn is known to be set.
        if (CDNController.CheckBundlesCachedOrInternal(bundles) || CDNDownloadBundlesController.Instance is not { } cdn)
            return;
        // The check also registers the missing bundles, so it must come before the start, and the
        // download begins only if it returns true.
        if (cdn.Pub_CheckMissingBundlesDownloadFromOnlineAndRegister(CDN_DOWNLOAD_TYPE.DOWNLOAD_ALL_BUNDLES, bundles))
            cdn.Pub_StartDownloadWithUI(CDN_DOWNLOAD_TYPE.DOWNLOAD_ALL_BUNDLES);
    }

    void CheckDownloadAllState()
    {
        // One result drives both objects, so the "downloaded" mark and the download button are
        // never both switched on here. The last failure is shown only while something is still
        // missing.
        bool all = CDNController.CheckBundlesCachedOrInternal(CDNController.GetAllBundles_ForDownloadAll());
        SetActive(GODownloaded, all);
        SetActive(GODownloadAllBundles, !all);
        if (!all)
            CDNDownloadBundlesController.Instance?.Pub_ShowLastCachedFail(CDN_DOWNLOAD_TYPE.DOWNLOAD_ALL_BUNDLES);
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventType == UIEventType.UserEvent)
            switch (MainGame.GetUserEventTypeFromString(eventName))
            {
                case UI_USER_EVENTS.DOWNLOAD_BUNDLE_FAIL:
                    CDNDownloadBundlesController.Instance?.Pub_ShowLastCachedFail(
                        CDN_DOWNLOAD_TYPE.DOWNLOAD_ALL_BUNDLES
                    );
                    break;
                case UI_USER_EVENTS.DOWNLOAD_BUNDLE_DONE:
                    // The first parameter names the kind of download that finished. It is compared
                    // with the enum member's name, so DOWNLOAD_ALL_BUNDLES refreshes this screen's
                    // download row, while DOWNLOAD_FROM_MISSING_ASSET is passed on to the
                    // cloud-save row.
                    string first = eventParams is { Length: > 0 } p ? p[0] : "";
                    if (first == nameof(CDN_DOWNLOAD_TYPE.DOWNLOAD_ALL_BUNDLES))
                        CheckDownloadAllState();
                    else if (first == nameof(CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_MISSING_ASSET))
                        SyncDataUI?.DownloadMissingAssetDone();
                    break;
                case UI_USER_EVENTS.SYNC_DATA_UPLOAD_DATA_TO_CLOUD_SUCCESS:
                    SyncDataUI?.Pub_LoadGPGServices();
                    break;
                case UI_USER_EVENTS.CHANGE_PERFORMANCE_DEVICE:
                    // The step must come first, since ApplyAndRestart acts only on a level that
                    // differs from the one in force. From LOW in force and MEDIUM chosen, this
                    // moves to HIGH, stores it and restarts without a press of the restart button.
                    StepUp();
                    ApplyAndRestart();
                    break;
            }
        // Events handled above still go to the base class, and its answer is the one returned.
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }
}
