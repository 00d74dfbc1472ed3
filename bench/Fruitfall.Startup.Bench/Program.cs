using System.Diagnostics;
using System.Globalization;

// Times the game's headless start to its first frame (one frame, then quit) against a hello-world console, both
// published the same way and started the same way, in turns. Prints one line: both medians and the median of the
// pairs' ratios. Exits 1 when a run of the game failed.
const int Pairs = 30;
var runs = args.Length == 0 ? Pairs : int.Parse(args[0], CultureInfo.InvariantCulture);

var folder = Path.Combine(AppContext.BaseDirectory, "timed");
var game = Path.Combine(folder, "game", OperatingSystem.IsWindows() ? "Fruitfall.exe" : "Fruitfall");
var hello = Path.Combine(folder, "hello", OperatingSystem.IsWindows() ? "HelloConsole.exe" : "HelloConsole");
foreach (var program in new[] { game, hello })
{
    if (File.Exists(program)) continue;
    Console.Error.WriteLine(program + " is missing: build this benchmark in Release, which publishes both programs.");
    return 2;
}

var dataFolder = Path.Combine(Path.GetTempPath(), "fruitfall-startup-" + Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(dataFolder);
try
{
    string[] gameArguments = ["--headless", "--frames", "1", "--data-dir", dataFolder];
    // Not counted: the first runs read the programs from disk and the game makes its stored files.
    var failed = Time(game, gameArguments).ExitCode != 0;
    Time(hello, []);

    var gameTimes = new double[runs];
    var helloTimes = new double[runs];
    var ratios = new double[runs];
    for (var i = 0; i < runs; i++)
    {
        var (gameTime, exitCode) = Time(game, gameArguments);
        failed |= exitCode != 0;
        gameTimes[i] = gameTime;
        helloTimes[i] = Time(hello, []).Milliseconds;
        ratios[i] = gameTimes[i] / helloTimes[i];
    }

    Console.WriteLine(string.Format(
        CultureInfo.InvariantCulture,
        "start-up, headless, one frame then quit, published ReadyToRun: game median {0:F1} ms, hello-world console median {1:F1} ms, ratio {2:F2}x (median of {3} pairs, in turns){4}",
        Median(gameTimes), Median(helloTimes), Median(ratios), runs, failed ? "; a run of the game FAILED" : ""));
    return failed ? 1 : 0;
}
finally
{
    Directory.Delete(dataFolder, recursive: true);
}

// From start to exit: what the player waits for, including the quit after the frame.
static (double Milliseconds, int ExitCode) Time(string program, string[] arguments)
{
    var start = new ProcessStartInfo(program)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        UseShellExecute = false,
    };
    foreach (var argument in arguments) start.ArgumentList.Add(argument);
    var clock = Stopwatch.StartNew();
    using var process = Process.Start(start) ?? throw new InvalidOperationException(program + " did not start.");
    // Drained alike for both, so that neither blocks on a full pipe.
    var output = process.StandardOutput.ReadToEndAsync();
    var errors = process.StandardError.ReadToEndAsync();
    process.WaitForExit();
    Task.WaitAll(output, errors);
    clock.Stop();
    return (clock.Elapsed.TotalMilliseconds, process.ExitCode);
}

static double Median(double[] values)
{
    var sorted = (double[])values.Clone();
    Array.Sort(sorted);
    return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
}
