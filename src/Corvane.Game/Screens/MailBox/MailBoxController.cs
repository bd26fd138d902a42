using Corvane.Framework.Views;

namespace Corvane.Game.Screens.MailBox;

/// <summary>The mailbox screen's controller; the panel carries the behaviour.</summary>
public sealed class MailBoxController : Controller { }
