using Corvane.Framework.Views;

namespace Corvane.Game.Loading.Fade;

/// <summary>The fade view's controller; every step is the framework's own.</summary>
public sealed class FadeController : Controller { }
