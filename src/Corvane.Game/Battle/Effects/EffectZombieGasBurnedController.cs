using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle.Effects;

/// <summary>The burning gas of a zombie; it remembers at creation whether its particles loop.</summary>
public sealed class EffectZombieGasBurnedController : Behaviour
{
    public ParticleSystem? particleSystem;
    public bool hasLoop;

    protected override void Awake()
    {
        particleSystem ??= GetComponentInChildren<ParticleSystem>(true);
        hasLoop = particleSystem is not null && particleSystem.Looping;
    }
}
