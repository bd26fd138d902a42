/*
 * Places the hero on a step marker and moves it between steps and covers. The spawn records the
 * hero in GameStateEntity; the move overloads then all lead to MoveHero, which either sends the
 * hero walking to a step or prepares a cover. A move and the cover's declaration may come in
 * either order, since each leaves its data in a static dictionary under the marker index for the
 * other to find. heroDesTF, rotationOffset and rotationLimitH carry a move's target to
 * Hero_TargetReached. Raid-boss side steps use the same path and refresh the boss's aim point on
 * arrival.
 */
using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Tutorial;
using CamMoveTypeEnum = Corvane.Game.Heroes.CamMoveTypeEnum;

namespace Corvane.Game.Battle;

// Hero placement at the start, hero moves between steps and covers, and the raid-boss steps.
public sealed partial class GameStateGraphScript
{
    /// <summary>Seconds the locomotion stays locked after the hero is placed.</summary>
    const float StartLockTime = 0.5f;

    /// <summary>A horizontal view limit from which the hero's view has no limit.</summary>
    const float NoLimit = 360;

    /// <summary>Metres a second of a raid-boss side step.</summary>
    const float RaidBossStepSpeed = 5;

    /// <summary>
    /// True once the arrival handler has been attached, which tells MoveHero to detach it before
    /// attaching it again.
    /// </summary>
    bool arrivalSubscribed;

    public HeroSpawnPos? GetHeroSpawnPos(int index) => GameStateGraphDataRef?.GetHeroSpawnPosWithIndex(index);

    public CoverFirePos? GetCoverFirePosWithIndex(int index) => GameStateGraphDataRef?.GetCoverFirePosWithIndex(index);

    public ZombieDestinationLimit? GetZombieDestinationLimit() => GameStateGraphDataRef?.GetZombieDestinationLimit();

    /// <summary>
    /// Builds the player's current battle hero at the marker of the given step, then sets up the
    /// zombie limit, view, drones and buffs. The state record, the spawner and the marker are
    /// checked first, so a failure leaves the battle state unchanged.
    /// </summary>
    public void SpawnHeroWithIndex(
        bool isActive,
        int configId,
        float rotationOffset,
        float rotationOffsetV,
        float rotationLimitH,
        float rotationLimitV,
        int nextStepIndex,
        float timeLockCamStart,
        bool isNotFixSpeedByAnim,
        int idCoverFirePos,
        bool isInitDrone
    )
    {
        if (!isActive || GameStateEntity is not { } state || GameStateGraphFunctionRef is not { } spawner)
            return;
        var step = GetHeroSpawnPos(nextStepIndex);
        if (step is null)
        {
            Log.Error($"[Battle] no hero step {nextStepIndex}; the hero is not placed");
            return;
        }
        var hero = spawner.SpawnHero(step.Transform, HeroUserDataController.CurrentBattleHero, isInitDrone);
        if (hero is null)
            return;
        // Recorded ahead of the set-up below; later moves and cover entries reach the hero through
        // GameStateEntity.
        state.AddHero(hero);
        // The hero already stands on its marker, so the limit is set at once. After a move it has
        // to wait for Hero_TargetReached.
        GetZombieDestinationLimit()?.SetData(step.Transform, rotationOffset, rotationLimitH);
        // Speed 0 and no rotation curve: the data describes a place already reached, so it serves
        // for the view angles and limits and not for a walk.
        var move = new MovingDataForHero
        {
            RotationOffset = rotationOffset,
            RotationOffsetV = rotationOffsetV,
            RotationLimitH = rotationLimitH,
            RotationLimitV = rotationLimitV,
            TFHeroSpawnPos = step.Transform,
            RotationCurve = null,
            NavMeshAgent = hero.Agent,
            MovingSpeed = 0,
            IsFreeCam = false,
            PercentFreeCam = 1.0f,
            IsLockCam = false,
            CamMoveType = CamMoveTypeEnum.Normal,
            CamMoveTypeDelay = CamMoveTypeEnum.Normal,
            TimeDelay = 0,
            IsNotFixSpeedByAnim = isNotFixSpeedByAnim,
            IsHideCrossHairDestination = false,
            IdCoverFirePos = idCoverFirePos,
        };
        // The first flag is true for this placement, whereas MoveHero passes false for a walk to a
        // step.
        hero.HeroInGameInputRef?.HeroInBattleViewController?.SetHeroLivingLimitNewPos(move, true, false, false);
        HeroAutoChangeAnimMove.TimeLockByStart = StartLockTime;
        // The starting point for the raid-boss side steps and for CalculateRaidBossTargetTwoHands,
        // which looks this step up in the list of allowed ones.
        state.CurHeroStep = nextStepIndex;
        ListDrone.AddRange(hero.ListDrone);
        // The pool is created for the drones before each of them runs InitBullet, so keep this
        // order.
        BulletPoolManager.Instance?.Create(hero.ListDrone);
        foreach (var drone in hero.ListDrone)
            drone.InitBullet();
        BuffHeroInGameplay.InitBuffFor(hero);
        InGameUIView.Instance?.CheckStartUI();
    }

