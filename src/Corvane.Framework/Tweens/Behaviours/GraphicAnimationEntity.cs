using Corvane.Engine.Scenes;

namespace Corvane.Framework.Tweens.Behaviours;

/// <summary>Marks an object whose graphics a collector hands to a graphic colour animation.</summary>
public sealed class GraphicAnimationEntity : Behaviour { }
