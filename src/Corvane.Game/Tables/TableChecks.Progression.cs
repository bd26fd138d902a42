/*
 * Checks quest pass tiers, popup triggers and conditions, and offer texts, so that a cell its
 * reader could not use is reported before the game runs on it. Run calls the three void methods as
 * rules, handing each the table set and one shared problem list, which they only append to through
 * Add. Add takes the zero-based index in dataArray, so the loops count rows instead of enumerating
 * them. ConditionParamProblem and StarterPackProblem hold the longer text formats and return null
 * or one message, which the calling rule attaches to a cell.
 */
using Corvane.Framework.Tables;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Popups;
using Corvane.Game.Tables.Quests;
using Corvane.Game.Tables.Shop;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Tables;

public static partial class TableChecks
{
    /// <summary>A set's row position is its tier, so tiers run 1, 2, 3 within a set; the loop names real sets.</summary>
    static void QuestPassSetsAreWellFormed(TableSet t, List<ConfigCellError> p)
    {
        var table = t.Get<ConfigQuestPassReward>();
        // Rows seen so far per set. Each set has its own count, so rows of different sets may be
        // interleaved as long as each set's own tiers rise by one.
        var count = new Dictionary<int, int>();
        var rows = table.dataArray;
        for (int i = 0; i < rows.Length; i++)
        {
            // The expected tier comes from the row count, not from the previous tier. Tiers 1, 2,
            // 2, 3 are expected as 1, 2, 3, 4, so one repeated tier also reports the rows after
            // it.
            int expected = count.GetValueOrDefault(rows[i].ConfigSetIndex) + 1;
            count[rows[i].ConfigSetIndex] = expected;
            if (rows[i].Tier != expected)
                Add<ConfigQuestPassReward>(
                    p,
                    i,
                    "Tier",
                    $"tier {expected} of set {rows[i].ConfigSetIndex} is expected here"
                );
            if (rows[i].Exp < 1)
                Add<ConfigQuestPassReward>(p, i, "Exp", "a tier needs experience to complete");
        }
        var parameters = t.Get<ConfigSingleParams>().dataArray;
        // FindIndex gives -1 when the parameter is absent, and the loop check is then skipped. The
        // index is kept because Add needs it to point at the parameter's row.
        int loop = Array.FindIndex(parameters, r => r.Type == "PassConfigLoopSequence");
        // With no tiers at all, each set in the loop would be reported, so an empty table skips
        // this. Pieces that are not whole numbers are passed over without a report.
        if (loop >= 0 && rows.Length > 0)
            foreach (string s in Parts(parameters[loop].ValueString, ';'))
                if (int.TryParse(s, Inv, out int set) && !table.Group_ConfigSetIndex.ContainsKey(set))
                    Add<ConfigSingleParams>(p, loop, "ValueString", $"the pass set {set} has no tiers");
    }

    static void PopupTextsRead(TableSet t, List<ConfigCellError> p)
    {
        // Condition rows grouped by group number; a number without a key here has no rows.
        var groups = t.Get<PopupConditionConfig>().Group_Group;
        var popups = t.Get<PopupGeneralConfig>().dataArray;
        for (int i = 0; i < popups.Length; i++)
        {
            var pop = popups[i];
            // A popup with an empty group cell names no conditions and is not checked here.
            if (pop.ConditionGroups is { Length: > 0 } text)
            {
                // IsInt filters first, so int.Parse cannot throw. "3, x,7" gives 3 and 7; the x is
                // dropped without a report, and only a text with no number left is reported below.
                var numbers = text.Split(',').Where(IsInt).Select(s => int.Parse(s.Trim(), Inv)).ToArray();
                if (numbers.Length == 0)
                    Add<PopupGeneralConfig>(p, i, "ConditionGroups", "names no group, so the popup never passes");
                foreach (int g in numbers)
                    if (!groups.ContainsKey(g))
                        Add<PopupGeneralConfig>(
                            p,
                            i,
                            "ConditionGroups",
                            $"the condition group {g} has no rows and always fails"
                        );
            }
            // The range covers each trigger point whose value lies between the two ends, so
            // reordering or inserting enum members changes which popups are checked. A filter
            // without "|" is left alone.
            if (
                pop.TriggerPoint
                    is >= POPUP_TRIGGER_POINT.CAMPAIGN_AFTER_BATTLE
                        and <= POPUP_TRIGGER_POINT.CAMPAIGN_AFTER_LOSE_BATTLE
                && pop.TriggerPointParam is { Length: > 0 } filter
                && filter.Contains('|')
            )
            {
                string[] parts = filter.Split('|');
                // The region is trimmed and upper-cased before the test, so " r2 |all" reads as
                // region 2 and any mission type. The mission type in parts[1] is not trimmed.
                string region = parts[0].Trim().ToUpperInvariant();
                // StartsWith comes before the slice, which would throw on an empty region. The
                // empty mission type has to be caught here, because NamesAMissionType accepts an
                // empty filter.
                if (parts.Length < 2 || !region.StartsWith('R') || !IsInt(region[1..]) || parts[1].Length == 0)
                    Add<PopupGeneralConfig>(p, i, "TriggerPointParam", "a region filter is R<region>|<mission type>");
                else if (
                    !parts[1].Equals("All", StringComparison.OrdinalIgnoreCase)
                    && !NamesAMissionType(parts[1], StringComparison.OrdinalIgnoreCase)
                )
                    Add<PopupGeneralConfig>(
                        p,
                        i,
                        "TriggerPointParam",
                        $"no mission type's name contains \"{parts[1]}\""
                    );
            }
            // This test stands apart from those above, so one popup can have several problems
            // reported.
            if (pop.TriggerPoint is POPUP_TRIGGER_POINT.ALL or POPUP_TRIGGER_POINT.Total)
                Add<PopupGeneralConfig>(p, i, "TriggerPoint", "is never raised");
        }
        var conditions = t.Get<PopupConditionConfig>().dataArray;
        // A null parameter is checked as empty text, so a kind that needs a number reports it,
        // while a kind without a format accepts it.
        for (int i = 0; i < conditions.Length; i++)
            if (ConditionParamProblem(conditions[i].Condition, conditions[i].Param ?? "") is { } problem)
                Add<PopupConditionConfig>(p, i, "Param", problem);
    }

