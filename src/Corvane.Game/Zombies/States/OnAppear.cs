namespace Corvane.Game.Zombies.States;

/// <summary>The appear states: the shadow comes on part way through, once per instance.</summary>
public sealed class OnAppear : ZombieAppearState
{
    protected override int AppearTypeAfter => 0;
}
