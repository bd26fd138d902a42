using Corvane.Framework.Views;

namespace Corvane.Game.Shop;

/// <summary>The need-more-gold dialog's controller; it adds nothing to the framework's.</summary>
public sealed class DialogNeedMoreGoldController : Controller;
