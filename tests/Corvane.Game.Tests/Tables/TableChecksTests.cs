/*
 * Tests TableChecks by damaging good data. A case of the main theory loads a fresh copy of the
 * shipped tables, applies the change stored in Breaks under its rule name, runs all the checks and
 * looks for a problem at the expected file, row and column. A further test keeps Breaks and the
 * cases in step. The last two theories call the helpers for popup parameters and translated texts
 * directly, without loading tables. Expected row numbers depend on the shipped CSV files, so
 * editing those can move them.
 */
using Corvane.Game.Hub;
using Corvane.Game.Tables;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tables.Popups;
using Corvane.Game.Tables.Quests;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Tables.Zombies;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tests.Tables;

/// <summary>Each rule family catches a row broken the way a designer might break it, and names where it is.</summary>
public sealed class TableChecksTests
{
    /// <summary>
    /// Keyed by the rule name that the cases below use. An entry runs only when its case calls it.
    /// Change hands it a new list of the shipped rows and puts the table built from the result in
    /// place of the old one. The rows are structs, so "with" makes an altered copy, which Edit
    /// writes back at its index. Where FindIndex picks the row, it must still exist in the shipped
    /// data: with no match the index is -1 and Edit throws. Some entries remove a row instead, and
    /// the problem then shows up in a table that refers to it.
    /// </summary>
    static readonly Dictionary<string, Action<TableSet>> Breaks = new()
    {
        ["unique keys"] = s => s.Change<ConfigMission, ConfigMissionData>(r => [r[0], r[1], r[1], .. r.Skip(2)]),
        ["required parameter"] = s =>
            s.Change<ConfigSingleParams, ConfigSingleParamsData>(r => r.Where(p => p.Type != "SharePowerGun")),
        ["parameter form"] = s =>
            s.Change<ConfigSingleParams, ConfigSingleParamsData>(r =>
                r.Select(p => p.Type == "CampaignPowerIconDelay" ? p with { ValueString = "2,5" } : p)
            ),
        ["unlock order"] = s =>
            s.Change<ConfigFeatureUnlock, ConfigFeatureUnlockData>(r => r.Edit(1, u => u with { Order = 1 })),
        ["unlock mission type"] = s =>
            s.Change<ConfigFeatureUnlock, ConfigFeatureUnlockData>(r =>
                r.Edit(3, u => u with { UnlockAt = "1|Special|3" })
            ),
        ["gun reference"] = s =>
            s.Change<GunStatConfig, GunStatConfigData>(r => r.Edit(0, g => g with { GunName = "RIFLE_V01" })),
        ["text key"] = s =>
            s.Change<GunConfig, GunConfigData>(r => r.Edit(0, g => g with { Description = "GUN_NO_SUCH_NAME" })),
        // Only a countdown's unit words may be left empty.
        ["English text"] = s =>
            s.Change<ConfigResourceString, ConfigResourceStringData>(r => r.Edit(0, t => t with { EN = "" })),
        ["missing language"] = s =>
            s.Change<ConfigResourceString, ConfigResourceStringData>(r => r.Edit(0, t => t with { TH = "" })),
        ["language font"] = s =>
            s.Change<ConfigResourceString, ConfigResourceStringData>(r =>
                r.Where(t => t.KeyString != "UI_Lang_Font_TH")
            ),
        ["placeholder"] = s =>
            s.Change<ConfigResourceString, ConfigResourceStringData>(r =>
                r.Edit(0, t => t with { DE = "Töte Zombies." })
            ),
        ["reward name"] = s =>
            s.Change<ConfigDailyLoginReward, ConfigDailyLoginRewardData>(r =>
                r.Edit(0, d => d with { ResourceName = "Gold" })
            ),
        ["bundle"] = s =>
            s.Change<GunConfig, GunConfigData>(r => r.Edit(0, g => g with { templateName = "gun_missing" })),
        ["built-in bundle"] = s =>
            s.Change<ConfigBundles, ConfigBundlesData>(r => r.Edit(0, b => b with { Groups = "region_1" })),
        ["region music name"] = s =>
            s.Change<ConfigBundles, ConfigBundlesData>(r =>
                r.Edit(r.FindIndex(b => b.GameType == "SOUND_TYPE"), b => b with { BundleName = "bgm_region01" })
            ),
        ["marker number"] = s =>
            s.Change<ConfigMissionSpawnZombie, ConfigMissionSpawnZombieData>(r =>
                r.Edit(0, z => z with { DoorIndex = 9 })
            ),
        // Mission 1002002's second wave sent through the side door at the hero's left once he has moved up, where
        // a narrower aim than the shipped one does not reach.
        ["door in aim"] = s =>
        {
            // This break needs two tables. The aim limit belongs to the hero's move row for the
            // wave, but the case expects the problem on the spawn row changed next, since that is
            // where the door is chosen.
            s.Change<ConfigMissionMoveHero, ConfigMissionMoveHeroData>(r =>
                r.Edit(r.FindIndex(m => m.MissionID == 1002002 && m.Wave == 2), m => m with { RotationLimitH = 100 })
            );
            // Only the first spawn row of the wave is changed. It has index 19 in the shipped
            // table, which is the row 21 that the case expects.
            s.Change<ConfigMissionSpawnZombie, ConfigMissionSpawnZombieData>(r =>
                r.Edit(r.FindIndex(z => z.MissionID == 1002002 && z.Wave == 2), z => z with { DoorIndex = 4 })
            );
        },
        ["marker extent"] = s =>
            s.Change<ConfigMissionPosInMap, ConfigMissionPosInMapData>(r =>
                r.Edit(
                    r.FindIndex(m => m.PosType == PosInMapType.ZombieSpawnPos),
                    m => m with { ExtentData = "Sideways" }
                )
            ),
        ["cover neighbour"] = s =>
            s.Change<ConfigMissionCVFMode, ConfigMissionCVFModeData>(r => r.Edit(0, c => c with { RightR = 9 })),
        ["cover move"] = s =>
            s.Change<ConfigMissionMoveHero, ConfigMissionMoveHeroData>(r =>
                r.Where(m => m.IdCoverFirePos != 1 || m.MissionID != 1008001)
            ),
        ["spawn wave"] = s =>
            s.Change<ConfigMissionSpawnZombie, ConfigMissionSpawnZombieData>(r => r.Edit(0, z => z with { Wave = 7 })),
        ["focus cutscene"] = s =>
            s.Change<ConfigMissionSpawnZombie, ConfigMissionSpawnZombieData>(r =>
                r.Edit(0, z => z with { CutSceneData = "1|30|2|5|1" })
            ),
        ["card once"] = s =>
            s.Change<ConfigMissionSpawnZombie, ConfigMissionSpawnZombieData>(r =>
                r.Edit(
                    r.FindIndex(z => z.MissionID == 1002002),
                    z => z with { CutSceneData = "0.4|15|1.6|9|2.5|CUTSCENE_RUNNER|false" }
                )
            ),
        ["spawned kind"] = s =>
            s.Change<ConfigZombie, ConfigZombieData>(r => r.Where(z => z.Type != ZombieType.WalkerFemale)),
        ["timed effect ladder"] = s =>
            s.Change<ConfigAffectTime, ConfigAffectTimeData>(r => r.Edit(1, a => a with { Id = 105 })),
        ["pass tiers"] = s =>
            s.Change<ConfigQuestPassReward, ConfigQuestPassRewardData>(r => r.Edit(1, q => q with { Tier = 3 })),
        ["popup condition"] = s =>
            s.Change<PopupConditionConfig, PopupConditionConfigData>(r =>
                r.Edit(0, c => c with { Condition = POPUP_CONDITION.STAR_GAME_RATING, Param = "" })
            ),
        ["popup groups"] = s =>
            s.Change<PopupGeneralConfig, PopupGeneralConfigData>(r => r.Edit(0, g => g with { ConditionGroups = "x" })),
        ["starter pack"] = s =>
            s.Change<OfferSettings, OfferSettingsData>(r =>
                r.Edit(r.FindIndex(o => o.OfferName == "STARTER_PACK"), o => o with { AdditionalData = "{\"Items\":[" })
            ),
        ["npc fallback"] = s =>
            s.Change<ConfigNPC, ConfigNPCData>(_ =>
                [
                    new()
                    {
                        // The lambda ignores the shipped rows, so the table holds just these two
                        // records. The case expects the problem on this first one, row 2, in
                        // column Id.
                        Id = 2001,
                        Type = NPCType.Man01,
                        HP = 300,
                    },
                    new()
                    {
                        Id = 1003,
                        Type = NPCType.Woman01,
                        HP = 300,
                    },
                ]
            ),
        ["offer condition"] = s =>
            s.Change<OfferSettings, OfferSettingsData>(r =>
                r.Edit(0, o => o with { Condition = OFFER_PARAM.WIN_MISSION_XX, ConditionValue = "first" })
            ),
        ["drone region"] = s =>
            s.Change<ConfigDrone, ConfigDroneData>(r =>
                r.Edit(r.FindIndex(d => d.ID == 1014003), d => d with { Region = 1 })
            ),
        ["pack that never shows"] = s =>
            s.Change<OfferSettings, OfferSettingsData>(r =>
                r.Edit(r.FindIndex(o => o.OfferName == "REGION_PACK_1"), o => o with { ConditionValue = "1009999" })
            ),
        ["resource name"] = s =>
            s.Change<ShopIAPConfig, ShopIAPConfigData>(r =>
                r.Edit(0, p => p with { GameType = GAME_TYPE.RESOURCE_TYPE, ResourceName = "5" })
            ),
    };

