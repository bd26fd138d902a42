/*
 * Coordinates bundle downloads per type through three shared collections: the registered names,
 * the widgets and the watch list. A caller registers names with
 * Pub_CheckMissingBundlesDownloadFromOnlineAndRegister and then calls Pub_StartDownloadWithUI,
 * which finds nothing to start if the names are not there. Arrivals are found by polling: Update
 * checks the watched types and starts ResolveDownloadSuccess for one that is complete. Failures
 * are pushed in through CallBackDownloadCDNDone, which ignores types that are not watched and
 * delays or passes on the rest. Dialogs learn their type from the UI session, so ShowDialog writes
 * it before it triggers the action.
 */
using System.Collections;
using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Framework.Bundles;
using Corvane.Game.Hub;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tutorial;
using Corvane.Game.Weapons;

namespace Corvane.Game.Loading.Bundles;

/// <summary>
/// The download orchestrator: screens register the missing bundles of a download type and ask it to start. It
/// checks the network, the free space and the mobile-data limit, shows the matching dialog or widget, watches
/// each frame whether a type's bundles have all arrived, and reports done, failed or cancelled as UI user events.
/// </summary>
public sealed class CDNDownloadBundlesController : Behaviour
{
    public const string ActionShowFail = "SHOW_DIALOG_DOWNLOAD_BUNDLE_FAIL";
    public const string ActionShowFullStorage = "SHOW_DIALOG_WARNING_FULL_STORAGE";
    public const string ActionShowMobileData = "SHOW_DIALOG_WARNING_MOBILE_DATA";
    public const string ActionShowDownloading = "SHOW_DIALOG_DOWNLOADING_BUNDLE";

    public static CDNDownloadBundlesController? Instance { get; private set; }

    readonly Dictionary<CDN_DOWNLOAD_TYPE, CDNDownloadUIController?> downloadUIControllerDictionary = [];
    /// <summary>
    /// One list per type, with the names as the caller gave them; they go through
    /// CDNController.GetBundleNameFromUnknownName before a BundleSystem lookup. A new registration
    /// overwrites the list and nothing removes it, so a cancelled or failed type can start again
    /// from the same names.
    /// </summary>
    readonly Dictionary<CDN_DOWNLOAD_TYPE, List<string>> downloadingBundlesDictionary = [];
    /// <summary>
    /// A type must be in here for its arrival to be noticed and its failures to be handled. Success
    /// and cancel take it out; DownloadFail leaves it in, so bundles that still arrive later
    /// complete the type.
    /// </summary>
    readonly List<CDN_DOWNLOAD_TYPE> listeningCDNDownloadTypeList = [];
    readonly List<CDN_DOWNLOAD_TYPE> cachedShowDownloadFailList = [];
    readonly List<CDN_DOWNLOAD_TYPE> delayDownloadFailBecauseTutorialList = [];
    bool isAlreadyInit;
    /// <summary>
    /// Set when the fail dialog is asked for and cleared only by CloseDialogDownloadBundleFail.
    /// While it is set, CallBackDownloadCDNDone drops further failures, so several failing bundles
    /// do not open the dialog again and again.
    /// </summary>
    bool alreadyCallShowDownloadBundleFail;

    /// <summary>The types being watched, in the order they were added.</summary>
    public IReadOnlyList<CDN_DOWNLOAD_TYPE> ListeningTypes => listeningCDNDownloadTypeList;

    /// <summary>Failures held back until a screen asks for them.</summary>
    public IReadOnlyList<CDN_DOWNLOAD_TYPE> CachedFailTypes => cachedShowDownloadFailList;

    /// <summary>Failures held back while a tutorial runs.</summary>
    public IReadOnlyList<CDN_DOWNLOAD_TYPE> DelayedFailTypes => delayDownloadFailBecauseTutorialList;

    public bool IsFailDialogUp => alreadyCallShowDownloadBundleFail;

    protected override void Awake()
    {
        // A live instance in the same world keeps its place, so a second controller there does not
        // take over; a destroyed one, or one from another world, is replaced.
        if (Instance is null || Instance.IsDestroyed || Instance.SceneObject.World != SceneObject.World)
            Instance = this;
    }

