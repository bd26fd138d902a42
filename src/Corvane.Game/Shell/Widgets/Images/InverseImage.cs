using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Widgets.Images;

/// <summary>
/// Swaps an image to a colour-inverted copy of its sprite and back. With <see cref="inverted"/> preset, the first call
/// inverts and the next restores; with it empty nothing is inverted. The copy is of the sprite's whole texture, so
/// the shown sprite owns its texture (a packed atlas cell would bring its whole page along). A copy made of an image
/// already inverted (a lesson's working copy of a button) shows the inverted picture from its first frame on, as the
/// first call would make it, and restores on its next.
/// </summary>
public sealed class InverseImage : Behaviour
{
    [NotCopied]
    Image? img;

    public Sprite? origin;
    public Sprite? inverted;

    [NotCopied]
    bool called; // this instance's first call has been made

    public Image? Img => img ??= GetComponent<Image>();

    protected override void Start() => InvertSprite();

    public void InvertSprite()
    {
        if (Img is not { } image)
            return;
        bool first = !called;
        called = true;
        if (first && inverted is not null && origin is not null && ReferenceEquals(image.Sprite, inverted))
            return; // a copy of an inverted image: it shows already what the first call makes
        if (inverted is not null && image.Sprite is { } shown && !ReferenceEquals(shown, inverted))
        {
            origin = shown;
            var source = shown.Texture;
            var copy = new Texture2D(source.Width, source.Height, source.Name + " inverted");
            var from = source.Pixels;
            var to = copy.Pixels;
            for (int i = 0; i < from.Length; i += 4)
            {
                to[i] = (byte)(255 - from[i]);
                to[i + 1] = (byte)(255 - from[i + 1]);
                to[i + 2] = (byte)(255 - from[i + 2]);
                to[i + 3] = from[i + 3];
            }
            copy.Apply();
            inverted = Sprite.Create(copy);
            image.Sprite = inverted;
        }
        else if (origin is not null)
            image.Sprite = origin;
    }
}
