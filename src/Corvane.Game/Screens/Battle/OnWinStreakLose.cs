using Corvane.Engine.Animation.Graphs;

namespace Corvane.Game.Screens.Battle;

/// <summary>On the win-streak display's lose state; a lost streak has nothing to count.</summary>
public sealed class OnWinStreakLose : StateBehaviour { }