    /// <summary>Lets the per-frame work run; called once at the hub's start-up.</summary>
    public void Initiation() => isAlreadyInit = true;

    static BundleSystem? Bundles => BundleSystem.Instance;

    /// <summary>
    /// Gives the same text that the widget sends as the key of its requests, which is how
    /// ResolveCancelDownload names the requests to cancel. A value without an enum name gives its
    /// number, such as "42".
    /// </summary>
    static string NameOf(CDN_DOWNLOAD_TYPE type) =>
        Enum.GetName(type) ?? ((int)type).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Chooses between the two ways of showing progress. Values 2 to 11 except 4 use a dialog;
    /// campaign (1) and offer (4) need a registered widget, and UNKNOWN (0) and Total (12) also
    /// give false.
    /// </summary>
    static bool UsesDialog(CDN_DOWNLOAD_TYPE type) =>
        type
            is >= CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_BUY_GUN
                and <= CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_MISSING_ASSET
                and not CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_OFFER;

    static bool InRange(CDN_DOWNLOAD_TYPE type) =>
        type is >= CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_CAMPAIGN and <= CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_MISSING_ASSET;

    /// <summary>
    /// True means that something is missing and its names are now registered. Only the campaign's
    /// widget is filled or closed here; for the other types the caller acts on the result.
    /// </summary>
    public bool Pub_CheckMissingBundlesDownloadFromOnlineAndRegister(
        CDN_DOWNLOAD_TYPE type,
        IReadOnlyList<string> bundleList
    )
    {
        if (type != CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_CAMPAIGN)
            return Pri_CheckMissingDownloadFromOnlineAndSetBundles(type, bundleList);
        if (Pub_GetController(type) is not { } widget)
        {
            Log.Warning(
                string.Format(CultureInfo.InvariantCulture, "Chua set Controller cho cdnDownloadType = {0}", type)
            );
            return false;
        }
        if (Pri_CheckMissingDownloadFromOnlineAndSetBundles(type, bundleList))
        {
            widget.Pub_SetBundlesAndInitUI(type, bundleList);
            return true;
        }
        widget.Pub_DownloadDone();
        return false;
    }

    bool Pri_CheckMissingDownloadFromOnlineAndSetBundles(CDN_DOWNLOAD_TYPE type, IReadOnlyList<string> bundleList)
    {
        // Returning before the registration leaves an earlier list of this type in place.
        if (
            MainGame.CDNDebugType == CDN_DEBUG_TYPE.EDITOR_DIRECT_ACCESS
            || CDNController.CheckBundlesCachedOrInternal(bundleList)
        )
            return false;
        Pri_SetBundleData(type, bundleList);
        return true;
    }

    /// <summary>
    /// Copies the names, so later changes to the caller's list do not reach the polling in Update;
    /// Pub_GetRegisteredBundles copies again on the way out.
    /// </summary>
    void Pri_SetBundleData(CDN_DOWNLOAD_TYPE type, IReadOnlyList<string> bundleList) =>
        downloadingBundlesDictionary[type] = [.. bundleList];

