using Corvane.Content.Screens.CampaignMissions;
using Corvane.Content.Screens.Dialogs;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Progression;
using Corvane.Game.Screens.Dialogs.Downloads;
using Corvane.Game.Tests.Shell;

namespace Corvane.Game.Tests.Loading;

/// <summary>The download widgets of the shipped downloading dialog and campaign map.</summary>
public sealed class DownloadWidgetLayoutTests : IDisposable
{
    readonly ShellWorld shell = new();

    public DownloadWidgetLayoutTests()
    {
        Assets.ContentRoot ??= AppContext.BaseDirectory;
        DialogAssets.Register();
        CampaignMissionsLayout.Register();
    }

    public void Dispose() => shell.Dispose();

    T Build<T>(string path)
        where T : Component => Assets.Load<Template>(path)!.Instantiate(shell.World).GetComponent<T>()!;

    /// <summary>The first look, then the downloading look; an empty list has all it needs at the next update.</summary>
    void ShowsItsProgress(CDNDownloadUIController widget)
    {
        Assert.NotNull(widget.Slider);
        Assert.NotNull(widget.TxtInfo);
        Assert.NotSame(widget.SceneObject, widget.Slider!.SceneObject); // hiding the bar keeps the widget watching
        widget.Pub_SetBundlesAndInitUI(CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_CAMPAIGN, []);
        Assert.False(widget.Slider.SceneObject.ActiveSelf);
        widget.Pub_ContinueDownloading();
        Assert.True(widget.Slider.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, widget.Slider.Value);
        Assert.Equal("0MB/0MB", widget.TxtInfo!.Value);
        shell.Tick();
        Assert.True(widget.IsDownLoadDone());
        Assert.False(widget.Slider.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheDownloadingDialogShowsItsBarAndMegabytes()
    {
        var dialog = Build<DialogDownloadingCDNView>(DialogDownloadingCDNView.Path);
        ShowsItsProgress(dialog.CDNDownloadUIController!);
    }

    [Fact]
    public void TheCampaignMapsWidgetShowsItsBarAndMegabytesAndItsButtonAsksForTheDownload()
    {
        var map = Build<CampaignMissionsView>(CampaignMissionsView.Path);
        var widget = map.CDNDownloadUIController!;
        widget.SceneObject.SetActive(true); // as the map shows it for a region with a bundle missing
        ShowsItsProgress(widget);

        Assert.NotNull(widget.BTNDownload);
        widget.Pub_SetBundlesAndInitUI(CDN_DOWNLOAD_TYPE.DOWNLOAD_FROM_CAMPAIGN, []);
        Assert.True(widget.BTNDownload!.ActiveInHierarchy);
        new SceneObject(shell.World, "Downloads").AddComponent<CDNDownloadBundlesController>();
        widget.BTNDownload.GetComponent<Button>()!.Press();
        Assert.True(widget.IsDownLoadDone()); // nothing is missing any more: done at once, no download
    }
}
