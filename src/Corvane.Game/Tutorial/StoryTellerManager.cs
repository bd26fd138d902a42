using System.Collections;
using Corvane.Engine;
using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Loading.Bundles;
using Corvane.Game.Loading.InGameLoading;
using Corvane.Game.Player;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tutorial.Story;

namespace Corvane.Game.Tutorial;

/// <summary>
/// Plays the dialogue stories: a campaign mission's start and end story (each once per player), mid-battle stories
/// cued by the battle (optionally once, optionally after a delay) and stories on other events. A story is a template
/// in the bundle named like the story in lower case; the manager loads it, shows its player and records what was shown.
/// </summary>
public sealed class StoryTellerManager : Behaviour
{
    /// <summary>The authoring scene, where stories are never fetched from bundles.</summary>
    public const string SetupSceneName = "SetupStoryTeller";

    /// <summary>The asset of the story teller: its canvas, overlay, assists and conversation interface.</summary>
    public const string TemplatePath = "UI/StoryTeller/StoryTeller";

    static StoryTellerManager? instance;

    public static StoryTellerManager? Instance => instance ? instance : null;

    /// <summary>The conversation interface that conversation stories build themselves on.</summary>
    public Template? StoryConversationPlayUI;

    /// <summary>The name of the latest story request.</summary>
    [NotCopied]
    public string NameStory = "";

    /// <summary>For authoring: played instead of a story from a bundle.</summary>
    [MayBeEmpty("story authoring only: the game loads each story from its bundle")]
    public Template? TestStoryTellerPlay;

    public AudioSource? AudioSourceTextMove;

    /// <summary>Shown while a story is prepared.</summary>
    public SceneObject? GoOverlay;

    /// <summary>Active while a mid-battle story is requested or shown.</summary>
    public SceneObject? GoPauseAssist;

    /// <summary>Active while a mission's start or end story is requested or shown.</summary>
    public SceneObject? GoUnPauseAssist;

    public static bool StoryIsShowing { get; set; }

    public static bool StoryIsPreparing { get; set; }

    /// <summary>True while a story is prepared or shown; scene changes, gunners and tutorial steps wait meanwhile.</summary>
    public static bool StoryIsPlaying => StoryIsShowing || StoryIsPreparing;

    /// <summary>A new world shows no story: one that was on screen when the last world ended does not hold this one.</summary>
    public static void ResetProcessState()
    {
        StoryIsShowing = false;
        StoryIsPreparing = false;
    }

    [NotCopied]
    bool isWaitDownloading;

    [NotCopied]
    public readonly List<DataStoryTellerDelay> listDataStoryTellerDelay = [];

    /// <summary>The player shown now, if any.</summary>
    [NotCopied]
    [MayBeEmpty("the story shown now; none between stories")]
    public StoryTellerPlay? CurrentPlayer;

    protected override void Awake()
    {
        instance = this;
        StoryIsShowing = false;
        StoryIsPreparing = false;
        GoUnPauseAssist?.SetActive(false);
    }

    static StoryTellerUserData? Record => UserData.STORYTELLERPLAYEDDATA.Value;

    /// <summary>Plays the mission's start (or end) story once per player.</summary>
    public void CheckAndPlayStoryCampaign(int missionId, bool isStart, Action? onDone)
    {
        if (Record is { } seen && (isStart ? seen.ListBattleIDStart : seen.ListBattleIDEnd).Contains(missionId))
            return;
        string name = "";
        if (StoryTellerByMission.Instance?.Index_Id.TryGetValue(missionId, out var row) == true)
            name = (isStart ? row.StartMissionStory : row.EndMissionStory) ?? "";
        if (name.Length == 0)
            return;
        NameStory = name;
        GoUnPauseAssist?.SetActive(true);
        PlayStory(
            name,
            () =>
            {
                Log.Info("onDone " + name);
                GoUnPauseAssist?.SetActive(false);
                StoryIsShowing = false;
                ViewManager.GetInstance()?.EnableOSBackKey(true);
                onDone?.Invoke();
                if (Record is { } record)
                    (isStart ? record.ListBattleIDStart : record.ListBattleIDEnd).Add(missionId);
            },
            GoUnPauseAssist,
            onDone
        );
    }

    /// <summary>Plays a mid-battle story now, or queues it for <paramref name="timeDelay"/> seconds of game time.</summary>
    public void CheckAndPlayStoryMidBattleCampaign(string nameStory, float timeDelay, bool playOnce, Action? onDone)
    {
        NameStory = nameStory;
        if (playOnce && Record is { } seen && seen.ListNameStoryMidBattle.Contains(nameStory))
            return;
        if (timeDelay <= 0 && !IsLoadingViewOpen())
        {
            PlayStoryMidBattleCampaign(nameStory, onDone);
            return;
        }
        listDataStoryTellerDelay.Add(
            new DataStoryTellerDelay
            {
                NameStory = nameStory,
                OnDone = onDone,
                TimePlay = (float)Time.TimeSinceStart + timeDelay,
            }
        );
    }

