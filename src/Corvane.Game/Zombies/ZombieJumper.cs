namespace Corvane.Game.Zombies;

/// <summary>A zombie that leaps between jumper positions.</summary>
public class ZombieJumper : Zombie { }
