namespace Fruitfall.Framework.UserData;

/// <summary>
/// Fired once, without an instance, when every stored player record has been loaded and copied onto the live record
/// objects: from then on the live records hold the stored values.
/// </summary>
public sealed class UserDataLoadedSignal
{
}
