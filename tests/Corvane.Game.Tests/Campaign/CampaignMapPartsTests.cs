/*
 * Loads the real campaign map from its registered layout and checks parts that depend on how the
 * template is wired, not only on the code. The constructor registers the layout, creates the map
 * in a ShellWorld and ticks it once; tests then call a part's methods, tick where something needs
 * frames, and read the scene objects. The glide test instead loads the shipped tables and pushes a
 * second map through the shell, since it needs real missions to build its cards.
 */
using Corvane.Content.Screens.CampaignMissions;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Game.Progression;
using Corvane.Game.Tests.Shell;

namespace Corvane.Game.Tests.Campaign;

/// <summary>The shipped campaign map's marks: the selected tab's glow, the soft suggestion, the drone status, the developer tools.</summary>
public sealed class CampaignMapPartsTests : IDisposable
{
    readonly ShellWorld shell = new();
    readonly CampaignMissionsView map;

    /// <summary>
    /// The test framework creates a new instance for each test, so each starts with a fresh shell
    /// and map. The layout must be registered before Load asks for its path, and a content root
    /// that is already set is kept.
    /// </summary>
    public CampaignMapPartsTests()
    {
        Assets.ContentRoot ??= AppContext.BaseDirectory;
        CampaignMissionsLayout.Register();
        map = Assets
            .Load<Template>(CampaignMissionsView.Path)!
            .Instantiate(shell.World)
            .GetComponent<CampaignMissionsView>()!;
        shell.Tick();
    }

    public void Dispose() => shell.Dispose();

    [Fact]
    public void TheSelectedTabsGlowComesToStandOnIt()
    {
        var tab = map.CampaignMissionsTopTap!;
        Assert.NotNull(tab.GoActiveEffect);
        tab.SetActiveLook(true);
        // The glow does not jump in the same call: it needs a few frames before its position
        // matches the tab's.
        shell.Tick(3);
        Assert.Equal(tab.GoActive!.Transform.Position, tab.GoActiveEffect!.Transform.Position);
        var row = tab.GoActiveEffect.Transform.Parent!;
        // Later siblings draw over earlier ones, so the glow has to be the last child of its row.
        Assert.Same(tab.GoActiveEffect.Transform, row.GetChild(row.ChildCount - 1)); // drawn over the tabs
    }

    [Fact]
    public void TheSoftSuggestionMarksAButtonsIconWithOneBreathingMarkAndMovesItToAnother()
    {
        foreach (var o in map.ArrGoUIMain)
            o?.SetActive(true); // as the map shows a region's content
        var suggest = map.CampaignMissionsSuggestController!;
        Assert.NotNull(suggest.TemplateSoftSuggest);
        // The template stays hidden; what appears on a button is a separate mark under that
        // button's icon.
        Assert.False(suggest.TemplateSoftSuggest!.ActiveSelf);
        var (first, second) = (map.ArrCampaignMissionItem[0], map.ArrCampaignMissionItem[1]);
        suggest.ShowSoftSuggestOnItem(first);
        var mark = first.ImgIcon!.GetComponentInChildren<CampaignMissionsSoftSuggestItem>(includeInactive: true)!;
        Assert.True(mark.SceneObject.ActiveInHierarchy);
        Assert.True(mark.Animation!.IsPlaying);

        suggest.ShowSoftSuggestOnItem(second);
        // The first mark is switched off, not destroyed. Coming back to the first button must find
        // the same object and show it again, so repeated suggestions do not pile up marks.
        Assert.False(mark.SceneObject.ActiveSelf);
        suggest.ShowSoftSuggestOnItem(first);
        Assert.Same(mark, first.ImgIcon.GetComponentInChildren<CampaignMissionsSoftSuggestItem>(includeInactive: true));
        Assert.True(mark.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheDroneStatusShowsOneStepOnTheDroneOfferButton()
    {
        var drone = map.ItemDrone!;
        SceneObject?[] steps = [drone.goNormalDrone, drone.goPremiumDrone, drone.goAcquiredAllDrone];
        Assert.All(steps, Assert.NotNull);
        drone.RefreshUI(1); // no drone offer done yet
        // Exactly one of the three steps may be active. Refreshing must switch the other two off
        // as well as switch the right one on.
        Assert.Equal([true, false, false], steps.Select(s => s!.ActiveSelf));
    }

    [Fact]
    public void WithoutTheDeveloperSettingTheDeveloperToolsStayHiddenAndEmpty()
    {
        // The lists are checked for content first, because the next line reads element 0 of each.
        Assert.All(map.ArrCampaignMissionItem, i => Assert.NotEmpty(i.ArrGoCheat));
        Assert.All(map.ArrCampaignMissionItem, i => Assert.False(i.ArrGoCheat[0].ActiveSelf));
        Assert.NotNull(map.DDCode);
        Assert.False(map.DDCode!.SceneObject.ActiveSelf);
        // The panel is hidden, so a search that skips inactive objects would return null.
        var quick = map.GetComponentInChildren<CampaignMissionQuickstart>(includeInactive: true);
        Assert.NotNull(quick);
        Assert.NotNull(quick!.DropdownGunName);
        Assert.False(quick.SceneObject.ActiveInHierarchy);
        Assert.Empty(quick.DropdownGunName!.Options);
    }

    /// <summary>
    /// The special operations' chain glides to the card chosen: the glide sits on the strip's own scroll view and
    /// takes the shown cards. A region's chain (at most six operations and the next region) fits the strip on a
    /// wide screen, where the glide ends where it starts.
    /// </summary>
    [Fact]
    public void TheSpecialOperationsChainGlidesToTheChosenOperation()
    {
        var tables = Tables.ShippedContent.Load(); // which resets the registry: the map is registered again
        tables.Get<Game.Tables.Missions.ConfigMission>().Singleton();
        Assets.ContentRoot ??= AppContext.BaseDirectory;
        CampaignMissionsLayout.Register();
        var shown = shell.Push<CampaignMissionsView>(
            CampaignMissionsView.Path,
            Framework.Views.ViewLayerType.Navigation
        );
        shell.Tick(2);
        var region1 = Game.Tables.Missions.ConfigMission.Instance!.Group_Region[1];
        shown.ShowSpecOpsWelcome(
            region1.First(r => r.MissionType == Game.Tables.Missions.MissionType.SpecOps_AR),
            true
        );
        // The cards and their layout need time to settle before the strip can be measured and
        // moved.
        shell.Tick(120);
        var spec = shown.SpecOpsWelcome!;
        var glide = spec.AutoMoveListHoz;
        Assert.NotNull(glide);
        var strip = glide!.GetComponent<Engine.UI.Controls.ScrollRect>();
        Assert.Same(spec.ScrollView, strip);
        Assert.True(glide.Enabled, "the glide found its scroll view");
        // The strip holds one card for each special operation of region 1, plus one for the next
        // region.
        Assert.Equal(
            region1.Count(r => r.MissionType.ToString().StartsWith("SpecOps", StringComparison.Ordinal)) + 1,
            spec.listGO.Count
        );
        Assert.All(spec.listGO, card => Assert.Same(strip!.Content!.Transform, card.Transform.Parent));

        // The last card is the farthest from the start, which gives the glide a distance to cover.
        // Two ticks catch it on the way, and sixty more are enough for it to stop.
        spec.SelectMission(spec.listGO.Count - 1);
        shell.Tick(2);
        Assert.True(glide.IsGliding, "choosing a card starts the glide");
        shell.Tick(60);
        Assert.False(glide.IsGliding);
    }
}
