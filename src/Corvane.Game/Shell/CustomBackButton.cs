using Corvane.Framework.Views.Widgets;

namespace Corvane.Game.Shell;

/// <summary>An action button that answers the system back key by the framework's own rule.</summary>
public class CustomBackButton : ActionButton { }
