/*
 * Exercises CopyTo and GetAllFields on three small record classes that derive from one another.
 * Between them they hold a private base field, a readonly field, a shared list, a nullable string,
 * an auto-property and a field added in the lowest class, so a copy that skips one kind of member
 * fails an assertion.
 */
using System.Reflection;
using Fruitfall.Framework.Extension;

namespace Fruitfall.Tests.Framework.Extension;

public class RecordCopyTests
{
    private class RecordBase
    {
        private int _secret;

        public int Secret => _secret;

        public void Hide(int secret) => _secret = secret;
    }

    private class PlayerRecord : RecordBase
    {
        public readonly string Name;
        public List<int> Items = new();
        public string? Nickname = "none yet";

        public PlayerRecord(string name)
        {
            Name = name;
        }

        public int Coins { get; set; }
    }

    private sealed class RichRecord(string name) : PlayerRecord(name)
    {
        public int Gems;
    }

    [Fact]
    public void CopyingOneRecordOntoAnotherOfItsClassCopiesEveryFieldAsItIs()
    {
        var loaded = new PlayerRecord("stored") { Coins = 40, Nickname = null };
        loaded.Hide(7);
        loaded.Items.Add(3);
        var live = new PlayerRecord("default");

        loaded.CopyTo(live);

        // _secret is private to RecordBase, and reflection on PlayerRecord does not return
        // inherited private fields, so the copy has to visit the base class itself.
        Assert.Equal(7, live.Secret);
        Assert.Equal("stored", live.Name);
        Assert.Equal(40, live.Coins);
        Assert.Null(live.Nickname);
        Assert.Same(loaded.Items, live.Items);
    }

    [Fact]
    public void BetweenDifferentClassesOnlyTheSharedBaseFieldsAreCopied()
    {
        var rich = new RichRecord("rich") { Coins = 5, Gems = 9 };
        var plain = new PlayerRecord("plain") { Coins = 1 };
        var target = new RichRecord("target") { Gems = 2 };

        rich.CopyTo(plain);
        // plain already carries the name "rich" from the copy above and passes it on. PlayerRecord
        // has no Gems, so target keeps its 2.
        plain.CopyTo(target);

        Assert.Equal(5, plain.Coins);
        Assert.Equal("rich", target.Name);
        Assert.Equal(2, target.Gems);
    }

    [Fact]
    public void AllFieldsListTheBaseClassesFirst()
    {
        var names = typeof(RichRecord).GetAllFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(f => f.Name).ToList();

        // Coins is listed by its backing field, after Nickname because the property is declared
        // last.
        Assert.Equal(["_secret", "Name", "Items", "Nickname", "<Coins>k__BackingField", "Gems"], names);
    }
}
