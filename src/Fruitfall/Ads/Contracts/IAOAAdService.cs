/*
 * Lets the facade check an app-open network's readiness before asking it to show.
 */
namespace Fruitfall.Ads.Contracts;

/// <summary>App-open ads.</summary>
public interface IAOAAdService
{
    bool IsAOAReady();

    void ShowAOAAds();
}
