namespace Corvane.Engine.Maths;

/// <summary>The whole state of a <see cref="GameRandom"/>; restoring it replays the same numbers.</summary>
public readonly record struct GameRandomState(uint S0, uint S1, uint S2, uint S3);
