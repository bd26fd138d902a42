using System.Numerics;
using Corvane.Content.Kit.Shared;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Maths;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Actors;
using Corvane.Game.Actors.Display;
using Corvane.Game.Battle.Pools;
using Corvane.Game.Hub;
using BarColor = Corvane.Game.Actors.NewHPBarSprite.MyColor;
using BarKind = Corvane.Game.Actors.NewHPController.NewHPType.MyType;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Content.Screens.Battle;

/// <summary>
/// The battle's world displays, added to the battle logic: the HP bars over actors with their lost-HP pieces and
/// floating numbers, the radar that points at zombies out of view, and the kill combo's icon and amount.
/// </summary>
public static class BattleDisplay
{
    // Sorting: frame, fill, piece, numbers; the combo's ribbon under its icon and words.
    const int SortFrame = 10,
        SortRibbon = 13,
        SortFill = 11,
        SortPiece = 12,
        SortNumber = 14;

    // One material for every world display, so they batch; fog would wash the bars out with distance.
    static readonly Material displayMaterial = CreateMaterial();

    static readonly Template bar = new("NewHP", OnDisplayLayer(BuildBar));
    static readonly Template piece = new("NewHPAnimation", OnDisplayLayer(BuildPiece));
    static readonly Template damageNumber = new("NewHPNumberLost", OnDisplayLayer(BuildDamageNumber));
    static readonly Template healNumber = new("NewHPNumberAdd", OnDisplayLayer(BuildHealNumber));
    static readonly Template marker = new("RadaObject", BuildMarker);

