using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Player;
using Corvane.Game.Screens;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.BackKey;
using Corvane.Game.Storage;
using Corvane.Game.Tutorial;
using Corvane.Game.Utils;

namespace Corvane.Game.Online;

/// <summary>
/// The cloud-save part of the settings screen: links the games-service account, and when the account has a cloud
/// copy this install does not own, lets the player take it or keep the current save.
/// </summary>
public sealed class SyncDataUI : Behaviour
{
    /// <summary>Said when a chosen cloud copy could not be restored; both saves are then left as they were.</summary>
    public const string RestoreFailedText = "UI_SyncData_Restore_Failed";

    public static SyncDataUI? Instance { get; private set; }

    /// <summary>The settings screen, whose account row this panel keeps up to date.</summary>
    public SettingMainMenuView? SettingMainMenuView;

    public SceneObject? GoChooseData;
    public SyncDataCard? SyncDataCardCloud;
    public SyncDataCard? SyncDataCardCur;
    public SceneObject? GoConfirmCloudData;
    public SceneObject? GoConfirmCurrentData;
    public SceneObject? GoRestartGame;

    public bool downloadingDataCloud;
    public float downloadingDataCloudTimeOut;
    public byte[]? respDataCheck;
    public bool isClone;
    public int frameQuit;

    /// <summary>The comparison of the cards: positive when the cloud copy is the stronger.</summary>
    public int LastComparison { get; private set; }

    // The back key is held from the screen while one of the panel's dialogs is up, so that it closes the dialog
    // and not the settings screen under it.
    bool holdsBackKey;

    // What the account row last showed: signed in, and owning the account's slot. The ownership changes after a
    // sign-in's check or a restore, when nobody refreshes the row, and a stale sync button would offer to wipe a
    // save that this install owns.
    bool shownSignedIn;
    bool shownSynced;

    static void SetActive(SceneObject? target, bool active) => target?.SetActive(active);

    static bool IsActive(SceneObject? target) => target?.ActiveSelf == true;

    protected override void Awake()
    {
        Instance = this;
        SetActive(GoChooseData, false);
        SetActive(GoConfirmCloudData, false);
        SetActive(GoConfirmCurrentData, false);
        SetActive(GoRestartGame, false);
        Pub_LoadGPGServices();
    }

    protected override void OnDisable() => HoldBackKey(false);

    protected override void OnDestroy()
    {
        HoldBackKey(false);
        if (Instance == this)
            Instance = null;
    }

    static bool IsSignedIn => GooglePlayGameServicesController.Instance is { IsConnected: true };

    /// <summary>
    /// Refreshes the account row: signed out, the sign-in button and the description; signed in, the player's name,
    /// then the sync button and the description while this install does not own the account's cloud slot, or the
    /// linked text once it does.
    /// </summary>
    public void Pub_LoadGPGServices()
    {
        var view = SettingMainMenuView;
        if (view is null)
            return;
        shownSignedIn = IsSignedIn;
        shownSynced = UserData.SINGLE.Value?.IsDataSync() == true;
        if (IsSignedIn)
        {
            bool synced = shownSynced;
            SetActive(view.GOBtnLinkAccountGoogle, false);
            if (view.TextGPGSName)
            {
                string name = GooglePlayGameServicesController.LocalPlayerName;
                if (MainGame.Instance is { UseCheat: true })
                {
                    name += "\n" + SyncDataController.GetSocialId();
                    if (SceneObject.World.GetService<HostContext>() is { } host)
                        host.Device.ClipboardText = name;
                }
                view.TextGPGSName!.Value = name;
                view.TextGPGSName.SceneObject.SetActive(true);
            }
            SetActive(view.GOBtnSyncData, !synced);
            SetActive(view.GoTextDes, !synced);
            SetActive(view.GoTextLinked, synced);
        }
        else
        {
            SetActive(view.GOBtnLinkAccountGoogle, true);
            SetActive(view.GoTextDes, true);
            SetActive(view.GOBtnSyncData, false);
            SetActive(view.GoTextLinked, false);
            if (view.TextGPGSName)
                view.TextGPGSName!.SceneObject.SetActive(false);
        }
    }

    public void OnBtnSyncData()
    {
        SoundManager.PlaySFXUIClick();
        Pri_SyncData();
    }

