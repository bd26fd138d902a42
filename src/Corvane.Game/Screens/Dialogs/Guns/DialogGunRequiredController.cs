using Corvane.Framework.Views;

namespace Corvane.Game.Screens.Dialogs.Guns;

/// <summary>The dialog's controller; it adds nothing to the framework's.</summary>
public sealed class DialogGunRequiredController : Controller;
