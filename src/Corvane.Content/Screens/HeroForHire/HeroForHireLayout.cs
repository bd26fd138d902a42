/*
 * Describes the hero hiring screen as one tree of kit nodes and wires it to five panel components
 * under one HeroForHireView. Register stores a factory; when it runs, ViewTemplate.Build calls
 * Describe for the tree and then Wire, which finds objects by name, adds the components, fills
 * their fields and connects the buttons. Repeated pieces take a prefix such as L_, R_, Buy or Up,
 * which the wiring must repeat. Sibling order in Describe decides what lies over what. Wire ends
 * with the panels and questions switched off, ready for the view to show.
 */
using System.Numerics;
using Corvane.Content.Kit.Icons;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Dialogs;
using Corvane.Content.Screens.Shell;
using Corvane.Content.Screens.Weapons;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Localisation;
using Corvane.Game.Screens.HeroForHire;
using static Corvane.Content.Kit.Interface.Ui;
using static Corvane.Content.Screens.Dialogs.DialogLayouts;

namespace Corvane.Content.Screens.HeroForHire;

/// <summary>
/// The hero hiring screen under the top bar. The main panel: the hero turning on its stand at the left, its two
/// skin cards at the right. Over it, one at a time: the hero's purchase panel, the success panel after a purchase,
/// the skin upgrade panel and its success panel. The back button lies over the panels it leaves; the confirmations
/// and the success panels lie over it.
/// </summary>
public static class HeroForHireLayout
{
    /// <summary>
    /// Used twice: ShellTemplates.PathOf turns it into the asset path, and ViewTemplate.Build names
    /// the template with it.
    /// </summary>
    public const string ViewName = "HeroForHire";

    /// <summary>The perk pictures and names at the perk kind - 20: fire rate, reload, crit chance, crit damage, spread, magazine, damage.</summary>
    static readonly (IconId Icon, string Key)[] Perks =
    [
        (IconId.Ammo, "UI_Stat_FireRate"),
        (IconId.Reload, "UI_Stat_Reload"),
        (IconId.Star, "UI_Stat_CritChance"),
        (IconId.Star, "UI_Stat_CritDmg"),
        (IconId.Zoom, "UI_Stat_Spread"),
        (IconId.Ammo, "UI_Stat_ClipSize"),
        (IconId.Skill, "UI_Stat_Damage"),
    ];

    /// <summary>
    /// A second call changes nothing, since a taken path is left alone. The tree is described
    /// inside the factory, so each build looks its words up afresh.
    /// </summary>
    public static void Register()
    {
        string path = ShellTemplates.PathOf(ViewName);
        if (!Assets.IsRegistered(path))
            Assets.Register(
                path,
                static () => ViewTemplate.Build<HeroForHireView>(ViewName, static _ => Describe(), Wire)
            );
    }

    /// <summary>
    /// The stretched children cover the same area and stack in list order, later ones on top. A new
    /// page that Back should leave goes before BtnBack, and a new question or success panel goes
    /// after it.
    /// </summary>
    static UiNode Describe() =>
        Column(
                MainPanel(),
                Buy(),
                Upgrade(),
                // Over the hire and upgrade pages, which it leaves, and under the skins' questions and the
                // success panels: drawn over those it stayed lit and live beside the dialog's own Esc.
                Secondary("UI_Back", IconId.Back)
                    .Named("BtnBack")
                    .Key("Esc")
                    .Pinned(new Vector2(0, 0), new Vector2(Spacing.Xl, Spacing.Xl), new Vector2(200, 60)),
                // Every question is asked over the whole dimmed screen, Back included: inside a card it lay on the
                // card's own stats and price, and the other card's BUY stayed live beside it; inside the hire and
                // upgrade pages Back stood lit and live beside the question's own Esc.
                SkinConfirm("L_"),
                SkinConfirm("R_"),
                DimmedConfirm("Buy", "UI_Heroes_ConfirmHire", 440),
                DimmedConfirm("Up", "UI_Heroes_ConfirmUp", 440),
                Success(),
                UpgradeSuccess()
            )
            .Stretched();

    // ---- Main panel ----

    static UiNode MainPanel() =>
        Column(
                Panel(
                        Column(
                            Spacing.M,
                            Slot("MainTxtHero", "", TextStyle.Title),
                            Slot("MainTxtWornSkin", "", TextStyle.Dim),
                            Picture("MainIconHero").Fill(),
                            Secondary("UI_Heroes_Details", IconId.Hero).Named("BtnBaseHero").Height(56)
                        )
                    )
                    .Pinned(new Vector2(0.5f, 1), new Vector2(-436, -92), new Vector2(360, 580)),
                Caption("UI_Heroes_Skins", TextStyle.Heading)
                    .Pinned(new Vector2(0.5f, 1), new Vector2(-20, -92), new Vector2(400, 32)),
                // More than two skins: arrows over the right card turn the pairs, with the page between them.
                Column(
                        IconButton(IconId.CoverLeft)
                            .Named("BtnSkinsPrev")
                            .Pinned(new Vector2(0, 1), new Vector2(0, 0), new Vector2(56, 48)),
                        Slot("TxtSkinPage", "", TextStyle.Heading, UiAlignment.MiddleCenter)
                            .Pinned(new Vector2(0, 1), new Vector2(62, 0), new Vector2(76, 48)),
                        IconButton(IconId.CoverRight)
                            .Named("BtnSkinsNext")
                            .Pinned(new Vector2(0, 1), new Vector2(144, 0), new Vector2(56, 48))
                    )
                    .Named("GoSkinPager")
                    .Pinned(new Vector2(0.5f, 1), new Vector2(496, -80), new Vector2(200, 48)),
                SkinCard("L_").Pinned(new Vector2(0.5f, 1), new Vector2(-20, -132), new Vector2(400, 540)),
                SkinCard("R_").Pinned(new Vector2(0.5f, 1), new Vector2(396, -132), new Vector2(400, 540)),
                // Where the perk preview of each card opens: over the other card, so the card stays in sight.
                Spacer()
                    .Named("L_GoShowVideo")
                    .Pinned(new Vector2(0.5f, 1), new Vector2(396, -132), new Vector2(400, 540)),
                Spacer()
                    .Named("R_GoShowVideo")
                    .Pinned(new Vector2(0.5f, 1), new Vector2(-20, -132), new Vector2(400, 540)),
                Video("Card").Pinned(new Vector2(0.5f, 1), new Vector2(396, -132), new Vector2(400, 540)),
                Caption("UI_Heroes_Hint", TextStyle.Dim)
                    .Pinned(new Vector2(0, 0), new Vector2(250, Spacing.Xl), new Vector2(980, 60))
            )
            .Stretched()
            .Named("HireHeroMainUI");