    /// <summary>Adds the bar service and the radar under the battle logic's root.</summary>
    public static void AddTo(SceneObject root)
    {
        if (MainGame.Instance is { } game && game.ArrCharSprite.Length == 0)
        {
            game.ArrCharSprite = BattleDigits.Glyphs;
            game.ArrMappingCharAndIndex = BattleDigits.Map;
        }
        if (MainGame.Instance is null)
            NewHPController.FillCharacterMap(BattleDigits.Map); // a scene without the hub
        var world = root.World;
        // Built inactive: the controllers set up their pools at creation, which comes with the activation below.
        var hp = Child(world, root, "WorldHP");
        hp.SetActive(false);
        var barPool = Pool(hp, bar, 24);
        var pieces = Child(world, hp, "Pieces");
        var barController = pieces.AddComponent<NewHPBarController>();
        barController.poolManager = Pool(pieces, piece, 24);
        var sprites = new NewHPBarSprite[Enum.GetValues<BarColor>().Length];
        foreach (var c in Enum.GetValues<BarColor>())
            sprites[(int)c].sprite = BattleDigits.Fill(c);
        barController.listNewHPBarSprite = sprites;
        var numbers = Child(world, hp, "Numbers");
        var numberController = numbers.AddComponent<NewHPNumberController>();
        var numberPool = numbers.AddComponent<PoolManager>();
        numberPool.templatePools =
        [
            new TemplatePool { Template = damageNumber, PreloadAmount = 16 },
            new TemplatePool { Template = healNumber, PreloadAmount = 2 },
        ];
        numberController.pool = numberPool;
        numberController.listNewHPNumberLostStruct = NumberRows();
        // The pull that slows a player's number as it rises. A hop that fell back (3.5) bunched a burst's numbers at
        // the top of their arc, where they lay over one another ("466"); a light pull keeps them a digit's height
        // apart for their whole life, which is short, so the column over the head stays low. Its draw of -1..1 does
        // not grow with the distance as the force does: at -1 it was most of a near number's flight, some numbers
        // at the hero's body overtook the one before and rose twice as far as the rest.
        numberController.accelerationUp = new Vector3(0, -0.25f, 0);
        numberController.accelerationDown = new Vector3(0, -0.9f, 0);

        // Added last, so its creation finds the pools and the other two controllers in place.
        var controller = hp.AddComponent<NewHPController>();
        controller.poolManager = barPool;
        controller.newHPBarController = barController;
        controller.newHPNumberController = numberController;
        controller.listNewHPType = BarRows();
        controller.minDistance = 1.5f;
        controller.maxDistance = 28;
        controller.curve = AnimationCurve.Linear(0, 0, 1, 1);
        // The size grows about as the distance does, so a bar keeps nearly one size on screen, a little larger close
        // by: from 0.55 at arm's length a near zombie's bar grew to three times its far width and the bars of the
        // dead that reach the hero covered the street beside him.
        controller.minScale = 0.16f;
        controller.maxScale = 2.2f;
        // The rise follows half the bar's height as it grows with distance, so its lower edge keeps one small
        // gap above the head (the bar is 0.22 m tall at scale 1, 0.75 of that for a zombie's).
        controller.minOffsetY = 0.015f;
        controller.maxOffsetY = 0.18f;
        // The bar follows the head that carries it with little more than the head's own bob smoothed away: each frame
        // closes a share of the way that shrinks as the frames get shorter, and at 0.08 a runner's bar trailed more
        // than a metre behind him at 60 frames a second, over the street he had left, with its numbers.
        controller.smoothTime = 0.01f;
        controller.minNumberHPScaleByVal = 0.42f;
        controller.maxNumberHPScaleByVal = 0.55f;
        // A sniper's zoom narrows the view: bars shrink with it so they do not cover the target.
        controller.minFOV = 12;
        controller.maxFOV = 60;
        controller.minValueFOV = 0.3f;
        controller.maxValueFOV = 1;
        // Near numbers draw small beside their flight: at 0.28 a walker's number at arm's length still covered the
        // one thrown a shot before, and a held burst piled them into one run of digits. The size and the force below
        // both go as the distance does (the value at 1.5 m is 1.5 / 28 of the one at 28 m), so a number draws at one
        // size and rises one height on screen near and far: from 0.18 and 1.5 a zombie at the hero's body drew its
        // numbers twice as large and threw them three times as high as a far one, 200 pixels up over the street.
        controller.minNumberScale = 0.07f;
        controller.maxNumberScale = 1.3f;
        // A number's fall is its force plus a draw of -1..1 times the base acceleration: with a force under 1 (nearer
        // than about 3 m) a few are pulled up, too lightly to show in their short life.
        // The force grows as fast as the distance, so a burst fans as wide on screen far off as near by: with 2 to 3
        // the numbers of a far zombie stayed on one spot and covered one another and the crosshair.
        controller.minNumberForce = 0.48f;
        controller.maxNumberForce = 9;
        controller.offsetNumberDecreaseDown = new Vector3(0, 0.08f, 0);
        controller.alphaScaleNumberDecreaseDown = 0.8f;
        hp.SetActive(true);

        var radar = Child(world, root, "Radar");
        radar.SetActive(false);
        // Half a metre in front of the lens, where it rides once the hero camera exists.
        radar.Transform.LocalPosition = new Vector3(0, 0, 0.5f);
        var markers = radar.AddComponent<PoolManager>();
        markers.templatePools = [new TemplatePool { Template = marker, PreloadAmount = 16 }];
        radar.AddComponent<RadaController>().Pool2 = markers;
        radar.SetActive(true);

        if (root.GetComponent<Game.Battle.ComboController>() is { } combo)
            AddComboView(combo);
    }

    /// <summary>Metres right of the lens's axis at which the combo view stands, half a metre ahead, until it rides on the lens.</summary>
    const float ComboAside = 0.165f;

    /// <summary>Metres ahead of the lens at which the combo view rides.</summary>
    const float ComboAhead = 0.5f;

    /// <summary>
    /// The way in from the view's right edge to the right end of the combo's ribbon, in shares of the view's height:
    /// the same in every window, 62 px at 1024x768.
    /// </summary>
    const float ComboEdgeShare = 0.08f;

    /// <summary>Display scale of the combo view at rest: its icon is about 0.024 m across at half a metre.</summary>
    const float ComboScale = 0.03f;