    void Pri_SyncData()
    {
        if (MainGame.IsOffline)
        {
            MainGame.ShowDialogMessage("UI_Error_Network_Error", "UI_Error_Check_Internet");
            return;
        }
        if (!IsSignedIn || SyncDataController.Instance is not { } sync || downloadingDataCloud)
            return;
        isClone = false;
        var single = UserData.SINGLE.Value;
        if (!sync.HaveCloudData())
        {
            if (!string.IsNullOrEmpty(single?.DataSyncOwnerID))
            {
                SetActive(GoRestartGame, true);
                return;
            }
            SyncDataController.CheckDataSync();
            downloadingDataCloud = true;
            downloadingDataCloudTimeOut = 10f;
            MainGame.SetActiveWaitingScreen(true, 15f);
            return;
        }
        // A copy that does not read is neither offered nor overwritten: the player hears that both saves stay.
        if (sync.IsCloudCopyUnreadable)
        {
            MainGame.ShowDialogMessage("UI_Error_Network_Error", RestoreFailedText);
            return;
        }
        isClone = !string.IsNullOrEmpty(single?.DataSyncOwnerID);
        Pub_LoadGPGServices();
        if (single?.IsDataSync() == true || sync.dataCloudCurrentRegion == 0)
            return;
        ShowCompareData(sync);
    }

    /// <summary>The stronger mark and the style of each card's choose button, by the sign of the comparison.</summary>
    public static (bool Stronger, bool StrongerButton, bool WeakerButton) CloudMarks(int comparison) =>
        comparison switch
        {
            > 0 => (true, true, false),
            0 => (false, true, false),
            < 0 => (false, false, true),
        };

    public static (bool Stronger, bool StrongerButton, bool WeakerButton) CurrentMarks(int comparison) =>
        CloudMarks(-comparison);

    void ShowCompareData(SyncDataController sync)
    {
        SyncDataCardCloud?.SetData(
            sync.dataCloudTotalMaxpower,
            sync.dataCloudCurrentRegion,
            sync.dataCloudSkipAds,
            sync.dataCloudGold,
            sync.dataCloudCash,
            sync.dataCloudTime
        );
        SyncDataCardCur?.SetData(
            TotalMaxPowerAll.TotalMaxPower().PowerAll,
            MainGame.GetCurRegion(),
            UserStorage.Get(RESOURCE_TYPE.SKIP_ADS),
            UserStorage.Get(RESOURCE_TYPE.GOLD),
            UserStorage.Get(RESOURCE_TYPE.CASH),
            ""
        );
        LastComparison = sync.CompareWithLocal();
        var cloud = CloudMarks(LastComparison);
        var current = CurrentMarks(LastComparison);
        SyncDataCardCloud?.SetMarks(cloud.Stronger, cloud.StrongerButton, cloud.WeakerButton);
        SyncDataCardCloud?.SetClone(false);
        // A clone may only take the cloud copy: its own card keeps no choose button.
        if (isClone)
            SyncDataCardCur?.SetMarks(current.Stronger, false, false);
        else
            SyncDataCardCur?.SetMarks(current.Stronger, current.StrongerButton, current.WeakerButton);
        SyncDataCardCur?.SetClone(isClone);
        respDataCheck = sync.GetCloudData();
        SetActive(GoChooseData, true);
    }

    protected override void Update()
    {
        if (IsSignedIn != shownSignedIn || (UserData.SINGLE.Value?.IsDataSync() == true) != shownSynced)
            Pub_LoadGPGServices();
        if (downloadingDataCloud)
        {
            downloadingDataCloudTimeOut -= Time.DeltaTime;
            if (SyncDataController.Instance?.HaveCloudData() == true)
            {
                downloadingDataCloud = false;
                MainGame.SetActiveWaitingScreen(false, 0);
                Pri_SyncData();
            }
            else if (downloadingDataCloudTimeOut <= 0)
            {
                downloadingDataCloud = false;
                MainGame.SetActiveWaitingScreen(false, 0);
                MainGame.ShowDialogMessage("UI_Error_Network_Error", "UI_Error_Cannot_Connect");
            }
        }
        if (frameQuit > 0 && Time.FrameCount >= frameQuit)
        {
            frameQuit = 0;
            SceneObject.World.RequestQuit();
        }
        HoldBackKey(IsActive(GoChooseData) || IsDialogShown);
    }

    bool IsDialogShown => IsActive(GoRestartGame) || IsActive(GoConfirmCloudData) || IsActive(GoConfirmCurrentData);

