using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Heroes;

namespace Corvane.Content.Screens.Battle;

/// <summary>
/// The skin skill's button on the battle HUD: its icon, the charges held over the most, a dark sweep with the seconds
/// left while the skill is locked or recharging, and a grenade mark for the skills that throw one.
/// </summary>
static class SkillButtonLayout
{
    public static UISkinActivePerkInGame Dress(SceneObject button)
    {
        var ui = button.AddComponent<UISkinActivePerkInGame>();
        ui.imgIconPerk = FindIcon(button);
        ui.colorIconNormal = ui.imgIconPerk?.Color ?? Vector4.One;
        ui.colorIconInCooldown = Theme.WithAlpha(ui.colorIconNormal, 0.35f);

        // A dark disc over the face whose sweep shrinks as the time left runs out.
        var sweep = Child(button, "Cooldown");
        RectTransform.Of(sweep).Stretch();
        var fill = sweep.AddComponent<Image>();
        fill.Sprite = KitSprites.Dot;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.PreserveAspect = true;
        fill.Color = new Vector4(0, 0, 0, 0.62f);
        fill.RaycastTarget = false;
        ui.imgCooldown = fill;
        // The seconds stand in the face below the charges' badge: over the whole face they ran under it.
        ui.txtCooldown = Label(sweep, "CooldownText", Theme.Size.Body, UiAlignment.MiddleCenter, Theme.Text);
        var secondsRt = RectTransform.Of(ui.txtCooldown.SceneObject);
        secondsRt.Stretch();
        secondsRt.OffsetMax = new Vector2(0, -(BadgeHeight + BadgeInset));
        sweep.SetActive(false);
        ui.goCooldown = sweep;

        // The charges: a badge in the face's upper right corner, clear of the key cap and the grenade mark; standing
        // out over the edge it covered the end of the caption above.
        var badge = Child(button, "SkillPointsBadge");
        var rt = RectTransform.Of(badge);
        rt.AnchorMin = rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(1, 1);
        rt.AnchoredPosition = new Vector2(-BadgeInset, -BadgeInset);
        rt.SizeDelta = new Vector2(32, BadgeHeight);
        var plate = badge.AddComponent<Image>();
        plate.Sprite = KitSprites.Badge;
        plate.Type = ImageType.Sliced;
        plate.Color = new Vector4(0.08f, 0.09f, 0.12f, 0.92f);
        plate.RaycastTarget = false;
        var points = Label(badge, "SkillPoints", Theme.Size.Small, UiAlignment.MiddleCenter, Theme.Text);
        RectTransform.Of(points.SceneObject).Stretch();
        ui.txtSkillPoints = points;

        var mark = Child(button, "GrenadeMark");
        var markRt = RectTransform.Of(mark);
        markRt.AnchorMin = markRt.AnchorMax = new Vector2(0, 1);
        markRt.Pivot = new Vector2(0, 1);
        markRt.AnchoredPosition = new Vector2(2, -2);
        markRt.SizeDelta = new Vector2(18, 18);
        var grenade = mark.AddComponent<Image>();
        grenade.Sprite = IconSet.Get(IconId.Grenade);
        grenade.PreserveAspect = true;
        grenade.Color = Theme.Gold;
        mark.SetActive(false);
        ui.imgGrenade = grenade;

        // Ready: a gold edge round the button. Not ready: a small lock where the charges run out or the lock holds.
        var ready = Child(button, "SkillReady");
        var readyRt = RectTransform.Of(ready);
        readyRt.Stretch();
        readyRt.OffsetMin = new Vector2(-3, -3);
        readyRt.OffsetMax = new Vector2(3, 3);
        var edge = ready.AddComponent<Image>();
        edge.Sprite = KitSprites.ButtonEdge;
        edge.Type = ImageType.Sliced;
        edge.Color = Theme.WithAlpha(Theme.Gold, 0.85f);
        edge.RaycastTarget = false;
        var locked = Child(button, "SkillLocked");
        var lockedRt = RectTransform.Of(locked);
        lockedRt.AnchorMin = lockedRt.AnchorMax = Vector2.Zero;
        lockedRt.Pivot = new Vector2(0.5f, 0.5f);
        lockedRt.AnchoredPosition = new Vector2(6, 6);
        lockedRt.SizeDelta = new Vector2(18, 18);
        var padlock = locked.AddComponent<Image>();
        padlock.Sprite = IconSet.Get(IconId.Lock);
        padlock.PreserveAspect = true;
        padlock.Color = Theme.WithAlpha(Theme.Text, 0.8f);
        padlock.RaycastTarget = false;
        locked.SetActive(false);
        ui.goActiveWhenAvailable = [ready];
        ui.goActiveWhenUnavailable = [locked];

        // A spent charge: the badge swells and settles, and a white edge flashes round the button.
        ui.animSkillPoint = Pulse(badge);
        ui.animBorderInline = Flash(button);
        return ui;
    }

    const float BadgeHeight = 18;
    const float BadgeInset = 2;

    const float SpendSeconds = 0.3f;

    static ClipPlayer Pulse(SceneObject badge)
    {
        var player = badge.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        player.BindFloat("Badge.Scale", v => badge.Transform.LocalScale = new Vector3(v));
        player.Clip = new ClipBuilder("Spend")
            .Float(0, "Badge.Scale", 1)
            .Float(0.08f, "Badge.Scale", 1.45f, Ease.Out)
            .Float(SpendSeconds, "Badge.Scale", 1, Ease.InOut)
            .Build(SpendSeconds);
        return player;
    }

    static ClipPlayer Flash(SceneObject button)
    {
        var o = Child(button, "SkillSpendFlash");
        RectTransform.Of(o).Stretch();
        var edge = o.AddComponent<Image>();
        edge.Sprite = KitSprites.ButtonEdge;
        edge.Type = ImageType.Sliced;
        edge.Color = new Vector4(1, 1, 1, 0);
        edge.RaycastTarget = false;
        var player = o.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        player.BindFloat("Flash.Alpha", v => edge.Color = new Vector4(1, 1, 1, v));
        player.Clip = new ClipBuilder("Spend")
            .Float(0, "Flash.Alpha", 0)
            .Float(0.05f, "Flash.Alpha", 1)
            .Float(SpendSeconds, "Flash.Alpha", 0, Ease.Out)
            .Build(SpendSeconds);
        return player;
    }

    static Image? FindIcon(SceneObject button)
    {
        for (int i = 0; i < button.Transform.ChildCount; i++)
        {
            var child = button.Transform.GetChild(i).SceneObject;
            if (child.Name.StartsWith("Icon", StringComparison.Ordinal) && child.GetComponent<Image>() is { } image)
                return image;
        }
        return null;
    }

    static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(parent.World, name);
        o.Transform.SetParent(parent.Transform, false);
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        return o;
    }

    static Text Label(SceneObject parent, string name, float size, UiAlignment alignment, Vector4 colour)
    {
        var text = Child(parent, name).AddComponent<Text>();
        text.Font = Theme.TitleFont;
        text.FontSize = size;
        text.Color = colour;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }
}
