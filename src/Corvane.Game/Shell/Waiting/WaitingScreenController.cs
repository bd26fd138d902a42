using Corvane.Framework.Views;

namespace Corvane.Game.Shell.Waiting;

/// <summary>The waiting screen's controller; it adds nothing to the framework's.</summary>
public sealed class WaitingScreenController : Controller { }
