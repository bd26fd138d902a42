namespace Corvane.Game.Zombies.States;

/// <summary>
/// The hunter's walk to its markers and its run at the hero: the hunter steers, and "IsCanMove" drops when it has
/// made no headway for half a clip. The remembered time and place carry over to the next walk.
/// </summary>
public sealed class HunterOnMove : HeadwayWalk { }
