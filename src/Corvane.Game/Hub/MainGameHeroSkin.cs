/*
 * Manages hero skins for the hub: which are owned and worn, how far they have evolved, what the
 * next step costs, and which pictures and bundles they use. A skin id is the key throughout: it
 * finds the table rows, the live entry with the evolution, and the fragment count in UserStorage.
 * Unlocking runs from UnlockByFragment through the cost check and the spending to CreateSkinHero;
 * wearing is a separate step, UseSkinHero, which writes to UserData.SKINHERO. Evolution rows go
 * through GetSkinEvolveByFra where developer overrides should count, and straight to the table
 * elsewhere. Look-ups that miss give an empty string, an empty row or UNKNOWN.
 */
using Corvane.Engine.UI;
using Corvane.Game.Heroes;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Hub;

/// <summary>The hub's facade of the player's hero skins. Ownership and evolution are read from the live store.</summary>
public static partial class MainGameHeroSkin
{
    /// <summary>The highest evolution a skin reaches.</summary>
    const int MaxEvolution = 2;

    /// <summary>
    /// On false the row is a default one, so callers have to test the result before they read it.
    /// </summary>
    static bool TryGetRow(string skinId, out ConfigHeroSkinGeneralData row)
    {
        if (
            skinId is not null
            && ConfigHeroSkinGeneral.Instance?.Index_FragmentSkinHero is { } index
            && index.TryGetValue(skinId, out row)
        )
            return true;
        row = default;
        return false;
    }

    /// <summary>
    /// The rows are an empty array on a miss and not null, so a loop over them needs no further
    /// check.
    /// </summary>
    static bool TryGetHeroSkins(string? heroName, out ConfigHeroSkinGeneralData[] rows)
    {
        if (
            heroName is not null
            && ConfigHeroSkinGeneral.Instance?.Group_ForHeroName is { } groups
            && groups.TryGetValue(heroName, out rows!)
        )
            return true;
        rows = [];
        return false;
    }

    public static bool IsSkinDefault(string skinId) =>
        TryGetRow(skinId, out var row) && row.SkinStatus == SKIN_HERO_STT.DEFAULT;

    /// <summary>
    /// A default skin counts as owned without an entry in the live store, so ownership must not be
    /// judged by the store alone.
    /// </summary>
    public static bool IsSkinOwner(string skinId) =>
        skinId is not null
        && (LiveResourceStore.Instance.SkinsHeroUserData.ContainsKey(skinId) || IsSkinDefault(skinId));

    /// <summary>
    /// Adds the skin at evolution 1 when not held and records it once in its hero's hire region. The worn skin is
    /// not changed and nothing is saved here.
    /// </summary>
    public static void CreateSkinHero(string skinId)
    {
        if (string.IsNullOrEmpty(skinId))
            return;
        var live = LiveResourceStore.Instance.SkinsHeroUserData;
        // A skin already held keeps its evolution; without this check a second call would put it
        // back to 1.
        if (!live.ContainsKey(skinId))
            live[skinId] = new ProtectedSkinHeroDetailUserData { Evolution = 1 };
        // The name is empty for an unknown or disabled skin. Such a skin is still in the live
        // store by now, but is not recorded in a hire region.
        string hero = GetHeroNameByFragSkin(skinId);
        if (hero.Length > 0 && ConfigHeroGeneral.Instance is { } heroes && UserData.HERO.Value is { } record)
            foreach (ref readonly var row in heroes.dataArray.AsSpan())
            {
                if (!string.Equals(row.HeroName, hero, StringComparison.Ordinal))
                    continue;
                /// <summary>
                /// The region may have no entry or a null list; either way a new list is stored in
                /// the record before anything is added to it.
                /// </summary>
                if (!record.SkinHireRegion.TryGetValue(row.Region, out var list) || list is null)
                    record.SkinHireRegion[row.Region] = list = [];
                if (!list.Contains(skinId))
                    list.Add(skinId);
                /// <summary>
                /// Only the first row of the hero decides the region, even if the table has more of
                /// them.
                /// </summary>
                break;
            }
        // Both calls come after the store has changed, so that they can see the new skin. They
        // also run when the skin was already held.
        TopTotalPower.CallUpdate();
        SkinHeroPerkSystem.Instance?.RefreshAffectSkin();
    }

