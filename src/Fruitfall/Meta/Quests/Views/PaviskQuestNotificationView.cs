/*
 * Plays quest status changes as banners, one at a time. OnQuestStatusChanged filters the signal
 * and either calls Show or queues the quest with its status; Show fills the widgets and starts
 * Slide, which ends in ShowNext to take the next pair from the queue. For a claimable quest,
 * Complete runs beside Slide on the same popup and bar. IsShowing decides between showing and
 * queueing, and the token source made in Awake and cancelled in OnDestroy is shared by both tasks.
 * Awake has to come before OnEnable, because it resolves the signal bus and records the two slide
 * positions.
 */
using System.Globalization;
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Meta.Common;
using Fruitfall.PlayerData;
using Fruitfall.PlayerData.Session;
using Fruitfall.UI.Screens;

namespace Fruitfall.Meta.Quests.Views;

/// <summary>
/// The quest banner of the main scene: it slides in from the top when a quest starts showing and again when it can
/// be claimed (its bar then fills and it shows the done look), stays three seconds and slides out. Banners that come
/// meanwhile wait their turn, in order. A tap opens the quest popup. It runs on unscaled time, so it plays while the
/// game stands still. Chest quests and the sessions before the configured one bring no banner. During a run it takes
/// no touches, so a banner over the drop zone never swallows a drop.
/// </summary>
public sealed class PaviskQuestNotificationView : Component
{
    public const string ChestTag = "Chest";
    /// <summary>
    /// Used for the way in and again for the way out, so a banner takes 1 + 3 + 1 = 5 seconds
    /// before the next may start.
    /// </summary>
    public const float SlideSeconds = 1f;
    public const float StaySeconds = 3f;

    /// <summary>Above the screens' popups and the currency bar, below a tutorial's highlight.</summary>
    public const int LiftOrder = ScreenRoots.OverlayOrder + 6;

    /// <summary>
    /// The status is stored as it was when the signal came, so a queued banner shows that state
    /// even if the quest has moved on since. One quest may wait twice, once as started and once as
    /// claimable.
    /// </summary>
    private readonly Queue<(PaviskQuestController Quest, QuestStatus Status)> _pending = new();
    /// <summary>
    /// Ids of quests already warned about for their reward count; it is not cleared while the
    /// component lives.
    /// </summary>
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private SignalBus? _signalBus;
    private IScreenManager? _screenManager;
    private IGameAssets? _gameAssets;
    private IAudioService? _audio;
    private GameFeaturesSetting? _features;
    private PaviskGameSessionDataController? _sessions;
    private ILogService? _log;
    private Action<QuestStatusChangedSignal>? _onStatusChanged;
    /// <summary>
    /// Both positions are read once in Awake, before any slide moves the popup, so later banners
    /// start from the built layout and not from wherever the last tween left it.
    /// </summary>
    private Vector2 _startPosition;
    private Vector2 _stopPosition;
    /// <summary>
    /// Lives from Awake to OnDestroy; its token ends the waits of Slide and Complete.
    /// </summary>
    private CancellationTokenSource? _life;
    /// <summary>
    /// Keeps a second enabling from adding another click listener and subscription, which would
    /// handle a single signal twice.
    /// </summary>
    private bool _isWired;
    private CanvasGroup? _touches;

    public Button btn { get; set; } = null!;

    public RectTransform popup { get; set; } = null!;

    public RectTransform destination { get; set; } = null!;

    public TextLabel txtName { get; set; } = null!;

    public Slider slider { get; set; } = null!;

    public Image imgReward { get; set; } = null!;

    public TextLabel txtReward { get; set; } = null!;

    public List<GameObject> normalObjects { get; } = new();

    public List<GameObject> completedObjects { get; } = new();

    /// <summary>A banner slides now.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>Banners waiting their turn.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>The banners waiting, in the order they will show.</summary>
    public IReadOnlyCollection<(PaviskQuestController Quest, QuestStatus Status)> Pending => _pending;

    /// <summary>The quest and status of the banner sliding now.</summary>
    public (PaviskQuestController Quest, QuestStatus Status)? Current { get; private set; }

