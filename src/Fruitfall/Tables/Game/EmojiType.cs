namespace Fruitfall.Tables.Game;

/// <summary>The moments for which an item may show an emoji.</summary>
public enum EmojiType
{
    Start = 0,
    Lose = 1,
    Win = 2,
    Warning = 3,
}
