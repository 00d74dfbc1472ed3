using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Storage;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.UserData;

namespace Fruitfall.Tests.Framework.UserData;

/// <summary>A user-data store over a settings file in a temporary folder, reopened as a later run would.</summary>
internal sealed class UserDataFixture : IDisposable
{
    public UserDataFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "fruitfall-userdata-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Store = KeyValueStore.InFolder(Folder, Host.Log);
        Services = new HandleLocalUserDataServices(new LogService(Host), Store);
    }

    public string Folder { get; }

    /// <summary>The host whose log the store writes to.</summary>
    public HeadlessHost Host { get; } = new();

    public KeyValueStore Store { get; private set; }

    public HandleLocalUserDataServices Services { get; private set; }

    /// <summary>Drops the in-memory state and opens the store file again, like the next start of the game.</summary>
    public HandleLocalUserDataServices Reopen()
    {
        Store = KeyValueStore.InFolder(Folder, Host.Log);
        Services = new HandleLocalUserDataServices(new LogService(Host), Store);
        return Services;
    }

    /// <summary>Writes a stored text as an edited or damaged save would hold it.</summary>
    public void Edit(string key, string text)
    {
        Store.SetString(key, text);
        Store.Save();
    }

    public void Dispose()
    {
        Host.Dispose();
        Fruitfall.Testing.TestFolders.Delete(Folder);
    }
}

public interface ITestReward
{
    int Amount { get; }
}

public class CoinReward : ITestReward
{
    public int Amount { get; set; }
}

public sealed class ShardReward : CoinReward
{
    public string CharacterId { get; set; } = "";
}

public sealed class BoxReward : ITestReward
{
    /// <summary>A reward class declared inside another, as a record's own helper types often are.</summary>
    public sealed class Sticker : ITestReward
    {
        public int Amount { get; set; }
    }

    public int Amount => Contents.Sum(r => r.Amount);

    public List<ITestReward> Contents { get; set; } = new();
}

/// <summary>A holder of reward classes that is itself never stored.</summary>
public static class ExtraRewards
{
    public sealed class Gem : ITestReward
    {
        public int Amount { get; set; }
    }
}

/// <summary>A record with members typed as an interface and a base class, as reward records hold them.</summary>
public sealed class RewardRecord : ILocalData
{
    public int InitCalls;

    public ITestReward? Pending { get; set; }

    public CoinReward Last { get; set; } = new();

    public List<ITestReward> History { get; set; } = new();

    public IReadOnlyList<string> Tags { get; set; } = [];

    public ICollection<ITestReward> Bonus { get; set; } = new List<ITestReward>();

    public void Init() => InitCalls++;
}

public sealed class CounterRecord : ILocalData
{
    public int InitCalls;

    public int Count { get; set; } = 3;

    public void Init() => InitCalls++;
}

public sealed class NameRecord : ILocalData
{
    public string Name { get; set; } = "Player";

    public void Init()
    {
    }
}

/// <summary>A record whose text cannot be written: reading one of its members fails.</summary>
public sealed class BrokenRecord : ILocalData
{
    public int Value => throw new InvalidOperationException("not ready");

    public void Init()
    {
    }
}
