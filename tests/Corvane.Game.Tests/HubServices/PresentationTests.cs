/*
 * Checks how the hub turns stored values into what the player sees: screen names, the loadout kind
 * of a mission and the blood colour setting. The first two are plain mappings tested by value. The
 * last reads two user records and writes both a static flag and a stored setting, so the test
 * publishes the records first and compares both results afterwards. The constructor and Dispose
 * keep the log sink and the static flag from leaking into other tests.
 */
using Corvane.Engine;
using Corvane.Framework.Systems;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Screens;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Utils;
using SettingType = Corvane.Game.Screens.ChangeStateArrayButton.SettingType;

namespace Corvane.Game.Tests.HubServices;

public sealed class PresentationTests : IDisposable
{
    readonly List<string> errors = [];
    readonly Action<LogLevel, string> sink;

    public PresentationTests()
    {
        FrameworkProcess.Reset();
        sink = (level, text) =>
        {
            if (level == LogLevel.Error)
                errors.Add(text);
        };
        Log.AddSink(sink);
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        // The flag is a static outside the reset's reach as far as these tests rely on it, so it
        // is put back to true by hand.
        SettingDataStatic.IsRedBlood = true;
        FrameworkProcess.Reset();
    }

    [Theory]
    [InlineData("STORE_GUN", GUI_NAME.STORE_GUN, false)]
    [InlineData("store_gun", GUI_NAME.UNKNOWN, true)]
    [InlineData("9", GUI_NAME.UNKNOWN, true)] // a number is not a name
    [InlineData("", GUI_NAME.UNKNOWN, true)]
    public void ScreenNamesAreReadByTheirExactName(string text, GUI_NAME expected, bool logged)
    {
        Assert.Equal(expected, MainGame.GetGUINameFromString(text));
        // Read after the lookup has run, since the error is logged during that call; a valid name
        // must leave the log empty.
        Assert.Equal(logged, errors.Count > 0);
    }

    /// <summary>
    /// Main and SpecOps missions share a loadout per weapon, as do Premium and Trial. Farm missions
    /// have a single one for both weapons.
    /// </summary>
    [Theory]
    [InlineData(MissionType.SpecOps_AR, LoadoutMissionType.AR_Double)]
    [InlineData(MissionType.Main_AR, LoadoutMissionType.AR_Double)]
    [InlineData(MissionType.SpecOps_SG, LoadoutMissionType.SG_Double)]
    [InlineData(MissionType.Main_SG, LoadoutMissionType.SG_Double)]
    [InlineData(MissionType.Premium_SR, LoadoutMissionType.SR)]
    [InlineData(MissionType.Trial_SR, LoadoutMissionType.SR)]
    [InlineData(MissionType.Premium_MG, LoadoutMissionType.MG)]
    [InlineData(MissionType.Trial_MG, LoadoutMissionType.MG)]
    [InlineData(MissionType.Farm_AR, LoadoutMissionType.Farm_Double)]
    [InlineData(MissionType.Farm_SG, LoadoutMissionType.Farm_Double)]
    public void EachMissionTypeHasItsLoadoutKind(MissionType type, LoadoutMissionType expected) =>
        Assert.Equal(expected, GUtils.GetLoadoutMissionType(type));

    /// <summary>
    /// Numbers without a mapping throw instead of falling back to some loadout, so a new mission
    /// type needs its own entry before it can be played.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(12)]
    public void AMissionTypeWithoutALoadoutIsOutOfRange(int type) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => GUtils.GetLoadoutMissionType((MissionType)type));

    /// <summary>
    /// Both the two-letter and the three-letter country code count. An earlier choice or any played
    /// mission prevents the switch, so the default never overrides a player's own setting in these
    /// cases.
    /// </summary>
    [Theory]
    [InlineData("US", false, false, true)]
    [InlineData("USA", false, false, true)]
    [InlineData("VN", false, false, false)]
    [InlineData("US", true, false, false)] // the player chose already
    [InlineData("US", false, true, false)] // has played missions
    public void RedBloodIsSwitchedOnForANewPlayerInTheUS(string country, bool chosen, bool played, bool switched)
    {
        var settings = new SettingUserData();
        if (chosen)
            settings.DicDataSetting[SettingType.RedBlood] = 1;
        UserData.SETTING.Value = settings;
        var single = new SingleUserData { CountryAutoDetect = country };
        if (played)
            single.MissionRetryTime[1002001] = 1;
        UserData.SINGLE.Value = single;
        // Starts from false so that a switch becomes visible; the flag's usual value in these
        // tests is true.
        SettingDataStatic.IsRedBlood = false;

        MainGame.CheckSetRedBloodForUS();

        Assert.Equal(switched, SettingDataStatic.IsRedBlood);
        // The nullable value separates a setting that was never written from a stored 0.
        int? stored = settings.DicDataSetting.TryGetValue(SettingType.RedBlood, out int value) ? value : null;
        // Switching on stores 0, not 1. A player who had chosen keeps the 1, and in the remaining
        // cases no entry is written.
        Assert.Equal(
            switched ? 0
                : chosen ? 1
                : null,
            stored
        );
    }
}
