using Fruitfall.Tables.Game;

namespace Fruitfall.Screens.Collection.Characters;

/// <summary>The character panel's model: what runs after an unlock or upgrade (the collection screen refreshes its tabs' badges).</summary>
public sealed class CharacterItemControlModel
{
    public Action? onUnlockOrUpdate { get; set; }
}

/// <summary>The character preview reads the previewed character from the character records; its model carries nothing.</summary>
public sealed class CharacterPreviewItemModel
{
}

/// <summary>A cell of the character grid.</summary>
public sealed class CharacterCollectionItemModel
{
    public CharacterRecord CharacterRecord { get; set; } = null!;

    public Action<CharacterCollectionItemModel>? OnSelectCharacter { get; set; }

    /// <summary>This is the previewed character.</summary>
    public bool IsSelected { get; set; }

    /// <summary>This is the character the runs use.</summary>
    public bool IsEquipped { get; set; }
}
