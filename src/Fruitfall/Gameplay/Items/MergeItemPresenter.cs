using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Physics;
using Fruitfall.Engine.Tweens;
using Fruitfall.Framework.Pool;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.Gameplay.Settings;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Tables.Game;

namespace Fruitfall.Gameplay.Items;

/// <summary>
/// One fruit on the board: it takes a pooled view of its level, grows in, weighs by its size, turns its body's
/// contacts into collision signals, and keeps a face that follows the danger state and changes every few seconds.
/// </summary>
public class MergeItemPresenter : BaseElementPresenter<MergeItemView, MergeItemModel>, IItemPresenter
{
    public const float RANDOM_EMOJI_TIME_MIN = 5.0f;
    public const float RANDOM_EMOJI_TIME_MAX = 15.0f;

    /// <summary>Grow-in time of a new fruit, seconds of game time.</summary>
    public const float GrowDuration = 0.4f;

    /// <summary>Mass per cubed radius: 100 pi, so mass grows with a fruit's volume.</summary>
    public const float MassPerCubedRadius = 314.15927f;

    private readonly MergeItemListBlueprint _mergeItemListBlueprint;
    private readonly SignalBus _signalBus;
    private readonly EmojiListBlueprint _emojiListBlueprint;
    private readonly ItemSkin _itemHelper;
    private readonly RemoteConfigHelper _remoteConfigHelper;
    private readonly GameHost _host;
    private readonly ISignalPublisher<OnMergeItemCollisionEnterSignal> _enterPublisher;
    private readonly ISignalPublisher<OnMergeItemCollisionStaySignal> _stayPublisher;
    private readonly Action<Collision> _onCollisionEnter;
    private readonly Action<Collision> _onCollisionStay;
    private readonly Action<WarningDangerSignal> _onWarningDanger;
    private readonly Action<OnItemPassDeadLineSignal> _onItemPassDeadLine;
    private OnMergeItemCollisionEnterSignal? _enterSignal;
    private OnMergeItemCollisionStaySignal? _staySignal;
    private EmojiType _emojiType;
    private float _emojiChangeTime;

    public MergeItemPresenter(MergeItemModel model, MergeItemListBlueprint mergeItemListBlueprint, SignalBus signalBus,
        EmojiListBlueprint emojiListBlueprint, ItemSkin itemHelper, RemoteConfigHelper remoteConfigHelper, GameHost host,
        ISignalPublisher<OnMergeItemCollisionEnterSignal> enterPublisher, ISignalPublisher<OnMergeItemCollisionStaySignal> stayPublisher)
        : base(model)
    {
        // The contact signals are declared in the board's own scope, which outlives every item: their brokers are
        // taken once here, so a contact does not look them up (a full board reports a hundred contacts a step).
        _enterPublisher = enterPublisher ?? throw new ArgumentNullException(nameof(enterPublisher));
        _stayPublisher = stayPublisher ?? throw new ArgumentNullException(nameof(stayPublisher));
        _mergeItemListBlueprint = mergeItemListBlueprint ?? throw new ArgumentNullException(nameof(mergeItemListBlueprint));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _emojiListBlueprint = emojiListBlueprint ?? throw new ArgumentNullException(nameof(emojiListBlueprint));
        _itemHelper = itemHelper ?? throw new ArgumentNullException(nameof(itemHelper));
        _remoteConfigHelper = remoteConfigHelper ?? throw new ArgumentNullException(nameof(remoteConfigHelper));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _onCollisionEnter = OnCollisionEnterActionHandler;
        _onCollisionStay = OnCollisionStayActionHandler;
        _onWarningDanger = WarningDangerHandler;
        _onItemPassDeadLine = ItemPassDeadLineHandler;
    }

    /// <summary>A copy of the item's merge-item row.</summary>
    public MergeItemListRecord Record { get; set; }

    public ItemViewBase? ItemView => View;

    /// <summary>The face shown now.</summary>
    public EmojiType EmojiType => _emojiType;

    /// <summary>True while the warning glow shows.</summary>
    public bool IsDeadColor => View?.VfxWarning.ActiveSelf ?? false;

    /// <summary>The fruit's full size as a scale, from its radius and the remote size factor.</summary>
    public float FullScale => Record.Radius * MergeItemScale;