    /// <summary>The form each condition kind's parameter takes; a parameter that does not read fails its row.</summary>
    internal static string? ConditionParamProblem(POPUP_CONDITION kind, string param)
    {
        // Split returns at least one piece, so bars[0] exists even for an empty parameter; the
        // later pieces need the length tests below.
        string[] bars = param.Split('|');
        // " r12 " becomes "R12" and passes on "12"; a lone "R" leaves an empty text, which is no
        // number.
        bool RegionPiece(string s) => s.Trim().ToUpperInvariant() is ['R', .. var n] && IsInt(n);
        switch (kind)
        {
            case POPUP_CONDITION.STAR_GAME_RATING:
                // A plain "4" passes at once. ">=4" splits at ">=" into "" and "4", and one whole
                // number among the pieces is enough.
                bool rating =
                    IsInt(param)
                    || new[] { "<=", ">=", "=", "<", ">" }.Any(op => param.Split(op).Any(IsInt) && param.Contains(op));
                return rating ? null : "a rating is N or a comparison such as >=4";
            case POPUP_CONDITION.COUNT_REGION_MISSIONS_FINISHED:
                string[] pieces = param.Split(';');
                // "R2;a_5;b_4" passes: the text after R is 2, and the counts after the underscores
                // are 5 and 4. The R must be a capital here, the types are not checked, and a
                // trailing ";" fails because its empty piece has no count.
                bool counts =
                    pieces.Length >= 2
                    && pieces[0].Split('R') is [_, var region, ..]
                    && IsInt(region)
                    && pieces.Skip(1).All(e => e.Split('_') is [_, var n, ..] && IsInt(n));
                return counts ? null : "is R<region>;<type>_<count>;...";
            case POPUP_CONDITION.FINISHED_REGION
            or POPUP_CONDITION.SESSION_TIME_PASSED
            or POPUP_CONDITION.BATTLE_WIN_STREAKS:
            case POPUP_CONDITION.COMPLETE_MISSION_CODENAME or POPUP_CONDITION.LOSE_MISSION_CODENAME:
                return IsInt(param) ? null : "is a whole number";
            case POPUP_CONDITION.WIN_MISSION_TYPE_COUNT_REGION or POPUP_CONDITION.LOSE_MISSION_TYPE_COUNT_REGION:
                // "R2|x|3" passes. The length is tested first so that bars[2] exists, and the type
                // in the middle is not checked.
                return bars.Length >= 3 && RegionPiece(bars[0]) && IsInt(bars[2])
                    ? null
                    : "is R<region>|<type>|<count>";
            case POPUP_CONDITION.MISSION_TYPE_WIN_COUNT_DURATION or POPUP_CONDITION.MISSION_TYPE_LOSE_COUNT_DURATION:
                // Like the form above with a fourth piece: "R2|x|0|5" has offset 0 and period 5.
                return bars.Length >= 4 && RegionPiece(bars[0]) && IsInt(bars[2]) && IsInt(bars[3])
                    ? null
                    : "is R<region>|<type>|<offset>|<period>";
            case POPUP_CONDITION.Total:
                return "has no test";
            // Kinds without a case pass with any parameter, so a new kind that reads its parameter
            // needs a case here to be checked.
            default:
                return null;
        }
    }

