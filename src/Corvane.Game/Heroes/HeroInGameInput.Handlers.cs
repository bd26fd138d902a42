/*
 * Turns presses on the battle HUD into requests to the hero's controllers, which are reached
 * through heroInGameInputRef and may be missing. Fire and reload mostly raise input flags on the
 * gun controller, while melee and grenade presses pass a condition check and then tell the battle
 * that the hero attacked. A gun change runs through SwitchToGun and a zoom through SetGunZoom,
 * which also refresh the read-outs. The reload, item, hiding, gun, zoom and heal handlers do
 * nothing while IsStarting is set; the fire press has no such check and can cut the opening short.
 */
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI.Events;
using Corvane.Game.Hub;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tutorial;
using Corvane.Game.Weapons;

namespace Corvane.Game.Heroes;

// The handlers bound to the HUD's controls.
public partial class HeroInGameInput
{
    public void OnFireDown(PointerEventData? eventData)
    {
        // Set before the checks below, so the press is recorded even when no shot may follow;
        // OnFireUp clears it.
        IsCheckFireDown = true;
        var hub = heroInGameInputRef;
        var anim = hub ? hub!.HeroAnimController : null;
        var fire = hub ? hub!.GunFireController : null;
        var view = hub ? hub!.HeroInBattleViewController : null;
        if (anim is null || fire is null || view is null)
            return;
        if (anim.IsReloading)
        {
            // A press during a reload raises no fire input. It is kept as a pending assist with
            // its event data until OnFireUp drops it.
            AssistBaseEventData = eventData;
            assistPending = true;
            return;
        }
        if (fire.CurBullets < 1 || view.IsLockFireByMove)
            return;
        // IsForceEndStart lets this block run once per opening: later presses go straight to the
        // fire flags.
        if (view.IsGameStarting && !view.IsForceEndStart)
        {
            view.IsForceEndStart = true;
            // Holds a frame number, not a flag: a press at frame 500 stores 510.
            view.IsFrameForceTargetMove = Time.FrameCount + 10;
            view.GetSaveTargetForceEnd();
            anim.SetTrigger("IsForceEndStart");
            view.IsStartRotHero = true;
        }
        // The two flags are kept opposite: a press clears up and sets down, and OnFireUp does the
        // reverse.
        fire.IsFireInputUp = false;
        fire.IsFireInputDown = true;
    }

    public void OnFireUp(PointerEventData? eventData = null)
    {
        // The pending assist is dropped before the gun is looked up, so a release during a reload
        // cancels the kept press even when there is no gun controller.
        IsCheckFireDown = false;
        AssistBaseEventData = null;
        assistPending = false;
        var fire = heroInGameInputRef ? heroInGameInputRef!.GunFireController : null;
        if (fire is null)
            return;
        fire.IsFireInputDown = false;
        fire.IsFireInputUp = true;
    }

    /// <summary>The finger left the fire control.</summary>
    public void OnFireExit(PointerEventData? eventData)
    {
        var fire = heroInGameInputRef ? heroInGameInputRef!.GunFireController : null;
        // Acts as a release only when fire input is down. A press kept during a reload has not set
        // that flag here, so leaving the control does not cancel it by itself.
        if (fire is null || !fire.IsFireInputDown)
            return;
        OnFireUp(eventData);
    }

    public void OnReloadDown(PointerEventData? eventData)
    {
        // Compares the counts that UpdateUIInfo last cached, not the gun's own, so a full clip is
        // refused as of the last HUD refresh.
        if (IsStarting || curBullets == curClipSize)
            return;
        var hub = heroInGameInputRef;
        if (hub is null)
            return;
        var agent = hub.Hero ? hub.Hero!.Agent : null;
        // In this mode a hero whose agent is still moving reloads through the assist, and the
        // normal reload flag stays untouched. Standing still, or without an agent, the code falls
        // through to that flag.
        if (Progression.CampaignMissionsView.IsCVF && agent && agent!.Velocity != System.Numerics.Vector3.Zero)
        {
            hub.CVFInGameInput?.ReloadAssist();
            return;
        }
        if (hub.GunFireController)
            hub.GunFireController!.IsReloadInputDown = true;
    }

    /// <summary>Swings the melee weapon; a kind other than 0 becomes the weapon in use.</summary>
    public void OnUseItemFightDown(RESOURCE_TYPE typeConsum)
    {
        if (IsStarting)
            return;
        var melee = heroInGameInputRef?.MeleeWeaponController;
        if (melee is null)
            return;
        // The weapon is chosen before the check, so the choice stays even when the attack is
        // refused.
        if (typeConsum != 0)
            melee.CurMeleeUse = typeConsum;
        if (!melee.CheckConditionMeleeAttack())
            return;
        var cam = HeroCamFOVHolding.HeroCam;
        // The change is a share of the camera's current field of view: 0.1 at 60 degrees gives 6.
        // Without a camera it is 0.
        HeroCamFOVHolding.FOVChangeByMelee = PercentAddFOVMeleeDown * (cam ? cam!.FieldOfView : 0);
        FacadeOnHeroFireBullet();
    }