    /// <summary>Makes the hero wear the skin when it is owned and is one of the hero's skins.</summary>
    public static void UseSkinHero(string heroName, string skinId)
    {
        // Ownership alone is not enough: the loop also looks for the skin among the hero's own
        // rows, so a skin of another hero changes nothing.
        if (IsSkinOwner(skinId) && TryGetHeroSkins(heroName, out var rows) && UserData.SKINHERO.Value is { } record)
            foreach (ref readonly var row in rows.AsSpan())
                if (string.Equals(row.FragmentSkinHero, skinId, StringComparison.Ordinal))
                {
                    record.HeroNameSkinName[heroName] = skinId;
                    break;
                }
        // Runs even when the worn skin was left as it was.
        SkinHeroPerkSystem.Instance?.RefreshAffectSkin();
    }

    /// <summary>
    /// The first row marked DEFAULT wins; the result is empty for an unknown hero or one with no
    /// default skin.
    /// </summary>
    public static string GetDefaultFragmentSkinHero(string? heroName)
    {
        if (TryGetHeroSkins(heroName, out var rows))
            foreach (ref readonly var row in rows.AsSpan())
                if (row.SkinStatus == SKIN_HERO_STT.DEFAULT)
                    return row.FragmentSkinHero ?? "";
        return "";
    }

    /// <summary>
    /// The stored choice wins and is returned as it stands, without a check of ownership or table
    /// rows. Only when none is stored does the hero's default skin count as worn.
    /// </summary>
    public static string GetCurFragmentSkinHero(string? heroName)
    {
        if (
            heroName is not null
            && UserData.SKINHERO.Value?.HeroNameSkinName is { } worn
            && worn.TryGetValue(heroName, out var skin)
            && !string.IsNullOrEmpty(skin)
        )
            return skin;
        return TryGetHeroSkins(heroName, out _) ? GetDefaultFragmentSkinHero(heroName) : "";
    }

    /// <summary>
    /// A disabled skin is treated like an unknown one and gives an empty name.
    /// </summary>
    public static string GetHeroNameByFragSkin(string skinId) =>
        TryGetRow(skinId, out var row) && row.SkinStatus != SKIN_HERO_STT.DISABLE ? row.ForHeroName ?? "" : "";

    /// <summary>
    /// Valid means that the skin has a row, is not disabled, and names a hero that is itself in the
    /// hero table.
    /// </summary>
    public static bool VerifyFromFragment(string skinId) =>
        TryGetRow(skinId, out var row)
        && row.SkinStatus != SKIN_HERO_STT.DISABLE
        && MainGameHeroUtil.TryGetGeneralConfigData(row.ForHeroName, out _);

    public static RARITY_TYPE GetRarityFromFragment(string skinId) =>
        VerifyFromFragment(skinId) && TryGetRow(skinId, out var row) ? row.Rarity : RARITY_TYPE.UNKNOWN;

    /// <summary>
    /// Falls back to the style "Hero" when the worn skin has no row or its row has no style.
    /// </summary>
    public static string GetHeroTemplateSkinHero(string heroName) =>
        TryGetRow(GetCurFragmentSkinHero(heroName), out var row) && !string.IsNullOrEmpty(row.HeroStyle)
            ? row.HeroStyle
            : "Hero";

    /// <summary>The skin's evolution, 1 when not held; a stored value above the highest is lowered to it.</summary>
    public static int GetCurEvolveSkin(string skinId)
    {
        if (skinId is null || !LiveResourceStore.Instance.SkinsHeroUserData.TryGetValue(skinId, out var skin))
            return 1;
        // With a highest evolution of 2, a stored 3 is answered as 2.
        if (skin.Evolution > MaxEvolution)
            skin.Evolution = MaxEvolution;
        return skin.Evolution;
    }

    /// <summary>
    /// Adds one step to a held skin and does nothing for others. The highest evolution is not
    /// checked here: a skin at 2 goes to 3, which GetCurEvolveSkin then answers as 2. No fragments
    /// are spent here either.
    /// </summary>
    public static void SetAddCurEvolveSkin(string skinId)
    {
        if (skinId is null || !LiveResourceStore.Instance.SkinsHeroUserData.TryGetValue(skinId, out var skin))
            return;
        skin.Evolution++;
    }

    /// <summary>
    /// The skin's evolution row: a developer override for the skin wins, whatever the evolution asked; else the
    /// table's row of that evolution; else an empty row.
    /// </summary>
    public static ConfigHeroSkinEvolveData GetSkinEvolveByFra(string skinId, int evolution)
    {
        if (skinId is not null && SkinPerkDataWrap.Instance is { } overrides)
        {
            var mirt = overrides.GetConfigHeroSkinEvolveData(skinId);
            // Index 0 marks an empty row, so the override counts only when its index is set.
            if (mirt.Index != 0)
                return mirt;
        }
        return TableEvolveRow(skinId, evolution);
    }

