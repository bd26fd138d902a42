using System.Collections;
using System.Numerics;
using Corvane.Engine.Audio;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle.Effects;
using Corvane.Game.Hub;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Battle;

// The effect-loading routine: the instances of a list of effect templates, one a frame, before they are played.
public sealed partial class EffectsManager
{
    /// <summary>The ready instances by visual group (0: the built-in effects).</summary>
    public readonly Dictionary<int, DicEffectsCombo> dicVisualGroupDicEffect = [];

    /// <summary>Effects that play one at a time from two instances, so one can start while the other fades.</summary>
    public readonly List<EffectID> ListEffectPlayOneButMulti = [];

    [NotCopied]
    int runningLoads;

    /// <summary>
    /// Creates the instances of the templates into a visual group, each created instance ending its frame. Loading
    /// lasts while any load routine runs: the first to end does not end the others' loading.
    /// </summary>
    public IEnumerator LoadEffects(IReadOnlyList<EffectTypeTemplate> templates, int groupVisual)
    {
        runningLoads++;
        IsLoading = true;
        return Load(templates, groupVisual);
    }

    IEnumerator Load(IReadOnlyList<EffectTypeTemplate> templates, int groupVisual)
    {
        try
        {
            while (QlTutorialManager.Instance is null)
                yield return null;
            if (!dicVisualGroupDicEffect.TryGetValue(groupVisual, out var combo))
                dicVisualGroupDicEffect[groupVisual] = combo = new DicEffectsCombo();
            for (int k = 0; k < templates.Count; k++)
            {
                CurLoadPercent = (float)k / templates.Count;
                var template = templates[k];
                if (template.GoRefEffect is null)
                    continue;
                var id = template.EffectID;
                if (Has(combo, id))
                    continue;
                if (!template.IsMulti)
                {
                    combo.dicEffects1[id] = Instantiate(template.GoRefEffect);
                    yield return Wait.EndOfFrame;
                    if (IsEffectPlayOneButMulti(id))
                    {
                        combo.dicEffects2[id] = Instantiate(template.GoRefEffect);
                        yield return Wait.EndOfFrame;
                    }
                    continue;
                }
                var list = combo.dicEffectsMulti[id] = [];
                for (int i = 0; i < template.CountPreInit; i++)
                {
                    var instance = Instantiate(template.GoRefEffect);
                    list.Add(instance);
                    yield return Wait.EndOfFrame;
                    instance.SetActive(false);
                }
            }
            CurLoadPercent = 1;
        }
        finally
        {
            // Also when the routine is stopped with its owner, or a wait never ends the count.
            runningLoads = Math.Max(0, runningLoads - 1);
            IsLoading = runningLoads > 0;
        }
    }

    /// <summary>
    /// An instance under the manager, at its origin, on the effect layer, its particles played once (a warm-up) and
    /// its sources and systems recorded.
    /// </summary>
    SceneObject Instantiate(Template template)
    {
        var instance = template.Instantiate(SceneObject.World, Transform);
        instance.Transform.LocalPosition = Vector3.Zero;
        MainGame.RefreshOneMaterial(instance);
        SetLayerEffect(instance);
        var systems = instance.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        foreach (var ps in systems)
        {
            dicStartSize[ps] = ps.StartSize;
            ps.Play(withChildren: false);
        }
        dicParticleSystem[instance] = systems;
        dicAudioEffect[instance] = instance.GetComponentsInChildren<AudioSource>(includeInactive: true);
        return instance;
    }
}
