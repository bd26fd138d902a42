using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;

namespace Corvane.Game.Weapons;

/// <summary>Registers a gun model's muzzle points (start, end, shell ejection) for its hero.</summary>
public class PosFireStartMineAutoSet : Behaviour
{
    public static readonly Dictionary<Hero, SceneObject> GoStartSttDic = new(ReferenceEqualityComparer.Instance);
    public static readonly Dictionary<Hero, SceneObject> GoEndSttDic = new(ReferenceEqualityComparer.Instance);
    public static readonly Dictionary<Hero, SceneObject> GoCaseSttDic = new(ReferenceEqualityComparer.Instance);

    [MayBeEmpty("the hero that holds the model, given when it takes the model in hand")]
    public Hero? hero;

    /// <summary>The muzzle start point.</summary>
    public SceneObject? GoStartFire;

    /// <summary>A point ahead of the muzzle that gives the firing direction.</summary>
    public SceneObject? GoEndFire;

    /// <summary>The shell ejection point; may be null.</summary>
    public SceneObject? GoCase;

    public GUN_TYPE UseForGunType = GUN_TYPE.ASSAULT_RIFLE;

    public string IsHaveSpecialFire = "";

    /// <summary>The start point registered for the first hero of the process.</summary>
    public static SceneObject? GoStartStt =>
        Hero.MainHero is { } main && GoStartSttDic.TryGetValue(main, out var point) ? point : null;

    /// <summary>The end point registered for the first hero of the process.</summary>
    public static SceneObject? GoEndStt =>
        Hero.MainHero is { } main && GoEndSttDic.TryGetValue(main, out var point) ? point : null;

    /// <summary>The hero's start, end and case points become this model's, and its muzzle set follows the gun kind.</summary>
    public void AwakeCallFromeInit(Hero hero)
    {
        this.hero = hero;
        if (GoStartFire)
            GoStartSttDic[hero] = GoStartFire!;
        if (GoEndFire)
            GoEndSttDic[hero] = GoEndFire!;
        if (GoCase)
            GoCaseSttDic[hero] = GoCase!;
        hero.EffectFireMineHero?.UseFireEffect(UseForGunType, IsHaveSpecialFire, hero);
    }

    /// <summary>Drops the points registered for a hero that is gone.</summary>
    public static void Forget(Hero hero)
    {
        GoStartSttDic.Remove(hero);
        GoEndSttDic.Remove(hero);
        GoCaseSttDic.Remove(hero);
    }

    /// <summary>A gun model shown again takes the muzzle points back.</summary>
    protected override void OnEnable()
    {
        if (hero is { } owner && owner)
            AwakeCallFromeInit(owner);
    }
}
