/*
 * Registers the drone store's view and describes how it is built. Register hands the asset
 * registry a factory; when that runs, Describe gives the tree of two panels and Wire then fills
 * the view's fields from it by name. Wire also builds one card inside the grid, which the view
 * copies, and ties card and button clicks to the view's methods.
 */
using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Actors.Drones;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Screens;
using Corvane.Game.Tables.Drones;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;

namespace Corvane.Content.Screens.StoreDrone;

/// <summary>
/// The drone store under the top bar: the drone cards side by side, and beside them the chosen drone's name, what
/// it does, how the player stands with it and its equip or unequip button as the screen's main action.
/// </summary>
public static class StoreDroneLayout
{
    public const string ViewName = "StoreDrone";

    public static void Register()
    {
        // The check lets Register be called again without registering the path twice.
        if (!Assets.IsRegistered(StoreDroneView.Path))
            Assets.Register(StoreDroneView.Path, () => ViewTemplate.Build<StoreDroneView>(ViewName, Describe, Wire));
    }

    /// <summary>
    /// The names given here are the keys that Wire looks up, so both must change together. The text
    /// slots start empty and are handed to the view. Both panels hang 96 below the top and are 490
    /// tall, which keeps their edges level.
    /// </summary>
    static UiNode Describe(StoreDroneView view) =>
        Column(
                Panel(
                        Column(
                            Spacing.M,
                            Words("UI_StoreDrone_Cards", TextStyle.Heading, UiAlignment.MiddleLeft).Height(30),
                            new DroneGridNode().Named("Cards").Fill()
                        )
                    )
                    .Opaque()
                    .Named("DroneCardsPanel")
                    .Pinned(new Vector2(0, 1), new Vector2(Spacing.Xl, -96), new Vector2(790, 490)),
                Panel(
                        Column(
                            Spacing.M,
                            Row(
                                Spacing.S,
                                Icon(IconId.Drone, 34, Theme.Ticket).Sized(34, 34),
                                Slot("TxtDroneName", "", TextStyle.Title).Fill()
                            ),
                            Slot("TxtDroneDescription", "", TextStyle.Body, UiAlignment.UpperLeft).Height(70),
                            Slot("TxtDroneStatus", "", TextStyle.Dim, UiAlignment.UpperLeft).Height(70),
                            Spacer(),
                            Main("UI_StoreDrone_Equip", IconId.Drone).Named("BtnEquipDrone").Height(64),
                            Other("UI_StoreDrone_UnEquip").Named("BtnUnEquipDrone").Height(64),
                            Main("UI_StoreDrone_Find", IconId.Map).Named("BtnFindDrone").Height(64)
                        )
                    )
                    .Opaque()
                    .Named("DroneDetailPanel")
                    .Pinned(new Vector2(1, 1), new Vector2(-Spacing.Xl, -96), new Vector2(420, 490))
            )
            .Stretched();

    static void Wire(Wiring<StoreDroneView> w)
    {
        var v = w.View;
        // The first card is the template that the view copies for every drone.
        var content = w.Obj("Cards").Transform.FindDeep("Content")!;
        var card = new StoreDroneCardNode().Named("DroneCard").Build(content).GetComponent<StoreDroneItem>()!;
        // The card is passed as the call's target and comes back as t, since the static lambda can
        // capture nothing. The view is looked up among the card's parents at the click; with none
        // there, the click does nothing.
        card.GetComponent<Button>()!
            .OnClick.AddCall(
                card,
                static (t, _) =>
                {
                    var item = (StoreDroneItem)t;
                    item.GetComponentInParent<StoreDroneView>()?.OnItemClick(item);
                }
            );
        // Handed over only after its click is attached, because this is the card that gets copied.
        v.StoreDroneItem = card;
        v.TxtName = w.Text("TxtDroneName");
        v.TxtDescription = w.Text("TxtDroneDescription");
        v.TxtStatus = w.Text("TxtDroneStatus");
        v.GoBtnEquip = w.Obj("BtnEquipDrone");
        v.GoBtnUnEquip = w.Obj("BtnUnEquipDrone");
        v.GoBtnFind = w.Obj("BtnFindDrone");
        // The finder opens through the button's authored action, after the view has left it the drone's part.
        v.GoBtnFind.AddComponent<Corvane.Framework.Views.Widgets.ActionButton>();
        // In these lambdas v is their own parameter, hiding the local v: the view arrives with the
        // click instead of being captured.
        w.Click("BtnFindDrone", static v => v.OnBtnFind());
        w.Click("BtnEquipDrone", static v => v.OnBtnEquip());
        w.Click("BtnUnEquipDrone", static v => v.OnBtnUnEquip());
    }
}
