using Corvane.Framework.Views;

namespace Corvane.Game.Loading.Logo;

/// <summary>The logo view's controller; every step does nothing.</summary>
public sealed class LogoQRNController : Controller { }
