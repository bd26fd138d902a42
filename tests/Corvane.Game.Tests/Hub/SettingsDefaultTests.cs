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
        run.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void AFreshInstallGetsRedBloodAndTheSlideDefaultOfItsTier()
    {
        run.Boot();
        var map = UserData.SETTING.Value!.DicDataSetting;
        Assert.Equal(0, map[SettingType.RedBlood]);
        Assert.True(SettingDataStatic.IsRedBlood);
        Assert.False(map.ContainsKey(SettingType.SensitivitySlide)); // the default is not saved
        if (SystemInstall.Performance != GPU_PERFORMANCE.HIGH)
            Assert.Equal(SystemInstall.LowTierSlideSensitivity, SettingDataStatic.SlideSensitivity);
    }
}
