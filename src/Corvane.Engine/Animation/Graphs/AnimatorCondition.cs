namespace Corvane.Engine.Animation.Graphs;

/// <summary>A test of one parameter that a transition needs. A condition on an unknown parameter never holds.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0);
