using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Battle.Affects;
using Corvane.Game.Loading.Sprites;

namespace Corvane.Content.Screens.Battle;

/// <summary>
/// The hero's status icons under the health bar: a dark chip with the status drawn in its colour and a timer that
/// sweeps round it as the status runs out. The HUD holds one; more are cloned when statuses pile up.
/// </summary>
public static class StatusIcons
{
    const float Size = 46;

    /// <summary>The sprite of each status, by the name its table rows give.</summary>
    static readonly (string Name, IconId Icon)[] Sprites =
    [
        ("affect_freeze", IconId.Frost),
        ("affect_pollenpoison", IconId.Poison),
        ("affect_taserelectric", IconId.Shock),
    ];

    public static void Register()
    {
        if (Assets.IsRegistered(AffectTimeUI.SpritePath))
            return;
        Assets.Register(
            AffectTimeUI.SpritePath,
            static () =>
            {
                var data = new SpriteData();
                foreach (var (name, icon) in Sprites)
                    // The atlas outlives a reset registry, which builds this asset again.
                    data.ListSprite.Add(
                        KitSprites.Atlas.Find(name)
                            ?? KitSprites.Atlas.Add(
                                name,
                                IconSet.Pixels,
                                IconSet.Pixels,
                                c => IconShapes.Draw(c, icon, IconSet.Pixels)
                            )
                    );
                return data;
            }
        );
    }

    /// <summary>The row of icons, pinned under the health bar (its top-left corner at <paramref name="at"/>).</summary>
    public static AffectTimeUIController Build(Transform parent, Vector2 at)
    {
        Register();
        var world = parent.SceneObject.World;
        var row = new SceneObject(world, "AffectTimeUIs");
        var rt = row.AddComponent<RectTransform>();
        row.Transform.SetParent(parent, false);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 1);
        rt.AnchoredPosition = at;
        rt.SizeDelta = new Vector2(Size * 4 + 24, Size);
        row.AddComponent<LayoutElement>().IgnoreLayout = true;
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 8;
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        var controller = row.AddComponent<AffectTimeUIController>();
        controller.AffectTimeUIs.Add(Icon(row.Transform));
        return controller;
    }

    static AffectTimeUI Icon(Transform parent)
    {
        var world = parent.SceneObject.World;
        var chip = Box(world, parent, "AffectTimeUI", Size);
        var back = chip.SceneObject.AddComponent<Image>();
        back.Sprite = KitSprites.Chip;
        back.Type = ImageType.Sliced;
        back.Color = Theme.Panel;
        back.RaycastTarget = false;
        var timer = Box(world, chip, "Time", Size - 4);
        var sweep = timer.SceneObject.AddComponent<Image>();
        sweep.Sprite = KitSprites.Dot;
        sweep.Type = ImageType.Filled;
        sweep.FillMethod = FillMethod.Radial360;
        sweep.FillClockwise = false;
        sweep.Color = new Vector4(0, 0, 0, 0.55f);
        sweep.RaycastTarget = false;
        var glyph = Box(world, chip, "Icon", Size - 12);
        var image = glyph.SceneObject.AddComponent<Image>();
        image.Color = new Vector4(0.72f, 0.9f, 1, 1);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        glyph.Transform.SetAsFirstSibling();
        var ui = chip.SceneObject.AddComponent<AffectTimeUI>();
        ui.Image = image;
        ui.Time = sweep;
        ui.AnimationRef = ShowHide(chip.SceneObject);
        chip.SceneObject.SetActive(false);
        return ui;
    }

    const float ShowSeconds = 0.15f,
        HideSeconds = 0.3f;

    /// <summary>A status comes in quickly and fades out as it ends; the hide's end takes the icon off the row.</summary>
    static ClipPlayer ShowHide(SceneObject chip)
    {
        var group = chip.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var player = chip.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        player.UseUnscaledTime = true; // a status shown as the game pauses still settles
        player.AddClip(
            new ClipBuilder(AffectTimeUI.ShowClip)
                .Float(0, "CanvasGroup.Alpha", 0)
                .Float(ShowSeconds, "CanvasGroup.Alpha", 1, Ease.Out)
                .Build(ShowSeconds)
        );
        player.AddClip(
            new ClipBuilder(AffectTimeUI.HideClip)
                .Float(0, "CanvasGroup.Alpha", 1)
                .Float(HideSeconds, "CanvasGroup.Alpha", 0, Ease.In)
                .Build(HideSeconds)
        );
        return player;
    }

    static RectTransform Box(World world, Transform parent, string name, float size)
    {
        var o = new SceneObject(world, name);
        var rt = o.AddComponent<RectTransform>();
        o.Transform.SetParent(parent, false);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(size, size);
        return rt;
    }

    static RectTransform Box(World world, RectTransform parent, string name, float size) =>
        Box(world, parent.Transform, name, size);
}
