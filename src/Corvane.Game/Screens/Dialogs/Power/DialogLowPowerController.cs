using Corvane.Framework.Views;

namespace Corvane.Game.Screens.Dialogs.Power;

/// <summary>The dialog's controller; it adds nothing to the framework's.</summary>
public sealed class DialogLowPowerController : Controller;
