/*
 * Drives the character beside the board through CharacterAnimationHelper and checks the view that
 * results: where it stands, which animation track plays, and how the ability countdown fills,
 * sparks and empties. Each test builds its own BoosterBoard, makes a change and then steps time,
 * because tracks, bar and effects are read after frames have run.
 */
using Fruitfall.Engine.Animation;
using Fruitfall.Gameplay.Characters;
using Fruitfall.Tests.Gameplay.Boosters;

namespace Fruitfall.Tests.Gameplay.Characters;

public class CharacterViewTests
{
    [Fact]
    public void TheSelectedCharacterStandsAtTheDropPointAndARebuildLeavesExactlyOne()
    {
        using var board = new BoosterBoard();
        var helper = board.Bed.Resolve<CharacterAnimationHelper>();
        var first = helper.CurrentCharacterView!;
        var spawnPoint = board.Bed.View.SpawnPoint;
        Assert.Same(spawnPoint, first.Transform.Parent);
        Assert.Equal("idle", helper.CurrentAnimationState!.GetTrack()!.Name);
        Assert.True(helper.CurrentAnimationState.GetTrack()!.Loop);

        helper.InitCurrentCharacterSkin();

        // The rebuild must destroy the old view as well as add a new one; otherwise two characters
        // would stand at the drop point. The old reference is kept to check that, and the children
        // are counted by name because the spawn point may hold other objects.
        Assert.True(first.IsDestroyed);
        Assert.Single(spawnPoint.Children, child => child.GameObject.Name == CharacterAnimationHelper.BaseCharacterKey);
        var figure = helper.CurrentAnimationState!.GameObject;
        Assert.Equal(board.Bed.Resolve<Fruitfall.PlayerData.Inventory.PaviskInventoryDataController>().GetCurrentItemSelected("Character"), figure.Name);
    }

    [Fact]
    public void ASinglePlayReturnsToIdleAndADropReplacesAnAbilityAnimation()
    {
        using var board = new BoosterBoard();
        var helper = board.Bed.Resolve<CharacterAnimationHelper>();
        var animator = helper.CurrentAnimationState!;

        helper.PlayAnimation(CharacterArt.SkillAnimation);
        // The skill animation is still playing after 0.3 s, so the drop that follows has to
        // interrupt it rather than wait for its end.
        board.StepSeconds(0.3f);
        Assert.Equal(CharacterArt.SkillAnimation, animator.GetTrack()!.Name);
        helper.PlayDropAnimation();
        Assert.Equal(StockCharacterAnimations.Drop, animator.GetTrack()!.Name);
        // By 0.6 s the drop has played out, and the animator must have gone back to looping idle
        // without being asked.
        board.StepSeconds(0.6f);

        Assert.Equal(StockCharacterAnimations.Idle, animator.GetTrack()!.Name);
        Assert.True(animator.GetTrack()!.Loop);
    }

    [Fact]
    public void TheCountdownFillsWithTheDropsShowsItsSparksTwoAndOneDropAwayAndEmptiesWhenDue()
    {
        using var board = new BoosterBoard();
        var view = board.Bed.Resolve<CharacterAnimationHelper>().CurrentCharacterView!;
        Assert.False(view.ProgressObject.ActiveSelf);

        // Sets the progress inside a frame, gives the bar and sparks 0.3 s to settle, and returns
        // the name of the current sparks, or null when there are none.
        string? Shown(int value)
        {
            board.InFrame(() => view.UpdateAbilityProgressBar(3, value));
            board.StepSeconds(0.3f);
            return view.CurrentCountDownVfx?.Name;
        }

        // With an interval of 3, a value of 1 leaves two drops and fills a third of the bar; a
        // value of 2 leaves one drop and fills two thirds; a value of 3 is due, so the bar empties
        // and the sparks go.
        Assert.Equal("Countdown3", Shown(1));
        Assert.True(view.ProgressObject.ActiveSelf);
        Assert.Equal(1f / 3f, view.ProgressBar.FillAmount, 3);
        Assert.Equal("Countdown2", Shown(2));
        Assert.Equal(2f / 3f, view.ProgressBar.FillAmount, 3);
        // The sum shows that the earlier sparks were taken away when the next ones appeared, not
        // left running beneath them.
        Assert.Equal(1, board.Active("Countdown3") + board.Active("Countdown2"));
        Assert.Null(Shown(3));
        Assert.Equal(0f, view.ProgressBar.FillAmount, 3);
        Assert.Equal(0, board.Active("Countdown3") + board.Active("Countdown2"));
    }

    [Fact]
    public void AnIntervalOfOneShowsNoCountdownThreeDropsAwayShowsNoSparksAndFlashesLastHalfASecond()
    {
        using var board = new BoosterBoard();
        var helper = board.Bed.Resolve<CharacterAnimationHelper>();
        var view = helper.CurrentCharacterView!;

        // An ability due on every drop has nothing to count down, so the bar stays hidden.
        board.InFrame(() => helper.UpdateAbilityProgressBar(1, 1));
        board.StepSeconds(0.3f);
        Assert.False(view.ProgressObject.ActiveSelf);
        Assert.Null(view.CurrentCountDownVfx);

        // Three drops away: the bar shows, with no sparks of its own.
        board.InFrame(() => helper.UpdateAbilityProgressBar(4, 1));
        board.StepSeconds(0.3f);
        Assert.True(view.ProgressObject.ActiveSelf);
        Assert.Null(view.CurrentCountDownVfx);
        board.InFrame(() =>
        {
            helper.SpawnReadyVfx();
            helper.SpawnFailVfx();
        });
        // Both flashes are alive at 0.2 s and gone at 0.6 s, which brackets their half second
        // without depending on the exact frame.
        board.StepSeconds(0.2f);
        Assert.Equal(1, board.Active("Countdown3"));
        Assert.Equal(1, board.Active("Countdown1"));
        board.StepSeconds(0.4f);
        Assert.Equal(0, board.Active("Countdown3") + board.Active("Countdown1"));
    }
}
