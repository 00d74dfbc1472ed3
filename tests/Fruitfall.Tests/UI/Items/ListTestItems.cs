/*
 * Supplies the models, view, presenters and adapters with which the list tests exercise the real
 * adapter base classes. An adapter binds a model to a presenter, which writes the model's name to
 * its view's label and adds a line to the shared ItemCalls. The tests compare those lines, so
 * their wording and order are part of what is checked.
 */
using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Assets;
using Fruitfall.UI.Items;

namespace Fruitfall.Tests.UI.Items;

/// <summary>What the test item presenters did, as "Bind:row 7" and so on.</summary>
internal sealed class ItemCalls
{
    public List<string> Lines { get; } = new();

    /// <summary>
    /// Counts by prefix, so "Bind:" matches the bindings of all rows together.
    /// </summary>
    public int Count(string prefix) => Lines.Count(l => l.StartsWith(prefix, StringComparison.Ordinal));
}

internal sealed record RowModel(string Name);

/// <summary>A row of a list: a label.</summary>
internal sealed class RowView : TViewMono
{
    public TextLabel Label { get; set; } = null!;

    /// <summary>
    /// The height given here is the item size the multi-template list reads per template, such as
    /// 60 for "Header".
    /// </summary>
    public static GameObject Prefab(string name = "Row", float height = 100)
    {
        var root = UINode.Create(name);
        root.SizeDelta = new Vector2(760, height);
        var view = root.GameObject.AddComponent<RowView>();
        view.Label = UIFactory.Label(root, "Label", "");
        view.Label.RectTransform.Stretch();
        return root.GameObject;
    }
}

internal sealed class RowPresenter : BaseUIItemPresenter<RowView, RowModel>
{
    private readonly ItemCalls _calls;

    public RowPresenter(IGameAssets gameAssets, ItemCalls calls) : base(gameAssets)
    {
        _calls = calls;
    }

    public RowModel? Model { get; private set; }

    public int DisposeCount { get; private set; }

    public override void BindData(RowModel param)
    {
        Model = param;
        View.Label.Text = param.Name;
        _calls.Lines.Add("Bind:" + param.Name);
    }

    /// <summary>
    /// A view made ready before any binding would log "Ready:" with no name, which shows a wrong
    /// order in the log.
    /// </summary>
    public override void OnViewReady() => _calls.Lines.Add("Ready:" + Model?.Name);

    /// <summary>
    /// Keeps Model, so the line names the row last bound, and the presenter can be bound again
    /// afterwards.
    /// </summary>
    public override void Dispose()
    {
        DisposeCount++;
        _calls.Lines.Add("Dispose:" + Model?.Name);
    }
}

internal sealed class RowListAdapter : BasicListAdapter<RowModel, RowView, RowPresenter>
{
}

internal sealed class RowGridAdapter : BasicGridAdapter<RowModel, RowView, RowPresenter>
{
}

/// <summary>A model of the multi-template list: a header or a row, each with its own presenter type.</summary>
internal sealed class MixedModel(string name, bool isHeader) : MultiplePrefabsModel
{
    public string Name { get; } = name;

    public override string PrefabName => isHeader ? "Header" : "Row";

    public override Type PresenterType => isHeader ? typeof(HeaderPresenter) : typeof(MixedRowPresenter);
}

/// <summary>
/// Logs bindings only; unlike RowPresenter it adds no lines for ready or dispose.
/// </summary>
internal abstract class MixedPresenter(IGameAssets gameAssets, ItemCalls calls) : BaseUIItemPresenter<RowView, MixedModel>(gameAssets)
{
    public MixedModel? Model { get; private set; }

    public override void BindData(MixedModel param)
    {
        Model = param;
        View.Label.Text = param.Name;
        calls.Lines.Add("Bind:" + param.Name);
    }
}

/// <summary>
/// Adds nothing but a type of its own, which lets a test tell a header's presenter from a row's.
/// </summary>
internal sealed class HeaderPresenter(IGameAssets gameAssets, ItemCalls calls) : MixedPresenter(gameAssets, calls)
{
}

internal sealed class MixedRowPresenter(IGameAssets gameAssets, ItemCalls calls) : MixedPresenter(gameAssets, calls)
{
}

internal sealed class MixedListAdapter : MultiplePrefabsListAdapter<MixedModel, RowView, MixedPresenter>
{
}
