using Corvane.Engine.Assets;
using Corvane.Framework.Tables;
using Corvane.Game.Tables.Quests;
using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Ads;

// A/B data assets for authored content. No operation reads them; the configuration switch works from
// ABTestSwitchConfig alone.

/// <summary>One table set of an authored A/B entry.</summary>
public sealed class DataBaseConfig
{
    public string name = "";
    public int index;
    public List<string> arrStrbaseConfig = [];
    public BaseConfig? baseConfig;
}

/// <summary>An authored A/B entry: its test key, its default set and its table sets.</summary>
public class ABTestingBundleEntry
{
    public string name = "";
    public string key = "";
    public int indexDefault;
    public List<DataBaseConfig> arrDataBaseConfig = [];
}

public sealed class ABTestingPiggyData : ABTestingBundleEntry { }

public sealed class ABTestingOfferData : ABTestingBundleEntry { }

public sealed class ABTestingAdsTryWeaponData : ABTestingBundleEntry { }

public sealed class ABTestingEventVRKRewardData : ABTestingBundleEntry { }

/// <summary>The authored A/B entries of the piggy bank, the offers, the weapon-trial ads and an event's rewards.</summary>
public sealed class ABTestingBundle : DataAsset
{
    public ABTestingPiggyData ABTestingPiggyData = new();
    public ABTestingOfferData ABTestingOfferData = new();
    public ABTestingAdsTryWeaponData ABTestingAdsTryWeaponData = new();
    public ABTestingEventVRKRewardData ABTestingEventVRKRewardData = new();
}

/// <summary>An authored offer-settings variant of the reward-offer ads.</summary>
public sealed class ABTestingAdsRewardOffersData
{
    public string Name = "";
    public string CaseRemoteConfig = "";
    public OfferSettings? OfferSettings;
}

public sealed class ABTestingAdsRewardOffersMainData : DataAsset
{
    public List<ABTestingAdsRewardOffersData> ListABTestingAdsRewardOffersData = [];
}

/// <summary>An authored daily-quest table variant.</summary>
public sealed class ABTestDailyWeeklyData
{
    public string Name = "";
    public string CaseRemoteConfig = "";
    public QuestDailyConfig? QuestDailyConfig;
}

public sealed class ABTestDailyWeeklyMainData : DataAsset
{
    public List<ABTestDailyWeeklyData> ListABTestDailyWeeklyData = [];
}
