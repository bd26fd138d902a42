using System.Numerics;
using Corvane.Content.Characters;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Ads;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;

namespace Corvane.Content.Screens.Ads;

/// <summary>
/// The screens of the local ad service: the consent form, and the clip, a few seconds of the game's own trailer
/// (the hero holding the alley while a runner charges across it) with its countdown and a close button.
/// </summary>
public static class AdScreens
{
    const float StageWidth = 900;
    const float StageHeight = 380;

    public static void Register()
    {
        if (!Assets.IsRegistered(AdConsentFormView.Path))
            Assets.Register(AdConsentFormView.Path, ConsentForm);
        if (!Assets.IsRegistered(AdClipView.Path))
            Assets.Register(AdClipView.Path, Clip);
    }

    static Template ConsentForm() =>
        ViewTemplate.Build<AdConsentFormView>(
            "AdConsentForm",
            static _ =>
                Frame(
                    ViewTemplate.Words("UI_AdConsent_Title"),
                    Column(
                        Spacing.L,
                        Row(
                            Spacing.L,
                            Icon(IconId.Lock, 64, Theme.Ticket).Sized(64, 64),
                            Words("UI_AdConsent_Body", TextStyle.Body).Fill()
                        ),
                        Words("UI_AdConsent_Note", TextStyle.Dim),
                        Footer(
                            Other("UI_AdConsent_Refuse").Named("BtnRefuse").Width(220),
                            Main("UI_AdConsent_Agree").Named("BtnAgree").Width(220)
                        )
                    ),
                    width: 680,
                    close: false
                ),
            static w =>
            {
                w.Click("BtnAgree", static v => v.OnBtnAgree());
                w.Click("BtnRefuse", static v => v.OnBtnRefuse(), backKey: true);
            }
        );

    static Template Clip() =>
        ViewTemplate.Build<AdClipView>(
            "AdClip",
            static view =>
                new StackNode(
                    true,
                    [
                        Panel(
                                Column(
                                    Spacing.M,
                                    Row(
                                        Spacing.M,
                                        Words("UI_AdClip_Tag", TextStyle.Heading).Width(60),
                                        Slot("TxtCaption", "", TextStyle.Heading).Fill(),
                                        Slot("TxtCountdown", "", TextStyle.Dim).Width(200),
                                        IconButton(IconId.Close).Named("BtnCloseAd").Sized(52, 52)
                                    ),
                                    Stage(view),
                                    Row(
                                        Spacing.M,
                                        new LogoNode().Sized(180, 54),
                                        Words("UI_AdClip_Tagline", TextStyle.Title).Fill(),
                                        Row(
                                                Spacing.S,
                                                Icon(IconId.Star, 30, Theme.Gold).Sized(30, 30),
                                                Words("UI_AdClip_Earned", TextStyle.Heading)
                                            )
                                            .Named("GoRewardEarned")
                                            .Width(260)
                                    ),
                                    ProgressBar(0).Named("SliderProgress").Height(14)
                                )
                            )
                            .Named("ClipPanel")
                            .Sized(StageWidth + 2 * Spacing.L, 620),
                    ]
                )
                {
                    Align = UiAlignment.MiddleCenter,
                }.Stretched(),
            static w =>
            {
                var v = w.View;
                v.TxtCaption = w.Text("TxtCaption");
                v.TxtCountdown = w.Text("TxtCountdown");
                v.GoRewardEarned = w.Obj("GoRewardEarned");
                v.GoRewardEarned.SetActive(false);
                v.MuzzleFlash = w.Obj("MuzzleFlash");
                v.Runner = w.Get<RectTransform>("Runner");
                v.RunnerTravel = StageWidth - 300;
                var bar = w.Obj("SliderProgress");
                var slider = bar.AddComponent<Slider>();
                slider.FillRect = bar.Transform.FindDeep("Fill")?.SceneObject.GetComponent<RectTransform>();
                slider.Interactable = false;
                slider.SetValueWithoutNotify(0);
                v.SliderProgress = slider;
                w.Click("BtnCloseAd", static v => v.OnBtnClose(), backKey: true);
            }
        );

    // The trailer: the hero on the left firing down the alley, a runner crossing toward it, both from the models.
    static UiNode Stage(AdClipView view)
    {
        var world = view.SceneObject.World;
        var hero = Assets.Load<CharacterKind>(Cast.HeroMale);
        var runner = Assets.Load<CharacterKind>(Cast.Runner);
        UiNode Portrait(CharacterKind? kind, string name, ulong seed, Rarity rarity) =>
            (
                kind is null
                    ? Card("", rarity).Icon(IconId.Hero)
                    : Card("", rarity).Picture(ModelPortrait.Character(world, kind, seed, 240, 300))
            )
                .Named(name)
                .Sized(220, 280);
        return new StackNode(
            false,
            [
                Portrait(hero, "Hero", 11, Rarity.Epic)
                    .Pinned(new Vector2(0, 0.5f), new Vector2(Spacing.L, -140), new Vector2(220, 280)),
                Icon(IconId.Star, 90, Theme.Accent)
                    .Named("MuzzleFlash")
                    .Pinned(new Vector2(0, 0.5f), new Vector2(240, -10), new Vector2(90, 90)),
                Portrait(runner, "Runner", 5, Rarity.Mythic)
                    .Pinned(new Vector2(0.5f, 0.5f), new Vector2(StageWidth / 2 - 260, -140), new Vector2(220, 280)),
            ]
        )
        {
            Name = "Stage",
        }.Sized(StageWidth, StageHeight);
    }
}
