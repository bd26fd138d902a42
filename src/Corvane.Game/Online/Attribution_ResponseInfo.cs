namespace Corvane.Game.Online;

/// <summary>The attribution server's answer, read by field name.</summary>
public sealed class Attribution_ResponseInfo
{
    public string? appflyerid;
    public string? campaign;
    public string? mediasource;
    public string? siteid;
    public string? costvalue;
    public string? countrycode;
    public string? installtime;
    public string? adid;
}
