namespace Corvane.Engine.Navigation;

/// <summary>How many neighbours an agent weighs when it steers round others; <see cref="None"/> turns avoidance off.</summary>
public enum NavAvoidanceQuality
{
    None,
    Low,
    Medium,
    Good,
    High,
}
