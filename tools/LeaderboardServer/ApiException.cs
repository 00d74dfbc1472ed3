namespace Fruitfall.Tools.LeaderboardServer;

/// <summary>A refused request: the HTTP status, an error name a client can branch on and a message a person can read.</summary>
public sealed class ApiException(int status, string error, string message) : Exception(message)
{
    public int Status { get; } = status;

    public string Error { get; } = error;

    public static ApiException InvalidParams(string message) => new(StatusCodes.Status400BadRequest, "InvalidParams", message);

    public static ApiException NotAuthenticated(string message) => new(StatusCodes.Status401Unauthorized, "NotAuthenticated", message);

    public static ApiException AccountNotFound(string message) => new(StatusCodes.Status404NotFound, "AccountNotFound", message);
}
