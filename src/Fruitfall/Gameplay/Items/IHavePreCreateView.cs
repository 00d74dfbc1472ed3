namespace Fruitfall.Gameplay.Items;

/// <summary>A model that brings its own view; its presenter adopts it instead of creating one.</summary>
public interface IHavePreCreateView
{
    object? View { get; set; }
}
