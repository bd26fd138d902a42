using System.Numerics;

namespace Corvane.Engine.Device;

/// <summary>One touch. The mouse's left button appears as touch 0.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
