using Corvane.Engine.Scenes;

namespace Corvane.Game.Analytics;

/// <summary>An empty component of the analytics module; nothing uses it.</summary>
public sealed class TrackingSocialManager : Behaviour { }
