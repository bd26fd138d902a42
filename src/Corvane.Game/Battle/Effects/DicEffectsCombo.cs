using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle.Effects;

/// <summary>The ready instances of one visual group: single ones, a second single one, and lists of multi ones.</summary>
public sealed class DicEffectsCombo
{
    public readonly Dictionary<EffectID, SceneObject> dicEffects1 = [];
    public readonly Dictionary<EffectID, SceneObject> dicEffects2 = [];
    public readonly Dictionary<EffectID, List<SceneObject>> dicEffectsMulti = [];
}
