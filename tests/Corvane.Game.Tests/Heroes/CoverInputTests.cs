/*
 * Checks the direction buttons, walks between cover nodes, the hide prompt and the reload assist
 * of CVFInGameInput. Input builds the component with its buttons in a BattleWorld; the cover tests
 * then put nodes into the static HidingDataForHuman maps and select one with SetDataHiding.
 * Pressing a direction fills MidWayRecord, which says where the hero can go while under way.
 * Because the maps are shared by the whole process, those tests clear them both before use and at
 * the end.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;
using Corvane.Game.Tests.Battle;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Heroes;

public class CoverInputTests
{
    /// <summary>
    /// Hands back only the ten direction buttons in the array; GoLeft and GoRight, the groups, are
    /// checked separately. The array order is the order in which expected names must be written.
    /// </summary>
    static CVFInGameInput Input(BattleWorld battle, out SceneObject[] buttons)
    {
        var o = new SceneObject(battle.World, "CVF");
        var input = o.AddComponent<CVFInGameInput>();
        SceneObject Button(string name) => new(battle.World, name);
        input.GoLeft = Button("Left");
        input.GoRight = Button("Right");
        buttons =
        [
            input.GoLeftL = Button("LeftL"),
            input.GoUpL = Button("UpL"),
            input.GoDownL = Button("DownL"),
            input.GoJumpUpL = Button("JumpUpL"),
            input.GoJumpDownL = Button("JumpDownL"),
            input.GoRightR = Button("RightR"),
            input.GoUpR = Button("UpR"),
            input.GoDownR = Button("DownR"),
            input.GoJumpUpR = Button("JumpUpR"),
            input.GoJumpDownR = Button("JumpDownR"),
        ];
        return input;
    }

    [Fact]
    public void ANodeShowsExactlyTheDirectionsItNamesAndNoNodeHidesBothGroups()
    {
        using var battle = new BattleWorld();
        HidingDataForHuman.ClearCoverMaps();
        var input = Input(battle, out var buttons);
        // A direction field holds the id of the neighbouring node, and 0 means there is none.
        // Nodes 7 and 4 are not in the map, so a button shows on the strength of the id alone.
        var node = new HidingDataForHuman
        {
            Id = 3,
            UpL = 7,
            RightR = 4,
        };
        HidingDataForHuman.DicHidingData[3] = node;

        input.SetDataHiding(3, null);
        Assert.True(input.IsHaveHidingData);
        Assert.Same(node, input.CurHidingData);
        Assert.True(input.GoLeft!.ActiveSelf && input.GoRight!.ActiveSelf);
        Assert.Equal(["UpL", "RightR"], buttons.Where(b => b.ActiveSelf).Select(b => b.Name));

        // Id 0 with no node passed selects nothing. Elsewhere id 0 comes with a node as the second
        // argument, and that node is used directly.
        input.SetDataHiding(0, null);
        Assert.False(input.IsHaveHidingData);
        Assert.False(input.GoLeft.ActiveSelf || input.GoRight.ActiveSelf);
        HidingDataForHuman.ClearCoverMaps();
    }

    [Fact]
    public void AWalkKeepsItsTargetAheadAndItsOriginBehind()
    {
        using var battle = new BattleWorld();
        HidingDataForHuman.ClearCoverMaps();
        var input = Input(battle, out _);
        var origin = new HidingDataForHuman
        {
            Id = 3,
            UpL = 7,
            LeftL = 2,
        };
        HidingDataForHuman.DicHidingData[3] = origin;
        HidingDataForHuman.DicHidingData[7] = new HidingDataForHuman { Id = 7, DownL = 3 };
        input.SetDataHiding(3, null);

        input.OnBtnUpL();
        var walk = input.MidWayRecord;
        // Up leads on to 7 and down leads back to 3. LeftL is 0 although the origin has a left
        // neighbour, as a walk offers only its two ends.
        Assert.Equal((7, 3, 0), (walk.UpL, walk.DownL, walk.LeftL));

        input.OnBtnLeftL();
        // Turning left while under way still starts from node 3, not 7: 2 is ahead, 3 is behind,
        // and the up and down pair is cleared. The way back from LeftL is RightR, in the other
        // button group.
        Assert.Equal((2, 3, 0, 0), (walk.LeftL, walk.RightR, walk.UpL, walk.DownL));
        HidingDataForHuman.ClearCoverMaps();
    }

    [Fact]
    public void AutoFireMovesOnlyAlongADirectionTheNodeHas()
    {
        using var battle = new BattleWorld();
        HidingDataForHuman.ClearCoverMaps();
        var input = Input(battle, out _);
        HidingDataForHuman.DicHidingData[5] = new HidingDataForHuman { Id = 5, JumpDownR = 9 };
        input.SetDataHiding(5, null);

        input.ActionDirectionWhenLostTarget(false);
        // The only way out of node 5 is JumpDownR to 9, so that is taken, and JumpUpR records 5 as
        // the way back.
        Assert.Equal((9, 5), (input.MidWayRecord.JumpDownR, input.MidWayRecord.JumpUpR));

        // Clears the first move, so the zero sum below can only mean that node 6, which has no
        // neighbours, started none.
        input.ResetDataMidWay();
        input.SetDataHiding(0, new HidingDataForHuman { Id = 6 });
        input.ActionDirectionWhenLostTarget(true);
        Assert.Equal(0, input.MidWayRecord.JumpDownR + input.MidWayRecord.JumpUpR);
        HidingDataForHuman.ClearCoverMaps();
    }

    [Fact]
    public void TheHidePromptShowsAtACoverTheHeroCanHideBehindAndTheButtonsWaitForTheArrival()
    {
        using var battle = new BattleWorld();
        HidingDataForHuman.ClearCoverMaps();
        var input = Input(battle, out _);
        input.HeroInGameInputRef = new SceneObject(battle.World, "Hub").AddComponent<HeroInGameInputRef>();
        input.GoHiding = new SceneObject(battle.World, "HidePrompt");
        input.GoHide = new SceneObject(battle.World, "Hide");
        input.GoHiding.SetActive(false);

        input.SetDataHiding(
            0,
            new HidingDataForHuman
            {
                Id = 1,
                IsBack = true,
                UpL = 2,
            }
        );
        // The prompt is read after the battle has run for a moment, which gives the input time to
        // refresh it.
        battle.Run(0.2f);
        Assert.True(input.GoHiding.ActiveSelf);
        Assert.True(input.GoLeft!.ActiveSelf && input.GoHide.ActiveSelf);

        // While the hero has not reached the node, both groups and the hide button stay hidden
        // even though the node has a direction.
        input.isReach = false;
        battle.Run(0.2f);
        Assert.False(input.GoLeft.ActiveSelf || input.GoRight!.ActiveSelf || input.GoHide.ActiveSelf);

        input.SetDataHiding(0, new HidingDataForHuman { Id = 3, UpL = 1 });
        battle.Run(0.2f);
        Assert.False(input.GoHiding.ActiveSelf); // a standing node offers no hiding
        HidingDataForHuman.ClearCoverMaps();
    }

    [Theory]
    [InlineData(false, 30)] // the assist runs out: the magazine is full
    [InlineData(true, 3)] // a gun change during the assist ends it without refilling
    public void TheReloadAssistRefillsAtItsEndUnlessTheGunChanged(bool changeGun, int bulletsAfter)
    {
        using var battle = new BattleWorld();
        var input = Input(battle, out _);
        var hub = new SceneObject(battle.World, "Hub").AddComponent<HeroInGameInputRef>();
        input.HeroInGameInputRef = hub;
        var fire = hub.GunFireController = hub.SceneObject.AddComponent<GunFireController>();
        // Switched off, so that a change in CurBullets can be put down to the assist alone.
        fire.Enabled = false;
        fire.GunName = "Rifle";
        fire.ID = 5;
        // The assist lasts as long as a reload, so the two runs of 0.5 s below check its middle
        // and its end.
        fire.TimeReload = 1;
        fire.Bullets = 30;
        fire.CurBullets = 3;
        input.GoCrossHair = new SceneObject(battle.World, "Crosshair");

        input.ReloadAssist();
        Assert.True(input.IsReloadAssist);
        Assert.False(input.GoCrossHair.ActiveSelf);
        if (changeGun)
            fire.ID = 6;
        battle.Run(0.5f);
        // A gun with another ID is noticed by the halfway check and ends the assist; with the same
        // gun it still runs. The crosshair comes back either way.
        Assert.True(input.IsReloadAssist != changeGun);
        battle.Run(0.5f);
        Assert.False(input.IsReloadAssist);
        Assert.True(input.GoCrossHair.ActiveSelf);
        Assert.Equal(bulletsAfter, fire.CurBullets);
    }
}
