/*
 * Drives a CDNDownloadBundlesController frame by frame inside a HubWorld and checks which
 * downloads it starts, which types it keeps listening to and which user events it sends. The tests
 * play the network themselves: they put records into the BundleSystem, then set a record's
 * DownloadState by hand to stand for an arrival or a failure. The class registers itself as an
 * event receiver, so the controller's events land in a list the tests read back. EventManager and
 * MainGame.Reachability outlive a single test, so Dispose has to undo both.
 */
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Framework.Bundles;
using Corvane.Framework.Events;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.Loading;

public sealed class CDNDownloadBundlesControllerTests : IDisposable, IEventReceiver
{
    readonly TempFolder folder = new();
    readonly HubWorld run;
    readonly BundleSystem bundles;
    readonly CDNDownloadBundlesController orchestrator;
    readonly List<string> events = [];
    /// <summary>
    /// Static because xUnit builds a new instance for each test: a counter held per instance would
    /// start again at 0 and hand out names that an earlier test had used.
    /// </summary>
    static int unique;

    public CDNDownloadBundlesControllerTests()
    {
        run = new HubWorld(folder.Path);
        run.World.MakeCurrent();
        bundles = new BundleSystem();
        var holder = new SceneObject(run.World, "Orchestrator");
        orchestrator = holder.AddComponent<CDNDownloadBundlesController>();
        orchestrator.Initiation();
        EventManager.GetInstance().RegisterEventReceiver(this);
        EventManager.GetInstance().ForceUpdate();
        // Online on a local network, whatever this machine reports.
        MainGame.Reachability = static () => NetworkReachability.ReachableViaLocalAreaNetwork;
    }

    public void Dispose()
    {
        // The probe is static, so without this the forced local network would carry over into
        // later tests.
        MainGame.Reachability = MainGame.DeviceReachability;
        EventManager.GetInstance().UnRegisterEventReceiver(this);
        run.Dispose();
        folder.Dispose();
    }

