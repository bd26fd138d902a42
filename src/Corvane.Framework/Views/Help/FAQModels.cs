namespace Corvane.Framework.Views.Help;

/// <summary>Where the FAQ feed and the support mail go; the host and the address are deployment settings.</summary>
public sealed class FAQParamsInfo
{
    /// <summary>Setting that names the help site's host (and so the feed's address).</summary>
    public const string HostSetting = "CORVANE_HELP_HOST";

    /// <summary>Setting that names the support mail address.</summary>
    public const string SupportSetting = "CORVANE_SUPPORT_MAIL";

    /// <summary>The host the game's own feed answers on when no setting names another.</summary>
    public const string LocalHost = "help.corvane.local";

    public string FAQURL = "https://" + Setting(HostSetting, LocalHost) + "/home/?feed=rss2";
    public string ContactSupport = Setting(SupportSetting, "support@corvane.local");
    public string ContactSubject = "[Quorvin Support] ";
    public string ContactBody = "UserID: -1; UserName: NoName\n";

    static string Setting(string name, string fallback) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : fallback;
}

/// <summary>One help article of the feed.</summary>
public sealed class FAQItem : Model
{
    public string Title { get; set; } = "";
    public string Link { get; set; } = "";
    public string GUID { get; set; } = "";
    public string Description { get; set; } = "";
    public string Content_Encoded { get; set; } = "";
}

/// <summary>A category of articles, shown as one block.</summary>
public sealed class FAQCategory : Model
{
    public string Name { get; set; } = "";

    internal List<FAQItem> Items { get; } = [];

    public IReadOnlyList<FAQItem> GetItems() => Items;
}
