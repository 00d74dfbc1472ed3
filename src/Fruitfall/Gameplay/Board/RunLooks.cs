using Fruitfall.Framework.Audio;
using Fruitfall.Gameplay.Characters;
using Fruitfall.Gameplay.Keys;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Tables.Game;

namespace Fruitfall.Gameplay.Board;

/// <summary>
/// How the run looks and what its character does: the selected character's skin and the selected background on the
/// play field, the character's drop animation, and the sound it makes while the waiting item is dragged.
/// </summary>
public sealed class RunLooks
{
    private readonly CharacterAnimationHelper _characterAnimationHelper;
    private readonly ChangeBackgroundHelper _backgroundHelper;
    private readonly PaviskInventoryDataController _inventoryDataController;
    private readonly CharacterBlueprint _characterBlueprint;
    private readonly IAudioService _audioService;

    public RunLooks(CharacterAnimationHelper characterAnimationHelper, ChangeBackgroundHelper backgroundHelper,
        PaviskInventoryDataController inventoryDataController, CharacterBlueprint characterBlueprint, IAudioService audioService)
    {
        _characterAnimationHelper = characterAnimationHelper ?? throw new ArgumentNullException(nameof(characterAnimationHelper));
        _backgroundHelper = backgroundHelper ?? throw new ArgumentNullException(nameof(backgroundHelper));
        _inventoryDataController = inventoryDataController ?? throw new ArgumentNullException(nameof(inventoryDataController));
        _characterBlueprint = characterBlueprint ?? throw new ArgumentNullException(nameof(characterBlueprint));
        _audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));
    }

    /// <summary>Builds the selected character and background.</summary>
    public void InitCurrentLooks()
    {
        _characterAnimationHelper.InitCurrentCharacterSkin();
        _backgroundHelper.InitCurrentBackground();
    }

    public void PlayDropAnimation() => _characterAnimationHelper.PlayDropAnimation();

    /// <summary>The selected character's moving sound, when it has one; played on every drag.</summary>
    public void PlayMovingSound()
    {
        var characterId = _inventoryDataController.GetCurrentItemSelected(ItemCategory.ItemCharacter);
        if (!string.IsNullOrEmpty(characterId) && _characterBlueprint.TryGetValue(characterId, out var character) && !string.IsNullOrEmpty(character.MovingSound))
            _audioService.PlaySound(character.MovingSound);
    }
}