    /// <summary>The back key closes the top dialog of the panel, unless a tutorial runs.</summary>
    protected override void LateUpdate()
    {
        if (!BackKeyInput.IsReleased(SceneObject.World) || QlTutorialManager.Instance?.IsAnyTutorialRunning == true)
            return;
        if (IsDialogShown)
            OnBtnCloseDialogPopup();
        else if (IsActive(GoChooseData))
            OnBtnClose();
    }

    void HoldBackKey(bool hold)
    {
        if (hold == holdsBackKey)
            return;
        holdsBackKey = hold;
        ViewManager.GetInstance()?.EnableOSBackKey(!hold);
    }

    public void OnBtnCloudContinue()
    {
        SoundManager.PlaySFXUIClick();
        SetActive(GoConfirmCloudData, true);
    }

    public void OnBtnCloudContinueConfirm()
    {
        SoundManager.PlaySFXUIClick();
        int region = SyncDataController.Instance?.dataCloudCurrentRegion ?? 1;
        var bundles = CDNController.GetAllBundles_ToRegion(region);
        if (
            CDNDownloadBundlesController.Instance is { } downloads
            && downloads.Pub_CheckMissingBundlesDownloadFromOnlineAndRegister(
                CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_MISSING_ASSET,
                bundles
            )
        )
            downloads.Pub_StartDownloadWithUI(CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_MISSING_ASSET);
        else
            DownloadMissingAssetDone();
    }

    /// <summary>
    /// Restores the chosen cloud copy and restarts. A copy that cannot be restored takes no ownership and restarts
    /// nothing: the player is told, and the current save and the cloud copy both stay as they were.
    /// </summary>
    public void DownloadMissingAssetDone()
    {
        if (!SyncDataController.Pub_ProcessOverrideData(respDataCheck))
        {
            CloseDialogs();
            MainGame.ShowDialogMessage("UI_Error_Network_Error", RestoreFailedText);
            return;
        }
        if (UserData.SINGLE.Value is { } single && (string.IsNullOrEmpty(single.DataSyncOwnerID) || isClone))
            single.DataSyncOwnerID = SyncDataController.GetSocialId();
        // The panel shows the account linked from now on: the save holds it before that is drawn.
        MainGame.SaveAllBeforeShown();
        Pub_LoadGPGServices();
        CloseDialogs();
        TotalMaxPowerAll.ResetStrongestGun();
        MainGame.RestartGame();
    }

    void CloseDialogs()
    {
        SetActive(GoChooseData, false);
        SetActive(GoConfirmCloudData, false);
        SetActive(GoConfirmCurrentData, false);
    }

    public void OnBtnCurContinue()
    {
        SoundManager.PlaySFXUIClick();
        SetActive(GoConfirmCurrentData, true);
    }

    public void OnBtnCurContinueConfirm()
    {
        SoundManager.PlaySFXUIClick();
        if (UserData.SINGLE.Value is { } single && string.IsNullOrEmpty(single.DataSyncOwnerID))
            single.DataSyncOwnerID = SyncDataController.GetSocialId();
        // The choice shows as made (the account linked): the save holds it before that is drawn, or a crash
        // would ask for it again at the next start.
        MainGame.SaveAllBeforeShown();
        Pub_LoadGPGServices();
        CloseDialogs();
    }

    public void OnBtnClose()
    {
        SoundManager.PlaySFXUIClick();
        SetActive(GoChooseData, false);
    }

    public void OnBtnCloseDialogPopup()
    {
        SoundManager.PlaySFXUIClick();
        SetActive(GoRestartGame, false);
        SetActive(GoConfirmCloudData, false);
        SetActive(GoConfirmCurrentData, false);
    }

    public void OnBtnLinkGoogle()
    {
        SoundManager.PlaySFXUIClick();
        if (MainGame.IsOffline)
            MainGame.ShowDialogMessage("UI_Error_Network_Error", "UI_Error_Check_Internet");
        else
            GooglePlayGameServicesController.Instance?.SignInFromSettings();
    }

    /// <summary>Wipes the local save and quits, for an install that belongs to another account.</summary>
    public void OnBtnQuit()
    {
        SoundManager.PlaySFXUIClick();
        Framework.Systems.LocalSaveSystem.Instance?.ClearAll();
        UserData.Reset();
        LiveResourceStore.Instance.Reset();
        Framework.Systems.LocalSaveSystem.Instance?.SaveAll();
        frameQuit = Time.FrameCount + 3;
    }

    public void OnBtnCheatShowCompare() { }

    public bool IsChoiceShown => IsActive(GoChooseData);
}
