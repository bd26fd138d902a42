/*
 * Checks the player settings that start-up fills in or tidies. The constructor only creates the
 * world and leaves Boot to each test, because preferences and static settings have to be in place
 * before start-up reads them.
 */
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Screens;
using SettingType = Corvane.Game.Screens.ChangeStateArrayButton.SettingType;

namespace Corvane.Game.Tests.Hub;

public sealed class SettingsDefaultTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly HubWorld run;

    public SettingsDefaultTests() => run = new HubWorld(folder.Path);

    public void Dispose()
    {
        // The world goes first, since closing it is a quit that still saves into the folder.
        run.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData("LOW", true)]
    [InlineData("MEDIUM", true)]
    [InlineData("HIGH", false)]
    public void AFreshInstallGetsRedBloodAndTheSlideDefaultOfItsTier(string tier, bool lowered)
    {
        const int before = 35;
        // Known starting values make the effect of Boot visible: LOW and MEDIUM replace the 35,
        // HIGH leaves it as it was.
        SettingDataStatic.SlideSensitivity = before;
        SettingDataStatic.IsRedBlood = false;
        run.Prefs.SetString(MainGame.PrefsGraphicSettingKey, tier);
        run.Boot();
        var map = UserData.SETTING.Value!.DicDataSetting;
        // The stored state 0 goes with red blood being on; it is not a false flag.
        Assert.Equal(0, map[SettingType.RedBlood]);
        Assert.True(SettingDataStatic.IsRedBlood);
        Assert.False(map.ContainsKey(SettingType.SensitivitySlide)); // the default is not saved
        Assert.Equal(lowered ? SystemInstall.LowTierSlideSensitivity : before, SettingDataStatic.SlideSensitivity);
    }

    [Fact]
    public void StartUpKeepsEachFrameOnceAndAlwaysOwnsTheTwoStartingFrames()
    {
        run.Boot();
        var settings = UserData.SETTING.Value!;
        Assert.Equal([1, 2], settings.FrameOwned);
        Assert.False(settings.AddFrameOwned(1));

        settings.FrameOwned = [2, 1, 2, 7, 7];
        // Names are compared by case, so "hat" and "Hat" both stay. The first of each duplicate is
        // kept, in its old order.
        settings.AvatarExtentionOwned = ["hat", "Hat", "hat"];
        settings.ClearFrameOwnerDuplicateValue();
        settings.ClearAvatarExtentionOwnerDuplicateValue();
        Assert.Equal([2, 1, 7], settings.FrameOwned);
        Assert.Equal(["hat", "Hat"], settings.AvatarExtentionOwned);
        Assert.True(settings.CheckAvatarExtentionOwned("Hat"));
    }
}
