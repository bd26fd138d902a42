using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Shell.Widgets.BackKey;
using Corvane.Game.Shell.Widgets.SceneUtils;
using static Corvane.Content.Kit.Interface.Ui;

namespace Corvane.Content.Screens.Battle;

/// <summary>
/// The fold-out chooser on the blade button: a small tab on its top edge opens a column, over the fire button, of the
/// other blades the player has in stock, each with its count; the one picked is the blade the button swings from
/// then on. With no other blade in stock the tab stays away.
/// </summary>
public static class ConsumableSwitchLayout
{
    /// <summary>The blades the hero's template carries, in the order the chooser offers them.</summary>
    public static IReadOnlyList<RESOURCE_TYPE> Blades => Guns.ItemModels.Blades;

    public const string OpenName = "BtnSwitchMelee",
        ListName = "MeleeChoices",
        EntryName = "MeleeChoice";

    /// <summary>Height of one entry of the open list, in layout units.</summary>
    const float EntryHeight = 64;

    /// <summary>A tab that opens or folds the list: a small raised chip with one of the kit's arrows, lighter when hovered.</summary>
    static SceneObject Tab(SceneObject root, string name, IconId iconId)
    {
        var tab = new SceneObject(root.World, name);
        tab.Transform.SetParent(root.Transform, false);
        RectTransform.Of(tab).Stretch();
        var plate = tab.AddComponent<Image>();
        plate.Sprite = KitSprites.Chip;
        plate.Type = ImageType.Sliced;
        plate.Color = Theme.PanelRaised;
        var button = tab.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.Colors = new ColorBlock(
            Vector4.One,
            new Vector4(1.35f, 1.35f, 1.35f, 1),
            new Vector4(0.8f, 0.8f, 0.8f, 1),
            new Vector4(0.55f, 0.55f, 0.55f, 0.8f)
        );
        var arrow = new SceneObject(root.World, "Icon " + iconId);
        arrow.Transform.SetParent(tab.Transform, false);
        var arrowRt = RectTransform.Of(arrow);
        arrowRt.AnchorMin = arrowRt.AnchorMax = arrowRt.Pivot = new Vector2(0.5f, 0.5f);
        arrowRt.SizeDelta = new Vector2(14, 14);
        var icon = arrow.AddComponent<Image>();
        icon.Sprite = IconSet.Get(iconId);
        icon.Color = Theme.Gold;
        icon.RaycastTarget = false;
        return tab;
    }

