/*
 * Presses reward pictures on the shipped layouts and checks the tooltip that follows. The
 * constructor registers the tooltip, dialog and mailbox layouts, which must happen before a view
 * is pushed. Each test then pushes a screen, fills a part or a cloned tile with reward data,
 * presses its button and ticks one frame before reading the static ToolTipView.CurrentToolTip.
 */
using Corvane.Content.Screens.Dialogs;
using Corvane.Content.Screens.MailBox;
using Corvane.Content.Screens.Shell;
using Corvane.Engine.Assets;
using Corvane.Engine.UI.Controls;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Screens;
using Corvane.Game.Screens.Dialogs.Small;
using Corvane.Game.Screens.MailBox;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Hints;
using Corvane.Game.Storage;

namespace Corvane.Game.Tests.Shell;

/// <summary>Reward pictures on the shipped layouts that open the item's tooltip when tapped.</summary>
public sealed class RewardTapTests : IDisposable
{
    readonly ShellWorld shell = new();

    public RewardTapTests()
    {
        // A content root that is already set is kept, as it is shared by the whole process.
        Assets.ContentRoot ??= AppContext.BaseDirectory;
        ToolTipLayout.Register();
        DialogAssets.Register();
        MailBoxLayout.Register();
    }

    public void Dispose() => shell.Dispose();

    /// <summary>
    /// Comparing with true turns a null at any step into false, so this can be asked before a
    /// tooltip exists. ActiveInHierarchy also requires the parents to be active.
    /// </summary>
    bool ItemTooltipShown() => ToolTipView.CurrentToolTip?.GeneralResourceItemHint?.ActiveInHierarchy == true;

    [Fact]
    public void TappingTheDronePartOfThePartFinderOpensThePartsTooltip()
    {
        var finder = shell.Push<DialogFindGeneralResourceView>(DialogFindGeneralResourceView.Path, ViewLayerType.Top);
        shell.Tick();
        // The finder hands the part's game type and name to the first tooltip component under the part.
        var tip = finder.GODroneFragment!.GetComponentInChildren<Game.Shell.Widgets.Rewards.AutoShowToolTip>(
            includeInactive: true
        );
        Assert.NotNull(tip);
        tip!.gameType = GAME_TYPE.DRONE_FRAGMENT;
        tip.resourceName = "DRONE_SCOUT_FRAGMENT";
        // Checked before the press, so a tooltip that was already open can't make the test pass.
        Assert.False(ItemTooltipShown());

        // The button sits on the part itself while the tooltip data was set on a component found
        // below it, so the press has to reach that component.
        finder.GODroneFragment.GetComponent<Button>()!.Press();
        shell.Tick();
        Assert.True(ItemTooltipShown());
    }

    [Fact]
    public void AMailRewardTileBadgesAFragmentAndOpensItsTooltipWhenTapped()
    {
        var mailbox = shell.Push<MailBoxView>(MailBoxView.Path, ViewLayerType.Navigation);
        shell.Tick();
        // As the screen shows a mail with rewards.
        mailbox.Main!.goContentWithMails!.SetActive(true);
        mailbox.Main.goGroupRewards!.SetActive(true);
        // The tile is cloned next to its template and switched on by hand, since a clone takes
        // over the active state of what it was copied from.
        var template = mailbox.Main.templateReward!;
        var cell = shell
            .World.Instantiate(template.SceneObject, template.Transform.Parent)
            .GetComponent<MailBoxRewardUI>()!;
        cell.SceneObject.SetActive(true);
        var tile = cell.generalResourceUI!;

        // One cell is filled twice: gold shows no fragment badge, and the fragment that follows
        // turns it on. This also shows that a reused cell updates its badge.
        cell.InitUI(new GeneralResourceData(GAME_TYPE.RESOURCE_TYPE, "GOLD", 500));
        Assert.False(tile.goFragment!.ActiveSelf);
        cell.InitUI(new GeneralResourceData(GAME_TYPE.GUN_ITEM_FRAGMENT, "SNIPERV01_FRAGMENT", 12));
        Assert.True(tile.goFragment.ActiveSelf);
        // The press would mean little on a hidden tile, so its whole chain of parents must be
        // active first.
        Assert.True(cell.SceneObject.ActiveInHierarchy);

        cell.GetComponent<Button>()!.Press();
        shell.Tick();
        Assert.True(ItemTooltipShown());
    }

    /// <summary>The tapped tile's tooltip: a currency tells what the player holds after its word, a gun does not.</summary>
    [Fact]
    public void A_tapped_rewards_tooltip_says_what_the_player_holds_beside_its_word()
    {
        var mailbox = shell.Push<MailBoxView>(MailBoxView.Path, ViewLayerType.Navigation);
        shell.Tick();
        mailbox.Main!.goContentWithMails!.SetActive(true);
        mailbox.Main.goGroupRewards!.SetActive(true);
        var template = mailbox.Main.templateReward!;
        var cell = shell
            .World.Instantiate(template.SceneObject, template.Transform.Parent)
            .GetComponent<MailBoxRewardUI>()!;
        cell.SceneObject.SetActive(true);

        // The reward is 1000 and the player holds no gold, so the two amounts can't be confused in
        // the tooltip.
        cell.InitUI(new GeneralResourceData(GAME_TYPE.RESOURCE_TYPE, "GOLD", 1000));
        cell.GetComponent<Button>()!.Press();
        shell.Tick();
        var hint = ToolTipView.CurrentToolTip!.GeneralResourceItemHint!.GetComponent<GeneralResourceHint>()!;
        var row = hint.ObjYouHave;
        Assert.NotNull(row);
        Assert.True(row!.ActiveInHierarchy);
        // The amount lies inside the row, so hiding the row hides the word and the amount
        // together.
        Assert.True(hint.YouHave!.Transform.IsChildOf(row.Transform));
        // Single also checks the layout: it throws unless the row has exactly one text besides the
        // amount.
        var word = row.GetComponentsInChildren<Engine.UI.Text>().Single(t => t != hint.YouHave);
        Assert.Equal("UI_Hint_YouHave", word.Value); // the key, as no language is loaded here
        Assert.Equal("0", hint.YouHave.Value); // what the player holds, not the 1000 of the reward

        // The same hint is refilled directly with a gun, so the row left visible by the currency
        // has to be switched off.
        hint.SetDataGeneral(new GeneralResourceData(GAME_TYPE.GUN_NAME, "RIFLEV01", 1));
        Assert.False(row.ActiveSelf);
    }
}
