using Corvane.Engine.Scenes;

namespace Corvane.Framework.Html.Engine3D;

/// <summary>Compiles and draws an HTML text in one call, in the immediate-mode interface.</summary>
public static class HtmlGUI
{
    /// <summary>Seconds the last call's compile took.</summary>
    public static float lastCompilerTookSeconds;

    /// <summary>Seconds the last call's drawing took.</summary>
    public static float lastDrawTookSeconds;

    /// <summary>
    /// Compiles <paramref name="html"/> at the rectangle's width and draws it with its top left at (x, y), pixels from
    /// the screen's top left; an empty text draws nothing. The renderer's device must be an <see cref="HtmlDevice"/>.
    /// </summary>
    public static void Label(int x, int y, int width, int height, string? html)
    {
        if (string.IsNullOrEmpty(html) || HtEngine.Device is not HtmlDevice device)
            return;
        double start = Time.RealtimeSinceStartup;
        var compiler = HtEngine.GetCompiler();
        try
        {
            compiler.Compile(html, width);
            double compiled = Time.RealtimeSinceStartup;
            lastCompilerTookSeconds = (float)(compiled - start);
            device.ImmediateOrigin = (x, y);
            compiler.Draw(Time.DeltaTime);
            lastDrawTookSeconds = (float)(Time.RealtimeSinceStartup - compiled);
        }
        finally
        {
            device.ImmediateOrigin = (0, 0);
            compiler.Dispose();
        }
    }
}