    /// <summary>
    /// The cast picks the other overload, where 0 keeps the grenade type already in use.
    /// </summary>
    public void OnUseItemGrenadeDown(PointerEventData? eventData) => OnUseItemGrenadeDown((RESOURCE_TYPE)0);

    public void OnUseItemGrenadeDown(RESOURCE_TYPE curTypeConsum)
    {
        if (IsStarting)
            return;
        var grenade = heroInGameInputRef?.GrenadeItemController;
        if (grenade is null)
            return;
        if (curTypeConsum != 0)
            grenade.TypeGrenadeUse = curTypeConsum;
        // The press only gets the grenade ready and alerts the battle; the throw is asked for on
        // release, in OnUseItemGrenadeUp.
        if (!grenade.CheckCondition())
            return;
        grenade.CheckConditionGrenade();
        FacadeOnHeroFireBullet();
    }

    public void OnUseItemGrenadeUp(PointerEventData? eventData)
    {
        if (IsStarting)
            return;
        heroInGameInputRef?.GrenadeItemController?.CheckConditionThrowGrenade();
    }

    public void OnHidingStandBack()
    {
        if (!IsStarting)
            heroInGameInputRef?.HeroHidingController?.SetStandBack();
    }

    public void OnHidingSitdown()
    {
        if (!IsStarting)
            heroInGameInputRef?.HeroHidingController?.SetSitdown();
    }

    public void OnHidingReset()
    {
        if (!IsStarting)
            heroInGameInputRef?.HeroHidingController?.SetStandup(false);
    }

    public void OnBtnChangeGun()
    {
        var tutorial = QlTutorialManager.Instance;
        // With a tutorial manager present, guns cannot be changed until the tutorial is complete,
        // nor while one of its conditions runs.
        if (tutorial is not null && (tutorial.IsTutorialConditionRunning || !tutorial.IsTutorialComplete))
        {
            Log.Info("OnBtnChangeGun Cancel");
            return;
        }
        var view = HeroInBattleViewController;
        if (view is null || IsStarting)
            return;
        if (view.IsLockControlByMove || view.IsLockControlByJump || view.IsLockControlByZombie)
            return;
        if (listNormalGunInBattle is not { Count: > 0 } guns)
            return;
        // Steps round the list: with two guns, index 1 becomes (1 + 1) % 2 = 0. A single gun is
        // selected again.
        curIndexActiveGun = (curIndexActiveGun + 1) % guns.Count;
        var gun = guns[curIndexActiveGun];
        GunManager.SetLastUsedGunInBattle(gun);
        SwitchToGun(gun);
    }

    public void OnBtnZoom()
    {
        // Like the other handlers, nothing before the hero has joined the screen (the battle's opening): there is
        // no hero to zoom for.
        if (IsStarting || heroInGameInputRef is not { } hub || !hub || !hub.Hero)
            return;
        IsReturnSniperZoomByMove = 0;
        // Wraps after the last step, so three steps run 0, 1, 2, 0. ArrFOVZoom must hold at least
        // one entry, because a remainder by zero throws.
        CurZoomIndex = (CurZoomIndex + 1) % ArrFOVZoom.Length;
        SetGunZoom(CurZoomIndex);
    }

    public void OnBtnHeal()
    {
        var hero = heroInGameInputRef?.Hero;
        // GetPercentHP is a fraction where 1 is full HP, so a full hero gets no heal, sound or
        // quest count.
        if (IsStarting || hero is null || hero.GetPercentHP() >= 1)
            return;
        hero.HealingHP(HealedHP, true, false);
        SoundManager.Instance?.PlaySFXHuman2D(SoundsID.booster_med_kit_using, hero, Gender.Male);
        MedkitQuests();
    }