    /// <summary>
    /// The arguments are the rule name in Breaks, then the table, row and column where the problem
    /// must be reported. Rows count as in the CSV file, with the header as row 1, so Edit(0, ...)
    /// gives row 2 and Edit(3, ...) row 5. For "unique keys" the second copy of r[1] has index 2,
    /// hence row 4. Row 1 stands for the header when a language's font key is gone, and row 0 for a
    /// parameter that has no row at all. The table can differ from the one changed: "cover move"
    /// removes move rows and is reported in ConfigMissionCVFMode.
    /// </summary>
    [Theory]
    [InlineData("unique keys", "ConfigMission", 4, "Id")]
    [InlineData("required parameter", "ConfigSingleParams", 0, "Type")]
    [InlineData("parameter form", "ConfigSingleParams", 15, "ValueString")]
    [InlineData("unlock order", "ConfigFeatureUnlock", 3, "Order")]
    [InlineData("unlock mission type", "ConfigFeatureUnlock", 5, "UnlockAt")]
    [InlineData("gun reference", "GunStatConfig", 2, "GunName")]
    [InlineData("text key", "GunConfig", 2, "Description")]
    [InlineData("English text", "ConfigResourceString", 2, "EN")]
    [InlineData("missing language", "ConfigResourceString", 2, "TH")]
    [InlineData("placeholder", "ConfigResourceString", 2, "DE")]
    [InlineData("language font", "ConfigResourceString", 1, "TH")]
    [InlineData("reward name", "ConfigDailyLoginReward", 2, "ResourceName")]
    [InlineData("bundle", "GunConfig", 2, "templateName")]
    [InlineData("built-in bundle", "ConfigBundles", 2, "Groups")]
    [InlineData("region music name", "ConfigBundles", 5, "BundleName")]
    [InlineData("marker number", "ConfigMissionSpawnZombie", 2, "DoorIndex")]
    [InlineData("door in aim", "ConfigMissionSpawnZombie", 21, "DoorIndex")]
    [InlineData("marker extent", "ConfigMissionPosInMap", 4, "ExtentData")]
    [InlineData("cover neighbour", "ConfigMissionCVFMode", 2, "RightR")]
    [InlineData("cover move", "ConfigMissionCVFMode", 2, "IdCVFPos")]
    [InlineData("spawn wave", "ConfigMissionSpawnZombie", 2, "Wave")]
    [InlineData("focus cutscene", "ConfigMissionSpawnZombie", 2, "CutSceneData")]
    [InlineData("card once", "ConfigMissionSpawnZombie", 16, "CutSceneData")]
    [InlineData("spawned kind", "ConfigMissionSpawnZombie", 2, "ZombieType")]
    [InlineData("timed effect ladder", "ConfigAffectTime", 3, "Id")]
    [InlineData("pass tiers", "ConfigQuestPassReward", 3, "Tier")]
    [InlineData("popup condition", "PopupConditionConfig", 2, "Param")]
    [InlineData("popup groups", "PopupGeneralConfig", 2, "ConditionGroups")]
    [InlineData("starter pack", "OfferSettings", 2, "AdditionalData")]
    [InlineData("npc fallback", "ConfigNPC", 2, "Id")]
    [InlineData("offer condition", "OfferSettings", 2, "ConditionValue")]
    [InlineData("resource name", "ShopIAPConfig", 2, "ResourceName")]
    [InlineData("drone region", "ConfigDrone", 4, "Region")]
    [InlineData("pack that never shows", "ConfigDrone", 6, "ID")]
    public void ARuleCatchesABrokenRow(string rule, string table, int row, string column)
    {
        // Loaded anew for every case, because the break replaces tables inside the set and would
        // otherwise leak into the next case.
        var set = ShippedContent.Load();
        // A rule name without an entry in Breaks throws here.
        Breaks[rule](set);

        var problems = TableChecks.Run(set);

        // Looks for one matching problem among possibly several, since a broken row may upset more
        // than one rule. The message itself is not compared, so a different rule that reports the
        // same cell would satisfy the case as well.
        Assert.Contains(problems, p => p.File == $"Data/Tables/{table}.csv" && p.Row == row && p.Column == column);
    }

