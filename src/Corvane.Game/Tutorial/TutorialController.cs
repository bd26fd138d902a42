namespace Corvane.Game.Tutorial;

/// <summary>The tutorial view's controller; it only forwards to the framework's.</summary>
public sealed class TutorialController : Framework.Views.Controller { }
