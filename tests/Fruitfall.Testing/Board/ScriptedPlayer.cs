using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Gameplay.Items;

namespace Fruitfall.Testing.Board;

/// <summary>
/// Plays a run through the real touch input: it drops the waiting item at a position along the top, waits until the
/// board rests, and reads the board and the score. End-to-end tests drive the game through it.
/// </summary>
public sealed class ScriptedPlayer
{
    /// <summary>A body slower than this (units per second) counts as resting.</summary>
    public const float RestSpeed = 0.05f;

    private readonly BoardTestBed _bed;

    public ScriptedPlayer(BoardTestBed bed)
    {
        _bed = bed ?? throw new ArgumentNullException(nameof(bed));
    }

    /// <summary>
    /// Touches the play field, drags to <paramref name="x"/> (world units; the run keeps it inside the drop column)
    /// and lifts the finger: three frames.
    /// </summary>
    public void DropAt(float x)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("The board scene has no camera.");
        var y = _bed.View.SpawnPoint.Position.Y;
        var screen = camera.WorldToScreenPoint(new Vector2(x, y));
        var input = _bed.Host.Input;
        input.InjectPointerDown(camera.WorldToScreenPoint(new Vector2(_bed.View.SpawnPoint.Position.X, y)));
        _bed.Step();
        input.InjectPointerMove(screen);
        _bed.Step();
        input.InjectPointerUp(screen);
        _bed.Step();
    }

    /// <summary>Steps until no released fruit falls or moves, or <paramref name="maxSeconds"/> of game time pass; true when it rests.</summary>
    public bool WaitUntilRest(float maxSeconds = 6f)
    {
        var frames = (int)Math.Ceiling(maxSeconds / _bed.FrameDelta);
        for (var i = 0; i < frames; i++)
        {
            _bed.Step();
            if (i >= 2 && IsResting()) return true;
        }
        return IsResting();
    }

    /// <summary>True when every released fruit has landed and is nearly still, and no merge is growing in.</summary>
    public bool IsResting()
    {
        foreach (var item in _bed.Items.MergeItemPresenters)
        {
            var view = item.View;
            if (view == null || !view.IsSimulated) continue;
            if (!view.IsCollided || view.Velocity.Length() > RestSpeed) return false;
            if (view.Transform.LocalScale.X < item.FullScale * 0.999f) return false;
        }
        return true;
    }

    /// <summary>The released fruits: id and centre.</summary>
    public List<(int Id, Vector2 Position)> ReadBoard()
    {
        var board = new List<(int, Vector2)>();
        foreach (var item in _bed.Items.MergeItemPresenters)
            if (item.View is { IsSimulated: true } view) board.Add((item.Model.Id, view.Transform.Position));
        return board;
    }

    /// <summary>The run score.</summary>
    public int Score => _bed.Score;

    /// <summary>The fruit waiting at the spawn point, if any.</summary>
    public MergeItemPresenter? Waiting => _bed.Manager.OnStartingBarItem as MergeItemPresenter;
}
