using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.Screens.GamePlay;

/// <summary>One step of the item ladder on the gameplay screen.</summary>
public sealed class ItemPreviewGameplay : Component
{
    public int Id { get; set; }

    /// <summary>The image on the same object.</summary>
    public Image ImgIcon => GetComponent<Image>()!;
}
