/*
 * Builds one statistic row and wires its parts into a PowerStatsItemUI, which holds the references
 * to the button, icon, texts, plus and bars. Compose splits the row by anchors: icon and texts
 * take the upper 65 percent, the bars the lower 28. Place positions an object, Label puts a text
 * inside one, and Bar makes a display-only slider with its animator. No statistic is set here; the
 * texts start empty and the bars at zero.
 */
using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Screens;
using Corvane.Game.Shell.Widgets.Values;

namespace Corvane.Content.Screens.Weapons;

/// <summary>
/// One statistic of the weapon screen: icon, name and value above a bar whose dim part is the gun's own value and
/// whose bright part is its value with every buff, against the region's best; a plus before the bar marks a buff not
/// yet seen. The plus belongs to the bar, away from the number: the damage row's number is a shot's damage, which can
/// be lower than the gun's own while the buffs lift the bar.
/// </summary>
public sealed class StatRowNode : UiNode
{
    protected override string DefaultName => "Stat";

    protected override void Compose(SceneObject self, RectTransform rect)
    {
        var hit = self.AddComponent<Image>();
        // An alpha of 0.01 keeps the image all but invisible while giving the button a hit area
        // over the whole row; the row's other graphics turn raycasts off so the pointer reaches
        // this one.
        hit.Color = new Vector4(0, 0, 0, 0.01f);
        var button = self.AddComponent<Button>();
        var item = self.AddComponent<PowerStatsItemUI>();
        item.BtnSelect = button;
        item.MinThresholdValueBase = 0.04f;

        var icon = Place(self, "Icon", new Vector2(0, 0.35f), new Vector2(0, 1), new Vector2(2, 0), new Vector2(30, 0));
        var ii = icon.AddComponent<Image>();
        ii.PreserveAspect = true;
        ii.Color = Theme.TextDim;
        ii.RaycastTarget = false;
        item.ImgIcon = ii;

        item.TextName = Label(
            self,
            "Name",
            TextStyle.Body,
            UiAlignment.MiddleLeft,
            new Vector2(38, 0),
            new Vector2(-110, 0)
        );
        var value = Label(
            self,
            "Value",
            TextStyle.Number,
            UiAlignment.MiddleRight,
            new Vector2(190, 0),
            new Vector2(-2, 0)
        );
        var number = value.SceneObject.AddComponent<TextAutoAnimNumber>();
        number.text = value;
        item.TextAutoAnimNumber = number;

        // Both anchors sit at the row's bottom left, so the offsets give a fixed 20 by 20 box that
        // hangs 3 below the row and ends at 32, 6 short of where the track starts.
        var up = Place(self, "Increase", Vector2.Zero, Vector2.Zero, new Vector2(12, -3), new Vector2(32, 17));
        var ui = up.AddComponent<Image>();
        ui.Sprite = IconSet.Get(IconId.Plus);
        ui.PreserveAspect = true;
        ui.Color = Theme.Cash;
        ui.RaycastTarget = false;
        up.SetActive(false);
        item.GoIncrease = up;

        // In a row 50 high the track runs from 2 to 14 and the texts begin at 17.5, so the two
        // don't overlap.
        var track = Place(self, "Track", Vector2.Zero, new Vector2(1, 0.28f), new Vector2(38, 2), new Vector2(-2, 0));
        var ti = track.AddComponent<Image>();
        ti.Sprite = KitSprites.BarTrack;
        ti.Type = ImageType.Sliced;
        ti.Color = Theme.Inset;
        ti.RaycastTarget = false;
        // Call order is drawing order: later siblings cover earlier ones, so "Base" lies over
        // "Real", and "Real" shows only where it runs past "Base".
        item.SliderAutoAnimValueReal = Bar(track, "Real", Theme.Accent);
        item.SliderAutoAnimValueFake = Bar(track, "Base", Theme.Lighten(Theme.Secondary, 0.25f));
        // Alpha 0 leaves this bar unseen, yet the item still gets a working slider reference.
        item.SliderAutoAnimValueFull = Bar(track, "Full", Theme.WithAlpha(Theme.Gold, 0.0f));
    }

    static SliderAutoAnimValue Bar(SceneObject track, string name, Vector4 colour)
    {
        var o = Layer(track, name);
        var fill = Layer(o, "Fill");
        var fi = fill.AddComponent<Image>();
        fi.Sprite = KitSprites.BarFill;
        fi.Type = ImageType.Sliced;
        fi.Color = colour;
        fi.RaycastTarget = false;
        var slider = o.AddComponent<Slider>();
        // The bar only displays a value, so the player must not be able to drag it.
        slider.Interactable = false;
        slider.FillRect = RectTransform.Of(fill);
        slider.Value = 0;
        var anim = o.AddComponent<SliderAutoAnimValue>();
        anim.slider = slider;
        return anim;
    }

    static SceneObject Place(SceneObject parent, string name, Vector2 min, Vector2 max, Vector2 offMin, Vector2 offMax)
    {
        var o = Layer(parent, name);
        var rt = RectTransform.Of(o);
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        rt.OffsetMin = offMin;
        rt.OffsetMax = offMax;
        return o;
    }

    static Text Label(
        SceneObject parent,
        string name,
        TextStyle style,
        UiAlignment align,
        Vector2 offMin,
        Vector2 offMax
    )
    {
        // Uses the icon's vertical band, from 0.35 of the row's height to its top; callers pass
        // offsets with a zero y, which trim only the left and right.
        var o = Place(parent, name, new Vector2(0, 0.35f), Vector2.One, offMin, offMax);
        var label = new LabelNode("", style, literal: true) { Alignment = align }.Build(o.Transform);
        var lrt = RectTransform.Of(label);
        lrt.AnchorMin = Vector2.Zero;
        lrt.AnchorMax = Vector2.One;
        lrt.OffsetMin = lrt.OffsetMax = Vector2.Zero;
        var text = label.GetComponentInChildren<Text>(includeInactive: true)!;
        text.RaycastTarget = false;
        return text;
    }
}