    private float MergeItemScale => _remoteConfigHelper.MergeItemScale > 0f ? _remoteConfigHelper.MergeItemScale : RemoteConfigHelper.DefaultMergeItemScale;

    public void Tick() => TryRandomEmoji();

    /// <summary>Counts down to the next random face of the current type; the item registry calls it every play frame.</summary>
    public void TryRandomEmoji()
    {
        _emojiChangeTime -= _host.Time.DeltaTime;
        if (_emojiChangeTime <= 0f) ChangeEmoji();
    }

    /// <summary>A small squash of the picture as the fruit lands.</summary>
    public void PlayLandSquash()
    {
        if (View?.Body is not { } body) return;
        body.KillTweens(complete: true);
        body.LocalScale = Vector2.One;
        body.TweenPunchScale(new Vector2(0.14f, -0.12f), 0.3f, vibrato: 6, elasticity: 0.6f);
    }

    public void SetNormalColor() => View?.VfxWarning.SetActive(false);

    public void SetDeadColor() => View?.VfxWarning.SetActive(true);

    public void SetEmojiType(EmojiType emojiType)
    {
        _emojiType = emojiType;
        ChangeEmoji();
    }

    protected override MergeItemView DoCreateView()
    {
        Record = _mergeItemListBlueprint.GetDataById(Model.Id);
        var prefab = _itemHelper.GetItemPrefab(Model.Id);
        var copy = prefab.Spawn() ?? throw new InvalidOperationException("The pool gave no copy of " + prefab.Name + ".");
        return copy.GetComponent<MergeItemView>() ?? throw new InvalidOperationException(prefab.Name + " has no MergeItemView.");
    }

    protected override void DoInitialize()
    {
        var view = View!;
        var transform = view.Transform;
        transform.LocalScale = Vector2.Zero;
        transform.TweenScale(FullScale, GrowDuration).SetEase(Ease.OutBounce);
        view.PhysicsBody.Mass = Record.Radius * Record.Radius * Record.Radius * MassPerCubedRadius;
        _emojiType = EmojiType.Start;
        ChangeEmoji();
        SetNormalColor();
        view.CollisionEnterAction = _onCollisionEnter;
        view.CollisionStayAction = _onCollisionStay;
        _signalBus.Subscribe(_onItemPassDeadLine);
        _signalBus.Subscribe(_onWarningDanger);
    }

    protected override void DoDispose()
    {
        var view = View!;
        view.Transform.KillTweens();
        view.Body.KillTweens();
        view.Body.LocalScale = Vector2.One;
        view.IsSimulated = false;
        _signalBus.TryUnsubscribe(_onItemPassDeadLine);
        _signalBus.TryUnsubscribe(_onWarningDanger);
        view.Recycle();
    }

    private void ChangeEmoji()
    {
        var keys = _emojiListBlueprint.GetAddressableNameListByType(_emojiType);
        var key = keys[_host.Random.Next(keys.Count)];
        if (View != null) View.SrEmoji.Sprite = _itemHelper.GetSprite(key);
        _emojiChangeTime = _host.Random.Range(RANDOM_EMOJI_TIME_MIN, RANDOM_EMOJI_TIME_MAX);
    }

    private void WarningDangerHandler(WarningDangerSignal signal)
    {
        _emojiType = signal.IsWarning ? EmojiType.Warning : EmojiType.Start;
        ChangeEmoji();
    }

    private void ItemPassDeadLineHandler(OnItemPassDeadLineSignal signal)
    {
        _emojiType = signal.MergeItemPresenters != null ? EmojiType.Lose : EmojiType.Start;
        ChangeEmoji();
    }

    private void OnCollisionEnterActionHandler(Collision contact)
    {
        var signal = _enterSignal ??= new OnMergeItemCollisionEnterSignal(this, contact);
        signal.MergeItem = this;
        signal.OtherItem = contact;
        _enterPublisher.Publish(signal);
    }

    private void OnCollisionStayActionHandler(Collision contact)
    {
        var signal = _staySignal ??= new OnMergeItemCollisionStaySignal(this, contact);
        signal.MergeItem = this;
        signal.OtherItem = contact;
        _stayPublisher.Publish(signal);
    }
}
