namespace Corvane.Framework.Utils;

/// <summary>Shared constant texts and numbers.</summary>
public static class Constants
{
    /// <summary>The file-time epoch, 1601-01-01 UTC, as local time.</summary>
    public static readonly DateTime MinFileTime = DateTime.FromFileTimeUtc(0).ToLocalTime();

    public static readonly string NoInternetEmptyTimeText = "--:--:--";
    public static readonly string TagYellowColorRichText = "<color=#FCDE85>";
    public static readonly string CloseTagColorRichText = "</color>";

    public const int MaxShowRecommendUpdate = 3;

    /// <summary>Seconds.</summary>
    public const float TimeOutWaitCheckUpdate = 15.0f;

    public const float SECONDS_PER_DAY = 86400.0f;

    /// <summary>The game's page in the platform store; a build may point it elsewhere.</summary>
    public const string urlGame = "https://corvane.invalid/store";
}
