using System.Globalization;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.DI;
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.States;

namespace Fruitfall.Screens.Home;

/// <summary>
/// One game mode on the home screen: a play button while the mode is unlocked, otherwise a locked button whose
/// tap shows, for a few seconds, what unlocks it.
/// </summary>
public sealed class ModeSelectButton : Component
{
    /// <summary>Seconds the unlock hint stays up, on unscaled time: outside a run the time scale is 0.</summary>
    public const float HintSeconds = 3f;

    /// <summary>Unlock scores above this are written in thousands ("15k").</summary>
    public const int PlainScoreLimit = 9999;

    private GameStateMachine? _stateMachine;
    private GamePlayStateDataController? _record;
    private CancellationTokenSource? _hintHiding;
    private bool _isReady;

    public GameMode GameMode { get; set; }

    public Button BtnUnlocked { get; set; } = null!;

    public Button BtnLocked { get; set; } = null!;

    /// <summary>The hint shown when the locked button is tapped.</summary>
    public GameObject Dialogue { get; set; } = null!;

    /// <summary>Its text is a format with one "{0}", filled once with the unlock score.</summary>
    public TextLabel TxtUnlockCondition { get; set; } = null!;

    /// <summary>The unlock score as the button writes it: the digits up to 9999, whole thousands with a "k" above.</summary>
    public static string FormatUnlockScore(int score) =>
        score <= PlainScoreLimit
            ? string.Format(CultureInfo.InvariantCulture, "{0}", score)
            : string.Format(CultureInfo.InvariantCulture, "{0}k", score / 1000);

    public void BindData()
    {
        EnsureReady();
        var unlocked = _record!.UnlockedGameModes.Contains(GameMode);
        BtnUnlocked.GameObject.SetActive(unlocked);
        BtnLocked.GameObject.SetActive(!unlocked);
    }

    public void OnClickUnlocked()
    {
        EnsureReady();
        _stateMachine!.TransitionTo<InitGameState, InitGameModel>(new InitGameModel { GameMode = GameMode });
    }

    /// <summary>Shows the hint, or hides it when it is up; each showing gets a fresh wait.</summary>
    public void OnClickLocked()
    {
        CancelHintHiding();
        if (Dialogue.ActiveSelf)
        {
            Dialogue.SetActive(false);
            return;
        }
        ShowHint().Forget();
    }

    protected override void Start() => EnsureReady();

    protected override void OnDestroy() => CancelHintHiding();

    private void EnsureReady()
    {
        if (_isReady) return;
        _isReady = true;
        var container = this.GetCurrentContainer();
        _stateMachine = (GameStateMachine)container.Resolve(typeof(GameStateMachine));
        _record = (GamePlayStateDataController)container.Resolve(typeof(GamePlayStateDataController));
        BtnUnlocked.OnClick.AddListener(OnClickUnlocked);
        BtnLocked.OnClick.AddListener(OnClickLocked);
        if (_record.GameModeUnlockScores.TryGetValue(GameMode, out var score))
            TxtUnlockCondition.Text = string.Format(CultureInfo.InvariantCulture, TxtUnlockCondition.Text, FormatUnlockScore(score));
    }

    private async Task ShowHint()
    {
        Dialogue.SetActive(true);
        var hiding = _hintHiding = new CancellationTokenSource();
        try
        {
            await Host.Tasks.Delay(HintSeconds, unscaled: true, hiding.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (_hintHiding != hiding) return;
        CancelHintHiding();
        Dialogue.SetActive(false);
    }

    private void CancelHintHiding()
    {
        var hiding = _hintHiding;
        _hintHiding = null;
        if (hiding == null) return;
        hiding.Cancel();
        hiding.Dispose();
    }
}
