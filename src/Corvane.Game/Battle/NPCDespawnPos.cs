using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>A scene marker: its position only. No battle code looks it up.</summary>
public sealed class NPCDespawnPos : Behaviour { }
