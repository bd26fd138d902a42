/*
 * Runs the loading screen's battle preparation routine in a booted hub world and checks what it
 * leaves behind: the load percentage, the merged gun and drone effects, and the campaign mission
 * and region. The constructor builds the world in a temporary folder and hooks an error collector
 * to the engine log. The test seeds tables and static state, starts the routine and steps frames
 * until the percentage reaches 76. Dispose detaches the collector and resets the battle flag and
 * gun list, because these are static and would reach into later tests.
 */
using Corvane.Game.Battle;
using Corvane.Game.Hub;
using Corvane.Game.Loading;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tests.Hub;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Loading;

public sealed class BattlePreparationTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly HubWorld run;

    readonly List<string> errors = [];
    /// <summary>
    /// Kept in a field so that Dispose hands RemoveSink the same delegate instance that AddSink
    /// received.
    /// </summary>
    readonly Action<Corvane.Engine.LogLevel, string> sink;

    public BattlePreparationTests()
    {
        run = new HubWorld(folder.Path);
        sink = (level, text) =>
        {
            if (level == Corvane.Engine.LogLevel.Error)
                errors.Add(text);
        };
        Corvane.Engine.Log.AddSink(sink);
    }

    public void Dispose()
    {
        Corvane.Engine.Log.RemoveSink(sink);
        MainGame.IsBattle = false;
        GunManager.listGunInBattle = [];
        run.Dispose();
        folder.Dispose();
    }

    static ActiveGun Gun(string name, GUN_EFFECT effect) =>
        new()
        {
            GunConfig = new GunConfigData
            {
                GunName = name,
                templateName = "gun_" + name,
                Effect = effect,
            },
        };

    [Fact]
    public void The_battle_brings_its_gun_and_drone_effects_and_the_preparation_ends_at_76()
    {
        var hub = run.Boot();
        hub.CurBattleType = (int)BattleType.Campaign;
        UserData.MISSION.Value!.CurMission = 1002001;
        var shared = (GUN_EFFECT)1;
        var other = (GUN_EFFECT)2;
        var third = (GUN_EFFECT)3;
        // Two guns with one perk list it twice; a drone's effect already listed is not added again.
        GunManager.listGunInBattle = [Gun("A", shared), Gun("B", shared), Gun("C", 0)];
        // Drone 7 has a row for evolution 1 and one for evolution 2. Effect 3 of the second row is
        // missing from the expected list, so only the first row counts here.
        ConfigDroneEvol
            .FromRows([
                new()
                {
                    ID = 1,
                    IDDrone = 7,
                    EvolutionStart = 1,
                    EffectFirst = shared,
                    EffectSecond = other,
                },
                new()
                {
                    ID = 2,
                    IDDrone = 7,
                    EvolutionStart = 2,
                    EffectFirst = third,
                },
            ])
            .Singleton();
        TotalMaxPowerAll.CurRegionSelect = 1;
        UserData.DRONE.Value!.DroneOwned.Add(7);
        MainGameDrone.DroneEquipped.Add(7);

        // The effects manager comes with the first battle; the preparation waits for it.
        MainGame.IsBattle = true;
        var loading = LoadingScreen.Instance!;
        // Errors logged while the hub booted are dropped, so the check below covers only the
        // preparation.
        errors.Clear();
        hub.StartRoutine(loading.Pri_PooledDataForBattle(1)); // the loading screen is hidden between changes
        // The cap of 300 frames turns a stalled routine into a failed assertion instead of an
        // endless loop.
        for (int i = 0; i < 300 && LoadingScreen.PercentLoad != 76; i++)
            run.Frame();

        Assert.True(errors.Count == 0, string.Join("\n", errors));
        Assert.Equal(76, LoadingScreen.PercentLoad);
        Assert.NotNull(EffectsManager.Instance);
        // Guns A and B give 1 and 1, gun C's 0 adds nothing, the drone's first effect 1 is already
        // listed, and its second effect 2 is appended.
        Assert.Equal([shared, shared, other], loading.GunEffects);
        Assert.Equal(1002001, CampaignMissionsView.MissionID);
        Assert.Equal("missions_region01", CampaignMissionsView.StrRegion);
    }
}
