using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Loading;

namespace Corvane.Content.Tests.Screens;

public sealed class LoadingFailedNoticeTests : ShippedScreenTest
{
    /// <summary>
    /// A scene change that cannot bring what it needs tells the player so in the shipped notice: the reason stands
    /// in its message, and its OK takes the notice away.
    /// </summary>
    [Fact]
    public void TheFailedLoadNoticeShowsItsReasonAndClosesOnOk()
    {
        var views = BuildInterface();
        LoadingFailureNotice.Show("the battle could not load");
        host.Run(30);

        var notice = views.GetViewLayer(ViewLayerType.Top)?.GetView<LoadingFailedView>();
        Assert.NotNull(notice);
        Assert.Equal("the battle could not load", notice!.TxtMessage?.Value);

        var ok = notice.Transform.FindDeep("OK");
        Assert.NotNull(ok);
        notice.OK();
        host.Run(30);
        Assert.Null(views.GetViewLayer(ViewLayerType.Top)?.GetView<LoadingFailedView>());
    }
}
