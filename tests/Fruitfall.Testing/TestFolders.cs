namespace Fruitfall.Testing;

/// <summary>Removes the data folders the tests make.</summary>
public static class TestFolders
{
    /// <summary>
    /// Deletes a folder and what is in it. A worker of a game that has just ended may still be finishing a write
    /// there (its quit waits a bounded time), so a folder that changes while it is removed is tried again for a few
    /// seconds; one that still cannot go is left in the temporary folder rather than failing the test.
    /// </summary>
    public static void Delete(string folder)
    {
        for (var attempt = 0; attempt < 30; attempt++)
        {
            try
            {
                if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Thread.Sleep(100);
            }
        }
    }
}
