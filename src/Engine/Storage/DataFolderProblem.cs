namespace Fruitfall.Engine.Storage;

/// <summary>Why the data folder could not be taken, in words for the player.</summary>
public sealed record DataFolderProblem(string Folder, bool IsInUse, string Message);
