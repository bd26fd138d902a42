using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;

namespace Corvane.Game.Tests.Heroes;

/// <summary>A bare hero on a fresh world: the hero, its hub, its aim rig and its animation facade.</summary>
sealed class HeroRig
{
    public readonly World World = new();
    public readonly Hero Hero;
    public readonly HeroInGameInputRef Hub;
    public readonly HeroInBattleViewController View;
    public readonly HeroAnimController Anim;

    public HeroRig()
    {
        World.MakeCurrent();
        // The camera's field-of-view parts are process-wide.
        HeroCamFOVHolding.DefaultFOV = 60;
        HeroCamFOVHolding.FOVChangeByZoom = 0;
        HeroCamFOVHolding.FOVChangeByMelee = 0;
        Corvane.Game.Screens.SettingDataStatic.SlideSensitivity = 50;
        var root = new SceneObject(World, "Hero");
        Hub = root.AddComponent<HeroInGameInputRef>();
        Hero = root.AddComponent<Hero>();
        View = root.AddComponent<HeroInBattleViewController>();
        Anim = root.AddComponent<HeroAnimController>();
        var pivot = new SceneObject(World, "AimPivot");
        pivot.Transform.SetParent(root.Transform, false);
        View.GoZero = pivot.Transform;
        View.GoRaycast = pivot.Transform;
        View.Hero = Hero;
        View.HeroAnimController = Anim;
        Anim.Hero = Hero;
        Hub.Hero = Hero;
        Hub.HeroInBattleViewController = View;
        Hub.HeroAnimController = Anim;
        Hero.HeroInGameInputRef = Hub;
        Hero.HeroInBattleViewController = View;
        HeroInGameInputRef.Instance = Hub;
    }

    /// <summary>A state message as the animator's state behaviours send it.</summary>
    public void Message(string name) => Hero.SceneObject.SendMessage(name, new HeroStateMessage());
}
