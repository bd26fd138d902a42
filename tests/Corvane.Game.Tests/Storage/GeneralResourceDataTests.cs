/*
 * Checks how resource names, property lists and records are read, saved and compared. Names must
 * match exactly, and anything unrecognised becomes UNKNOWN or is dropped without an exception. The
 * saved form carries less than the record, so a round trip loses the rest.
 */
using Corvane.Game.Hub;
using Corvane.Game.Storage;

namespace Corvane.Game.Tests.Storage;

public sealed class GeneralResourceDataTests
{
    /// <summary>
    /// A trailing number on DRONE_FRAGMENT is ignored when the type is found, so DRONE_FRAGMENT12
    /// still matches. Case counts, and "5" must not pass as an enum value, which a plain enum parse
    /// would allow.
    /// </summary>
    [Theory]
    [InlineData("GOLD", RESOURCE_TYPE.GOLD)]
    [InlineData("CASH", RESOURCE_TYPE.CASH)]
    [InlineData("SKIP_ADS", RESOURCE_TYPE.SKIP_ADS)]
    [InlineData("DRONE_FRAGMENT", RESOURCE_TYPE.DRONE_FRAGMENT)]
    [InlineData("DRONE_FRAGMENT12", RESOURCE_TYPE.DRONE_FRAGMENT)]
    [InlineData("gold", RESOURCE_TYPE.UNKNOWN)]
    [InlineData("FRAG_AK47", RESOURCE_TYPE.UNKNOWN)]
    [InlineData("5", RESOURCE_TYPE.UNKNOWN)]
    [InlineData("Total", RESOURCE_TYPE.UNKNOWN)]
    [InlineData(null, RESOURCE_TYPE.UNKNOWN)]
    public void ANameGivesItsResourceTypeExactly(string? name, RESOURCE_TYPE expected) =>
        Assert.Equal(expected, MainGame.GetResourceTypeFromString(name));

    /// <summary>
    /// Unknown and empty pieces are skipped, and repeats are kept. Pieces are not trimmed, so "
    /// DEFAULT" fails, and "2" fails because only names count.
    /// </summary>
    [Theory]
    [InlineData("DEFAULT,NOPE,,RESOURCE_SHARE_CLAN_MEMBER", new[] { 1, 2 })]
    [InlineData("UNKNOWN", new int[0])]
    [InlineData("DEFAULT,DEFAULT", new[] { 1, 1 })]
    [InlineData(" DEFAULT,2", new int[0])]
    [InlineData("", new int[0])]
    [InlineData(null, new int[0])]
    public void PropertiesComeFromTheirExactNames(string? text, int[] expected) =>
        Assert.Equal(expected, GeneralResourceData.GenResourceProperties(text).Select(p => (int)p));

    [Fact]
    public void TheSavedFormKeepsKindNameAndQuantityOnly()
    {
        // The quantity is above the int limit of 2,147,483,647, so it survives only if it stays a
        // long throughout.
        var record = new GeneralResourceData(GAME_TYPE.RESOURCE_TYPE, "GOLD", 3_000_000_000, "DEFAULT", 4);

        var back = new GeneralResourceSaveData(record).ToGeneralResourceData();

        Assert.Equal(
            (GAME_TYPE.RESOURCE_TYPE, "GOLD", 3_000_000_000L),
            (back.GameType, back.ResourceName, back.Quantity)
        );
        Assert.Empty(back.ResourceProperties);
        Assert.Equal(0, back.PrintedInRegion);
        // A null record gives an UNKNOWN kind and does not throw.
        Assert.Equal(GAME_TYPE.UNKNOWN, new GeneralResourceSaveData(null).GameType);
    }

    [Fact]
    public void RecordsAreOfTheSameTypeOnlyWithTheSameKindAndName()
    {
        // The name GOLD is shared across two kinds to show that the name alone is not enough.
        // Quantity plays no part: 1 and 9 still match.
        var fragment = new GeneralResourceData(GAME_TYPE.GUN_ITEM_FRAGMENT, "GOLD", 1);
        Assert.False(fragment.IsSameType(new GeneralResourceData(GAME_TYPE.RESOURCE_TYPE, "GOLD", 1)));
        Assert.True(fragment.IsSameType(new GeneralResourceData(GAME_TYPE.GUN_ITEM_FRAGMENT, "GOLD", 9)));
        Assert.False(fragment.IsSameType(new GeneralResourceData(GAME_TYPE.GUN_ITEM_FRAGMENT, "gold", 1)));
    }
}
