namespace Corvane.Framework.Systems.Social;

/// <summary>Holds nothing and does nothing.</summary>
public sealed class CloudNativeUtility { }
