/*
 * Checks how the game's table classes turn CSV text or ready-made rows into lookups. FromCsv
 * parses text and adds a cell it cannot read to the caller's error list, while FromRows starts
 * from finished rows, so the lookup tests need no text. Index_ members then give one row per key
 * and Group_ members give the rows sharing a key. The tests build their own tables and pass them
 * directly to the assertions; one case also reads a shipped mission file from disk.
 */
using Corvane.Framework.Tables;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Tables;

public sealed class TableReadingTests
{
    /// <summary>
    /// Rows are counted as lines of the file with the header as row 1, so the word "ten" on the
    /// second data line is expected at row 3. A null csv marks the case that builds its text from
    /// the shipped file.
    /// </summary>
    [Theory]
    [InlineData(
        "GunOverdriveConfig",
        "index,Region,Power_Multiplier,Cash_Require,Level\n1,1,0.1,2000,1\n2,1,ten,3000,2\n",
        3,
        "Power_Multiplier"
    )]
    [InlineData("ConfigMission", null, 2, "MissionType")]
    [InlineData(
        "ConfigMissionPosInMap",
        "ID,MissionID,PosIndex,PosType,Position,Rotation,ExtentData\n1,1002001,1,HeroSpawnPos,\"0,0\",\"0,0,0\",\n",
        2,
        "Position"
    )]
    [InlineData("ConfigResourceBaseValue", "Id,ResourceType,Region,ScalePerUSDCent\n1,Gold,1,1\n", 2, "ResourceType")]
    public void ABadCellIsReportedWithFileRowAndColumn(string table, string? csv, int row, string column)
    {
        // For three of the tables this path is only the label that comes back in the error; the
        // mission case also opens it under the shipped content root.
        string file = $"Data/Tables/{table}.csv";
        var errors = new List<ConfigCellError>();
        switch (table)
        {
            case "GunOverdriveConfig":
                GunOverdriveConfig.FromCsv(csv!, file, errors);
                break;
            case "ConfigMission":
                // A shipped file with one cell spoiled.
                string text = File.ReadAllText(Path.Combine(ShippedContent.Root, file));
                // Row 2 is expected, so the first match has to lie on the first data line. If the
                // shipped file no longer held this cell, IndexOf would give -1 and the slice below
                // would throw.
                int at = text.IndexOf(",Main_AR,", StringComparison.Ordinal);
                text = text[..at] + ",MainAR," + text[(at + ",Main_AR,".Length)..];
                ConfigMission.FromCsv(text, file, errors);
                break;
            case "ConfigMissionPosInMap":
                ConfigMissionPosInMap.FromCsv(csv!, file, errors);
                break;
            case "ConfigResourceBaseValue":
                ConfigResourceBaseValue.FromCsv(csv!, file, errors);
                break;
        }

        // Exactly one error is allowed, so a bad cell must not cause further reports for its row
        // or for the rest of the table.
        var error = Assert.Single(errors);
        Assert.Equal((file, row, column), (error.File, error.Row, error.Column));
        Assert.Contains($"row {row}, column {column}", error.ToString());
    }

