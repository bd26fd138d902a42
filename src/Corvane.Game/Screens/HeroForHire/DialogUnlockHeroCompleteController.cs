using Corvane.Framework.Views;

namespace Corvane.Game.Screens.HeroForHire;

/// <summary>The dialog's controller; it adds nothing to the framework's.</summary>
public sealed class DialogUnlockHeroCompleteController : Controller;
