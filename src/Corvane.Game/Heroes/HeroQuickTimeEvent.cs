using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>The grab prompt: the player taps to break free of a hunter zombie.</summary>
public class HeroQuickTimeEvent : Behaviour
{
    /// <summary>Taps still needed.</summary>
    public int Count;

    public void Play(int releaseCount) => Pending.Work();

    public void Stop() => Pending.Work();

    public void OnQuickTimeEventClick() => Pending.Work();
}
