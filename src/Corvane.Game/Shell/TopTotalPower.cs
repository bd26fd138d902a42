using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Online;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Shell;

/// <summary>
/// The top bar's total power: it remembers the last power shown per region and, when the power moves by more than
/// one per cent or the strongest gun changes, lets the change notice count to the new value.
/// </summary>
public sealed class TopTotalPower : Behaviour
{
    static TopTotalPower? instance;

    public TotalPowerChangeNotice? TotalPowerChangeNotice;
    public Vector4 ColorDefault = new(1, 1, 1, 1);
    public Vector4 ColorOverdrive = new(1, 0.55f, 0.2f, 1);

    [NotCopied]
    readonly Dictionary<int, double> dicTargetPower = [];

    [NotCopied]
    readonly Dictionary<int, string> dicNameGun = [];

    public static TopTotalPower? Instance => instance ? instance : null;

    protected override void Awake() => instance = this;

    // The bar shows the power as soon as it appears, not only after the first change.
    protected override void OnEnable() => PowerAllChange();

    static int Region => TotalMaxPowerAll.CurRegionSelect;

    double curPower
    {
        get => dicTargetPower.GetValueOrDefault(Region);
        set => dicTargetPower[Region] = value;
    }

    string nameGun
    {
        get => dicNameGun.GetValueOrDefault(Region) ?? "";
        set => dicNameGun[Region] = value;
    }

    /// <summary>Checks the power on the top bar's widget, when there is one.</summary>
    public static void CallUpdate() => Instance?.PowerAllChange();

    public void PowerAllChange()
    {
        double target = TotalMaxPowerAll.TotalMaxPower().PowerAll;
        bool existed = dicTargetPower.ContainsKey(Region);
        double cur = curPower;
        double change = (target - cur) * 100 / cur;
        string strongest = TotalMaxPowerAll.StrongestGunBASEDPS?.GunConfig.GunName ?? "";
        if (change >= -1 && change <= 1 && strongest == nameGun)
        {
            TotalPowerChangeNotice?.ShowPower(cur);
            return;
        }
        nameGun = strongest;
        if (existed)
            TotalPowerChangeNotice?.SetData(cur, target);
        else
            // A region seen for the first time counts nothing up, but its power is shown at once.
            TotalPowerChangeNotice?.ShowPower(target);
        curPower = target;
        SyncDataController.Pub_SyncData();
    }

    /// <summary>The power colour of a gun: the overdrive colour once its region has an overdrive level.</summary>
    public Vector4 GetColorPower(ActiveGun? atGun, out bool isOver)
    {
        isOver = OverdriveLevel(atGun) >= 1;
        return isOver ? ColorOverdrive : ColorDefault;
    }

    static int OverdriveLevel(ActiveGun? gun) =>
        gun is null ? 0 : Hub.Rules.GunOverdrivePower.GetLevelOverdrive(gun.GunConfig.Region);
}
