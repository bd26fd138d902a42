using Corvane.Framework.Views;

namespace Corvane.Game.Shell.UpdateGameNotice;

/// <summary>The notice's controller; it adds nothing to the framework's.</summary>
public sealed class UpdateGameNoticeController : Controller { }
