namespace Corvane.Game.Online;

/// <summary>The cleaned form of an attribution answer: empty where the answer gave nothing or "null".</summary>
public sealed class Attribution_Info
{
    public string installTime = "";
    public string attributionID = "";
    public string mediaSource = "";
    public string campaignID = "";
    public string adsID = "";
    public string siteID = "";
    public string costValue = "";
    public string country = "";
}
