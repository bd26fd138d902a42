/*
 * Writes the battle's state into the HUD's labels, icons and sliders, and skips widgets that are
 * not set. UpdateUIInfo compares the gun and hero with cached values and rewrites text only on a
 * change; the reload handler reads the same bullet cache. Gun changes come in through
 * UpdateGunByAction, and zoom steps reach ShowZoomStep from SetGunZoom. The time limit needs
 * InitLimitTime first, since UpdateLimitTime counts down from the second stored there.
 */
using System.Numerics;
using System.Text;
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Game.Screens;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Weapons;

namespace Corvane.Game.Heroes;

// The HUD's read-outs: bullets, HP, the battle clock, the time limit, gun icons, camera and zoom.
public partial class HeroInGameInput
{
    /// <summary>
    /// Reused by ShowZoomStep, which clears it first, so a zoom press needs no new builder.
    /// </summary>
    readonly StringBuilder zoomText = new();

    public void InitTextTimeCount()
    {
        if (TextTimeCount)
            TextTimeCount!.Value = "00:00";
    }

    public void CalculatingScreenDPI()
    {
        var screen = SceneObject.World.GetService<Screen>();
        if (screen is null)
            return;
        // The original size is recorded only while it is still 0, so later calls at a reduced
        // resolution keep the first values.
        if (ReduceResolution.OriginalScreenWidth == 0)
            ReduceResolution.OriginalScreenWidth = screen.Width;
        if (ReduceResolution.OriginalScreenHeight == 0)
            ReduceResolution.OriginalScreenHeight = screen.Height;
        // Scales the density with the rendered width: 400 dpi at 960 of an original 1920 gives
        // 200. The cast keeps the division from dropping its fraction.
        ScreenDPI = screen.Dpi * (screen.Width / (float)ReduceResolution.OriginalScreenWidth);
    }

    public void UpdateUIInfo()
    {
        var hub = heroInGameInputRef;
        if (hub is null)
            return;
        var fire = hub.GunFireController;
        if (fire)
        {
            int bullets = fire!.CurBullets;
            // The clip size is compared too, so a gun change with the same bullet count still
            // refreshes both labels. The cache is updated even when the labels are missing,
            // because OnReloadDown depends on it.
            if (bullets != curBullets || fire.Bullets != curClipSize)
            {
                curBullets = bullets;
                curClipSize = fire.Bullets;
                if (TxtCurBullets)
                    TxtCurBullets!.Value = HudNumbers.Of(bullets);
                if (TxtMaxBullets)
                    TxtMaxBullets!.Value = HudNumbers.Of(curClipSize);
            }
        }
        var hero = hub.Hero;
        if (hero && hero!.CurHP != curHP)
        {
            // HP below zero is shown as 0, so a hit that leaves -20 never reaches the label or
            // slider as a negative number.
            double v = Math.Max(hero.CurHP, 0);
            if (TxtCurHP)
                TxtCurHP!.Value =
                    DoubleExtensions.ConvertNumericOutBattleWithoutDot(v)
                    + "/"
                    + DoubleExtensions.ConvertNumericOutBattleWithoutDot(hero.MaxHP);
            curHP = v;
            // The slider takes a fraction: 150 of 600 HP gives 0.25. A maximum of 0 gives 0
            // instead of a division by zero.
            if (SliderHP)
                SliderHP!.Value = hero.MaxHP > 0 ? (float)v / (float)hero.MaxHP : 0;
        }
    }

    /// <summary>Gun icons and the gun's stats after a gun change.</summary>
    public void UpdateGunByAction(bool forceChange)
    {
        if (listNormalGunInBattle is not { Count: > 0 } guns)
            return;
        // Falls back to the first gun while none has been made active.
        var active = GunManager.CurrentBattleActiveGun ?? guns[0];
        if (ImageIconGun1)
            ImageIconGun1!.Sprite = GunIcon(active);
        if (guns.Count > 1 && ImageIconGun2)
        {
            // The second icon shows the gun the change button would bring next: with three guns
            // and the last active, (2 + 1) % 3 gives the first.
            var other = guns[(guns.IndexOf(active) + 1) % guns.Count];
            ImageIconGun2!.Sprite = GunIcon(other);
        }
        var hero = heroInGameInputRef ? heroInGameInputRef!.Hero : null;
        var ranged = heroInGameInputRef?.RangedWeaponController;
        if (ranged is not null && hero is not null)
        {
            // The stats are set on the ranged weapon first; the effect values follow for the gun
            // it returns, and are skipped when it returns none.
            var gun = ranged.SetGunStat(hero);
            if (gun is not null)
                UpdateGunEffectValue(gun, hero);
        }
    }

    public void SetIconChangeCam()
    {
        var cam = HeroInBattleViewController?.CamTransformByState;
        // A missing camera counts as state 0. States other than 0 and 1 leave both icons as they
        // are.
        camStand = cam is not null ? (int)cam.CamStandAtStart : 0;
        if (camStand == 0)
        {
            GoIconCam1?.SetActive(true);
            GoIconCam2?.SetActive(false);
        }
        else if (camStand == 1)
        {
            GoIconCam1?.SetActive(false);
            GoIconCam2?.SetActive(true);
        }
    }

