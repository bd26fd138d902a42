using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;

namespace Corvane.Game.Actors;

/// <summary>The battle radar.</summary>
public class RadaController : Behaviour
{
    static RadaController? instance;

    public static RadaController? Instance => instance ? instance : null;

    protected override void Awake() => instance = this;

    /// <summary>A radar marker for the zombie, scaled by its radar scale.</summary>
    public void CreateRadaObject2(Zombie zombie) => Pending.Work();
}
