using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Storage;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.UserData;
using Fruitfall.Tools.SaveKillCheck;

// Saves the stress records in a loop until it is killed, so that a checker can kill it in the middle of a save and see
// that every stored record still reads back, as it was before that save or as that save wrote it.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SaveKillCheck DATA_FOLDER");
    return 2;
}
// A host only for its log, which this tool keeps quiet: the checker reads the standard output.
using var host = new HeadlessHost(logSink: new SilentLogSink());
var services = new HandleLocalUserDataServices(new LogService(host), KeyValueStore.InFolder(args[0], host.Log));
var records = await services.Load(StressTypes.All);
var generation = 0;
foreach (var record in records) generation = Math.Max(generation, ((StressRecord)record).Generation);
var announced = false;
while (true)
{
    generation++;
    foreach (var record in records) ((StressRecord)record).Fill(generation);
    await services.SaveAll();
    if (announced) continue;
    announced = true;
    Console.Out.WriteLine("saving from generation " + generation);
    Console.Out.Flush();
}

internal sealed class SilentLogSink : ILogSink
{
    public void Write(Fruitfall.Engine.Logging.LogSeverity level, string message)
    {
    }
}
