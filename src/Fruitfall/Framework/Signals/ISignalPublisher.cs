namespace Fruitfall.Framework.Signals;

/// <summary>The publishing side of one signal type's broker.</summary>
public interface ISignalPublisher<in TSignal>
{
    /// <summary>Calls every current handler, in subscription order, on the caller's thread, before returning.</summary>
    void Publish(TSignal signal);
}
