namespace Fruitfall.Ads.Settings;

/// <summary>An ad unit or application id per platform, read without the blanks a pasted id may carry.</summary>
public class AdId : CrossPlatformId
{
    public AdId()
    {
    }

    public AdId(string? iosId, string? androidId) : base(iosId, androidId)
    {
    }

    public override string? IosId => string.IsNullOrEmpty(mIosId) ? "" : mIosId.Trim();

    public override string AndroidId => string.IsNullOrEmpty(mAndroidId) ? "" : mAndroidId.Trim();
}
