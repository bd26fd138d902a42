namespace Corvane.Game.Zombies.States;

/// <summary>A bat's appearance: the shared one, except that leaving writes -1 ("no appearance") to "AppearType".</summary>
public sealed class BatOnAppear : ZombieAppearState
{
    protected override int AppearTypeAfter => -1;
}
