using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.Meta.Quests;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.Tests.PlayerData;

namespace Fruitfall.Tests.Meta.Quests;

/// <summary>
/// The quest engine in a scene of its own over the game's project scope: a small quest table written by the test,
/// the small currency and item tables, the player's records loaded as the boot does (stored ones first, when given),
/// then the scene whose scope registers the quest manager. The host's clock starts on a Tuesday at noon, UTC.
/// </summary>
internal sealed class QuestBed : IDisposable
{
    public const string Header = "Id,Name,Description,Image,Tags,Rewards,StartConditions,ShowConditions,CompleteConditions,ResetConditions,Target";

    public static readonly DateTime Start = new(2026, 12, 29, 12, 0, 0, DateTimeKind.Utc);

    private static int _scenes;

    /// <param name="stored">Stores record texts before the records load.</param>
    /// <param name="loaded">Changes the loaded records before the scene and its quests start.</param>
    /// <param name="scene">Registrations of the quest scene before the quest engine's.</param>
    public QuestBed(string rows, Action<PlayerDataScope>? stored = null, Action<PlayerDataScope>? loaded = null, Action<ContainerBuilder>? scene = null)
    {
        Data = new PlayerDataScope().WithInventoryTables();
        Data.Fill<PaviskQuestBlueprint>(Header + "\n" + rows);
        stored?.Invoke(Data);
        Data.LoadUserData();
        Data.InventoryTablesLoaded();
        loaded?.Invoke(Data);
        Host.ManualClock.Set(Start);
        var name = "QuestScene" + Interlocked.Increment(ref _scenes);
        Host.Scenes.Register(name, s =>
        {
            // The scope builds when its object wakes: its registrations are set while the object is inactive.
            var holder = new Engine.Scenes.GameObject("Scope");
            holder.SetActive(false);
            s.Add(holder);
            holder.AddComponent<QuestSceneScope>().Extra = scene;
            holder.SetActive(true);
        });
        Scope = Host.Scenes.LoadScene(name).FindObjectOfType<QuestSceneScope>()!.Container!;
        Bus = (SignalBus)Scope.Resolve(typeof(SignalBus));
        Bus.Subscribe<QuestStatusChangedSignal>(s => Changes.Add(s.QuestController.Record.Id + ":" + (int)s.QuestController.Status));
    }

    public PlayerDataScope Data { get; }

    public HeadlessHost Host => Data.Game.Host;

    public ContainerScope Scope { get; }

    /// <summary>The scene's bus: the quest signals exist only there.</summary>
    public SignalBus Bus { get; }

    /// <summary>Every status signal, as "id:status".</summary>
    public List<string> Changes { get; } = new();

    public PaviskQuestManager Manager => (PaviskQuestManager)Scope.Resolve(typeof(PaviskQuestManager));

    public PaviskQuestProgress Progress => Data.Resolve<PaviskQuestProgress>();

    public PaviskQuestController Quest(string id) => Manager.GetController(id);

    public QuestStatus Status(string id) => Quest(id).Status;

    /// <summary>One frame: the quest tick runs once.</summary>
    public void Frame() => Host.Step();

    /// <summary>Sets the UTC clock, then runs a frame.</summary>
    public void At(DateTime utc)
    {
        Host.ManualClock.Set(utc);
        Frame();
    }

    /// <summary>The small currency table's coins and gems, and its items.</summary>
    public int Balance(string id) => Data.Inventory.GetCurrencyValue(id);

    /// <summary>A table row: cells are quoted as needed.</summary>
    public static string Row(string id, string tags = "Daily", string rewards = "Currency:{\"Id\":\"Coin\",\"Value\":10,\"Image\":\"icon_coin\"}",
        string start = "", string show = "", string complete = "", string reset = "", string target = "") =>
        string.Join(",", [id, "Name " + id, "Description " + id, "img_" + id, tags, Quote(rewards), Quote(start), Quote(show), Quote(complete), Quote(reset), Quote(target)]);

    public static string Quote(string cell) => cell.Contains(',') || cell.Contains('"') ? "\"" + cell.Replace("\"", "\"\"") + "\"" : cell;

    public void Dispose() => Data.Dispose();

    /// <summary>A scene scope with the quest engine and the signal the board declares in the main scene.</summary>
    private sealed class QuestSceneScope : SceneScope
    {
        public Action<ContainerBuilder>? Extra { get; set; }

        protected override void Configure(ContainerBuilder builder)
        {
            SignalBusInstaller.DeclareSignal<SpecialItemActivatedSignal>(builder);
            Extra?.Invoke(builder);
            PaviskQuestInstaller.RegisterQuestManager(builder);
        }
    }
}
