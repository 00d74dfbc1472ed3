namespace Fruitfall.Analytics.Adjust;

/// <summary>How Adjust is started: the app token (a setting, never logged) and the environment.</summary>
public sealed class AdjustConfig
{
    public AdjustConfig(string appToken, AdjustEnvironment environment)
    {
        AppToken = appToken ?? "";
        Environment = environment;
    }

    public string AppToken { get; }

    public AdjustEnvironment Environment { get; }

    public bool IsSendingInBackgroundEnabled { get; set; }

    public override string ToString() => "AdjustConfig (" + Environment + ", token hidden)";
}
