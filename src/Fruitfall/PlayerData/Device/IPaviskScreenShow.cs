namespace Fruitfall.PlayerData.Device;

/// <summary>A hook run each time a presenter of <see cref="ScreenPresenter"/>'s short class name is shown.</summary>
public interface IPaviskScreenShow
{
    Type ScreenPresenter { get; }

    void OnProcessScreenShow();
}