    /// <summary>Versus battles are not played: the versus hero is never placed.</summary>
    public void SpawnVSHeroWithIndex(
        int configId,
        float rotationOffset,
        float rotationOffsetV,
        float rotationLimitH,
        float rotationLimitV,
        int nextStepIndex,
        float timeLockCamStart,
        bool isNotFixSpeedByAnim,
        int idCoverFirePos
    ) { }

    /// <summary>A hero move asked by the driver or a graph, then the mid-battle story of the move.</summary>
    public void SetHeroLivingMoveTo(
        float rotationOffset,
        float rotationOffsetV,
        float rotationLimitH,
        float rotationLimitV,
        int nextStepIndex,
        float movingSpeed,
        AnimationCurve? rotationCurve,
        bool isByPassWaving,
        float percentByPassWaving,
        bool isLockCam,
        CamMoveTypeEnum camTypeMove,
        CamMoveTypeEnum camTypeMoveDelay,
        float timeDelayCam,
        bool isNotFixSpeedByAnim,
        bool isHideCrossHairDestination,
        int idCoverFirePos,
        string cutSceneData
    )
    {
        // The type of the last argument selects the overload: a bool performs the move, a string
        // adds a story to it. Marking the move as graph-controlled makes MoveHero call
        // MoveByWaving on the gun controller too.
        SetHeroLivingMoveTo(
            rotationOffset,
            rotationOffsetV,
            rotationLimitH,
            rotationLimitV,
            nextStepIndex,
            movingSpeed,
            rotationCurve,
            isByPassWaving,
            percentByPassWaving,
            isLockCam,
            camTypeMove,
            camTypeMoveDelay,
            timeDelayCam,
            isNotFixSpeedByAnim,
            isHideCrossHairDestination,
            idCoverFirePos,
            isGraphControl: true
        );
        // Depends on the text alone, so the story is requested even when the move was skipped for
        // want of a hero or a target.
        PlayMoveStory(cutSceneData);
    }

    /// <summary>
    /// Passes the living hero as it is; before the hero is placed that is null, and MoveHero
    /// returns without doing anything.
    /// </summary>
    public void SetHeroLivingMoveTo(
        float rotationOffset,
        float rotationOffsetV,
        float rotationLimitH,
        float rotationLimitV,
        int nextStepIndex,
        float movingSpeed,
        AnimationCurve? rotationCurve,
        bool isByPassWaving,
        float percentByPassWaving,
        bool isLockCam,
        CamMoveTypeEnum camTypeMove,
        CamMoveTypeEnum camTypeMoveDelay,
        float timeDelayCam,
        bool isNotFixSpeedByAnim,
        bool isHideCrossHairDestination,
        int idCoverFirePos,
        bool isGraphControl
    ) =>
        MoveHero(
            GameStateEntity?.HeroLiving,
            versus: false,
            rotationOffset,
            rotationOffsetV,
            rotationLimitH,
            rotationLimitV,
            nextStepIndex,
            movingSpeed,
            rotationCurve,
            isByPassWaving,
            percentByPassWaving,
            isLockCam,
            camTypeMove,
            camTypeMoveDelay,
            timeDelayCam,
            isNotFixSpeedByAnim,
            isHideCrossHairDestination,
            idCoverFirePos,
            isGraphControl
        );