    [Fact]
    public void LookupsGoByKeyAndByGroupInRowOrder()
    {
        // The rows overlap on purpose: the first and third share a name, the first and second
        // share a fragment, and the last two share a region.
        var guns = GunConfig.FromRows([
            new GunConfigData
            {
                GunName = "A",
                GunType = GUN_TYPE.SHOTGUN,
                Region = 2,
                FragmentName = "FRAG",
            },
            new GunConfigData
            {
                GunName = "B",
                GunType = GUN_TYPE.ASSAULT_RIFLE,
                Region = 1,
                FragmentName = "FRAG",
            },
            new GunConfigData
            {
                GunName = "A",
                GunType = GUN_TYPE.ASSAULT_RIFLE,
                Region = 1,
                FragmentName = "UNKNOWN",
            },
        ]);
        // On a duplicate key the index keeps the earliest row; the later "A" is an ASSAULT_RIFLE
        // and must not replace the SHOTGUN.
        Assert.Equal(GUN_TYPE.SHOTGUN, guns.Index_GunName["A"].GunType);
        Assert.Equal("A", guns.Group_FragmentName["FRAG"][0].GunName); // the fragment unlocks its first gun
        // B precedes A because groups follow row order, not name order.
        Assert.Equal(["B", "A"], guns.Group_Region[1].Select(g => g.GunName));

        // Two heroes of one region: the region's hero is the first, and both stay reachable by name.
        var heroes = ConfigHeroGeneral.FromRows([
            new() { HeroName = "H1", Region = 1 },
            new() { HeroName = "H2", Region = 1 },
        ]);
        Assert.Equal("H1", heroes.Index_Region[1].HeroName);
        Assert.Equal(2, heroes.Index_HeroName.Count);

        // A merge lets the incoming mission win, at the place where its id first stood in the region.
        var missions = ConfigMission.FromRows([
            new()
            {
                Id = 1,
                Region = 1,
                RewardCash = 10,
            },
            new() { Id = 2, Region = 1 },
        ]);
        missions.Merge(
            ConfigMission.FromRows([
                new()
                {
                    Id = 1,
                    Region = 1,
                    RewardCash = 99,
                },
            ])
        );
        // Id 1 stays ahead of 2 although its row was replaced; appending the merged row instead
        // would give 2, 1.
        Assert.Equal([1, 2], missions.Group_Region[1].Select(m => m.Id));
        Assert.Equal(99, missions.Index_Id[1].RewardCash);

        var values = ConfigResourceBaseValue.FromRows([
            new()
            {
                Id = 1,
                ResourceType = RESOURCE_TYPE.GOLD,
                Region = 1,
            },
            new()
            {
                Id = 2,
                ResourceType = RESOURCE_TYPE.CASH,
                Region = 1,
            },
            new()
            {
                Id = 3,
                ResourceType = RESOURCE_TYPE.GOLD,
                Region = 2,
            },
        ]);
        Assert.Equal([1, 3], values.Group_ResourceType[RESOURCE_TYPE.GOLD].Select(v => v.Id));
    }

    /// <summary>
    /// Names must match exactly: an unknown name is skipped without ending the list, and neither a
    /// number nor a lower-case name is accepted, so "2|no_raycast" yields nothing.
    /// </summary>
    [Theory]
    [InlineData(
        "NO_RAYCAST|BOGUS|NO_BEHIT_EFFECT",
        new[] { GUN_SPECIAL_ABILITY.NO_RAYCAST, GUN_SPECIAL_ABILITY.NO_BEHIT_EFFECT }
    )]
    [InlineData("", new GUN_SPECIAL_ABILITY[0])]
    [InlineData("2|no_raycast", new GUN_SPECIAL_ABILITY[0])]
    public void SpecialAbilitiesReadKnownNamesInOrder(string cell, GUN_SPECIAL_ABILITY[] expected) =>
        Assert.Equal(expected, GunConfig.SpecialAbilities(cell));

    [Fact]
    public void ListCellsSplitOnTheirSeparator()
    {
        // Commas part the columns and semicolons part the values inside a cell, so "0.5;2" is one
        // cell with two numbers and the 3 after it belongs to TotalTime.
        const string csv =
            "Id,AffectTimeGroup,EffectValues,TotalTime,Interval,Icon,IsGreat\n101,Freeze,0.5;2,3,0.5,affect_freeze,0\n";
        var row = ConfigAffectTime.FromCsv(csv, "Data/Tables/ConfigAffectTime.csv").Index_Id[101];

        Assert.Equal([0.5f, 2f], row.EffectValues);
        Assert.Equal(AffectTimeGroup.Freeze, row.AffectTimeGroup);
    }
}
