using Fruitfall.Framework.UserData;

namespace Fruitfall.Tools.SaveKillCheck;

/// <summary>What one generation of a save wrote: the same generation in every field, so a torn record shows.</summary>
public interface IStamp
{
    int Generation { get; }
}

public sealed class GenerationStamp : IStamp
{
    public int Generation { get; set; }

    public string Check { get; set; } = "";
}

/// <summary>A record whose every part is derived from one generation number.</summary>
public abstract class StressRecord : ILocalData
{
    public int Generation { get; set; }

    public string Payload { get; set; } = "";

    public IStamp? Stamp { get; set; }

    public List<IStamp> History { get; set; } = new();

    public void Init()
    {
    }

    /// <summary>Writes generation <paramref name="generation"/> into every part; the payload's length varies so the file does too.</summary>
    public void Fill(int generation)
    {
        Generation = generation;
        Payload = PayloadOf(generation, GetType().Name);
        Stamp = new GenerationStamp { Generation = generation, Check = CheckOf(generation) };
        History = [new GenerationStamp { Generation = generation, Check = CheckOf(generation) }];
    }

    /// <summary>Null when every part agrees with the generation; otherwise what does not.</summary>
    public string? Inconsistency()
    {
        if (Generation == 0) return null;
        if (Payload != PayloadOf(Generation, GetType().Name)) return "payload";
        if (Stamp is not GenerationStamp stamp || stamp.Generation != Generation || stamp.Check != CheckOf(Generation)) return "stamp";
        if (History.Count != 1 || History[0].Generation != Generation) return "history";
        return null;
    }

    private static string PayloadOf(int generation, string name) => name + ":" + new string((char)('a' + generation % 26), 4000 + generation % 3000);

    private static string CheckOf(int generation) => (generation * 7919 % 100003).ToString(System.Globalization.CultureInfo.InvariantCulture);
}

public sealed class StressProgressRecord : StressRecord
{
}

public sealed class StressInventoryRecord : StressRecord
{
}

public sealed class StressSettingsRecord : StressRecord
{
}