    /// <summary>The versus hero's move, then the mid-battle story of the move.</summary>
    public void SetHeroVSLivingMoveTo(
        float rotationOffset,
        float rotationOffsetV,
        float rotationLimitH,
        float rotationLimitV,
        int nextStepIndex,
        float movingSpeed,
        AnimationCurve? rotationCurve,
        bool isByPassWaving,
        float percentByPassWaving,
        bool isLockCam,
        CamMoveTypeEnum camTypeMove,
        CamMoveTypeEnum camTypeMoveDelay,
        float timeDelayCam,
        bool isNotFixSpeedByAnim,
        bool isHideCrossHairDestination,
        int idCoverFirePos,
        string cutSceneData
    )
    {
        SetHeroVSLivingMoveTo(
            rotationOffset,
            rotationOffsetV,
            rotationLimitH,
            rotationLimitV,
            nextStepIndex,
            movingSpeed,
            rotationCurve,
            isByPassWaving,
            percentByPassWaving,
            isLockCam,
            camTypeMove,
            camTypeMoveDelay,
            timeDelayCam,
            isNotFixSpeedByAnim,
            isHideCrossHairDestination,
            idCoverFirePos,
            isGraphControl: true
        );
        // Runs whether or not a versus hero exists, because MoveHero simply returns when there is
        // none.
        PlayMoveStory(cutSceneData);
    }

    /// <summary>
    /// The versus hero's move: as the hero's, but it enters cover only through its own cover input and nothing
    /// listens for its arrival.
    /// </summary>
    public void SetHeroVSLivingMoveTo(
        float rotationOffset,
        float rotationOffsetV,
        float rotationLimitH,
        float rotationLimitV,
        int nextStepIndex,
        float movingSpeed,
        AnimationCurve? rotationCurve,
        bool isByPassWaving,
        float percentByPassWaving,
        bool isLockCam,
        CamMoveTypeEnum camTypeMove,
        CamMoveTypeEnum camTypeMoveDelay,
        float timeDelayCam,
        bool isNotFixSpeedByAnim,
        bool isHideCrossHairDestination,
        int idCoverFirePos,
        bool isGraphControl
    ) =>
        MoveHero(
            GameStateEntity?.HeroVSLiving,
            versus: true,
            rotationOffset,
            rotationOffsetV,
            rotationLimitH,
            rotationLimitV,
            nextStepIndex,
            movingSpeed,
            rotationCurve,
            isByPassWaving,
            percentByPassWaving,
            isLockCam,
            camTypeMove,
            camTypeMoveDelay,
            timeDelayCam,
            isNotFixSpeedByAnim,
            isHideCrossHairDestination,
            idCoverFirePos,
            isGraphControl
        );

