using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tweens;

namespace Fruitfall.UI.TemplateWidgets;

/// <summary>A row of stars that light one after another, spinning and growing into place.</summary>
public sealed class PaviskStarRateView : Component
{
    /// <summary>The lit star of each position.</summary>
    public List<GameObject> StarOnList { get; } = new();

    /// <summary>The unlit star of each position; at least as many as lit ones.</summary>
    public List<GameObject> StarOffList { get; } = new();

    /// <summary>Seconds each star spins and grows.</summary>
    public float TimeAnimStar { get; set; } = 1.5f;

    /// <summary>Seconds between two stars.</summary>
    public float TimeDelay { get; set; } = 0.3f;

    /// <summary>Lights the first <paramref name="rate"/> stars one by one; ends once the last star has started, without waiting for its animation.</summary>
    public async Task SetStarRate(int rate)
    {
        if (StarOffList.Count < StarOnList.Count)
            throw new InvalidOperationException(Name + " has " + StarOnList.Count + " lit stars but only " + StarOffList.Count + " unlit ones; it needs one unlit star per lit star.");
        foreach (var star in StarOnList)
        {
            star.SetActive(false);
            star.Transform.LocalScale = Vector2.Zero;
        }
        foreach (var star in StarOffList) star.SetActive(true);
        for (var i = 0; i < StarOnList.Count; i++)
        {
            // Real time: the row plays on the win screen, while the game is paused.
            await Host.Tasks.Delay(TimeDelay, unscaled: true);
            if (IsDestroyed) return;
            var star = StarOnList[i];
            star.SetActive(i < rate);
            star.Transform.TweenRotation(-360f, TimeAnimStar).SetRelative().SetEase(Ease.OutBack).SetUnscaled();
            star.Transform.TweenScale(1f, TimeAnimStar).SetEase(Ease.OutBack).SetUnscaled();
            StarOffList[i].SetActive(i >= rate);
        }
    }
}
