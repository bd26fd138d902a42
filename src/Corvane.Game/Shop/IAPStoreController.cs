using Corvane.Framework.Views;

namespace Corvane.Game.Shop;

/// <summary>The store's controller; it adds nothing to the framework's.</summary>
public sealed class IAPStoreController : Controller;
