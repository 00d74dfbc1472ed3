/*
 * Holds what the win and lose presenters share: the constructor refuses a missing sound or ad
 * service, and OnViewReady wires the next button. BindData does nothing here; both presenters
 * override it to show their ad and play their sound.
 */
using Fruitfall.Ads;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Feedback;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.EndGame;

/// <summary>The base of the end-of-level screens: the sounds and the ads, and a next button whose action is a game's to fill.</summary>
public abstract class BaseEndGameScreenPresenter<TView> : PaviskBaseScreenPresenter<TView> where TView : BaseEndGameScreenView
{
    protected BaseEndGameScreenPresenter(SignalBus signalBus, ILogService logger, PaviskSoundServices soundServices, PaviskAdServiceWrapper adService)
        : base(signalBus, logger)
    {
        SoundServices = soundServices ?? throw new ArgumentNullException(nameof(soundServices));
        PaviskAdService = adService ?? throw new ArgumentNullException(nameof(adService));
    }

    protected PaviskSoundServices SoundServices { get; }

    protected PaviskAdServiceWrapper PaviskAdService { get; }

    public override Task BindData() => Task.CompletedTask;

    public virtual void OnClickNext()
    {
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        // OnClickNext is virtual, so the listener runs a subclass's override. An override of
        // OnViewReady must call the base, or the next button stays dead.
        View.BtnNext.OnClick.AddListener(OnClickNext);
    }
}
