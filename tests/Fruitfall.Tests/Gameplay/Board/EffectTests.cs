/*
 * Plays visual effects and floating score texts on a headless board and checks when they leave the
 * screen. Each test builds its own BoardTestBed, resolves the manager it needs from it, and moves
 * time on only by calling Step. The managers' lists of playing items are the main evidence: an
 * item must be in its list while it plays and gone once it ends or is recalled. Floating texts
 * also need a started run and the remote switch.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Settings;
using Fruitfall.Testing.Board;

namespace Fruitfall.Tests.Gameplay.Board;

public class EffectTests
{
    [Fact]
    public void AnEffectPlayedToItsEndGoesBackToItsPoolAndOneDestroyedEarlyNeverCompletes()
    {
        using var bed = new BoardTestBed();
        var vfx = bed.Resolve<VFXManager>();
        var completed = 0;
        var a = vfx.SpawnVFX("vfx_merge_fruit", Vector2.Zero, onComplete: () => completed++)!;
        // The callbacks add different amounts, so the total tells which one ran: 1 for a alone, 10
        // for b alone, 11 for both.
        var b = vfx.SpawnVFX("vfx_merge_fruit", Vector2.One, onComplete: () => completed += 10)!;
        Assert.NotSame(a, b);
        Assert.Equal(2, vfx.PlayingVfx.Count);

        vfx.Destroy(b);
        // At 60 frames a second this is 1.5 s, enough for a to play out.
        bed.Step(90);

        Assert.Equal(1, completed);
        Assert.Empty(vfx.PlayingVfx);
        Assert.False(a.GameObject.ActiveSelf);
        vfx.DestroyAll();
        Assert.Null(vfx.SpawnVFX("no_such_effect", Vector2.Zero));
    }

    [Fact]
    public void WithFloatingTextsOnAMergeShowsItsScoreThatPopsRisesAndGoes()
    {
        using var bed = new BoardTestBed(remote: new Dictionary<string, string> { [RemoteConfigHelper.EnableFloatingTextKey] = "true" });
        bed.StartRun();
        var texts = bed.Resolve<FloatingTextManager>();
        bed.Manager.SpawnFloatingText(12, new Vector2(1f, 0f));
        var text = Assert.Single(texts.PlayingFloatingTexts);
        Assert.Equal("+12", text.Text);
        Assert.Equal(Color.White, text.Color);
        bed.Step(18);
        Assert.True(text.Transform.LocalScale.X > 1.5f);
        Assert.True(text.Transform.Position.Y > 0.2f);
        bed.Step(50);
        Assert.Empty(texts.PlayingFloatingTexts);
        // The text made for a score stays cached under that score after the text itself has gone.
        Assert.Equal("+12", bed.Manager.ScoreToFloatingTextString[12]);

        bed.Manager.SpawnFloatingText(5, Vector2.Zero);
        texts.RecycleAll();
        Assert.Empty(texts.PlayingFloatingTexts);
        // Runs past the text's normal lifetime, so an animation that outlived RecycleAll would
        // have the chance to bring it back.
        bed.Step(70);
        Assert.Empty(texts.PlayingFloatingTexts);
    }

    [Fact]
    public void WithoutTheRemoteSwitchNoScoreTextIsShown()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        bed.Manager.SpawnFloatingText(3, Vector2.Zero);
        Assert.Empty(bed.Resolve<FloatingTextManager>().PlayingFloatingTexts);
    }
}
