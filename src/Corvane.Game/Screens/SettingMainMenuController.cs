using Corvane.Framework.Views;

namespace Corvane.Game.Screens;

/// <summary>The settings screen's controller; every hook is the framework's own.</summary>
public sealed class SettingMainMenuController : Controller { }
