/*
 * Drives one download widget through a small state held in currentUIShow, with the orchestrator
 * deciding when it may start. InitDownloadData or the button registers the widget there, and the
 * orchestrator calls back Pub_SetBundlesAndInitUI and then Pub_StartDownload or
 * Pub_ContinueDownloading. Names must be set before either of these, because both refuse to run
 * while isAlreadySetBundles is false. From then on Update adds up the bundle sizes until all have
 * arrived, and the owner hears of clicks, completion and cancelling through CallbackDownloadDone.
 */
using System.Collections;
using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Bundles;

namespace Corvane.Game.Loading.Bundles;

/// <summary>
/// Shows one download type's progress: a download button, a bar and the downloaded and total megabytes. It
/// requests its bundles and watches them each frame; whether the type succeeded or failed is the orchestrator's
/// to decide.
/// </summary>
public sealed class CDNDownloadUIController : Behaviour
{
    /// <summary>
    /// Progress is measured only in SHOW_DIALOG_DOWNLOADING, so a change to another value also
    /// freezes the bar and text.
    /// </summary>
    public enum UI_SHOWING
    {
        NONE = 0,
        SHOW_DOWNLOAD_BUTTON = 1,
        SHOW_DIALOG_DOWNLOADING = 2,
        SHOW_DIALOG_DOWNLOAD_FAIL = 3,
        SHOW_DIALOG_DOWNLOAD_FULL_STORAGE = 4,
        SHOW_DIALOG_WARNING_MOBILE_DATA = 5,
        DONE = 6,
    }

    public CDN_DOWNLOAD_TYPE CDNDownloadType;
    public Slider? Slider;
    public Text? TxtInfo;

    [MayBeEmpty("optional: each look shows or hides the button only when there is one")]
    public SceneObject? BTNDownload;
    public Action<DOWNLOAD_UI_EVENT>? CallbackDownloadDone;

    readonly List<string> bundlesList = [];
    BundleSystem? bundleSystem;
    UI_SHOWING currentUIShow = UI_SHOWING.NONE;
    float sizeMB;
    /// <summary>
    /// Pri_ResetData clears this but leaves bundlesList filled, so the flag, not the list, tells
    /// whether a download may start.
    /// </summary>
    bool isAlreadySetBundles;
    Routine? downloadingRoutine;

    public UI_SHOWING CurrentUIShow => currentUIShow;

    public float SizeMB => sizeMB;

    static CDNDownloadBundlesController? Orchestrator => CDNDownloadBundlesController.Instance;

    public void InitDownloadData(
        CDN_DOWNLOAD_TYPE type,
        IReadOnlyList<string> bundleList,
        Action<DOWNLOAD_UI_EVENT>? callbackDownloadDone
    )
    {
        CDNDownloadType = type;
        CallbackDownloadDone = callbackDownloadDone;
        if (bundleList.Count == 0)
        {
            Pub_DownloadDone();
            return;
        }
        if (Orchestrator is not { } orchestrator)
            return;
        // Registration comes first because the campaign check looks the widget up and fills or
        // closes it.
        orchestrator.Pub_RegisterController(type, this);
        // The conditions run in order: something must be missing, then a cached failure is shown
        // if there is one, and only otherwise is a running download shown again.
        if (
            orchestrator.Pub_CheckMissingBundlesDownloadFromOnlineAndRegister(type, bundleList)
            && !orchestrator.Pub_ShowLastCachedFail(type)
            && orchestrator.IsDownLoading(type)
        )
            orchestrator.Pub_ShowDownloading(type);
    }

    /// <summary>The download button.</summary>
    public void OnBtnDownload()
    {
        Shell.SoundManager.Instance?.PlaySFXUI(Shell.SoundsID.ui_button_advance, false, 1, -1);
        if (Orchestrator is not { } orchestrator)
            return;
        // Pub_DownloadDone releases the widget and another one may have taken the type, so each
        // click registers again; the recheck returns false without a widget.
        orchestrator.Pub_RegisterController(CDNDownloadType, this);
        if (!orchestrator.RecheckMissingBundlesDownloadFromOnline(CDNDownloadType))
        {
            Pub_DownloadDone();
            return;
        }
        orchestrator.Pub_RegisterController(CDNDownloadType, this);
        CallbackDownloadDone?.Invoke(DOWNLOAD_UI_EVENT.CLICK_DOWNLOAD_BUTTON);
        orchestrator.Pub_StartDownloadWithUI(CDNDownloadType);
    }

