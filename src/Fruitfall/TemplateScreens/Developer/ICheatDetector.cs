namespace Fruitfall.TemplateScreens.Developer;

/// <summary>Watches the pointer for the gesture that opens the developer panel.</summary>
public interface ICheatDetector
{
    /// <summary>Called once per frame; true in the frame the gesture is completed.</summary>
    bool Check();
}
