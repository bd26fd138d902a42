/*
 * Paints the compiled lines directly through the device, without changing the layout. DrawAt
 * shifts a copy of each piece's rectangle by an offset and calls itself on a block's own compiler
 * with the block's place, so the offsets of nested blocks add up. DrawText paints from back to
 * front: decoration, then effect copies, then the text.
 */
namespace Corvane.Framework.Html;

public sealed partial class HtCompiler
{
    /// <summary>
    /// Draws every piece of every line in order through the device's immediate drawing: texts with their underline
    /// or strike-through and their shadow or outline, images, and blocks at their place.
    /// </summary>
    public void Draw(float deltaTime) => DrawAt(0, 0);

    void DrawAt(int dx, int dy)
    {
        var device = Device;
        foreach (var line in lines)
        foreach (var piece in line.Pieces)
        {
            var rect = piece.Rect with { X = piece.Rect.X + dx, Y = piece.Rect.Y + dy };
            switch (piece)
            {
                case HtTextPiece text:
                    DrawText(device, text, rect);
                    break;
                case HtImagePiece { Image: { } image } picture:
                    device.DrawImage(image, picture.Color, rect);
                    break;
                case HtBlockPiece block:
                    block.Block?.DrawAt(rect.X, rect.Y);
                    break;
            }
        }
    }

    static void DrawText(HtDevice device, HtTextPiece text, HtRect rect)
    {
        if (text.Font is not { } font)
            return;
        // A decoration runs on under the space after the piece unless it ends here.
        int decoWidth = rect.Width + (text.DecoStop ? 0 : text.ExtraSpace);
        // For a piece at Y 100 with height 20, the underline is at 118 and the strike-through at
        // 109.
        if (text.Deco == DrawTextDeco.Underline)
            device.FillRect(new HtRect(rect.X, rect.Y + rect.Height - 2, decoWidth, 1), text.Color);
        else if (text.Deco == DrawTextDeco.Strike)
            device.FillRect(new HtRect(rect.X, rect.Y + rect.Height - rect.Height / 2 - 1, decoWidth, 1), text.Color);
        // A piece that is just one space gets no effect copies.
        if (text is HtTextEffectPiece { Effect: not DrawTextEffect.None } effect && text.Text != " ")
        {
            int a = effect.EffectAmount;
            if (effect.Effect == DrawTextEffect.Shadow)
                device.DrawText(font, text.Text, effect.EffectColor, rect with { X = rect.X + a, Y = rect.Y + a });
            else
            {
                // The outline is four copies, moved right, left, down and up by the amount; the
                // text drawn last covers their middle.
                device.DrawText(font, text.Text, effect.EffectColor, rect with { X = rect.X + a });
                device.DrawText(font, text.Text, effect.EffectColor, rect with { X = rect.X - a });
                device.DrawText(font, text.Text, effect.EffectColor, rect with { Y = rect.Y + a });
                device.DrawText(font, text.Text, effect.EffectColor, rect with { Y = rect.Y - a });
            }
        }
        device.DrawText(font, text.Text, text.Color, rect);
    }
}