    /// <summary>
    /// Shared by both heroes; the versus flag decides which cover input may be used and whether the
    /// arrival handler is attached. A null hero or an absent marker ends the call before anything
    /// is changed, so the previous move stays in force.
    /// </summary>
    void MoveHero(
        Hero? hero,
        bool versus,
        float rotationOffset,
        float rotationOffsetV,
        float rotationLimitH,
        float rotationLimitV,
        int nextStepIndex,
        float movingSpeed,
        AnimationCurve? rotationCurve,
        bool isByPassWaving,
        float percentByPassWaving,
        bool isLockCam,
        CamMoveTypeEnum camTypeMove,
        CamMoveTypeEnum camTypeMoveDelay,
        float timeDelayCam,
        bool isNotFixSpeedByAnim,
        bool isHideCrossHairDestination,
        int idCoverFirePos,
        bool isGraphControl
    )
    {
        if (hero is null)
            return;
        // A cover id other than 0 takes precedence over the step: cover 3 with step 7 heads for
        // cover marker 3. Only id 0 selects the step marker.
        Transform? target =
            idCoverFirePos != 0
                ? GetCoverFirePosWithIndex(idCoverFirePos)?.Transform
                : GetHeroSpawnPos(nextStepIndex)?.Transform;
        if (target is null)
        {
            Log.Error(
                $"[Battle] no hero move target (step {nextStepIndex}, cover {idCoverFirePos}); the move is skipped"
            );
            return;
        }
        // Kept for Hero_TargetReached, which needs the target and angles once the walk is over.
        // Each accepted move overwrites them, so an arrival uses the latest values.
        heroDesTF = target;
        this.rotationOffset = rotationOffset;
        this.rotationLimitH = rotationLimitH;
        // Hidden because it still belongs to the place being left; for a step move,
        // Hero_TargetReached sets it again at the new one.
        GetZombieDestinationLimit()?.Hide();
        var move = new MovingDataForHero
        {
            RotationOffset = rotationOffset,
            RotationOffsetV = rotationOffsetV,
            RotationLimitH = rotationLimitH,
            RotationLimitV = rotationLimitV,
            TFHeroSpawnPos = target,
            RotationCurve = rotationCurve,
            NavMeshAgent = hero.Agent,
            MovingSpeed = movingSpeed,
            IsFreeCam = isByPassWaving,
            PercentFreeCam = percentByPassWaving,
            IsLockCam = isLockCam,
            CamMoveType = camTypeMove,
            CamMoveTypeDelay = camTypeMoveDelay,
            TimeDelay = timeDelayCam,
            IsNotFixSpeedByAnim = isNotFixSpeedByAnim,
            IsHideCrossHairDestination = isHideCrossHairDestination,
            IdCoverFirePos = idCoverFirePos,
        };
        if (idCoverFirePos != 0)
        {
            // Stored before the cover is looked up, even if it has not been declared.
            // SetHeroCVFMode checks for this entry to learn that the move came first, and then
            // enters the cover itself.
            HidingDataForHuman.DicMovingData[idCoverFirePos] = move;
            // The trigger flag is set by SetHeroCVFMode when the declaration came before the move.
            // For example, cover 4 declared first finds no move data and raises the flag, and the
            // move to 4 then enters it here. Without a declaration or the flag, the move data is
            // stored and nothing else happens yet.
            if (HidingDataForHuman.DicHidingData.TryGetValue(idCoverFirePos, out var cover) && cover.TriggerMoveToThis)
            {
                // When the player's hero has no input to use, the cover is left in the static
                // CVFInGameInput.HidingDataForHuman. A versus hero leaves that field alone, since
                // it belongs to the player's side.
                var coverInput = versus ? OwnCoverInput(hero) : CoverInputOf(hero);
                if (coverInput is not null)
                    coverInput.EnterStateCVF(cover);
                else if (!versus)
                    CVFInGameInput.HidingDataForHuman = cover;
            }
        }
        else
        {
            hero.SetDestination(target.Position);
            hero.IndexStepMoveTo = nextStepIndex;
            if (!versus)
            {
                // Detaching first keeps a single handler on the hero; otherwise the third move
                // would run Hero_TargetReached three times on one arrival.
                if (arrivalSubscribed)
                    hero.TargetReached -= Hero_TargetReached;
                hero.TargetReached += Hero_TargetReached;
                arrivalSubscribed = true;
            }
            // Done for step moves; a cover move has its data in DicMovingData instead.
            hero.HeroInGameInputRef?.HeroInBattleViewController?.SetHeroLivingLimitNewPos(move, false, false, false);
        }
        // Raid-boss side steps pass false and so leave the gun controller out of it.
        if (isGraphControl)
            hero.HeroInGameInputRef?.GunFireController?.MoveByWaving();
    }

