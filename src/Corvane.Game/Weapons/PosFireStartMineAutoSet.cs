using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;

namespace Corvane.Game.Weapons;

/// <summary>Registers a gun model's muzzle points (start, end, shell ejection) for its hero.</summary>
public class PosFireStartMineAutoSet : Behaviour
{
    public static readonly Dictionary<Hero, SceneObject> GoStartSttDic = new(ReferenceEqualityComparer.Instance);
    public static readonly Dictionary<Hero, SceneObject> GoEndSttDic = new(ReferenceEqualityComparer.Instance);
    public static readonly Dictionary<Hero, SceneObject> GoCaseSttDic = new(ReferenceEqualityComparer.Instance);

    public Hero? hero;

    /// <summary>The muzzle start point.</summary>
    public SceneObject? GoStartFire;

    /// <summary>A point ahead of the muzzle that gives the firing direction.</summary>
    public SceneObject? GoEndFire;

    /// <summary>The shell ejection point; may be null.</summary>
    public SceneObject? GoCase;

    public GUN_TYPE UseForGunType = GUN_TYPE.ASSAULT_RIFLE;

    public string IsHaveSpecialFire = "";

    /// <summary>The hero's start, end and case points become this model's.</summary>
    public void AwakeCallFromeInit(Hero hero)
    {
        this.hero = hero;
        if (GoStartFire)
            GoStartSttDic[hero] = GoStartFire!;
        if (GoEndFire)
            GoEndSttDic[hero] = GoEndFire!;
        if (GoCase)
            GoCaseSttDic[hero] = GoCase!;
    }
}
