using Corvane.Content.Places;
using Corvane.Content.Screens.Loading;
using Corvane.Content.Screens.Story;
using Corvane.Engine.Assets;

namespace Corvane.Content.Tests.Story;

/// <summary>
/// Each story happens somewhere of its own: the shipped stories are read as the game reads them, and no place is
/// shared by two stories, not even by a mission's opening and its close.
/// </summary>
public sealed class StoryPlaceTests
{
    [Fact]
    public void No_two_stories_are_told_in_the_same_place()
    {
        Assets.ContentRoot ??= AppContext.BaseDirectory;
        var book = StoryBook.Load();
        var storiesByPlace = new Dictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        foreach (var (name, lines) in book.Stories)
        foreach (var line in lines.Where(l => l.Place != ""))
        {
            Assert.True(StoryPlaces.IsKnown(line.Place), $"{name}: unknown place {line.Place}");
            if (!storiesByPlace.TryGetValue(line.Place, out var stories))
                storiesByPlace[line.Place] = stories = [];
            stories.Add(name);
        }
        var shared = storiesByPlace
            .Where(p => p.Value.Count > 1)
            .Select(p => $"{p.Key} is the place of {string.Join(" and ", p.Value)}")
            .ToList();
        Assert.True(shared.Count == 0, string.Join("; ", shared));
    }

    /// <summary>
    /// No drum stands in the sandbag wall across the road: the wall's bags crossed the shift yard's burning drums
    /// half way up.
    /// </summary>
    [Fact]
    public void No_drum_stands_in_a_sandbag_wall()
    {
        foreach (var place in StoryPlaces.All)
        {
            var boxes = StoryPlacePainter.Outlines(place, PlaceAssets.ByRegion[place.Region - 1].Create(0));
            foreach (var wall in boxes.Where(b => b.What == "sandbags"))
            foreach (var drum in boxes.Where(b => b.What == "drum"))
                Assert.False(
                    drum.Min.X < wall.Max.X
                        && drum.Max.X > wall.Min.X
                        && drum.Min.Y < wall.Max.Y
                        && drum.Max.Y > wall.Min.Y,
                    $"{place.Id}: the drum at {drum.Min}-{drum.Max} stands in the sandbags at {wall.Min}-{wall.Max}"
                );
        }
    }

    /// <summary>
    /// What stands on the ground in a place stands on it: each painted crate, sandbag wall, drum, post or wheel meets
    /// the ground under the horizon, in an alley on the road between the walls' feet rather than up a wall, and
    /// within the part of the picture that a 4:3 window still shows.
    /// </summary>
    [Fact]
    public void Everything_on_the_ground_stands_on_it_in_view()
    {
        float shown = LoadingBackgrounds.Height * 4f / 3,
            cut = (LoadingBackgrounds.Width - shown) / 2;
        foreach (var place in StoryPlaces.All)
        {
            var feet = StoryPlacePainter.Footings(place, PlaceAssets.ByRegion[place.Region - 1].Create(0));
            foreach (
                var (feature, what) in (ReadOnlySpan<(StoryFeature, string)>)
                    [
                        (StoryFeature.Crates, "crate"),
                        (StoryFeature.Sandbags, "sandbags"),
                        (StoryFeature.Barrels, "drum"),
                    ]
            )
                if (place.Features.Contains(feature))
                    Assert.Contains(feet, f => f.What == what);
            foreach (var (what, foot, onGround) in feet)
            {
                Assert.True(onGround, $"{place.Id}: the {what} at {foot} is off the ground");
                Assert.True(
                    foot.X >= cut && foot.X <= LoadingBackgrounds.Width - cut,
                    $"{place.Id}: the {what} at {foot} is cut off in a 4:3 window"
                );
            }
        }
    }
}
