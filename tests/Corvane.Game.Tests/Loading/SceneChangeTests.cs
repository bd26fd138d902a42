/*
 * Sends a booted hub into a battle whose mission bundle no list knows, and follows the loading
 * until the game is back at the main base with a notice shown. LoadToBattle only starts the work,
 * so the test runs frames until the change has ended. MainGame.IsBattle is static, so Dispose
 * clears it for later tests.
 */
using Corvane.Game.Battle;
using Corvane.Game.Hub;
using Corvane.Game.Loading;
using Corvane.Game.Player;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.Loading;

public sealed class SceneChangeTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly HubWorld run;

    public SceneChangeTests() => run = new HubWorld(folder.Path);

    public void Dispose()
    {
        MainGame.IsBattle = false;
        run.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_battle_whose_bundles_cannot_come_is_reported_and_goes_back_to_the_main_base()
    {
        var hub = run.Boot();
        hub.CurBattleType = (int)BattleType.Campaign;
        UserData.MISSION.Value!.CurMission = 1002001;
        var loading = LoadingScreen.Instance!;

        // No bundle list knows this region's mission bundle, so the battle can never load.
        loading.LoadToBattle(null, "nowhere", 9, 0);
        Assert.True(loading.IsLoading);
        // Loading back to the base is part of the wait, so all three signs must have settled; the
        // limit of 600 frames stops a hang.
        for (int i = 0; i < 600 && (loading.IsLoading || MainGame.IsBattle || LoadingScreen.PercentLoad < 100); i++)
            run.Frame();

        Assert.False(loading.IsLoading);
        Assert.False(MainGame.IsBattle);
        Assert.Equal(100, LoadingScreen.PercentLoad);
        Assert.Equal(LoadingScreen.MainBaseSceneName, MainGame.CurSceneName);
        Assert.NotEqual("", LoadingFailureNotice.LastShown);
    }
}
