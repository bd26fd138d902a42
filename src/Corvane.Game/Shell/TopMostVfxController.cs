using Corvane.Framework.Views;

namespace Corvane.Game.Shell;

/// <summary>The controller of the TopMostVfx view; it adds nothing to the framework's.</summary>
public sealed class TopMostVfxController : Controller { }
