/*
 * Feeds YAML text to StoryBook and checks what comes out. Two tests merge a shared first file with
 * a second one, so they cover what carries over between files and how a fault is located. The last
 * reads the shipped stories through Load, which needs a content root, and leans on there being one
 * entry in Files for each region.
 */
using Corvane.Content.Screens.Story;
using Corvane.Engine.Assets;

namespace Corvane.Content.Tests.Story;

public sealed class StoryBookTests
{
    const string First = """
        speakers:
          Vega: { name: STORY_SPEAKER_VEGA, look: Vega }
        stories:
          story_1_start:
            - { side: r, speaker: Vega, text: A }
        """;

    [Fact]
    public void A_later_file_speaks_through_the_speakers_of_an_earlier_one()
    {
        const string second = """
            stories:
              story_2_start:
                - { side: l, text: B }
                - { side: r, speaker: Vega, text: C }
            """;
        var book = StoryBook.FromFiles([("one.yaml", First), ("two.yaml", second)]);
        Assert.Equal(["story_1_start", "story_2_start"], book.Stories.Keys);
        Assert.Equal("Vega", book.Stories["story_2_start"][1].Speaker);
    }

    [Theory]
    [InlineData(
        "stories:\n  story_1_start:\n    - { side: l, text: B }\n",
        "two.yaml: line 2: story story_1_start is told twice"
    )]
    [InlineData("stories:\n  story_2_start:\n    - { side: r, speaker: Brask, text: B }\n", "two.yaml: line 3")]
    [InlineData("stories:\n  story_2_start:\n    - { side: l }\n", "two.yaml: line 3")]
    public void A_fault_in_a_later_file_names_that_file_and_its_line(string second, string message)
    {
        var e = Assert.Throws<FormatException>(() => StoryBook.FromFiles([("one.yaml", First), ("two.yaml", second)]));
        Assert.StartsWith(message, e.Message);
    }

    [Fact]
    public void Every_region_of_the_campaign_has_its_own_stories()
    {
        Assets.ContentRoot ??= AppContext.BaseDirectory;
        var book = StoryBook.Load();
        // Region 1 looks for names that begin "story_10", such as story_1002002_start.
        for (int region = 1; region <= StoryBook.Files.Length; region++)
            Assert.Contains(book.Stories.Keys, name => name.StartsWith($"story_{region}0", StringComparison.Ordinal));
    }
}