    /// <summary>Width of the combo's ribbon in the view's units, the fade of its ends included.</summary>
    const float RibbonWidth = 5.2f;

    /// <summary>Seconds the combo view shows: a pop, a hold, then it fades away.</summary>
    const float ComboSeconds = 1.2f;

    // The combo's icon with its amount beside it and its name under them, high and to the right of the crosshair: it
    // rides half a metre in front of the lens (the controller puts it there at its first combo) and shows only while
    // its clip plays. The dead come in on the ground, at and below the crosshair's line, and the damage numbers rise
    // to about a seventh of the screen over it from the bars of the far dead; the view stands above both, and under
    // the lesson's line that the first battles show below the clock (its lower edge about a fifth of the screen over
    // the crosshair). Down and to the right of the crosshair it lay over the next walker coming in; a little above
    // the crosshair, under the numbers' hop; a quarter of the screen over it, under the lesson's line; a little lower,
    // the column of numbers over a far zombie's bar reached its ribbon. Centred over the crosshair it covered the far
    // street, where the next dead come from, whenever the view looked down at a zombie near the hero: it stands aside
    // over the buildings, its left edge well clear of the crosshair's column and its right edge inside a 4:3 view.
    // Placed by the lens's axis alone, a wide window left it by the far street's right side whenever the aim turned
    // left of the street's line: it keeps to the right-hand edge of the view, a wide window's extra room between it
    // and the crosshair.
    static void AddComboView(Game.Battle.ComboController combo)
    {
        var world = combo.SceneObject.World;
        var view = Child(world, combo.SceneObject, "ComboView");
        view.Transform.LocalPosition = new Vector3(ComboAside, 0.097f, ComboAhead);
        view.AddComponent<ComboViewPlace>();
        view.Transform.LocalScale = Vector3.Zero;
        var tint = BattleDigits.LinearColour(Kit.Interface.Theme.Rgb(0xFFB02E));
        // The notice stands on a dark ribbon, as the battle's other readouts stand on their plates: it reads as the
        // battle telling what the kill earned, where the icon and words alone floated in the street's sky.
        var ribbon = Child(world, view, "Ribbon");
        ribbon.Transform.LocalPosition = new Vector3(0, -0.4f, 0.01f);
        var band = Sprite(ribbon, BattleDigits.Ribbon, SortRibbon);
        band.Size = new Vector2(RibbonWidth, 1.3f);
        var icon = Child(world, view, "Icon");
        icon.Transform.LocalPosition = new Vector3(-0.45f, -0.22f, 0); // on the line of the amount's digits
        icon.Transform.LocalScale = new Vector3(0.8f); // the kit's icons are drawn larger than the digits
        combo.Icon = Sprite(icon, null, SortNumber);
        combo.Icon.Color = tint;
        combo.ListSpriteIcon =
        [
            Kit.Icons.IconSet.Get(Kit.Icons.IconId.Zoom), // a head kill: the shot on the crosshair
            Kit.Icons.IconSet.Get(Kit.Icons.IconId.Shock), // a chain kill: quick after the last
            Kit.Icons.IconSet.Get(Kit.Icons.IconId.Star), // a multikill
        ];
        // The amount is what the combo adds to the battle's tally: a plus before it says so.
        var plus = Child(world, view, "Plus");
        plus.Transform.LocalPosition = new Vector3(0.14f, -0.3f, 0);
        plus.Transform.LocalScale = new Vector3(1.25f); // as tall as the digits, and on their line
        Sprite(plus, BattleDigits.Glyphs[BattleDigits.Plus], SortNumber);
        var amount = Child(world, view, "Amount");
        amount.Transform.LocalPosition = new Vector3(0.3f, 0, 0);
        combo.Number = Row(amount, 4, BitmapFontVAlign.CENTER);
        combo.Number.hAlign = BitmapFontHAlign.LEFT;
        var name = Child(world, view, "ComboName");
        name.Transform.LocalPosition = new Vector3(0, -0.8f, 0);
        // The words draw over the ribbon, as the icon and the digits do.
        name.AddComponent<MeshRenderer>().SortingOrder = SortNumber;
        var words = name.AddComponent<TextMesh>();
        words.Font = Kit.Interface.Theme.TitleFont;
        words.Bold = true;
        words.Anchor = UiAlignment.MiddleCenter;
        words.CharacterSize = 0.45f;
        words.MaxWidth = RibbonWidth * 0.7f; // a long name in another language shrinks to stay on the ribbon
        words.Color = tint;
        // Unlit, as the digits are: the street's lights and shade do not darken the words.
        words.Material = new Material(Material.Unlit, "Combo words") { Blend = BlendMode.Transparent };
        var label = name.AddComponent<Game.Localisation.Localized3DTextMesh>();
        label.textMesh = words;
        combo.Label = label;
        combo.ListLabelKey = ["UI_Combo_Headkill", "UI_Combo_Chainkill", "UI_Combo_Multikill"];
        var player = view.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false; // a combo plays it
        var scaled = view.Transform;
        player.BindFloat("Combo.Scale", v => scaled.LocalScale = new Vector3(v * ComboScale));
        var sprites = view.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        var colours = Array.ConvertAll(sprites, r => r.Color);
        var wordsColour = words.Color;
        player.BindFloat(
            "Combo.Alpha",
            a =>
            {
                for (int i = 0; i < sprites.Length; i++)
                    sprites[i].Color = colours[i] with { W = colours[i].W * a };
                words.Color = wordsColour with { W = wordsColour.W * a };
            }
        );
        // The notice fades in and out at its own size where it stands: a pop from a small copy and a shrink away
        // showed, on a slow frame, as a second small notice standing in the street.
        player.Clip = (
            new ClipBuilder("Show")
                .Float(0, "Combo.Scale", 1)
                .Float(ComboSeconds - 0.001f, "Combo.Scale", 1)
                .Float(ComboSeconds, "Combo.Scale", 0)
                .Float(0, "Combo.Alpha", 0)
                .Float(0.1f, "Combo.Alpha", 1, Ease.Out)
                .Float(ComboSeconds - 0.25f, "Combo.Alpha", 1)
                .Float(ComboSeconds, "Combo.Alpha", 0, Ease.In)
                .Build(ComboSeconds)
        );
        combo.AnimationRef = player;
        int layer = Layers.NameToLayer(GameLayers.WorldDisplay);
        if (layer >= 0)
            SetLayer(view.Transform, layer);
    }

