/*
 * Pairs quest icon types with kit icons in a fixed table, and registers under the quest data's
 * resource path the method that builds the sprite list from it.
 */
using Corvane.Content.Kit.Icons;
using Corvane.Engine.Assets;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Quests;

namespace Corvane.Content.Screens.Quests;

/// <summary>The quest icon list, drawn from the kit's vector icons.</summary>
public static class QuestIcons
{
    /// <summary>
    /// QuestScreenLayout.Register calls this before registering its view. Build is passed as a
    /// delegate, not run here.
    /// </summary>
    public static void Register()
    {
        // A path already registered keeps its builder, so repeated calls change nothing.
        if (!Assets.IsRegistered(QuestResourceData.ResourcePath))
            Assets.Register(QuestResourceData.ResourcePath, Build);
    }

    /// <summary>
    /// Keep icon_quest_temp first, since Build adds entries in this order. Types may share an icon:
    /// rapid kill and multi kill both use Ammo.
    /// </summary>
    static readonly (QUEST_ICON_TYPE Type, IconId Icon)[] Icons =
    [
        (QUEST_ICON_TYPE.icon_quest_temp, IconId.Quests),
        (QUEST_ICON_TYPE.icon_quest_complete_mission, IconId.Map),
        (QUEST_ICON_TYPE.icon_quest_kill_zombies, IconId.Skill),
        (QUEST_ICON_TYPE.icon_quest_headkill, IconId.Zoom),
        (QUEST_ICON_TYPE.icon_quest_rapid_kill, IconId.Ammo),
        (QUEST_ICON_TYPE.icon_quest_multi_kill, IconId.Ammo),
        (QUEST_ICON_TYPE.icon_quest_use_first_aid, IconId.Heal),
        (QUEST_ICON_TYPE.icon_quest_use_grenades, IconId.Grenade),
        (QUEST_ICON_TYPE.icon_quest_use_machete, IconId.Melee),
        (QUEST_ICON_TYPE.icon_quest_cash_earn, IconId.Cash),
        (QUEST_ICON_TYPE.icon_quest_use_gold, IconId.Gold),
        (QUEST_ICON_TYPE.icon_quest_open_crate, IconId.Shop),
        (QUEST_ICON_TYPE.icon_quest_watch_ads, IconId.Ticket),
        (QUEST_ICON_TYPE.icon_quest_link, IconId.Hero),
        (QUEST_ICON_TYPE.icon_quest_weapon_upgrade, IconId.Gun),
        (QUEST_ICON_TYPE.icon_quest_weapon_evo, IconId.Gun),
    ];

    // The first entry stands in for any icon type without one of its own.
    static QuestResourceData Build()
    {
        var data = new QuestResourceData();
        // Each pair gets its own entry even when icons repeat, so the two Gun rows add two entries
        // that differ by type.
        foreach (var (type, icon) in Icons)
            data.ResourceIconSpriteList.Add(new QuestResourceIconSpriteData(type, IconSet.Get(icon)));
        return data;
    }
}
