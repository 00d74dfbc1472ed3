/*
 * Checks what a character's abilities do to a running board. BoardWith starts a run and swaps the
 * character's own abilities for hand-made ones, so that intervals and chances are known. The
 * abilities then act at different moments: when a new waiting item is spawned, when the next fruit
 * is drawn, or when a signal tells that fruits passed the deadline. The caller owns the returned
 * test bed and has to dispose it.
 */
using System.Numerics;
using Fruitfall.Gameplay.Abilities;
using Fruitfall.Gameplay.Characters;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Testing.Board;

namespace Fruitfall.Tests.Gameplay.Board;

public class AbilityTests
{
    // The character is one whose abilities include the kind, so its animation and sound rows exist.
    private static (BoardTestBed Bed, CharacterAbilityManager Abilities) BoardWith(string characterId, params IAbilityData[] abilities)
    {
        var bed = new BoardTestBed();
        bed.StartRun();
        // Without gravity the placed fruits stay where they are put and do not roll together and
        // merge.
        bed.Physics.Gravity = Vector2.Zero;
        var manager = bed.Resolve<CharacterAbilityManager>();
        // This fills the list from the character's table row, so it has to come before the Clear;
        // called later it would bring the shipped abilities back.
        manager.UpdateCharacterAbilities(characterId);
        manager.CharacterAbilityDataList.Clear();
        manager.CharacterAbilityDataList.AddRange(abilities);
        return (bed, manager);
    }

    /// <summary>
    /// No run is started here: the abilities come from the table alone. Only the first ability of
    /// each character is compared.
    /// </summary>
    [Theory]
    [InlineData("character_monkey", typeof(ScoreMultiplierAbilityData))]
    [InlineData("character_fish", typeof(ComboTimeMultiplierAbilityData))]
    [InlineData("character_cat", typeof(DestroyItemIdAbilityData))]
    [InlineData("character_panda", typeof(SpawnBoosterIntervalAbilityData))]
    [InlineData("character_fox", typeof(AddMergeItemAbilityData))]
    [InlineData("character_owl", typeof(ActiveBoosterWhenItemPassDeadlineAbilityData))]
    public void EachCharactersLevelRowGivesItsAbilities(string characterId, Type first)
    {
        using var bed = new BoardTestBed();
        var abilities = bed.Resolve<CharacterAbilityManager>();
        abilities.UpdateCharacterAbilities(characterId);
        Assert.IsType(first, abilities.CharacterAbilityDataList[0]);
        // No character means no abilities: the list is emptied, so nothing of the previous
        // character stays active.
        abilities.UpdateCharacterAbilities(null);
        Assert.Empty(abilities.CharacterAbilityDataList);
    }

    [Fact]
    public void ADueDestroyAbilityScoresRandomFruitsAmongTheLowestIds()
    {
        // With a pool of two kinds, the candidates are the two lowest ids on the board, 1 and 2.
        // That makes three fruits, of which two have to go, and the fruit of id 3 must stay.
        var (bed, _) = BoardWith("character_cat", new DestroyItemIdAbilityData { AbilityId = "DestroyItemId", NumberOfPoolType = 2, DropIntervalCount = 3, NumberOfItemToDestroy = 2 });
        // A using declaration cannot deconstruct a tuple, so a second variable takes over the
        // disposal.
        using var _bed = bed;
        var ones = new[] { bed.Place(1, new Vector2(-2f, -4f)), bed.Place(1, new Vector2(0f, -4f)) };
        var two = bed.Place(2, new Vector2(2f, -4f));
        var three = bed.Place(3, new Vector2(0f, -2f));
        var character = bed.Resolve<CharacterAnimationHelper>();

        // The fruit that began to wait at the start of the run was drop 1, which is why this spawn
        // counts as 2.
        bed.Manager.SpawnNewMergeItem(); // drop 2: not due
        Assert.Equal((3, 2), character.ProgressBar);
        Assert.DoesNotContain(ones.Append(two), i => i.IsDisposed);
        bed.Manager.SpawnNewMergeItem(); // drop 3: due; the two are scored half a second apart
        Assert.Equal(1, ones.Append(two).Count(i => i.IsDisposed));
        // At 60 steps a second, 40 steps are about 0.67 s, long enough for the second fruit to
        // follow half a second after the first.
        bed.Step(40);

        Assert.Equal(2, ones.Append(two).Count(i => i.IsDisposed));
        Assert.False(three.IsDisposed);
        // The effect belongs to the ability becoming due, so it plays once although two fruits
        // were scored.
        Assert.Equal(1, character.ReadyEffectCount);
    }

    [Fact]
    public void ASpawnBoosterAbilityThatWinsReplacesTheWaitingFruitAndKeepsThePreview()
    {
        // A rate of 100 wins the roll and the rate of 0 in the next test loses it, so neither
        // outcome depends on the random seed.
        var (bed, _) = BoardWith("character_panda", new SpawnBoosterIntervalAbilityData { AbilityId = "SpawnBoosterInterval", BoosterId = "BombMove", DropIntervalCount = 2, SpawnRate = 100f });
        using var _bed = bed;
        var next = bed.Manager.NextMergeItemId;
        var drawn = 0;
        bed.Signals.Subscribe<OnNextMergeItemCalculated>(_ => drawn++);

        bed.Manager.ExecuteDropAction(false); // the next waiting fruit counts drop 2: the ability is due

        Assert.Equal("BombMove", Assert.IsType<SpecialItemPresenter>(bed.Manager.OnStartingBarItem).Model.Id);
        // The booster takes the waiting place without using up the previewed fruit, so the preview
        // stays and no new draw is announced.
        Assert.Equal(next, bed.Manager.NextMergeItemId);
        Assert.Equal(0, drawn);
    }

