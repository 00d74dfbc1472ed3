namespace Fruitfall.Analytics;

/// <summary>One click on a button of a template screen or popup.</summary>
public sealed class ButtonClick : IEvent
{
    // Lower-case with underscores: these are the event's parameter names as the back ends receive them.
    public string screen_name;
    public string name;

    public ButtonClick(string screenName, string name)
    {
        screen_name = screenName;
        this.name = name;
    }

    public override string ToString() => "ButtonClick(" + screen_name + ", " + name + ")";
}
