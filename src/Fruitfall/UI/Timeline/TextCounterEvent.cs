using Fruitfall.Engine.UI;

namespace Fruitfall.UI.Timeline;

/// <summary>Handlers of a counting clip, told the shown value each frame; wired when the timeline is made.</summary>
public sealed class TextCounterEvent
{
    private readonly UIEvent<float> _listeners = new();

    public int ListenerCount => _listeners.ListenerCount;

    public void AddListener(Action<float> listener) => _listeners.AddListener(listener);

    public bool RemoveListener(Action<float> listener) => _listeners.RemoveListener(listener);

    public void Invoke(float value) => _listeners.Invoke(value);
}
