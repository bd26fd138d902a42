/*
 * Moves the quest pass from one season to the next, working on the daily quest record. ResetPass
 * stores the open rewards, chooses an exclusive reward and a reward set, turns the set's hero and
 * skin placeholders into real names, and then clears progress. The order matters: open rewards are
 * read while the old season is still in the record, the set choice needs both the new exclusive id
 * and the old set id, and skins are chosen from the outcome of the heroes. Offer histories are
 * kept per set and outlast the season, which is how a returning set avoids repeating itself.
 */
using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Maths;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tables.Quests;

namespace Corvane.Game.Progression;

public sealed partial class QuestController
{
    const string LoopSequenceParam = "PassConfigLoopSequence";

    /// <summary>
    /// Ends the old pass season, keeping its open rewards, and begins the next: its exclusive reward, its reward set,
    /// the heroes and skins that set's placeholders stand for, and cleared progress. Neither saves nor tells the
    /// record's listeners; the callers do.
    /// </summary>
    public void ResetPass()
    {
        if (dailyUserData is not { } daily)
            return;
        var today = GetNowTime().Date;
        // A set id of 0 or less means no season has run, so there is nothing to keep.
        if (daily.QuestPassSetId > 0)
            KeepOpenRewards(daily);
        ChooseExclusiveReward(daily);
        int set = ChooseSet(daily, Random);
        ResolveSpecialRewards(daily, set, Random);

        // Written only now because ChooseSet compares its candidates with the season that is
        // ending.
        daily.QuestPassSetId = set;
        daily.QuestPassStartRegion = MainGame.GetCurRegion();
        daily.QuestPassStartDate = today;
        daily.QuestPassExp = 0;
        daily.QuestPassBought = false;
        daily.QuestPassPlusBought = false;
        daily.QuestPassFreeRewardClaimed.Clear();
        daily.QuestPassPaidRewardClaimed.Clear();
        // Two slots per row, free and paid, as MarkClaimed indexes them: 30 rows give 60 slots,
        // all null until claimed.
        daily.QuestPassRewardsClaimed = new GeneralResourceSaveData?[SetRows(set).Length * 2];
    }

    static void KeepOpenRewards(QuestDailyUserData daily)
    {
        // The lookup takes no season argument, so it has to run before ResetPass replaces the set
        // id, experience and claimed lists.
        var (free, paid, (spill, spillTier)) = GetQuestPassAllUnclaimedRewards();
        // Added to what already waits, so unclaimed rewards of several seasons pile up until they
        // are claimed together.
        foreach (var (reward, _) in free)
            daily.QuestPassFreeRewardsUnclaimed.Add(new GeneralResourceSaveData(reward));
        foreach (var (reward, _) in paid)
            daily.QuestPassPaidRewardsUnclaimed.Add(new GeneralResourceSaveData(reward));
        if (spill is not null || spillTier != 0)
        {
            // There is a single spill slot, so a later season adds only its quantity: 200 waiting
            // and 150 new make 350.
            if (daily.QuestPassSpillRewardUnclaimed is { } kept)
                kept.Quantity += spill?.Quantity ?? 0;
            else
                daily.QuestPassSpillRewardUnclaimed = new GeneralResourceSaveData(spill);
        }
        // The flag stands for everything that waits, not only for what this season left: rewards kept from an
        // earlier season would otherwise wait for ever once a season ended with nothing open.
        daily.previousPassHaveUnclaimed =
            daily.QuestPassFreeRewardsUnclaimed.Count > 0
            || daily.QuestPassPaidRewardsUnclaimed.Count > 0
            || daily.QuestPassSpillRewardUnclaimed is not null;
    }

    static void ChooseExclusiveReward(QuestDailyUserData daily)
    {
        // Cleared first, so a missing table or no accepted candidate leaves no exclusive reward
        // and ChooseSet goes to the loop sequence.
        daily.QuestPassExclusiveRewardId = "";
        if (ConfigQuestPassExclusiveResource.Instance is not { } candidates)
            return;
        // Takes the first id, in key order, that the check accepts; no chance is involved.
        foreach (var id in candidates.Index_ID.Keys)
        {
            if (!IsQuestPassExclusiveRewardId(id))
                continue;
            daily.QuestPassExclusiveRewardHistory.Add(id);
            daily.QuestPassExclusiveRewardId = id;
            return;
        }
    }

