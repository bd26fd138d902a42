using Corvane.Engine.Scenes;
using Corvane.Game.Shell;

namespace Corvane.Game.Shop;

/// <summary>The gun purchase confirmation.</summary>
public class DialogConfirmBuyWeaponView : BaseView
{
    public const string Path = "UI/DialogConfirmBuyWeapon/DialogConfirmBuyWeapon";

    /// <summary>Called once the gun is bought.</summary>
    [NotCopied]
    public Action? ActBuySuccess;
}
