using System.Numerics;
using Corvane.Content.Screens.Store;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Views;
using Corvane.Game.Shop;

namespace Corvane.Content.Tests.Screens;

/// <summary>The store's tabs follow the player's scrolling: the section nearest the middle lights its tab.</summary>
public sealed class StoreSectionTabsTests : HeadlessWorldTest
{
    [Fact]
    public void ScrollingToTheEndLightsTheLastSectionsTabAndBackToTheTopTheFirsts()
    {
        IAPStoreLayout.Register();
        var views = StartViews();
        var store = (IAPStoreView)views.PushView(IAPStoreView.Path, ViewLayerType.Navigation)!;
        host.Step();
        // With no pack rows loaded here the store hides its sections; the shipped tables fill all four.
        var scroll = store.ScrollViewRoot!;
        foreach (var strip in store.IAPContentScrollView)
            strip.SceneObject.Transform.Parent!.SceneObject.SetActive(true);
        LayoutRebuilder.ForceRebuild(scroll.Content!);
        host.Step();

        // A fling down to the sections' end, and one back up to their top, as a released drag leaves them.
        Fling(scroll, 20000);
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 0.01f);
        Assert.Equal("IAP_GOLD", store.TabController!.SelectedTab.tabName);
        Fling(scroll, -20000);
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 0.01f);
        Assert.Equal("IAP_OFFER", store.TabController.SelectedTab.tabName);
    }

    void Fling(ScrollRect scroll, float speed)
    {
        scroll.Velocity = new Vector2(0, speed);
        for (int i = 0; i < 120; i++)
            host.Step();
    }
}
