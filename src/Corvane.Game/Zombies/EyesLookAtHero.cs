using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;

namespace Corvane.Game.Zombies;

/// <summary>Eyes that follow the battle's hero: the node turns to look at the hero's head each physics step.</summary>
public sealed class EyesLookAtHero : Behaviour
{
    [MayBeEmpty("the battle's hero, found on the first physics step")]
    public Hero? HeroTarget;

    protected override void FixedUpdate()
    {
        if (HeroTarget is null && HeroInGameInputRef.Instance is { } hub)
            HeroTarget = hub.Hero;
        if (HeroTarget && HeroTarget!.Head is { } head)
            Transform.LookAt(head.Position);
    }
}
