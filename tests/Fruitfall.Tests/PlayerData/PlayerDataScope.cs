using Fruitfall.Engine.Testing;
using Fruitfall.Framework.Signals;
using Fruitfall.Framework.UserData;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Records;
using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Loading;
using Fruitfall.Testing;
using Fruitfall.Tests.Framework.DI;

namespace Fruitfall.Tests.PlayerData;

/// <summary>
/// The game's project scope on a headless host, with small template tables written by the test (or the shipped
/// ones) and helpers to store records before the load, load them as the boot does, and announce the tables.
/// </summary>
internal sealed class PlayerDataScope : IDisposable
{
    public const string Currencies = """
        Id,Name,IconAddressable,Max,FlyingObject
        Coin,Coins,icon_coin,100,CoinFlying
        Gem,Gems,icon_gem,2147483647,GemFlying
        RacingPoint,Racing Points,icon_racing_point,99999,RacingFlying
        """;

    public const string Items = """
        Id,Name,Description,ImageAddress,Category,IsDefaultItem
        skin_a,Skin A,,thumb_a,Item,True
        skin_b,Skin B,,thumb_b,Item,False
        skin_c,Skin C,,thumb_c,Item,False
        bg_a,Background A,,bg_a,Background,True
        """;

    public const string Shop = """
        Id,UnlockType,CurrencyID,Price
        skin_a,None,,0
        skin_b,SoftCurrency,Coin,50
        skin_c,Ads,,3
        bg_a,None,,0
        """;

    public PlayerDataScope()
    {
        Game = new GameScopeFixture();
        Bus = Resolve<SignalBus>();
        UserData = Resolve<IHandleUserDataServices>();
    }

    public GameScopeFixture Game { get; }

    public SignalBus Bus { get; }

    public IHandleUserDataServices UserData { get; }

    public PaviskInventoryDataController Inventory => Resolve<PaviskInventoryDataController>();

    public T Resolve<T>() => Game.Resolve<T>();

    /// <summary>Reads a table text into the scope's table of that class, as the table loader would.</summary>
    public T Fill<T>(string csv) where T : IGenericBlueprintReader
    {
        var table = Resolve<T>();
        table.DeserializeFromCsv(csv).GetAwaiter().GetResult();
        return table;
    }

    /// <summary>The small currency, item and shop tables above.</summary>
    public PlayerDataScope WithInventoryTables()
    {
        Fill<PaviskCurrencyBlueprint>(Currencies);
        Fill<PaviskItemBlueprint>(Items);
        Fill<PaviskShopBlueprint>(Shop);
        return this;
    }

    /// <summary>Stores a record's text, as an earlier run of the game would have left it.</summary>
    public void Stored(string key, string json)
    {
        Game.Store.SetString(key, json);
        Game.Store.Save();
    }

    /// <summary>The record text the store holds now under a key, or null.</summary>
    public string? StoredText(string key) => Game.Store.Has(key) ? Game.Store.GetString(key, "") : null;

    /// <summary>Binds the stored records as the boot does and waits for it.</summary>
    public void LoadUserData() => Run(InFrame.Run(Game.Host, Resolve<UserDataManager>().LoadUserData));

    /// <summary>Announces the end of a table load in which only the given tables read completely.</summary>
    public void TablesLoaded(params Type[] loaded) =>
        InFrame.Run(Game.Host, () => Bus.Fire(new LoadBlueprintDataSucceedSignal([], loaded)));

    /// <summary>Announces a table load in which the item and shop tables read completely.</summary>
    public void InventoryTablesLoaded() => TablesLoaded(typeof(PaviskCurrencyBlueprint), typeof(PaviskItemBlueprint), typeof(PaviskShopBlueprint));

    /// <summary>Steps frames (with real time for worker threads) until the task ends, and rethrows its failure.</summary>
    public void Run(Task task) => WorkerWait.Finish(task, () => Game.Host.Step());

    public T Run<T>(Task<T> task)
    {
        Run((Task)task);
        return task.Result;
    }

    public void Dispose() => Game.Dispose();
}
