/*
 * Checks the stacking of cameras, where overlays draw over one base camera, and the loading of
 * sprites by key with a fallback. CameraStacker keeps its base and its overlays in static members,
 * so the constructor and Dispose both reset them to keep tests from seeing each other's cameras.
 * The stack tests build cameras with Stacker and read the static members at once, without stepping
 * a frame. The sprite test registers loaders in the game's assets and runs the helper's loads
 * through the fixture.
 */
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Tests.Framework.DI;
using Fruitfall.Tests.UI.Screens;
using Fruitfall.UI.Utilities;

namespace Fruitfall.Tests.UI.Utilities;

public sealed class CameraAndImageTests : IDisposable
{
    private readonly ScreenFixture _game = new();

    public CameraAndImageTests()
    {
        CameraStacker.ResetShared();
    }

    public void Dispose()
    {
        CameraStacker.ResetShared();
        _game.Dispose();
    }

    private CameraStacker Stacker(string name, bool isBase, int order = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<Camera>();
        var stacker = go.AddComponent<CameraStacker>();
        stacker.IsBaseCameraStack = isBase;
        stacker.OrderInCameraStack = order;
        // The object enters the scene only after its role and order are set, so the component
        // never joins the stack with default settings.
        _game.AnyHost.Scenes.ActiveScene!.Add(go);
        return stacker;
    }

    [Fact]
    public void OverlayCamerasDrawOverTheBaseInTheirOrder()
    {
        // The overlays are made in reverse order and before the base, so the expected order can
        // only come from OrderInCameraStack, not from the order of creation.
        var late = Stacker("Effects", isBase: false, order: 2);
        var early = Stacker("UI", isBase: false, order: 1);

        var main = Stacker("Main", isBase: true);

        Assert.Same(main, CameraStacker.BaseCamera);
        Assert.Equal([early, late], CameraStacker.CameraStackers);
        Assert.True(early.CurCamera!.Depth > main.CurCamera!.Depth);
        Assert.True(late.CurCamera!.Depth > early.CurCamera.Depth);
        Assert.False(early.CurCamera.ClearBackground);

        var added = Stacker("Popup", isBase: false, order: 0);
        // Order 0 is lower than the 1 and 2 already there, yet the new overlay stands last: one
        // that arrives while a base is present is appended, not sorted in.
        Assert.Equal([early, late, added], CameraStacker.CameraStackers);
    }

    [Fact]
    public void ASecondBaseIsReportedOnceAndTakesOver()
    {
        using var log = new LogCapture(_game.AnyHost);
        Stacker("First", isBase: true);

        var second = Stacker("Second", isBase: true);

        Assert.Same(second, CameraStacker.BaseCamera);
        // Assert.Single with an expected value counts only the messages equal to it, so other
        // warnings would not fail the test.
        Assert.Single(log.Messages(LogSeverity.Warning), "Have 2 camera base on scene");
    }

    [Fact]
    public void OnlyTheBaseUpdatesTheStackAndDisablingItEmptiesTheStack()
    {
        var main = Stacker("Main", isBase: true);
        var overlay = Stacker("UI", isBase: false);

        var error = Assert.Throws<InvalidOperationException>(overlay.UpdateCameraStack);
        Assert.Equal("Camera stack should be updated by the base camera!", error.Message);
        Assert.Throws<InvalidOperationException>(() => overlay.AddToCameraStack(main));

        main.Enabled = false;
        // No frame passes after the base is disabled, so the base and the overlay list must be
        // cleared by the disabling itself.
        Assert.Null(CameraStacker.BaseCamera);
        Assert.Empty(CameraStacker.CameraStackers);
    }

    [Fact]
    public void ASpriteLoadsByItsKeyAndAKeyWithoutOneGivesTheFallback()
    {
        var sprite = new Sprite(Texture.Solid(Color.Green), name: "leaf");
        _game.Assets.Register("leaf", () => sprite);
        // This key is registered but its loader throws, while "never_registered" below has no
        // loader. Both failures must end in the same sprite instance, the one kept under
        // NoneTextureKey.
        _game.Assets.Register<Sprite>("broken", () => throw new InvalidOperationException("no art"));
        var images = _game.Resolve<LoadImageHelper>();
        using var log = new LogCapture(_game.AnyHost);

        Assert.Same(sprite, _game.Run(images.LoadLocalSprite("leaf")));
        var fallback = _game.Run(images.LoadLocalSprite(new AssetKey("broken")));
        var missing = _game.Run(images.LoadLocalSprite("never_registered"));

        Assert.NotNull(fallback);
        Assert.Same(fallback, missing);
        Assert.Same(_game.Assets.Load<Sprite>(AssetCatalog.NoneTextureKey), fallback);
    }

    private sealed record AssetKey(string Name)
    {
        /// <summary>
        /// Replaces the text a record generates, "AssetKey { Name = broken }", with the bare name
        /// under which the asset is registered.
        /// </summary>
        public override string ToString() => Name;
    }
}
