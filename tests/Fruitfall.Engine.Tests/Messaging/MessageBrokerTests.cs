/*
 * Pins the broker's contract: handlers are picked by message type and called in the order they
 * subscribed, a disposed handle ends its own subscription, and one thread may publish while
 * another subscribes.
 */
using Fruitfall.Engine.Messaging;

namespace Fruitfall.Engine.Tests.Messaging;

public class MessageBrokerTests
{
    [Fact]
    public void DeliversInSubscriptionOrderUntilDisposed()
    {
        var broker = new MessageBroker();
        var log = new List<string>();
        var first = broker.Subscribe<int>(n => log.Add("a" + n));
        broker.Subscribe<int>(n => log.Add("b" + n));
        broker.Subscribe<string>(s => log.Add("s" + s));
        broker.Publish(1);
        first.Dispose();
        // A second Dispose must do nothing; the other int handler still gets message 2.
        first.Dispose();
        broker.Publish(2);
        Assert.Equal(new[] { "a1", "b1", "b2" }, log);
    }

    [Fact]
    public async Task PublishingFromAWorkerWhileTheMainThreadSubscribesIsSafe()
    {
        var broker = new MessageBroker();
        var received = 0;
        var worker = Task.Run(() =>
        {
            // The long run of messages gives the 200 subscriptions time to overlap with it;
            // received would stay at zero if none did.
            for (var i = 0; i < 20000; i++) broker.Publish(i);
        });
        var handles = new List<IDisposable>();
        for (var i = 0; i < 200; i++) handles.Add(broker.Subscribe<int>(_ => Interlocked.Increment(ref received)));
        await worker;
        foreach (var h in handles) h.Dispose();
        Assert.Equal(0, broker.SubscriberCount<int>());
        Assert.True(received > 0);
    }
}
