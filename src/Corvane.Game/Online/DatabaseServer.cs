using Corvane.Engine.Scenes;

namespace Corvane.Game.Online;

/// <summary>The live-operations database client.</summary>
public sealed class DatabaseServer : Behaviour
{
    public static DatabaseServer? Instance { get; private set; }

    /// <summary>The cloud user id; null before sign-in.</summary>
    public string? CloudUID;

    protected override void Awake() => Instance = this;
}
