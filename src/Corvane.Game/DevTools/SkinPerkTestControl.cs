using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using Corvane.Game.Heroes;
using Corvane.Game.Hub.Rules;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.DevTools;

/// <summary>
/// The skin-perk test control of the developer overlay: each press puts the next prepared active perk on the skin
/// under test, in place of the skin's table row, until an entry without a perk takes the override off again.
/// </summary>
public sealed class SkinPerkTestControl : Behaviour
{
    /// <summary>The last test row number given out; the first test row is 10001.</summary>
    public static int indexContinue = 10000;

    public Text? TxtSkinPerkMirt;

    [NotCopied]
    public string CurFragmentSkinHero = "";

    [NotCopied]
    public int curIndex;

    static SkinPerkDataWrap? Holder => SkinPerkDataWrap.Instance;

    /// <summary>The prepared list: the holder's active perks.</summary>
    public static IReadOnlyList<DataCheatSkinActivePerkWithName> ArrMirtData =>
        Holder?.ArrDataCheatSkinActivePerkWithName ?? [];

    public void ResetIndex(string fragmentSkinHero)
    {
        CurFragmentSkinHero = fragmentSkinHero;
        curIndex = Holder?.dicSkinDataMirtIndex.GetValueOrDefault(fragmentSkinHero) ?? 0;
        RefreshUI();
    }

    public void RefreshUI()
    {
        var list = ArrMirtData;
        if (!TxtSkinPerkMirt || curIndex < 0 || curIndex >= list.Count)
            return;
        var entry = list[curIndex];
        TxtSkinPerkMirt!.Value =
            entry.Name + "\n" + StaticUtil.DumpObject(entry.SkinActiveEffectPerkData.ActiveEffectValuesAsFloat());
    }

    public void OnBtnMirtSkinPerk()
    {
        var list = ArrMirtData;
        if (Holder is not { } holder || list.Count == 0)
            return; // the list is expected to hold at least one entry
        curIndex = curIndex + 1 >= list.Count ? 0 : curIndex + 1;
        var entry = list[curIndex];
        var perk = entry.SkinActiveEffectPerkData;
        if (perk.ActiveEffect != SKIN_PERK_HERO_ACTIVE.UNKNOWN)
        {
            indexContinue++;
            holder.dicSkinDataMirt[CurFragmentSkinHero] = new ConfigHeroSkinEvolveData
            {
                Index = indexContinue,
                FragmentSkinHero = CurFragmentSkinHero,
                EvolutionStart = 1,
                Evol_Require_Cash = 0,
                Evol_Require_Gold = 0,
                Evol_Require_Material_Count = 0,
                GroupVisual = perk.GroupVisual,
                ActiveEffect = perk.ActiveEffect,
                ActiveEffectValues = [.. perk.ActiveEffectValuesAsFloat()],
                ActiveEffectDefaultStacks = perk.ActiveEffectDefaultStacks,
                ActiveEffectStackCooldown = perk.ActiveEffectStackCooldown,
                ActiveEffectMaxSkillPoint = perk.ActiveEffectMaxSkillPoint,
                ActiveEffectActivationDelay = perk.ActiveEffectActivationDelay,
                ActiveEffectLimitPerBattle = perk.ActiveEffectLimitPerBattle,
                ActiveEffectBasePerkName = perk.ActiveEffectBasePerkName,
                ActiveEffectBasePerkDes = perk.ActiveEffectBasePerkDes,
                ActiveEffectPerkName = perk.ActiveEffectPerkName,
                ActiveEffectPerkDes = perk.ActiveEffectPerkDes,
            };
            holder.dicSkinDataMirtIndex[CurFragmentSkinHero] = curIndex;
            holder.dicConfigPerk3DBundles[CurFragmentSkinHero] = entry.Perk3DBundles;
        }
        else
        {
            holder.dicSkinDataMirt.Remove(CurFragmentSkinHero);
            holder.dicSkinDataMirtIndex.Remove(CurFragmentSkinHero);
        }
        RefreshUI();
        SkinHeroPerkSystem.Instance?.RefreshAffectSkin();
    }
}
