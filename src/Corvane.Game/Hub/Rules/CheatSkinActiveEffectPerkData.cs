using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Hub.Rules;

/// <summary>An authored active perk that the developer panel can put on a skin.</summary>
public sealed class CheatSkinActiveEffectPerkData
{
    public SKIN_PERK_HERO_ACTIVE ActiveEffect;
    public List<PerkEffectValue> ActiveEffectValues = [];
    public int ActiveEffectDefaultStacks;
    public float ActiveEffectStackCooldown; // s
    public int ActiveEffectMaxSkillPoint;
    public float ActiveEffectActivationDelay; // s
    public int ActiveEffectLimitPerBattle; // -1: no limit

    /// <summary>Text keys of the skill's name and description, as the skin table carries them.</summary>
    public string ActiveEffectBasePerkName = "";
    public string ActiveEffectBasePerkDes = "";
    public string ActiveEffectPerkName = "";
    public string ActiveEffectPerkDes = "";
    public int GroupVisual;

    float[] valuesAsFloat = [];

    /// <summary>The effect values as floats; the previous array is reused while the count is unchanged.</summary>
    public float[] ActiveEffectValuesAsFloat()
    {
        if (valuesAsFloat.Length != ActiveEffectValues.Count)
            valuesAsFloat = new float[ActiveEffectValues.Count];
        for (int i = 0; i < valuesAsFloat.Length; i++)
            valuesAsFloat[i] = ActiveEffectValues[i] is { IsSet: true } v ? v.Value : 0;
        return valuesAsFloat;
    }
}
