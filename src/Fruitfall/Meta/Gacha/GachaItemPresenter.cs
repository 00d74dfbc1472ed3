/*
 * Fills a reward card and runs its timed entrance as a task that can be cancelled. BindData sets
 * the card up and starts Appear without waiting for it. The token source in _animationCts marks
 * the current run: StopAnimation cancels it, and each new run stops the one before, so at most one
 * owns the card.
 */
using System.Globalization;
using System.Numerics;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.Tweens;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Audio;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Meta.Common;
using Fruitfall.Tables.Game;
using Fruitfall.UI.Items;

namespace Fruitfall.Meta.Gacha;

/// <summary>
/// Shows a reward card and plays its entrance: hidden until its wait is over, then a sound and a grow to full size,
/// bouncing for the top rarities. Stopping it leaves the card hidden and silent.
/// </summary>
public sealed class GachaItemPresenter : BaseUIItemPresenter<GachaItemView, GachaItemModel>
{
    public const string AppearSound = "gacha_appear";
    public const float GrowSeconds = 0.5f;
    public const string CoinId = "Coin";

    private readonly RarityBlueprint _rarities;
    private readonly IAudioService _audio;
    private CancellationTokenSource? _animationCts;

    public GachaItemPresenter(IGameAssets gameAssets, RarityBlueprint rarities, IAudioService audio) : base(gameAssets)
    {
        _rarities = rarities ?? throw new ArgumentNullException(nameof(rarities));
        _audio = audio ?? throw new ArgumentNullException(nameof(audio));
    }

    public GachaItemModel? Model { get; private set; }

    /// <summary>The card's entrance is under way.</summary>
    public bool IsAnimating => _animationCts != null;

    public override void BindData(GachaItemModel param)
    {
        Model = param ?? throw new ArgumentNullException(nameof(param));
        var rarity = _rarities.GetDataById(param.Rarity);
        View.GameObject.Name = param.ItemId + " shard";
        View.amountText.Text = param.Amount.ToString(CultureInfo.InvariantCulture);
        View.nameText.Text = param.Name;
        MetaSprites.Show(View.iconImage, GameAssets, param.IconAddressable);
        View.outline.Enabled = param.ItemId != CoinId;
        View.outline.Color = ColorHelper.HexToColor(rarity.OutlineRGBString);
        // Index 4 shakes, blinks and bounces in; index 3 does none of these and grows evenly.
        var isTop = rarity.Index > 3;
        View.shakeAnimator.Enabled = isTop;
        View.vfxBlink.SetActive(isTop);
        // Appear runs up to its first await before this returns, so the card is already hidden
        // when binding ends.
        Appear(param.AppearWaitTime, rarity.Index >= 4).Forget();
    }

    public override void Dispose()
    {
        base.Dispose();
        StopAnimation();
    }

    /// <summary>
    /// Also hides a card whose entrance has finished, since the scale is reset whether or not a run
    /// is active.
    /// </summary>
    public void StopAnimation()
    {
        _animationCts?.Cancel();
        _animationCts?.Dispose();
        _animationCts = null;
        if (View != null && !View.IsDestroyed) View.Transform.LocalScale = Vector2.Zero;
    }

    private async Task Appear(float wait, bool bounce)
    {
        StopAnimation();
        var cts = new CancellationTokenSource();
        _animationCts = cts;
        // Copied now because the source may be disposed during the wait, and asking it for its
        // token would then throw.
        var token = cts.Token;
        var card = View.Transform;
        card.LocalScale = Vector2.Zero;
        Tween? grow = null;
        try
        {
            // With a wait of 0.3 the sound plays at 0.3 seconds and the card is full size at 0.8,
            // even while the game is paused.
            await card.Host.Tasks.Delay(wait, unscaled: true, token);
            if (token.IsCancellationRequested) return;
            _audio.PlaySound(AppearSound);
            grow = card.TweenScale(1f, GrowSeconds).SetEase(bounce ? Ease.OutBounce : Ease.Linear).SetUnscaled();
            while (grow.IsActive && !grow.IsComplete) await card.Host.Tasks.NextFrame(token);
        }
        catch (OperationCanceledException)
        {
            // Stopped: the card stays hidden until it is bound again.
        }
        finally
        {
            // A run cancelled while growing must end its tween, or the tween would go on enlarging
            // the hidden card.
            grow?.Kill();
            // A rebind may already have stored a newer source; only the run that still owns the
            // field clears it.
            if (ReferenceEquals(_animationCts, cts))
            {
                _animationCts = null;
                cts.Dispose();
            }
        }
    }
}