    /// <summary>Plays the story of move data "delay|playOnce|storyName"; malformed data is logged and skipped.</summary>
    void PlayMoveStory(string cutSceneData)
    {
        if (string.IsNullOrEmpty(cutSceneData))
            return;
        Log.Info("SetHeroLivingMoveTo " + cutSceneData);
        // Empty pieces are dropped, so "1.5||intro" yields two pieces and is rejected, while
        // "1.5|1|intro" yields a delay of 1.5, the flag 1 and the story "intro". Pieces after the
        // third are ignored.
        var pieces = cutSceneData.Split('|', StringSplitOptions.RemoveEmptyEntries);
        // The length test comes first so that the indexed reads are valid. Parsing uses the
        // invariant culture, so "1.5" means the same under any device language.
        if (
            pieces.Length < 3
            || !float.TryParse(pieces[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float delay)
            || !int.TryParse(pieces[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int once)
        )
        {
            Log.Warning($"[Battle] move story data '{cutSceneData}' is not delay|playOnce|story; no story");
            return;
        }
        // Only the value 1 asks for a single play; 0 or any other integer passes false.
        StoryTellerManager.Instance?.CheckAndPlayStoryMidBattleCampaign(pieces[2], delay, once == 1, null);
    }

    /// <summary>Declares a cover; its posture comes from the cover-fire marker of the same index.</summary>
    public void SetHeroCVFMode(
        int id,
        int leftL,
        int upL,
        int downL,
        int jumpUpL,
        int jumpDownL,
        int rightR,
        int upR,
        int downR,
        int jumpUpR,
        int jumpDownR,
        bool enterStateToThisCover
    )
    {
        var marker = GetCoverFirePosWithIndex(id);
        if (marker is null)
        {
            Log.Error($"[Battle] no cover-fire marker {id}; the cover is skipped");
            return;
        }
        // The three values are left side, back to the cover, and sitting. A marker type not listed
        // counts as left, not back, standing.
        var (isLeft, isBack, isSit) = marker.CoverFirePosType switch
        {
            CoverFirePosType.CrouchLeft => (true, false, true),
            CoverFirePosType.CrouchRight => (false, false, true),
            CoverFirePosType.StandBehindLeft => (true, true, false),
            CoverFirePosType.StandBehindRight => (false, true, false),
            _ => (true, false, false),
        };
        var cover = new HidingDataForHuman
        {
            Id = id,
            LeftL = leftL,
            UpL = upL,
            DownL = downL,
            JumpUpL = jumpUpL,
            JumpDownL = jumpDownL,
            RightR = rightR,
            UpR = upR,
            DownR = downR,
            JumpUpR = jumpUpR,
            JumpDownR = jumpDownR,
            IsLeft = isLeft,
            IsBack = isBack,
            IsSit = isSit,
        };
        // Written through the indexer, so declaring the same id again replaces the earlier cover
        // instead of throwing. It happens before the early return, which keeps a cover that is not
        // to be entered available for lookup.
        HidingDataForHuman.DicHidingData[id] = cover;
        if (!enterStateToThisCover)
            return;
        // Without move data the hero has not been sent here yet, so the flag leaves the entry to
        // MoveHero. With move data the cover is entered now, provided there are a living hero and
        // a cover input; otherwise it just stays declared.
        if (!HidingDataForHuman.DicMovingData.ContainsKey(id))
            cover.TriggerMoveToThis = true;
        else if (GameStateEntity?.HeroLiving is { } hero && CoverInputOf(hero) is { } coverInput)
            coverInput.EnterStateCVF(cover);
    }

    /// <summary>The hero's cover input: the hub's, else the battle HUD's while the hub has not taken it up yet.</summary>
    static CVFInGameInput? CoverInputOf(Hero hero) =>
        hero.HeroInGameInputRef?.CVFInGameInput is { } own && own ? own : CVFInGameInput.Instance;

    /// <summary>
    /// Has no fallback to the HUD's input, so a versus hero cannot take over the player's. The
    /// second test of own uses the object's conversion to bool, so a reference that is not null but
    /// converts to false counts as missing.
    /// </summary>
    static CVFInGameInput? OwnCoverInput(Hero hero) =>
        hero.HeroInGameInputRef?.CVFInGameInput is { } own && own ? own : null;

    /// <summary>The hero reached its step: the zombie destination limit follows it.</summary>
    public void Hero_TargetReached(int indexStepMoveTo)
    {
        // An arrival before any accepted move has no target, so the limit is left as it was; the
        // boss's aim point is recalculated either way.
        if (heroDesTF is not null)
            GetZombieDestinationLimit()?.SetData(heroDesTF, rotationOffset, rotationLimitH);
        CalculateRaidBossTargetTwoHands();
    }

    public void SetHeroCanMoveSteps(List<object> listSteps)
    {
        if (GameStateEntity is not { } state)
            return;
        // The steps are appended to those already recorded, and their order matters because
        // neighbours are found by list position. Convert accepts boxed numbers and numeric text
        // alike: 3, 3.0 and "3" all become 3, while other text throws.
        foreach (var step in listSteps)
            state.HeroCanMoveSteps.Add(Convert.ToInt32(step, CultureInfo.InvariantCulture));
        CalculateRaidBossTargetTwoHands();
    }

    public void RaidBossHeroMoveLeft()
    {
        if (GameStateEntity is not { } state || !state.RaidBossHeroCanMoveLeft())
            return;
        // The current step is changed before the walk starts because MoveHero does not set it.
        // Another side step asked for on the way therefore counts from the new step, not from the
        // one being left.
        state.CurHeroStep = state.RaidBossGetLeftHeroMoveStep();
        RaidBossMove(state.CurHeroStep);
    }

    public void RaidBossHeroMoveRight()
    {
        if (GameStateEntity is not { } state || !state.RaidBossHeroCanMoveRight())
            return;
        // As on the left side, the step is stored first, and the arrival then computes the aim
        // point from it.
        state.CurHeroStep = state.RaidBossGetRightHeroMoveStep();
        RaidBossMove(state.CurHeroStep);
    }

    /// <summary>
    /// Passes cover id 0, so MoveHero takes the step branch, and opens both view limits to 360. It
    /// uses the overload without a story and is not graph-controlled.
    /// </summary>
    void RaidBossMove(int step) =>
        SetHeroLivingMoveTo(
            0,
            0,
            NoLimit,
            NoLimit,
            step,
            RaidBossStepSpeed,
            new AnimationCurve(),
            false,
            1.0f,
            false,
            CamMoveTypeEnum.MoveNormal,
            CamMoveTypeEnum.None,
            0,
            true,
            false,
            0,
            isGraphControl: false
        );

    /// <summary>The midpoint between the hero's step and a neighbour step, which the raid boss aims both hands at.</summary>
    public void CalculateRaidBossTargetTwoHands()
    {
        // With fewer than two steps there is no neighbour to pair with, so the previous aim point
        // is kept.
        if (GameStateEntity is not { } state || state.HeroCanMoveSteps.Count < 2)
            return;
        var steps = state.HeroCanMoveSteps;
        // A current step that is not in the list gives -1, which is raised to 0 so that the first
        // two steps form the pair.
        int i = Math.Max(0, steps.IndexOf(state.CurHeroStep));
        int neighbour;
        // The ends of the list have one neighbour each and a middle step picks either side at
        // random. With steps 4, 5 and 6, a hero at 4 or 6 is paired with 5, and a hero at 5 with 4
        // or 6.
        if (i == 0)
            neighbour = 1;
        else if (i == steps.Count - 1)
            neighbour = i - 1;
        else
            neighbour = World.Current.RequireService<GameRandom>().Value >= 0.5f ? i + 1 : i - 1;
        // Both i and neighbour are list positions, and the entries there are the marker indexes.
        // Markers at x = 2 and x = 6 give a midpoint at x = 4; if either marker is missing, the
        // old aim point stays.
        var a = GetHeroSpawnPos(steps[i]);
        var b = GetHeroSpawnPos(steps[neighbour]);
        if (a is not null && b is not null)
            RaidBossTargetTwoHands = (a.Transform.Position + b.Transform.Position) * 0.5f;
    }
}
