using Fruitfall.Engine.Scenes;
using Fruitfall.Screens.Collection.Common;

namespace Fruitfall.Screens.Collection.Stars;

/// <summary>One star of a level row: dark, lit, or big (the second round of levels), and its level-up burst.</summary>
public sealed class StarItemView : Component
{
    public GameObject objStarOff { get; set; } = null!;

    public GameObject objStarOn { get; set; } = null!;

    public GameObject objStarBig { get; set; } = null!;

    /// <summary>The level-up effect, played in place of the board's particle effect, which the interface cannot show.</summary>
    public SparkleBurst? vfx { get; set; }

    public bool IsOn => objStarOn.ActiveSelf || objStarBig.ActiveSelf;

    public bool IsBig => objStarBig.ActiveSelf;

    public void SetStarStatus(bool isOn, bool isBig)
    {
        objStarOff.SetActive(!isOn && !isBig);
        objStarOn.SetActive(isOn && !isBig);
        objStarBig.SetActive(isOn && isBig);
    }

    /// <summary>Plays the level-up burst on this star; nothing without one.</summary>
    public void SpawnVfxStar() => vfx?.Play();
}
