/*
 * Plays shipped conversations through a headless StoryTellerManager and checks the places they are
 * set in. Teller builds the world and the manager; a test then hands over a story template, starts
 * it by name and steps the host, since clips, typing and fades move only with steps. Taps are made
 * by calling the player's button handlers directly. The places test needs no world and compares
 * the story book with StoryPlaces alone.
 */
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
    /// <summary>
    /// The world arrives through the Start callback, and the layouts are registered before the
    /// manager's template is loaded and instantiated in it. The caller owns the host and must
    /// dispose it.
    /// </summary>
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

    /// <summary>
    /// Looks a slot up by name at any depth under the manager; a missing name fails the test on the
    /// null.
    /// </summary>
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
        // 300 steps leave the line's clip time to run out; the checks below hold only once typing
        // and the backdrop's fade are over.
        for (int i = 0; i < 300; i++)
            host.Step();
        var text = Slot(manager, "LineRStart").GetComponent<StoryTellerShowing>()!;
        Assert.Equal(100, text.OutControlPercent); // the line's clip drives its typewriter to the end
        Assert.NotNull(text.TextTeller);
        Assert.True(player.GoTouchToNBext!.ActiveSelf);
        var backdrop = player.StoryUI!.Background!;
        Assert.True(backdrop.SceneObject.ActiveSelf, "the place shows behind the speakers");
        Assert.Same(StoryPlaces.Picture("station_backdoor"), backdrop.Texture);
        Assert.Equal(1, backdrop.Color.W, 3); // faded in

        player.OnBtnClickCountinue();
        host.Step();
        host.Step();
        Assert.Equal(1, player.curIndexPlay);
        Assert.True(Slot(manager, "LineLStart").ActiveSelf);
        Assert.False(Slot(manager, "LineRStart").ActiveSelf);

        // Closing must run the callback given to CheckAndPlayStoryEvent and clear both the playing
        // flag and the current player.
        player.OnBtnCloseThisConversation();
        host.Step();
        Assert.True(done);
        Assert.False(StoryTellerManager.StoryIsPlaying);
        Assert.Null(manager.CurrentPlayer);
    }

    [Fact]
    public void Every_story_opens_on_a_place_of_its_own_region_and_no_two_places_are_alike()
    {
        Assets.ContentRoot ??= AppContext.BaseDirectory;
        var used = new HashSet<string>();
        foreach (var (name, lines) in StoryBook.Load().Stories)
        {
            // The region is the millions digit of the number in the name: story_1002002_start
            // gives 1002002 / 1,000,000 = 1 in whole division.
            int region = int.Parse(name.Split('_')[1]) / 1_000_000;
            Assert.True(lines[0].Place.Length > 0, $"{name} does not say where it happens");
            foreach (var line in lines)
            {
                // Single throws unless exactly one place has this id, so a line with an unknown or
                // empty place fails here too, not just the opening one.
                Assert.Equal(region, StoryPlaces.All.Single(p => p.Id == line.Place).Region);
                used.Add(line.Place);
            }
        }
        foreach (var place in StoryPlaces.All)
            Assert.True(used.Contains(place.Id), $"no story happens in {place.Id}");
        // The features are joined into one string so that they compare by content; a list inside
        // the tuple would compare by reference and hide duplicates. Their order counts.
        foreach (
            var same in StoryPlaces
                .All.GroupBy(p => (p.Region, p.Ground, string.Join(",", p.Features), p.Weather))
                .Where(g => g.Count() > 1)
        )
            Assert.Fail($"{string.Join(" and ", same.Select(p => p.Id))} would paint the same picture");
        Assert.Null(StoryLayouts.Backdrop("story_intro"));
    }

    [Fact]
    public void A_line_that_moves_elsewhere_fades_to_its_new_place()
    {
        var (host, _, manager) = Teller();
        using var ends = host;
        manager.TestStoryTellerPlay = Assets.Load<Template>(StoryLayouts.StoryPathPrefix + "story_1002004_end");
        manager.CheckAndPlayStoryEvent("story_1002004_end", () => { });
        host.Step();
        var player = (StoryConversationPlay)manager.CurrentPlayer!;
        var backdrop = player.StoryUI!.Background!;
        Assert.Same(StoryPlaces.Picture("convoy_yard"), backdrop.Texture);
        player.OnBtnClickCountinue();
        // Steps until the tap has taken effect, with 300 as a ceiling so that a stuck player
        // cannot hang the test.
        for (int i = 0; i < 300 && player.curIndexPlay < 1; i++)
            host.Step();
        Assert.Same(StoryPlaces.Picture("convoy_yard"), backdrop.Texture); // the next line stays where it was
        player.OnBtnClickCountinue();
        for (int i = 0; i < 300 && player.curIndexPlay < 2; i++)
            host.Step();
        Assert.Same(StoryPlaces.Picture("safehouse"), backdrop.Texture);
        Assert.True(backdrop.Color.W < 1, "the new place fades in");
    }
}
