using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Content.Screens.Story;

/// <summary>
/// The listening side's bust in full colour under its shadowed copy, which is drawn part see-through over it: the
/// listener reads as the same person stepped back into the shade, where the shadowed copy alone read as a black
/// cut-out. It shows whatever picture the shadowed copy shows, and nothing while that has none.
/// </summary>
public sealed class ListenerUnderlay : Behaviour
{
    public RawImage? Shadowed;
    public RawImage? Lit;

    protected override void LateUpdate()
    {
        if (Shadowed is null || Lit is null)
            return;
        if (!ReferenceEquals(Lit.Texture, Shadowed.Texture))
            Lit.Texture = Shadowed.Texture;
        if (!ReferenceEquals(Lit.RenderTarget, Shadowed.RenderTarget))
            Lit.RenderTarget = Shadowed.RenderTarget;
        bool shown = Shadowed.Enabled && (Shadowed.Texture is not null || Shadowed.RenderTarget is not null);
        if (Lit.Enabled != shown)
            Lit.Enabled = shown;
    }
}
