using Corvane.Framework.Views;

namespace Corvane.Game.Shop;

/// <summary>The shortfall dialog's controller; it adds nothing to the framework's.</summary>
public sealed class DialogSuggestionResourceIAPController : Controller;
