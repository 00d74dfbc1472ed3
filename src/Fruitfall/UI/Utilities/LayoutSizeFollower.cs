using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.UI;

namespace Fruitfall.UI.Utilities;

/// <summary>
/// The shared part of the components that size their own rectangle after something's preferred size in the
/// layout pass, within a minimum and a maximum (a maximum of 0 or less means none).
/// </summary>
public abstract class LayoutSizeFollower : Component, ILayoutSelfController
{
    private RectTransform? _ownRect;
    private Action<RectTransform>? _onSizeChanged;
    private bool _isInLayout;
    private bool _isDirtyPending;

    /// <summary>Whether what it follows is set; checked when it is enabled.</summary>
    public bool IsValid { get; protected set; }

    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; }

    /// <summary>Largest width (x) and height (y); 0 or less for none.</summary>
    public Vector2 MaxValue { get; set; }

    /// <summary>Smallest width (x) and height (y).</summary>
    public Vector2 MinValue { get; set; }

    /// <summary>Whether the component sets its rectangle's width and height now.</summary>
    public bool IsDrivingWidth { get; private set; }

    public bool IsDrivingHeight { get; private set; }

    public RectTransform OwnRect => _ownRect ??= GameObject.Rect();

    /// <summary>Asks for a layout pass; one asked for during a pass waits for the end of the frame.</summary>
    public void SetDirty()
    {
        if (!IsActiveAndEnabled) return;
        if (!_isInLayout)
        {
            OwnRect.SetLayoutDirty();
            return;
        }
        if (_isDirtyPending) return;
        _isDirtyPending = true;
        DirtyAtEndOfFrame().Forget();
    }

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    /// <summary>The value kept within <paramref name="min"/> and <paramref name="max"/> (no upper limit when max ≤ 0).</summary>
    public static float Clamp(float value, float min, float max)
    {
        if (value < min) return min;
        if (max > 0 && value > max) return max;
        return value;
    }

    /// <summary>Equal within a millionth of the larger one.</summary>
    public static bool Approximately(float a, float b) =>
        Math.Abs(a - b) < Math.Max(0.000001f * Math.Max(Math.Abs(a), Math.Abs(b)), float.Epsilon * 8);

    protected abstract bool CheckValid();

    protected void StopDriving()
    {
        IsDrivingWidth = false;
        IsDrivingHeight = false;
    }

    /// <summary>Sets one size of the rectangle keeping its anchors, during the layout pass.</summary>
    protected void Drive(int axis, float size)
    {
        if (axis == 0) IsDrivingWidth = true;
        else IsDrivingHeight = true;
        _isInLayout = true;
        try
        {
            OwnRect.SetSizeWithCurrentAnchors(axis, size);
        }
        finally
        {
            _isInLayout = false;
        }
    }

    protected override void OnEnable()
    {
        IsValid = CheckValid();
        _onSizeChanged ??= _ => SetDirty();
        OwnRect.SizeChanged += _onSizeChanged;
        SetDirty();
    }

    protected override void OnDisable()
    {
        if (_onSizeChanged != null) OwnRect.SizeChanged -= _onSizeChanged;
        StopDriving();
        OwnRect.SetLayoutDirty();
    }

    protected override void OnCloned(Component original)
    {
        _ownRect = null;
        _onSizeChanged = null;
        _isDirtyPending = false;
    }

    private async Task DirtyAtEndOfFrame()
    {
        await Host.Tasks.EndOfFrame();
        _isDirtyPending = false;
        if (IsActiveAndEnabled) OwnRect.SetLayoutDirty();
    }
}
