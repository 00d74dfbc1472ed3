/*
 * Fires deadline signals one at a time at a board whose selected character is the owl, and notes
 * which of them set off a shake, to show that the countdown starts over after each shot.
 */
using Fruitfall.Gameplay.Abilities;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.Gameplay.Signals;
using Fruitfall.PlayerData.Inventory;

namespace Fruitfall.Tests.Gameplay.Boosters;

public class DeadlineBoosterTests
{
    [Fact]
    public void TheDeadlineBoosterCountsDownFromItsCountBeforeItFiresAndThenStartsAgain()
    {
        using var board = new BoosterBoard();
        board.Bed.Resolve<PaviskInventoryDataController>().UpdateCurrentSelectedItem("Character", "character_owl");
        board.Bed.Resolve<CharacterAbilityManager>().UpdateCharacterAbilities("character_owl");
        var activated = board.Record<SpecialItemActivatedSignal>();

        var fired = new List<int>();
        for (var signal = 1; signal <= 8; signal++)
        {
            var before = activated.Count;
            var at = signal;
            // Odd signals carry an empty list and even ones null, so both must count alike.
            // Signals 1 to 3 count down and 4 fires, then 5 to 7 and 8 do the same.
            board.InFrame(() => board.Bed.Signals.Fire(new OnItemPassDeadLineSignal(at % 2 == 1 ? [] : null)));
            if (activated.Count > before) fired.Add(signal);
        }

        // The owl's first level counts three signals down, then shakes on the fourth.
        Assert.Equal([4, 8], fired);
        Assert.All(activated, a => Assert.Equal("ShakeMove", a.Id));
    }
}
