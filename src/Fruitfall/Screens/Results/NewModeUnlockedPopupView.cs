/*
 * Lays out the mode-unlocked popup and fills in the mode. Build makes the frame, picture, label
 * and buttons without a mode; SetGameMode must follow to give the picture its sprite and the label
 * its text.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.DI;
using Fruitfall.Gameplay;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Results;

/// <summary>The popup for a newly unlocked game mode, with the mode's picture and name.</summary>
public sealed class NewModeUnlockedPopupView : BaseView
{
    public override Button? BackKeyButton => BtnClose;

    public const string Address = "NewModeUnlockedPopupView";

    public Button BtnClose { get; private set; } = null!;

    public Button BtnPlay { get; private set; } = null!;

    public Image ImgMode { get; private set; } = null!;

    public TextLabel TxtMode { get; private set; } = null!;

    /// <summary>The sprite key of each mode's picture.</summary>
    public Dictionary<GameMode, string> GameModeIcons { get; } = new()
    {
        [GameMode.HighestScore] = "combo_icon_4",
        [GameMode.Level] = "medal_gold",
        [GameMode.Speed] = "booster_lightning_thumb",
    };

    public void SetGameMode(GameMode gameMode)
    {
        // The container is asked for the asset service only when the mode has an icon key. A mode
        // missing from GameModeIcons gets a null sprite instead of an exception.
        ImgMode.Sprite = GameModeIcons.TryGetValue(gameMode, out var key) ? this.GetCurrentContainer().Resolve<IGameAssets>().ForceLoadAsset<Sprite>(key) : null;
        TxtMode.Text = gameMode switch
        {
            GameMode.HighestScore => "High Score mode",
            GameMode.Level => "Level mode",
            GameMode.Speed => "Speed mode",
            _ => gameMode.ToString(),
        };
    }

    public static GameObject Build()
    {
        var theme = RunScreenStyle.Theme;
        var parts = ViewTemplates.Popup<NewModeUnlockedPopupView>(Address, new Vector2(780, 860), theme);
        var view = parts.View;
        RunScreenStyle.Title(parts.Content, "Mode unlocked!", theme.Secondary, theme.SecondaryShade);
        view.BtnClose = RunScreenStyle.CloseButton(parts.Content);
        // Uses the same anchor and offset as the picture below, so move the two together. At 300
        // against 240 it is 60 units larger each way.
        RunScreenStyle.Shape(parts.Content, "Glow", RunScreenStyle.Gold.WithAlpha(0.3f), new Vector2(0.5f, 1), new Vector2(0, -320), new Vector2(300, 300), 150);
        view.ImgMode = RunScreenStyle.Picture(parts.Content, "ImgMode", new Vector2(0.5f, 1), new Vector2(0, -320), new Vector2(240, 240));
        // With a central pivot, the offset of -320 refers to the picture's middle.
        view.ImgMode.RectTransform.Pivot = new Vector2(0.5f);
        view.TxtMode = RunScreenStyle.Number(parts.Content, "TxtMode", 64, theme.Text, Color.White);
        view.TxtMode.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -530), new Vector2(660, 90), new Vector2(0.5f));
        view.BtnPlay = RunScreenStyle.TextButton(parts.Content, "BtnPlay", "Play now", new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(480, 130), theme.Success, theme.SuccessShade);
        return parts.Root;
    }
}
