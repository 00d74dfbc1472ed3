using Fruitfall.Framework.UserData;

namespace Fruitfall.Tables.Loading;

/// <summary>Which archive the data folder holds: its download address and its MD5 as upper-case hexadecimal digits.</summary>
public sealed class BlueprintInfoData : ILocalData
{
    public string? Hash;

    public string? Url;

    public void Init()
    {
    }
}
