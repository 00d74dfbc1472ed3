using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Signals;
using Fruitfall.Meta.Collection;
using Fruitfall.PlayerData.Toast;
using Fruitfall.Screens.Collection.Common;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Collection.Items;

/// <summary>A merge-item skin cell's presenter.</summary>
public sealed class SkinCollectionItemPresenter(IGameAssets gameAssets, CollectionDataHelper collectionDataHelper, IScreenManager screenManager, SignalBus signalBus,
    CollectionActionGate gate, ToastController toast)
    : BaseCollectionItemPresenter<SkinCollectionItemView, BaseCollectionItemModel>(gameAssets, collectionDataHelper, screenManager, signalBus, gate, toast);
