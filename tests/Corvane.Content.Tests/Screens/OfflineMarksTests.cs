using Corvane.Content.Screens.Shell;
using Corvane.Content.Screens.Shop;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Game.Shell.Widgets.Visibility;
using Corvane.Game.Shop;

namespace Corvane.Content.Tests.Screens;

/// <summary>The crosses that mark online-only buttons, on the shipped top bar and drone offer.</summary>
public sealed class OfflineMarksTests : HeadlessWorldTest
{
    [Fact]
    public void TheMailButtonWearsItsCrossWhileOffline()
    {
        TopLayout.Register();
        var top = Assets.Load<Template>(ShellTemplates.PathOf(TopLayout.ViewName))!.Instantiate(world);
        var mail = top.Transform.FindDeep("BtnMail")!.SceneObject;
        var marker = mail.GetComponent<UINoInternetController>()!;
        var cross = marker.goNoInternet!;
        Assert.True(cross.Transform.IsChildOf(mail.Transform));
        // The mailbox badge's look takes the button's last child: the cross must not take its place.
        Assert.Equal("Badge", mail.Transform.GetChild(mail.Transform.ChildCount - 1).SceneObject.Name);

        marker.CheckShowInternetUI(); // no hub here: offline
        Assert.True(cross.ActiveInHierarchy);
    }

    [Fact]
    public void TheDroneOfferWatchButtonShowsItsCrossExactlyWhileOffline()
    {
        var offer = DroneOfferLayouts.DroneOffer().Instantiate(world);
        var view = offer.GetComponent<DroneOfferView>()!;
        var watch = view.GoBtnWatchAds!;
        var shown = watch.GetComponentInChildren<UIShowOnConnected>(includeInactive: true)!;
        Assert.True(shown.reverse);
        Assert.True(shown.SceneObject.ActiveSelf); // no hub here: offline

        shown.OnOnlineAndServerTimeChange(true);
        Assert.False(shown.SceneObject.ActiveSelf);
        shown.OnOnlineAndServerTimeChange(false);
        Assert.True(shown.SceneObject.ActiveSelf);
    }
}
