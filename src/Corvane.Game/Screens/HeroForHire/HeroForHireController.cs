using Corvane.Framework.Views;

namespace Corvane.Game.Screens.HeroForHire;

/// <summary>The hero hiring screen's controller; it adds nothing to the framework's.</summary>
public sealed class HeroForHireController : Controller;