    [Fact]
    public void ASpawnBoosterAbilityThatLosesItsRollShowsTheFailEffectAndTheDrawGoesOn()
    {
        var (bed, _) = BoardWith("character_panda", new SpawnBoosterIntervalAbilityData { AbilityId = "SpawnBoosterInterval", BoosterId = "BombMove", DropIntervalCount = 2, SpawnRate = 0f });
        using var _bed = bed;
        // The ability is due at drop 2 as in the test above; only the lost roll makes a fruit wait
        // here.
        bed.Manager.ExecuteDropAction(false);
        Assert.IsType<MergeItemPresenter>(bed.Manager.OnStartingBarItem);
        Assert.Equal(1, bed.Resolve<CharacterAnimationHelper>().FailEffectCount);
    }

    [Fact]
    public void TheSmallestWinningSpawnRateIsTheBoosterThatComes()
    {
        // With an interval of 1 both abilities are due, and both rates win. What is left is the
        // choice between winners, where 100 goes before 100.5.
        var (bed, abilities) = BoardWith("character_panda",
            new SpawnBoosterIntervalAbilityData { AbilityId = "SpawnBoosterInterval", BoosterId = "KnifeMove", DropIntervalCount = 1, SpawnRate = 100f },
            new SpawnBoosterIntervalAbilityData { AbilityId = "SpawnBoosterInterval", BoosterId = "BombMove", DropIntervalCount = 1, SpawnRate = 100.5f });
        using var _bed = bed;
        Assert.Equal("KnifeMove", abilities.GetSpawnBoosterAbility()!.BoosterId);
        // An active FTUE holds the booster back although it is still due and would win its roll.
        bed.Resolve<Fruitfall.PlayerData.Tutorial.PaviskFTUEController>().DoActiveFTUE("first_booster", []);
        Assert.Null(abilities.GetSpawnBoosterAbility());
    }

    [Fact]
    public void AnAddItemAbilityGivesItsItemItsChanceAsWeightOnlyWhenThatItemCanBeDrawn()
    {
        var (bed, abilities) = BoardWith("character_fox", new AddMergeItemAbilityData { AbilityId = "AddMergeItem", ItemId = 3, SpawnRate = 100f });
        using var _bed = bed;
        abilities.GetNextMergeItemId(Fruitfall.Gameplay.GameMode.HighestScore, 3);
        // Item 3 lies within the limit of 3 passed to the draw, so it takes part. Its weight is
        // exactly the ability's rate, not the rate added to a table weight.
        Assert.Equal(100f, abilities.LastDrawWeights[3]);
        Assert.Equal("skill", bed.Resolve<CharacterAnimationHelper>().CurrentAnimation);

        // Item 7 lies beyond the limit of 5 passed below, so the ability must neither add a weight
        // nor animate the character.
        abilities.CharacterAbilityDataList[0] = new AddMergeItemAbilityData { AbilityId = "AddMergeItem", ItemId = 7, SpawnRate = 100f };
        // The first draw left the character in "skill"; without going back to idle, the last
        // animation check could not tell which draw had played it.
        bed.Resolve<CharacterAnimationHelper>().PlayIdleAnimation();
        abilities.GetNextMergeItemId(Fruitfall.Gameplay.GameMode.HighestScore, 5);
        Assert.DoesNotContain(7, abilities.LastDrawWeights.Keys);
        Assert.Equal("idle", bed.Resolve<CharacterAnimationHelper>().CurrentAnimation);
        // A mode the draw does not know is refused instead of being treated as one of the others.
        Assert.Throws<ArgumentOutOfRangeException>(() => abilities.GetNextMergeItemId((Fruitfall.Gameplay.GameMode)3, 5));
    }

    [Fact]
    public void TheDeadlineBoosterComesWhenFruitsPassTheDeadlinePacedByTheStoredCountdown()
    {
        var (bed, abilities) = BoardWith("character_owl", new ActiveBoosterWhenItemPassDeadlineAbilityData { AbilityId = "ActiveBoosterWhenItemPassDeadline", BoosterId = "ShakeMove", CountDown = 3 });
        using var _bed = bed;
        var moves = new List<string>();
        bed.Signals.Subscribe<OnSpecialMoveActiveSignal>(s => moves.Add(s.SpecialMoveId));
        var stored = bed.Record.GamePlayStateData.ActiveBoosterWhenItemPassDeadlineAbilityData;
        // The stored countdown differs from the ability's 3 on purpose: the values below show that
        // the stored one sets the pace.
        stored.CountDown = 1;

        // Nothing remains of the countdown yet, so the booster comes at once and the remaining
        // count is set to the stored 1.
        bed.Signals.Fire(new OnItemPassDeadLineSignal([]));
        Assert.Equal(["ShakeMove"], moves);
        Assert.Equal(1, stored.CountDownRemaining);
        // This signal only takes the remaining count from 1 to 0. A null list of items is accepted
        // like an empty one.
        bed.Signals.Fire(new OnItemPassDeadLineSignal(null));
        Assert.Single(moves);
        Assert.Equal(0, stored.CountDownRemaining);
        // With 0 remaining the next signal would bring the booster again, so it is the active FTUE
        // that keeps the count of moves at one.
        bed.Resolve<Fruitfall.PlayerData.Tutorial.PaviskFTUEController>().DoActiveFTUE("first_booster", []);
        bed.Signals.Fire(new OnItemPassDeadLineSignal([]));
        Assert.Single(moves);
    }
}
