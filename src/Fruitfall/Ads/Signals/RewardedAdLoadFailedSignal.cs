namespace Fruitfall.Ads.Signals;

/// <summary>A rewarded ad failed to load after <see cref="LoadingTime"/>.</summary>
public sealed class RewardedAdLoadFailedSignal : BaseAdsSignal
{
    public string Message;
    public float LoadingTime;

    public RewardedAdLoadFailedSignal(string placement, string message, float loadingTime) : base(placement)
    {
        Message = message;
        LoadingTime = loadingTime;
    }
}
