/*
 * Boots the whole game on a temporary save folder and checks which free-gold set the client-side
 * test gives a player, and that the live gold amount follows it. A HubWorld is booted and run for
 * a few frames before the global singletons are read, since the checks look at the state the start
 * leaves behind. Disposing one world and opening another on the same folder plays the part of a
 * restart, so the folder must outlive both worlds.
 */
using Corvane.Game.Ads;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tests.Hub;

namespace Corvane.Game.Tests.Tracking;

/// <summary>The client-side free-gold test draws a set once per new player and applies it at every start.</summary>
public sealed class ClientTestTests
{
    /// <summary>
    /// Looks the row up in the live table on each call, so the result follows the set applied last:
    /// 10 for index 0, 20 for index 1.
    /// </summary>
    static int FreeGold() => FreeGoldAdsConfig.Instance!.Index_Type["FreeGoldByAds_Free"].ValueInt;

    [Fact]
    public void ANewPlayerIsDrawnIntoASetThatIsAppliedAndKeptAcrossRestarts()
    {
        using var folder = new TempFolder();
        int drawn;
        string variant;
        using (var run = new HubWorld(folder.Path))
        {
            run.Boot();
            run.Frames(5);
            Assert.True(ABTestClientNewUser.Instance!.Pub_TryGetCachedConfigIndex("test_client_free_gold", out drawn));
            variant = UserData.AB_TEST_USER_DATA.Value!.DicInClientKey_VariantName["test_client_free_gold"];
            // Either set may be drawn, so the expectation is built from the index: 1 must come
            // with GenerousFreeGold and 20, and 0 with Baseline and 10.
            Assert.Equal(drawn == 1 ? ("GenerousFreeGold", 20) : ("Baseline", 10), (variant, FreeGold()));
        }
        for (int i = 0; i < 2; i++)
        {
            using var again = new HubWorld(folder.Path);
            again.Boot();
            again.Frames(5);
            Assert.True(
                ABTestClientNewUser.Instance!.Pub_TryGetCachedConfigIndex("test_client_free_gold", out int kept)
            );
            Assert.Equal(drawn, kept);
            Assert.Equal(drawn == 1 ? 20 : 10, FreeGold());
        }
    }

    [Fact]
    public void APlayerOfAnOlderVersionGetsTheBaselineAndNoVariant()
    {
        using var folder = new TempFolder();
        using (var first = new HubWorld(folder.Path))
        {
            // A save of an older version that has never seen the test.
            first.Boot();
            // The version and the three cleared dictionaries go together: an index or name left
            // behind would show that the player had already met the test.
            UserData.SINGLE.Value!.FirstTimeInstallGameVersion = "0.0.1";
            var record = UserData.AB_TEST_USER_DATA.Value!;
            record.DicInClientKey_HasCachedConfigIndex.Clear();
            record.DicInClientKey_CachedConfigIndex.Clear();
            record.DicInClientKey_VariantName.Clear();
            MainGame.SaveAllWrap(false);
            first.Frames(3);
        }
        using var run = new HubWorld(folder.Path);
        run.Boot();
        run.Frames(5);
        Assert.Equal("0.0.1", UserData.SINGLE.Value!.FirstTimeInstallGameVersion);
        Assert.True(ABTestClientNewUser.Instance!.Pub_TryGetCachedConfigIndex("test_client_free_gold", out int index));
        Assert.Equal(0, index);
        // The stored name is the four-letter text "null", not a null reference, and the key itself
        // must exist or the lookup throws.
        Assert.Equal("null", UserData.AB_TEST_USER_DATA.Value!.DicInClientKey_VariantName["test_client_free_gold"]);
        Assert.Equal(10, FreeGold());
    }

    [Fact]
    public void TheDeveloperSwitchMovesAClientTestToItsOtherSetAndAppliesIt()
    {
        using var folder = new TempFolder();
        using var run = new HubWorld(folder.Path);
        run.Boot();
        run.Frames(5);
        var tests = ABTestClientNewUser.Instance!;
        tests.Pub_TryGetCachedConfigIndex("test_client_free_gold", out int drawn);
        MainGame.Instance!.UseCheat = true;
        tests.MirtTestSwitchConfig("test_client_free_gold");
        Assert.True(tests.Pub_TryGetCachedConfigIndex("test_client_free_gold", out int switched));
        // The two sets have the indices 0 and 1, so 1 - drawn is the other one: 0 becomes 1 and 1
        // becomes 0.
        Assert.Equal(1 - drawn, switched);
        Assert.Equal(switched == 1 ? 20 : 10, FreeGold());
    }
}
