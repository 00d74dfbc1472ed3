/*
 * Checks the pure rules of the ad contracts: which ad unit id a placement resolves to, how
 * position numbers turn into AdMob positions, and what signals hold when built without an ad. Each
 * test calls a helper or constructor directly, so no host or simulated network has to start.
 */
using Fruitfall.Ads.Contracts;
using Fruitfall.Ads.Settings;
using Fruitfall.Ads.Signals;

namespace Fruitfall.Tests.Ads;

public sealed class AdContractsTests
{
    private static readonly AdId DefaultId = new(null, "unit-default");

    /// <summary>
    /// The blank entry is present but holds only spaces, so it reaches the case where a configured
    /// id is unusable.
    /// </summary>
    private static Dictionary<AdPlacement, AdId> Custom() => new()
    {
        [AdPlacement.PlacementWithName("BtnReplay")] = new AdId(null, "unit-replay"),
        [AdPlacement.PlacementWithName("Blank")] = new AdId(null, "  "),
    };

    /// <summary>
    /// With a default given, "DropItem" still yields false and "", since a named placement never
    /// borrows it; the empty place without a default yields null instead.
    /// </summary>
    [Theory]
    [InlineData("", true, true, "unit-default")]
    [InlineData("", false, false, null)]
    [InlineData("BtnReplay", true, true, "unit-replay")]
    [InlineData("DropItem", true, false, "")]
    [InlineData("Blank", true, false, "")]
    public void APlacementTakesItsOwnIdAndOnlyTheDefaultPlacementTakesTheDefaultId(string place, bool hasDefault, bool found, string? id)
    {
        Assert.Equal(found, AdPlacementHelper.TryGetPlacementId(place, hasDefault ? DefaultId : null, Custom(), out var actual));
        Assert.Equal(id, actual);
    }

    /// <summary>
    /// The numbers 9 and -1 probe values beyond the mapped positions, which land on Center.
    /// </summary>
    [Theory]
    [InlineData(0, AdMobAdPosition.TopLeft)]
    [InlineData(1, AdMobAdPosition.Top)]
    [InlineData(4, AdMobAdPosition.Center)]
    [InlineData(5, AdMobAdPosition.Center)]
    [InlineData(7, AdMobAdPosition.Bottom)]
    [InlineData(8, AdMobAdPosition.BottomRight)]
    [InlineData(9, AdMobAdPosition.Center)]
    [InlineData(-1, AdMobAdPosition.Center)]
    public void MrecPositionsMapToTheNearestAdMobPosition(int position, AdMobAdPosition expected) =>
        Assert.Equal(expected, ((AdViewPosition)position).ToAdMobAdPosition());

    [Theory]
    [InlineData(0, AdMobAdPosition.Top)]
    [InlineData(5, AdMobAdPosition.BottomRight)]
    [InlineData(6, AdMobAdPosition.Bottom)]
    [InlineData(-3, AdMobAdPosition.Bottom)]
    public void BannerPositionsKeepTheirNumberOrFallToTheBottom(int position, AdMobAdPosition expected) =>
        Assert.Equal(expected, ((BannerAdsPosition)position).ToAdMobAdPosition());

    [Fact]
    public void SignalsWithoutAnAdCarryNone()
    {
        Assert.Null(new InterstitialAdEligibleSignal("DropItem").AdInfo);
        // A null placement must read back as an empty string.
        Assert.Equal("", new AppOpenCalledSignal(null!).Placement);
        var failed = new RewardedAdLoadFailedSignal("FreePack", "no fill", 1.5f);
        Assert.Equal(("no fill", 1.5f, null), (failed.Message, failed.LoadingTime, failed.AdInfo));
    }
}
