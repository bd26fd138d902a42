using Corvane.Engine.Scenes;

namespace Corvane.Framework.Html;

/// <summary>The renderer's process-wide settings; the screen that uses it sets them before it compiles.</summary>
public static class HtEngine
{
    public static HtDevice? Device;
    public static HtLogger Logger = new ConsoleLogger();

    /// <summary>The behaviour on which image downloads run; without it images come only from built-in resources.</summary>
    public static Behaviour? Behaviour;
    public static bool NeedRepaint = true;
    public static bool NeedRebuildUI = true;

    /// <summary>Image downloads in flight.</summary>
    public static int DownloadItem;
    public static HtLogLevel LogLevel = HtLogLevel.Debug;
    public static HtColor DefaultColor = HtColor.white;
    public static string DefaultFontFace = "default";
    public static int DefaultFontSize = 32;
    public static int DefaultParagraphPadding;
    public static HtColor DefaultLinkColor = HtColor.yellow;

    static readonly Stack<HtCompiler> pool = new();

    public static HtCompiler GetCompiler() => pool.Count > 0 ? pool.Pop() : new HtCompiler();

    internal static void Return(HtCompiler compiler) => pool.Push(compiler);

    public static void Log(HtLogLevel level, string message) => Logger.Log(level, message);

    /// <summary>Back to the defaults, so a fresh world starts like a new process.</summary>
    public static void Reset()
    {
        Device = null;
        Logger = new ConsoleLogger();
        Behaviour = null;
        NeedRepaint = NeedRebuildUI = true;
        DownloadItem = 0;
        DefaultColor = HtColor.white;
        DefaultFontFace = "default";
        DefaultFontSize = 32;
        DefaultParagraphPadding = 0;
        DefaultLinkColor = HtColor.yellow;
        pool.Clear();
    }

    sealed class ConsoleLogger : HtLogger
    {
        public override void Log(HtLogLevel level, string message)
        {
            if (level == HtLogLevel.Error)
                Corvane.Engine.Log.Error(message);
            else if (level == HtLogLevel.Warning)
                Corvane.Engine.Log.Warning(message);
            else
                Corvane.Engine.Log.Info(message);
        }
    }
}