    /// <summary>Keeps the combo view's right end a set share of the view's height in from the right edge of the lens it rides on.</summary>
    sealed class ComboViewPlace : Behaviour
    {
        protected override void LateUpdate()
        {
            if (Transform.Parent?.SceneObject.GetComponent<Camera>() is not { } lens || lens.Orthographic)
                return;
            float halfHeight = ComboAhead * MathF.Tan(lens.FieldOfView * (MathF.PI / 360f));
            float rightEdge = halfHeight * lens.Aspect - 2 * halfHeight * ComboEdgeShare;
            float halfRibbon = RibbonWidth * ComboScale / 2;
            var at = Transform.LocalPosition;
            Transform.LocalPosition = at with { X = MathF.Max(0, rightEdge - halfRibbon) };
        }
    }

    static NewHPController.NewHPType[] BarRows()
    {
        var rows = new NewHPController.NewHPType[Enum.GetValues<BarKind>().Length];
        void Row(BarKind kind, BarColor color, Vector3 scale, bool number, float height) =>
            rows[(int)kind] = new NewHPController.NewHPType
            {
                myType = kind,
                barColor = color,
                scale = scale,
                showNumTotalHP = number,
                showIconMiniBoss = kind == BarKind.ZombieMiniBoss,
                alphaHeight = height,
            };
        var normal = new Vector3(0.75f, 0.75f, 1);
        Row(BarKind.ZombieNormal, BarColor.Red, normal, false, 0.05f);
        Row(BarKind.ZombieMiniBoss, BarColor.Purple, new Vector3(1.3f, 1.1f, 1), true, 0.12f);
        Row(BarKind.Ally, BarColor.Green, normal, false, 0.25f);
        Row(BarKind.Enemy, BarColor.Red, normal, false, 0.25f);
        Row(BarKind.ZombieShield, BarColor.Blue, normal, false, 0.2f);
        Row(BarKind.CharacterShield, BarColor.Blue, normal, false, 0.35f);
        Row(BarKind.Drone, BarColor.Green, new Vector3(0.5f, 0.6f, 1), false, 0.15f);
        Row(BarKind.RaidBoss, BarColor.Red, new Vector3(2, 1.4f, 1), true, 0.5f);
        Row(BarKind.WeakPoint, BarColor.Yellow, new Vector3(0.5f, 0.6f, 1), false, 0.1f);
        return rows;
    }

