namespace Corvane.Framework.Html;

/// <summary>A font as the renderer measures it.</summary>
public abstract class HtFont(string face, int size, bool bold, bool italic)
{
    public string Face { get; } = face;
    public int Size { get; } = size;
    public bool Bold { get; } = bold;
    public bool Italic { get; } = italic;

    /// <summary>Width of one space, whole pixels.</summary>
    public abstract int WhiteSize { get; }

    public abstract int LineSpacing { get; }

    /// <summary>Whole-pixel width and height of a text in this font.</summary>
    public abstract (int width, int height) Measure(string text);
}

/// <summary>An image as the renderer places it; 1 x 1 while it has no texture.</summary>
public abstract class HtImage(string source)
{
    public string Source { get; } = source;

    public abstract int Width { get; }

    public abstract int Height { get; }
}

/// <summary>The engine-facing layer: fonts, images and building the laid-out pieces.</summary>
public abstract class HtDevice
{
    public abstract HtFont LoadFont(string face, int size, bool bold, bool italic);

    public abstract HtImage LoadImage(string source);

    /// <summary>Builds one text piece; <paramref name="link"/> is an allowed address or none.</summary>
    public abstract void BuildText(HtFont font, string text, HtColor color, HtRect rect, string? link);

    public abstract void BuildImage(HtImage image, HtColor color, HtRect rect, string? link);

    /// <summary>Draws a text in the immediate-mode interface, in its rectangle and colour.</summary>
    public virtual void DrawText(HtFont font, string text, HtColor color, HtRect rect) { }

    /// <summary>Draws an image in the immediate-mode interface.</summary>
    public virtual void DrawImage(HtImage image, HtColor color, HtRect rect) { }

    /// <summary>Draws a filled rectangle in the immediate-mode interface.</summary>
    public virtual void FillRect(HtRect rect, HtColor color) { }
}

/// <summary>A rectangle in whole pixels from the top left of the compiled area.</summary>
public record struct HtRect(int X, int Y, int Width, int Height)
{
    public readonly bool Contains(int x, int y) => x >= X && x < X + Width && y >= Y && y < Y + Height;
}

/// <summary>Receives the renderer's messages.</summary>
public abstract class HtLogger
{
    public abstract void Log(HtLogLevel level, string message);
}
