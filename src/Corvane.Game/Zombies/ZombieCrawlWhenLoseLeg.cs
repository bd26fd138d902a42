using Corvane.Engine.Animation;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Zombies;

/// <summary>Lets a zombie that lost a leg crawl on.</summary>
public class ZombieCrawlWhenLoseLeg : Behaviour
{
    public void Setup(Zombie zombie, Animator? animator) => Pending.Work();

    /// <summary>A new life starts on both legs.</summary>
    public void Init() => Pending.Work();

    public void OnLoseLeg() => Pending.Work();
}
