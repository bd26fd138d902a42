namespace Corvane.Framework.Html;

public sealed partial class HtCompiler
{
    /// <summary>
    /// Builds every piece as an interface element through the device. After an image arrived the layout is redone
    /// first: pieces measured again, lines re-flowed where they grew too wide, stacked and aligned again.
    /// </summary>
    public void BuildUI()
    {
        if (lines.Count == 0)
            return;
        if (HtEngine.NeedRepaint || HtEngine.NeedRebuildUI)
            Relayout();
        Build(0, 0);
        HtEngine.NeedRepaint = false;
        HtEngine.NeedRebuildUI = false;
    }

    void Build(int dx, int dy)
    {
        var device = Device;
        foreach (var line in lines)
        foreach (var piece in line.Pieces)
        {
            var rect = piece.Rect with { X = piece.Rect.X + dx, Y = piece.Rect.Y + dy };
            switch (piece)
            {
                case HtTextPiece text:
                    device.BuildText(text.Font!, text.Text, text.Color, rect, text.Link);
                    break;
                case HtImagePiece image when image.Image is not null:
                    device.BuildImage(image.Image, image.Color, rect, image.Link);
                    break;
                case HtBlockPiece block:
                    // The block's pieces are laid out relative to it; they are built at its place.
                    block.Block?.Build(rect.X, rect.Y);
                    break;
            }
        }
    }

    void Relayout()
    {
        var old = lines.ToArray();
        lines.Clear();
        foreach (var line in old)
        {
            var pieces = line.Pieces.ToArray();
            var current = Restart(line, line.Padding);
            foreach (var piece in pieces)
            {
                piece.Measure();
                int available = line.MaxWidth - line.Indent;
                if (piece.Rect.Width > available && piece.Rect.Width > 0)
                {
                    // Too wide even alone: scale it down to the room there is.
                    piece.Rect.Height = piece.Rect.Height * available / piece.Rect.Width;
                    piece.Rect.Width = available;
                }
                if (!TryPut(current, piece))
                {
                    current.Full = true;
                    current = Restart(line, 0);
                    TryPut(current, piece);
                }
            }
        }
        foreach (var line in lines)
            AlignLine(line);
        CompiledHeight = lines.Count == 0 ? 0 : lines[^1].Top + lines[^1].Height;
    }

    HtLine Restart(HtLine like, int padding)
    {
        int top = lines.Count == 0 ? like.Top : lines[^1].Top + lines[^1].Height + padding;
        var line = new HtLine
        {
            MaxWidth = like.MaxWidth,
            Indent = like.Indent,
            Top = top,
            Padding = padding,
            Align = like.Align,
            VAlign = like.VAlign,
            Full = like.Full,
            Height = like.Pieces.Count == 0 ? like.Height : 0,
        };
        lines.Add(line);
        return line;
    }
}
