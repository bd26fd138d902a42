namespace Corvane.Game.Heroes;

// What the developer test runner asks of the battle input.
public partial class HeroInGameInput
{
    /// <summary>The test runner's set-up: automatic fire on, the hero's HP held where it is, time scale 2.</summary>
    public void AutoTest() => Pending.Work();
}
