namespace Corvane.Engine.Rendering;

/// <summary>
/// One level of detail: its renderers show while the group's height on screen, as a fraction of the screen's
/// height, is at least <see cref="ScreenRelativeHeight"/>.
/// </summary>
public readonly record struct LodLevel(float ScreenRelativeHeight, Renderer[] Renderers);