    public void Pub_SetBundlesAndInitUI(CDN_DOWNLOAD_TYPE type, IReadOnlyList<string> inputBundles)
    {
        // The reset must come first, since it sets sizeMB to 0 and clears isAlreadySetBundles,
        // which are filled in below.
        Pri_ResetDataAndResetUIOriginal();
        CDNDownloadType = type;
        bundlesList.Clear();
        bundlesList.AddRange(inputBundles);
        sizeMB = CDNController.GetSizeMBFromBundleNameList(bundlesList);
        isAlreadySetBundles = true;
    }

    public void Pub_StartDownload()
    {
        if (!isAlreadySetBundles)
        {
            Log.Error("Chua set Bundles ma download gi!");
            return;
        }
        Pri_UI_StartDownloading();
        // These two types send one request per frame through a routine; the others send the whole
        // list at once.
        if (CDNDownloadType is CDN_DOWNLOAD_TYPE.DOWNLOAD_ALL_BUNDLES or CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_MISSING_ASSET)
            downloadingRoutine = StartRoutine(Pri_StartDownloadingAllBundle1());
        else
            Pri_StartDownloadingAllBundle2();
    }

    public void Pub_ContinueDownloading()
    {
        if (!isAlreadySetBundles)
        {
            Log.Error("Chua set Bundles ma download gi!");
            return;
        }
        Pri_UI_StartDownloading();
    }

    /// <summary>
    /// The owner is called last, so it already sees IsDownLoadDone as true and the widget released.
    /// </summary>
    public void Pub_DownloadDone()
    {
        Orchestrator?.Pub_ReleaseController(CDNDownloadType);
        Pri_ResetDataAndTurnUIDone();
        CallbackDownloadDone?.Invoke(DOWNLOAD_UI_EVENT.DOWNLOAD_DONE_SUCCESS);
    }

    /// <summary>
    /// Changes only the widget: the button returns, and the names must be set again before a new
    /// start. The requests themselves are cancelled by the orchestrator's ResolveCancelDownload.
    /// </summary>
    public void Pub_CancelDownload()
    {
        Pri_ResetDataAndResetUIOriginal();
        CallbackDownloadDone?.Invoke(DOWNLOAD_UI_EVENT.DOWNLOAD_DONE_CANCEL);
    }

    public void Pub_SwitchStateToDownloadFail() => currentUIShow = UI_SHOWING.SHOW_DIALOG_DOWNLOAD_FAIL;

    public void Pub_TurnOffDownload() => Pri_ResetDataAndTurnOffUI();

    /// <summary>
    /// Keeps the remaining names from being requested; requests already sent go on. Clearing the
    /// field makes a second call do nothing.
    /// </summary>
    public void Pub_StopDownloadRoutine()
    {
        if (downloadingRoutine is null)
            return;
        if (
            CDNDownloadType
            is not (CDN_DOWNLOAD_TYPE.DOWNLOAD_ALL_BUNDLES or CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_MISSING_ASSET)
        )
            return;
        StopRoutine(downloadingRoutine);
        downloadingRoutine = null;
    }

    public bool IsDownLoading() => Orchestrator?.IsDownLoading(CDNDownloadType) == true;

    public bool IsDownLoadDone() => currentUIShow == UI_SHOWING.DONE;

    void Pri_ResetData()
    {
        sizeMB = 0;
        isAlreadySetBundles = false;
        bundleSystem = BundleSystem.Instance;
    }

    void Pri_ResetDataAndTurnOffUI()
    {
        Pri_ResetData();
        Pri_UI_TurnOff();
    }

    void Pri_ResetDataAndTurnUIDone()
    {
        Pri_ResetDataAndTurnOffUI();
        // Must follow the turn-off, which sets the state to NONE.
        currentUIShow = UI_SHOWING.DONE;
    }

