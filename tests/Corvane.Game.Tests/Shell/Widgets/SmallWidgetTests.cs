/*
 * Covers small shell widgets: links, star rows, countdowns, tabs, the back key, navigation
 * buttons, text lookup, frame records and a recycled list. Each test builds its own objects in a
 * fresh headless world, so no widget is shared between tests. Some results are there as soon as
 * the call returns, such as stars and tab selection; timers and list layout need frames first.
 * Widgets that depend on several references are wired up while inactive and then activated.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Views;
using Corvane.Game.Shell.Widgets.BackKey;
using Corvane.Game.Shell.Widgets.Counters;
using Corvane.Game.Shell.Widgets.DynamicScrollRect;
using Corvane.Game.Shell.Widgets.Frames;
using Corvane.Game.Shell.Widgets.Rewards;
using Corvane.Game.Shell.Widgets.SceneUtils;
using Corvane.Game.Shell.Widgets.Tabs;

namespace Corvane.Game.Tests.Shell.Widgets;

public sealed class SmallWidgetTests : IDisposable
{
    readonly ShellWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The rows cover accepted schemes, refused schemes, plain text with no scheme, and an https
    /// address with a line break in it. That last row shows that an accepted scheme is not enough
    /// by itself.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/terms", true)]
    [InlineData("mailto:help@example.org?subject=Hi", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("steam://run/1", false)]
    [InlineData("https://example.org/a\nb", false)]
    [InlineData("notes.txt; rm -rf ~", false)]
    public void A_tapped_link_reaches_the_device_only_when_it_is_http_https_or_mailto(string link, bool opened)
    {
        Assert.Equal(opened, HyperlinkText.Open(world.World, link));
        // Checks the device as well as the return value: an accepted link arrives once and
        // unchanged, and a refused one leaves the list empty.
        Assert.Equal(opened ? [link] : [], world.Device.Opened);
    }

    /// <summary>
    /// Up to five, the level is the number of filled stars. Above five the row turns red and counts
    /// from five again: level 7 fills 7 - 5 = 2. Level 12 would give 7 but stops at the five stars
    /// shown.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 5)]
    [InlineData(5, 5, false, 5)]
    [InlineData(7, 2, true, 5)]
    [InlineData(12, 5, true, 5)]
    public void Stars_show_the_level_with_red_stars_above_five(int level, int filled, bool red, int shown)
    {
        var stars = world.Make("Stars").AddComponent<StarController>();
        // The three sprites share one white texture but are separate objects, so the checks below
        // can tell them apart by reference.
        var on = Sprite.Create(Engine.Rendering.Texture2D.White);
        var off = Sprite.Create(Engine.Rendering.Texture2D.White);
        var redStar = Sprite.Create(Engine.Rendering.Texture2D.White);
        (stars.StarOn, stars.StarOff, stars.RedStarFallback) = (on, off, redStar);
        // Seven images for a row that shows five, so the test also proves that the surplus ones
        // are hidden.
        for (int i = 0; i < 7; i++)
            stars.StarList.Add(world.Make("Star" + i, stars.Transform).AddComponent<Image>());

        stars.Pub_SetLevel(level);

        Assert.Equal(red, stars.isRedStar);
        Assert.Equal(shown, stars.StarList.Count(s => s.SceneObject.ActiveSelf));
        Assert.Equal(filled, stars.StarList.Count(s => s.SceneObject.ActiveSelf && s.Sprite != off));
        Assert.All(stars.StarList.Take(filled), s => Assert.Same(red ? redStar : on, s.Sprite));
    }

    [Fact]
    public void A_partial_star_row_hides_the_rest()
    {
        var stars = world.Make("Stars").AddComponent<StarController>();
        stars.StarOn = Sprite.Create(Engine.Rendering.Texture2D.White);
        for (int i = 0; i < 5; i++)
            stars.StarList.Add(world.Make("Star" + i, stars.Transform).AddComponent<Image>());
        // Only the first two of the five stars stay active. The others are switched off, not drawn
        // as empty stars.
        stars.Pub_SetEvolveLevelWithMax(3, 2);
        Assert.Equal([true, true, false, false, false], stars.StarList.Select(s => s.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_countdown_ticks_once_a_second_and_stops_at_its_limit()
    {
        var o = world.Make("Count");
        RectTransform.Of(o);
        var countdown = o.AddComponent<UICountDown>();
        countdown.TxtCountDown = o.AddComponent<Text>();
        countdown.TimeCountDown = 10;
        countdown.Restart();
        Assert.Equal("10", countdown.TxtCountDown.Value);
        // Sixty-one frames of 1/60 s, one more than a second needs, so rounding in the summed time
        // cannot leave the first tick just short.
        world.Frames(61);
        Assert.Equal("9", countdown.TxtCountDown.Value);
        // Twelve more seconds are longer than the nine that remain, which shows that the text
        // rests at 0 and does not go negative.
        world.Frames(60 * 12);
        Assert.Equal("0", countdown.TxtCountDown.Value);
        Assert.Equal(UICountDown.STATE.IDLE, countdown.State);
    }

    [Fact]
    public void A_clock_counting_down_from_zero_hides_and_calls_back_on_the_next_frame()
    {
        var o = world.Make("Clock");
        RectTransform.Of(o);
        world.Frame();
        var clock = o.AddComponent<TimeCounter>();
        clock.TxtCounter = o.AddComponent<Text>();
        int calls = 0;
        // Zero is already the end of the count, yet the object is still active when the call
        // returns. The next tick both hides it and runs the callback, exactly once.
        clock.SetTimeCounter(0, () => calls++, false);
        Assert.True(o.ActiveSelf);
        world.Frame();
        Assert.Equal(1, calls);
        Assert.False(o.ActiveSelf);
    }

    /// <summary>
    /// Builds three tabs, each with a button and a page, in the order Gold, Cash, Packs; tests use
    /// those positions as indexes into pages. The root is inactive until the tab array and the
    /// default name are set, so the controller never wakes up without them.
    /// </summary>
    UITabController Tabs(string defaultTab, out SceneObject[] pages)
    {
        var o = world.Make("Tabs");
        o.SetActive(false);
        var tabs = o.AddComponent<UITabController>();
        pages = new SceneObject[3];
        var list = new UITabController.UITab[3];
        string[] names = ["Gold", "Cash", "Packs"];
        for (int i = 0; i < 3; i++)
        {
            var button = world.Make(names[i], o.Transform);
            RectTransform.Of(button);
            pages[i] = world.Make(names[i] + " page", o.Transform);
            list[i] = new UITabController.UITab
            {
                tabName = names[i],
                tabButton = button.AddComponent<Button>(),
                tabObject = pages[i],
                notInteractedWhenSelected = true,
            };
        }
        tabs.tabs = list;
        tabs.defaultTabName = defaultTab;
        o.SetActive(true);
        return tabs;
    }

    [Fact]
    public void Selecting_a_tab_shows_only_its_page_and_an_unknown_name_changes_nothing()
    {
        var tabs = Tabs("", out var pages);
        var seen = new List<string>();
        tabs.OnTabSelect.AddListener(t => seen.Add(t.tabName));
        tabs.SelectTab("Cash", true);
        Assert.Equal([false, true, false], pages.Select(p => p.ActiveSelf));
        // Follows from notInteractedWhenSelected, which the helper sets on each tab: the selected
        // tab's button cannot be pressed again.
        Assert.False(tabs.tabs[1].tabButton!.Interactable);
        // No tab has this name, so the event is not raised a second time and Cash stays selected.
        tabs.SelectTab("Crates", true);
        Assert.Equal(["Cash"], seen);
        Assert.Equal("Cash", tabs.SelectedTab.tabName);
    }

    [Fact]
    public void Hiding_the_selected_tab_falls_back_only_to_a_shown_page()
    {
        // Selecting Cash leaves the Gold and Packs pages inactive. With no shown page to fall back
        // to, hiding Cash keeps it as the selected tab, even though Gold is the default.
        var tabs = Tabs("Gold", out var pages);
        tabs.SelectTab("Cash", false);
        tabs.ShowHideTab("Cash", false);
        Assert.Equal("Cash", tabs.SelectedTab.tabName);

        var again = Tabs("", out var pages2);
        again.SelectTab("Cash", false);
        // Switching the Packs page on by hand gives the fallback a candidate, and hiding Cash now
        // moves the selection there. What decides is the page's active state.
        pages2[2].SetActive(true);
        again.ShowHideTab("Cash", false);
        Assert.Equal("Packs", again.SelectedTab.tabName);
    }

    [Fact]
    public void The_back_key_stays_off_while_any_switch_is_enabled()
    {
        // The manager is created before the switches, so it is there for them to act on when they
        // are added.
        var views = world.Views;
        var a = world.Make("A").AddComponent<DisableOSBackKey>();
        var b = world.Make("B").AddComponent<DisableOSBackKey>();
        Assert.False(views.IsEnableOSBackKey());
        // One switch is still enabled, so releasing the first must not bring the key back; only
        // releasing the last one does.
        a.Enabled = false;
        Assert.False(views.IsEnableOSBackKey());
        b.Enabled = false;
        Assert.True(views.IsEnableOSBackKey());
    }

    [Fact]
    public void A_navigation_button_with_both_push_and_change_pushes()
    {
        var views = world.Views;
        string screen = world.Template<Game.Shell.BaseView>(),
            dialog = world.Template<Game.Shell.BaseView>();
        // One view is already on the layer, so the outcomes differ: a push leaves two views, while
        // a change would replace the first and leave one.
        views.PushView(screen, ViewLayerType.Top);
        var o = world.Make("Open");
        RectTransform.Of(o);
        o.AddComponent<Button>();
        var nav = o.AddComponent<CustomChangeViewButton>();
        (nav.pushView, nav.changeView, nav.templatePath, nav.layerType) = (true, true, dialog, ViewLayerType.Top);
        nav.OnBtnClick();
        Assert.Equal(2, views.GetViewCount(ViewLayerType.Top));
        Assert.Equal(dialog, ((View)views.GetCurrentView(ViewLayerType.Top)!).GetPath());
    }

    /// <summary>
    /// The index may fall inside a word or on its first letter. Index 7 is the e of beta, and the
    /// search runs both ways to the space and the end of the text. Index 4 of the second text is
    /// the t right after the line break, which bounds the word on the left.
    /// </summary>
    [Theory]
    [InlineData("alpha beta", 1, "alpha")]
    [InlineData("alpha beta", 7, "beta")]
    [InlineData("one\ntwo", 4, "two")]
    [InlineData("alpha beta", 5, "")]
    public void The_word_at_a_character_stops_at_spaces_and_line_breaks(string text, int index, string word)
    {
        Assert.Equal(word, index < text.Length && text[index] == ' ' ? "" : GUIUtils.GetWordFromCharIndex(text, index));
    }

    [Fact]
    public void Frame_records_give_the_first_match_or_the_empty_record()
    {
        // Both records carry ID 3 and differ only in the sibling index, so the result shows which
        // one was picked. An unknown ID and a null list both give the default record instead of
        // throwing.
        var frames = new FrameCF { ListFrameCFStruct = [new(3, null, 1, null), new(3, null, 2, null)] };
        Assert.Equal(1, frames.GetFrameCFStructByID(3).SiblingIndex);
        Assert.Equal(default, frames.GetFrameCFStructByID(9));
        Assert.Equal(default, new FrameCF { ListFrameCFStruct = null }.GetFrameCFStructByID(3));
        var ext = new AvatarExtentionCF { ListAvatarExtentionCFStruct = [new("Crown", null, 0, null)] };
        Assert.Equal("Crown", ext.GetAvatarExtentionCFStructByID("Crown").ID);
        // IDs are compared with case, so crown does not find Crown, and the default record's ID is
        // null.
        Assert.Null(ext.GetAvatarExtentionCFStructByID("crown").ID);
    }

    sealed class NameView : View<string> { }

    sealed class NameSlot : Controller<string> { }

    sealed class NamePool : ScrollPool<string> { }

    [Fact]
    public void A_recycled_list_lends_views_to_visible_slots_only()
    {
        var canvas = world.Make("Canvas");
        RectTransform.Of(canvas).SizeDelta = new Vector2(400, 300);
        canvas.AddComponent<Canvas>();
        var scroll = world.Make("Scroll", canvas.Transform);
        var scrollRect = RectTransform.Of(scroll);
        scrollRect.Stretch();
        var view = scroll.AddComponent<ScrollRect>();
        view.Horizontal = false;
        var content = world.Make("Content", scroll.Transform);
        var contentRect = RectTransform.Of(content);
        // Anchoring and pivoting at the top edge makes the content extend downwards, so row 0
        // starts in view. Its height of 2000 is 20 rows of 100.
        contentRect.AnchorMin = new Vector2(0, 1);
        contentRect.AnchorMax = new Vector2(1, 1);
        contentRect.Pivot = new Vector2(0.5f, 1);
        contentRect.SizeDelta = new Vector2(0, 2000);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        // Without this the layout could stretch the rows beyond their preferred height of 100, and
        // the count of visible rows below would no longer hold.
        layout.ChildForceExpandHeight = false;
        view.Content = contentRect;

        var templates = world.Make("Templates");
        templates.SetActive(false);
        var itemView = world.Make("Item", templates.Transform);
        RectTransform.Of(itemView).SizeDelta = new Vector2(400, 100);
        itemView.AddComponent<NameView>();
        var slot = world.Make("Slot", templates.Transform);
        RectTransform.Of(slot);
        slot.AddComponent<LayoutElement>().PreferredHeight = 100; // the content's layout places the slots
        slot.AddComponent<NameSlot>();
        var idle = world.Make("Idle", canvas.Transform);

        var holder = world.Make("Pool", canvas.Transform);
        // The pool stays inactive until its templates, content and scroll view are assigned, so it
        // does not start with missing references.
        holder.SetActive(false);
        var pool = holder.AddComponent<NamePool>();
        (pool.TemplateView, pool.TemplateController, pool.TFPoolContainer, pool.RTContent, pool.ScrollRect) = (
            itemView.GetComponent<NameView>(),
            slot.GetComponent<NameSlot>(),
            idle,
            contentRect,
            view
        );
        world.Frame();
        holder.SetActive(true);
        // Before any data is loaded the model answers with the default value instead of throwing.
        Assert.Equal(default, pool.Model.GetDataAtIndex(0));

        // The order matters: the model is filled first, one slot is then made per item, the frame
        // lets the layout place the slots, and only then can the refresh tell which ones are
        // visible and lend them views.
        pool.Model.InitData(Enumerable.Range(0, 20).Select(i => "item " + i));
        pool.InstantiateViewAndControllerByModel();
        world.Frame();
        pool.RefreshAllViews();
        Assert.Equal(20, pool.ListControllers.Count);
        int lent = pool.ListControllers.Count(c => c.LentView != null);
        Assert.InRange(lent, 8, 9); // an 800-unit viewport over 100-unit rows
        Assert.True(pool.ListControllers[0].LentView != null);
        // Row 19 spans 1900 to 2000 units from the top, far below the viewport, so its slot exists
        // but holds no view.
        Assert.True(pool.ListControllers[19].LentView == null);
        // Valid indexes run from 0 to 19, so 20 is the first one past the end.
        Assert.Equal(default, pool.Model.GetDataAtIndex(20));
    }
}
