using Fruitfall.Engine.Logging;

namespace Fruitfall.Engine.Device;

/// <summary>Desktop stand-in for the store's in-app review prompt: it records and logs the request and shows nothing.</summary>
public sealed class StoreReview
{
    /// <summary>How many times a review was asked for.</summary>
    public int Requests { get; private set; }

    /// <summary>Asks for the review prompt; completes at once, as a dismissed prompt would.</summary>
    public Task RequestAsync()
    {
        Requests++;
        Log.Info("Store review requested (logged, no prompt on the desktop).");
        return Task.CompletedTask;
    }
}
