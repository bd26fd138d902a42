using System.Text.RegularExpressions;
using Corvane.Content.Screens.Story;
using Corvane.Engine.Assets;

namespace Corvane.Content.Tests.Story;

/// <summary>
/// Each mission's stories happen somewhere of their own: the shipped stories are read as the game reads them, and no
/// place is shared by the stories of two missions.
/// </summary>
public sealed partial class StoryPlaceTests
{
    [GeneratedRegex(@"^story_(\d+)_")]
    private static partial Regex MissionOfStory();

    [Fact]
    public void No_two_missions_tell_their_stories_in_the_same_place()
    {
        Assets.ContentRoot ??= AppContext.BaseDirectory;
        var book = StoryBook.Load();
        var missionsByPlace = new Dictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        foreach (var (name, lines) in book.Stories)
        {
            var match = MissionOfStory().Match(name);
            Assert.True(match.Success, $"{name} does not name its mission");
            foreach (var line in lines.Where(l => l.Place != ""))
            {
                Assert.True(StoryPlaces.IsKnown(line.Place), $"{name}: unknown place {line.Place}");
                if (!missionsByPlace.TryGetValue(line.Place, out var missions))
                    missionsByPlace[line.Place] = missions = [];
                missions.Add(match.Groups[1].Value);
            }
        }
        foreach (var (place, missions) in missionsByPlace.Where(p => p.Value.Count > 1))
            Assert.Fail($"{place} is the place of missions {string.Join(" and ", missions)}");
    }
}
