using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>Aims and fires for a hero without the player; off at creation.</summary>
public partial class HeroAutoFire : Behaviour
{
    /// <summary>The component of each hero.</summary>
    public static readonly Dictionary<Hero, HeroAutoFire> DicInstance = new(ReferenceEqualityComparer.Instance);

    [MayBeEmpty("the battle screen's, a layout apart from the hero; when none, the static instance is used")]
    public HeroInGameInput? HeroInGameInput;

    [MayBeEmpty("the battle screen's, a layout apart from the hero; when none, the static instance is used")]
    public CVFInGameInput? CVFInGameInput;

    /// <summary>The bone aimed at.</summary>
    public HumanBone HumanBodyBones = HumanBone.Head;

    /// <summary>Base cone angle, degrees, in which fire is pressed.</summary>
    public float dataAngleFire = 10;

    public Hero? MyHero;

    /// <summary>Heroes are never targets while set.</summary>
    public bool IsIgnoreHuman = true;

    public bool HasTarget;
}
