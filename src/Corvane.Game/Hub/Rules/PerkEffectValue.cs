namespace Corvane.Game.Hub.Rules;

/// <summary>One effect value of an authored active perk; an unset value reads 0.</summary>
public sealed class PerkEffectValue
{
    public bool IsSet;
    public float Value;
}
