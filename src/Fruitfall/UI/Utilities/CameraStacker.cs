using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using EngineLog = Fruitfall.Engine.Logging.Log;

namespace Fruitfall.UI.Utilities;

/// <summary>
/// Stacks cameras: one base camera and overlay cameras drawn over it, in order of <see cref="OrderInCameraStack"/>.
/// The base and the list are shared by every stacker for the life of the application.
/// </summary>
public sealed class CameraStacker : Component
{
    private const string NotBase = "Camera stack should be updated by the base camera!";

    private static List<CameraStacker>? _cameraStackers;
    private static readonly List<CameraStacker> Found = new();

    /// <summary>The stacker's camera; the one on the same object unless set.</summary>
    public Camera? CurCamera { get; set; }

    /// <summary>This is the base camera of the stack.</summary>
    public bool IsBaseCameraStack { get; set; }

    /// <summary>Place among the overlays.</summary>
    public int OrderInCameraStack { get; set; }

    /// <summary>The registered base stacker, or none.</summary>
    public static CameraStacker? BaseCamera { get; private set; }

    /// <summary>The overlay stackers of the base, in stack order.</summary>
    public static List<CameraStacker> CameraStackers => _cameraStackers ??= new List<CameraStacker>();

    /// <summary>Base only: takes every other live stacker with a camera, in stack order, as the overlays.</summary>
    public void UpdateCameraStack()
    {
        RequireBase();
        Found.Clear();
        var scenes = Host.Scenes;
        scenes.FindObjectsOfType(Found);
        Found.RemoveAll(s => s == this || !s.GameObject.ActiveInHierarchy || s.CameraOrOwn == null);
        StableSortByOrder(Found);
        if (SameAs(Found, CameraStackers)) return;
        CameraStackers.Clear();
        CameraStackers.AddRange(Found);
        UpdateCameraStackInternal();
    }

    /// <summary>Base only: adds an overlay that is not in the stack yet.</summary>
    public void AddToCameraStack(CameraStacker stacker)
    {
        ArgumentNullException.ThrowIfNull(stacker);
        RequireBase();
        if (CameraStackers.Contains(stacker)) return;
        CameraStackers.Add(stacker);
        UpdateCameraStackInternal();
    }

    /// <summary>Base only: the overlays draw after the base, in stack order, over what it drew.</summary>
    public void UpdateCameraStackInternal()
    {
        RequireBase();
        var baseCamera = CameraOrOwn;
        if (baseCamera == null) return;
        var depth = baseCamera.Depth;
        foreach (var overlay in CameraStackers)
        {
            var camera = overlay.CameraOrOwn;
            if (camera == null || camera.IsDestroyed) continue;
            camera.Depth = ++depth;
            camera.ClearBackground = false;
        }
    }

    /// <summary>Forgets the shared base and overlays (a new game on the same process, tests).</summary>
    public static void ResetShared()
    {
        BaseCamera = null;
        CameraStackers.Clear();
    }

    protected override void OnEnable()
    {
        CurCamera ??= GetComponent<Camera>();
        if (IsBaseCameraStack)
        {
            if (BaseCamera != null && BaseCamera != this && !BaseCamera.IsDestroyed) EngineLog.Warning("Have 2 camera base on scene");
            BaseCamera = this;
            UpdateCameraStack();
        }
        else if (BaseCamera != null && !BaseCamera.IsDestroyed)
        {
            BaseCamera.AddToCameraStack(this);
        }
    }

    protected override void OnDisable()
    {
        if (!IsBaseCameraStack || BaseCamera != this) return;
        BaseCamera = null;
        CameraStackers.Clear();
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
}
