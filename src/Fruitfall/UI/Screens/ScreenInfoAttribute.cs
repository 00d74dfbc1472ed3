namespace Fruitfall.UI.Screens;

/// <summary>Names the address of a presenter's view template in the asset catalogue. Not inherited: each presenter class names its own.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public class ScreenInfoAttribute : Attribute
{
    public ScreenInfoAttribute(string addressableScreenPath)
    {
        AddressableScreenPath = addressableScreenPath;
    }

    public string AddressableScreenPath { get; }
}
