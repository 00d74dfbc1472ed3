using Fruitfall.Ads.Contracts;

namespace Fruitfall.Tests.Ads;

/// <summary>An app-open network the test drives; <see cref="FakeAdMobAppOpenAd"/> is the AdMob one.</summary>
internal class FakeAppOpenAd : IAOAAdService
{
    public bool IsReady { get; set; }

    public int ShowCount { get; private set; }

    public bool IsAOAReady() => IsReady;

    public void ShowAOAAds() => ShowCount++;
}

internal sealed class FakeAdMobAppOpenAd : FakeAppOpenAd, IAdMobAOAAdService
{
}
