/*
 * Covers small hub lookups that depend on user data, static flags or a config table: ad removal,
 * attachments, boosts, new records, shop hints and rarity colours. The constructor resets the
 * process-wide state before each case, and a test then publishes just the records or rows it
 * needs. Dispose undoes the log sink and the one static flag that a test changes, then resets
 * again so that nothing reaches the next class.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Framework.Systems;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Shop;
using Newtonsoft.Json;

namespace Corvane.Game.Tests.HubServices;

public sealed class HubLookupTests : IDisposable
{
    readonly List<string> errors = [];
    readonly Action<LogLevel, string> sink;

    public HubLookupTests()
    {
        FrameworkProcess.Reset();
        // The delegate is kept in a field because Dispose has to pass the same instance to remove
        // it.
        sink = (level, text) =>
        {
            if (level == LogLevel.Error)
                errors.Add(text);
        };
        Log.AddSink(sink);
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        // This flag is a plain static that one test switches on; left on, it would make
        // IsRemoveAllAds false for later tests.
        MainGame.IsAlwayShowRemoveAdsPack = false;
        FrameworkProcess.Reset();
    }

    [Fact]
    public void AdsAndPurchases()
    {
        // A missing record counts as a player who has not paid and still sees ads, so both
        // properties have to cope with null.
        UserData.SINGLE.Value = null!;
        Assert.True(MainGame.IsFreeUserNonePaid);
        Assert.False(MainGame.IsRemoveAllAds);
        var single = new SingleUserData { IsRemoveAllAds = true, CountPurchaseSuccess = 1 };
        UserData.SINGLE.Value = single;
        Assert.False(MainGame.IsFreeUserNonePaid);
        Assert.True(MainGame.IsRemoveAllAds);
        // The flag wins over the record: IsRemoveAllAds turns false although the stored value is
        // still true.
        MainGame.IsAlwayShowRemoveAdsPack = true;
        Assert.False(MainGame.IsRemoveAllAds);
    }

    [Fact]
    public void AttachmentLookUpRefillsTheSharedList()
    {
        UserData.ATM_DATA.Value = new ATMUserData
        {
            DicATMData =
            {
                [1] = new ATMData
                {
                    ID = 1,
                    IDConfig = 7,
                    Level = 2,
                },
                [2] = new ATMData
                {
                    ID = 2,
                    IDConfig = 7,
                    Level = 3,
                },
                [3] = new ATMData
                {
                    ID = 3,
                    IDConfig = 7,
                    Level = 2,
                },
            },
        };
        var atm = new MainGameATM();
        var first = atm.GetAttachmentsBy(7, 2);
        // Must be checked before the next lookup, which refills the same list: afterwards first
        // also holds only attachment 2. Callers who want to keep a result have to copy it.
        Assert.Equal([1, 3], first.Select(a => a.ID));
        var second = atm.GetAttachmentsBy(7, 3);
        Assert.Same(first, second);
        Assert.Equal([2], second.Select(a => a.ID));
    }

    /// <summary>
    /// The percentage is taken off the time, 90 less 50% being 45, and its effect is held between 0
    /// and 100: 150 gives 0 and -20 leaves 90. In the last case multiplying in int would overflow;
    /// half of 2147483647 is 1073741823.5, and 1073741824 is expected.
    /// </summary>
    [Theory]
    [InlineData(90, 50, 45)]
    [InlineData(90, 150, 0)]
    [InlineData(90, 0, 90)]
    [InlineData(90, -20, 90)]
    [InlineData(int.MaxValue, 50, 1073741824)]
    public void ConstructionTimeShortenedByAPercentage(int seconds, int percent, int expected) =>
        Assert.Equal(expected, new MainGame_Boost().CalculateBoostConstructionTime(seconds, percent));

    /// <summary>
    /// With no tutorial progress set up, each call returns its neutral value: no bonus on a reward
    /// of 250, and the builder count and the time as they were passed in.
    /// </summary>
    [Fact]
    public void BoostsAreOffWithoutAFinishedTutorial()
    {
        var boost = new MainGame_Boost();
        Assert.Equal(0, boost.Boost_GetBonusBattleReward("CASH", 250));
        Assert.Equal(3, boost.Boost_IncreaseBaseBuilder(3));
        Assert.Equal(90, boost.CalculateBoostConstructionTime(90));
    }

    [Fact]
    public void NewRecordsCarryTheirStartingValues()
    {
        // The round trip through JSON shows that the defaults survive saving and loading, and that
        // the selection comes back as an empty collection, not null.
        var consumables = JsonConvert.DeserializeObject<ConsumableUserData>(
            JsonConvert.SerializeObject(new ConsumableUserData())
        )!;
        Assert.Equal(RESOURCE_TYPE.MACHETE, consumables.CurMeleeUse);
        Assert.Equal(RESOURCE_TYPE.GRENADE, consumables.CurGrenaUse);
        Assert.Empty(consumables.SelectedUserData);
        Assert.NotNull(new PXVServerUserData().UserProfile);
    }

    [Fact]
    public void HintTextsComeFromTheShopDescription()
    {
        // The quotation marks inside the description are dropped, which turns the text into a
        // usable string key.
        ShopDescriptionConfig.FromRows([new() { ResourceName = "GOLD", Description = "UI_\"Gold\"_Desc" }]).Singleton();
        Assert.Equal(("GOLD", "UI_Gold_Desc"), MainGame.GetStringResourceHint(RESOURCE_TYPE.GOLD));
        // A resource without a row and an empty name both yield a pair of empty strings, so
        // callers need no null check.
        Assert.Equal(("", ""), MainGame.GetStringResourceHint(RESOURCE_TYPE.CASH));
        Assert.Equal(("", ""), MainGame.GetStringResourceHint(""));
    }

    /// <summary>
    /// UNKNOWN and a value outside the enum share the same fallback grey.
    /// </summary>
    [Theory]
    [InlineData(RARITY_TYPE.GRAY_RARITY, 255, 255, 255)]
    [InlineData(RARITY_TYPE.GREEN_RARITY, 61, 228, 76)]
    [InlineData(RARITY_TYPE.BLUE_RARITY, 72, 143, 233)]
    [InlineData(RARITY_TYPE.MAGENTA_RARITY, 216, 112, 229)]
    [InlineData(RARITY_TYPE.UNKNOWN, 157, 157, 157)]
    [InlineData((RARITY_TYPE)9, 157, 157, 157)]
    public void RarityColours(RARITY_TYPE rarity, int r, int g, int b)
    {
        Assert.Equal(new Vector4(r, g, b, 255) / 255f, MainGame.GetColorForRARITY(rarity));
        // The glow keeps the colour and changes only the alpha, 70 / 255 or about 0.27.
        Assert.Equal(new Vector4(r, g, b, 70) / 255f, MainGame.GetColorForGlowBG(rarity));
    }
}
