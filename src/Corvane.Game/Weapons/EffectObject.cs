using Corvane.Engine.Scenes;

namespace Corvane.Game.Weapons;

/// <summary>A pooled area-effect object (a blast, a cloud, a patch of fire) spawned by kind at a point.</summary>
public class EffectObject : Behaviour { }
