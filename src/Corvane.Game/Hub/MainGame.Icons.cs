/*
 * Turns resource names, quest values and drone or skin ids into sprites. LoadIconResources fills
 * the picture-set fields of the hub, and the static look-ups read them through Instance, so a
 * look-up made before the hub or its set exists finds nothing instead of throwing. Drone and skin
 * icons take another path: a config table gives the row, and the row's names lead to the picture.
 * Duplicate entries are not treated alike, since some searches keep the last match and others stop
 * at the first, so the order of the authored lists matters.
 */
using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.UI;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tables.Quests;

namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    /// <summary>The hub's icon catalogue.</summary>
    public IconResourceAllManager? IconResourceAllManager;

    /// <summary>The quest icons ("Quests/QuestResourceData").</summary>
    public QuestResourceData? QuestResourceData;

    /// <summary>The shop's pictures ("Shop/ShopResourceData").</summary>
    public ShopResourceData? ShopResourceData;

    /// <summary>The built-in loading backgrounds.</summary>
    public const string BgLoadingResourcePath = "BGLoading/BGLoadingResourceData";

    /// <summary>The built-in loading backgrounds (<see cref="BgLoadingResourcePath"/>).</summary>
    public Loading.BGLoadingResourceData? BgLoadingResourceData;

    /// <summary>Takes the built-in picture sets; a set that is not authored stays none and its look-ups give none.</summary>
    void LoadIconResources()
    {
        // A set that is already held is kept, so a repeated call only tries again for those that
        // are still null.
        IconResourceAllManager ??= LoadIfRegistered<IconResourceAllManager>(IconResourceAllManager.ResourcePath);
        QuestResourceData ??= LoadIfRegistered<QuestResourceData>(QuestResourceData.ResourcePath);
        ShopResourceData ??= LoadIfRegistered<ShopResourceData>(ShopResourceData.ResourcePath);
        BgLoadingResourceData ??= LoadIfRegistered<Loading.BGLoadingResourceData>(BgLoadingResourcePath);
    }

    /// <summary>
    /// Registration is tested first, so an unregistered path yields null without Assets.Load being
    /// called.
    /// </summary>
    static T? LoadIfRegistered<T>(string path)
        where T : class => Assets.IsRegistered(path) ? Assets.Load<T>(path) : null;

    /// <summary>As <see cref="GetResourceSpriteGeneral(GAME_TYPE, string, bool, Image?)"/>, with the medium gold and cash icons.</summary>
    public static Sprite? GetResourceSpriteGeneralWithHighQuality(
        GAME_TYPE gameType,
        string resourceName,
        bool useMissingIcon
    )
    {
        // Only the exact, case-sensitive names "GOLD" and "CASH" of kind RESOURCE_TYPE are
        // redirected, and they are then looked up as ICON_TYPE; everything else passes through
        // unchanged.
        if (gameType == GAME_TYPE.RESOURCE_TYPE && resourceName == "GOLD")
            return GetResourceSpriteGeneral(GAME_TYPE.ICON_TYPE, "ICON_GOLD_MEDIUM", useMissingIcon);
        if (gameType == GAME_TYPE.RESOURCE_TYPE && resourceName == "CASH")
            return GetResourceSpriteGeneral(GAME_TYPE.ICON_TYPE, "ICON_CASH_MEDIUM", useMissingIcon);
        return GetResourceSpriteGeneral(gameType, resourceName, useMissingIcon);
    }

    /// <summary>The last catalogue sprite of that name; none without a catalogue.</summary>
    public static Sprite? LoadSpriteIconString(string name)
    {
        Sprite? found = null;
        // There is no early exit, so a later duplicate overrides an earlier one, even when the
        // later entry's sprite is null.
        foreach (var entry in Instance?.IconResourceAllManager?.StringSpriteList ?? [])
            if (entry.ResourceName == name)
                found = entry.Sprite;
        return found;
    }

    /// <summary>The quest icon of the value, else the set's first icon; none for an empty set.</summary>
    public static Sprite? GetQuestIconSprite(QUEST_ICON_TYPE name)
    {
        var list = Instance?.QuestResourceData?.ResourceIconSpriteList;
        if (list is null || list.Count == 0)
            return null;
        // The first match is final even if its sprite is null; the first-icon fallback serves only
        // values that have no entry.
        foreach (var entry in list)
            if (entry.ItemName == name)
                return entry.Sprite;
        return list[0].Sprite;
    }

    public static Sprite? GetShopSpriteFromName(string name)
    {
        // Unlike the catalogue search, this stops at the first entry with exactly this name.
        foreach (var entry in Instance?.ShopResourceData?.ShopSpriteList1 ?? [])
            if (string.Equals(entry.Name, name, StringComparison.Ordinal))
                return entry.Sprite;
        return null;
    }

    /// <summary>
    /// Prefers a drone's own picture for a fragment name and otherwise uses the catalogue icon of
    /// the resource type.
    /// </summary>
    static Sprite? ResourceIcon(string resourceName)
    {
        var type = GetResourceTypeFromString(resourceName);
        // Removing DroneFragmentKey must leave a bare number: the key followed by 12 gives drone
        // 12. If the rest is no number, or that drone has no picture, the test fails and the
        // generic fragment icon is searched for below.
        if (
            type == RESOURCE_TYPE.DRONE_FRAGMENT
            && int.TryParse(
                resourceName.Replace(DroneFragmentKey, "", StringComparison.Ordinal),
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out int droneId
            )
            && DroneImageSprite(droneId) is { } drone
        )
            return drone;
        Sprite? found = null;
        // As with names, the last entry of the type wins.
        foreach (var entry in Instance?.IconResourceAllManager?.ResourceSpriteList ?? [])
            if (entry.ResourceType == type)
                found = entry.Sprite;
        return found;
    }

    /// <summary>
    /// Expects the bare drone id as text, and logs both a name that is no number and an id missing
    /// from the drone table.
    /// </summary>
    static Sprite? DroneIcon(string resourceName)
    {
        if (!int.TryParse(resourceName, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
        {
            Log.Error("A drone reward is named \"" + resourceName + "\", which is not a drone id");
            return null;
        }
        // Testing the key here separates an unknown id, which is logged, from a known drone
        // without a picture, which quietly gives null.
        if (ConfigDrone.Instance?.Index_ID is { } index && index.ContainsKey(id))
            return DroneImageSprite(id);
        Log.Error(string.Format(CultureInfo.InvariantCulture, " **** *** Khong ton tai Drone ID: {0}", id));
        return null;
    }

    /// <summary>
    /// The row's DroneImageCF names the picture set, and the id then picks the entry inside it; an
    /// id without a row gives null.
    /// </summary>
    static Sprite? DroneImageSprite(int id) =>
        ConfigDrone.Instance?.Index_ID is { } index && index.TryGetValue(id, out var row)
            ? ResourceBundleCachedCDN.GetDroneImageCF(row.DroneImageCF ?? "").GetDroneImageCFStructByID(id).Image
            : null;

    /// <summary>
    /// The index is keyed by fragment skin, and its row supplies the hero name that the avatar
    /// look-up also needs.
    /// </summary>
    static Sprite? SkinIcon(string skinId) =>
        ConfigHeroSkinGeneral.Instance?.Index_FragmentSkinHero is { } index && index.TryGetValue(skinId, out var row)
            ? MainGameHeroSkin.GetSprite(HERO_SPRITE_TYPE.AVATAR, row.ForHeroName ?? "", row.FragmentSkinHero ?? "", 0)
            : null;

    /// <summary>The fallback of the kind from entry 1 on, else entry 0; none with fewer than two entries.</summary>
    static Sprite? MissingIconOf(GAME_TYPE gameType)
    {
        var list = Instance?.IconResourceAllManager?.MissingIconList;
        if (list is null || list.Count < 2)
            return null;
        // The search skips entry 0 because that one serves as the general fallback; among the
        // later entries the first of the kind wins.
        for (int i = 1; i < list.Count; i++)
            if (list[i].GameType == gameType)
                return list[i].Sprite;
        return list[0].Sprite;
    }
}
