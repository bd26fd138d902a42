using Corvane.Engine.Scenes;

namespace Corvane.Game.Weapons;

/// <summary>The effect objects that guns leave in the scene.</summary>
public sealed class SceneEffectObjectsController : Behaviour
{
    public static SceneEffectObjectsController? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    /// <summary>Ends what the last battle left in the scene.</summary>
    public void OnEndBattle() => Pending.Work();

    /// <summary>
    /// Applies an effect's damage to the interactive objects among the colliders, skipping the ones listed (those the
    /// effect has already hit).
    /// </summary>
    public void CalculorInteractiveObjectByEffect(
        Corvane.Engine.Physics.Collider[] colliders,
        int count,
        double damage,
        IReadOnlyCollection<Actors.InteractiveObject>? ignore
    ) => Pending.Work();
}
