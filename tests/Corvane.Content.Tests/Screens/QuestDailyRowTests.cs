using Corvane.Content.Kit.Interface;
using Corvane.Content.Kit.Shared;
using Corvane.Content.Screens.Quests;
using Corvane.Engine.Assets;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Progression;

namespace Corvane.Content.Tests.Screens;

/// <summary>The daily quest row as the shipped screen builds it.</summary>
public sealed class QuestDailyRowTests : ShippedScreenTest
{
    [Fact]
    // Waiting for its turn a row stays dimmed but readable, so the list stands filled from its first frame.
    public void ADailyRowDimsAndComesUpWhenItsTurnComes()
    {
        QuestScreenLayout.Register();
        var screen = Assets.Load<Template>(QuestUIView.Path)!.Instantiate(world);
        var row = screen.GetComponentInChildren<DailyQuestItemMono>(includeInactive: true)!;
        for (var t = row.SceneObject.Transform; t is not null; t = t.Parent)
            t.SceneObject.SetActive(true);
        var group = row.SceneObject.GetComponent<CanvasGroup>()!;

        row.PlayAnimWithDelay(0.5f);
        host.Run(18); // 0.3 s
        Assert.InRange(group.Alpha, 0.3f, 0.7f);
        host.Run(42); // 1 s: shown and faded in
        Assert.Equal(1, group.Alpha);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    // A daily's bar is as long whichever of its buttons shows: a row with CLAIM and CLAIM X2 had a bar half the
    // length of one with GO, so a done quest's full bar looked shorter than another's half-way one.
    public void EveryDailyRowsBarIsAsLongWhicheverButtonsShow(int width, int height)
    {
        Screen.Of(world).Resize(width, height);
        QuestScreenLayout.Register();
        var screen = Assets.Load<Template>(QuestUIView.Path)!.Instantiate(world);
        screen.Transform.SetParent(InterfaceRoot.Create(world, "Quests").Transform, false);
        var row = screen.GetComponentInChildren<DailyQuestItemMono>(includeInactive: true)!;
        for (var t = row.SceneObject.Transform; t is not null; t = t.Parent)
            t.SceneObject.SetActive(true);
        (string[] Shown, string Case)[] cases =
        [
            (["PassExp", "BtnGo"], "to do"),
            (["PassExp", "BtnClaim", "BtnWatchAds"], "done"),
            (["BtnWatchAds"], "claimed, claim again"),
        ];
        string[] buttons = ["PassExp", "BtnGo", "BtnClaim", "BtnWatchAds", "BtnCheatComplete", "AllClaimed"];
        var lengths = new List<(string Case, float Width)>();
        foreach (var (shown, name) in cases)
        {
            foreach (var b in buttons)
                row.SceneObject.Transform.FindDeep(b)!.SceneObject.SetActive(shown.Contains(b));
            host.Step();
            var bar = row.SceneObject.Transform.FindDeep("Bar")!.SceneObject.GetComponent<RectTransform>()!;
            lengths.Add((name, bar.Rect.Width));
        }
        Assert.True(lengths[0].Width > 100, $"the bar is {lengths[0].Width} wide");
        foreach (var (name, w) in lengths)
            Assert.True(
                Math.Abs(w - lengths[0].Width) < 1,
                $"{name}: bar {w} wide, against {lengths[0].Width} for a quest to do"
            );
    }
}