    /// <summary>Called when the hero's gun model changes.</summary>
    public void SetUiGun(bool isSniper)
    {
        SetUiSniper(isSniper);
        // A new gun model starts unzoomed, which also brings back the normal crosshair.
        SetGunZoom(0);
    }

    /// <summary>
    /// The zoom and camera-change controls are never wanted together: a sniper gets the first,
    /// other guns the second. Each is switched only when its current state differs from the wanted
    /// one.
    /// </summary>
    public void SetUiSniper(bool isOn)
    {
        isSniper = isOn;
        if (GoZoom && GoZoom!.ActiveSelf != isOn)
            GoZoom.SetActive(isOn);
        if (GoChangeCam && GoChangeCam!.ActiveSelf == isOn)
            GoChangeCam.SetActive(!isOn);
    }

    void ShowZoomStep(int index)
    {
        if (TxtZoomStt)
        {
            zoomText.Clear();
            string current = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
            for (int i = 0; i < ArrFOVZoom.Length; i++)
                zoomText.Append(i);
            // With three steps and index 1 the text becomes 0, an enlarged bold 1, then 2. Replace
            // hits every match, so this relies on one-digit steps: with eleven, the 1 inside 10
            // would be enlarged too. Inserted text is not searched again, so the 40 in the tag is
            // left alone.
            zoomText.Replace(current, "<b><size=40>" + current + "</size></b>");
            TxtZoomStt!.Value = zoomText.ToString();
        }
        // Step 0 means no zoom and shows the normal crosshair; any other step shows the sniper
        // one.
        GoSniperCrossHair?.SetActive(index != 0);
        GoNormalCrossHair?.SetActive(index == 0);
        if (GoIconZoom)
            GoIconZoom!.Transform.LocalScale = index == 0 ? new Vector3(0.8f) : Vector3.One;
    }

    public void ApplyFlipVUI()
    {
        bool on = SettingDataStatic.IsFlipVUIInGame;
        // The flip mirrors left and right, through the x scale. The applied setting is stored
        // before ChangeFlipVAction is called.
        if (TFFlipV)
            TFFlipV!.LocalScale = on ? new Vector3(-1, 1, 1) : Vector3.One;
        curIsFlipVUIInGame = on;
        FlipVUIInGame.ChangeFlipVAction();
    }

    public void ShowBossIsComing()
    {
        if (!BossIsComing)
            return;
        BossIsComing!.SetActive(true);
        BossIsComing.GetComponent<Engine.Animation.Players.ClipPlayer>()?.Play();
    }

    /// <summary>
    /// Returns the first sprite whose name matches exactly, including case. An unknown name is
    /// logged as an error and gives null, so callers must accept no icon.
    /// </summary>
    public Sprite? GetIconGunType(string name)
    {
        foreach (var sprite in ListIconGunType)
            if (sprite is not null && sprite.Name == name)
                return sprite;
        Log.Error("IconGunType Missions does not contain " + name);
        return null;
    }

    /// <summary>Shows the mission's time limit; called when the battle starts its countdown.</summary>
    public void InitLimitTime()
    {
        bool use = FacadeUsesLimitTime(out float remaining);
        if (LimitTime && LimitTime!.Transform.Parent is { } parent)
            parent.SceneObject.SetActive(use);
        // Fractions are cut off, so 90.7 seconds is stored as 90. Infinity and NaN have no integer
        // value, so int.MinValue stands in for them.
        cacheCurLimitTime = float.IsInfinity(remaining) || float.IsNaN(remaining) ? int.MinValue : (int)remaining;
        if (LimitTime)
            LimitTime!.Value = GUtils.GetStringMinuteAndSec(cacheCurLimitTime);
    }

    /// <summary>The countdown steps once a second.</summary>
    void UpdateLimitTime()
    {
        if (!FacadeUsesLimitTime(out float remaining))
            return;
        // Steps down once the time falls below the next lower second: from 90, the label turns to
        // 89 when less than 89 seconds remain. Each call takes off at most one second, so a larger
        // drop is caught up over several calls.
        if (remaining < cacheCurLimitTime - 1)
        {
            cacheCurLimitTime--;
            if (LimitTime)
                LimitTime!.Value = GUtils.GetStringMinuteAndSec(cacheCurLimitTime);
        }
    }

    /// <summary>Whether the battle counts a time limit, and the seconds left.</summary>
    static bool FacadeUsesLimitTime(out float remaining)
    {
        var facade = Battle.GameStateGraphScript.Instance;
        // Without a battle flow the time is infinite and the result false, so callers can read the
        // out value either way.
        remaining = facade?.GetCurrentLimitTime() ?? float.PositiveInfinity;
        return facade is not null && facade.GetUseLimitTime();
    }

    /// <summary>The icon of a gun by its name, with the missing-icon fallback.</summary>
    static Sprite? GunIcon(ActiveGun gun) =>
        MainGame.GetResourceSpriteGeneral(GAME_TYPE.GUN_NAME, gun.GunConfig.GunName, true);

    static void UpdateGunEffectValue(ActiveGun gun, Hero hero) =>
        GunEffectSystem.Instance?.UpdateGunEffectValue(gun.GunConfig.index, hero);
}
