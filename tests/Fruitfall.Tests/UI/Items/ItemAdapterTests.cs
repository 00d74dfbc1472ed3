/*
 * Tests the list, grid and multi-template adapters, which bind models to a small set of recycled
 * views. Build makes a game, a scroll view and an adapter; InitItemAdapter then hands over the
 * models, and stepping frames lets the list create, bind and recycle its views. The presenters
 * write each bind, ready and dispose to one shared call log, which the tests read beside the
 * list's active holders. Models are named after their index, so a view showing the wrong row is
 * noticed at once.
 */
using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Tests.UI.Screens;

namespace Fruitfall.Tests.UI.Items;

public sealed class ItemAdapterTests
{
    /// <summary>
    /// Registered in the game's container, so the presenters made there write to this very object.
    /// xUnit creates the class anew for each test, so the log starts empty.
    /// </summary>
    private readonly ItemCalls _calls = new();

    private static List<RowModel> Rows(int count) => Enumerable.Range(0, count).Select(i => new RowModel("row " + i)).ToList();

    /// <summary>A scroll view of 800 x 900 (an 868-high viewport) with the adapter beside its list, woken under the canvas.</summary>
    private (ScreenFixture Game, TAdapter Adapter) Build<TAdapter>(Action<TAdapter> setup) where TAdapter : Component, new()
    {
        var game = new ScreenFixture(builder => builder.RegisterInstance(_calls));
        var holder = UINode.Create("Holder");
        var scroll = UIFactory.ScrollView(holder, "List");
        scroll.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 900));
        var adapter = scroll.GameObject.AddComponent<TAdapter>();
        // Runs while the holder is still outside the canvas, so the prefab and the cells per line
        // are set before the list wakes.
        setup(adapter);
        // The game passes to the caller, who has to dispose it.
        holder.SetParent(game.Canvas.RootUIShow, worldPositionStays: false);
        return (game, adapter);
    }

    /// <summary>
    /// For each active holder the label, the presenter found by index and that presenter's model
    /// must agree. The identity check on the view catches a presenter that still holds a view now
    /// used by another row.
    /// </summary>
    private static void AssertEveryViewShowsItsItem(RowListAdapter adapter)
    {
        foreach (var holder in adapter.List.ActiveHolders)
        {
            var view = holder.Root.GameObject.GetComponent<RowView>()!;
            Assert.Equal("row " + holder.Index, view.Label.Text);
            var presenter = adapter.GetPresenterAtIndex(holder.Index);
            Assert.Same(view, presenter.View);
            Assert.Equal("row " + holder.Index, presenter.Model!.Name);
        }
    }

    [Fact]
    public void AListOfFiveHundredBindsOnlyItsVisibleItemsAndRebindsRecycledViewsAsItScrolls()
    {
        var (game, adapter) = Build<RowListAdapter>(a => a.ItemPrefab = RowView.Prefab());
        // A deconstructed variable cannot itself be declared with using, so this second name takes
        // over the disposal.
        using var _ = game;
        var models = Rows(500);
        game.Run(adapter.InitItemAdapter(models));
        game.Frame();

        // 868 units show rows 0 to 8; two lines of buffer below make 11 views.
        Assert.Equal(Enumerable.Range(0, 11).Select(i => "Bind:row " + i), _calls.Lines.Where(l => l.StartsWith("Bind:")));
        Assert.Equal(11, adapter.List.ActiveHolders.Count);
        Assert.Equal(11, adapter.GetPresenters().Count);
        AssertEveryViewShowsItsItem(adapter);

        var content = adapter.List.Scroll!.Content!;
        // Sixty steps of 50 units end at 3000. A step is half a row, so the checks also meet
        // frames with rows cut off at the edges.
        for (var step = 1; step <= 60; step++)
        {
            content.AnchoredPosition = new Vector2(0, step * 50);
            game.Frame();
            AssertEveryViewShowsItsItem(adapter);
        }

        // At 3000 units rows 28 to 38 show with their buffer: the views were recycled, not made anew.
        Assert.InRange(adapter.List.CreatedHolders, 11, 14);
        // One ready call per view created: a recycled view is bound again but is not announced as
        // ready again.
        Assert.Equal(adapter.List.CreatedHolders, _calls.Count("Ready:"));
        // Fewer distinct roots than holders would mean that two rows share one view.
        Assert.Equal(adapter.List.ActiveHolders.Count, adapter.List.ActiveHolders.Select(h => h.Root).Distinct().Count());
        // At 3000 units row 30 is at the top, and the lower edge at 3868 falls within row 38. Row
        // 60 would begin at 6000, far outside the buffer.
        Assert.Contains("Bind:row 38", _calls.Lines);
        Assert.DoesNotContain("Bind:row 60", _calls.Lines);
        // Every item shown is bound exactly once per showing: rows scrolled past were bound once each.
        Assert.Equal(1, _calls.Lines.Count(l => l == "Bind:row 20"));
        // The presenter of a row that scrolled away let go of its view when another row took it.
        Assert.True(adapter.GetPresenterAtIndex(0).DisposeCount >= 1);
    }

    [Fact]
    public void AJumpFarDownGivesTheFarItemsTheirOwnPresentersAndStaleOnesLetGo()
    {
        var (game, adapter) = Build<RowListAdapter>(a => a.ItemPrefab = RowView.Prefab());
        using var _ = game;
        game.Run(adapter.InitItemAdapter(Rows(500)));
        game.Frame();

        // Jumps without passing the rows between, so those rows never get a presenter.
        adapter.List.ScrollTo(400);
        game.Frame();

        AssertEveryViewShowsItsItem(adapter);
        Assert.Equal("row 400", adapter.GetPresenterAtIndex(400).Model!.Name);
        // Rows near the top are no longer shown: their presenters were disposed when their views went to rows near 400.
        Assert.All(Enumerable.Range(0, 11), i => Assert.True(adapter.GetPresenterAtIndex(i).DisposeCount >= 1, "row " + i));
        // Index 200 is valid for the 500 models, but presenters exist only for rows that have been
        // shown, so the lookup throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => adapter.GetPresenterAtIndex(200));
    }

    [Fact]
    public void ShowingFewerModelsDisposesEveryPresenterKeepsThemAndStartsAtTheTop()
    {
        var (game, adapter) = Build<RowListAdapter>(a => a.ItemPrefab = RowView.Prefab());
        using var _ = game;
        game.Run(adapter.InitItemAdapter(Rows(500)));
        adapter.List.ScrollTo(50);
        game.Frame();
        // Taken before the second call, because the presenters made so far are the ones that call
        // must dispose.
        var made = adapter.GetPresenters().Count;
        // Cleared so that the counts below cover the second InitItemAdapter only.
        _calls.Lines.Clear();

        var task = adapter.InitItemAdapter(Rows(5));
        game.Run(task);

        // Every presenter first, then each rebound one once more just before its binding.
        Assert.All(_calls.Lines.Take(made), l => Assert.StartsWith("Dispose:", l));
        // Each line ends with the name of the presenter's model, so distinct lines mean that
        // distinct presenters were disposed.
        Assert.Equal(made, _calls.Lines.Take(made).Distinct().Count());
        // If 24 presenters had been made, 24 + 5 = 29 lines would be expected, five of them from
        // the rebinding.
        Assert.Equal(made + 5, _calls.Count("Dispose:"));
        Assert.Equal(5, adapter.List.ActiveHolders.Count);
        Assert.Equal(made, adapter.GetPresenters().Count);
        // The list had been scrolled to row 50; five rows would be out of view if that offset were
        // kept.
        Assert.Equal(0f, adapter.List.Scroll!.Content!.AnchoredPosition.Y);
        AssertEveryViewShowsItsItem(adapter);
        // A rebound presenter is disposed before its binding; a view seen before gets no second OnViewReady.
        Assert.Equal(0, _calls.Count("Ready:"));
    }

    [Fact]
    public void ModelsGivenBeforeTheListStartsAreShownOnceItHas()
    {
        var (game, adapter) = Build<RowListAdapter>(a => a.ItemPrefab = RowView.Prefab());
        using var _ = game;

        // The task is held, not run, so the state before the list's start can be checked first.
        var task = adapter.InitItemAdapter(Rows(3));

        Assert.False(adapter.List.IsInitialized);
        Assert.False(task.IsCompleted);
        Assert.Empty(_calls.Lines);
        game.Run(task);
        // Binding comes before ready for each row, so OnViewReady can already use the model.
        Assert.Equal(["Bind:row 0", "Ready:row 0", "Bind:row 1", "Ready:row 1", "Bind:row 2", "Ready:row 2"], _calls.Lines);
    }

    [Fact]
    public void AForcedRefreshRebindsTheVisibleItemsButNotFromInsideABinding()
    {
        var (game, adapter) = Build<RowListAdapter>(a => a.ItemPrefab = RowView.Prefab());
        using var _ = game;
        game.Run(adapter.InitItemAdapter(Rows(4)));
        _calls.Lines.Clear();

        adapter.ForceUpdateFullVisibleItems();

        Assert.Equal(4, _calls.Count("Bind:"));
        Assert.Equal(4, _calls.Count("Dispose:"));
        Exception? inside = null;
        // Added to the list's own binding callback, so the refresh is tried while a binding is
        // under way. The exception is recorded rather than thrown, which lets the binding finish.
        adapter.List.BindHolder += (_, _) => inside ??= Record.Exception(adapter.ForceUpdateFullVisibleItems);
        // A fifth row ends at 500 units, inside the 868-high viewport, so adding it causes the
        // binding that the handler needs.
        adapter.Models.Add(new RowModel("row 4"));
        Assert.IsType<InvalidOperationException>(inside);
    }

    [Fact]
    public void AGridBindsItsVisibleCellsThreeToALine()
    {
        var (game, adapter) = Build<RowGridAdapter>(a =>
        {
            a.CellPrefab = RowView.Prefab("Cell");
            a.CellsPerLine = 3;
        });
        using var _ = game;
        game.Run(adapter.InitItemAdapter(Rows(500)));

        // Nine visible lines and two of buffer make 11 lines, and 11 x 3 cells are 33 bindings.
        Assert.Equal(33, _calls.Count("Bind:"));
        var columns = adapter.List.ActiveHolders.Select(h => h.Root.AnchoredPosition.X).Distinct().Count();
        Assert.Equal(3, columns);
        Assert.Equal("row 31", adapter.GetPresenterAtIndex(31).Model!.Name);
    }

    [Fact]
    public void AMultiTemplateListReusesAViewOnlyForItsOwnTemplate()
    {
        var (game, adapter) = Build<MixedListAdapter>(a =>
        {
            a.Parameters.ItemPrefabList.Add(RowView.Prefab("Header", 60));
            a.Parameters.ItemPrefabList.Add(RowView.Prefab("Row", 100));
        });
        using var _ = game;
        // Every fifth item is a header, starting with item 0, so both templates keep passing
        // through the view.
        var models = Enumerable.Range(0, 200).Select(i => new MixedModel("item " + i, i % 5 == 0)).ToList();
        game.Run(adapter.InitItemAdapter(models));

        Assert.Equal(60f, adapter.Parameters.ItemSizes["Header"]);
        Assert.Equal(160f, adapter.List.LineStartOf(2) - adapter.List.LineStartOf(0));
        var content = adapter.List.Scroll!.Content!;
        // Eighty steps of 37 units reach 2960. As 37 divides neither 60 nor 100, items cross the
        // edges at changing offsets.
        for (var step = 1; step <= 80; step++)
        {
            content.AnchoredPosition = new Vector2(0, step * 37);
            game.Frame();
            foreach (var holder in adapter.List.ActiveHolders)
            {
                var model = models[holder.Index];
                // A header view reused for a row would keep the header's key; the tag below does
                // the same check for the presenter type.
                Assert.Equal(model.PrefabName, holder.TemplateKey);
                var view = holder.Root.GameObject.GetComponent<RowView>()!;
                Assert.Equal(model.Name, view.Label.Text);
                Assert.Equal(model.PresenterType, holder.Tag);
            }
        }
    }

    [Fact]
    public void AMultiTemplateModelWithAnUnknownTemplateFailsItsLookup()
    {
        var (game, adapter) = Build<MixedListAdapter>(a => a.Parameters.ItemPrefabList.Add(RowView.Prefab("Row", 100)));
        using var _ = game;
        using var log = new Fruitfall.Tests.Framework.DI.LogCapture(game.AnyHost);

        // Only "Row" is registered, while this model asks for "Header".
        var task = adapter.InitItemAdapter([new MixedModel("header", isHeader: true)]);
        game.StepUntil(() => task.IsCompleted);

        // GetResult rethrows the task's own exception instead of wrapping it, so its exact type
        // can be checked.
        Assert.IsType<KeyNotFoundException>(Assert.ThrowsAny<Exception>(() => task.GetAwaiter().GetResult()));
    }
}
