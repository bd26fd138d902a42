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
using Corvane.Game.Shell.Widgets.SceneUtils;
using static Corvane.Content.Kit.Interface.Ui;

namespace Corvane.Content.Screens.Battle;

/// <summary>
/// The fold-out chooser over the blade button: a small arrow that opens a column of the other blades the player has
/// in stock, each with its count; the one picked is the blade the button swings from then on. With no other blade
/// in stock the arrow stays away.
/// </summary>
public static class ConsumableSwitchLayout
{
    /// <summary>The blades the hero's template carries, in the order the chooser offers them.</summary>
    public static readonly RESOURCE_TYPE[] Blades =
    [
        RESOURCE_TYPE.MACHETE,
        RESOURCE_TYPE.MACHETE_KATANA,
        RESOURCE_TYPE.MACHETE_TOMAHAWK,
        RESOURCE_TYPE.MACHETE_KATANA_PURPLE,
    ];

    public const string OpenName = "BtnSwitchMelee",
        ListName = "MeleeChoices",
        EntryName = "MeleeChoice";

    /// <summary>Height of one entry of the open list, in layout units.</summary>
    const float EntryHeight = 64;

    /// <summary>Puts the chooser over the blade button and has the button swing the blade chosen.</summary>
    public static SwitchConsumable Build(SceneObject melee)
    {
        var world = melee.World;
        var root = new SceneObject(world, "MeleeSwitch");
        root.Transform.SetParent(melee.Transform, false);
        root.AddComponent<LayoutElement>().IgnoreLayout = true;
        var rootRt = RectTransform.Of(root);
        rootRt.AnchorMin = rootRt.AnchorMax = new Vector2(0.5f, 1);
        rootRt.Pivot = new Vector2(0.5f, 0);
        rootRt.AnchoredPosition = new Vector2(0, Spacing.S);
        rootRt.SizeDelta = new Vector2(52, 30);
        var chooser = root.AddComponent<SwitchConsumable>();
        chooser.ListOrderConsumDefault.AddRange(Blades);
        chooser.HItemConsum = EntryHeight;
        chooser.GoUseConsum = melee; // the button it chooses for, shown and hidden with it

        var open = new ButtonNode(ButtonStyle.Icon, null, IconId.CoverUp) { Name = OpenName }
            .Sized(44, 30)
            .Build(root.Transform);
        var openRt = RectTransform.Of(open);
        openRt.AnchorMin = openRt.AnchorMax = openRt.Pivot = new Vector2(0.5f, 0);
        chooser.BtnOpen = open.GetComponent<Button>();
        chooser.BtnOpen!.OnClick.AddCall(chooser, static (c, _) => ((SwitchConsumable)c).OnBtnOpen());

        // The open list stands over the arrow's place; its close button folds it again.
        var list = Panel(
                Column(
                    Spacing.Xs,
                    new ButtonNode(ButtonStyle.Icon, null, IconId.Close) { Name = "BtnCloseMeleeChoices" }.Sized(
                        44,
                        30
                    ),
                    Column(Spacing.Xs).Named("MeleeChoiceRows")
                )
            )
            .Named(ListName)
            .Build(root.Transform);
        list.AddComponent<LayoutElement>().IgnoreLayout = true;
        var listRt = RectTransform.Of(list);
        listRt.AnchorMin = listRt.AnchorMax = listRt.Pivot = new Vector2(0.5f, 0);
        listRt.SizeDelta = new Vector2(76, EntryHeight);
        chooser.GoMain = list;
        chooser.RectList = listRt;
        var close = Screens.Shell.ShellTemplates.Find(list, "BtnCloseMeleeChoices").GetComponent<Button>()!;
        close.OnClick.AddCall(chooser, static (c, _) => ((SwitchConsumable)c).OnBtnClose());
        var rows = Screens.Shell.ShellTemplates.Find(list, "MeleeChoiceRows");

        // The entry copied for each blade: its picture and how many the player holds.
        var entry = new ButtonNode(ButtonStyle.Secondary, null, IconId.Melee) { Name = EntryName }
            .Sized(64, EntryHeight - Spacing.Xs)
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
