using Corvane.Game.Hub.Rules;

namespace Corvane.Game.Heroes;

/// <summary>A passive skin perk of a hero.</summary>
public class SkinEffect
{
    /// <summary>Its parameters.</summary>
    public SkinEffectPerkData SkinEffectPerkData = new();
}
