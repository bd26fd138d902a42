using Corvane.Framework.Views;

namespace Corvane.Game.Shop;

/// <summary>The gun purchase confirmation's controller; it adds nothing to the framework's.</summary>
public sealed class DialogConfirmBuyWeaponController : Controller;
