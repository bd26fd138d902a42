using Corvane.Engine.Scenes;

namespace Corvane.Engine.UI;

/// <summary>
/// The pointer input receiver of a canvas. A canvas takes pointer input unless it carries a raycaster that is
/// disabled, which is how a canvas is made to ignore clicks for a while.
/// </summary>
public sealed class GraphicRaycaster : Behaviour { }
