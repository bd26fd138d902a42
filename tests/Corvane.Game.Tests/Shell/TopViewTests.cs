/*
 * Checks the top bar: which buttons and title belong to a screen, which store tab its buttons
 * open, and how its currency counters follow the resource store. Build makes a bar with two
 * buttons and two screen entries, and tests switch screens by posting SWITCH_TOP_BUTTONS with a
 * screen name. Counters are driven by writing to the static store, setting IsDataDirty and
 * ticking. The store is cleared before and after each test, so counters start at zero.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Values;
using Corvane.Game.Shop;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Tests.Shell;

public sealed class TopViewTests : IDisposable
{
    readonly ShellWorld shell = new();
    readonly TopView top;

    public TopViewTests()
    {
        LiveResourceStore.Instance.Storage.Clear();
        top = shell.Push<TopView>(shell.View<TopView>("Top", Build), ViewLayerType.Top);
        shell.Tick(2);
    }

    public void Dispose()
    {
        LiveResourceStore.Instance.Storage.Clear();
        shell.Dispose();
    }

    static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, false);
        RectTransform.Of(o);
        return o;
    }

    /// <summary>
    /// The Text is added first and on the same object, so it is already there when the counter
    /// component arrives.
    /// </summary>
    static TextAutoAnimNumber Counter(SceneObject root, string name)
    {
        var o = Child(root, name);
        o.AddComponent<Text>();
        return o.AddComponent<TextAutoAnimNumber>();
    }

    // A bar with a back button, its title and a mail button; two screens, one with the back button, one without.
    internal static void Build(TopView view, SceneObject root)
    {
        var mono = root.AddComponent<MainBaseTopMono>();
        view.MainBaseTopMono = mono;
        mono.Gold = Counter(root, "Gold");
        mono.Cash = Counter(root, "Cash");
        mono.SkipAds = Counter(root, "Tickets");
        var back = Child(root, "Back");
        RectTransform.Of(back).SizeDelta = new Vector2(100, 60);
        var title = Child(root, "Title");
        mono.BackTitle = title.AddComponent<Text>();
        var mail = Child(root, "Mail");
        view.BackButton = back;
        view.BackTitle = title;
        // The order matters: tests reach the mail button as AllButtonList[1].
        mono.AllButtonList.AddRange([back, mail]);
        // GuiNameString is what the posted screen name is compared with. ButtonList holds the
        // buttons that stay on for that screen, and the others in AllButtonList go off.
        mono.BackButtonDataList.Add(
            new MainBaseTopMono.BACK_BUTTON_DATA
            {
                GuiNameString = "CampaignMissions",
                BackTitle = "CAMPAIGN_TITLE",
                OpenShopFilter = "cash",
                ButtonList = [back],
            }
        );
        mono.BackButtonDataList.Add(
            new MainBaseTopMono.BACK_BUTTON_DATA
            {
                GuiNameString = "MainBaseUI",
                OpenShopFilter = "gold",
                ButtonList = [mail],
            }
        );
    }

    SceneObject Back => top.BackButton!;

    [Fact]
    public void A_screen_with_the_back_button_shows_it_upright_with_its_title_and_one_without_lays_it_flat()
    {
        MainGame.PostUIEventTop(UI_USER_EVENTS.SWITCH_TOP_BUTTONS, "CampaignMissions");
        Assert.True(Back.ActiveSelf);
        Assert.Equal(Vector3.Zero, Back.Transform.LocalEulerAngles);
        Assert.True(top.BackTitle!.ActiveSelf);
        Assert.Equal("cash", top.CurrentShopFilter);
        // The title key has 14 characters: the button is 10 x 14 + 150 wide, whatever the shown text.
        Assert.Equal(290, Back.GetComponent<RectTransform>()!.SizeDelta.X, 3);

        // Switching from a screen with a title and back button proves that the second screen takes
        // both away, not just that they were never shown.
        MainGame.PostUIEventTop(UI_USER_EVENTS.SWITCH_TOP_BUTTONS, "MainBaseUI");
        Assert.False(Back.ActiveSelf);
        // The hidden button is also turned 90 degrees about X, so showing it again has to bring
        // the rotation back to zero.
        Assert.Equal(90, Back.Transform.LocalEulerAngles.X, 2);
        Assert.False(top.BackTitle.ActiveSelf);
        Assert.True(top.MainBaseTopMono!.AllButtonList[1].ActiveSelf);
        Assert.Equal("gold", top.CurrentShopFilter);
    }

    [Fact]
    public void An_unknown_screen_name_changes_nothing()
    {
        // A known screen comes first, so there is a state that the unknown name could wrongly
        // disturb.
        MainGame.PostUIEventTop(UI_USER_EVENTS.SWITCH_TOP_BUTTONS, "CampaignMissions");
        MainGame.PostUIEventTop(UI_USER_EVENTS.SWITCH_TOP_BUTTONS, "NoSuchScreen");
        Assert.True(Back.ActiveSelf);
        Assert.True(top.BackTitle!.ActiveSelf);
        Assert.False(top.MainBaseTopMono!.AllButtonList[1].ActiveSelf);
        Assert.Equal("cash", top.CurrentShopFilter);
        // The name is recorded even when no entry matches it; only the buttons, title and shop
        // filter stay as they were.
        Assert.Equal("NoSuchScreen", top.CurrentGuiViewName);
    }

    [Fact]
    public void An_event_for_a_hidden_top_bar_is_dropped_and_not_replayed_when_it_shows()
    {
        top.SceneObject.SetActive(false);
        MainGame.PostUIEventTop(UI_USER_EVENTS.SWITCH_TOP_BUTTONS, "CampaignMissions");
        top.SceneObject.SetActive(true);
        shell.Tick();
        // The name would have been recorded even for an unknown screen, so an empty one proves
        // that the event never reached the bar.
        Assert.Equal("", top.CurrentGuiViewName);
    }

    /// <summary>
    /// Filters are matched with their case: gold opens the gold tab, but Gold falls through to
    /// IAP_UNKNOWN.
    /// </summary>
    [Theory]
    [InlineData("gold", IAP_SHOP_TYPE.IAP_GOLD)]
    [InlineData("cash", IAP_SHOP_TYPE.IAP_CASH)]
    [InlineData("skip_ads", IAP_SHOP_TYPE.IAP_SKIP_ADS)]
    [InlineData("Gold", IAP_SHOP_TYPE.IAP_UNKNOWN)]
    public void The_store_button_leaves_the_store_tab_in_the_session(string filter, IAP_SHOP_TYPE tab)
    {
        top.OnBtnOpenIAPStore(filter);
        // The tab is passed on through a session object kept under this name, not as an argument.
        var session = (IAP_STORE_SESSION)top.GetSessionOB(UI_SESSION_NAME.SHOW_IAP_STORE_SESSION)!;
        Assert.Equal(tab, session.ShowOption);
    }

    [Fact]
    public void A_held_counter_stays_while_the_others_follow_the_store_and_catches_up_when_released()
    {
        bool release = false;
        // The bar keeps asking this function and holds cash until it returns true. Gold is not
        // held and follows the store at once.
        top.DelayResourceUpdateUntil(RESOURCE_TYPE.CASH, () => release);
        LiveResourceStore.Instance.Storage["GOLD"] = 40;
        LiveResourceStore.Instance.Storage["CASH"] = 70;
        UserStorage.IsDataDirty = true;
        shell.Tick();
        var mono = top.MainBaseTopMono!;
        Assert.Equal(40, mono.Gold!.CurrentValue);
        Assert.Equal(0, mono.Cash!.CurrentValue);
        Assert.True(top.IsDelayUpdateResource(RESOURCE_TYPE.CASH));

        release = true;
        // The dirty flag is not set again, so the released counter has to fetch the 70 by itself.
        shell.Tick(2);
        Assert.False(top.IsDelayUpdateResource(RESOURCE_TYPE.CASH));
        Assert.Equal(70, mono.Cash.CurrentValue);
    }

    [Fact]
    public void A_hold_asked_of_a_hidden_bar_is_not_taken()
    {
        top.SceneObject.SetActive(false);
        // The condition never becomes true, so a hold taken by the hidden bar would stay for good.
        top.DelayResourceUpdateUntil(RESOURCE_TYPE.GOLD, static () => false);
        Assert.False(top.IsDelayUpdateResource(RESOURCE_TYPE.GOLD));
    }
}