    public void OnBtnPause()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        PauseGame();
    }

    public void OnBtnChangCam() => HandleChangeCam(false);

    public void OnBtnMoveForward() => StepMove(+1);

    public void OnBtnMoveBack() => StepMove(-1);

    /// <summary>
    /// Moves the hero to the next or previous entry, wrapping at both ends: with three entries, +1
    /// from 2 gives 0 and -1 from 0 gives 2.
    /// </summary>
    void StepMove(int step)
    {
        var view = HeroInBattleViewController;
        if (view is null || view.ArrMovingDataForHero.Length == 0)
            return;
        int count = view.ArrMovingDataForHero.Length;
        int next = indexDataMove + step;
        if (next >= count)
            next = 0;
        if (next < 0)
            next = count - 1;
        var entry = view.ArrMovingDataForHero[next];
        if (!entry.TFHeroSpawnPos)
            return;
        // Stored only after the entry proves to have a spawn position, so a refused step leaves
        // the index at the hero's last accepted place.
        indexDataMove = next;
        heroInGameInputRef?.Hero?.SetDestination(entry.TFHeroSpawnPos!.Position);
        view.SetHeroLivingLimitNewPos(entry, false, false, false);
    }

    public void SwitchToGun(ActiveGun gun)
    {
        // Must come before UpdateGunByAction, which reads the active gun from GunManager to pick
        // the icons and stats.
        GunManager.CurrentBattleActiveGun = gun;
        UpdateGunByAction(false);
        var anim = heroInGameInputRef?.HeroAnimController;
        // A reload under way is sped up 999 times, so its animation runs out almost at once
        // instead of holding up the new gun.
        if (anim is { IsReloading: true } && anim.AnimHeroController)
            anim.AnimHeroController!.SetFloat("MultiSpeedReload", 999);
        IsReturnSniperZoomByMove = 0;
        IsReturnSniperZoomByReload = 0;
    }

    public void SetGunZoom(int index)
    {
        // Accepts 0 to Length - 1; anything else leaves the zoom as it was.
        if (ArrFOVZoom.Length < index + 1 || index < 0)
            return;
        // Stored before the hero check, so the step is kept even when no hero is there to apply
        // it; the camera and read-out then stay unchanged.
        CurZoomIndex = index;
        var hero = heroInGameInputRef ? heroInGameInputRef!.Hero : null;
        if (hero is null)
        {
            Log.Error("Dev warning: this.heroInGameInputRef == null");
            return;
        }
        // The camera takes an offset from its default: a step of 20 with a default of 60 gives
        // -40. A VS hero keeps the camera's offset but still gets the read-out.
        if (!hero.IsHeroVS)
            HeroCamFOVHolding.FOVChangeByZoom = ArrFOVZoom[index] - HeroCamFOVHolding.DefaultFOV;
        ShowZoomStep(index);
    }

    /// <summary>The camera-change control: the standing camera mode toggles.</summary>
    public void HandleChangeCam(bool isImmediate)
    {
        var cam = HeroInBattleViewController?.CamTransformByState;
        if (cam is not null)
        {
            cam.ChangeCamClick();
            cam.RefreshCamstate();
        }
        // Runs after the camera has toggled, because the icon is read from the camera's new state.
        SetIconChangeCam();
        if (isImmediate)
            cam?.TransformImmediately();
    }

    public void PauseGame() => InGameUIView.Instance?.PauseGame();

    public void DieOnStateEnter() => LockByEndAnimation(true, false);

    public void DieOnStateExit() => LockByEndAnimation(false, false);

    public void WinOnStateEnter() => LockByEndAnimation(true, true);

    public void WinOnStateExit() => LockByEndAnimation(false, false);

    /// <summary>
    /// Shared by the death and win animations: entering locks the controls and leaving unlocks
    /// them. The lock flag is the one OnBtnChangeGun tests. Only entering the win state also
    /// returns the zoom to step 0, and not when it is there already.
    /// </summary>
    void LockByEndAnimation(bool locked, bool resetZoom)
    {
        var view = HeroInBattleViewController;
        if (view is not null)
            view.IsLockControlByMove = locked;
        if (GoLockControl)
            GoLockControl!.SetActive(locked);
        if (resetZoom && CurZoomIndex != 0)
            SetGunZoom(0);
    }

    /// <summary>The developer panel's skip-wave switch goes off at the end of a wave and of the battle.</summary>
    public void SkipWaveOff() => IsSkipWave = false;

    /// <summary>Developer switch: the battle skips to the end of each wave.</summary>
    public bool IsSkipWave;

    /// <summary>Called when an enemy soldier's grenade is registered or removed; the HUD shows no warning.</summary>
    public void ShowGrenadeNotify(int count) { }

    /// <summary>Called by gun perks; the HUD plays no response.</summary>
    public void PlayAnimReponseGunEffect(string name) { }

    /// <summary>
    /// The body is empty, so a call changes nothing.
    /// </summary>
    public void PlayAnimReponseImmuneGunEffect() { }

    /// <summary>Tells the battle that the hero attacked, so that soldiers and zombies react.</summary>
    static void FacadeOnHeroFireBullet() => Battle.GameStateGraphScript.Instance?.OnHeroFireBullet();

    /// <summary>The medkit's quest counters, their notice, and the stop of a running pollen poison.</summary>
    void MedkitQuests()
    {
        Progression.QuestUserDataUtility.SetDailyQuestCounterAllSlot_Add(Tables.Quests.DAILY_QUEST_NAME.MEDIC, 1);
        // The healed HP counts toward the achievement (its collected mark belongs to the collect).
        Progression.QuestUserDataUtility.AddCountingAchievementQuest(
            Tables.Quests.ACHIEVEMENT_QUEST_NAME.HEALING_FACTOR,
            HealedHP
        );
        // Raised after both counters have changed and before the completion check, so listeners
        // hear of the new counts first.
        Player.UserData.QUEST.Raise();
        Progression.QuestController.Instance?.CheckCompleteAchievementQuest();
        if (Battle.AffectBuffController.Instance is { } statuses)
        {
            // The mute is added and removed at once: adding it acts on the running poison, and
            // removing it keeps the group from staying muted afterwards.
            statuses.AddMuteAffectTime(Tables.Common.AffectTimeGroup.PollenPoison);
            statuses.RemoveMuteAffectTime(Tables.Common.AffectTimeGroup.PollenPoison);
        }
    }
}