    void Pri_ResetDataAndResetUIOriginal()
    {
        Pri_ResetData();
        Pri_UI_ResetUIToOriginal();
    }

    /// <summary>
    /// Only the look changes here: the widget stays registered and the callback is not called,
    /// unlike in Pub_DownloadDone.
    /// </summary>
    void Pri_UI_DownloadDone()
    {
        Pri_UI_TurnOff();
        currentUIShow = UI_SHOWING.DONE;
    }

    void Pri_UI_ResetUIToOriginal()
    {
        SetBar(0, shown: false);
        SetText("");
        BTNDownload?.SetActive(true);
        currentUIShow = UI_SHOWING.NONE;
    }

    void Pri_UI_TurnOff()
    {
        SetBar(0, shown: false);
        SetText("");
        BTNDownload?.SetActive(false);
        currentUIShow = UI_SHOWING.NONE;
    }

    void Pri_UI_StartDownloading()
    {
        SetBar(0, shown: true);
        if (Slider is not null)
            SetText("0MB/" + Megabytes(sizeMB) + "MB");
        BTNDownload?.SetActive(false);
        currentUIShow = UI_SHOWING.SHOW_DIALOG_DOWNLOADING;
    }

    void SetBar(float value, bool shown)
    {
        if (Slider is null)
            return;
        Slider.Value = value;
        Slider.SceneObject.SetActive(shown);
    }

    void SetText(string text)
    {
        if (TxtInfo is not null)
            TxtInfo.Value = text;
    }

    void Request(string name)
    {
        var orchestrator = Orchestrator;
        // The type's name travels with the request as its key, and CallBackDownloadCDNDone parses
        // it back to find the type that failed.
        CDNController.Download(
            name,
            orchestrator is null ? null : orchestrator.CallBackDownloadCDNDone,
            Enum.GetName(CDNDownloadType) ?? ""
        );
    }

    void Pri_StartDownloadingAllBundle2()
    {
        foreach (var name in bundlesList)
            Request(name);
    }

    IEnumerator Pri_StartDownloadingAllBundle1()
    {
        yield return Wait.EndOfFrame;
        // The list can be refilled between two frames. An index that checks Count on each pass
        // copes with that, where a foreach would throw.
        for (int i = 0; i < bundlesList.Count; i++)
        {
            Request(bundlesList[i]);
            yield return null;
        }
        // Marks the routine as finished, so Pub_StopDownloadRoutine has nothing left to stop.
        downloadingRoutine = null;
    }

    protected override void Update() => UpdateDownloadStatus();

    public void UpdateDownloadStatus()
    {
        if (currentUIShow != UI_SHOWING.SHOW_DIALOG_DOWNLOADING)
            return;
        float sum = 0;
        bool all = true;
        if (bundleSystem is { } bundles)
            foreach (var unknownName in bundlesList)
            {
                var data = bundles.GetBundleData(CDNController.GetBundleNameFromUnknownName(unknownName));
                // An arrived bundle counts with its full size, any other with what it has so far.
                // With 4 MB arrived and 1.5 MB of a 6 MB bundle, the sum is 5.5, the bar stands at
                // 0.55 and the text reads "5.5MB/10MB".
                if (data.IsDownloaded || data.IsReady)
                    sum += data.BundleSizeMB;
                else
                {
                    sum += data.DownloadedSizeMB;
                    all = false;
                }
            }
        // A total of 0 would divide by zero, so the bar is shown full instead.
        if (Slider is not null)
            Slider.Value = sizeMB > 0 ? sum / sizeMB : 1f;
        SetText(Megabytes(sum) + "MB/" + Megabytes(sizeMB) + "MB");
        if (all)
            Pri_UI_DownloadDone();
    }

    /// <summary>Megabytes to one decimal, ties to the even digit, without trailing zeros: 12.25 reads 12.2.</summary>
    public static string Megabytes(float value) =>
        Math.Round(value, 1, MidpointRounding.ToEven).ToString("G", CultureInfo.InvariantCulture);
}
