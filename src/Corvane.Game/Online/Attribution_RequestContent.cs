namespace Corvane.Game.Online;

/// <summary>The attribution-info request's JSON body, in this key order.</summary>
public sealed class Attribution_RequestContent
{
    public string fromclient = "";
    public string appsflyer_id = "";
    public string bundle_id = "";
}