    /// <summary>
    /// Each card has a question of its own. For "L_" the tree holds L_GoConfirmBuy over the whole
    /// screen, with L_ConfirmPanel inside it; both lie outside the card L_Card.
    /// </summary>
    static UiNode SkinConfirm(string p) => DimmedConfirm(p, "UI_Heroes_ConfirmSkin", 400);

    /// <summary>
    /// A purchase asked over the whole dimmed screen. Laid over its panel alone, the panel's own HIRE or UPGRADE
    /// stayed bright and under the pointer beside the question, as if it still waited for a click.
    /// </summary>
    static UiNode DimmedConfirm(string p, string questionKey, float width) =>
        Column(
                Dim(),
                Confirm(p, questionKey, width, p + "ConfirmPanel")
                    .Pinned(new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(width, 360))
            )
            .Stretched()
            .Named(p + "GoConfirmBuy");

    /// <summary>
    /// One description for both skin cards, told apart by the prefix on each name that Card later
    /// looks up. The badges, the price with BUY, EQUIP and UPGRADE are all built, and the card's
    /// component gets them as separate objects to switch. Price and BUY sit in one GoBtnBuy, so
    /// they go together; its 92 units hold the 32 of the price row, the 56 of the button and the
    /// gap. The picture fills what the fixed rows leave.
    /// </summary>
    static UiNode SkinCard(string p) =>
        Panel(
                Column(
                    Spacing.S,
                    Row(
                            Spacing.S,
                            Slot(p + "TxtHero", "", TextStyle.Heading).Fill(),
                            Badge(p + "GoNotOwner", "UI_Heroes_NotOwned", Theme.TextDim),
                            Badge(p + "GoOwner", "UI_Heroes_Owned", Theme.Cash),
                            Badge(p + "GoEquipped", "UI_Heroes_Equipped", Theme.Accent)
                        )
                        .Height(34),
                    Picture(p + "IconHero").Fill(),
                    Row(
                            Spacing.S,
                            Icon(IconId.Star, 24, Theme.Accent).Sized(24, 24),
                            Words("UI_Heroes_Damage", TextStyle.Dim, UiAlignment.MiddleLeft).Fill(),
                            Slot(p + "TxtPowerIncrease", "", TextStyle.Number, UiAlignment.MiddleRight).Width(90),
                            PowerChange(16, p + "TxtPowerIncreaseValue", 56)
                        )
                        .Height(30),
                    // The bracket beside the bolt is the power the skin adds, counted as the hire panel counts it.
                    Row(
                            Spacing.S,
                            Spacer(),
                            PowerMark(14),
                            new LabelNode("UI_Heroes_PowerNote", TextStyle.Small)
                            {
                                Name = p + "TxtPowerNote",
                                Colour = Theme.TextDim,
                                Alignment = UiAlignment.MiddleRight,
                            }
                        )
                        .Height(18),
                    Row(
                            Spacing.S,
                            Icon(IconId.Skill, 28, Theme.Accent).Named(p + "IconSkill").Sized(28, 28),
                            Slot(p + "TxtSkillName", "", TextStyle.Body).Fill(),
                            Icon(IconId.Star, 22, Theme.Accent).Named(p + "GoArrowShowVideo").Sized(22, 22),
                            Secondary("UI_Heroes_Preview", IconId.Skill).Named(p + "BtnSkill").Sized(120, 40)
                        )
                        .Height(40),
                    SkinPerkTestOverlay.Row(p),
                    Column(
                            Spacing.Xs,
                            PriceRow(p + "TxtPrice", p + "TxtPriceSale"),
                            Primary("UI_Heroes_Buy", IconId.Shop).Named(p + "BtnBuy").Height(56)
                        )
                        .Named(p + "GoBtnBuy")
                        .Height(92),
                    Primary("UI_Heroes_Equip", IconId.Hero).Named(p + "BtnEquip").Height(56),
                    Secondary("UI_Heroes_Upgrade", IconId.Plus).Named(p + "BtnUp").Height(56)
                )
            )
            .Named(p + "Card");

    /// <summary>
    /// The large preview, built once for both cards. Its close button has a plain name without the
    /// prefix, so a second Video in the tree would make the look-up of "BtnCloseVideo" ambiguous.
    /// The other names follow the pattern that WireVideo expects.
    /// </summary>
    static UiNode Video(string p) =>
        new PanelNode(
            Column(
                Spacing.S,
                Row(
                        Spacing.S,
                        Icon(IconId.Skill, 32, Theme.Accent).Named(p + "VideoIconSkill").Sized(32, 32),
                        Slot(p + "VideoTxtSkillName", "", TextStyle.Heading).Fill(),
                        IconButton(IconId.Close).Named("BtnCloseVideo").Sized(44, 44)
                    )
                    .Height(44),
                new PictureNode().Named(p + "VideoRaw").Fill(),
                Slot(p + "VideoTxtSkillDes", "", TextStyle.Body, UiAlignment.UpperLeft).Height(96)
            )
        )
        {
            // Opaque: the card it opens over must not show through the words.
            Fill = Theme.WithAlpha(Theme.PanelRaised, 1),
        }.Named(p + "Video");

    /// <summary>
    /// A panel's own perk preview, laid in line: the skin turning in a small stand beside its active perk's name and
    /// description. It stays hidden for a look that has no perk.
    /// </summary>
    static UiNode PerkStrip(string p, float width) =>
        new PanelNode(
            Row(
                Spacing.M,
                new PictureNode().Named(p + "VideoRaw").Sized(PerkPicture, PerkPicture),
                Column(
                        Spacing.Xs,
                        Row(
                                Spacing.S,
                                Icon(IconId.Skill, 26, Theme.Accent).Named(p + "VideoIconSkill").Sized(26, 26),
                                Slot(p + "VideoTxtSkillName", "", TextStyle.Heading).Fill()
                            )
                            .Height(30),
                        Slot(p + "VideoTxtSkillDes", "", TextStyle.Dim, UiAlignment.UpperLeft).Fill()
                    )
                    // The words wrap in what the stand leaves of the strip.
                    .Width(width - PerkPicture - 16 - 2 * Spacing.M)
            )
        )
        {
            // A solid plate, like the one in Video. WireVideo later lays the faint stripes on it,
            // behind the picture and the words.
            Fill = Theme.WithAlpha(Theme.PanelRaised, 1),
        }
            .Padded(new UiPadding(Spacing.S))
            .Named(p + "Video")
            .Height(PerkStripHeight);

