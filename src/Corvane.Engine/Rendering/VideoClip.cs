namespace Corvane.Engine.Rendering;

/// <summary>
/// A moving picture that plays onto an interface surface. Its frames come from a source opened when the clip is
/// prepared (a model turning in a studio, drawn while a surface shows it), so a clip that no screen prepares costs
/// nothing; the source keeps its own frames between preparations.
/// </summary>
public sealed class VideoClip(string name, Func<RenderTarget?> open, float length = 0)
{
    public string Name { get; } = name;

    /// <summary>Seconds from the clip's start to its loop point; 0 for a clip that has none.</summary>
    public float Length { get; } = length;

    /// <summary>Opens the clip's frames and answers the surface they play on; none when it has none.</summary>
    public RenderTarget? Prepare() => open();
}
