namespace Fruitfall.Framework.Signals;

/// <summary>The subscribing side of one signal type's broker.</summary>
public interface ISignalSubscriber<out TSignal>
{
    /// <summary>Adds a handler; disposing the returned handle removes it.</summary>
    IDisposable Subscribe(Action<TSignal> handler);
}
