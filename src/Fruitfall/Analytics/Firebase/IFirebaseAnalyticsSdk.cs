/*
 * Separates the game's analytics calls from their destination; LocalFirebaseAnalytics implements
 * them by writing records. The single-parameter overloads keep the value's type: integer, number
 * or text.
 */
namespace Fruitfall.Analytics.Firebase;

/// <summary>The calls the game makes of Firebase Analytics.</summary>
public interface IFirebaseAnalyticsSdk
{
    void SetUserId(string? userId);

    void SetUserProperty(string name, string property);

    void LogEvent(string name);

    void LogEvent(string name, string parameterName, long parameterValue);

    void LogEvent(string name, string parameterName, double parameterValue);

    void LogEvent(string name, string parameterName, string parameterValue);

    void LogEvent(string name, params FirebaseParameter[] parameters);
}
