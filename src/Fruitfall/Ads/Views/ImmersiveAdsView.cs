using Fruitfall.Engine.Scenes;

namespace Fruitfall.Ads.Views;

/// <summary>Marks where an immersive ad would sit in a scene; nothing in the game serves one.</summary>
public sealed class ImmersiveAdsView : Component
{
}