    /// <summary>Plays a mid-battle story now and records it.</summary>
    public void PlayStoryMidBattleCampaign(string nameStory, Action? onDone)
    {
        NameStory = nameStory;
        if (string.IsNullOrEmpty(nameStory))
            return;
        GoPauseAssist?.SetActive(true);
        PlayStory(
            nameStory,
            () =>
            {
                Log.Info("onDone " + nameStory);
                StoryIsShowing = false;
                GoPauseAssist?.SetActive(false);
                ViewManager.GetInstance()?.EnableOSBackKey(true);
                onDone?.Invoke();
                Record?.ListNameStoryMidBattle.Add(nameStory);
            },
            GoPauseAssist,
            onDone
        );
    }

    /// <summary>Plays a story without recording it.</summary>
    public void CheckAndPlayStoryEvent(string nameStory, Action? onDone)
    {
        if (string.IsNullOrEmpty(nameStory))
            return;
        NameStory = nameStory;
        PlayStory(
            nameStory,
            () =>
            {
                Log.Info("onDone " + nameStory);
                StoryIsShowing = false;
                ViewManager.GetInstance()?.EnableOSBackKey(true);
                onDone?.Invoke();
            },
            null,
            onDone
        );
    }

    /// <summary>Starts preparing and then showing a story; <paramref name="completion"/> runs once it has ended.</summary>
    public void PlayStory(string nameStory, Action? completion) => PlayStory(nameStory, completion, null, null);

    void PlayStory(string nameStory, Action? completion, SceneObject? assist, Action? onMissing)
    {
        Log.Info("PlayStory " + nameStory);
        StoryIsPreparing = true;
        GoOverlay?.SetActive(true);
        StartRoutine(Prepare(nameStory, completion, assist, onMissing));
    }

    IEnumerator Prepare(string nameStory, Action? completion, SceneObject? assist, Action? onMissing)
    {
        var template = TestStoryTellerPlay;
        string bundle = nameStory.ToLowerInvariant();
        Log.Info("Story bundle " + bundle);
        if (
            template is null
            && SceneObject.World.ActiveScene?.Name != SetupSceneName
            && CDNController.IsBundleCanBeDownloadFromCache(bundle)
        )
        {
            isWaitDownloading = true;
            CDNController.Download(bundle, CallBackDownloadDone, "");
        }
        while (isWaitDownloading)
            yield return null;
        template ??= CDNController.GetResourceFromBundle<Template>(bundle, bundle);

        var instance = template?.Instantiate(SceneObject.World, Transform);
        var player = instance?.GetComponent<StoryTellerPlay>();
        if (player is null)
        {
            if (instance is not null)
                SceneObject.World.Destroy(instance);
            Log.Error("storyTellerPlay NULL " + Time.FrameCount);
            StoryIsPreparing = false;
            GoOverlay?.SetActive(false);
            yield return null;
            // A story that cannot be found must not hold the battle: the request's assist lets go, and a caller
            // that waits for the story's end (the win view) goes on.
            assist?.SetActive(false);
            onMissing?.Invoke();
            yield break;
        }

        instance!.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        instance.Transform.LocalScale = System.Numerics.Vector3.One;
        CurrentPlayer = player;
        player.Play(() =>
        {
            if (instance)
                SceneObject.World.Destroy(instance);
            if (ReferenceEquals(CurrentPlayer, player))
                CurrentPlayer = null;
            completion?.Invoke();
        });
        // A story with no lines has already ended inside Play.
        if (CurrentPlayer is not null)
        {
            StoryIsShowing = true;
            ViewManager.GetInstance()?.EnableOSBackKey(false);
            // A story takes the player's taps: the input lock that a battle start puts on while it fetches the
            // loading backgrounds gives way to it, as the loading screen frees it for a story playing during a load.
            Loading.BGLoadingManager.Instance?.FreeUILockForLoading();
        }
        StoryIsPreparing = false;
        GoOverlay?.SetActive(false);
    }

    /// <summary>The end of a story bundle's load, whether it worked or not.</summary>
    public void CallBackDownloadDone(string note, string bundleName) => isWaitDownloading = false;

    /// <summary>Ends the shown story at once, as its close button would; the completion runs.</summary>
    public void SkipStory()
    {
        if (CurrentPlayer is { } player && player)
            player.CloseStory();
    }

    protected override void Update()
    {
        if (listDataStoryTellerDelay.Count == 0 || IsLoadingViewOpen())
            return;
        var first = listDataStoryTellerDelay[0];
        if (first.TimePlay > Time.TimeSinceStart)
            return;
        listDataStoryTellerDelay.RemoveAt(0);
        PlayStoryMidBattleCampaign(first.NameStory, first.OnDone);
    }

    static bool IsLoadingViewOpen() => InGameLoadingView.Instance is { } view && view.SceneObject.ActiveInHierarchy;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
            StoryIsShowing = false;
            StoryIsPreparing = false;
        }
    }
}
