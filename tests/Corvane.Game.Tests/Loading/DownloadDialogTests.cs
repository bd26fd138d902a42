using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Screens.Dialogs.Downloads;
using Corvane.Game.Tests.Screens;

namespace Corvane.Game.Tests.Loading;

/// <summary>
/// The download dialogs on their real templates and their shipped procedures: the buttons that start the download
/// again take their dialog down, so that it never stays behind the download it started.
/// </summary>
public sealed class DownloadDialogTests : IDisposable
{
    readonly DialogWorld world = new();
    readonly CDNDownloadBundlesController orchestrator;

    public DownloadDialogTests()
    {
        Corvane.Engine.Assets.Assets.ContentRoot ??= AppContext.BaseDirectory;
        world.Manager.FlowData = Corvane.Content.Screens.Shell.ViewProcedures.AddTo(
            new Corvane.Framework.Views.NodeData.ViewFlowData()
        );
        MainGame.Reachability = static () => NetworkReachability.ReachableViaLocalAreaNetwork;
        orchestrator = new SceneObject(world.World, "Orchestrator").AddComponent<CDNDownloadBundlesController>();
        orchestrator.Initiation();
        world.Frames(1);
    }

    public void Dispose()
    {
        MainGame.Reachability = MainGame.DeviceReachability;
        world.Dispose();
    }

    [Fact]
    public void Retry_on_the_failure_dialog_closes_it_and_lets_the_next_failure_be_shown()
    {
        // The orchestrator marks the failure dialog as up when it asks for it; the dialog is opened as its action does.
        orchestrator.ShowDialogDownloadBundleFail(CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_BUY_GUN);
        var dialog = world.Push<DialogDownloadCDNFailView>(DialogDownloadCDNFailView.Path, ViewLayerType.Top);
        world.Frames(2);
        Assert.Equal(CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_BUY_GUN, dialog.cdnDownloadType);
        Assert.True(orchestrator.IsFailDialogUp);

        dialog.OnBtnRetry();
        world.Frames(10);

        Assert.DoesNotContain(dialog, world.Views(ViewLayerType.Top));
        Assert.False(orchestrator.IsFailDialogUp); // a failure of the retried download is reported again
    }

    [Fact]
    public void Download_on_the_mobile_data_warning_closes_it_and_accepts_carrier_data()
    {
        var dialog = world.Push<DialogWarningMobileDataView>(DialogWarningMobileDataView.Path, ViewLayerType.Top);
        world.Frames(2);
        bool accepted = CDNController.AlreadyAcceptMobileData;
        try
        {
            dialog.OnBtnDownload();
            world.Frames(10);

            Assert.DoesNotContain(dialog, world.Views(ViewLayerType.Top));
            Assert.True(CDNController.AlreadyAcceptMobileData);
        }
        finally
        {
            CDNController.AlreadyAcceptMobileData = accepted;
        }
    }
}
