using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Logging;
using Fruitfall.Gameplay.Board;

namespace Fruitfall.Screens.Lose;

/// <summary>
/// Takes the picture of the play field that the lose screen shows: a camera framed on the container renders one
/// frame into a render texture, whose pixels become a texture of their own, so the picture stays as the run ended
/// while the board changes behind the screen.
/// </summary>
public sealed class BoardSnapshot
{
    // The container from its floor to the spawn point, with a little room around it.
    private static readonly Vector2 FrameCenter = new(0f, (BoardLayout.FloorY - 0.5f + BoardLayout.SpawnPointY + 0.4f) / 2f);
    private const float FrameHalfHeight = (BoardLayout.SpawnPointY + 0.4f - (BoardLayout.FloorY - 0.5f)) / 2f;

    private readonly GameHost _host;
    private readonly ILogService _logger;

    public BoardSnapshot(GameHost host, ILogService logger)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _logger = logger ?? throw new ArgumentNullException(nameof(logger));
    }

    /// <summary>Pictures taken so far; the lose screen takes a new one at every opening.</summary>
    public int Captures { get; private set; }

    /// <summary>
    /// Renders the board into <paramref name="target"/> in this frame's draw and ends after it with the picture
    /// (<paramref name="width"/> by <paramref name="height"/> pixels), or with null where nothing was drawn (no
    /// board camera, or no window to draw with).
    /// </summary>
    public async Task<Texture?> CaptureSnapshot(RenderTexture target, int height, int width)
    {
        ArgumentNullException.ThrowIfNull(target);
        var board = Camera.Main;
        if (board?.GameObject.Scene is not { } scene)
        {
            _logger.Warning("No board camera to take the lose screen's picture with.");
            return null;
        }
        Captures++;
        var cameraObject = new GameObject("Capture Camera");
        scene.Add(cameraObject);
        cameraObject.Transform.Position = FrameCenter;
        var camera = cameraObject.AddComponent<Camera>();
        camera.TargetTexture = target;
        camera.OrthographicSize = FrameHalfHeight;
        camera.BackgroundColor = board.BackgroundColor;
        camera.CullingMask = board.CullingMask;
        // Before the board's camera, so the frame's own drawing follows in the frame's target.
        camera.Depth = board.Depth - 1;
        try
        {
            await _host.Tasks.EndOfFrame();
            return ReadBack(target, width, height);
        }
        finally
        {
            GameObject.Destroy(cameraObject);
        }
    }

    private static Texture? ReadBack(RenderTexture target, int width, int height)
    {
        Texture pixels;
        try
        {
            pixels = RaylibRenderBackend.ReadPixels(target);
        }
        catch (InvalidOperationException)
        {
            // A headless frame draws nothing: there is no picture to show.
            return null;
        }
        if (pixels.Width == width && pixels.Height == height) return pixels;
        var cut = new Texture(width, height, "Board snapshot");
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++) cut.SetPixel(x, y, pixels.GetPixel(Math.Min(x, pixels.Width - 1), Math.Min(y, pixels.Height - 1)));
        cut.Apply();
        return cut;
    }
}
