using Fruitfall.Engine.Rendering;

namespace Fruitfall.Screens.Collection.Common;

/// <summary>
/// What a <see cref="SkeletonGraphic"/> shows: a character's drawn figure. The game draws its characters, so the
/// "skeleton" is one picture that the graphic poses (bobbing, squashing, popping) by the animation it plays.
/// </summary>
public sealed class SkeletonData
{
    public SkeletonData(string name, Sprite picture)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        Picture = picture ?? throw new ArgumentNullException(nameof(picture));
    }

    public string Name { get; }

    public Sprite Picture { get; }
}
