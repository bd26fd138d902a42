/*
 * Holds payment settings as pairs of name and value text; the constructor builds an index through
 * AddIndex, keyed by each row's FieldName.
 */
namespace Corvane.Framework.Tables;

/// <summary>Settings of the payment service, one per row.</summary>
public sealed class PaymentConfig : BaseConfig<PaymentConfig, PaymentConfigData>
{
    public PaymentConfig()
        : base(ConfigGeneration.Framework) => Index_FieldName = AddIndex(static r => r.FieldName);

    public Dictionary<string, PaymentConfigData> Index_FieldName { get; }
}

public struct PaymentConfigData
{
    public string FieldName;
    public string FieldValue;
}
