using Corvane.Framework.Views;

namespace Corvane.Game.Screens.Battle;

/// <summary>The battle HUD's controller; it adds nothing to the framework's.</summary>
public sealed class InGameUIController : Controller;
