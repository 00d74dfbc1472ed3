/*
 * Checks the ready-made character in an empty headless scene, with the host's frames driving its
 * animator. One test follows the move from idle to a jump and back; the other checks that it is
 * drawn from textures and that running frames allocate no memory.
 */
using System.Numerics;
using Fruitfall.Engine.Animation;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Tests.Animation;

public sealed class SimpleCharacterTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Scene _scene;

    public SimpleCharacterTests()
    {
        _host.Scenes.Register("Stage", _ => { });
        _scene = _host.Scenes.LoadScene("Stage");
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ACharacterIdlesThenJumpsForJoyAndComesBackToIdle()
    {
        var character = SimpleCharacter.Build("Hero", CharacterLook.Default with { Size = 2f });
        _scene.Add(character);
        _host.Step();
        var animator = character.GetComponent<CharacterAnimator>()!;
        // The test has not called Play: the character idles by itself one frame after it joins the
        // scene.
        Assert.Equal(StockCharacterAnimations.Idle, animator.GetTrack()!.Name);
        Assert.Equal(new Vector2(2, 2), character.Transform.LocalScale);
        foreach (var name in new[] { "idle", "happy", "sad", "attack", "drop" }) Assert.True(animator.Has(name), name);

        var root = character.Transform.Find("Root")!;
        var cheered = 0;
        var happy = animator.Play(StockCharacterAnimations.Happy).Then(StockCharacterAnimations.Idle, loop: true);
        happy.EventFired += (_, name) => cheered += name == "cheer" ? 1 : 0;
        _host.StepSeconds(0.4);
        // Up by 0.35 of its own height, which is 2 units here.
        Assert.InRange(root.Position.Y, 0.6f, 0.72f);
        Assert.Equal(1, cheered);
        // After 1 s in all the jump is over, the chained idle has taken its place, and Root is
        // back at its rest height.
        _host.StepSeconds(0.6);
        Assert.Equal(StockCharacterAnimations.Idle, animator.GetTrack()!.Name);
        Assert.Equal(0f, root.LocalPosition.Y, 3);
    }

    [Fact]
    public void ItIsDrawnFromSpritesAndAnimatingAllocatesNothing()
    {
        _scene.CreateObject("Camera").AddComponent<Camera>();
        var recording = _host.RecordDrawing();
        var character = SimpleCharacter.Build("Hero", CharacterLook.Default);
        _scene.Add(character);
        _host.Step(5);
        Assert.True(recording.Calls.Count(c => c.Kind == "texture") >= 14);

        var animator = character.GetComponent<CharacterAnimator>()!;
        animator.Play(StockCharacterAnimations.Attack).Then(StockCharacterAnimations.Idle, loop: true);
        // A warm-up round of attack and idle, so that first-use allocations fall before the
        // measurement.
        _host.Step(60);
        var attack = animator.Play(StockCharacterAnimations.Attack);
        _host.Step(1);
        // Play and its first frame stay outside the measured span. The counter covers this thread
        // only, so tests on other threads do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.Step(45);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the measured frames took in the end of the attack and not only its middle.
        Assert.True(attack.IsComplete);
    }
}
