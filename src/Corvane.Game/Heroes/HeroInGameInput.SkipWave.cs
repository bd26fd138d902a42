namespace Corvane.Game.Heroes;

// The skip-wave button, which the battle switches off when a wave ends or the battle is decided.
public partial class HeroInGameInput
{
    /// <summary>Switches the skip-wave button off.</summary>
    public void SkipWaveOff() => Pending.Work();
}
