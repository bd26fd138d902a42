using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle.Effects;

/// <summary>
/// Moves a scene effect's particles to the default layer while the kill camera plays, which draws only that layer
/// and the effects on it, and puts them back afterwards.
/// </summary>
public sealed class EffectHideInCutscene : Behaviour
{
    public const int LAYER_DEFAULT = 0;

    /// <summary>
    /// Every registered component; destroyed ones are skipped, and dropped when the next one registers, so that the
    /// weather of every scene built while the game runs (and the particles it holds) does not stay in memory.
    /// </summary>
    public static readonly List<EffectHideInCutscene> listEffect_Layer = [];

    [NotCopied]
    readonly Dictionary<ParticleSystem, int> dicPS_Layer = [];

    [NotCopied]
    readonly Dictionary<ParticleSystem, int> tempDicPS_Layer = [];

    protected override void Awake()
    {
        listEffect_Layer.RemoveAll(static e => !e);
        if (!listEffect_Layer.Contains(this))
            listEffect_Layer.Add(this);
        foreach (var ps in SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            dicPS_Layer.TryAdd(ps, ps.SceneObject.Layer);
    }

    /// <summary>Every live component remembers its systems' layers as they are now and moves them to layer 0.</summary>
    public static void OnPlayCutscene()
    {
        foreach (var effect in listEffect_Layer)
            if (effect)
                effect.MoveToDefault();
    }

    /// <summary>Every live component puts its systems back on the remembered layers.</summary>
    public static void OnCompleteCutscene()
    {
        foreach (var effect in listEffect_Layer)
            if (effect)
                effect.Restore();
    }

    void MoveToDefault()
    {
        tempDicPS_Layer.Clear();
        foreach (var (ps, _) in dicPS_Layer)
        {
            if (!ps)
                continue;
            tempDicPS_Layer[ps] = ps.SceneObject.Layer;
            ps.SceneObject.Layer = LAYER_DEFAULT;
        }
        foreach (var (ps, layer) in tempDicPS_Layer)
            dicPS_Layer[ps] = layer;
    }

    void Restore()
    {
        foreach (var (ps, layer) in dicPS_Layer)
            if (ps)
                ps.SceneObject.Layer = layer;
    }
}
