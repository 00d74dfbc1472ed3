using System.Security.Cryptography;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Framework.Extension;

/// <summary>File digests for checking downloads.</summary>
public static class MD5Utils
{
    /// <summary>
    /// The MD5 digest of the whole file as 32 upper-case hexadecimal digits. Never throws: when the file is missing or
    /// cannot be read the error is logged and the result is "".
    /// </summary>
    public static string GetMD5HashFromFile(string fileName)
    {
        try
        {
            using var stream = new FileStream(fileName, FileMode.Open, FileAccess.Read, FileShare.Read, 81920, FileOptions.SequentialScan);
            return Convert.ToHexString(MD5.HashData(stream));
        }
        catch (Exception e)
        {
            LogService.Current.Log("MD5 of " + fileName + ": " + e, LogLevel.EXCEPTION);
            return "";
        }
    }
}
