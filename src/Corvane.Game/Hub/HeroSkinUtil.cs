using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Hub;

public static class HeroSkinUtil
{
    /// <summary>
    /// The values that fill the active perk's description: the four fixed values, then the effect values in order;
    /// none without effect values.
    /// </summary>
    public static List<object>? GetActiveEffectLocalizeValues(ConfigHeroSkinEvolveData row)
    {
        if (row.ActiveEffectValues is not { } values)
            return null;
        var result = new List<object>(values.Count + 4)
        {
            row.ActiveEffectDefaultStacks,
            row.ActiveEffectStackCooldown,
            row.ActiveEffectMaxSkillPoint,
            row.ActiveEffectActivationDelay,
        };
        foreach (float value in values)
            result.Add(value);
        return result;
    }
}
