using Corvane.Engine.Scenes;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Weapons;

namespace Corvane.Game.Heroes;

/// <summary>
/// The hub of one hero's battle components, set on the hero template. Its <see cref="Instance"/> is the living
/// hero's hub, through which the hero's components, the battle flow and the battle screens reach the hero. Any
/// reference may be empty (a versus hero has no HUD or cover input), so users test for it.
/// </summary>
public class HeroInGameInputRef : Behaviour
{
    static HeroInGameInputRef? instance;

    /// <summary>The hub of the living hero; null outside a battle.</summary>
    public static HeroInGameInputRef? Instance
    {
        get => instance ? instance : null;
        set => instance = value;
    }

    public HeroInBattleViewController? HeroInBattleViewController;
    public GunFireController? GunFireController;
    public MeleeWeaponController? MeleeWeaponController;
    public GrenadeItemController? GrenadeItemController;
    public RangedWeaponController? RangedWeaponController;
    public Hero? Hero;
    public HeroAnimController? HeroAnimController;

    [MayBeEmpty("the battle screen's, joined when the battle starts; the versus hero has none")]
    public HUDEffectsRef? HUDEffectsRef;

    public HeroHidingController? HeroHidingController;

    [MayBeEmpty("the battle screen's, joined when the battle starts; the versus hero has none")]
    public HeroInGameInput? HeroInGameInput;

    [MayBeEmpty("the battle screen's, joined when the battle starts; the versus hero has none")]
    public CVFInGameInput? CVFInGameInput;
    public HeroCamFOVHolding? HeroCamFOVHolding;

    /// <summary>
    /// A hero set up outside a battle scene (a scene named for hero set-up) takes the hub itself; in battle the
    /// spawner makes the spawned hero's hub the instance.
    /// </summary>
    protected override void Start()
    {
        var scene = SceneObject.World.ActiveScene;
        if (!scene.Name.Contains("SetupHero", StringComparison.Ordinal))
            return;
        Instance = this;
        var input = HeroInGameInput.Instance;
        if (input is not null)
            input.heroInGameInputRef = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }
}
