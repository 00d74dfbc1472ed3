using System.Numerics;
using Fruitfall.Gameplay.Board;

namespace Fruitfall.Testing.Board;

/// <summary>Fills a board with a resting pile of mixed fruit, as a long run leaves it, without ending the run.</summary>
public static class BoardFiller
{
    /// <summary>
    /// Drops fruits of levels 1 to <paramref name="highestId"/> at random columns (merges happen as in play) until
    /// at least <paramref name="count"/> released fruits rest on the board, or the pile reaches <paramref name="maxTop"/>.
    /// The lose check is paused meanwhile.
    /// </summary>
    public static void Fill(BoardTestBed bed, int count = 40, int highestId = 7, int seed = 5, float maxTop = float.MaxValue)
    {
        ArgumentNullException.ThrowIfNull(bed);
        var random = new Random(seed);
        var ticking = bed.Ticker.IsRunning;
        bed.Ticker.IsRunning = false;
        // Merges thin the pile while it settles: top it up until it stays full.
        for (var pass = 0; pass < 8 && Released(bed) < count && bed.Items.GetHighestYOfMergeItem() < maxTop; pass++)
        {
            for (var round = 0; round < 4000 && Released(bed) < count && bed.Items.GetHighestYOfMergeItem() < maxTop; round++)
            {
                var id = 1 + random.Next(highestId);
                var x = (float)(random.NextDouble() * 2 - 1) * (BoardLayout.InnerHalfWidth - 0.8f);
                bed.Place(id, new Vector2(x, BoardLayout.TopBorderY + 0.6f), landed: false);
                bed.Step(25);
            }
            bed.Step(240);
        }
        bed.Ticker.IsRunning = ticking;
    }

    private static int Released(BoardTestBed bed)
    {
        var released = 0;
        foreach (var item in bed.Items.MergeItemPresenters)
            if (item.View is { IsSimulated: true }) released++;
        return released;
    }
}
