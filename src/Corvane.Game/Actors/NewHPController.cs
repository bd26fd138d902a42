using Corvane.Engine.Scenes;

namespace Corvane.Game.Actors;

/// <summary>The pool of world HP bars.</summary>
public class NewHPController : Behaviour
{
    public static class NewHPType
    {
        public enum MyType
        {
            ZombieNormal = 0,
            ZombieMiniBoss = 1,
            Ally = 2,
            Enemy = 3,
            ZombieShield = 4,
            CharacterShield = 5,
            Drone = 6,
            RaidBoss = 7,
            WeakPoint = 8,
        }
    }

    static NewHPController? instance;

    public static NewHPController? Instance => instance ? instance : null;

    /// <summary>Developer switch: zombies spawn with the largest single-precision HP.</summary>
    public static bool IsCheat999ZombieHp;

    protected override void Awake() => instance = this;

    /// <summary>A bar from the pool, wired to its bar and number controllers.</summary>
    public NewHP? Spawn()
    {
        Pending.Work();
        return null;
    }
}