    // Room for the skill name and five lines of its words, as the longest skill texts of the skins run.
    const float PerkStripHeight = 150;
    /// <summary>
    /// Side of the square stand. PerkStrip also takes it off the width of the words: a strip of 560
    /// leaves 560 - 96 - 16 = 448, less two gaps of Spacing.M, so a larger stand narrows the text.
    /// </summary>
    const float PerkPicture = 96;

    // ---- Purchase panel ----

    static UiNode Buy() =>
        Column(
                Dim(),
                Panel(
                        Row(
                            Spacing.L,
                            Picture("BuyIconHero").Sized(380, 560),
                            Column(
                                    Spacing.M,
                                    Slot("BuyTxtHero", "", TextStyle.Title),
                                    Slot("BuyTxtDes", "", TextStyle.Body, UiAlignment.UpperLeft).Height(84),
                                    Row(
                                            Spacing.S,
                                            Icon(IconId.Star, 30, Theme.Accent).Sized(30, 30),
                                            // The hero's own multiplier counts in the loadout's power, not in the
                                            // gun's damage: called a damage bonus, a +0% read against the perk's
                                            // damage +5% beneath it.
                                            Words("UI_Heroes_PowerBonus", TextStyle.Heading, UiAlignment.MiddleLeft)
                                                .Named("BuyTxtPowerBonus")
                                                .Fill(),
                                            Slot("BuyTxtPowerIncrease", "", TextStyle.Number, UiAlignment.MiddleRight)
                                                .Width(100),
                                            PowerChange(20, "BuyTxtPowerIncreaseValue", 70)
                                        )
                                        .Height(40),
                                    // The bracketed figure is counted on the region's starting gun, not on the
                                    // player's own: the top bar's best power rises by another figure on hire.
                                    Words("UI_Heroes_PowerNote", TextStyle.Dim, UiAlignment.MiddleRight)
                                        .Named("BuyTxtPowerNote")
                                        .Height(26),
                                    Row(
                                            Spacing.S,
                                            Icon(IconId.Skill, 30, Theme.Accent).Named("BuyIconBenefit").Sized(30, 30),
                                            Words("UI_Heroes_Perk", TextStyle.Dim, UiAlignment.MiddleLeft).Width(70),
                                            Slot("BuyTxtBenefit", "", TextStyle.Heading).Fill(),
                                            Slot("BuyTxtBenefitValue", "", TextStyle.Number, UiAlignment.MiddleRight)
                                                .Width(100)
                                        )
                                        .Height(40),
                                    PerkStrip("Buy", 560),
                                    // In the strip's place when the look has no skill, so the panel keeps no
                                    // empty band where a skill would be.
                                    new PanelNode(
                                        Words("UI_Heroes_NoSkill", TextStyle.Dim, UiAlignment.MiddleCenter).Fill()
                                    )
                                    {
                                        Fill = Theme.WithAlpha(Theme.PanelRaised, 1),
                                    }
                                        .Padded(new UiPadding(Spacing.S))
                                        .Named("BuyGoNoSkill")
                                        .Height(PerkStripHeight),
                                    Spacer(),
                                    // The hint names the HIRE button, so it goes with it once the hero is hired.
                                    Column(
                                            Spacing.Xs,
                                            Words("UI_Heroes_HintBuy", TextStyle.Dim, UiAlignment.MiddleLeft)
                                                .Named("BuyTxtHint")
                                                .Height(48),
                                            PriceRow("BuyTxtPrice", "BuyTxtPriceSale"),
                                            Primary("UI_Heroes_Hire", IconId.Hero)
                                                .Named("BtnBuyHero")
                                                .Height(64)
                                                .Key("Enter")
                                        )
                                        .Named("BuyGoBtnBuy")
                                        .Height(156),
                                    Primary("UI_Weapon_Equip", IconId.Hero).Named("BtnEquipHero").Height(64)
                                )
                                .Fill()
                        )
                    )
                    // Centred between the top bar and Back: 30 units lower, its lower left corner ran under Back.
                    .Pinned(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 600))
                    .Opaque()
                    .Named("BuyPanel")
            )
            .Stretched()
            .Named("HireHeroBuy");

    // ---- Success after a purchase ----

    static UiNode Success() =>
        Column(
                Dim(),
                Panel(
                        Column(
                            Spacing.M,
                            Slot("SuccessTxtTitle", "", TextStyle.Title, UiAlignment.MiddleCenter).Height(40),
                            Slot("SuccessTxtName", "", TextStyle.Heading, UiAlignment.MiddleCenter).Height(32),
                            Picture("SuccessIconHero").Fill(),
                            BonusRow("SuccessTxtPowerIncrease", "SuccessTxtPowerIncreaseValue"),
                            PowerNote("SuccessTxtPowerNote"),
                            Row(
                                    Spacing.S,
                                    Icon(IconId.Skill, 28, Theme.Accent).Named("SuccessIconBenefit").Sized(28, 28),
                                    Slot("SuccessTxtBenefit", "", TextStyle.Body).Fill(),
                                    Slot("SuccessTxtBenefitValue", "", TextStyle.Number, UiAlignment.MiddleRight)
                                        .Width(100)
                                )
                                .Height(32),
                            PerkStrip("Success", 580),
                            Footer(
                                Secondary("UI_Heroes_Later").Named("BtnSuccessClaim").Width(180),
                                Primary("UI_Heroes_Equip", IconId.Hero).Named("BtnSuccessEquip").Width(220).Key("Enter")
                            )
                        )
                    )
                    .Pinned(new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(640, 660))
                    .Opaque()
            )
            .Stretched()
            .Named("HireHeroBuySuccess");

    // ---- Skin upgrade ----

    static UiNode Upgrade() =>
        Column(
                Dim(),
                Panel(
                        Column(
                            Spacing.M,
                            Words("UI_Heroes_Up_Title", TextStyle.Title, UiAlignment.MiddleCenter).Height(40),
                            Row(
                                    Spacing.L,
                                    Column(
                                            Spacing.S,
                                            Words("UI_Heroes_Now", TextStyle.Dim, UiAlignment.MiddleCenter).Height(24),
                                            Picture("UpIconHero").Fill(),
                                            BonusRow("UpTxtPowerIncrease", "UpTxtPowerIncreaseValue")
                                        )
                                        .Fill(),
                                    Icon(IconId.Plus, 48, Theme.Accent).Sized(48, 48),
                                    Column(
                                            Spacing.S,
                                            Words("UI_Heroes_Next", TextStyle.Dim, UiAlignment.MiddleCenter).Height(24),
                                            Picture("UpIconHeroNext").Fill(),
                                            BonusRow("UpTxtPowerIncreaseNext", "UpTxtPowerIncreaseNextValue")
                                        )
                                        .Fill()
                                )
                                .Fill(),
                            PowerNote("UpTxtPowerNote"),
                            PerkStrip("Up", 700),
                            PriceRow("UpTxtPrice", "UpTxtPriceSale"),
                            Footer(
                                Secondary("UI_Cancel").Named("BtnUpCancel").Width(180),
                                Primary("UI_Heroes_Upgrade", IconId.Plus).Named("BtnUpSkin").Width(240).Key("Enter")
                            )
                        )
                    )
                    .Pinned(new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(760, 660))
                    .Opaque()
            )
            .Stretched()
            .Named("HireHeroUpSkin");

    /// <summary>
    /// The panel shown after a skin upgrade. It has no perk strip and no perk row, so Wire makes no
    /// WireVideo call for it. The root's name also stands in Wire's list of objects that cover the
    /// top bar, so renaming it means changing both places.
    /// </summary>
    static UiNode UpgradeSuccess() =>
        Column(
                Dim(),
                Panel(
                        Column(
                            Spacing.M,
                            Words("UI_Heroes_Upgraded_Title", TextStyle.Title, UiAlignment.MiddleCenter).Height(40),
                            Picture("UpSuccessIconHero").Fill(),
                            BonusRow("UpSuccessTxtPowerIncrease", "UpSuccessTxtPowerIncreaseValue"),
                            PowerNote("UpSuccessTxtPowerNote"),
                            Footer(
                                Secondary("UI_OK").Named("BtnUpSuccessClaim").Width(160),
                                Primary("UI_Heroes_Equip", IconId.Hero)
                                    .Named("BtnUpSuccessEquip")
                                    .Width(220)
                                    .Key("Enter")
                            )
                        )
                    )
                    .Pinned(new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(480, 560))
                    .Opaque()
            )
            .Stretched()
            .Named("HireHeroUpSkinSuccess");

    // ---- Pieces ----

    static Engine.Rendering.Texture2D? stripes;

    /// <summary>Faint diagonal stripes, tiled behind the perk panel; the panel scrolls them slowly sideways.</summary>
    static RawImage ScrollingBack(SceneObject panel)
    {
        // Made at first use and then kept for good, so the four previews wired on this screen, and
        // later builds of it, draw with one texture.
        stripes ??= Stripes();
        var o = new SceneObject(panel.World, "MatBack");
        o.Transform.SetParent(panel.Transform, false);
        // First among the siblings means drawn first, so the stripes lie behind the panel's
        // picture and words.
        o.Transform.SetAsFirstSibling();
        // Without this the panel's own layout would give the stripes a slot of their own and push
        // the contents aside.
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        RectTransform.Of(o).Stretch();
        var back = o.AddComponent<RawImage>();
        back.Texture = stripes;
        // Shows the tile six times across and four times down. Coordinates above 1 need the
        // texture's Repeat, which Stripes switches on.
        back.UvRect = new RectangleF(0, 0, 6, 4); // a stripe every few centimetres of the panel
        back.Color = Theme.WithAlpha(Theme.Accent, 0.07f);
        // A decoration over the whole panel: it must not take clicks meant for what lies around
        // it.
        back.RaycastTarget = false;
        return back;
    }

    /// <summary>
    /// Draws one square tile in white, with the stripes in the alpha channel alone. The colour
    /// comes from the image that shows it, so a new theme colour needs no new texture.
    /// </summary>
    static Engine.Rendering.Texture2D Stripes()
    {
        const int Size = 64;
        var texture = new Engine.Rendering.Texture2D(Size, Size, "PerkPanelStripes") { Repeat = true };
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            // Pixels with the same x + y share a value, which gives diagonals half a tile wide. In
            // row 0 the pixels 0 to 31 are opaque and 32 to 63 clear; in row 1 the pattern has
            // moved one to the left. A step of 64 in x or y changes nothing, so the tiles join
            // without a seam.
            bool on = (x + y) % Size < Size / 2;
            texture.SetPixel(x, y, 255, 255, 255, on ? (byte)255 : (byte)0);
        }
        texture.Apply();
        return texture;
    }

    /// <summary>Words straight over the scene, with a shadow so they read against the lit alley.</summary>
    public static LabelNode Caption(string key, TextStyle style) =>
        new(ViewTemplate.Words(key), style, literal: true) { Alignment = UiAlignment.MiddleLeft, Shadow = true };

    /// <summary>
    /// Callers put it first in their column, under the panel that follows. At 0.7 alpha the screen
    /// behind stays visible but clearly set back.
    /// </summary>
    static UiNode Dim() => new PanelNode(null) { Fill = Theme.WithAlpha(Theme.Backdrop, 0.7f) }.Stretched();

    /// <summary>
    /// The built node holds a child "Live" and a child "BigIcon", which HeroPictureOf looks for. An
    /// object of another kind under this name would fail there, not here.
    /// </summary>
    static UiNode Picture(string name) => new PictureNode().Named(name);

    /// <summary>
    /// The size is fixed at 110 by 30 whatever the words are, so a longer translation has to fit
    /// that width. The words are resolved here and passed as literal, so the label does not treat
    /// them as a key.
    /// </summary>
    static UiNode Badge(string name, string key, Vector4 colour) =>
        Panel(
                new LabelNode(ViewTemplate.Words(key), TextStyle.Small, literal: true)
                {
                    Colour = colour,
                    Alignment = UiAlignment.MiddleCenter,
                }
            )
            .Padded(new UiPadding(Spacing.S, Spacing.S, 2, 2))
            .Named(name)
            .Sized(110, 30);

    /// <summary>Marks the bracketed figure after a bonus as the loadout power that it adds.</summary>
    static UiNode PowerMark(float size) => Icon(IconId.Skill, size, Theme.Accent).Sized(size, size);

    // The power mark with the change in power beside it, as one piece that says what power is at a click.
    static UiNode PowerChange(float mark, string value, float width) =>
        Row(Spacing.S, PowerMark(mark), Slot(value, "", TextStyle.Small, UiAlignment.MiddleLeft).Width(width))
            .Named(value + "Power")
            .Width(mark + Spacing.S + width);

    /// <summary>What the bracket of a bonus row counts, in words under it, as the skin cards say it.</summary>
    public static UiNode PowerNote(string name) =>
        Row(
                Spacing.S,
                Spacer(),
                PowerMark(14),
                new LabelNode("UI_Heroes_PowerNote", TextStyle.Small)
                {
                    Name = name,
                    Colour = Theme.TextDim,
                    Alignment = UiAlignment.MiddleCenter,
                },
                Spacer()
            )
            .Height(18);

    /// <summary>
    /// The bonus is centred, with the power it adds beside it. The two names belong to different
    /// texts: Wire passes the second through PowerValue, which relies on the wrapper that
    /// PowerChange puts around it.
    /// </summary>
    static UiNode BonusRow(string bonus, string value) =>
        Row(
                Spacing.S,
                Spacer(),
                Icon(IconId.Star, 24, Theme.Accent).Sized(24, 24),
                Slot(bonus, "", TextStyle.Number, UiAlignment.MiddleCenter).Width(100),
                PowerChange(18, value, 90),
                Spacer()
            )
            .Height(32);

    /// <summary>
    /// A line through a price text, as a shop strikes the list price out: the higher figure beside the price reads as
    /// what it was, not as a second price.
    /// </summary>
    static Text Struck(Text text)
    {
        // The line is a child of the text, so it hides and moves with it. Each call adds another
        // line, so a text should pass through here once.
        var line = new SceneObject(text.SceneObject.World, "Strike");
        line.Transform.SetParent(text.Transform, false);
        var rect = RectTransform.Of(line);
        rect.AnchorMin = new Vector2(0, 0.5f);
        rect.AnchorMax = new Vector2(1, 0.5f);
        rect.OffsetMin = new Vector2(-2, -1);
        rect.OffsetMax = new Vector2(2, 1);
        var image = line.AddComponent<Image>();
        image.Color = Theme.TextDim;
        image.RaycastTarget = false;
        // Handed back unchanged, so that a caller can look up, strike and assign a text in one
        // expression.
        return text;
    }

    /// <summary>
    /// Mind the names: sale is the text of the struck list price, and price is the text of the sum
    /// to pay. The first starts empty, so nothing stands before the price until a list price is
    /// set.
    /// </summary>
    static UiNode PriceRow(string price, string sale) =>
        Row(
                Spacing.S,
                Spacer(),
                Icon(IconId.Gold, 28, Theme.Gold).Sized(28, 28),
                // The list price, struck through before the price paid (see Struck).
                Slot(sale, "", TextStyle.Dim),
                Slot(price, "0", TextStyle.Number),
                Spacer()
            )
            .Height(32);

    /// <summary>
    /// The plate with the question, the hero, the price and two buttons, each named from the
    /// prefix: "Up" gives UpTxtPriceConfirm, UpBtnCloseConfirm and UpBtnConfirm. DimmedConfirm
    /// passes its own name for the plate, because there the name ending in GoConfirmBuy belongs to
    /// the dimmed layer around it, which is the object Wire switches.
    /// </summary>
    static UiNode Confirm(string p, string questionKey, float width, string? name = null) =>
        new PanelNode(
            Column(
                Spacing.M,
                Words(questionKey, TextStyle.Heading, UiAlignment.MiddleCenter).Height(30),
                Picture(p + "IconHeroConfirm").Height(180),
                Row(
                        Spacing.S,
                        Spacer(),
                        Icon(IconId.Gold, 32, Theme.Gold).Sized(32, 32),
                        Slot(p + "TxtPriceConfirm", "0", TextStyle.Title),
                        Spacer()
                    )
                    .Height(40),
                Footer(
                    Secondary("UI_Cancel").Named(p + "BtnCloseConfirm").Width(160).Key("Esc"),
                    Primary("UI_Heroes_Confirm").Named(p + "BtnConfirm").Width(190).Key("Enter")
                )
            )
        )
        {
            Fill = Theme.PanelRaised,
        }
            // It stands over the card's own words: a solid plate, so they do not show through the question.
            .Opaque()
            .Named(name ?? p + "GoConfirmBuy")
            .Sized(width, 360);

    // ---- Wiring ----

    static void Wire(Wiring<HeroForHireView> w)
    {
        // Runs after the tree is built. Each look-up by name throws if the object is missing, so a
        // name changed in the layout shows up as soon as the template is built.
        var v = w.View;
        // Each page's root object gets the component that drives it. The root is also the object
        // switched on and off, so component and page come and go together.
        var main = w.Obj("HireHeroMainUI").AddComponent<HireHeroMainUI>();
        var buy = w.Obj("HireHeroBuy").AddComponent<HireHeroBuy>();
        var success = w.Obj("HireHeroBuySuccess").AddComponent<HireHeroBuySuccess>();
        var up = w.Obj("HireHeroUpSkin").AddComponent<HireHeroUpSkin>();
        var upSuccess = w.Obj("HireHeroUpSkinSuccess").AddComponent<HireHeroUpSkinSuccess>();
        // The view must hold the five components: the button handlers below reach their panel
        // through these fields, and an empty field would make the press do nothing.
        v.HireHeroMainUI = main;
        v.HireHeroBuy = buy;
        v.HireHeroBuySuccess = success;
        v.HireHeroUpSkin = up;
        v.HireHeroUpSkinSuccess = upSuccess;
        // The way back: a panel gets from here to the view, and from the view to the other panels.
        main.View = buy.View = success.View = up.View = upSuccess.View = v;
        // The questions and the success panels hold the input until they close, the top bar's buttons included.
        foreach (
            var name in (ReadOnlySpan<string>)
                [
                    "L_GoConfirmBuy",
                    "R_GoConfirmBuy",
                    "BuyGoConfirmBuy",
                    "UpGoConfirmBuy",
                    "HireHeroBuySuccess",
                    "HireHeroUpSkinSuccess",
                ]
        )
            w.Obj(name).AddComponent<Corvane.Game.Shell.CoversTopBar>();
        // A hero hired or a skin raised: the success panel comes in with the reward's chime.
        foreach (var panel in (ReadOnlySpan<SceneObject>)[success.SceneObject, upSuccess.SceneObject])
        {
            var chime = panel.AddComponent<Corvane.Game.Shell.Widgets.Sounds.UtilPlaySFX2D>();
            chime.myAudioClip = Assets.Load<Engine.Audio.AudioClip>("Sounds/UI/ui_get_reward");
            // Tied to enabling: showing the panel is what plays the chime, so the code that opens
            // it does not have to ask for a sound.
            chime.playOnEnable = true;
        }

        // Main panel and its cards.
        main.TxtHero = w.Text("MainTxtHero");
        main.TxtWornSkin = w.Text("MainTxtWornSkin");
        // The large stand shows the hero turning, while the small pictures on the cards stay
        // still.
        main.IconBaseHero = HeroPictureOf(w, "MainIconHero", turning: true);
        // One preview serves both cards. The same component goes to both Card calls below, so
        // opening it for one card takes it over from the other.
        var video = WireVideo(w, "Card");
        // The large preview lies over the right card, so it has to start hidden. The strips in the
        // other panels lie in line and are left on here.
        video.SceneObject.SetActive(false);
        main.GoBtnCloseVideo = w.Obj("BtnCloseVideo");
        // Goes through the left card, but closes the preview for either one, because both cards
        // hold the same component.
        w.Click(
            "BtnCloseVideo",
            static v => v.HireHeroMainUI?.HireHeroMainUISkinViewL?.HireHeroMainUIVideo?.OnBtnClose()
        );
        // Handlers start from the view they are given and walk its fields. Capturing the local
        // variables instead would tie the click to the objects built here, while the view manager
        // works with a copy.
        w.Click("BtnBaseHero", static v => v.HireHeroMainUI?.OnBtnBaseHero());
        // The pager is handed over as one object, so the arrows and the page number between them
        // can be hidden together when there is nothing to turn.
        main.GoSkinPager = w.Obj("GoSkinPager");
        main.TxtSkinPage = w.Text("TxtSkinPage");
        w.Click("BtnSkinsPrev", static v => v.HireHeroMainUI?.OnBtnSkinsPrev());
        w.Click("BtnSkinsNext", static v => v.HireHeroMainUI?.OnBtnSkinsNext());
        // The overlay's calls belong together: Row adds its part to each card's layout, Holder
        // takes the root here, and Wire is called for each side from Card.
        SkinPerkTestOverlay.Holder(w.Root);
        // Left and right differ in the prefix alone. Both get the shared preview, and each finds
        // its own question, which lies outside the card in the tree.
        main.HireHeroMainUISkinViewL = Card(w, "L_", video);
        main.HireHeroMainUISkinViewR = Card(w, "R_", video);
        // From here each action is wired twice, once for each side. The prefix picks the button
        // and the field picks the card; if they disagree, the code still compiles but a press acts
        // on the other card's skin.
        w.Click("L_BtnSkill", static v => v.HireHeroMainUI?.HireHeroMainUISkinViewL?.OnBtnSkillInfo());
        w.Click("R_BtnSkill", static v => v.HireHeroMainUI?.HireHeroMainUISkinViewR?.OnBtnSkillInfo());
        w.Click("L_BtnBuy", static v => v.HireHeroMainUI?.HireHeroMainUISkinViewL?.OnBtnBuy());
        w.Click("R_BtnBuy", static v => v.HireHeroMainUI?.HireHeroMainUISkinViewR?.OnBtnBuy());
        w.Click("L_BtnEquip", static v => v.HireHeroMainUI?.HireHeroMainUISkinViewL?.OnBtnEquip());
        w.Click("R_BtnEquip", static v => v.HireHeroMainUI?.HireHeroMainUISkinViewR?.OnBtnEquip());
        w.Click("L_BtnUp", static v => v.HireHeroMainUI?.HireHeroMainUISkinViewL?.OnBtnUp());
        w.Click("R_BtnUp", static v => v.HireHeroMainUI?.HireHeroMainUISkinViewR?.OnBtnUp());
        // These buttons sit in the questions over the whole screen, yet they answer to the card
        // that asked. That is why they too go through the card's field.
        w.Click("L_BtnCloseConfirm", static v => v.HireHeroMainUI?.HireHeroMainUISkinViewL?.OnBtnCloseConfirm());
        w.Click("R_BtnCloseConfirm", static v => v.HireHeroMainUI?.HireHeroMainUISkinViewR?.OnBtnCloseConfirm());
        w.Click("L_BtnConfirm", static v => v.HireHeroMainUI?.HireHeroMainUISkinViewL?.OnBtnBuyConfirm());
        w.Click("R_BtnConfirm", static v => v.HireHeroMainUI?.HireHeroMainUISkinViewR?.OnBtnBuyConfirm());

        // Purchase panel.
        buy.TxtHero = w.Text("BuyTxtHero");
        buy.TxtDes = w.Text("BuyTxtDes");
        buy.TxtPowerIncrease = w.Text("BuyTxtPowerIncrease");
        // PowerValue also makes the mark and the figure clickable, so this text must be the one
        // built by PowerChange and not just any slot.
        buy.TxtPowerIncreaseValue = PowerValue(w.Text("BuyTxtPowerIncreaseValue"));
        buy.TxtBenefit = w.Text("BuyTxtBenefit");
        buy.TxtBenefitValue = w.Text("BuyTxtBenefitValue");
        buy.TxtPrice = w.Text("BuyTxtPrice");
        // Struck adds the line and returns the same text, so the field holds the text itself and
        // the line follows it.
        buy.TxtPriceSale = Struck(w.Text("BuyTxtPriceSale"));
        buy.TxtPriceConfirm = w.Text("BuyTxtPriceConfirm");
        // The panel shows the hero turning, and the small picture in its question stands still.
        buy.IconHero = HeroPictureOf(w, "BuyIconHero", turning: true);
        buy.IconHeroConfirm = HeroPictureOf(w, "BuyIconHeroConfirm", turning: false);
        // The image may sit below the named object, so the search goes down through the children
        // and includes inactive ones.
        buy.IconBenefit = w.Obj("BuyIconBenefit").GetComponentInChildren<Image>(includeInactive: true);
        buy.GoConfirmBuy = w.Obj("BuyGoConfirmBuy");
        // The hint, the price and HIRE share this object, and the equip button is a separate one.
        // The panel can thus swap the whole purchase block for the equip button.
        buy.GoBtnBuy = w.Obj("BuyGoBtnBuy");
        buy.GoBtnEquip = w.Obj("BtnEquipHero");
        foreach (var (icon, key) in Perks)
        {
            // Two lists filled in step, so one index gives both the picture and the name of a
            // perk. Perk kind 23 is index 3: the star and "UI_Stat_CritDmg". The order of Perks
            // must not change on its own.
            buy.StatIconKeys.Add(IconSet.Get(icon));
            buy.StatNameKeys.Add(key);
        }
        // The question is a sibling of the purchase panel and not a child of it. Switching the
        // panels off at the end of this method would leave it showing, so it is switched off here.
        buy.GoConfirmBuy.SetActive(false);
        // The prefix has to be the one given to PerkStrip in the layout, since the strip's parts
        // are found by it.
        buy.HireHeroMainUIVideo = WireVideo(w, "Buy");
        // The plate that takes the strip's place. Both are the same height, so the panel below
        // them does not shift when one replaces the other.
        buy.GoNoSkill = w.Obj("BuyGoNoSkill");
        // Asking and paying are separate steps with separate handlers: this button belongs to the
        // panel, while BuyBtnConfirm below belongs to the question.
        w.Click("BtnBuyHero", static v => v.HireHeroBuy?.OnBtnBuy());
        w.Click("BtnEquipHero", static v => v.HireHeroBuy?.OnBtnEquip());
        w.Click("BuyBtnCloseConfirm", static v => v.HireHeroBuy?.OnBtnCloseConfirm());
        w.Click("BuyBtnConfirm", static v => v.HireHeroBuy?.OnBtnConfirmBuy());

        // Success after a purchase.
        success.TxtTitle = w.Text("SuccessTxtTitle");
        success.TxtName = w.Text("SuccessTxtName");
        // From here the names start with "Success". The panel repeats the purchase panel's parts
        // under new names, so both can be in the tree at once.
        success.IconHero = HeroPictureOf(w, "SuccessIconHero", turning: true);
        success.TxtPowerIncrease = w.Text("SuccessTxtPowerIncrease");
        success.TxtPowerIncreaseValue = PowerValue(w.Text("SuccessTxtPowerIncreaseValue"));
        success.TxtBenefit = w.Text("SuccessTxtBenefit");
        success.TxtBenefitValue = w.Text("SuccessTxtBenefitValue");
        success.IconBenefit = w.Obj("SuccessIconBenefit").GetComponentInChildren<Image>(includeInactive: true);
        success.GoBtnClaim = w.Obj("BtnSuccessClaim");
        // The button's own caption, found as the text below it. The panel gets it as localised
        // text, so it can change the words by key instead of writing them itself.
        var equipCaption = w.Obj("BtnSuccessEquip").GetComponentInChildren<Text>(includeInactive: true)!;
        // Takes the component that is already there, if any, so that two of them do not write to
        // the same text.
        success.TxtEquip =
            equipCaption.SceneObject.GetComponent<LocalizedText>()
            ?? equipCaption.SceneObject.AddComponent<LocalizedText>();
        success.TxtEquip.text = equipCaption;
        // The same key the button was built with, so the caption reads the same at first.
        success.TxtEquip.key = "UI_Heroes_Equip";
        success.HireHeroMainUIVideo = WireVideo(w, "Success");
        w.Click("BtnSuccessClaim", static v => v.HireHeroBuySuccess?.OnBtnClaim());
        w.Click("BtnSuccessEquip", static v => v.HireHeroBuySuccess?.OnBtnEquip());

        // Upgrade.
        up.IconHero = HeroPictureOf(w, "UpIconHero", turning: false);
        // The skin as it is and as it will be stand side by side. They stay still, as does the
        // picture in the question, so the two looks can be compared from the same angle.
        up.IconHeroNext = HeroPictureOf(w, "UpIconHeroNext", turning: false);
        up.IconHeroConfirm = HeroPictureOf(w, "UpIconHeroConfirm", turning: false);
        up.TxtPowerIncrease = w.Text("UpTxtPowerIncrease");
        // Both columns have a power figure of their own, and each gets its own click target and
        // explanation.
        up.TxtPowerIncreaseValue = PowerValue(w.Text("UpTxtPowerIncreaseValue"));
        up.TxtPowerIncreaseNext = w.Text("UpTxtPowerIncreaseNext");
        up.TxtPowerIncreaseNextValue = PowerValue(w.Text("UpTxtPowerIncreaseNextValue"));
        up.TxtPrice = w.Text("UpTxtPrice");
        up.TxtPriceSale = Struck(w.Text("UpTxtPriceSale"));
        up.TxtPriceConfirm = w.Text("UpTxtPriceConfirm");
        up.GoConfirmBuy = w.Obj("UpGoConfirmBuy");
        // Lies beside the upgrade panel in the tree, like the purchase question, and so needs
        // switching off on its own.
        up.GoConfirmBuy.SetActive(false);
        // The strip under the two pictures, found by the prefix "Up". It is the widest of the
        // three, at 700.
        up.HireHeroMainUIVideo = WireVideo(w, "Up");
        w.Click("BtnUpSkin", static v => v.HireHeroUpSkin?.OnBtnUp());
        // Cancelling the page is a step back in the view's history. Closing the question, wired
        // next, stays with the panel and leaves the page open.
        w.Click("BtnUpCancel", static v => v.GoBackHistory());
        w.Click("UpBtnCloseConfirm", static v => v.HireHeroUpSkin?.OnBtnCloseConfirm());
        w.Click("UpBtnConfirm", static v => v.HireHeroUpSkin?.OnBtnUpConfirm());

        // The result panel has a picture and a power row but no perk parts, so fewer fields are
        // set than for the purchase.
        upSuccess.IconHero = HeroPictureOf(w, "UpSuccessIconHero", turning: true);
        upSuccess.TxtPowerIncrease = w.Text("UpSuccessTxtPowerIncrease");
        upSuccess.TxtPowerIncreaseValue = PowerValue(w.Text("UpSuccessTxtPowerIncreaseValue"));
        w.Click("BtnUpSuccessClaim", static v => v.HireHeroUpSkinSuccess?.OnBtnClaim());
        w.Click("BtnUpSuccessEquip", static v => v.HireHeroUpSkinSuccess?.OnBtnEquip());

        // No handler is passed: a tap or the back key runs the view's own back handling, which
        // covers whichever page is open.
        w.BackKey("BtnBack");
        // Done last, once the look-ups and components are in place. With the questions switched
        // off above, none of these layers shows until one is opened.
        foreach (
            var panel in (ReadOnlySpan<SceneObject>)
                [main.SceneObject, buy.SceneObject, success.SceneObject, up.SceneObject, upSuccess.SceneObject]
        )
            panel.SetActive(false);
    }

    /// <summary>A perk preview's parts, named from its prefix: the live stand, the perk's icon, name and words.</summary>
    static HireHeroMainUIVideo WireVideo(Wiring<HeroForHireView> w, string p)
    {
        // Fits both the large preview and the strips, because Video and PerkStrip give the same
        // endings to the names of these parts. A part added to one of them and looked up here must
        // be added to the other as well.
        var video = w.Obj(p + "Video").AddComponent<HireHeroMainUIVideo>();
        video.View = w.View;
        // "Live" occurs in each picture node, so the search starts at this preview's own picture.
        // From the root it could find another hero's stand.
        video.RawImageVideo = w.Obj(p + "VideoRaw").Transform.FindDeep("Live")!.SceneObject.GetComponent<RawImage>();
        // Keeps the figure's proportions when the slot has another shape, as the large preview's
        // does.
        video.RawImageVideo!.PreserveAspect = true;
        video.TxtSkillName = w.Text(p + "VideoTxtSkillName");
        video.TxtSkillDes = w.Text(p + "VideoTxtSkillDes");
        video.IconSkill = w.Obj(p + "VideoIconSkill").GetComponentInChildren<Image>(includeInactive: true);
        // The stripes are added now and kept in a field, so the preview can move them while it is
        // open.
        video.MatBack = ScrollingBack(video.SceneObject);
        // The picture node's still face is hidden, because the preview shows the live one and the
        // two would lie over each other.
        w.Obj(p + "VideoRaw").Transform.FindDeep("BigIcon")!.SceneObject.SetActive(false);
        return video;
    }

    /// <summary>
    /// Fills the component of one card. The prefix finds that side's objects, while the preview
    /// comes from the caller because both sides share it.
    /// </summary>
    static HireHeroMainUISkinView Card(Wiring<HeroForHireView> w, string p, HireHeroMainUIVideo video)
    {
        var card = w.Obj(p + "Card").AddComponent<HireHeroMainUISkinView>();
        card.View = w.View;
        card.GoNotOwner = w.Obj(p + "GoNotOwner");
        card.GoOwner = w.Obj(p + "GoOwner");
        card.GoEquipped = w.Obj(p + "GoEquipped");
        card.GoBtnBuy = w.Obj(p + "GoBtnBuy");
        card.GoBtnUp = w.Obj(p + "BtnUp");
        card.GoBtnEquip = w.Obj(p + "BtnEquip");
        // An empty object that marks where the preview opens. The layout puts the left card's
        // marker over the right card and the other way round.
        card.GoShowVideo = w.Obj(p + "GoShowVideo");
        card.GoArrowShowVideo = w.Obj(p + "GoArrowShowVideo");
        card.GoConfirmBuy = w.Obj(p + "GoConfirmBuy");
        // The card's question starts closed. It hangs beside the main panel in the tree, so hiding
        // that panel would not hide it.
        card.GoConfirmBuy.SetActive(false);
        card.IconHero = HeroPictureOf(w, p + "IconHero", turning: false);
        card.IconHeroConfirm = HeroPictureOf(w, p + "IconHeroConfirm", turning: false);
        card.IconSkill = w.Obj(p + "IconSkill").GetComponentInChildren<Image>(includeInactive: true);
        card.TxtSkillName = w.Text(p + "TxtSkillName");
        card.TxtPowerIncrease = w.Text(p + "TxtPowerIncrease");
        // Both the power figure and the list price are prepared on their way into the fields: one
        // gets its click target, the other its line.
        card.TxtPowerIncreaseValue = PowerValue(w.Text(p + "TxtPowerIncreaseValue"));
        card.TxtHero = w.Text(p + "TxtHero");
        card.TxtPrice = w.Text(p + "TxtPrice");
        card.TxtPriceConfirm = w.Text(p + "TxtPriceConfirm");
        card.TxtPriceSale = Struck(w.Text(p + "TxtPriceSale"));
        card.HireHeroMainUIVideo = video;
        // Comes last, so the overlay receives a card whose fields are already set.
        SkinPerkTestOverlay.Wire(w, p, card);
        return card;
    }

    /// <summary>A picture node's two faces joined under one component, still or turning.</summary>
    public static HeroPicture HeroPictureOf<TView>(Wiring<TView> w, string name, bool turning)
        where TView : Corvane.Framework.Views.View
    {
        // The name must belong to a picture node: its children "Live" and "BigIcon" are required,
        // and the search starts at this object because other pictures have children of the same
        // names.
        var o = w.Obj(name);
        var picture = o.AddComponent<HeroPicture>();
        picture.Live = o.Transform.FindDeep("Live")!.SceneObject.GetComponent<RawImage>();
        picture.Live!.PreserveAspect = true; // a standing figure, also in a wide slot
        picture.Image = o.Transform.FindDeep("BigIcon")!.SceneObject.GetComponent<Image>();
        picture.Image!.PreserveAspect = true;
        // Set once for each place: true for the large stands, false for cards, questions and
        // comparisons.
        picture.Turning = turning;
        return picture;
    }

    // The change in power beside the power mark: a click on either says what the figure counts, since "(35)" beside
    // the mark names no unit of its own, and it is not what the top bar's best power will rise by.
    static Text PowerValue(Text text)
    {
        // Lets the figure carry markup, such as a colour for part of it.
        text.RichText = true;
        // The parent is the row from PowerChange, which holds the mark and the figure and nothing
        // else. A text from another slot would turn its whole row into a click target.
        var mark = text.SceneObject.Transform.Parent!.SceneObject;
        // Fully clear, so nothing is seen, but it gives the row a surface for the pointer. Without
        // it the gap between mark and figure would have nothing to click.
        mark.AddComponent<Image>().Color = Vector4.Zero;
        var tip = mark.AddComponent<HeroPowerChangeTip>();
        tip.TitleColour = Theme.Accent;
        // The call is aimed at the tip beside it and captures nothing, so it is an authored call
        // and survives the view's copy. Wiring.Click is not used, since this click concerns
        // neither the view nor an event name.
        mark.AddComponent<Engine.UI.Controls.Button>()
            .OnClick.AddCall(tip, static (t, _) => ((HeroPowerChangeTip)t).OnShowTooltip());
        return text;
    }
}
