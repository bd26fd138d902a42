/*
 * Each enabling asks the shared EffectsManager for the chosen effect, and the type picks the call:
 * Once passes the position and facing of that moment, while Multiple passes the transform itself
 * and the time.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;

namespace Corvane.Game.Shell.Widgets.SceneUtils;

/// <summary>Plays a pooled effect each time its object is switched on.</summary>
public sealed class EffectTrigger : Behaviour
{
    public enum TriggerType
    {
        Once = 0,
        Multiple = 1,
        Emit = 2,
    }

    public EffectID effect;
    public TriggerType type = TriggerType.Multiple;
    public float time = 5; // seconds

    protected override void OnEnable()
    {
        // Without a manager nothing is played, and the next try comes with the next enabling.
        if (EffectsManager.Instance is not { } effects)
            return;
        switch (type)
        {
            case TriggerType.Once:
                effects.PlayEffect(effect, Transform.Position, Transform.Forward, 0);
                break;
            case TriggerType.Multiple:
                effects.PlayEffectAttactTransform(effect, Transform, Transform.Forward, time, false, 0);
                break;
        }
    }
}
