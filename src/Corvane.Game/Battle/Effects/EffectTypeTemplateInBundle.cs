namespace Corvane.Game.Battle.Effects;

/// <summary>An effect of a content bundle, with the visual group it loads into.</summary>
public sealed class EffectTypeTemplateInBundle : EffectTypeTemplate
{
    public int GroupVisual;
}