    /// <summary>
    /// Runs the checks and starts the registered download with its dialog or widget. True only when a download
    /// started or was handed to the downloading dialog: a type whose widget is not registered starts nothing.
    /// </summary>
    public bool Pub_StartDownloadWithUI(CDN_DOWNLOAD_TYPE type)
    {
        if (type == CDN_DOWNLOAD_TYPE.UNKNOWN)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Chua set DownloadUIType {0}", type));
            return false;
        }
        // The first check that fails decides the outcome, in the order offline, no names, too
        // little space, mobile data. The last two need the size, so they must come after the names
        // are read.
        if (MainGame.IsOffline)
        {
            ShowDialogDownloadBundleFail(type);
            return false;
        }
        var names = Pri_GetDownloadUnknownNameList(type);
        if (names.Count == 0)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "List bundles = 0; cdnDownloadType = {0}", type));
            return false;
        }
        float size = CDNController.GetSizeMBFromBundleNameList(names);
        if (!MainGame.CheckEnoughDownloadSpace(size))
        {
            ShowDialogWarningFullStorage(type);
            return false;
        }
        if (MainGame.CheckShowWarningData(size))
        {
            ShowDialogWarningMobileData(type);
            return false;
        }
        // This branch neither watches the type nor requests bundles itself; it only hands the type
        // over through the session.
        if (UsesDialog(type))
        {
            ShowDialogDownloading(type);
            return true;
        }
        if (Pub_GetController(type) is not { } widget)
            return false;
        // Watching starts before the widget sends its requests, because CallBackDownloadCDNDone
        // ignores a failure of a type that is not watched yet.
        Pub_RegisterListenDownloadingBundlesFromType(type);
        widget.Pub_SetBundlesAndInitUI(type, Pub_GetRegisteredBundles(type));
        widget.Pub_StartDownload();
        return true;
    }

    public void Pub_RegisterController(CDN_DOWNLOAD_TYPE type, CDNDownloadUIController? widget) =>
        downloadUIControllerDictionary[type] = widget;

    public void Pub_ReleaseController(CDN_DOWNLOAD_TYPE type) => downloadUIControllerDictionary.Remove(type);

    /// <summary>
    /// A destroyed widget counts as none, so callers need only a null test even when the widget was
    /// never released.
    /// </summary>
    public CDNDownloadUIController? Pub_GetController(CDN_DOWNLOAD_TYPE type) =>
        downloadUIControllerDictionary.TryGetValue(type, out var widget) && widget is { IsDestroyed: false }
            ? widget
            : null;

    public void Pub_RegisterListenDownloadingBundlesFromType(CDN_DOWNLOAD_TYPE type)
    {
        // Completion removes one entry at a time, so a duplicate would make the same type succeed
        // twice.
        if (!listeningCDNDownloadTypeList.Contains(type))
            listeningCDNDownloadTypeList.Add(type);
    }

    public List<string> Pub_GetRegisteredBundles(CDN_DOWNLOAD_TYPE type) =>
        downloadingBundlesDictionary.TryGetValue(type, out var list) ? [.. list] : [];

    public List<string> Pri_GetDownloadUnknownNameList(CDN_DOWNLOAD_TYPE type) => Pub_GetRegisteredBundles(type);

    public bool IsDownLoading(CDN_DOWNLOAD_TYPE type) => listeningCDNDownloadTypeList.Contains(type);

    /// <summary>
    /// False means either that no live widget is registered or that nothing is left to fetch.
    /// OnBtnDownload registers itself first, so there it stands for the second case.
    /// </summary>
    public bool RecheckMissingBundlesDownloadFromOnline(CDN_DOWNLOAD_TYPE type)
    {
        if (Pub_GetController(type) is null)
        {
            Log.Warning(
                string.Format(CultureInfo.InvariantCulture, "Chua set Controller cho cdnDownloadType = {0}", type)
            );
            return false;
        }
        return !CDNController.CheckBundlesCachedOrInternal(Pub_GetRegisteredBundles(type));
    }

    /// <summary>
    /// Attaches a screen to a download that is already running, without new requests. The campaign
    /// gets its widget filled and set to the downloading look; every other type gets the dialog.
    /// </summary>
    public void Pub_ShowDownloading(CDN_DOWNLOAD_TYPE type)
    {
        if (!IsDownLoading(type) || !CDNController.CheckDownloadingOrDownloadedBundles(Pub_GetRegisteredBundles(type)))
            return;
        if (type != CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_CAMPAIGN)
        {
            ShowDialogDownloading(type);
            return;
        }
        if (Pub_GetController(type) is not { } widget)
            return;
        Pub_RegisterListenDownloadingBundlesFromType(type);
        widget.Pub_SetBundlesAndInitUI(type, Pub_GetRegisteredBundles(type));
        widget.Pub_ContinueDownloading();
    }

    public bool Pub_ShowLastCachedFail(CDN_DOWNLOAD_TYPE type)
    {
        // The entry is removed only after the failure test has passed; with the two swapped, a
        // negative test would lose the cached failure.
        if (
            !CDNController.CheckDownloadingFailBundles(Pub_GetRegisteredBundles(type), NameOf(type))
            || !cachedShowDownloadFailList.Remove(type)
        )
            return false;
        ShowDialogDownloadBundleFail(type);
        return true;
    }

    public void CancelDownload(CDN_DOWNLOAD_TYPE type) => StartRoutine(ResolveCancelDownload(type));

    public void DownloadSuccess(CDN_DOWNLOAD_TYPE type) => StartRoutine(ResolveDownloadSuccess(type));

    public void CloseDialogDownloadBundleFail() => alreadyCallShowDownloadBundleFail = false;

    public void DownloadFail(CDN_DOWNLOAD_TYPE type)
    {
        switch (type)
        {
            // Must stand before the UsesDialog case, which also matches this type (8 lies within 2
            // to 11). The failure is announced by event but kept for Pub_ShowLastCachedFail
            // instead of opening a dialog.
            case CDN_DOWNLOAD_TYPE.DOWNLOAD_ALL_BUNDLES:
                AddOnce(cachedShowDownloadFailList, type);
                MainGame.PostUIEvent(UI_USER_EVENTS.DOWNLOAD_BUNDLE_FAIL, NameOf(type));
                return;
            case var _ when UsesDialog(type):
                MainGame.PostUIEvent(UI_USER_EVENTS.DOWNLOAD_BUNDLE_FAIL, NameOf(type));
                ShowDialogDownloadBundleFail(type);
                return;
        }
        // Types without a dialog get here. A live widget shows the failure at once, so a cached
        // copy is dropped; without one the failure waits until a widget's InitDownloadData asks
        // for it.
        if (Pub_GetController(type) is { } widget)
        {
            widget.Pub_SwitchStateToDownloadFail();
            ShowDialogDownloadBundleFail(type);
            cachedShowDownloadFailList.Remove(type);
        }
        else
            AddOnce(cachedShowDownloadFailList, type);
    }

    static void AddOnce(List<CDN_DOWNLOAD_TYPE> list, CDN_DOWNLOAD_TYPE type)
    {
        if (!list.Contains(type))
            list.Add(type);
    }

    /// <summary>The per-bundle callback given with every request; the key is the type's value name.</summary>
    public void CallBackDownloadCDNDone(string downloadKey, string bundleName)
    {
        Log.Info("CallBackDownloadCDN downloadKey = " + downloadKey + " bundleName = " + bundleName);
        if (string.IsNullOrEmpty(bundleName))
            return;
        // A missing bundle system gives false here and so counts as no failure. Successful bundles
        // also stop at the test below, since Update finds them by polling.
        bool failed = Bundles?.GetBundleData(bundleName).CheckState(BundleDownloadState.FAIL) == true;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "CallBackDownloadCDN {0}", failed));
        if (!failed || string.IsNullOrEmpty(downloadKey))
            return;
        // TryParse also accepts digits, so "42" would give a value outside the enum; IsDefined
        // turns that into UNKNOWN.
        var type =
            Enum.TryParse<CDN_DOWNLOAD_TYPE>(downloadKey, out var parsed) && Enum.IsDefined(parsed)
                ? parsed
                : CDN_DOWNLOAD_TYPE.UNKNOWN;
        // Late failures of a type that was completed or cancelled end here.
        if (!IsDownLoading(type))
            return;
        if (!InRange(type))
        {
            Log.Error("CallBackDownloadCDNDone " + NameOf(type));
            return;
        }
        if (alreadyCallShowDownloadBundleFail)
            return;
        // The failure is queued once per type, however many of its bundles fail, and
        // Pri_UpdateDelayDownloadFail releases it later.
        if (TutorialHoldsFailures())
        {
            AddOnce(delayDownloadFailBecauseTutorialList, type);
            return;
        }
        // During a battle the failure is neither shown nor cached, and the type stays watched.
        if (!MainGame.IsBattle)
            DownloadFail(type);
    }

    /// <summary>
    /// Without a tutorial manager nothing is held. With one, failures are held while a condition
    /// runs and also as long as the tutorial is not complete.
    /// </summary>
    static bool TutorialHoldsFailures() =>
        QlTutorialManager.Instance is { } tutorial
        && (tutorial.IsTutorialConditionRunning || !tutorial.IsTutorialComplete);

    protected override void Update()
    {
        // Until Initiation has run, finished downloads are not noticed and delayed failures are
        // not released.
        if (!isAlreadyInit)
            return;
        Pri_UpdateCheckingDownload();
        Pri_UpdateDelayDownloadFail();
    }

    void Pri_UpdateCheckingDownload()
    {
        foreach (var type in listeningCDNDownloadTypeList)
        {
            if (!AllArrived(Pub_GetRegisteredBundles(type)))
                continue;
            // Changing the list inside the foreach works only because the method returns before
            // the enumerator moves on; continuing the loop would throw InvalidOperationException.
            listeningCDNDownloadTypeList.Remove(type);
            DownloadSuccess(type);
            return; // at most one type completes a frame
        }
    }

    /// <summary>
    /// An empty list counts as arrived once the bundle system exists, so a watched type without
    /// names succeeds at the next check that reaches it.
    /// </summary>
    static bool AllArrived(List<string> names)
    {
        if (Bundles is not { } bundles)
            return false;
        foreach (var unknownName in names)
        {
            var data = bundles.GetBundleData(CDNController.GetBundleNameFromUnknownName(unknownName));
            if (!data.IsDownloaded && !data.IsReady)
                return false;
        }
        return true;
    }

    void Pri_UpdateDelayDownloadFail()
    {
        if (delayDownloadFailBecauseTutorialList.Count == 0 || TutorialHoldsFailures())
            return;
        // Oldest first and one per frame; the rest wait for later frames, where the tutorial is
        // tested again.
        var type = delayDownloadFailBecauseTutorialList[0];
        delayDownloadFailBecauseTutorialList.RemoveAt(0);
        DownloadFail(type);
    }

    IEnumerator ResolveDownloadSuccess(CDN_DOWNLOAD_TYPE type)
    {
        yield return Wait.EndOfFrame;
        var names = Pub_GetRegisteredBundles(type);
        // The sprite preparation is called before ReportDone, so the done event goes out after it.
        if (Resource2DCDNManager.Instance is { } resources)
        {
            resources.PrepareUICDNSprite(names);
            resources.PrepareCampaignSprite();
        }
        if (!InRange(type))
            yield break;
        // These two types wait one more frame and then call the resource manager's Loading, still
        // ahead of the done event.
        if (type is CDN_DOWNLOAD_TYPE.DOWNLOAD_ALL_BUNDLES or CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_MISSING_ASSET)
        {
            yield return null;
            Resource2DCDNManager.Instance?.Loading(true, false, null);
        }
        ReportDone(type);
        // The hero and skin cases look only at the first registered name, while the gun case goes
        // through the whole list.
        string first = names.Count > 0 ? CDNController.GetBundleNameFromUnknownName(names[0]) : "";
        switch (type)
        {
            case CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_BUY_GUN or CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_EQUIP_GUN:
                foreach (var name in names)
                {
                    string bundle = CDNController.GetBundleNameFromUnknownName(name);
                    foreach (var row in GunConfig.Instance?.dataArray ?? [])
                    {
                        if (row.templateName != bundle)
                            continue;
                        if (!string.IsNullOrEmpty(row.GunName) && GunManager.GetActiveGun(row.GunName) is { } gun)
                            MainGame.PostUIEvent(
                                UI_USER_EVENTS.GUN_VIEW_ACTION,
                                "refresh_gun",
                                gun.GunConfig.GunName,
                                ""
                            );
                        // The first row with this template ends the search, even when it has no
                        // active gun and posts nothing.
                        break;
                    }
                }
                break;
            case CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_UNLOCK_HERO or CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_SELECT_HERO:
                if (names.Count == 0)
                    break;
                string hero = "UNKNOWN";
                // Works backwards from bundle to hero: the first hero whose current skin bundle
                // equals the downloaded one wins. Without a match the event is still posted, with
                // "UNKNOWN", but the total power is not refreshed.
                foreach (var row in ConfigHeroGeneral.Instance?.dataArray ?? [])
                    if (MainGameHeroSkin.GetCurBundleSkinHero(row.HeroName) == first)
                    {
                        hero = row.HeroName;
                        break;
                    }
                if (hero != "UNKNOWN")
                    TopTotalPower.CallUpdate();
                MainGame.PostUIEvent(UI_USER_EVENTS.REFRESH_HERO_WHEN_COLLECTING, hero);
                break;
            // The guard keeps an empty name out of the session; with no names the type ends after
            // the shared done report.
            case CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_EQUIP_SKIN_HERO when names.Count > 0:
                SetSession(UI_SESSION_NAME.SKIN_HERO_EQUIP_DOWNLOAD_DONE, first);
                MainGame.PostUIEvent(UI_USER_EVENTS.REFRESH_SKIN_HERO_WHEN_EQUIP_DOWNLOAD);
                break;
            case CDN_DOWNLOAD_TYPE.DOWNLOAD_MISSING_2D_GUN when names.Count > 0:
                SetSession(UI_SESSION_NAME.UI_2D_GUN_DOWNLOAD_DONE, first);
                MainGame.PostUIEvent(UI_USER_EVENTS.GUN_VIEW_ACTION, "refresh_cur_gun");
                break;
        }
    }

    /// <summary>The done report every success shares: the type in the session, then the done event.</summary>
    static void ReportDone(CDN_DOWNLOAD_TYPE type)
    {
        SetSession(UI_SESSION_NAME.CDN_DOWNLOADING_UI_TYPE, type);
        MainGame.PostUIEvent(UI_USER_EVENTS.DOWNLOAD_BUNDLE_DONE, NameOf(type));
    }

    static void SetSession(UI_SESSION_NAME key, object value) =>
        Framework.Views.UISystem.Instance.GetSession().SetSession(key.ToString(), value);

    /// <summary>
    /// Takes the interface down first, cancels the requests a frame later and stops watching a
    /// frame after that. IsDownLoading therefore stays true for a short time after CancelDownload.
    /// </summary>
    IEnumerator ResolveCancelDownload(CDN_DOWNLOAD_TYPE type)
    {
        if (UsesDialog(type))
            MainGame.PostUIEvent(UI_USER_EVENTS.DOWNLOAD_BUNDLE_CANCEL, NameOf(type));
        else
            Pub_GetController(type)?.Pub_CancelDownload();
        yield return null;
        foreach (var name in Pub_GetRegisteredBundles(type))
            CDNController.CancelDownload(name, NameOf(type));
        yield return null;
        listeningCDNDownloadTypeList.Remove(type);
    }

    public void ShowDialogDownloadBundleFail(CDN_DOWNLOAD_TYPE type)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "ShowDialogDownloadBundleFail: {0}", type));
        alreadyCallShowDownloadBundleFail = true;
        ShowDialog(type, ActionShowFail);
    }

    public void ShowDialogWarningFullStorage(CDN_DOWNLOAD_TYPE type) => ShowDialog(type, ActionShowFullStorage);

    public void ShowDialogWarningMobileData(CDN_DOWNLOAD_TYPE type)
    {
        Log.Info("Show Warning Mobile Data");
        ShowDialog(type, ActionShowMobileData);
    }

    public void ShowDialogDownloading(CDN_DOWNLOAD_TYPE type)
    {
        Log.Info("Show Dialog Downloading");
        ShowDialog(type, ActionShowDownloading);
    }

    /// <summary>The last dialog action asked for; the top bar runs it.</summary>
    public string LastDialogAction { get; private set; } = "";

    void ShowDialog(CDN_DOWNLOAD_TYPE type, string action)
    {
        // The session value is written first so that whatever the action opens can read the type.
        // With no current top view, the request remains only in LastDialogAction.
        SetSession(UI_SESSION_NAME.CDN_DOWNLOADING_UI_TYPE, type);
        LastDialogAction = action;
        TopView.CurrentTop?.Action(action);
    }
}