    /// <summary>The banner of the scene, built over its screens the first time it is asked for.</summary>
    public static PaviskQuestNotificationView EnsureIn(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // Inactive objects are searched too, so a banner that is switched off is found and not
        // built a second time.
        var found = scene.FindObjectOfType<PaviskQuestNotificationView>(includeInactive: true);
        if (found != null) return found;
        var root = Build();
        if (ScreenRoots.Find(scene) is { } screens)
        {
            // Under the screens' root the banner needs a sorting order of its own to stand above
            // its siblings; the canvas of the other branch is given the same order directly.
            root.AddComponent<SortingOverride>().Order = LiftOrder;
            root.Transform.SetParent(screens.Transform, worldPositionStays: false);
        }
        else root.Transform.SetParent(UINode.CreateCanvas(scene, "QuestNotification", LiftOrder).Transform, worldPositionStays: false);
        return root.GetComponent<PaviskQuestNotificationView>()!;
    }

    /// <summary>What a quest's status change does: a banner now, or one in the queue.</summary>
    public void OnQuestStatusChanged(QuestStatusChangedSignal signal)
    {
        var quest = signal?.QuestController;
        // Nothing is shown until Awake has resolved the session data and the settings.
        if (quest == null || _sessions == null || _features == null) return;
        // The configured session itself already brings banners: with a setting of 2, an OpenTime
        // of 1 is dropped and 2 passes.
        if (_sessions.OpenTime < _features.QuestSystemConfig.ShowNotificationAfterSession || quest.Record.HasTag(ChestTag)) return;
        var status = quest.Status;
        // The whole status value is compared, not single flags, so only a quest in progress or one
        // waiting to be claimed gets past here.
        if (status != QuestStatus.NotCompleted && status != QuestStatus.NotCollected) return;
        if (IsShowing) _pending.Enqueue((quest, status));
        else Show(quest, status);
    }

    protected override void Awake()
    {
        var container = this.GetCurrentContainer();
        _signalBus = container.Resolve<SignalBus>();
        _screenManager = container.Resolve<IScreenManager>();
        _gameAssets = container.Resolve<IGameAssets>();
        _audio = container.Resolve<IAudioService>();
        _features = container.Resolve<GameFeaturesSetting>();
        _sessions = container.Resolve<PaviskGameSessionDataController>();
        // The log is the one optional service here: the others are resolved outright, while a
        // missing log only silences the reward warning.
        container.TryResolve(out _log);
        _startPosition = popup.AnchoredPosition;
        _stopPosition = destination.AnchoredPosition;
        _life = new CancellationTokenSource();
    }

    protected override void OnEnable()
    {
        // The bus is null until Awake has run, and without it there is nothing to subscribe to.
        if (_isWired || _signalBus == null) return;
        _isWired = true;
        btn.OnClick.AddListener(() => _screenManager?.OpenScreen<PaviskQuestPopupPresenter>().Forget());
        // The delegate is kept in a field so that OnDestroy hands the bus the same one it was
        // subscribed with.
        _onStatusChanged = OnQuestStatusChanged;
        _signalBus.Subscribe(_onStatusChanged);
    }

    // In a run the banner only shows: the fingers that drop fruit under it must reach the board.
    protected override void Update()
    {
        // The group is looked up or added on the first frame and cached. It sits on the popup, so
        // it covers the button and all that is drawn on the banner.
        var group = _touches ??= popup.GameObject.GetComponent<CanvasGroup>() ?? popup.GameObject.AddComponent<CanvasGroup>();
        var inRun = _screenManager?.CurrentActiveScreen.CurrentValue is Screens.GamePlay.IBaseGamePlayScreenPresenter;
        // Equal values mean the group is in the wrong state, so it is written only on a change:
        // entering a run, both are true and blocking turns false.
        if (group.BlocksRaycasts == inRun) group.BlocksRaycasts = !inRun;
    }

    protected override void OnDestroy()
    {
        // Cancelling comes before disposing, so that waiting tasks see the cancellation; the field
        // is then cleared, and Show falls back to a token that never cancels.
        _life?.Cancel();
        _life?.Dispose();
        _life = null;
        if (_signalBus != null && _onStatusChanged != null) _signalBus.TryUnsubscribe(_onStatusChanged);
    }

