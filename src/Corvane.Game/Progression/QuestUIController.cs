using Corvane.Framework.Views;

namespace Corvane.Game.Progression;

/// <summary>The quest screen's controller; every hook is the base controller's.</summary>
public sealed class QuestUIController : Controller { }
