/*
 * Names the choices the HTML renderer passes around: message severity, a line's two alignments,
 * and a text piece's decoration and effect.
 */
namespace Corvane.Framework.Html;

public enum HtLogLevel
{
    Debug = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
}

public enum TextAlign
{
    Left = 0,
    Right = 1,
    Center = 2,
    Justify = 3,
}

public enum VertAlign
{
    Top = 0,
    Middle = 1,
    Bottom = 2,
}

public enum DrawTextDeco
{
    None = 0,
    Underline = 1,
    Strike = 2,
}

public enum DrawTextEffect
{
    None = 0,
    Shadow = 1,
    Outline = 2,
}
