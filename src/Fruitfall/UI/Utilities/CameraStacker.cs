using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Logging;

namespace Fruitfall.UI.Utilities;

/// <summary>
/// Stacks cameras: one base camera and overlay cameras drawn over it, in order of <see cref="OrderInCameraStack"/>.
/// The base and the list are shared by every stacker of a host for the life of the application.
/// </summary>
public sealed class CameraStacker : Component
{
    private const string NotBase = "Camera stack should be updated by the base camera!";

    private readonly List<CameraStacker> _found = new();

    /// <summary>The stacker's camera; the one on the same object unless set.</summary>
    public Camera? CurCamera { get; set; }

    /// <summary>This is the base camera of the stack.</summary>
    public bool IsBaseCameraStack { get; set; }

    /// <summary>Place among the overlays.</summary>
    public int OrderInCameraStack { get; set; }

    /// <summary>The registered base stacker of the current host (see <see cref="GameHost.Current"/>), or none.</summary>
    public static CameraStacker? BaseCamera => GameHost.Current?.TryGetFeature<Stack>()?.Base;

    /// <summary>The overlay stackers of the current host's base, in stack order.</summary>
    public static List<CameraStacker> CameraStackers => StackOf(GameHost.Current ?? throw new InvalidOperationException("No game host is current: cameras stack per host.")).Overlays;

    // The base and overlays of this stacker's host.
    private Stack Shared => StackOf(Host);

    private List<CameraStacker> Overlays => Shared.Overlays;

    /// <summary>Base only: takes every other live stacker with a camera, in stack order, as the overlays.</summary>
    public void UpdateCameraStack()
    {
        RequireBase();
        _found.Clear();
        var scenes = Host.Scenes;
        scenes.FindObjectsOfType(_found);
        _found.RemoveAll(s => s == this || !s.GameObject.ActiveInHierarchy || s.CameraOrOwn == null);
        StableSortByOrder(_found);
        var overlays = Overlays;
        if (SameAs(_found, overlays)) return;
        overlays.Clear();
        overlays.AddRange(_found);
        _found.Clear();
        UpdateCameraStackInternal();
    }

    /// <summary>Base only: adds an overlay that is not in the stack yet.</summary>
    public void AddToCameraStack(CameraStacker stacker)
    {
        ArgumentNullException.ThrowIfNull(stacker);
        RequireBase();
        if (Overlays.Contains(stacker)) return;
        Overlays.Add(stacker);
        UpdateCameraStackInternal();
    }

    /// <summary>Base only: the overlays draw after the base, in stack order, over what it drew.</summary>
    public void UpdateCameraStackInternal()
    {
        RequireBase();
        var baseCamera = CameraOrOwn;
        if (baseCamera == null) return;
        var depth = baseCamera.Depth;
        foreach (var overlay in Overlays)
        {
            var camera = overlay.CameraOrOwn;
            if (camera == null || camera.IsDestroyed) continue;
            camera.Depth = ++depth;
            camera.ClearBackground = false;
        }
    }

    /// <summary>Forgets the current host's base and overlays (a new game on the same host, tests).</summary>
    public static void ResetShared()
    {
        if (GameHost.Current?.TryGetFeature<Stack>() is not { } stack) return;
        stack.Base = null;
        stack.Overlays.Clear();
    }

    protected override void OnEnable()
    {
        CurCamera ??= GetComponent<Camera>();
        var shared = Shared;
        if (IsBaseCameraStack)
        {
            if (shared.Base != null && shared.Base != this && !shared.Base.IsDestroyed) LogService.Of(this).Warning("Have 2 camera base on scene");
            shared.Base = this;
            UpdateCameraStack();
        }
        else if (shared.Base != null && !shared.Base.IsDestroyed)
        {
            shared.Base.AddToCameraStack(this);
        }
    }

    protected override void OnDisable()
    {
        var shared = Shared;
        if (!IsBaseCameraStack || shared.Base != this) return;
        shared.Base = null;
        shared.Overlays.Clear();
    }

    private Camera? CameraOrOwn => CurCamera ??= GetComponent<Camera>();

    private void RequireBase()
    {
        if (!IsBaseCameraStack) throw new InvalidOperationException(NotBase);
    }

    private static void StableSortByOrder(List<CameraStacker> stackers)
    {
        // Insertion sort keeps stackers of the same order in the order they were found.
        for (var i = 1; i < stackers.Count; i++)
        {
            var item = stackers[i];
            var j = i - 1;
            while (j >= 0 && stackers[j].OrderInCameraStack > item.OrderInCameraStack)
            {
                stackers[j + 1] = stackers[j];
                j--;
            }
            stackers[j + 1] = item;
        }
    }

    private static bool SameAs(List<CameraStacker> a, List<CameraStacker> b)
    {
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
            if (a[i] != b[i]) return false;
        return true;
    }

    private static Stack StackOf(GameHost host) => host.GetFeature(static _ => new Stack());

    // The one base and its overlays of a host.
    private sealed class Stack
    {
        public CameraStacker? Base;
        public readonly List<CameraStacker> Overlays = new();
    }
}