    /// <summary>
    /// Expects that no other banner is sliding: callers check IsShowing or have just cleared it. It
    /// returns at once, and the animation goes on in the tasks it starts.
    /// </summary>
    private void Show(PaviskQuestController quest, QuestStatus status)
    {
        var rewards = quest.Record.Rewards;
        if (rewards.Count != 1)
        {
            // A banner shows one reward: a quest of none or several is a table fault, said once per quest and skipped.
            if (_reported.Add(quest.Record.Id))
                _log?.Warning("[Quest] Quest " + quest.Record.Id + " has " + rewards.Count + " rewards; its banner shows exactly one and is skipped.");
            // Show and ShowNext call each other past unsuitable quests until one fits or the queue
            // is empty, so a skipped quest does not hold up those behind it.
            ShowNext();
            return;
        }
        // Set before the tasks start, so a status change arriving during the slide is queued.
        IsShowing = true;
        Current = (quest, status);
        txtName.Text = quest.Record.Name;
        // The same widgets serve every banner, so the full bar and the done look of an earlier
        // claimable quest are undone here. A claimable quest also starts in the normal look and
        // changes over in Complete.
        slider.Value = 0f;
        MetaSprites.Show(imgReward, _gameAssets!, rewards[0].Image);
        txtReward.Text = rewards[0].Value.ToString(CultureInfo.InvariantCulture);
        SetLook(completed: false);
        popup.GameObject.SetActive(true);
        var life = _life?.Token ?? CancellationToken.None;
        if (status == QuestStatus.NotCollected)
        {
            // With no sound key configured the banner plays silently.
            var sound = _features?.QuestSystemConfig.QuestNotificationSoundKey;
            if (!string.IsNullOrEmpty(sound)) _audio?.PlaySound(sound);
            Complete(life).Forget();
        }
        // Not awaited: Slide runs alongside Complete and is the one that leads on to the next
        // banner.
        Slide(life).Forget();
    }

    private void ShowNext()
    {
        // Cleared even when another banner follows, since Show sets both values again; with an
        // empty queue they stay cleared and the next signal shows directly.
        IsShowing = false;
        Current = null;
        if (_pending.Count > 0)
        {
            var (quest, status) = _pending.Dequeue();
            Show(quest, status);
        }
    }

    private async Task Slide(CancellationToken life)
    {
        try
        {
            // Placed at the start explicitly, so the slide does not depend on where the popup
            // stands.
            popup.AnchoredPosition = _startPosition;
            await Run(popup.TweenAnchoredPosition(_stopPosition, SlideSeconds).SetEase(Ease.OutBack).SetUnscaled(), life);
            await Host.Tasks.Delay(StaySeconds, unscaled: true, life);
            await Run(popup.TweenAnchoredPosition(_startPosition, SlideSeconds).SetEase(Ease.InBack).SetUnscaled(), life);
        }
        catch (OperationCanceledException)
        {
            // A cancelled slide must not go on to ShowNext, which would start another banner on a
            // view being destroyed.
            return;
        }
        ShowNext();
    }

