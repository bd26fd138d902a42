using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets.Frames;

/// <summary>Marks a leaderboard frame; it has no behaviour of its own.</summary>
public sealed class LeaderBoardFrameUI : Behaviour { }
