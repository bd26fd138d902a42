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
        shell.Tick(3);
        Assert.Equal(tab.GoActive!.Transform.Position, tab.GoActiveEffect!.Transform.Position);
        var row = tab.GoActiveEffect.Transform.Parent!;
        Assert.Same(tab.GoActiveEffect.Transform, row.GetChild(row.ChildCount - 1)); // drawn over the tabs
    }

    [Fact]
    public void TheSoftSuggestionMarksAButtonsIconWithOneBreathingMarkAndMovesItToAnother()
    {
        foreach (var o in map.ArrGoUIMain)
            o?.SetActive(true); // as the map shows a region's content
        var suggest = map.CampaignMissionsSuggestController!;
        Assert.NotNull(suggest.TemplateSoftSuggest);
        Assert.False(suggest.TemplateSoftSuggest!.ActiveSelf);
        var (first, second) = (map.ArrCampaignMissionItem[0], map.ArrCampaignMissionItem[1]);
        suggest.ShowSoftSuggestOnItem(first);
        var mark = first.ImgIcon!.GetComponentInChildren<CampaignMissionsSoftSuggestItem>(includeInactive: true)!;
        Assert.True(mark.SceneObject.ActiveInHierarchy);
        Assert.True(mark.Animation!.IsPlaying);

        suggest.ShowSoftSuggestOnItem(second);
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
        Assert.Equal([true, false, false], steps.Select(s => s!.ActiveSelf));
    }

    [Fact]
    public void WithoutTheDeveloperSettingTheDeveloperToolsStayHiddenAndEmpty()
    {
        Assert.All(map.ArrCampaignMissionItem, i => Assert.NotEmpty(i.ArrGoCheat));
        Assert.All(map.ArrCampaignMissionItem, i => Assert.False(i.ArrGoCheat[0].ActiveSelf));
        Assert.NotNull(map.DDCode);
        Assert.False(map.DDCode!.SceneObject.ActiveSelf);
        var quick = map.GetComponentInChildren<CampaignMissionQuickstart>(includeInactive: true);
        Assert.NotNull(quick);
        Assert.NotNull(quick!.DropdownGunName);
        Assert.False(quick.SceneObject.ActiveInHierarchy);
        Assert.Empty(quick.DropdownGunName!.Options);
    }
}