    static NewHPNumberController.NewHPNumberLostStruct[] NumberRows()
    {
        var rows = new NewHPNumberController.NewHPNumberLostStruct[Enum.GetValues<NumberKind>().Length];
        void Row(NumberKind kind, uint colour, float fly, float x, bool skull) =>
            rows[(int)kind] = new NewHPNumberController.NewHPNumberLostStruct
            {
                type = kind,
                fly = fly,
                x = x,
                color = BattleDigits.LinearColour(Kit.Interface.Theme.Rgb(colour)),
                scale = 1,
                showSkull = skull,
            };
        // Launch speeds per unit of force (which grows with the distance, so a number keeps one flight on screen near
        // and far): a steady rise over the bar of the zombie hit, with a slight lean to one side or the other. Each
        // number of a ten-a-second burst stands most of a digit's height over the one thrown after it, and they lean
        // apart as they rise: at 0.55 a number rose half its height in a shot's interval, and the next one, popping to
        // a quarter over its size as it lands, lay over it ("3434"). A fan to the sides (0.68 across) threw the numbers of a crowd over the neighbours, where they ran
        // into theirs ("3334"), and a far zombie's numbers landed over the street beside it.
        Row(NumberKind.Normal, 0xF4F1EA, 0.8f, 0.14f, false);
        Row(NumberKind.Crit, 0xFF9A2E, 0.8f, 0.14f, false);
        Row(NumberKind.HeadShot, 0xFF4436, 0.8f, 0.14f, true);
        Row(NumberKind.SkillNormal, 0xC98BFF, 0.8f, 0.14f, false);
        Row(NumberKind.SkillCrit, 0xE0A8FF, 0.8f, 0.14f, false);
        Row(NumberKind.SkillHeadShot, 0xE0A8FF, 0.8f, 0.14f, true);
        Row(NumberKind.Heal, 0x7CF06A, 1.5f, 0.2f, false);
        Row(NumberKind.HeadShotCrit, 0xFFD23A, 0.8f, 0.14f, true);
        return rows;
    }

