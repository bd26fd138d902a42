/*
 * Starts a daily quest row's delayed entrance and samples its canvas group's alpha twice, once
 * before the delay has run out and once well after. The constructor prepares the assets, the world
 * and the game's layers before the test builds the quest screen.
 */
using Corvane.Content.Kit.Shared;
using Corvane.Content.Screens.Quests;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Progression;

namespace Corvane.Content.Tests.Screens;

public sealed class QuestRowEntranceTests : IDisposable
{
    readonly HeadlessHost host = new(1);
    readonly World world;

    public QuestRowEntranceTests()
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

    [Fact]
    // Waiting for its turn a row stays dimmed but readable, so the list stands filled from its first frame.
    public void ADailyRowDimsAndComesUpWhenItsTurnComes()
    {
        QuestScreenLayout.Register();
        var screen = Assets.Load<Template>(QuestUIView.Path)!.Instantiate(world);
        var row = screen.GetComponentInChildren<DailyQuestItemMono>(includeInactive: true)!;
        // The row may sit under inactive parents, so the whole chain up to the root is switched on
        // before the animation starts.
        for (var t = row.SceneObject.Transform; t is not null; t = t.Parent)
            t.SceneObject.SetActive(true);
        var group = row.SceneObject.GetComponent<CanvasGroup>()!;

        // With a delay of 0.5 s, the check after 18 frames falls 0.2 s before the row's turn; 42
        // more make 60 frames, 1 s in all, which leaves 0.5 s for the fade.
        row.PlayAnimWithDelay(0.5f);
        host.Run(18); // 0.3 s
        Assert.InRange(group.Alpha, 0.3f, 0.7f);
        host.Run(42); // 1 s: shown and faded in
        Assert.Equal(1, group.Alpha);
    }
}
