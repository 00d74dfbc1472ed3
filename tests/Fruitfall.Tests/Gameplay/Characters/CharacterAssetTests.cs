/*
 * Cross-checks the character and ability tables against the art and sound catalog, so a row naming
 * something that was never made fails here with its id in the message. For each character it looks
 * up the figure, builds it, then tests the character's own sounds and the animation and sound of
 * each ability that has an entry for it.
 */
using Fruitfall.Engine.Animation;
using Fruitfall.Gameplay.Characters;
using Fruitfall.Tests.Gameplay.Boosters;

namespace Fruitfall.Tests.Gameplay.Characters;

public class CharacterAssetTests
{
    [Fact]
    public void EveryCharacterTheTableListsHasAFigureAnimationsForItsAbilitiesAndItsSounds()
    {
        using var board = new BoosterBoard();
        var catalog = board.Bed.Catalog;
        var abilities = board.Bed.Resolve<Fruitfall.Tables.Game.AbilityBlueprint>();
        foreach (var character in board.Bed.Resolve<Fruitfall.Tables.Game.CharacterBlueprint>().Values)
        {
            Assert.True(catalog.Contains(character.Id), "no figure for " + character.Id);
            var animator = CharacterArt.BuildFigure(character.Id).GetComponent<CharacterAnimator>()!;
            // An empty name means no sound and passes; only a filled-in name must be in the
            // catalog.
            foreach (var sound in new[] { character.IdleSound, character.MovingSound })
                Assert.True(sound.Length == 0 || catalog.Contains(sound), "no sound " + sound);
            foreach (var ability in abilities.Values)
            {
                // An ability without an entry for this character asks nothing of its figure.
                if (!ability.AbilityToCharacterData.TryGetValue(character.Id, out var entry)) continue;
                Assert.True(entry.AnimationName.Length == 0 || animator.Has(entry.AnimationName), character.Id + " cannot play " + entry.AnimationName);
                Assert.True(entry.Sound.Length == 0 || catalog.Contains(entry.Sound), "no sound " + entry.Sound);
            }
        }
    }
}
