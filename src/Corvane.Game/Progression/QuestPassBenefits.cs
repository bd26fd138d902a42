/*
 * Builds one merged list of what the running season's pass pays and draws it on a row of reward
 * cells. Show is the way in: Collect walks the set's rows and hands both sides of each tier to the
 * caller's merge, then Fill draws one benefit per cell. addReward has the shape of such a merge:
 * it adds to a matching entry or appends a new one. The list is built afresh on each Show, while
 * cells copied for it stay in the caller's cell list.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tables.Quests;

namespace Corvane.Game.Progression;

/// <summary>
/// Everything the season's reward set pays, free and premium merged by kind and name, on benefit cells (keys
/// "ImgReward", "TxtCount", "GoSpecial"): the list of the pass purchase and pass offer dialogs.
/// </summary>
public static class QuestPassBenefits
{
    /// <summary>Merges one reward into the list; an exclusive reward is first resolved to its item.</summary>
    public static void addReward(List<GeneralResourceData> list, GAME_TYPE type, string? name, double amount)
    {
        if (type == GAME_TYPE.EXCLUSIVE_REWARD)
        {
            // The name passed in is not used for this kind: the season's exclusive id leads to a
            // row that supplies both type and name. Without an id the reward is logged and left
            // out.
            string? id = UserData.QUEST.Value?.DAILY.QuestPassExclusiveRewardId;
            if (string.IsNullOrWhiteSpace(id))
            {
                Log.Error(QuestPassRewardItem.MissingExclusiveLine);
                return;
            }
            // A missing table and a missing row both make this differ from true, so row is read
            // below only when it was found.
            if (ConfigExclusiveResource.Instance?.Index_ID.TryGetValue(id, out var row) != true)
                return;
            (type, name) = (row.GameType, row.ResourceType);
        }
        if (type == GAME_TYPE.UNKNOWN)
            return;
        // Rounds up per reward, before the sum: two amounts of 1.5 add 2 each and give 4, not 3.
        long quantity = (long)Math.Ceiling(amount);
        foreach (var benefit in list)
            if (
                benefit.GameType == type
                && string.Equals(benefit.ResourceName, name, StringComparison.OrdinalIgnoreCase)
            )
            {
                benefit.Quantity += quantity;
                return;
            }
        list.Add(new GeneralResourceData(type, name ?? "", quantity));
    }

    /// <summary>A dialog's merge of one reward into its list (each pass dialog names its own).</summary>
    public delegate void Merge(List<GeneralResourceData> list, GAME_TYPE type, string? name, double amount);

    /// <summary>The running season's set, merged into one list through <paramref name="merge"/>.</summary>
    public static List<GeneralResourceData> Collect(Merge merge)
    {
        var list = new List<GeneralResourceData>();
        // With no quest record the set is -1, and a set the table lacks gives an empty list, not
        // an error.
        int set = UserData.QUEST.Value?.DAILY.QuestPassSetId ?? -1;
        foreach (var row in ConfigQuestPassReward.Instance?.Group_ConfigSetIndex.GetValueOrDefault(set) ?? [])
        foreach (bool free in (ReadOnlySpan<bool>)[true, false])
        {
            // A side that pays nothing comes back as UNKNOWN and is left out. An exclusive reward
            // goes on unresolved, so the merge has to resolve it, as addReward does.
            var info = QuestController.GetPassRewardInfo(set, row.Tier, free);
            if (info.GameType != GAME_TYPE.UNKNOWN)
                merge(list, info.GameType, info.ResourceName, info.Quantity);
        }
        return list;
    }

    /// <summary>Fills the cells, copying the first for each benefit beyond them.</summary>
    public static void Show(Behaviour owner, List<MonoReferences> cells, bool enlargeItems, Merge merge)
    {
        var list = Collect(merge);
        if (list.Count == 0 || cells.Count == 0)
            return;
        var random = owner.SceneObject.World.GetService<GameRandom>();
        for (int i = 0; i < list.Count; i++)
        {
            if (i >= cells.Count)
            {
                // With 3 cells and 5 benefits, i = 3 and i = 4 each copy the first cell under the
                // same parent. The copies join the caller's list, so a later Show with that list
                // finds 5 cells.
                var first = cells[0].SceneObject;
                cells.Add(
                    owner.SceneObject.World.Instantiate(first, first.Transform.Parent).GetComponent<MonoReferences>()!
                );
            }
            Fill(owner, cells[i], list[i], enlargeItems, random);
        }
    }

    static void Fill(
        Behaviour owner,
        MonoReferences cell,
        GeneralResourceData benefit,
        bool enlarge,
        GameRandom? random
    )
    {
        var image = cell.GetReference<Image>("ImgReward");
        var text = cell.GetReference<Text>("TxtCount");
        bool resource = benefit.GameType == GAME_TYPE.RESOURCE_TYPE;
        cell.GetReferenceSceneObject("GoSpecial")?.SetActive(!resource);
        cell.SceneObject.Transform.LocalScale = new Vector3(resource || !enlarge ? 1 : 1.2f);
        if (
            cell.SceneObject.GetComponentInChildren<Shell.Widgets.Rewards.AutoShowToolTip>(includeInactive: true) is
            { } tip
        )
        {
            // The tooltip keeps the name from the list, even when the switch below swaps a type
            // name for one of its members.
            tip.gameType = benefit.GameType;
            tip.toolTipType = Shell.TOOL_TIP_TYPE.GENERAL_GAME_ITEM;
            tip.resourceName = benefit.ResourceName;
        }
        string name = benefit.ResourceName;
        switch (benefit.GameType)
        {
            case GAME_TYPE.RESOURCE_TYPE:
                SetText(text, MainGame.StringFormatManual(benefit.Quantity));
                break;
            // A name missing from the hero index is taken as a hero type and replaced by one of
            // its members; a known name skips this case and is drawn as it is. Skins follow the
            // same rule below.
            case GAME_TYPE.HERO_NAME
                when ConfigHeroGeneral.Instance is { } heroes && !heroes.Index_HeroName.ContainsKey(name):
                name = Pick(heroes.dataArray, r => r.HeroType, r => r.HeroName, name, random) ?? name;
                break;
            case GAME_TYPE.HERO_SKIN
                when ConfigHeroSkinGeneral.Instance is { } skins && !skins.Index_FragmentSkinHero.ContainsKey(name):
                name = Pick(skins.dataArray, r => r.HeroSkinType, r => r.FragmentSkinHero, name, random) ?? name;
                break;
            case GAME_TYPE.DRONE:
                if (RewardLooks.DroneRow(name) is { } drone)
                {
                    SetText(text, RewardLooks.DroneName(drone));
                    owner.StartRoutine(RewardLooks.RoutineInitImgDrone(image, drone.ID));
                }
                // Leaves before the shared text and icon steps, because the routine started above
                // handles the drone's picture.
                return;
        }
        if (benefit.GameType is GAME_TYPE.GUN_NAME or GAME_TYPE.HERO_NAME or GAME_TYPE.HERO_SKIN)
            SetText(text, RewardLooks.ItemName(benefit.GameType, name) ?? name);
        if (
            benefit.GameType
            is GAME_TYPE.RESOURCE_TYPE
                or GAME_TYPE.GUN_NAME
                or GAME_TYPE.HERO_NAME
                or GAME_TYPE.HERO_SKIN
        )
            RewardLooks.SetIcon(image, benefit.GameType, name, benefit.Quantity);
    }

    // A hero or skin named by its type: one member of that type, drawn at random.
    static string? Pick<T>(T[] rows, Func<T, string?> type, Func<T, string> name, string wanted, GameRandom? random)
    {
        var members = new List<string>();
        foreach (var row in rows)
            if (string.Equals(type(row), wanted, StringComparison.OrdinalIgnoreCase))
                members.Add(name(row));
        // Null tells Fill that no row has this type, and it then draws the name it asked with.
        if (members.Count == 0)
            return null;
        // Without the random service the first member in table order is taken.
        return members[random?.Range(0, members.Count) ?? 0];
    }

    static void SetText(Text? text, string value)
    {
        if (text)
            text!.Value = value;
    }
}
