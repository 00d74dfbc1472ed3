using Fruitfall.Ads.Contracts;
using Fruitfall.Engine.DI;

namespace Fruitfall.Tests.Ads;

/// <summary>
/// Fake ad networks in place of the dummy ones: register them before the game's own registrations, which then
/// leave the dummies out.
/// </summary>
internal static class AdsTestScope
{
    /// <summary>The first network also serves MRECs and the collapsible banner; the others only full-screen ads and banners.</summary>
    public static void Configure(ContainerBuilder builder, IReadOnlyList<FakeAdNetwork>? networks = null, IReadOnlyList<FakeAppOpenAd>? appOpenAds = null)
    {
        networks ??= [new FakeAdNetwork()];
        builder.RegisterInstance(networks[0]).AsImplementedInterfaces().AsSelf();
        for (var i = 1; i < networks.Count; i++) builder.RegisterInstance(networks[i]).As(typeof(IAdServices));
        foreach (var appOpen in appOpenAds ?? []) builder.RegisterInstance(appOpen).AsImplementedInterfaces();
    }
}
