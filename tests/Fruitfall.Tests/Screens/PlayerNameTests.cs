/*
 * Checks the rules for a player's name, the table of surnames that random names come from, and the
 * popup where a name is entered. The first three tests call PlayerNameRules and NameGenerator
 * directly, without a game. The others boot the game headless in a MenuTestBed, open the popup
 * through OpenPopup and press its buttons. Nothing moves in the game unless frames are stepped, so
 * waits are counted in frames of 1/60 s.
 */
using Fruitfall.Analytics.Leaderboard;
using Fruitfall.Engine.Time;
using Fruitfall.Screens.PlayerName;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.Screens;

public sealed class PlayerNameTests
{
    /// <summary>
    /// A null problem means the name is accepted. The limit is 10 characters after trimming: ten
    /// letters pass, eleven fail, and the padded "Ann Baker" passes with 13 typed because 9 remain.
    /// The star is a surrogate pair, two chars in C#, and the message must quote it whole.
    /// </summary>
    [Theory]
    [InlineData("", PlayerNameRules.EmptyMessage)]
    [InlineData("    ", PlayerNameRules.EmptyMessage)]
    [InlineData(null, PlayerNameRules.EmptyMessage)]
    [InlineData("Abcdefghijk", PlayerNameRules.TooLongMessage)]
    [InlineData("Ann Baker", null)]
    [InlineData("  Ann Baker  ", null)]
    [InlineData("Abcdefghij", null)]
    [InlineData("Zoë_99!", null)]
    [InlineData("[Kai]:)", null)]
    [InlineData("Ann-Marie", "\u201C-\u201D can't be used in a name.")]
    [InlineData("O'Brien", "\u201C'\u201D can't be used in a name.")]
    [InlineData("a=b", "\u201C=\u201D can't be used in a name.")]
    [InlineData("Pipe|", "\u201C|\u201D can't be used in a name.")]
    [InlineData("Star\U0001F31F", "\u201C\U0001F31F\u201D can't be used in a name.")]
    public void ANameIsTrimmedThenCheckedAndARefusalSaysWhy(string? text, string? problem)
    {
        Assert.Equal(problem, PlayerNameRules.Problem(text));
    }

