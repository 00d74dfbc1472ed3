using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.UI.Highlight;

/// <summary>
/// Listens to pointer clicks on a highlighted button beside the button's own handler, which still runs first. Its
/// subscription handle removes it again.
/// </summary>
internal sealed class HighlightClickRelay : Component, IPointerClickHandler
{
    public Action? Clicked { get; set; }

    public void OnPointerClick(PointerEventData data) => Clicked?.Invoke();

    /// <summary>Adds a relay to the button's object; disposing the result takes it off.</summary>
    public static IDisposable Attach(Button button, Action clicked)
    {
        var relay = button.GameObject.AddComponent<HighlightClickRelay>();
        relay.Clicked = clicked;
        return new Subscription(relay);
    }

    private sealed class Subscription(HighlightClickRelay relay) : IDisposable
    {
        public void Dispose()
        {
            relay.Clicked = null;
            if (relay.IsDestroyed) return;
            relay.Enabled = false;
            GameObject.Destroy(relay);
        }
    }
}