    static int ChooseSet(QuestDailyUserData daily, GameRandom random)
    {
        // A season with an exclusive reward needs a set that has a row to hold it, on either the
        // free or the paid side.
        if (daily.QuestPassExclusiveRewardId is { Length: > 0 } && ConfigQuestPassReward.Instance is { } table)
        {
            List<ConfigQuestPassRewardData> withExclusive = [];
            foreach (var row in table.dataArray)
                if (
                    row.FreeRewardGameType == GAME_TYPE.EXCLUSIVE_REWARD
                    || row.PaidRewardGameType == GAME_TYPE.EXCLUSIVE_REWARD
                )
                    withExclusive.Add(row);
            // Leaves out the set just ended to avoid a repeat. With two rows left from set 4 and
            // one from set 5, set 4 is picked two times in three.
            var others = withExclusive.FindAll(r => r.ConfigSetIndex != daily.QuestPassSetId);
            // By row, so a set with more exclusive rows is the likelier pick.
            if (others.Count > 0 && others[random.Range(0, others.Count)].ConfigSetIndex is var picked and not 0)
                return picked;
            // Reached when, for example, the ended set alone has exclusive rows; it is then used
            // again. An index of 0 counts as no set and falls through to the loop.
            if (
                withExclusive.Count > 0
                && withExclusive[random.Range(0, withExclusive.Count)].ConfigSetIndex is var any and not 0
            )
                return any;
        }
        var loop = LoopSequence();
        // With no sequence to follow, the ended set's id is returned and that set runs again.
        if (loop.Count == 0)
        {
            Log.Error($"\"{LoopSequenceParam}\" holds no reward set.");
            return daily.QuestPassSetId;
        }
        // Wraps the sequence after its last entry, and also covers a stored index left beyond a
        // list that has become shorter.
        if (daily.QuestPassLoopSetIndex >= loop.Count || daily.QuestPassLoopSetIndex < 0)
            daily.QuestPassLoopSetIndex = 0;
        // The stored index already points at the following season's entry: "3;5" gives 3, 5, 3 and
        // so on. Seasons chosen by exclusive reward return earlier and do not advance it.
        return loop[daily.QuestPassLoopSetIndex++];
    }

