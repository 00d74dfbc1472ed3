/*
 * Checks how a row of five stars shows a character's level, without opening a screen. Row builds
 * the stars on a headless scene, BindStars sets the level, and Picture turns the result into a
 * string to compare.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Collection.Stars;

namespace Fruitfall.Tests.Screens.Collection;

public sealed class StarRowTests
{
    /// <summary>
    /// Past five, each level turns one lit star big from the left: level 7 gives two big and three
    /// plain. Level 12 shows the same as 10.
    /// </summary>
    [Theory]
    [InlineData(0, "-----")]
    [InlineData(3, "***--")]
    [InlineData(5, "*****")]
    [InlineData(7, "OO***")]
    [InlineData(10, "OOOOO")]
    [InlineData(12, "OOOOO")]
    public void ALevelLightsStarsOneByOneThenTurnsThemBigFromTheLeft(int level, string expected)
    {
        using var host = new HeadlessHost(1);
        var row = Row(host);
        row.BindStars(level, false);

        Assert.Equal(expected, Picture(row));
    }

    /// <summary>
    /// The star is (level - 1) modulo 5, with the level held at 10: 7 gives 1, and 11 gives 4, not
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(5, 4)]
    [InlineData(7, 1)]
    [InlineData(11, 4)]
    public void TheLevelUpBurstPlaysOnTheStarOfTheNewLevelAndNeverPastTheRow(int level, int star)
    {
        using var host = new HeadlessHost(1);
        var row = Row(host);
        row.BindStars(level, true);

        Assert.Equal([star], row.starItemViewList.Select((s, i) => (s, i)).Where(p => p.s.vfx!.IsPlaying).Select(p => p.i));
    }

    private static StarItemController Row(HeadlessHost host)
    {
        host.Scenes.Register("Stars", _ => { });
        var scene = host.Scenes.LoadScene("Stars");
        var canvas = UINode.CreateCanvas(scene);
        return StarItemController.Build(canvas.RectTransform, "Stars", 5, 40, withVfx: true);
    }

    private static string Picture(StarItemController row) =>
        string.Concat(row.starItemViewList.Select(s => s.IsBig ? 'O' : s.IsOn ? '*' : '-'));
}
