/*
 * Checks how points are worked out for a removed fruit and how the combo step rises and lapses. A
 * score is the table score times the combo multiplier, rounded, then times the character's
 * multiplier and rounded again; the first result is returned for display, the second is signalled
 * as the amount added. StartCalculateCombo stands for one merge: called inside the current window
 * it raises the step, called after it the count begins at 1 again.
 */
using System.Numerics;
using Fruitfall.Gameplay.Abilities;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Testing.Board;

namespace Fruitfall.Tests.Gameplay.Board;

public class ScoringTests
{
    // Item scores: 1 → 1, 2 → 3, 4 → 10. Combo multipliers: step 2 → 1.2, step 3 → 1.5.
    [Theory]
    [InlineData(4, 3, 1.5f, 15, 22)] // 10 × 1.5 = 15; 15 × 1.5 = 22.5 → 22
    [InlineData(2, 3, 1.5f, 4, 6)] // 3 × 1.5 = 4.5 → 4; 4 × 1.5 = 6
    [InlineData(1, 2, 1.5f, 1, 2)] // 1 × 1.2 = 1.2 → 1; 1 × 1.5 = 1.5 → 2
    [InlineData(2, 1, 2.5f, 3, 8)] // 3 × 1 = 3; 3 × 2.5 = 7.5 → 8
    public void EachRemovedFruitScoresItsTableScoreTimesTheComboThenTheCharactersMultiplierRoundedHalfToEven(
        int id, int comboStep, float characterMultiplier, int shown, int added)
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        bed.Ticker.IsRunning = false;
        var abilities = bed.Resolve<CharacterAbilityManager>();
        abilities.CharacterAbilityDataList.Clear();
        // A first multiplier of 2 that must be ignored. In the first case a product of both would
        // add 15 × 2 × 1.5 = 45 instead of 22.
        abilities.CharacterAbilityDataList.Add(new ScoreMultiplierAbilityData { Multiplier = 2f });
        abilities.CharacterAbilityDataList.Add(new ScoreMultiplierAbilityData { Multiplier = characterMultiplier });
        // The combo is at step 1 right after the start, so step 3 takes two calls and step 1 takes
        // none.
        for (var i = 1; i < comboStep; i++) bed.Combo.StartCalculateCombo();
        Assert.Equal(comboStep, bed.Combo.CurrentCombo);
        var signals = new List<OnAddScoreSignal>();
        bed.Signals.Subscribe<OnAddScoreSignal>(signals.Add);
        var item = bed.Place(id, new Vector2(0f, -3f));

        var returned = bed.Manager.ScoreMergeItem(item, isDoEffect: true);

        Assert.Equal(shown, returned);
        // Only the last score multiplier counts, not their product.
        Assert.Equal(added, Assert.Single(signals).AddedAmount);
        Assert.True(item.IsDisposed);
        // A fruit that is already disposed scores 0, so calling twice cannot pay twice.
        Assert.Equal(0, bed.Manager.ScoreMergeItem(item, isDoEffect: true));
    }

    [Fact]
    public void TheComboStepsUpInsideItsWindowAndLapsesAfterIt()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        bed.Step(150); // 2.5 s: longer than any window, so the first merge finds no combo
        bed.Combo.StartCalculateCombo();
        Assert.Equal(1, bed.Combo.CurrentCombo);
        bed.Step(60); // 1 s, inside step 2's 1.8 s window
        bed.Combo.StartCalculateCombo();
        Assert.Equal(2, bed.Combo.CurrentCombo);
        bed.Step(60); // inside step 3's 1.6 s
        bed.Combo.StartCalculateCombo();
        Assert.Equal(3, bed.Combo.CurrentCombo);
        bed.Step(90); // 1.5 s: still inside step 3's own 1.6 s
        Assert.Equal(3, bed.Combo.CurrentCombo);
        // 90 + 12 frames are 1.7 s since the last merge.
        bed.Step(12); // past 1.6 s
        Assert.Equal(1, bed.Combo.CurrentCombo);
        bed.Step(12); // 1.8 s since the last merge: outside step 2's window too
        bed.Combo.StartCalculateCombo();
        Assert.Equal(1, bed.Combo.CurrentCombo);
    }

    [Fact]
    public void TheComboStopsAtTheLastRowAndACharactersFactorWidensTheWindow()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        var abilities = bed.Resolve<CharacterAbilityManager>();
        abilities.CharacterAbilityDataList.Add(new ComboTimeMultiplierAbilityData { Multiplier = 2f });
        // No time passes between the calls, so each one lands inside the window; the first five
        // reach step 6 and the rest leave it there.
        for (var i = 0; i < 10; i++) bed.Combo.StartCalculateCombo();
        Assert.Equal(6, bed.Combo.CurrentCombo);
        // With the factor of 2, this matches a window of 1.2 s for the last step.
        Assert.Equal(2.4f, bed.Combo.AbilityComboTime, 3);
    }
}
