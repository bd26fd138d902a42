/*
 * Carries a provider's name, error code and error text, readable separately from the combined
 * exception message.
 */
namespace Corvane.Framework.Systems.Ads;

/// <summary>
/// Arguments "P", 3 and "late" give the Message "P 3: late".
/// </summary>
public sealed class ShowAdsException(string adsProviderName, int errorCode, string errorMessage)
    : Exception($"{adsProviderName} {errorCode}: {errorMessage}")
{
    public string adsProviderName { get; } = adsProviderName;
    public int errorCode { get; } = errorCode;
    public string errorMessage { get; } = errorMessage;
}
