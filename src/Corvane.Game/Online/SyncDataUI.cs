using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Player;
using Corvane.Game.Shell;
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

    public SceneObject? GoChooseData;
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

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    static bool IsSignedIn => GooglePlayGameServicesController.Instance is { IsConnected: true };

    /// <summary>Refreshes the account and sync state.</summary>
    public void Pub_LoadGPGServices() => Pending.Work();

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
        isClone = !string.IsNullOrEmpty(single?.DataSyncOwnerID);
        Pub_LoadGPGServices();
        if (single?.IsDataSync() == true || sync.dataCloudCurrentRegion == 0)
            return;
        ShowCompareData(sync);
    }

    void ShowCompareData(SyncDataController sync)
    {
        LastComparison = sync.CompareWithLocal();
        respDataCheck = sync.GetCloudData();
        SetActive(GoChooseData, true);
    }

    protected override void Update()
    {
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