    static void OfferTextsRead(TableSet t, List<ConfigCellError> p)
    {
        var offers = t.Get<OfferSettings>().dataArray;
        for (int i = 0; i < offers.Length; i++)
        {
            var o = offers[i];
            // The first kind needs the whole cell to be one number. The second needs just one
            // numeric piece, so "12;x" passes and "x;y" does not. Other conditions are not
            // checked.
            bool ok = o.Condition switch
            {
                OFFER_PARAM.WIN_MISSION_XX => IsInt(o.ConditionValue),
                OFFER_PARAM.WIN_OR_LOSE_MISSIONS_INCLUDE => Parts(o.ConditionValue, ';').Any(IsInt),
                _ => true,
            };
            if (!ok)
                Add<OfferSettings>(
                    p,
                    i,
                    "ConditionValue",
                    $"the condition {o.Condition} can never be met with this value"
                );
            if (o.OfferName == "STARTER_PACK")
            {
                // Both starter pack tests run, so a bad item list does not hide a bad purchase
                // limit.
                if (StarterPackProblem(t, o.AdditionalData) is { } problem)
                    Add<OfferSettings>(p, i, "AdditionalData", problem);
                if (o.MaxBuyCount < 1)
                    Add<OfferSettings>(
                        p,
                        i,
                        "MaxBuyCount",
                        "the starter pack shows only while purchases are below this, so it must be above 0"
                    );
            }
        }
        var banks = t.Get<PiggyBankConfig>().dataArray;
        // An entry must have exactly two pieces: "a|50" passes, "a|50|1" and "a" do not. Each bad
        // entry gets its own report, and an empty cell has no entries to fail.
        for (int i = 0; i < banks.Length; i++)
            foreach (string entry in Parts(banks[i].GoldPerMissionType, ';'))
                if (entry.Split('|') is not [_, var gold] || !IsInt(gold))
                    Add<PiggyBankConfig>(p, i, "GoldPerMissionType", $"\"{entry}\" is not key|gold");
        var discounts = t.Get<ConfigRegionDiscount>().dataArray;
        for (int i = 0; i < discounts.Length; i++)
        {
            // Null arguments become one empty piece, so parts[0] can be read without a length
            // test.
            string[] parts = (discounts[i].Params ?? "").Split('|');
            // The codename kinds read the first piece, as in "12"; the mission type kinds read the
            // second, as in "x|3". Count fails with any arguments, and kinds not listed pass.
            bool ok = discounts[i].TriggerCondition switch
            {
                TRIGGER_CONDITION.COMPLETE_MISSION_CODENAME or TRIGGER_CONDITION.LOSE_MISSION_CODENAME => IsInt(
                    parts[0]
                ),
                TRIGGER_CONDITION.WIN_MISSION_TYPE_COUNT or TRIGGER_CONDITION.LOSE_MISSION_TYPE_COUNT => parts.Length
                    >= 2
                    && IsInt(parts[1]),
                TRIGGER_CONDITION.Count => false,
                _ => true,
            };
            if (!ok)
                Add<ConfigRegionDiscount>(
                    p,
                    i,
                    "Params",
                    $"the discount never unlocks with these arguments of {discounts[i].TriggerCondition}"
                );
        }
    }

    /// <summary>The starter pack's items: guns and resources, with the gold and cash its card shows.</summary>
    static string? StarterPackProblem(TableSet t, string? json)
    {
        JObject pack;
        try
        {
            // A null cell is parsed as empty text, which the parser rejects, so it ends as a
            // reported problem and not as an exception.
            pack = JObject.Parse(json ?? "");
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            return "is not JSON: " + e.Message;
        }
        if (pack["Items"] is not JArray items)
            return "has no Items list";
        // Names of the items accepted so far, compared with exact case, for the GOLD and CASH test
        // at the end.
        var names = new HashSet<string>();
        foreach (var item in items)
        {
            // A missing GameType reads as 0 and a missing ResourceName as empty text, so both go
            // through the same tests as written values.
            var type = (GAME_TYPE)(item.Value<int?>("GameType") ?? 0);
            string name = item.Value<string>("ResourceName") ?? "";
            if (type is not (GAME_TYPE.GUN_NAME or GAME_TYPE.RESOURCE_TYPE))
                return $"an item of game type {type}: the pack holds guns and resources only";
            // The first faulty item ends the check, so a later one shows up only once this one is
            // corrected.
            if (RewardProblem(t, type, name) is { } problem)
                return problem;
            names.Add(name);
        }
        return names.Contains("GOLD") && names.Contains("CASH")
            ? null
            : "the card shows the pack's GOLD and CASH items, so it needs both";
    }
}
