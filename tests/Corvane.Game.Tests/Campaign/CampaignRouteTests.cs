using System.Numerics;
using Corvane.Content.Screens.CampaignMissions;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Progression;
using Corvane.Game.Shell.Widgets.Motions;
using Corvane.Game.Tests.Shell;

namespace Corvane.Game.Tests.Campaign;

/// <summary>The shipped campaign map's route: lines under the cards, from card to card.</summary>
public sealed class CampaignRouteTests : IDisposable
{
    readonly ShellWorld shell = new();

    public void Dispose() => shell.Dispose();

    [Fact]
    public void TheRouteRunsUnderTheCardsThroughEveryCardsCentre()
    {
        Assets.ContentRoot ??= AppContext.BaseDirectory;
        CampaignMissionsLayout.Register();
        var map = Assets
            .Load<Template>(CampaignMissionsView.Path)!
            .Instantiate(shell.World)
            .GetComponent<CampaignMissionsView>()!;
        shell.Tick();
        foreach (var o in map.ArrGoUIMain)
            o?.SetActive(true); // as the map shows a region's content
        shell.Tick(2);

        // The route runs in stretches, each down from an upper card through a premium card to the next upper card,
        // shown and hidden with its premium card; together they pass through every card.
        var routes = map.GetComponentsInChildren<UILineRendererWaypoints>(includeInactive: true);
        Assert.Equal(2, routes.Length);
        var cards = map.ArrCampaignMissionItem.Select(i => i.SceneObject).ToArray();
        Assert.Equal(cards.ToHashSet(), routes.SelectMany(r => r.waypoints).ToHashSet());
        foreach (var route in routes)
        {
            var line = route.GetComponent<UiLine>()!;
            Assert.Equal(3, route.waypoints.Length);
            Assert.Same(cards[0].Transform.Parent, line.Transform.Parent);
            Assert.True(line.Transform.GetSiblingIndex() < cards.Min(c => c.Transform.GetSiblingIndex()));
            Assert.Equal(route.waypoints.Length, line.Points.Count);
            for (int i = 0; i < line.Points.Count; i++)
            {
                var world = route.waypoints[i].Transform.Position;
                var at = line.Transform.InverseTransformPoint(world);
                Assert.Equal(new Vector2(at.X, at.Y), line.Points[i]);
            }
            // The points are the cards as laid out: distinct stops, not one spot before the layout ran.
            Assert.Equal(route.waypoints.Length, line.Points.Distinct().Count());
        }
    }
}
