using Corvane.Engine.Scenes;

namespace Corvane.Game.Online;

/// <summary>Kept for the other platform's games service; it has no behaviour.</summary>
public sealed class GameCenterController : Behaviour { }
