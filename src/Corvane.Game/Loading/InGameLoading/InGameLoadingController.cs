using Corvane.Framework.Views;

namespace Corvane.Game.Loading.InGameLoading;

/// <summary>The loading view's controller; every step is the framework's own.</summary>
public sealed class InGameLoadingController : Controller { }