    static List<int> LoopSequence()
    {
        List<int> sets = [];
        // Comparing with true covers both a missing table and a missing row.
        if (ConfigSingleParams.Instance?.Index_Type.TryGetValue(LoopSequenceParam, out var row) != true)
            return sets;
        // Empty pieces and those that are not whole numbers are dropped: "1; 2;;x;3" gives 1, 2,
        // 3.
        foreach (
            var piece in (row.ValueString ?? "").Split(
                ';',
                StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries
            )
        )
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int set))
                sets.Add(set);
        return sets;
    }

    static void ResolveSpecialRewards(QuestDailyUserData daily, int set, GameRandom random)
    {
        // One entry per set, reused when the set returns. The selections are rebuilt below, while
        // the two histories are left alone.
        var entry = daily.SetSpecialRewardData.Find(e => e.SetId == set);
        if (entry is null)
        {
            entry = new QuestPassSetSpecialRewardData { SetId = set };
            daily.SetSpecialRewardData.Add(entry);
        }
        entry.QuestPassHeroNameSelect.Clear();
        entry.QuestPassHeroTierSelect.Clear();
        entry.QuestPassHeroSkinNameSelect.Clear();
        entry.QuestPassHeroSkinTierSelect.Clear();
        foreach (var row in SetRows(set))
        {
            ListSide(entry, row.Tier, row.FreeRewardGameType, row.FreeRewardResourceType);
            ListSide(entry, row.Tier, row.PaidRewardGameType, row.PaidRewardResourceType);
        }
        var (notOwned, chosen) = ResolveHeroes(entry, random);
        ResolveSkins(entry, notOwned, chosen, random);
    }

    /// <summary>
    /// Tier and name go into parallel lists, joined by index. A missing name is still added, as an
    /// empty string, so that the lists stay the same length.
    /// </summary>
    static void ListSide(QuestPassSetSpecialRewardData entry, int tier, GAME_TYPE type, string? name)
    {
        if (type == GAME_TYPE.HERO_SKIN)
        {
            entry.QuestPassHeroSkinTierSelect.Add(tier);
            entry.QuestPassHeroSkinNameSelect.Add(name ?? "");
        }
        else if (type == GAME_TYPE.HERO_NAME)
        {
            entry.QuestPassHeroTierSelect.Add(tier);
            entry.QuestPassHeroNameSelect.Add(name ?? "");
        }
    }

    /// <summary>
    /// Replaces hero types in the selection by hero names, in place, so each index still matches
    /// its tier. Returns the set's heroes, and those of them the player lacks, for ResolveSkins.
    /// </summary>
    static (List<string> NotOwned, List<string> Chosen) ResolveHeroes(
        QuestPassSetSpecialRewardData entry,
        GameRandom random
    )
    {
        List<string> notOwned = [],
            chosen = [];
        var heroes = ConfigHeroGeneral.Instance;
        var select = entry.QuestPassHeroNameSelect;
        var history = entry.QuestPassHeroNameHistory;
        for (int i = 0; i < select.Count; i++)
        {
            string name = select[i];
            // A name found in the hero table is a fixed hero and stays as it is. Without the
            // table, each name is taken as given.
            if (heroes is not null && !heroes.Index_HeroName.ContainsKey(name))
            {
                // A hero type: any priced hero of it that the player lacks and has not been offered in this set.
                var ofType = heroes.Group_HeroType.GetValueOrDefault(name) ?? [];
                List<string> candidates = [];
                foreach (var hero in ofType)
                    if (
                        hero.PriceType != GAME_TYPE.UNKNOWN
                        && !MainGameHero.IsOwnedHero(hero.HeroName)
                        && !history.Contains(hero.HeroName)
                    )
                        candidates.Add(hero.HeroName);
                string? pick = null;
                if (candidates.Count > 0)
                    pick = candidates[random.Range(0, candidates.Count)];
                else
                {
                    // Nothing new is left for this type, so the history starts over. It is shared
                    // by the whole set, so other types may repeat as well.
                    history.Clear();
                    List<string> fallback = [];
                    foreach (var hero in ofType)
                    {
                        // Keeps a hero that already stands at another tier of this set from being
                        // picked again.
                        if (select.Contains(hero.HeroName))
                            continue;
                        // Priced heroes the player lacks go to the front, the rest to the back.
                        // With A owned and B and C lacking, the order becomes C, B, A and C is
                        // picked.
                        if (hero.PriceType != GAME_TYPE.UNKNOWN && !MainGameHero.IsOwnedHero(hero.HeroName))
                            fallback.Insert(0, hero.HeroName);
                        else
                            fallback.Add(hero.HeroName);
                    }
                    pick = fallback.Count > 0 ? fallback[0] : null;
                }
                // The placeholder then stays in the selection, and neither the history nor the
                // returned lists receive it.
                if (pick is null)
                {
                    Log.Error($"Quest pass set {entry.SetId}: no hero of type \"{name}\" is left to offer.");
                    continue;
                }
                select[i] = name = pick;
            }
            // Fixed heroes are recorded too, so a later placeholder in this set passes over them.
            if (!history.Contains(name))
                history.Add(name);
            if (!MainGameHero.IsOwnedHero(name))
                notOwned.Add(name);
            chosen.Add(name);
        }
        // One hero may stand at several tiers, so repeats are removed.
        return (Distinct(notOwned), Distinct(chosen));
    }

    static List<string> Distinct(List<string> names)
    {
        List<string> kept = [];
        foreach (var name in names)
            if (!kept.Contains(name))
                kept.Add(name);
        return kept;
    }

    static void ResolveSkins(
        QuestPassSetSpecialRewardData entry,
        List<string> notOwned,
        List<string> chosen,
        GameRandom random
    )
    {
        var skins = ConfigHeroSkinGeneral.Instance;
        var select = entry.QuestPassHeroSkinNameSelect;
        var history = entry.QuestPassHeroSkinNameHistory;
        for (int i = 0; i < select.Count; i++)
        {
            string name = select[i];
            // As with heroes, a known skin stays as it is and any other name is a placeholder for
            // one.
            if (skins is not null && !skins.Index_FragmentSkinHero.ContainsKey(name))
            {
                List<string> pool = [];
                foreach (var skin in skins.dataArray)
                {
                    if (skin.SkinStatus == SKIN_HERO_STT.DEFAULT)
                        continue;
                    // Prefers skins for this set's heroes that the player lacks, then for any of
                    // the set's heroes, and only when the set offers no hero, for heroes the
                    // player owns.
                    bool forHero =
                        notOwned.Count > 0 ? notOwned.Contains(skin.ForHeroName)
                        : chosen.Count > 0 ? chosen.Contains(skin.ForHeroName)
                        : MainGameHero.IsOwnedHero(skin.ForHeroName);
                    if (forHero)
                        pool.Add(skin.FragmentSkinHero);
                }
                ShuffleInPlace(pool, random);
                // After the shuffle, taking the last match is a random choice among skins neither
                // owned nor offered before.
                string? pick = pool.FindLast(s => !MainGameHeroSkin.IsSkinOwner(s) && !history.Contains(s));
                if (pick is null)
                {
                    // All the unowned skins in the pool have been offered, so the history starts
                    // over and only ownership is checked.
                    history.Clear();
                    pick = pool.FindLast(s => !MainGameHeroSkin.IsSkinOwner(s));
                }
                // Reached when the player owns the whole pool: a random owned skin is offered
                // rather than none.
                pick ??= pool.Count > 0 ? pool[0] : null;
                if (pick is null)
                {
                    Log.Error($"Quest pass set {entry.SetId}: no skin is left to offer for \"{name}\".");
                    continue;
                }
                select[i] = name = pick;
            }
            // Recorded at once, so the next placeholder in this same loop looks for a different
            // skin first.
            if (!history.Contains(name))
                history.Add(name);
        }
    }
}
