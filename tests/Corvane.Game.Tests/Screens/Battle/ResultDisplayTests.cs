/*
 * Tests three displays by calling their update methods with chosen values, so no world tick is
 * involved. They are a damage number that counts up, a streak display that closes after a
 * countdown, and a consumable chooser that builds its order from the player's record.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Screens.Battle;

namespace Corvane.Game.Tests.Screens.Battle;

public class ResultDisplayTests
{
    static World NewWorld()
    {
        var world = new World();
        world.MakeCurrent();
        return world;
    }

    [Fact]
    public void TheRaidBossNumberReachesItsTargetAtHalfTheAnimationAndStays()
    {
        var world = NewWorld();
        var o = new SceneObject(world, "RaidBoss");
        var display = o.AddComponent<RaidBossDamageAnim>();
        display.TxtNumber = o.AddComponent<Text>();
        display.SetData(900);
        // The argument is a share of the animation, not seconds: at 0.1 the number is still 0, at
        // 1/3 it is half of 900, and at 0.5 it is the full value.
        display.UpdateDamage(0.1f);
        Assert.Equal("0", display.TxtNumber.Value);
        display.UpdateDamage(1 / 3f);
        Assert.Equal("450", display.TxtNumber.Value);
        display.UpdateDamage(0.5f);
        Assert.Equal("900", display.TxtNumber.Value);
        display.UpdateDamage(0.9f);
        Assert.Equal("900", display.TxtNumber.Value);
    }

    [Fact]
    public void ADisplayClosesAfterItsCountdownAndScalesToNothing()
    {
        var world = NewWorld();
        var display = new SceneObject(world, "Streak").AddComponent<WinStreakAnim>();
        // Done starts the countdown. After 0.6 s it is still running; 0.6 + 0.5 = 1.1 s is past
        // its end.
        display.Done();
        display.Step(0.6f);
        Assert.Equal(WinStreakAnim.MyState.Countdown, display.myState);
        display.Step(0.5f);
        Assert.Equal(WinStreakAnim.MyState.None, display.myState);
        Assert.Equal(System.Numerics.Vector3.Zero, display.Transform.LocalScale);
    }

    [Fact]
    public void AChooserUsesAtMostThreeOfThePlayersOwnOrderAndFallsBackToItsDefault()
    {
        NewWorld();
        var record = new ConsumableUserData();
        // The record is process-wide, so the one found here is put back in the finally block.
        var before = UserData.CONSUMABLE_USER_DATA.Value;
        UserData.CONSUMABLE_USER_DATA.Value = record;
        try
        {
            var chooser = new SceneObject(World.Current, "Chooser").AddComponent<SwitchConsumable>();
            chooser.ListOrderConsumDefault = [RESOURCE_TYPE.MACHETE, RESOURCE_TYPE.GRENADE];
            record.SelectedUserData[CONSUMABLE_TYPE.MELEE] =
            [
                RESOURCE_TYPE.GRENADE,
                RESOURCE_TYPE.UNKNOWN,
                RESOURCE_TYPE.MACHETE,
                RESOURCE_TYPE.GOLD,
                RESOURCE_TYPE.CASH,
            ];
            // UNKNOWN is skipped before the limit is applied: GRENADE, MACHETE and GOLD fill the
            // three places and CASH is left out.
            chooser.SetConsumable(CONSUMABLE_TYPE.MELEE);
            Assert.Equal([RESOURCE_TYPE.GRENADE, RESOURCE_TYPE.MACHETE, RESOURCE_TYPE.GOLD], chooser.ListOrderConsum);

            // With nothing but UNKNOWN the player's own order comes out empty, so the default
            // order is used.
            record.SelectedUserData[CONSUMABLE_TYPE.MELEE] = [RESOURCE_TYPE.UNKNOWN];
            record.CurMeleeUse = RESOURCE_TYPE.CASH; // not in the order: the first of it takes over
            chooser.SetConsumable(CONSUMABLE_TYPE.MELEE);
            Assert.Equal([RESOURCE_TYPE.MACHETE, RESOURCE_TYPE.GRENADE], chooser.ListOrderConsum);
            Assert.Equal(RESOURCE_TYPE.MACHETE, record.CurMeleeUse);
        }
        finally
        {
            UserData.CONSUMABLE_USER_DATA.Value = before!;
        }
    }
}
