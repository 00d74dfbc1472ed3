/*
 * Sets the row height and spacing of the recycled list that shows one high-score row per period.
 */
using Fruitfall.Engine.UI;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Lose;

/// <summary>The lose screen's list of high-score rows.</summary>
public sealed class PersonalHighScoreItemAdapter : BasicListAdapter<PersonalHighScoreItemModel, PersonalHighScoreItemView, PersonalHighScoreItemPresenter>
{
    protected override void ConfigureList(RecycledList list)
    {
        // The same constant sizes the row template, so the list's positions match the real row
        // height.
        list.DefaultItemSize = PersonalHighScoreItemView.RowHeight;
        list.Spacing = 4;
    }
}
