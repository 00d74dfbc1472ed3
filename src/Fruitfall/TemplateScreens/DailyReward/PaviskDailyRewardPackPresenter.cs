using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Assets;
using Fruitfall.UI.Items;

namespace Fruitfall.TemplateScreens.DailyReward;

/// <summary>
/// Binds one day's pack through the pack view helper: either its picture, or one item per reward of the day, and
/// the gift cover while every reward of a day not yet claimed is kept secret.
/// </summary>
public class PaviskDailyRewardPackPresenter : BaseUIItemPresenter<PaviskDailyRewardPackView, PaviskDailyRewardPackModel>
{
    private readonly PaviskDailyRewardPackViewHelper _dailyRewardPackViewHelper;
    private readonly List<PaviskDailyRewardItemModel> _items = new();
    private CancellationTokenSource? _binding;

    public PaviskDailyRewardPackPresenter(IGameAssets gameAssets, PaviskDailyRewardPackViewHelper dailyRewardPackViewHelper) : base(gameAssets)
    {
        _dailyRewardPackViewHelper = dailyRewardPackViewHelper ?? throw new ArgumentNullException(nameof(dailyRewardPackViewHelper));
    }

    public PaviskDailyRewardPackModel Model { get; private set; } = null!;

    /// <summary>Cancelled when this binding is overtaken: the pack is bound again or let go.</summary>
    public CancellationToken BindingToken => _binding?.Token ?? CancellationToken.None;

    public override void BindData(PaviskDailyRewardPackModel param)
    {
        Model = param ?? throw new ArgumentNullException(nameof(param));
        EndBinding();
        _binding = new CancellationTokenSource();
        _dailyRewardPackViewHelper.BindDataItem(param, View, this).Forget();
        var record = param.DailyRewardRecord;
        if (!string.IsNullOrEmpty(record.PackImage)) return;
        _items.Clear();
        var anySpoiled = false;
        foreach (var reward in record.Reward.Values)
        {
            _items.Add(new PaviskDailyRewardItemModel(record, reward, param.RewardStatus, param.IsGetWithAds));
            anySpoiled |= reward.SpoilReward;
        }
        View.DailyRewardItemAdapter.CenterItems(_items.Count);
        View.DailyRewardItemAdapter.InitItemAdapter(_items).Forget();
        if (View.CoverPackWhenAllItemsHidden)
            View.CoverImg.SetActive(param.RewardStatus != PlayerData.DailyReward.RewardStatus.Claimed && !anySpoiled);
    }

    /// <summary>Lets the helper play the effect of this pack's claim.</summary>
    public void ClaimReward() => _dailyRewardPackViewHelper.OnClaimReward(this);

    public override void Dispose()
    {
        EndBinding();
        _dailyRewardPackViewHelper.DisposeItem(this);
    }

    private void EndBinding()
    {
        if (_binding == null) return;
        _binding.Cancel();
        _binding.Dispose();
        _binding = null;
        View?.ObjClaimedCheckIcon.Transform.KillTweens();
    }
}
