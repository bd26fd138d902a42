using Corvane.Game.Weapons;

namespace Corvane.Game.Heroes;

public partial class Hero
{
    /// <summary>The muzzle-effect set shared by the hero's guns.</summary>
    public EffectFireMineHero? EffectFireMineHero = new();
}
