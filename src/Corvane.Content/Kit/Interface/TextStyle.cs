namespace Corvane.Content.Kit.Interface;

/// <summary>The roles text takes; each fixes face, size and colour, so screens never pick them by hand.</summary>
public enum TextStyle
{
    Display,
    Title,
    Heading,
    Body,
    Dim,
    Small,
    Number,
    ButtonLabel,
}
