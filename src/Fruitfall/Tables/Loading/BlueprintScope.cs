namespace Fruitfall.Tables.Loading;

/// <summary>Which side of the game reads a table. Tables of the server side are never loaded by the client.</summary>
public enum BlueprintScope
{
    Client = 0,
    Server = 1,
    Both = 2,
    CLI = 3,
}
