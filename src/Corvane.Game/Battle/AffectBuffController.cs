using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>The buffs that affect the battle.</summary>
public sealed class AffectBuffController : Behaviour
{
    public static AffectBuffController? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    /// <summary>Ends the buffs of the last battle.</summary>
    public void OnEndBattle() => Pending.Work();

    /// <summary>Sets the controller up for a new battle.</summary>
    public void Init() => Pending.Work();
}
