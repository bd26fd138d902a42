namespace Corvane.Game.Analytics;

/// <summary>A currency tag that is registered while it is enabled and leaves the list when it is disabled.</summary>
public sealed class CurrencyChangePositionEnableDisable : CurrencyChangePosition
{
    public CurrencyChangePositionEnableDisable() => IsEnableDisableType = true;

    protected override void OnEnable() => Register();

    protected override void OnDisable() => Unregister(this);
}
