using Corvane.Framework.Views;

namespace Corvane.Game.Shell.Waiting;

/// <summary>The short waiting overlay's controller; it adds nothing to the framework's.</summary>
public sealed class WaitingForRespController : Controller { }