    /// <summary>
    /// Reads the table alone, past any developer override. A miss gives a row with Index 0, which
    /// is what callers test for.
    /// </summary>
    static ConfigHeroSkinEvolveData TableEvolveRow(string? skinId, int evolution)
    {
        if (
            skinId is not null
            && ConfigHeroSkinEvolve.Instance?.Group_FragmentSkinHero is { } groups
            && groups.TryGetValue(skinId, out var rows)
        )
            foreach (ref readonly var row in rows.AsSpan())
                if (row.EvolutionStart == evolution)
                    return row;
        return default;
    }

    /// <summary>
    /// Math.Max turns a stored evolution of 0 or less into 1, so the row of evolution 1 is asked
    /// for.
    /// </summary>
    public static ConfigHeroSkinEvolveData GetCurConfigHeroSkinEvolveData(string skinId) =>
        GetSkinEvolveByFra(skinId, Math.Max(1, GetCurEvolveSkin(skinId)));

    public static ConfigHeroSkinEvolveData GetSkinEvolveByHero(string heroName)
    {
        string skin = GetCurFragmentSkinHero(heroName);
        return GetSkinEvolveByFra(skin, GetCurEvolveSkin(skin));
    }

    /// <summary>The damage buff row of the skin at that evolution (0 means the current one); an empty row when none.</summary>
    public static ConfigHeroSkinDamageBuffData GetConfigHeroSkinDamageBuff(string skinId, int evolution = 0)
    {
        // Zero is the default argument, so a call with the skin alone gets the buff of its current
        // evolution.
        if (evolution == 0)
            evolution = GetCurEvolveSkin(skinId);
        if (skinId is not null && ConfigHeroSkinDamageBuff.Instance is { } table)
            foreach (ref readonly var row in table.dataArray.AsSpan())
                if (
                    row.EvolutionStart == evolution
                    && string.Equals(row.FragmentSkinHero, skinId, StringComparison.Ordinal)
                )
                    return row;
        return default;
    }

    /// <summary>
    /// A skin can go up when the damage buff table has a row for its next evolution: at evolution 1
    /// a row starting at 2 is sought. Fragments and ownership are not looked at; a skin not held
    /// reads as evolution 1.
    /// </summary>
    public static bool IsSkinCanUp(string skinId)
    {
        int next = GetCurEvolveSkin(skinId) + 1;
        if (skinId is not null && ConfigHeroSkinDamageBuff.Instance is { } table)
            foreach (ref readonly var row in table.dataArray.AsSpan())
                if (row.EvolutionStart == next && string.Equals(row.FragmentSkinHero, skinId, StringComparison.Ordinal))
                    return true;
        return false;
    }

    /// <summary>Fragments needed for the next evolution; unlocking a skin costs the need of evolution 2.</summary>
    public static int GetTotalFragmentToNextEvolveByFragment(string skinId)
    {
        var row = GetSkinEvolveByFra(skinId, GetCurEvolveSkin(skinId) + 1);
        // Zero stands for no further step, and CheckHasUnlockOrEvolve relies on that. The row
        // comes through GetSkinEvolveByFra, so an override's count is used before the table's.
        return row.Index == 0 ? 0 : row.Evol_Require_Material_Count;
    }

    /// <summary>
    /// Adds up the cost of each table row above the current evolution; overrides are not read. With
    /// rows for evolutions 1 and 2 that need, say, 10 and 30 fragments, a skin at 1 gives 30 and a
    /// skin at 2 gives 0.
    /// </summary>
    public static long GetTotalFragmentToEndEvolveByFragment(string skinId)
    {
        int current = GetCurEvolveSkin(skinId);
        long total = 0;
        if (
            skinId is not null
            && ConfigHeroSkinEvolve.Instance?.Group_FragmentSkinHero is { } groups
            && groups.TryGetValue(skinId, out var rows)
        )
            foreach (ref readonly var row in rows.AsSpan())
                if (row.EvolutionStart > current)
                    total += row.Evol_Require_Material_Count;
        return total;
    }

    public static bool IsNeedMoreFragmentByFragment(string skinId) =>
        UserStorage.Get(skinId) < GetTotalFragmentToEndEvolveByFragment(skinId);

    public static bool CheckHasUnlockOrEvolve(string skinId)
    {
        int need = GetTotalFragmentToNextEvolveByFragment(skinId);
        // Without the test for a need above 0, a skin with no further step would pass, since
        // holding 0 fragments meets a need of 0.
        return need > 0 && UserStorage.Get(skinId) >= need;
    }

    public static bool IsCanUnlockByFragment(string skinId) => !IsSkinOwner(skinId) && CheckHasUnlockOrEvolve(skinId);

