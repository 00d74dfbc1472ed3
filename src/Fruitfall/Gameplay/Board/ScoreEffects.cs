using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.Settings;
using Fruitfall.PlayerData.Device;

namespace Fruitfall.Gameplay.Board;

/// <summary>
/// What a scored fruit shows and how it feels: its floating score text, when the remote switch allows them, the
/// selected skin's burst in the fruit's colour, and a short buzz.
/// </summary>
public sealed class ScoreEffects
{
    /// <summary>How far a score text rises while it shows, world units.</summary>
    public const float FloatingTextRise = 1.2f;

    private readonly FloatingTextManager _floatingTextManager;
    private readonly RemoteConfigHelper _remoteConfigHelper;
    private readonly ComboManager _comboManager;
    private readonly VFXManager _vfxManager;
    private readonly ItemSkin _itemSkin;
    private readonly IVibrationService _vibrationService;

    public ScoreEffects(FloatingTextManager floatingTextManager, RemoteConfigHelper remoteConfigHelper, ComboManager comboManager, VFXManager vfxManager,
        ItemSkin itemSkin, IVibrationService vibrationService)
    {
        _floatingTextManager = floatingTextManager ?? throw new ArgumentNullException(nameof(floatingTextManager));
        _remoteConfigHelper = remoteConfigHelper ?? throw new ArgumentNullException(nameof(remoteConfigHelper));
        _comboManager = comboManager ?? throw new ArgumentNullException(nameof(comboManager));
        _vfxManager = vfxManager ?? throw new ArgumentNullException(nameof(vfxManager));
        _itemSkin = itemSkin ?? throw new ArgumentNullException(nameof(itemSkin));
        _vibrationService = vibrationService ?? throw new ArgumentNullException(nameof(vibrationService));
    }

    /// <summary>The floating text of each score, made on first use.</summary>
    public Dictionary<int, string> ScoreToFloatingTextString { get; } = new();

    /// <summary>A score's floating text at a world position, in the current combo step's style.</summary>
    public void SpawnFloatingText(int score, Vector2 position)
    {
        if (!_remoteConfigHelper.EnableFloatingText) return;
        if (!ScoreToFloatingTextString.TryGetValue(score, out var text)) ScoreToFloatingTextString[score] = text = "+" + score;
        _floatingTextManager.SpawnFloatingText(_comboManager.FloatingTextName, text, null, Color.White, position, position + new Vector2(0f, FloatingTextRise));
    }

    /// <summary>The skin's merge burst where a fruit of <paramref name="itemId"/> was scored, sized by the fruit, and a buzz.</summary>
    public void PlayScoredBurst(int itemId, Vector2 position, Vector2 itemScale)
    {
        var effect = _vfxManager.SpawnVFX(_itemSkin.Record.AddressableMergeVFX, position, scale: itemScale / 0.4f);
        if (effect != null) BoardArt.TintMergeEffect(effect, itemId);
        _vibrationService.PlayPresetType(VibrationPresetType.RigidImpact);
    }

    /// <summary>Ends every playing effect and recycles every floating text (a new or restored board).</summary>
    public void Clear()
    {
        _vfxManager.DestroyAll();
        _floatingTextManager.RecycleAll();
    }
}
