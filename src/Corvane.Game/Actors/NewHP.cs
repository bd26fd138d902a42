using Corvane.Engine.Scenes;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Actors;

/// <summary>A world HP bar that follows its owner.</summary>
public class NewHP : Behaviour
{
    /// <summary>The bar sits on the HUD instead of over its owner.</summary>
    public bool IsOnUIEffect;

    public Transform? owner;

    public float ScaleBias = 1;

    public NewHPController? newHPController;
    public NewHPBarController? newHPBarController;
    public NewHPNumberController? newHPNumberController;

    /// <summary>
    /// Takes the bar out of the pool for a new owner: stores the controllers and gives the bar its unit scale. A pinned
    /// bar's interface anchor and scale belong to its last owner, so they return to their defaults.
    /// </summary>
    public void Init(
        NewHPController controller,
        NewHPBarController? barController,
        NewHPNumberController? numberController
    )
    {
        newHPController = controller;
        newHPBarController = barController;
        newHPNumberController = numberController;
        IsOnUIEffect = false;
        ScaleBias = 1;
        Transform.LocalScale = System.Numerics.Vector3.One;
    }

    public void SetData(NewHPController.NewHPType.MyType myType, Transform owner, double maxHP, double curHP) =>
        Pending.Work();

    /// <summary>Shows the bar, takes the new maximum and a hit; a forced current HP of -1 is none.</summary>
    public void SubHP(NumberKind type, double maxHP, double hitDamage, bool isPlayer, double forceCurHp) =>
        Pending.Work();

    public void Hide() => Pending.Work();

    /// <summary>Sets the bar up from empty and heals it to <paramref name="curHP"/> with a heal piece and number.</summary>
    public void Revive(NewHPController.NewHPType.MyType myType, Transform owner, double maxHP, double curHP) =>
        Pending.Work();
}
