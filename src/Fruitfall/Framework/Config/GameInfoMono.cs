using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.Framework.Config;

/// <summary>A label that shows the build's version text; it hides its object as soon as it has set the text.</summary>
public sealed class GameInfoMono : Component
{
    private TextLabel? _gameInfoText;

    /// <summary>The label on the same object, once started.</summary>
    public TextLabel? GameInfoText => _gameInfoText;

    protected override void Start()
    {
        _gameInfoText = GetComponent<TextLabel>();
        if (_gameInfoText != null) _gameInfoText.Text = GameVersion.FullInfo;
        GameObject.SetActive(false);
    }
}
