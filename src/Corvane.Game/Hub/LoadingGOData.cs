using Corvane.Engine.Scenes;

namespace Corvane.Game.Hub;

/// <summary>The controllers the hub creates at start-up, in order; scene data.</summary>
public sealed class LoadingGOData : Component
{
    public List<GONameStructure> GOList = [];

    /// <summary>Names skipped unless the developer on-screen log is on.</summary>
    public List<string> DontLoadOnRelease = [];
}
