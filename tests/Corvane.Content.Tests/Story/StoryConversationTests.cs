using Corvane.Content.Screens.Story;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Tutorial;
using Corvane.Game.Tutorial.Story;

namespace Corvane.Content.Tests.Story;

public sealed class StoryConversationTests
{
    static (HeadlessHost Host, World World, StoryTellerManager Manager) Teller()
    {
        Assets.ContentRoot ??= AppContext.BaseDirectory;
        var host = new HeadlessHost(1);
        World world = null!;
        host.Start(w => world = w);
        host.Step();
        StoryLayouts.Register();
        var root = Assets.Load<Template>(StoryTellerManager.TemplatePath)!.Instantiate(world);
        return (host, world, root.GetComponent<StoryTellerManager>()!);
    }

    static SceneObject Slot(StoryTellerManager manager, string name) => manager.Transform.FindDeep(name)!.SceneObject;

    [Fact]
    public void A_conversation_types_each_line_in_its_sides_slot_and_ends_after_the_last_tap()
    {
        var (host, _, manager) = Teller();
        manager.TestStoryTellerPlay = Assets.Load<Template>(StoryLayouts.StoryPathPrefix + "story_1002002_start");
        bool done = false;
        manager.CheckAndPlayStoryEvent("story_1002002_start", () => done = true);
        host.Step();
        Assert.True(StoryTellerManager.StoryIsShowing);
        var player = (StoryConversationPlay)manager.CurrentPlayer!;
        Assert.Equal(0, player.curIndexPlay);
        Assert.True(Slot(manager, "LineRStart").ActiveSelf);
        Assert.False(Slot(manager, "LineLStart").ActiveSelf);
        for (int i = 0; i < 300; i++)
            host.Step();
        var text = Slot(manager, "LineRStart").GetComponent<StoryTellerShowing>()!;
        Assert.Equal(100, text.OutControlPercent); // the line's clip drives its typewriter to the end
        Assert.NotNull(text.TextTeller);
        Assert.True(player.GoTouchToNBext!.ActiveSelf);

        player.OnBtnClickCountinue();
        host.Step();
        host.Step();
        Assert.Equal(1, player.curIndexPlay);
        Assert.True(Slot(manager, "LineLStart").ActiveSelf);
        Assert.False(Slot(manager, "LineRStart").ActiveSelf);

        player.OnBtnCloseThisConversation();
        host.Step();
        Assert.True(done);
        Assert.False(StoryTellerManager.StoryIsPlaying);
        Assert.Null(manager.CurrentPlayer);
    }
}
