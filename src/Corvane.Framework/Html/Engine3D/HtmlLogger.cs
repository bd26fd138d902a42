/*
 * Routes each renderer message to the engine log call that matches its level, with a tag in front.
 */
using Corvane.Engine;

namespace Corvane.Framework.Html.Engine3D;

/// <summary>Writes the renderer's messages to the engine log with their severity tag.</summary>
public sealed class HtmlLogger : HtLogger
{
    public override void Log(HtLogLevel level, string message)
    {
        switch (level)
        {
            case HtLogLevel.Error:
                Corvane.Engine.Log.Error("[ERROR]" + message);
                break;
            case HtLogLevel.Warning:
                Corvane.Engine.Log.Warning("[WARN]" + message);
                break;
            case HtLogLevel.Info:
                Corvane.Engine.Log.Info("[INFO]" + message);
                break;
            // Levels without a case above land here and are written at Info level, so only the tag
            // tells them from real Info messages.
            default:
                Corvane.Engine.Log.Write(LogLevel.Info, "[DEBUG]" + message);
                break;
        }
    }
}
