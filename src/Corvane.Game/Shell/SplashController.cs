using Corvane.Framework.Views;

namespace Corvane.Game.Shell;

/// <summary>The splash screen's controller; every step is the framework's own.</summary>
public sealed class SplashController : Controller { }
