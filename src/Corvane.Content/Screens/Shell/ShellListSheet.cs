/*
 * Builds one page of three panels and then brings its widgets to life in a second stage. Build
 * lays out named placeholders, finds them again by name and fills them: Strip makes mission cards
 * in a horizontal scroll area, Recycled sets up a pool over the string table, and Route places
 * points joined by a line. None of these starts moving or filling the list itself. SheetStarter,
 * added to the root last, holds the mover, the cards and the pool, and on its second LateUpdate
 * positions the strip, fills the pool, refreshes the line and writes the row count.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Localisation;
using Corvane.Game.Shell.Widgets.DynamicScrollRect;
using Corvane.Game.Shell.Widgets.Motions;
using Corvane.Game.Shell.Widgets.Scrolling;
using Corvane.Game.Tables.Common;
using static Corvane.Content.Kit.Interface.Ui;

namespace Corvane.Content.Screens.Shell;

/// <summary>
/// The shell's list and motion widgets on one sheet: a mission strip glided to a chosen mission, a recycled list of
/// every string of the game with only its visible rows built, and a route drawn through points with a pulsing tag.
/// </summary>
public static class ShellListSheet
{
    /// <summary>
    /// Shared by the row template and the slot that holds its place in the column. The two must
    /// stay equal, or rows would overlap or leave gaps.
    /// </summary>
    const float RowHeight = 44;

    public static void Build(World world, SceneObject root)
    {
        // The names given here (Strip, Recycled, Count, Route, Tag) are the keys for the lookups
        // after the build, so a rename has to be made in both places. The first two panels have
        // fixed widths of 470 and 380, and the third takes what is left.
        var page = Column(
                Spacing.L,
                Title("UI_Sheet_Lists_Title"),
                Top(
                    Row(
                        Spacing.L,
                        Panel(Column(Spacing.M, Heading("UI_Sheet_Missions"), Spacer().Named("Strip").Height(150)))
                            .Width(470),
                        Panel(
                                Column(
                                    Spacing.M,
                                    Heading("UI_Sheet_Recycled"),
                                    Spacer().Named("Recycled").Height(330),
                                    Hint("UI_Sheet_Recycled_Count").Named("Count")
                                )
                            )
                            .Width(380),
                        Panel(
                                Column(
                                    Spacing.M,
                                    Row(Spacing.M, Heading("UI_Sheet_Route").Fill(), Hint("UI_Sheet_New").Named("Tag")),
                                    Spacer().Named("Route").Height(300)
                                )
                            )
                            .Fill()
                    )
                ),
                Spacer().Fill()
            )
            .Pad(Spacing.Xl)
            .Stretched()
            .Build(root.Transform);
        var (strip, missions) = Strip(world, Find(page, "Strip"));
        var list = Recycled(world, Find(page, "Recycled"), Find(page, "Count").GetComponent<Text>()!);
        Route(world, Find(page, "Route"), Find(page, "Tag"));
        root.AddComponent<SheetStarter>().Begin(strip, missions, list);
    }

    /// <summary>
    /// Changes the row it is given and returns the same node, so it can wrap a call inline. The
    /// panels have different heights, and this alignment lines up their top edges.
    /// </summary>
    static StackNode Top(StackNode row)
    {
        row.Align = UiAlignment.UpperLeft;
        return row;
    }

    static SceneObject Find(SceneObject root, string name) => ShellTemplates.Find(root, name);

    /// <summary>
    /// Passing false to SetParent keeps the local placement instead of preserving the world
    /// position. The result of RectTransform.Of is dropped here because the call is made for its
    /// effect on the new object.
    /// </summary>
    static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, false);
        RectTransform.Of(o);
        return o;
    }

    /// <summary>A horizontal scroll view filling <paramref name="area"/>, with its content laid out in a row.</summary>
    static (ScrollRect View, RectTransform Content) ScrollArea(SceneObject area, bool vertical)
    {
        var viewport = Child(area, "Viewport");
        RectTransform.Of(viewport).Stretch();
        viewport.AddComponent<RectMask>();
        var hit = viewport.AddComponent<Image>();
        hit.Color = Theme.Inset;
        var content = Child(viewport, "Content");
        var rt = RectTransform.Of(content);
        // The content is pinned to the edge where scrolling begins and grows away from it.
        // Vertical: full width, top edge fixed, growing down. Horizontal: full height, left edge
        // fixed, growing right. The size along the scroll axis starts at zero and is left to the
        // caller's size fitter.
        rt.AnchorMin = vertical ? new Vector2(0, 1) : new Vector2(0, 0);
        rt.AnchorMax = vertical ? new Vector2(1, 1) : new Vector2(0, 1);
        rt.Pivot = vertical ? new Vector2(0.5f, 1) : new Vector2(0, 0.5f);
        rt.SizeDelta = Vector2.Zero;
        var scroll = area.AddComponent<ScrollRect>();
        scroll.Viewport = RectTransform.Of(viewport);
        scroll.Content = rt;
        scroll.Horizontal = !vertical;
        scroll.Vertical = vertical;
        return (scroll, rt);
    }

    /// <summary>
    /// Returns the cards along with the mover because the starter has to hand both over once the
    /// cards have been laid out.
    /// </summary>
    static (AutoMoveListHoz Mover, List<SceneObject> Items) Strip(World world, SceneObject area)
    {
        var (scroll, content) = ScrollArea(area, vertical: false);
        var row = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Spacing.M;
        row.Padding = new UiPadding(Spacing.M);
        row.ChildForceExpandWidth = false;
        // Without the fitter the content would keep its zero width; with it, the width follows the
        // cards, their gaps and the padding.
        content.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var names = new List<string>();
        // With no string table loaded the strip stays empty. The match is on the prefix, so
        // MISSION_1, MISSION_10 and MISSION_1_X would all be taken, in table order.
        if (ConfigResourceString.Instance is { } strings)
            foreach (var r in strings.dataArray)
                if (r.KeyString.StartsWith("MISSION_1", StringComparison.Ordinal))
                    names.Add(r.KeyString);
        var items = new List<SceneObject>();
        // Rarity and stars come from the position in the strip, not from mission data. Integer
        // division drops one star every three cards: 0 to 2 get three, 3 to 5 two, 6 to 8 one, and
        // from 9 on Math.Max holds it at zero. Card 6 is therefore Rare with one star.
        for (int i = 0; i < names.Count; i++)
            items.Add(
                Card(
                        names[i],
                        i < 3 ? Rarity.Uncommon
                            : i < 7 ? Rarity.Rare
                            : Rarity.Epic
                    )
                    .Icon(IconId.Map)
                    .Stars(Math.Max(0, 3 - i / 3))
                    .Sized(130, 126)
                    .Build(content.Transform)
            );
        var mover = area.AddComponent<AutoMoveListHoz>();
        mover.UIRectView = scroll.Viewport;
        return (mover, items);
    }

    sealed class StringRow : View<ConfigResourceStringData>
    {
        public Text? Key;
        public Text? Line;

        public override void InitUI(ConfigResourceStringData data)
        {
            base.InitUI(data);
            if (Key is not null)
                Key.Value = data.KeyString;
            // Line breaks become spaces so that a multi-line string stays on the row's one line.
            if (Line is not null)
                Line.Value = data.EN.Replace('\n', ' ');
        }
    }

    /// <summary>
    /// Adds nothing to its base, but closes the generic type so that it can be attached as a
    /// component. It stands for an entry's place in the column, while StringRow is what gets drawn
    /// there.
    /// </summary>
    sealed class StringSlot : Controller<ConfigResourceStringData> { }

    sealed class StringPool : ScrollPool<ConfigResourceStringData>
    {
        /// <summary>
        /// Carried on the pool so that the starter can reach the label through the pool reference
        /// it already holds.
        /// </summary>
        public Text? CountText;
    }

    static StringPool Recycled(World world, SceneObject area, Text count)
    {
        var (scroll, content) = ScrollArea(area, vertical: true);
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        // The templates sit beside the viewport, not inside the content, so the column does not
        // lay them out as entries. The inactive parent keeps them from showing.
        var templates = Child(area, "Templates");
        templates.SetActive(false);
        var rowObject = Child(templates, "String row");
        RectTransform.Of(rowObject).SizeDelta = new Vector2(360, RowHeight);
        var row = rowObject.AddComponent<StringRow>();
        row.Key = new LabelNode("", TextStyle.Small, literal: true) { Name = "Key", Colour = Theme.Accent }
            .Pinned(new Vector2(0, 1), new Vector2(Spacing.M, -4), new Vector2(330, 18))
            .Build(rowObject.Transform)
            .GetComponent<Text>();
        row.Line = new LabelNode("", TextStyle.Small, literal: true) { Name = "Line" }
            .Pinned(new Vector2(0, 0), new Vector2(Spacing.M, 4), new Vector2(330, 20))
            .Build(rowObject.Transform)
            .GetComponent<Text>();
        var slotObject = Child(templates, "String slot");
        // A slot has no graphics, so this preferred height is what reserves its space in the
        // column, even when no row is shown in it.
        slotObject.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        slotObject.AddComponent<StringSlot>();
        var idle = Child(area, "Idle rows");
        idle.SetActive(false);

        var holder = Child(area, "Pool");
        // The holder stays inactive while the pool's fields are assigned. SheetStarter activates
        // it just before asking it to create anything.
        holder.SetActive(false);
        var pool = holder.AddComponent<StringPool>();
        pool.TemplateView = row;
        pool.TemplateController = slotObject.GetComponent<StringSlot>();
        pool.TFPoolContainer = idle;
        pool.RTContent = content;
        pool.ScrollRect = scroll;
        // A missing string table gives an empty list, so the sheet still builds and the count
        // reads zero.
        pool.Model.InitData(ConfigResourceString.Instance?.dataArray ?? []);
        pool.CountText = count;
        return pool;
    }

    static void Route(World world, SceneObject area, SceneObject tag)
    {
        var line = Child(area, "Route line");
        RectTransform.Of(line).Stretch();
        var ui = line.AddComponent<UiLine>();
        ui.Width = 5;
        ui.Color = Theme.WithAlpha(Theme.Accent, 0.85f);
        var points = new SceneObject[5];
        // Points are fractions of the area, measured from its lower left corner, so the route
        // scales with the panel. With a height of 300, the first point is 0.15 × 300 = 45 units
        // up.
        var at = new[]
        {
            new Vector2(0.08f, 0.15f),
            new Vector2(0.3f, 0.55f),
            new Vector2(0.5f, 0.35f),
            new Vector2(0.72f, 0.8f),
            new Vector2(0.92f, 0.6f),
        };
        for (int i = 0; i < points.Length; i++)
        {
            // The last point is the destination and gets a gold star; the others are plain map
            // icons.
            points[i] = Icon(
                    i == points.Length - 1 ? IconId.Star : IconId.Map,
                    30,
                    i == points.Length - 1 ? Theme.Gold : Theme.Text
                )
                .Pinned(at[i], Vector2.Zero, new Vector2(30, 30))
                .Build(area.Transform);
        }
        var waypoints = line.AddComponent<UILineRendererWaypoints>();
        waypoints.waypoints = points;
        var breath = tag.AddComponent<UIBreathAnimationByScale>();
        // The scale goes from 1 to 1.15 at half time and back to 1 at time 1, so a repeat joins
        // without a jump. The Y curve is assigned after the last key is added, which keeps both
        // axes scaling equally.
        breath.animationCurveScaleX = AnimationCurve.EaseInOut(0, 1, 0.5f, 1.15f);
        breath.animationCurveScaleX.AddKey(1, 1);
        breath.animationCurveScaleY = breath.animationCurveScaleX;
        // The destination star alone blinks, from 0.4 up to 1 and back to 0.4 over the same
        // one-unit span.
        var blink = points[^1].AddComponent<UIBlinkAnimation>();
        blink.AnimationCurveBlink = AnimationCurve.EaseInOut(0, 0.4f, 0.5f, 1);
        blink.AnimationCurveBlink.AddKey(1, 0.4f);
    }

    /// <summary>Starts the list widgets once the first layout has placed everything.</summary>
    sealed class SheetStarter : Behaviour
    {
        AutoMoveListHoz? strip;
        List<SceneObject> missions = [];
        StringPool? pool;
        int frames;

        public void Begin(AutoMoveListHoz stripMover, List<SceneObject> items, StringPool list) =>
            (strip, missions, pool) = (stripMover, items, list);

        protected override void LateUpdate()
        {
            // Counts calls and lets just the second one through, so the work below happens once,
            // after an earlier frame has had its layout. Starting sooner would use sizes and
            // positions not yet settled.
            if (++frames != 2)
                return;
            // Seven cards are needed for index 6 to exist; a shorter strip stays at its start.
            if (strip is not null && missions.Count > 6)
                strip.InitMoveImmediately(missions, 6);
            if (pool is null)
                return;
            pool.SceneObject.SetActive(true);
            pool.InstantiateViewAndControllerByModel();
            // The order matters: the slots have just been created and need a layout pass to get
            // their positions, and refreshing the views depends on those positions to tell which
            // entries are in sight.
            LayoutRebuilder.ForceRebuild(pool.RTContent!);
            pool.RefreshAllViews();
            // Passes each line the waypoints it already has, so that it is redrawn from their
            // positions after layout.
            foreach (var line in SceneObject.GetComponentsInChildren<UILineRendererWaypoints>())
                line.UpdateWaypoints(line.waypoints);
            // Written last so that the second number reflects the rows the refresh has built. A
            // translated format must keep {0} for the entries in the table and {1} for the pooled
            // rows; the plain pattern serves when no translation is available.
            if (pool.CountText is { } count)
                count.Value = string.Format(
                    CultureInfo.CurrentCulture,
                    LocalizationManager.Instance?.GetLocalizedValue("UI_Sheet_Recycled_Count") ?? "{0} / {1}",
                    pool.Model.DataCount,
                    pool.ListPooledViews.Count
                );
        }
    }
}