    [Fact]
    public void EveryBreakHasItsCase()
    {
        // Reads the rule names back from the InlineData attributes of the theory. GetMethod
        // searches by name alone, so an overload of that method would make the lookup ambiguous
        // and throw.
        var cases = typeof(TableChecksTests)
            .GetMethod(nameof(ARuleCatchesABrokenRow))!
            .GetCustomAttributes(typeof(InlineDataAttribute), false)
            .Cast<InlineDataAttribute>()
            .Select(a => (string)a.GetData(null!).First()[0]);
        // Both sides are sorted and compared as whole sequences. A break without a case, a case
        // without a break and a rule name used in two cases all fail, so a new rule needs exactly
        // one entry in each place.
        Assert.Equal(Breaks.Keys.Order(), cases.Order());
    }

    /// <summary>
    /// A null result means that the parameter reads well. A star rating is a number, alone or with
    /// a comparison sign before or after it, and may not be empty. The region count needs a capital
    /// R and at least one type with its count, split by one underscore: "R1" names no type and
    /// "Main_AR_2" has an underscore too many. The win count needs four parts between bars, so
    /// "R2|Main|3" is one short, but there a small r is accepted. A condition that takes no
    /// parameter accepts the empty text.
    /// </summary>
    [Theory]
    [InlineData(POPUP_CONDITION.STAR_GAME_RATING, "5", true)]
    [InlineData(POPUP_CONDITION.STAR_GAME_RATING, ">=4", true)]
    [InlineData(POPUP_CONDITION.STAR_GAME_RATING, "3<=", true)]
    [InlineData(POPUP_CONDITION.STAR_GAME_RATING, "", false)]
    [InlineData(POPUP_CONDITION.COUNT_REGION_MISSIONS_FINISHED, "R2;Main_3;SpecOps_1", true)]
    [InlineData(POPUP_CONDITION.COUNT_REGION_MISSIONS_FINISHED, "R1", false)]
    [InlineData(POPUP_CONDITION.COUNT_REGION_MISSIONS_FINISHED, "r1;Main_2", false)]
    [InlineData(POPUP_CONDITION.COUNT_REGION_MISSIONS_FINISHED, "R1;Main_AR_2", false)]
    [InlineData(POPUP_CONDITION.MISSION_TYPE_WIN_COUNT_DURATION, "r2|Main|3|5", true)]
    [InlineData(POPUP_CONDITION.MISSION_TYPE_WIN_COUNT_DURATION, "R2|Main|3", false)]
    [InlineData(POPUP_CONDITION.NO_TUTORIAL_RUNNING, "", true)]
    public void PopupConditionParametersReadAsTheirKindsNeed(POPUP_CONDITION kind, string param, bool reads) =>
        Assert.Equal(reads, TableChecks.ConditionParamProblem(kind, param) is null);

