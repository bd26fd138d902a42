namespace Corvane.Game.Zombies.Hunters;

/// <summary>
/// The hunter's link jump: held at its last on-mesh rotation until the clip's take-off, then carried straight to the
/// link's far end, as the crawler's leap does.
/// </summary>
public sealed class HunterJump90 : CrawlerJump { }
