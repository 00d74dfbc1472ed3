using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Logging;
using Fruitfall.Gameplay.Hooks;

namespace Fruitfall.Gameplay.Helpers;

/// <summary>
/// Takes the picture of the play field that the lose screen shows, through the main scene's capture camera: switched
/// on for one frame's drawing into a render texture, whose pixels become a texture of their own, so the picture stays
/// as the run ended while the board changes behind the screen.
/// </summary>
public sealed class CaptureSnapshotHelper
{
    private readonly GameHost _host;
    private readonly ILogService _logger;

    public CaptureSnapshotHelper(GameHost host, ILogService logger)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _logger = logger ?? throw new ArgumentNullException(nameof(logger));
    }

    /// <summary>Pictures asked for so far; the lose screen asks at every opening.</summary>
    public int Captures { get; private set; }

    /// <summary>
    /// Renders the board through <paramref name="captureCamera"/> into <paramref name="renderTexture"/> in this frame's
    /// draw and ends after it with the picture (<paramref name="captureWidth"/> by <paramref name="captureHeight"/>
    /// pixels), or with null where nothing was drawn (no camera, or no window to draw with).
    /// </summary>
    public async Task<Texture?> CaptureSnapshot(CaptureCamera captureCamera, RenderTexture renderTexture, int captureHeight, int captureWidth)
    {
        ArgumentNullException.ThrowIfNull(renderTexture);
        var camera = captureCamera?.Camera;
        if (camera == null || camera.IsDestroyed)
        {
            _logger.Warning("No capture camera to take the lose screen's picture with.");
            return null;
        }
        Captures++;
        var cameraObject = camera.GameObject;
        camera.TargetTexture = renderTexture;
        cameraObject.SetActive(true);
        try
        {
            await _host.Tasks.EndOfFrame();
            return ReadBack(renderTexture, captureWidth, captureHeight);
        }
        finally
        {
            if (!camera.IsDestroyed) camera.TargetTexture = null;
            if (!cameraObject.IsDestroyed) cameraObject.SetActive(false);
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