    /// <summary>
    /// Its steps take 1 + 0.5 + 0.75 = 2.25 seconds, well inside the 5 of Slide, so it is done
    /// before the banner starts to leave at second 4 and before the widgets are reused.
    /// </summary>
    private async Task Complete(CancellationToken life)
    {
        try
        {
            // As long as SlideSeconds, so the bar begins to fill when the banner has arrived.
            await Host.Tasks.Delay(1f, unscaled: true, life);
            await Run(slider.TweenValue(1f, 0.5f).SetUnscaled(), life);
            SetLook(completed: true);
            // The punch starts from natural size, whatever scale the popup had before.
            popup.LocalScale = Vector2.One;
            await Run(popup.TweenPunchScale(new Vector2(1f / 3f), 0.75f, 0, 0f).SetUnscaled(), life);
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>
    /// Waits for a tween frame by frame until it completes or is no longer active. Cancelling the
    /// token kills the tween as well, so it does not keep moving widgets after its task has ended;
    /// the registration is released when the wait is over.
    /// </summary>
    private async Task Run(Tween tween, CancellationToken life)
    {
        using var stop = life.Register(() => tween.Kill());
        while (tween.IsActive && !tween.IsComplete)
        {
            life.ThrowIfCancellationRequested();
            await Host.Tasks.NextFrame(life);
        }
    }

    private void SetLook(bool completed)
    {
        // The two lists are switched in opposite directions, so their captions can share one place
        // on the banner.
        foreach (var go in normalObjects) go.SetActive(!completed);
        foreach (var go in completedObjects) go.SetActive(completed);
    }

    /// <summary>
    /// Builds a detached banner, which EnsureIn then puts into the scene. The order of the children
    /// is also their drawing order.
    /// </summary>
    private static GameObject Build()
    {
        var theme = UITheme.Default;
        var root = UINode.Create("QuestNotification").Stretch();
        // Taps pass through the empty area around the banner.
        // High at the top, over the currency bar: clear of the run's drop point below it.
        var destination = UINode.Create("destination", root).Place(new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(10, 10));
        // The popup waits 320 above the top edge and slides to the destination's place 140 below
        // it. Both use the same anchor, which lets their anchored positions be tweened directly
        // from one to the other.
        var banner = UINode.Create("popup", root).Place(new Vector2(0.5f, 1), new Vector2(0, 320), new Vector2(900, 180));
        // The whole banner is the button; the graphics laid over it turn their raycast target off
        // so that a tap anywhere reaches it.
        var button = UIFactory.Button(banner, "btn", "", theme.Panel, theme.PanelOutline, theme);
        var face = button.GetComponent<RectTransform>()!.Stretch();
        // The button's built-in label is hidden because the banner brings its own texts.
        face.Find("Label")!.GameObject.SetActive(false);
        var faceImage = face.GameObject.GetComponent<Image>()!;
        faceImage.CornerRadius = 50;
        faceImage.OutlineColor = Color.FromHex("#9B6BE0");
        faceImage.OutlineWidth = 6;

        var badge = UIFactory.Panel(face, "Reward", Color.FromHex("#FFF1D6"), radius: 40, shadow: false);
        badge.RaycastTarget = false;
        // The badge covers 20 to 160 from the left edge, and the texts and the bar start at 190,
        // leaving a gap of 30.
        badge.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(140, 150), new Vector2(0, 0.5f));
        var icon = UINode.Create("imgReward", badge.RectTransform).Place(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(90, 90), new Vector2(0.5f, 1));
        var reward = icon.GameObject.AddComponent<Image>();
        reward.PreserveAspect = true;
        reward.RaycastTarget = false;
        var amount = UIFactory.Label(badge.RectTransform, "txtReward", "", 40, theme.Text);
        amount.Bold = true;
        amount.RaycastTarget = false;
        amount.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(140, 50), new Vector2(0.5f, 0));

        var caption = UIFactory.Label(face, "Caption", "New quest!", 32, Color.FromHex("#9B6BE0"), TextAnchor.MiddleLeft);
        caption.Bold = true;
        caption.RaycastTarget = false;
        caption.RectTransform.Place(new Vector2(0, 1), new Vector2(190, -14), new Vector2(500, 40), new Vector2(0, 1));
        // Same place and size as the caption above; SetLook shows one of the two.
        var doneCaption = UIFactory.Label(face, "DoneCaption", "Quest complete!", 32, theme.SuccessShade, TextAnchor.MiddleLeft);
        doneCaption.Bold = true;
        doneCaption.RaycastTarget = false;
        doneCaption.RectTransform.Place(new Vector2(0, 1), new Vector2(190, -14), new Vector2(500, 40), new Vector2(0, 1));
        var name = UIFactory.Label(face, "txtName", "", 46, theme.Text, TextAnchor.MiddleLeft);
        name.Bold = true;
        name.AutoShrink = true;
        name.RaycastTarget = false;
        name.RectTransform.Place(new Vector2(0, 1), new Vector2(190, -54), new Vector2(660, 56), new Vector2(0, 1));
        var bar = UIFactory.Slider(face, "slider", 0f, theme);
        var barRect = bar.GetComponent<RectTransform>()!.Place(new Vector2(0, 0), new Vector2(190, 22), new Vector2(620, 40), Vector2.Zero);
        // The slider serves as a progress bar only: its handle is hidden here and its input is
        // switched off below.
        barRect.Find("Track")!.Find("Handle Area")!.GameObject.SetActive(false);
        barRect.Find("Track")!.Find("Fill Area")!.Find("Fill")!.GameObject.GetComponent<Image>()!.Color = theme.Success;
        bar.Interactable = false;
        var tick = UIFactory.Label(face, "Tick", "✓", 70, theme.Success);
        tick.Bold = true;
        tick.RaycastTarget = false;
        tick.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(80, 80), new Vector2(1, 0.5f));

        var view = root.GameObject.AddComponent<PaviskQuestNotificationView>();
        // Awake reads the positions of popup and destination, so these references have to be in
        // place before it runs.
        view.btn = button;
        view.popup = banner;
        view.destination = destination;
        view.txtName = name;
        view.slider = bar;
        view.imgReward = reward;
        view.txtReward = amount;
        view.normalObjects.Add(caption.GameObject);
        view.completedObjects.Add(doneCaption.GameObject);
        view.completedObjects.Add(tick.GameObject);
        // Starts in the normal look, as SetLook would leave it.
        foreach (var go in view.completedObjects) go.SetActive(false);
        return root.GameObject;
    }
}
