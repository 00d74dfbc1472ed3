/*
 * Binds one period to a row by asking the high-score manager for its scores and spreading them
 * over the row's fixed slots in the order received. It does no sorting of its own.
 */
using System.Globalization;
using Fruitfall.Analytics;
using Fruitfall.Framework.Assets;
using Fruitfall.Gameplay.Keys;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Lose;

/// <summary>Fills a high-score row with the kept scores of its period, best first; empty slots are hidden.</summary>
public sealed class PersonalHighScoreItemPresenter : BaseUIItemPresenter<PersonalHighScoreItemView, PersonalHighScoreItemModel>
{
    private readonly IHighScoreManager _highScores;

    public PersonalHighScoreItemPresenter(IGameAssets gameAssets, IHighScoreManager highScores) : base(gameAssets)
    {
        _highScores = highScores ?? throw new ArgumentNullException(nameof(highScores));
    }

    public override void BindData(PersonalHighScoreItemModel param)
    {
        ArgumentNullException.ThrowIfNull(param);
        View.TxtTitle.Text = string.Format(CultureInfo.InvariantCulture, "{0} High Score", param.Type);
        var scores = _highScores.GetAllHighScores(MiscValue.LeaderboardKey, param.Type);
        var slots = View.Scores.Length;
        // The slot count sets the limit: with two scores, slots 0 and 1 show and slot 2 hides,
        // while a fourth score would be left out.
        for (var i = 0; i < slots; i++)
        {
            var has = i < scores.Count;
            if (has) View.TxtScores[i].Text = scores[i].ToString(CultureInfo.InvariantCulture);
            // Set both ways, so a row bound again shows slots that an earlier period had hidden.
            View.Scores[i].SetActive(has);
        }
    }
}
