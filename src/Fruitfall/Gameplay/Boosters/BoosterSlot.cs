namespace Fruitfall.Gameplay.Boosters;

/// <summary>The three booster buttons of a run, left to right.</summary>
public enum BoosterSlot
{
    First = 0,
    Second = 1,
    Third = 2,
}
