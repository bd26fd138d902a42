namespace Corvane.Game.Online;

/// <summary>What the attribution-info request is made of.</summary>
public sealed class Attribution_RequestInfo
{
    public string userID = "";
    public string attribution_id = "";
    public string bundle_id = "";
}
