using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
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

        var sweep = Child(button, "Cooldown");
        RectTransform.Of(sweep).Stretch();
        var fill = sweep.AddComponent<Image>();
        fill.Sprite = IconSet.Get(IconId.Reload);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.Color = new Vector4(0, 0, 0, 0.55f);
        fill.RaycastTarget = false;
        ui.imgCooldown = fill;
        ui.txtCooldown = Label(sweep, "CooldownText", Theme.Size.Heading, UiAlignment.MiddleCenter, Theme.Text);
        RectTransform.Of(ui.txtCooldown.SceneObject).Stretch();
        sweep.SetActive(false);
        ui.goCooldown = sweep;

        // The charges sit over the button's upper edge, out of the sweep's way.
        var points = Label(button, "SkillPoints", Theme.Size.Small, UiAlignment.MiddleCenter, Theme.Text);
        var rt = RectTransform.Of(points.SceneObject);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1);
        rt.Pivot = new Vector2(0.5f, 0);
        rt.AnchoredPosition = new Vector2(0, 2);
        rt.SizeDelta = new Vector2(60, 22);
        ui.txtSkillPoints = points;

        var mark = Child(button, "GrenadeMark");
        var markRt = RectTransform.Of(mark);
        markRt.AnchorMin = markRt.AnchorMax = new Vector2(0, 1);
        markRt.Pivot = new Vector2(0.5f, 0.5f);
        markRt.AnchoredPosition = new Vector2(8, -8);
        markRt.SizeDelta = new Vector2(22, 22);
        var grenade = mark.AddComponent<Image>();
        grenade.Sprite = IconSet.Get(IconId.Grenade);
        grenade.PreserveAspect = true;
        grenade.Color = Theme.Gold;
        mark.SetActive(false);
        ui.imgGrenade = grenade;
        return ui;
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