    static void BuildBar(SceneObject root)
    {
        var world = root.World;
        var hp = root.AddComponent<NewHP>();
        var dummy = Child(world, root, "Dummy");
        var all = Child(world, dummy, "All");
        hp.dummy = dummy.Transform;
        hp.all = all.Transform;
        hp.back = Sprite(Child(world, all, "Back"), BattleDigits.Frame, SortFrame);
        hp.fore = Sprite(Child(world, all, "Fore"), BattleDigits.Fill(BarColor.Red), SortFill);
        var number = Child(world, dummy, "Number");
        number.Transform.LocalPosition = new Vector3(0, 0.12f, -0.003f);
        hp.numHP = Row(number, 7, BitmapFontVAlign.BOTTOM);

        var anim = root.AddComponent<ClipPlayer>();
        anim.PlayAutomatically = false;
        anim.BindFloat("Alpha", hp.SetAlpha);
        var lost = new AnimationClip(NewHP.ClipLost);
        lost.Positions.Add(
            new Track<Vector3>(CurveTarget.AtPath("Dummy"))
                .Add(new Key<Vector3>(0, Vector3.Zero))
                .Add(new Key<Vector3>(0.04f, new Vector3(0, 0.035f, 0), Ease.Out))
                .Add(new Key<Vector3>(0.14f, Vector3.Zero, Ease.InOut))
        );
        lost.Refresh();
        anim.AddClip(lost, NewHP.ClipLost);
        var invisible = new AnimationClip(NewHP.ClipInvisible);
        invisible.Floats.Add(
            new Track<float>(CurveTarget.AtPath(""), "Alpha")
                .Add(new Key<float>(0, 1))
                .Add(new Key<float>(0.12f, 1))
                .Add(new Key<float>(0.35f, 0, Ease.In))
        );
        invisible.Events.Add(new AnimationEvent(0.35f, nameof(NewHP.OnEnd)));
        invisible.Refresh();
        anim.AddClip(invisible, NewHP.ClipInvisible);
        hp.anim = anim;
        hp.animImmuneMiniBoss = ImmunePlayer(dummy, hp);
    }

    // A hit that an immune boss ignores: the bar shakes sideways and its frame flashes cold white, so the player reads
    // "no damage" at once. Its own player on the bar's holder, so it never cuts the hit hop or the fade of the bar.
    static ClipPlayer ImmunePlayer(SceneObject dummy, NewHP hp)
    {
        var player = dummy.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        player.BindFloat(
            "Flash",
            f =>
            {
                if (!hp.back)
                    return;
                float glow = 1 + 0.6f * f; // above 1, so the glow pass lifts it
                hp.back!.Color = new Vector4(glow, glow * (1 - 0.15f * f), glow * (1 - 0.05f * f), hp.back.Color.W);
            }
        );
        var clip = new AnimationClip(NewHP.ClipImmune);
        var shake = new Track<Vector3>(CurveTarget.AtPath("All"));
        float[] offsets = [0, 0.05f, -0.045f, 0.03f, -0.015f, 0];
        for (int i = 0; i < offsets.Length; i++)
            shake.Add(new Key<Vector3>(i * 0.05f, new Vector3(offsets[i], 0, 0), Ease.InOut));
        clip.Positions.Add(shake);
        clip.Floats.Add(
            new Track<float>(CurveTarget.AtPath(""), "Flash")
                .Add(new Key<float>(0, 1))
                .Add(new Key<float>(0.25f, 0, Ease.In))
        );
        clip.Refresh();
        player.AddClip(clip, NewHP.ClipImmune);
        return player;
    }

    static void BuildPiece(SceneObject root)
    {
        var world = root.World;
        var p = root.AddComponent<NewHPAnimation>();
        p.rect = root.Transform;
        var quad = Child(world, root, "Quad");
        p.spriteRenderer = Sprite(quad, BattleDigits.Fill(BarColor.Yellow), SortPiece);
        var anim = root.AddComponent<ClipPlayer>();
        anim.PlayAutomatically = false;
        anim.BindFloat("Alpha", a => p.spriteRenderer.Color = p.spriteRenderer.Color with { W = a });
        anim.AddClip(PieceClip(NewHPAnimation.ClipDecreaseUp, 0.22f, 0.45f), NewHPAnimation.ClipDecreaseUp);
        anim.AddClip(PieceClip(NewHPAnimation.ClipDecreaseDown, -0.18f, 0.5f), NewHPAnimation.ClipDecreaseDown);
        anim.AddClip(PieceClip(NewHPAnimation.ClipIncreaseUp, 0.06f, 0.5f), NewHPAnimation.ClipIncreaseUp);
        p.anim = anim;
    }

