using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.Audio;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Keys;

namespace Fruitfall.Gameplay.Board;

/// <summary>The board's sounds: a merge's tone by fruit level, the selected skin's bumps, and the danger warning.</summary>
public sealed class BoardSounds
{
    private readonly IAudioService _audioService;
    private readonly ItemSkin _itemSkin;
    private readonly GameHost _host;

    public BoardSounds(IAudioService audioService, ItemSkin itemSkin, GameHost host)
    {
        _audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));
        _itemSkin = itemSkin ?? throw new ArgumentNullException(nameof(itemSkin));
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    /// <summary>The merge tone of two fruits of <paramref name="id"/>; the last tone serves the levels past the list.</summary>
    public void PlayMergeSound(int id)
    {
        var sounds = SoundAddressableKey.SfxMerge;
        _audioService.PlaySound(sounds[Math.Clamp(id - 1, 0, sounds.Count - 1)]);
    }

    /// <summary>One of the skin's bump sounds, at random.</summary>
    public void PlayCollisionSound()
    {
        var sounds = _itemSkin.Record.AddressableCollisionSounds;
        if (sounds.Count > 0) _audioService.PlaySound(sounds[_host.Random.Next(sounds.Count)]);
    }

    /// <summary>The danger warning's sound; it plays when the warning switches on and again when it switches off.</summary>
    public void PlayWarningSound() => _audioService.PlaySound(SoundAddressableKey.SfxWarningDanger);
}
