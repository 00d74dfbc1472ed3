/*
 * Drives the board through the ways a fruit can be released: the timer of speed mode, a pointer
 * touch and the space key. Input is injected into the host and takes effect when the bed steps, so
 * each injection is followed by a Step. Record.DropCount is the common measure, and it is already
 * 1 after StartRun, before anything has been released.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.UI;
using Fruitfall.Gameplay;
using Fruitfall.Testing.Board;

namespace Fruitfall.Tests.Gameplay.Board;

public class InputTests
{
    [Fact]
    public void InSpeedModeAnItemDropsEverySecondOfGameTimeWithoutATouch()
    {
        using var bed = new BoardTestBed();
        bed.StartRun(GameMode.Speed);
        var first = bed.Manager.OnStartingBarItem!;
        Assert.True(bed.View.AimingLine.GameObject.ActiveSelf);

        // 59 frames fall just short of a second, and two more pass it. The later 120 bring the
        // total to 181 frames, a little over 3 s, so three timed drops and the initial 1 make 4.
        bed.Step(59);
        Assert.Equal(1, bed.Record.DropCount);
        bed.Step(2);
        Assert.Equal(2, bed.Record.DropCount);
        Assert.True(first.ItemView!.IsSimulated);
        Assert.Equal(bed.View.SpawnPoint.Position.X, first.ItemView.Transform.Position.X, 3);
        bed.Step(120);
        Assert.Equal(4, bed.Record.DropCount);
    }

    [Fact]
    public void ATouchThatBeginsOnAButtonNeverPicksDragsOrDrops()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        var camera = Camera.Main!;
        var screen = camera.WorldToScreenPoint(bed.View.SpawnPoint.Position);
        var canvas = UINode.CreateCanvas(bed.Scene);
        canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        var button = UINode.Create("Pause", canvas.RectTransform);
        button.GameObject.AddComponent<Image>();
        button.GameObject.AddComponent<Button>();
        bed.Step();
        // The button is centred on the screen point of the spawn point, so the touch would pick up
        // the waiting fruit if the button did not take it.
        button.Place(Vector2.Zero, canvas.ScreenToCanvas(screen), new Vector2(120f, 120f), new Vector2(0.5f, 0.5f));
        bed.Step();

        var input = bed.Host.Input;
        input.InjectPointerDown(screen);
        bed.Step();
        // The button reaches 60 units from its centre, so a move of 300 pixels ends well outside
        // it. The touch must stay ignored because of where it began, not where it ends.
        input.InjectPointerMove(screen + new Vector2(0f, 300f));
        bed.Step();
        input.InjectPointerUp(screen + new Vector2(0f, 300f));
        bed.Step(2);

        Assert.Equal(1, bed.Record.DropCount);
        Assert.Null(bed.Manager.DraggingItem);
        // Without the button there, the same touch plays as usual.
        Fruitfall.Engine.Scenes.GameObject.DestroyImmediate(button.GameObject);
        bed.Step();
        new ScriptedPlayer(bed).DropAt(-1f);
        Assert.Equal(2, bed.Record.DropCount);
    }

    [Fact]
    public void TheSpaceKeyReleasesFiftyFruitsAtTheSpawnPointAtOnce()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        bed.Host.Input.InjectKey(Fruitfall.Engine.Input.Key.Space);
        bed.Step();
        // The new waiting fruit is not simulated, so this counts only the released ones.
        Assert.Equal(50, bed.Items.MergeItemPresenters.Count(i => i.View!.IsSimulated));
        // 50 releases on top of the 1 counted at the start of the run.
        Assert.Equal(51, bed.Record.DropCount);
        Assert.NotNull(bed.Manager.OnStartingBarItem);
    }
}
