using Corvane.Engine.Scenes;
using Corvane.Game.Battle;

namespace Corvane.Game.Zombies;

/// <summary>The scene's choice of dust effects when a zombie rises from the ground; one per scene.</summary>
public sealed class StandClimbUpEffect : Behaviour
{
    static StandClimbUpEffect? instance;

    public static StandClimbUpEffect? Instance => instance ? instance : null;

    public EffectID BeginEffectID = EffectID.ig_zombie_standclimbup_channelling;
    public EffectID EndEffectID = EffectID.ig_zombie_sand_dropping;

    protected override void Awake() => instance = this;
}
