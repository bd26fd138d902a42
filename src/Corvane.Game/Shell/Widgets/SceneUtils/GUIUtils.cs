using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.UI;

namespace Corvane.Game.Shell.Widgets.SceneUtils;

/// <summary>Picks the word under a screen point in an interface text.</summary>
public static class GUIUtils
{
    /// <summary>The word under <paramref name="position"/>; empty on white space, outside the text or at its first character.</summary>
    public static string FindSelectedWord(Text textComp, Vector2 position, Camera? camera, out int charIndex)
    {
        charIndex = 0;
        if (!textComp.TryScreenToLocal(position, out var local) || !Inside(textComp.RectTransform.Rect, local))
            return "";
        string text = textComp.PlainText;
        charIndex = GetTextCharacterIndexFromPosition(textComp, local);
        if (charIndex <= 0 || charIndex >= text.Length || char.IsWhiteSpace(text[charIndex]))
            return "";
        return GetWordFromCharIndex(text, charIndex);
    }

    /// <summary>The character whose left half holds the point, on the line that holds it; the line's end past it.</summary>
    public static int GetTextCharacterIndexFromPosition(Text textComp, Vector2 point)
    {
        string text = textComp.PlainText;
        if (textComp.LineCount == 0 || text.Length == 0)
            return 0;
        var first = textComp.CaretAt(0);
        if (point.Y > first.Top)
            return 0;
        int lineEnd = -1;
        for (int i = 0; i < text.Length; i++)
        {
            var start = textComp.CaretAt(i);
            if (point.Y < start.Bottom || point.Y > start.Top)
                continue;
            var end = textComp.CaretAt(i + 1);
            bool sameLine = MathF.Abs(end.Bottom - start.Bottom) < 0.001f;
            float endX = sameLine ? end.X : start.X;
            if (MathF.Abs(point.X - start.X) < MathF.Abs(point.X - endX))
                return i;
            lineEnd = i + 1;
        }
        return lineEnd >= 0 ? lineEnd : text.Length;
    }

    /// <summary>The longest run of characters around <paramref name="charIndex"/> with no space or line break.</summary>
    public static string GetWordFromCharIndex(string text, int charIndex)
    {
        if (charIndex < 0 || charIndex >= text.Length)
            return "";
        int from = charIndex,
            to = charIndex;
        while (from > 0 && !IsBreak(text[from - 1]))
            from--;
        while (to < text.Length && !IsBreak(text[to]))
            to++;
        return text[from..to];
    }

    static bool Inside(RectangleF r, Vector2 p) =>
        p.X >= r.X && p.X <= r.X + r.Width && p.Y >= r.Y && p.Y <= r.Y + r.Height;

    static bool IsBreak(char c) => c is ' ' or '\n' or '\r';
}