    /// <summary>
    /// The marks, meaning placeholders and tags, must be the same in both texts, but their order
    /// may differ, as in the sentence that puts {1} before {0}. A text of spaces counts as missing.
    /// The format is part of the mark, so {0} does not match {0:N0}. The message lists marks
    /// sorted, not in reading order, which is why &lt;/color&gt; comes first in the expected text
    /// although it closes the sentence. A stray brace is reported even where the placeholder itself
    /// matches. Null means no problem.
    /// </summary>
    [Theory]
    [InlineData("Kill {0} zombies.", "{0} zombi öldür.", null)]
    [InlineData("This takes {0} {1}, and you hold {2}.", "{1}が{0}必要。所持：{2}", null)]
    [InlineData("Level {0}", "", "has no text in this language")]
    [InlineData("Level {0}", "   ", "has no text in this language")]
    [InlineData("Level {0}", "Stufe", "has no placeholders where English has {0}")]
    [InlineData("Level {0}", "Stufe {1}", "has {1} where English has {0}")]
    [InlineData(
        "Hit <color=#FFB020>{0}</color>",
        "Triff <color=#FFB020>{0}",
        "has <color=#FFB020> {0} where English has </color> <color=#FFB020> {0}"
    )]
    [InlineData("Gold {0:N0}", "Or {0}", "has {0} where English has {0:N0}")]
    [InlineData("Region {0}", "Region {0}}", "has a brace that is not part of a {n} item")]
    public void ATranslationKeepsTheEnglishPlaceholdersAndTags(string english, string translation, string? problem) =>
        Assert.Equal(problem, TableChecks.TextProblem(english, translation));
}
