using System.Globalization;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.DI;

namespace Fruitfall.TemplateScreens.Racing;

/// <summary>
/// One racer's row on the racing screen: avatar, flag, name, score and a bar toward the goal, with the chest at the
/// bar's end that only the player's row can press and that calls for attention once the player has won.
/// </summary>
public class PaviskRacingRowView : Component
{
    public static readonly Color PlayerRowColor = Color.FromHex("#FFE7A3");

    public static readonly Color RivalRowColor = Color.FromHex("#FFF8EE");

    private int _shownScore = int.MinValue;

    /// <summary>The race; resolved when the row is created, or at its first filling when it was created outside a scope.</summary>
    protected PaviskEventRacingDataController? RacingDataController { get; private set; }

    public TextLabel nameText { get; set; } = null!;

    public TextLabel scoreText { get; set; } = null!;

    public Slider progressSlider { get; set; } = null!;

    /// <summary>The racer's avatar; the template row leaves it as it is.</summary>
    public Image yourIcon { get; set; } = null!;

    public Image flagImage { get; set; } = null!;

    public Button buttonChest { get; set; } = null!;

    public RacingChestAnimation animatorButtonChest { get; set; } = null!;

    /// <summary>The row's background, lit on the player's row.</summary>
    public Image background { get; set; } = null!;

    /// <summary>True on the player's row.</summary>
    public bool IsPlayer { get; protected set; }

    /// <summary>The score the row shows.</summary>
    public int ShownScore => _shownScore;

    /// <summary>Shows a score as text, rebuilding the text only when the number changes.</summary>
    public void ShowScore(int score)
    {
        if (score == _shownScore) return;
        _shownScore = score;
        scoreText.Text = score.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Fills the row with a racer: name, score, flag; the chest is pressable on the player's row only.</summary>
    public virtual void InitView(PaviskRacingPlayerData data, int index, Action onClickChest)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(onClickChest);
        var racing = Racing;
        IsPlayer = racing.IsPlayer(index);
        nameText.Text = data.Name;
        ShowScore(data.Score);
        flagImage.Sprite = racing.GetCountryFlagSprite(data.CountryCode);
        flagImage.Enabled = flagImage.Sprite != null;
        buttonChest.Enabled = IsPlayer;
        buttonChest.OnClick.AddListener(onClickChest);
        if (background != null) background.Color = IsPlayer ? PlayerRowColor : RivalRowColor;
    }

    /// <summary>The chest calls for attention on the player's row once the race is won.</summary>
    public virtual void CheckStatus() => animatorButtonChest.Enabled = IsPlayer && Racing.RacingEventComplete();

    /// <summary>Resolves what the row reads from the scope of its scene.</summary>
    protected virtual void OnCreated()
    {
        if (this.TryGetCurrentContainer(out var container)) RacingDataController = container.Resolve<PaviskEventRacingDataController>();
    }

    /// <summary>The container of the row's scene, for rows that resolve more than the race.</summary>
    protected Fruitfall.Framework.DI.IDependencyContainer? Container => this.TryGetCurrentContainer(out var container) ? container : null;

    protected sealed override void Awake()
    {
        OnCreated();
    }

    private PaviskEventRacingDataController Racing
    {
        get
        {
            if (RacingDataController == null) OnCreated();
            return RacingDataController ?? throw new InvalidOperationException(Name + " found no racing event: a racing row belongs in a scene of the running game.");
        }
    }
}