    // A piece drifts by rise (bar heights, so it follows the bar's size) and fades out.
    static AnimationClip PieceClip(string name, float rise, float length)
    {
        var clip = new AnimationClip(name);
        clip.Positions.Add(
            new Track<Vector3>(CurveTarget.AtPath("Quad"))
                .Add(new Key<Vector3>(0, Vector3.Zero))
                .Add(new Key<Vector3>(length, new Vector3(0, rise, 0), Ease.Out))
        );
        clip.Floats.Add(
            new Track<float>(CurveTarget.AtPath(""), "Alpha")
                .Add(new Key<float>(0, 1))
                .Add(new Key<float>(length * 0.4f, 0.95f))
                .Add(new Key<float>(length, 0, Ease.In))
        );
        clip.Events.Add(new AnimationEvent(length, nameof(NewHPAnimation.OnEnd)));
        clip.Refresh();
        return clip;
    }

    static void BuildDamageNumber(SceneObject root)
    {
        var world = root.World;
        var n = root.AddComponent<NewHPNumberLost>();
        // Short, so that a ten-a-second burst keeps three numbers over one zombie and their column stays low, under
        // the kill combo; at 0.75 s seven or eight stood there and ran into one another and into the crowd's. The
        // rows' rise is quick enough to part two numbers a shot apart, and the life is cut to match it, so the column
        // stands about as high over the bar as it did with a slower rise that let them run together.
        n.lifetime = 0.3f;
        // A pop on impact, then a slow shrink; the fade comes late, so the amount reads first.
        n.scaleCurve = new AnimationCurve(
            new Keyframe(0, 0.4f),
            new Keyframe(0.1f, 1.25f),
            new Keyframe(0.25f, 1),
            new Keyframe(1.05f, 0.8f)
        );
        n.alphaCurve = new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.6f, 1), new Keyframe(1, 0));
        var face = FacingCamera(root);
        var row = Child(world, face, "Row");
        n.damageSpriteRenderer = Row(row, 9, BitmapFontVAlign.CENTER);
        n.skull = Sprite(Child(world, face, "Skull"), BattleDigits.Skull, SortNumber);
        n.skull.Size *= 0.9f;
        n.skull.Enabled = false;
    }

    static void BuildHealNumber(SceneObject root)
    {
        var world = root.World;
        var n = root.AddComponent<NewHPNumberAdd>();
        var row = Child(world, FacingCamera(root), "Row");
        n.damageSpriteRenderer = Row(row, 9, BitmapFontVAlign.CENTER);
        var anim = root.AddComponent<ClipPlayer>();
        anim.PlayAutomatically = false;
        anim.BindFloat("Alpha", n.SetAlpha);
        var clip = new AnimationClip("HealRise");
        clip.Positions.Add(
            new Track<Vector3>(CurveTarget.AtPath("Face/Row"))
                .Add(new Key<Vector3>(0, Vector3.Zero))
                .Add(new Key<Vector3>(0.9f, new Vector3(0, 0.6f, 0), Ease.Out))
        );
        clip.Floats.Add(
            new Track<float>(CurveTarget.AtPath(""), "Alpha")
                .Add(new Key<float>(0, 1))
                .Add(new Key<float>(0.55f, 1))
                .Add(new Key<float>(0.9f, 0))
        );
        clip.Events.Add(new AnimationEvent(0.9f, nameof(NewHPNumberAdd.OnEnd)));
        clip.Refresh();
        anim.Clip = clip;
        n.anim = anim;
    }

    static void BuildMarker(SceneObject root)
    {
        var world = root.World;
        var m = root.AddComponent<RadaObjectController2>();
        m.MaxLenght = 30;
        m.ColorAtMax = BattleDigits.LinearColour(Kit.Interface.Theme.Rgb(0xFFB02E));
        // The arm turns the marker's forward into the indicator's up, so the indicator slides outwards with distance.
        var arm = Child(world, root, "Arm");
        arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        // The marker reaches its arm out to the radar's ring, an ellipse in the shape of the view near its edges
        // (RadaController.RingReach); the indicator slides 0.04 m further out with distance. At 130 pixels from the
        // crosshair a dead man off to the left was marked on the back of the hero's head, and one to the right beside
        // the dead on screen, as if it were theirs.
        arm.Transform.LocalPosition = new Vector3(0, 0, 0.075f);
        arm.Transform.LocalScale = new Vector3(0.04f);
        var indicator = Child(world, arm, "Indicator");
        indicator.Transform.LocalPosition = new Vector3(0, 0, 0);
        m.SR = Sprite(indicator, BattleDigits.Arrow, SortNumber);
        m.SR.Size = new Vector2(0.9f, 0.9f); // 0.036 m across
        m.SR.Enabled = false;
        // The skull sits in the pin's round head, upright however the pin turns: the two read as one badge, a dead man
        // out of view that way. Beside the arrow it read as a second thing floating in the street.
        var skull = Child(world, indicator, "Skull");
        skull.Transform.LocalPosition = new Vector3(0, -0.02f, 0);
        var icon = Sprite(skull, BattleDigits.Skull, SortNumber + 1);
        icon.Size = new Vector2(0.4f, 0.44f);
        icon.Enabled = false;
        m.TFIconSkull = skull;
    }

    /// <summary>
    /// A flying number keeps facing the camera for its whole flight, however the view swings (a turn of the aim, a
    /// change of camera, the raid boss's numbers thrown out with its bar's rotation): its root turns to the main
    /// camera, and the face under it is turned round, so that its row of glyphs runs left to right as seen.
    /// </summary>
    static SceneObject FacingCamera(SceneObject root)
    {
        root.AddComponent<BillBoard>().IsMainCam = true;
        var face = Child(root.World, root, "Face");
        face.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        return face;
    }

    // A row of glyph renderers under node, centred across.
    static BitmapFontSequenceSpriteRenderer Row(SceneObject node, int glyphs, BitmapFontVAlign vertical)
    {
        for (int i = 0; i < glyphs; i++)
            Sprite(Child(node.World, node, "Glyph" + i), null, SortNumber).Enabled = false;
        var row = node.AddComponent<BitmapFontSequenceSpriteRenderer>();
        row.hAlign = BitmapFontHAlign.CENTER;
        row.vAlign = vertical;
        row.spriteSpacing = -7; // the glyph cells carry their rim; the faces sit close
        row.sprites = BattleDigits.Glyphs;
        return row;
    }

    static Material CreateMaterial()
    {
        var m = new Material(Material.Sprite, "World display") { Blend = BlendMode.Transparent };
        m.SetFloat(ShaderProperty.Fog, 0);
        return m;
    }

    static SpriteRenderer Sprite(SceneObject o, Engine.UI.Sprite? sprite, int order)
    {
        var r = o.AddComponent<SpriteRenderer>();
        r.Material = displayMaterial;
        r.CastShadows = false;
        r.ReceiveShadows = false;
        r.SortingOrder = order;
        if (sprite is not null)
            GlyphSprites.Show(r, sprite);
        return r;
    }

    static PoolManager Pool(SceneObject o, Template template, int preload)
    {
        var pool = o.AddComponent<PoolManager>();
        pool.templatePools = [new TemplatePool { Template = template, PreloadAmount = preload }];
        return pool;
    }

    /// <summary>
    /// Puts what a template builds on the world-display layer, so that a camera can leave the bars and numbers
    /// out (the kill camera's close view of the last kill would otherwise be covered by them).
    /// </summary>
    static Action<SceneObject> OnDisplayLayer(Action<SceneObject> build) =>
        root =>
        {
            build(root);
            int layer = Layers.NameToLayer(GameLayers.WorldDisplay);
            if (layer >= 0)
                SetLayer(root.Transform, layer);
        };

    static void SetLayer(Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        foreach (var child in t.Children)
            SetLayer(child, layer);
    }

    static SceneObject Child(World world, SceneObject parent, string name)
    {
        var child = new SceneObject(world, name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }
}