    /// <summary>Spends the fragments of the skin and creates it; true when it was unlocked.</summary>
    public static bool UnlockByFragment(string skinId)
    {
        if (!IsCanUnlockByFragment(skinId))
            return false;
        int need = GetTotalFragmentToNextEvolveByFragment(skinId);
        if (need < 1 || UserStorage.Get(skinId) < need)
            return false;
        // The skin id is also the name of its fragments in storage. They are taken before the skin
        // is created.
        UserStorage.Sub(skinId, (long)need, "Unlock_Skin", skinId);
        CreateSkinHero(skinId);
        return true;
    }

    /// <summary>True when the first skin of the hero that is not owned and can be unlocked has its fragments.</summary>
    public static bool HaveCanUnlockSkinNotify(string heroName)
    {
        if (!TryGetHeroSkins(heroName, out var skins))
            return false;
        foreach (ref readonly var skin in skins.AsSpan())
        {
            if (IsSkinOwner(skin.FragmentSkinHero))
                continue;
            var first = TableEvolveRow(skin.FragmentSkinHero, 1);
            // A skin without a row for evolution 1 is passed over. The first one that has a row
            // settles the answer, even if a later skin of the hero has enough fragments.
            if (first.Index == 0)
                continue;
            return UserStorage.Get(skin.FragmentSkinHero) >= first.Evol_Require_Material_Count;
        }
        return false;
    }

    public static bool HaveNewSkinNotify(string heroName) => false;

    /// <summary>
    /// Scans the whole table and takes the first row of the skin, whatever its status, so a
    /// disabled skin still gives its model bundle.
    /// </summary>
    public static string GetBundleSkinHeroByFrag(string skinId)
    {
        if (skinId is not null && ConfigHeroSkinGeneral.Instance is { } table)
            foreach (ref readonly var row in table.dataArray.AsSpan())
                if (string.Equals(row.FragmentSkinHero, skinId, StringComparison.Ordinal))
                    return row.ResourceNameSkin ?? "";
        return "";
    }

    public static string GetCurBundleSkinHero(string heroName) =>
        TryGetHeroSkins(heroName, out _) ? GetBundleSkinHeroByFrag(GetCurFragmentSkinHero(heroName)) : "";

    /// <summary>
    /// Needs both the worn skin and its model bundle; if either is empty, no override is looked up.
    /// </summary>
    public static string GetCurSkinPerkBundleByHero(string heroName)
    {
        string bundle = GetCurBundleSkinHero(heroName);
        string skin = GetCurFragmentSkinHero(heroName);
        return bundle.Length == 0 || skin.Length == 0 ? "" : PerkBundle(skin, bundle);
    }

    public static string GetSkinPerkBundleBySkinFragment(string skinId) =>
        PerkBundle(skinId, GetBundleSkinHeroByFrag(skinId));

    /// <summary>A developer override bundle of the skin wins; else the perk bundle of its model bundle.</summary>
    static string PerkBundle(string skinId, string modelBundle)
    {
        // An override with an empty name is ignored, and the table is asked instead.
        if (skinId is not null && SkinPerkDataWrap.Instance?.GetPerk3DBundle(skinId) is { Length: > 0 } mirt)
            return mirt;
        return
            modelBundle.Length > 0
            && ConfigPerk3DBundles.Instance?.Index_BundleName is { } index
            && index.TryGetValue(modelBundle, out var row)
            && !string.IsNullOrEmpty(row.BundleAddition)
            ? row.BundleAddition
            : "";
    }

    /// <summary>The skin's picture from downloaded art, else the hero's; none when neither is there.</summary>
    public static Sprite? GetSprite(HERO_SPRITE_TYPE type, string heroName, string skinId, int evolution) =>
        Resource2DCDNManager.GetSkinHeroSpriteByFrag(type, skinId, evolution)
        ?? Resource2DCDNManager.GetHeroSpriteCDN(type, heroName);

    /// <summary>The picture of the worn skin (true) or of the default skin (false).</summary>
    public static Sprite? GetHeroSpriteFromName(HERO_SPRITE_TYPE type, string heroName, bool useWornSkin) =>
        GetSprite(
            type,
            heroName,
            useWornSkin ? GetCurFragmentSkinHero(heroName) : GetDefaultFragmentSkinHero(heroName),
            0
        );

    /// <summary>
    /// The hero is derived from the skin so that the hero's picture can stand in when the skin has
    /// none.
    /// </summary>
    public static Sprite? GetSkinSpriteFromFragment(HERO_SPRITE_TYPE type, string skinId, int evolution) =>
        GetSprite(type, GetHeroNameByFragSkin(skinId), skinId, evolution);
}
