using Corvane.Engine.Scenes;

namespace Corvane.Framework.Tweens.Behaviours;

/// <summary>Marks an object whose transform a collector hands to a position, rotation or scale animation.</summary>
public sealed class TransformAnimationEntity : Behaviour { }
