using Corvane.Game.Zombies.Jumpers;

namespace Corvane.Game.Zombies.Hunters;

/// <summary>Turns the hunter's root to face a point over a set time: the jumper's turn, under the hunter's name.</summary>
public sealed class HunterRotateToTarget : JumperRotateToTarget { }
