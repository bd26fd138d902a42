using Corvane.Engine.Scenes;

namespace Corvane.Content.Screens.Samples;

/// <summary>
/// One contact sheet: either a world to photograph in the window at a size (<see cref="Setup"/>), or a picture drawn
/// straight to a PNG without a window (<see cref="Draw"/>, given the file path).
/// </summary>
public sealed record GalleryPage(
    string Name,
    int Width,
    int Height,
    Action<World>? Setup = null,
    Action<string>? Draw = null
);