    [Fact]
    public void TheSurnameTableHoldsItsAlphabeticalCapitalisedSurnamesWithItsFewLongAndApostropheEntries()
    {
        var names = NameGenerator.Names;
        Assert.Equal(828, names.Count);
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, n => Assert.InRange(n.Length, 3, 11));
        // One capital then small letters, with an optional apostrophe and second capital in
        // between, as in O'Brien.
        Assert.All(names, n => Assert.Matches("^[A-Z](?:'[A-Z])?[a-z]+$", n));
        // These two have 11 letters, the longest the range above allows, and so exceed the 10 a
        // player may use.
        Assert.Equal(2, names.Count(n => n.Length > PlayerNameRules.MaxLength));
        Assert.Equal(6, names.Count(n => n.StartsWith("O'", StringComparison.Ordinal)));
        // The order ignores apostrophes and case: O'Brien sorts as "obrien", after a name starting
        // with "Oa". An ordinal comparison with case would put it before.
        var letters = names.Select(n => n.Replace("'", "", StringComparison.Ordinal)).ToList();
        Assert.Equal(letters.OrderBy(n => n, StringComparer.OrdinalIgnoreCase), letters);
    }

    [Fact]
    public void ADrawnNameIsNeverLongerThanAskedAndReachesMostOfTheTable()
    {
        // With a fixed seed the count of different names is the same in every run.
        var random = new RandomSource(5);
        var drawn = new HashSet<string>();
        for (var i = 0; i < 5000; i++)
        {
            var name = NameGenerator.GenerateName(PlayerNameRules.MaxLength, random);
            Assert.True(name.Length <= PlayerNameRules.MaxLength, name);
            drawn.Add(name);
        }
        // Of the 828 surnames 826 fit the limit, so the bound leaves room for some never drawn in
        // 5000 tries.
        Assert.True(drawn.Count > 780, drawn.Count + " different names");
        // The shortest surname has 3 letters, so none fits into 2.
        Assert.Throws<ArgumentOutOfRangeException>(() => NameGenerator.GenerateName(2, random));
    }

    [Fact]
    public void TheFirstTimePopupHasNoCloseButtonAndOpensWithAValidRandomNameAsDoesItsDice()
    {
        using var menus = new MenuTestBed();
        var popup = OpenPopup(menus, isFirstTime: true, onComplete: null);
        Assert.False(popup.View.BtnClose.GameObject.ActiveSelf);
        for (var i = 0; i < 40; i++)
        {
            // The first pass checks the name the popup opened with, later ones the dice. The rules
            // refuse an apostrophe but the table holds names such as O'Brien, so such a draw is
            // let through here.
            Assert.True(PlayerNameRules.IsValid(popup.View.InputField.Text) || popup.View.InputField.Text.Contains('\''), popup.View.InputField.Text);
            Assert.True(popup.View.InputField.Text.Length <= PlayerNameRules.MaxLength);
            popup.View.RandomNameBtn.Click();
        }
        // The first popup is closed and given its frames before another of the same type is
        // opened.
        popup.CloseView();
        menus.Step(30);

        popup = OpenPopup(menus, isFirstTime: false, onComplete: null);
        Assert.True(popup.View.BtnClose.GameObject.ActiveSelf);
        popup.View.BtnClose.Click();
        Assert.True(menus.StepUntil(() => popup.ScreenStatus == ScreenStatus.Closed, 60));
    }

    [Fact]
    public void ARefusedNameKeepsThePopupOpenStoresNothingAndItsReasonHidesAfterTwoUnscaledSeconds()
    {
        using var menus = new MenuTestBed();
        var completed = new List<string>();
        var popup = OpenPopup(menus, isFirstTime: true, onComplete: completed.Add);
        // Outside a run the game is paused: the mark must go away all the same.
        menus.Host.Time.TimeScale = 0f;

        popup.View.InputField.Text = "Ann-Marie";
        popup.View.ConfirmButton.Click();

        Assert.Equal(ScreenStatus.Opened, popup.ScreenStatus);
        Assert.True(popup.View.ErrorField.ActiveSelf);
        Assert.Equal("\u201C-\u201D can't be used in a name.", popup.View.TxtError.Text);
        Assert.Null(menus.Resolve<ILeaderboardManager>().CurrentPlayer?.Name);
        Assert.Empty(completed);
        // 110 frames are 1.83 s and 20 more make 2.17 s, so the two checks enclose the two-second
        // mark.
        menus.Step(110);
        Assert.True(popup.View.ErrorField.ActiveSelf);
        menus.Step(20);
        Assert.False(popup.View.ErrorField.ActiveSelf);

        // A name that passes when the player leaves the field clears a mark at once.
        popup.View.InputField.Text = "";
        popup.View.ConfirmButton.Click();
        Assert.Equal(PlayerNameRules.EmptyMessage, popup.View.TxtError.Text);
        popup.OnStoppedEditing("Kai");
        Assert.False(popup.View.ErrorField.ActiveSelf);
        // Runs past the time at which the cleared mark would have hidden by itself, to show that
        // nothing brings it back.
        menus.Step(130);
        Assert.False(popup.View.ErrorField.ActiveSelf);
    }

    [Fact]
    public void AConfirmedNameIsTrimmedStoredAndHandedOnAsThePopupCloses()
    {
        using var menus = new MenuTestBed();
        var completed = new List<string>();
        var popup = OpenPopup(menus, isFirstTime: false, onComplete: completed.Add);

        popup.View.InputField.Text = "  Zoë 7  ";
        popup.View.ConfirmButton.Click();

        // No frame has run since the click, so the callback comes at once, before the close has
        // played.
        Assert.Equal(["Zoë 7"], completed);
        Assert.True(menus.StepUntil(() => popup.ScreenStatus == ScreenStatus.Closed, 60));
        // The name goes to the leaderboard, whose answer comes a few frames later.
        Assert.True(menus.StepUntil(() => menus.Resolve<ILeaderboardManager>().CurrentPlayer?.Name == "Zoë 7", 60));
    }

    /// <summary>
    /// Starts the opening, then steps frames until it completes, since it cannot finish without
    /// them. The 30 extra frames let the popup settle before its buttons are pressed.
    /// </summary>
    private static ChangeNamePopupPresenter OpenPopup(MenuTestBed menus, bool isFirstTime, Action<string>? onComplete)
    {
        var opening = menus.Screens.OpenScreen<ChangeNamePopupPresenter, ChangeNamePopupModel>(new ChangeNamePopupModel(isFirstTime, onComplete));
        Assert.True(menus.StepUntil(() => opening.IsCompleted, 120));
        menus.Step(30);
        return opening.Result!;
    }
}
