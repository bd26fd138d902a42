using Corvane.Engine.Scenes;
using Corvane.Game.Weapons;

namespace Corvane.Game.Heroes;

/// <summary>Joins one hero's battle components.</summary>
public class HeroInGameInputRef : Behaviour
{
    static HeroInGameInputRef? instance;

    /// <summary>The hub of the living hero; null outside a battle.</summary>
    public static HeroInGameInputRef? Instance
    {
        get => instance ? instance : null;
        set => instance = value;
    }

    /// <summary>The hero's fire controller; may be null.</summary>
    public GunFireController? GunFireController;
}
