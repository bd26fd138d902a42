using Corvane.Engine.Scenes;

namespace Corvane.Framework.Views.Widgets;

/// <summary>
/// Marks the cap that names a control's key. A tutorial's frame round a control is drawn under its caps, so the
/// key that the lesson names stays readable on the highlighted copy.
/// </summary>
public sealed class KeyCapLabel : Behaviour;
