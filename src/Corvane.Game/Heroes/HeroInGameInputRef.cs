using Corvane.Engine.Scenes;
using Corvane.Game.Weapons;

namespace Corvane.Game.Heroes;

/// <summary>Joins one hero's battle components.</summary>
public class HeroInGameInputRef : Behaviour
{
    /// <summary>The hero's fire controller; may be null.</summary>
    public GunFireController? GunFireController;

    /// <summary>The living hero's hub.</summary>
    public static HeroInGameInputRef? Instance;

    public HeroInBattleViewController? HeroInBattleViewController;

    public CVFInGameInput? CVFInGameInput;
}
