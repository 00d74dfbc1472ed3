using Fruitfall.Analytics.Leaderboard;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.PlayerName;

/// <summary>
/// Lets the player pick the name the leaderboard shows. It opens with a random surname; a name is trimmed and
/// checked before anything is stored, and a refused one keeps the popup open with the reason shown.
/// </summary>
[PopupInfo(ChangeNamePopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public class ChangeNamePopupPresenter : PaviskBasePopupPresenter<ChangeNamePopupView, ChangeNamePopupModel>
{
    /// <summary>Seconds the reason for a refused name stays up, on unscaled time: outside a run the time scale is 0.</summary>
    public const float ErrorSeconds = 2f;

    private readonly ILeaderboardManager _leaderboard;
    private readonly GameHost _host;
    private CancellationTokenSource? _errorHiding;

    public ChangeNamePopupPresenter(SignalBus signalBus, ILogService logger, ILeaderboardManager leaderboard, GameHost host) : base(signalBus, logger)
    {
        _leaderboard = leaderboard ?? throw new ArgumentNullException(nameof(leaderboard));
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    public string GenerateRandomName() => NameGenerator.GenerateName(PlayerNameRules.MaxLength, _host.Random);

    public override Task BindData(ChangeNamePopupModel popupModel)
    {
        ArgumentNullException.ThrowIfNull(popupModel);
        View.BtnClose.GameObject.SetActive(!popupModel.IsFirstTime);
        HideError();
        View.InputField.Text = GenerateRandomName();
        return Task.CompletedTask;
    }

    public void OnRandomNameButtonClicked()
    {
        View.InputField.Text = GenerateRandomName();
        HideError();
    }

    /// <summary>Checks the name as the player leaves the field, so a refused one is marked before confirming.</summary>
    public void OnStoppedEditing(string text)
    {
        if (CheckValidName(text)) HideError();
    }

    /// <summary>True for a name that may be stored; otherwise shows why not, for <see cref="ErrorSeconds"/>.</summary>
    public bool CheckValidName(string? text)
    {
        var problem = PlayerNameRules.Problem(text);
        if (problem == null) return true;
        View.TxtError.Text = problem;
        ShowErrorField().Forget();
        return false;
    }

    public void OnConfirmButtonClicked()
    {
        var name = PlayerNameRules.Normalize(View.InputField.Text);
        if (!CheckValidName(name)) return;
        View.InputField.SetTextWithoutNotify(name);
        // The popup does not wait for the leaderboard: a slow or refusing service must not keep the player here.
        Report(_leaderboard.ChangeNameAsync(name)).Forget();
        CloseView();
        Model.OnComplete?.Invoke(name);
    }

    public override void Dispose()
    {
        base.Dispose();
        CancelErrorHiding();
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.BtnClose.OnClick.AddListener(CloseView);
        View.ConfirmButton.OnClick.AddListener(OnConfirmButtonClicked);
        View.InputField.OnEndEdit.AddListener(OnStoppedEditing);
        View.RandomNameBtn.OnClick.AddListener(OnRandomNameButtonClicked);
    }

    private async Task ShowErrorField()
    {
        CancelErrorHiding();
        View.ErrorField.SetActive(true);
        var hiding = _errorHiding = new CancellationTokenSource();
        try
        {
            await Tasks.Delay(ErrorSeconds, unscaled: true, hiding.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (_errorHiding != hiding) return;
        CancelErrorHiding();
        View.ErrorField.SetActive(false);
    }

    private void HideError()
    {
        CancelErrorHiding();
        View.ErrorField.SetActive(false);
    }

    private void CancelErrorHiding()
    {
        var hiding = _errorHiding;
        _errorHiding = null;
        if (hiding == null) return;
        hiding.Cancel();
        hiding.Dispose();
    }

    private async Task Report(Task change)
    {
        try
        {
            await change;
        }
        catch (Exception e)
        {
            Logger.Warning("The player's name was not sent to the leaderboard: " + e.Message);
        }
    }
}
