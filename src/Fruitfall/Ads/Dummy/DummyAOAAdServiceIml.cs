/*
 * Answers an app-open request with signals alone. The show call logs, starts a task and returns;
 * one frame later that task fires opened and then closed on the signal bus. No state is kept
 * between calls, so two shows in one frame give two pairs of signals.
 */
using Fruitfall.Ads.Contracts;
using Fruitfall.Ads.Signals;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;

namespace Fruitfall.Ads.Dummy;

/// <summary>App-open ads that show nothing: always ready, opened and closed on the next frame.</summary>
public sealed class DummyAOAAdServiceIml : IAOAAdService
{
    private readonly ILogService _logService;
    private readonly SignalBus _signalBus;
    private readonly GameHost _host;

    public DummyAOAAdServiceIml(ILogService logService, SignalBus signalBus, GameHost host)
    {
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    public bool IsAOAReady() => true;

    public void ShowAOAAds()
    {
        _logService.Log("Dummy show app open ad");
        // Not awaited: the caller has control back before either signal fires, so it can finish
        // its own bookkeeping first.
        CloseNextFrame().Forget();
    }

    private async Task CloseNextFrame()
    {
        await _host.Tasks.NextFrame();
        var info = AdInfo.WithoutRevenue("Dummy", "", "AppOpen");
        _signalBus.Fire(new AppOpenFullScreenContentOpenedSignal("", info));
        _signalBus.Fire(new AppOpenFullScreenContentClosedSignal("", info));
    }
}
