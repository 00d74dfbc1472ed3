/*
 * Separates the users of ByteBrew's analytics from the class that carries the calls out;
 * LocalByteBrewSdk drops events and attributes that come before InitializeByteBrew, so start it
 * first.
 */
namespace Fruitfall.Analytics.ByteBrew;

/// <summary>The calls the game makes of ByteBrew's analytics.</summary>
public interface IByteBrewAnalyticsSdk
{
    void InitializeByteBrew();

    void NewCustomEvent(string eventName);

    void NewCustomEvent(string eventName, Dictionary<string, string?> parameters);

    void SetCustomUserDataAttribute(string key, int value);

    void SetCustomUserDataAttribute(string key, double value);

    void SetCustomUserDataAttribute(string key, string value);

    void SetCustomUserDataAttribute(string key, bool value);
}