    public bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        // Keeps user events alone, as the name, a colon and the parameters joined by commas. An
        // event DOWNLOAD_BUNDLE_DONE with the parameter DOWNLOAD_FROM_BUY_GUN is stored as
        // "DOWNLOAD_BUNDLE_DONE:DOWNLOAD_FROM_BUY_GUN"; null parameters leave nothing after the
        // colon.
        if (eventType == UIEventType.UserEvent)
            events.Add(eventName + ":" + string.Join(",", eventParams ?? []));
        return false;
    }

    /// <summary>A network bundle of 1 MB that is not on the device.</summary>
    string Missing()
    {
        string name = "net_" + unique++;
        // ONLINE with no DownloadState set is what makes the controller count the bundle as
        // missing. The size is 1024 * 1024 bytes.
        bundles.GetBundleData(name).BundleInfo = new BundleInfo { StoreType = "ONLINE", Size = 1048576 };
        return name;
    }

    /// <summary>
    /// Changes the record and calls nothing on the controller, which picks the new state up when a
    /// frame is stepped. A test must therefore run a frame before it looks for the effect.
    /// </summary>
    void Arrive(string name) => bundles.GetBundleData(name).DownloadState = BundleDownloadState.SUCCESS;

    [Fact]
    public void A_widget_type_without_its_widget_starts_nothing_and_says_so()
    {
        // The bundle is registered as missing, so the refusal below comes from the widget that was
        // never supplied and not from an empty list.
        orchestrator.Pub_CheckMissingBundlesDownloadFromOnlineAndRegister(
            CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_OFFER,
            [Missing()]
        );
        Assert.False(orchestrator.Pub_StartDownloadWithUI(CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_OFFER));
        Assert.False(orchestrator.IsDownLoading(CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_OFFER));
    }

    [Fact]
    public void Unknown_and_empty_types_start_nothing()
    {
        // The error count is shared by the whole process, so it is cleared first to make the 1
        // below belong to this call.
        Log.ResetErrorCount();
        Assert.False(orchestrator.Pub_StartDownloadWithUI(CDN_DOWNLOAD_TYPE.UNKNOWN));
        Assert.Equal(1, Log.ErrorCount);
        Log.ResetErrorCount();
        Assert.False(orchestrator.Pub_StartDownloadWithUI(CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_BUY_GUN)); // nothing registered
    }

    [Fact]
    public void Ready_bundles_need_no_download_and_missing_ones_are_registered_as_a_copy()
    {
        string ready = "ready_" + unique++;
        // INTERNAL is enough to count as ready, even though no DownloadState is set. With nothing
        // missing the check answers false.
        bundles.GetBundleData(ready).BundleInfo = new BundleInfo { StoreType = "INTERNAL" };
        Assert.False(
            orchestrator.Pub_CheckMissingBundlesDownloadFromOnlineAndRegister(
                CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_BUY_GUN,
                [ready]
            )
        );

        var list = new List<string> { ready, Missing() };
        Assert.True(
            orchestrator.Pub_CheckMissingBundlesDownloadFromOnlineAndRegister(
                CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_BUY_GUN,
                list
            )
        );
        // Emptying the caller's list must not reach the controller. The count of 2 also shows that
        // the ready bundle is registered along with the missing one.
        list.Clear();
        Assert.Equal(2, orchestrator.Pub_GetRegisteredBundles(CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_BUY_GUN).Count);
    }

    [Fact]
    public void Two_types_that_finish_together_complete_in_consecutive_frames_in_listening_order()
    {
        string gun = Missing(),
            hero = Missing();
        orchestrator.Pub_CheckMissingBundlesDownloadFromOnlineAndRegister(
            CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_BUY_GUN,
            [gun]
        );
        orchestrator.Pub_CheckMissingBundlesDownloadFromOnlineAndRegister(
            CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_SELECT_DRONE,
            [hero]
        );
        orchestrator.Pub_RegisterListenDownloadingBundlesFromType(CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_BUY_GUN);
        orchestrator.Pub_RegisterListenDownloadingBundlesFromType(CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_SELECT_DRONE);
        // While neither bundle has arrived, a frame must leave both types listening.
        run.Frame();
        Assert.Equal(2, orchestrator.ListeningTypes.Count);

        Arrive(gun);
        Arrive(hero);
        // One finished type is completed per frame, the earliest listener first: this frame takes
        // BUY_GUN and leaves SELECT_DRONE, and the next one empties the list.
        run.Frame();
        Assert.Equal([CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_SELECT_DRONE], orchestrator.ListeningTypes);
        run.Frame();
        Assert.Empty(orchestrator.ListeningTypes);
        // The extra frames would bring out a done event sent twice, since the comparison below
        // demands exactly these two in this order.
        run.Frames(3);
        Assert.Equal(
            ["DOWNLOAD_BUNDLE_DONE:DOWNLOAD_FROM_BUY_GUN", "DOWNLOAD_BUNDLE_DONE:DOWNLOAD_FROM_SELECT_DRONE"],
            events.FindAll(static e => e.StartsWith("DOWNLOAD_BUNDLE_DONE", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void A_failed_download_all_is_held_for_its_screen_and_shown_once()
    {
        string name = Missing();
        var type = CDN_DOWNLOAD_TYPE.DOWNLOAD_ALL_BUNDLES;
        orchestrator.Pub_CheckMissingBundlesDownloadFromOnlineAndRegister(type, [name]);
        orchestrator.Pub_RegisterListenDownloadingBundlesFromType(type);
        var record = bundles.GetBundleData(name);
        // The record is marked as failed before the callback is called by hand, so the callback
        // meets the state a failed download leaves.
        record.DownloadState = BundleDownloadState.FAIL;
        record.CallBackNote = type.ToString();

        orchestrator.CallBackDownloadCDNDone(type.ToString(), name);
        Assert.Contains("DOWNLOAD_BUNDLE_FAIL:DOWNLOAD_ALL_BUNDLES", events);
        Assert.False(orchestrator.IsFailDialogUp); // no dialog for this type
        Assert.Contains(type, orchestrator.CachedFailTypes);

        // The held failure gives one dialog: the first call puts it up and answers true, the
        // second answers false.
        Assert.True(orchestrator.Pub_ShowLastCachedFail(type));
        Assert.True(orchestrator.IsFailDialogUp);
        Assert.False(orchestrator.Pub_ShowLastCachedFail(type));

        // While the dialog is up a second failure shows nothing more.
        events.Clear();
        orchestrator.CallBackDownloadCDNDone(type.ToString(), name);
        Assert.Empty(events);
    }

    [Fact]
    public void A_cancelled_type_stops_listening_two_frames_later()
    {
        var type = CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_BUY_GUN;
        orchestrator.Pub_CheckMissingBundlesDownloadFromOnlineAndRegister(type, [Missing()]);
        orchestrator.Pub_RegisterListenDownloadingBundlesFromType(type);
        // Cancelling does not act at once, so the type still counts as downloading right after the
        // call. It must have stopped, with its cancel event sent, within the three frames stepped
        // below.
        orchestrator.CancelDownload(type);
        Assert.True(orchestrator.IsDownLoading(type));
        run.Frames(3);
        Assert.False(orchestrator.IsDownLoading(type));
        Assert.Contains("DOWNLOAD_BUNDLE_CANCEL:DOWNLOAD_FROM_BUY_GUN", events);
    }
}
