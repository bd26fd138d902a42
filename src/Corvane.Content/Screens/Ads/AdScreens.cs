using System.Numerics;
using Corvane.Content.Characters;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Content.Screens.Loading;
using Corvane.Content.Screens.Settings;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;
using Corvane.Game.Ads;
using Corvane.Game.Shell.Widgets.Rewards;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;

namespace Corvane.Content.Screens.Ads;

/// <summary>
/// The screens of the local ad service: the consent form, and the clip, a few seconds of the game's own trailer
/// (the hero holding the alley while a runner charges down it, played live by the game's own models) with its countdown and a close button.
/// </summary>
public static class AdScreens
{
    /// <summary>Pixels of the trailer's scene, drawn at the middle of the stage.</summary>
    const int SceneWidth = 1120,
        SceneHeight = 470;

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
                        new LabelNode(PolicyLink(), TextStyle.Body, literal: true).Named("TxtPolicy"),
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
                // A tap on the policy's name opens the privacy policy in the browser, before the player answers.
                w.Obj("TxtPolicy").AddComponent<HyperlinkText>();
            }
        );

    /// <summary>The privacy policy's name in the accent colour, as a link to the page the settings also open.</summary>
    static string PolicyLink() =>
        $"<link={SettingMainMenuLayout.PolicyUrl}><color=#FF7A1A>{ViewTemplate.Words("UI_Settings_Policy")}</color></link>";

    static Template Clip() =>
        ViewTemplate.Build<AdClipView>(
            "AdClip",
            static view =>
                new PanelNode(
                    Column(
                        Spacing.L,
                        Row(
                                Spacing.M,
                                Words("UI_AdClip_Tag", TextStyle.Heading).Width(60),
                                Slot("TxtCaption", "", TextStyle.Heading).Fill(),
                                Slot("TxtCountdown", "", TextStyle.Dim).Width(200),
                                // Esc closes the clip as the X does (the clip's own key), and says so as every dialog's X does.
                                new KeyCapNode("Esc") { Name = "CloseKey" },
                                IconButton(IconId.Close).Named("BtnCloseAd").Sized(56, 56)
                            )
                            .Height(56),
                        Stage(view).Fill(),
                        Row(
                                Spacing.L,
                                new LogoNode().Sized(220, 66),
                                Words("UI_AdClip_Tagline", TextStyle.Title).Fill(),
                                Row(
                                        Spacing.S,
                                        Icon(IconId.Star, 30, Theme.Gold).Sized(30, 30),
                                        Words("UI_AdClip_Earned", TextStyle.Heading)
                                    )
                                    .Named("GoRewardEarned")
                                    .Width(260)
                            )
                            .Height(70),
                        ProgressBar(0).Named("SliderProgress").Height(14)
                    )
                )
                {
                    Fill = new Vector4(0.03f, 0.035f, 0.05f, 1),
                    Padding = new UiPadding(Spacing.Xl),
                }
                    .Named("ClipPanel")
                    .Stretched(),
            static w =>
            {
                var v = w.View;
                v.TxtCaption = w.Text("TxtCaption");
                v.TxtCountdown = w.Text("TxtCountdown");
                v.GoRewardEarned = w.Obj("GoRewardEarned");
                v.GoRewardEarned.SetActive(false);
                v.MuzzleFlash = w.Obj("MuzzleFlash");
                var bar = w.Obj("SliderProgress");
                var slider = bar.AddComponent<Slider>();
                slider.FillRect = bar.Transform.FindDeep("Fill")?.SceneObject.GetComponent<RectTransform>();
                slider.Interactable = false;
                slider.SetValueWithoutNotify(0);
                v.SliderProgress = slider;
                w.Click("BtnCloseAd", static v => v.OnBtnClose());
            }
        );

    // The trailer: the street of the first region painted behind, and over it the scene itself, live: the hero
    // firing from the left, a runner charging at it, both the game's own models in their own clips.
    static UiNode Stage(AdClipView view)
    {
        var stage = new PanelNode(Spacer())
        {
            Fill = new Vector4(0.10f, 0.07f, 0.09f, 1),
            Edge = Theme.WithAlpha(Theme.Accent, 0.6f),
        }.Named("Stage");
        if (LoadingBackgrounds.Picture(1) is { } street)
            stage.Overlays.Add(new Let("Street", o => o.AddComponent<RawImage>().Texture = street).Stretched());
        var scene = AdClipStage.Build(view.SceneObject.World, view, SceneWidth, SceneHeight, out var muzzle);
        Place(
            stage,
            new Let("Scene", o => o.AddComponent<RawImage>().RenderTarget = scene),
            new Vector2(0.5f, 0.5f),
            Vector2.Zero,
            SceneWidth,
            SceneHeight
        );
        Place(
            stage,
            Icon(IconId.Star, 56, Theme.Accent).Named("MuzzleFlash"),
            new Vector2(0.5f, 0.5f),
            muzzle - new Vector2(SceneWidth, SceneHeight) / 2,
            56,
            56
        );
        return stage;
    }

    /// <summary>A node whose object the trailer fills itself: a picture, with no hits.</summary>
    sealed class Let(string name, Action<SceneObject> compose) : UiNode
    {
        protected override string DefaultName => name;

        protected override void Compose(SceneObject self, RectTransform rect)
        {
            compose(self);
            if (self.GetComponent<RawImage>() is { } image)
                image.RaycastTarget = false;
        }
    }

    static void Place(UiNode parent, UiNode child, Vector2 anchor, Vector2 offset, float width, float height)
    {
        child.Placement = (anchor, anchor, new Vector2(0.5f, 0.5f), offset, new Vector2(width, height));
        parent.Overlays.Add(child);
    }
}
