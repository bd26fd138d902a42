using Corvane.Framework.Views;

namespace Corvane.Game.Shop;

/// <summary>The forced-interstitial dialog's controller; it adds nothing to the framework's.</summary>
public sealed class DialogForceInterstitialAdController : Controller;
