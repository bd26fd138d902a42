/*
 * Measures the progress bar of one daily quest row while different sets of its buttons are shown,
 * at two screen sizes. The constructor resets the assets, starts the host and registers the game's
 * layers, and only then does the test build the quest screen under an interface root. For each set
 * it switches the buttons, steps the host once and records the bar's width; the widths are
 * compared at the end, against the first set's.
 */
using Corvane.Content.Kit.Interface;
using Corvane.Content.Kit.Shared;
using Corvane.Content.Screens.Quests;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Progression;

namespace Corvane.Content.Tests.Screens;

public sealed class QuestRowBarTests : IDisposable
{
    readonly HeadlessHost host = new(1);
    readonly World world;

    public QuestRowBarTests()
    {
        Assets.Reset();
        Assets.ContentRoot = AppContext.BaseDirectory;
        World built = null!;
        host.Start(w => built = w);
        host.Step();
        world = built;
        GameLayers.Register();
    }

    public void Dispose() => Assets.Reset();

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    // A daily's bar is as long whichever of its buttons shows: a row with CLAIM and CLAIM X2 had a bar half the
    // length of one with GO, so a done quest's full bar looked shorter than another's half-way one.
    public void EveryDailyRowsBarIsAsLongWhicheverButtonsShow(int width, int height)
    {
        // The size is set before the screen is built, so that its first layout already uses this
        // case's shape.
        Screen.Of(world).Resize(width, height);
        QuestScreenLayout.Register();
        var screen = Assets.Load<Template>(QuestUIView.Path)!.Instantiate(world);
        screen.Transform.SetParent(InterfaceRoot.Create(world, "Quests").Transform, false);
        var row = screen.GetComponentInChildren<DailyQuestItemMono>(includeInactive: true)!;
        // The row was looked up with inactive objects included, so it and its parents are switched
        // on up to the root; one inactive parent would keep the row out of the layout.
        for (var t = row.SceneObject.Transform; t is not null; t = t.Parent)
            t.SceneObject.SetActive(true);
        (string[] Shown, string Case)[] cases =
        [
            (["PassExp", "BtnGo"], "to do"),
            (["PassExp", "BtnClaim", "BtnWatchAds"], "done"),
            (["BtnWatchAds"], "claimed, claim again"),
        ];
        // Every name here is set on or off in each case, so nothing carries over: PassExp and
        // BtnClaim, on for "done", go off for "claimed, claim again".
        string[] buttons = ["PassExp", "BtnGo", "BtnClaim", "BtnWatchAds", "BtnCheatComplete", "AllClaimed"];
        var lengths = new List<(string Case, float Width)>();
        foreach (var (shown, name) in cases)
        {
            foreach (var b in buttons)
                row.SceneObject.Transform.FindDeep(b)!.SceneObject.SetActive(shown.Contains(b));
            // The width is read only after a step, which lets the layout answer the buttons just
            // switched.
            host.Step();
            var bar = row.SceneObject.Transform.FindDeep("Bar")!.SceneObject.GetComponent<RectTransform>()!;
            lengths.Add((name, bar.Rect.Width));
        }
        // Without this floor, three bars of width 0 would agree with each other and pass.
        Assert.True(lengths[0].Width > 100, $"the bar is {lengths[0].Width} wide");
        foreach (var (name, w) in lengths)
            Assert.True(
                Math.Abs(w - lengths[0].Width) < 1,
                $"{name}: bar {w} wide, against {lengths[0].Width} for a quest to do"
            );
    }
}
