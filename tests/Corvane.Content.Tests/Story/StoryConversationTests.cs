using Corvane.Content.Screens.Story;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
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
        using var ends = host; // the teller goes with its world and lets go of the story it shows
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
        var backdrop = player.StoryUI!.Background!;
        Assert.True(backdrop.SceneObject.ActiveSelf, "the place shows behind the speakers");
        Assert.Same(StoryLayouts.Backdrop("story_1002002_start"), backdrop.Texture);
        Assert.Equal(1, backdrop.Color.W, 3); // faded in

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

    [Fact]
    public void Every_story_plays_in_front_of_the_place_of_its_region()
    {
        Assets.ContentRoot ??= AppContext.BaseDirectory;
        var byRegion = new Dictionary<int, Texture2D>();
        foreach (var name in StoryBook.Load().Stories.Keys)
        {
            var place = StoryLayouts.Backdrop(name);
            Assert.True(place is not null, $"{name} has no place behind it");
            int region = int.Parse(name.Split('_')[1]) / 1_000_000;
            if (byRegion.TryGetValue(region, out var known))
                Assert.Same(known, place);
            else
                byRegion[region] = place;
        }
        Assert.Equal(5, byRegion.Count);
        Assert.Equal(5, byRegion.Values.Distinct().Count());
        Assert.Null(StoryLayouts.Backdrop("story_intro"));
    }
}
