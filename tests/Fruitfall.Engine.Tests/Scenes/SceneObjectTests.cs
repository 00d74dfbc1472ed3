/*
 * Checks the life cycle, hierarchy, lookup and copying of game objects in a headless scene.
 * `NewScene` supplies a host with one empty loaded scene, and `host.Step` advances frames by hand,
 * so the exact number of callbacks can be asserted. `Counter` counts those callbacks, and `Holder`
 * carries the kinds of reference a copy has to treat differently. Objects made with `new
 * GameObject` and no parent belong to no scene, which several tests rely on.
 */
using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Tests.Scenes;

public class SceneObjectTests
{
    /// <summary>
    /// Counts each callback separately, so a test catches both a missing call and a repeated one.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Awakes;
        public int Enables;
        public int Disables;
        public int Updates;
        public int Destroys;

        protected override void Awake() => Awakes++;

        protected override void OnEnable() => Enables++;

        protected override void OnDisable() => Disables++;

        protected override void Update() => Updates++;

        protected override void OnDestroy() => Destroys++;
    }

    /// <summary>
    /// Its fields cover the cases of a copy: a component on the same object, a child's transform, a
    /// list of components, an object outside the template, and a plain value.
    /// </summary>
    private sealed class Holder : Component
    {
        public Counter? Own;
        public Transform? Child;
        public List<Counter> Counters = new();
        public GameObject? Outside;
        public int Value;
    }

    /// <summary>
    /// The caller owns the returned host and disposes it, which is why the tests put it in a
    /// `using` variable.
    /// </summary>
    private static (HeadlessHost Host, Scene Scene) NewScene()
    {
        var host = new HeadlessHost();
        host.Scenes.Register("s", _ => { });
        return (host, host.Scenes.LoadScene("s"));
    }

    [Fact]
    public void DetachedObjectsStayDormantUntilTheyJoinALoadedScene()
    {
        var (host, scene) = NewScene();
        using var _ = host;
        var go = new GameObject("template");
        var counter = go.AddComponent<Counter>();
        // A step while detached shows that passing frames alone do not wake the object.
        host.Step();
        Assert.Equal(0, counter.Awakes + counter.Updates);

        scene.Add(go);
        host.Step(2);
        // Joining the scene wakes and enables it once, and each of the two steps then updates it
        // once.
        Assert.Equal((1, 1, 2), (counter.Awakes, counter.Enables, counter.Updates));
    }

    [Fact]
    public void DeactivatingAParentDisablesTheSubtreeAndStopsItsUpdates()
    {
        var (host, scene) = NewScene();
        using var _ = host;
        var parent = scene.CreateObject("parent");
        var child = new GameObject("child", parent.Transform);
        var counter = child.AddComponent<Counter>();
        host.Step();
        parent.SetActive(false);
        host.Step(3);
        // The one update comes from the step before deactivation; the three steps after it add
        // none.
        Assert.Equal((1, 1, 1), (counter.Enables, counter.Disables, counter.Updates));
        Assert.False(child.ActiveInHierarchy);
        // The child's own flag stays set, so activating the parent is enough to bring it back.
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        host.Step();
        // Coming back enables the component again without a second `Awake`, so one-time setup is
        // not repeated.
        Assert.Equal((1, 2, 2), (counter.Awakes, counter.Enables, counter.Updates));
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacement()
    {
        var (host, scene) = NewScene();
        using var _ = host;
        var a = scene.CreateObject("a");
        a.Transform.Position = new Vector2(10, 5);
        a.Transform.LocalRotation = 90;
        a.Transform.LocalScale = new Vector2(2, 2);
        var b = scene.CreateObject("b");
        b.Transform.Position = new Vector2(12, 5);

        // b lies (2, 0) from a. Undoing a's quarter turn gives (0, -2) and undoing its scale of 2
        // gives (0, -1), the local position expected below. Local rotation and scale must change
        // as well, so that the world values stay at 0 and 1.
        b.Transform.SetParent(a.Transform);

        Assert.Equal(12, b.Transform.Position.X, 4);
        Assert.Equal(5, b.Transform.Position.Y, 4);
        Assert.Equal(0, b.Transform.Rotation, 4);
        Assert.Equal(1, b.Transform.LossyScale.X, 4);
        // In a's frame (turned a quarter and doubled) b sits one unit "below" it.
        Assert.Equal(0, b.Transform.LocalPosition.X, 4);
        Assert.Equal(-1, b.Transform.LocalPosition.Y, 4);

        a.Transform.Position = new Vector2(0, 0);
        // The local (0, -1) is now doubled to (0, -2) and turned by 90 degrees to (2, 0), so b
        // follows its parent. Rounding is needed because this compares vectors exactly.
        Assert.Equal(new Vector2(2, 0), Round(b.Transform.Position));
        Assert.Same(b.Transform, a.Transform.Children[^1]);
    }

    [Fact]
    public void FindsObjectsByPathAndComponentsByType()
    {
        var (host, scene) = NewScene();
        using var _ = host;
        var root = scene.CreateObject("UI");
        var popup = new GameObject("Popup", root.Transform);
        var button = new GameObject("Button", popup.Transform);
        var counter = button.AddComponent<Counter>();

        Assert.Same(button, host.Scenes.Find("UI/Popup/Button"));
        // A path given to an object starts below that object, while the path given to the scenes
        // starts with the root's name.
        Assert.Same(button, root.Find("Popup/Button"));
        Assert.Null(host.Scenes.Find("UI/Missing"));
        Assert.Same(counter, root.GetComponentInChildren<Counter>());
        Assert.Same(counter, host.Scenes.FindObjectOfType<Counter>());

        // Switching off the middle object hides the button too: lookups go by the state of the
        // whole chain above, not by the button's own flag.
        popup.SetActive(false);
        Assert.Null(host.Scenes.Find("UI/Popup/Button"));
        Assert.Null(root.GetComponentInChildren<Counter>());
        Assert.Same(counter, root.GetComponentInChildren<Counter>(includeInactive: true));
    }

    [Fact]
    public void ACopyOfATemplateHasItsOwnComponentsAndInnerReferences()
    {
        var (host, scene) = NewScene();
        using var _ = host;
        var outside = scene.CreateObject("outside");
        var template = new GameObject("card");
        var holder = template.AddComponent<Holder>();
        holder.Own = template.AddComponent<Counter>();
        var child = new GameObject("icon");
        child.Transform.SetParent(template.Transform);
        child.Transform.LocalPosition = new Vector2(3, 4);
        holder.Child = child.Transform;
        holder.Counters.Add(holder.Own);
        holder.Outside = outside;
        holder.Value = 7;

        // The new parent is in a loaded scene, so the copy wakes during this call, and its `Awake`
        // count is checked without any step.
        var copy = GameObject.Instantiate(template, outside.Transform);
        var copyHolder = copy.GetComponent<Holder>()!;

        Assert.NotSame(holder, copyHolder);
        // References within the template must point to their counterparts in the copy; otherwise
        // the copy would drive the template's parts.
        Assert.Same(copy.GetComponent<Counter>(), copyHolder.Own);
        Assert.Same(copy.Transform.Find("icon"), copyHolder.Child);
        Assert.Equal(new Vector2(3, 4), copyHolder.Child!.LocalPosition);
        Assert.NotSame(holder.Counters, copyHolder.Counters);
        // A new list is not enough: its elements have to be redirected as well.
        Assert.Same(copyHolder.Own, copyHolder.Counters[0]);
        // An object outside the template has no counterpart in the copy, so this reference is kept
        // as it is.
        Assert.Same(outside, copyHolder.Outside);
        Assert.Equal(7, copyHolder.Value);
        // The template stays dormant; the copy lives in the scene.
        Assert.Equal(0, holder.Own.Awakes);
        Assert.Equal(1, copyHolder.Own!.Awakes);
        Assert.Same(template.Transform, holder.Child.Parent);

        // The same copying, reached through a `Template`; the type argument picks the component
        // that is returned.
        var built = Template.FromObject(template).Instantiate<Holder>(outside.Transform);
        Assert.NotSame(copyHolder, built);
        Assert.Equal(1, built.Own!.Awakes);
    }

    [Fact]
    public void DestroyHappensAtTheEndOfTheFrameAndOnlyOnce()
    {
        var (host, scene) = NewScene();
        using var _ = host;
        var parent = scene.CreateObject("parent");
        var child = new GameObject("child", parent.Transform);
        var counter = child.AddComponent<Counter>();
        host.Step();

        GameObject.Destroy(parent);
        // The second request for the same object must not lead to a second `OnDestroy`.
        GameObject.Destroy(parent);
        // Destruction is only marked at this point, so code later in the same frame can still use
        // the child.
        Assert.False(child.IsDestroyed);
        Assert.True(parent.IsDestroying);
        host.Step();

        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.True(counter.IsDestroyed);
        // Destroying the parent takes the child along, and its component is disabled once and
        // destroyed once.
        Assert.Equal((1, 1), (counter.Disables, counter.Destroys));
        Assert.Empty(scene.Roots);
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4));
}