    /// <summary>Puts the chooser on the blade button and has the button swing the blade chosen.</summary>
    public static SwitchConsumable Build(SceneObject melee)
    {
        var world = melee.World;
        var root = new SceneObject(world, "MeleeSwitch");
        root.Transform.SetParent(melee.Transform, false);
        root.AddComponent<LayoutElement>().IgnoreLayout = true;
        var rootRt = RectTransform.Of(root);
        // A tab on the button's top edge, in the gap under the fire button.
        rootRt.AnchorMin = rootRt.AnchorMax = new Vector2(0.5f, 1);
        rootRt.Pivot = new Vector2(0.5f, 0.5f);
        rootRt.AnchoredPosition = new Vector2(-8, 2);
        rootRt.SizeDelta = new Vector2(40, 18);
        var chooser = root.AddComponent<SwitchConsumable>();
        chooser.ListOrderConsumDefault.AddRange(Blades);
        chooser.HItemConsum = EntryHeight;
        chooser.GoUseConsum = melee; // the button it chooses for, shown and hidden with it

        var open = Tab(root, OpenName, IconId.CoverUp);
        chooser.BtnOpen = open.GetComponent<Button>();
        chooser.BtnOpen!.OnClick.AddCall(chooser, static (c, _) => ((SwitchConsumable)c).OnBtnOpen());

        // The open list rises from the tab's place over the fire button: the tab turned down, which folds it again,
        // and over it the box of the blades, as tall as the blades it shows.
        var list = new SceneObject(world, ListName);
        list.Transform.SetParent(root.Transform, false);
        RectTransform.Of(list).Stretch();
        chooser.GoMain = list;
        // A press anywhere but on the open list folds it, as a tap on its turned-down tab does; the tab that opens it
        // comes back, unless the battle has put the blade button away meanwhile.
        list.AddComponent<HideUIOnClickOutside>();
        list.AddComponent<UtilBehaviourEvents>()
            .OnOnDisable.AddCall(
                chooser,
                static (c, _) =>
                {
                    var s = (SwitchConsumable)c;
                    if (s.isShow && s.countHSlider > 0 && s.BtnOpen)
                        s.BtnOpen!.SceneObject.SetActive(true);
                }
            );
        var close = Tab(list, "BtnCloseMeleeChoices", IconId.CoverDown).GetComponent<Button>()!;
        close.OnClick.AddCall(chooser, static (c, _) => ((SwitchConsumable)c).OnBtnClose());
        var box = Panel(Column(Spacing.Xs).Named("MeleeChoiceRows"))
            .Padded(new UiPadding(Spacing.Xs))
            .Named("MeleeChoiceBox")
            .Build(list.Transform);
        box.AddComponent<LayoutElement>().IgnoreLayout = true;
        var boxRt = RectTransform.Of(box);
        boxRt.AnchorMin = boxRt.AnchorMax = new Vector2(0.5f, 1);
        boxRt.Pivot = new Vector2(0.5f, 0);
        boxRt.AnchoredPosition = new Vector2(0, 2);
        boxRt.SizeDelta = new Vector2(EntryHeight + 2 * Spacing.Xs, EntryHeight);
        chooser.RectList = boxRt;
        var rows = Screens.Shell.ShellTemplates.Find(box, "MeleeChoiceRows");

        // The entry copied for each blade: its picture and how many the player holds.
        var entry = new ButtonNode(ButtonStyle.Secondary, null, IconId.Melee) { Name = EntryName }
            .Sized(EntryHeight, EntryHeight - Spacing.Xs)
            .Build(rows.Transform);
        var choice = entry.AddComponent<SwitchConsumableButton>();
        choice.SwitchConsumable = chooser;
        choice.IconConsum = entry
            .GetComponentsInChildren<Image>(includeInactive: true)
            .First(i => i.SceneObject.Name.StartsWith("Icon ", StringComparison.Ordinal));
        var count = new LabelNode("", TextStyle.Small, literal: true)
        {
            Colour = Theme.Gold,
            Alignment = UiAlignment.LowerRight,
        }.Build(entry.Transform);
        count.AddComponent<LayoutElement>().IgnoreLayout = true;
        RectTransform.Of(count).Stretch();
        choice.TextConsum = count.GetComponent<Text>();
        entry
            .GetComponent<Button>()!
            .OnClick.AddCall(choice, static (c, _) => ((SwitchConsumableButton)c).OnBtnClick());
        entry.SetActive(false);
        chooser.SwitchConsumableButton = choice;

        // At the battle's start the chooser takes the player's blades and shows its arrow only when there is
        // another one to pick; the blade button then swings the one in use.
        root.AddComponent<UtilBehaviourEvents>()
            .OnStart.AddCall(
                chooser,
                static (c, _) =>
                {
                    var s = (SwitchConsumable)c;
                    s.SetConsumable(CONSUMABLE_TYPE.MELEE);
                    s.Refresh();
                }
            );
        // Behind cover the hero cannot swing: the blade button and its chooser stand aside while he hides, and come
        // back when he stands up. The watch sits on the row of actions, which stays on screen meanwhile.
        if (melee.Transform.Parent is { } actions)
            actions
                .SceneObject.AddComponent<UtilBehaviourEvents>()
                .OnUpdate.AddCall(
                    chooser,
                    static (c, _) =>
                    {
                        var s = (SwitchConsumable)c;
                        bool hidden = HeroInGameInputRef.Instance?.HeroHidingController is { IsHiding: true };
                        if (hidden && s.isShow)
                            s.OnHideUI();
                        else if (!hidden && !s.isShow)
                            s.OnShowUI();
                    }
                );
        melee
            .GetComponent<Button>()!
            .OnClick.AddCall(
                chooser,
                static (c, _) =>
                {
                    var s = (SwitchConsumable)c;
                    s.SceneObject.GetComponentInParent<HeroInGameInput>(includeInactive: true)
                        ?.OnUseItemFightDown(s.CurTypeConsum);
                }
            );
        return chooser;
    }
}
