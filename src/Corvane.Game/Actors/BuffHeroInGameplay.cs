using Corvane.Game.Heroes;

namespace Corvane.Game.Actors;

/// <summary>The hero's battle buffs.</summary>
public static class BuffHeroInGameplay
{
    public static void InitBuffFor(Hero hero) => Pending.Work();
}
