/*
 * Turns the process's arguments into an immutable record of start settings, or into one error
 * message. Parse walks the list once from left to right, replacing the record with a changed copy
 * for each option, and checks rules between options only after the loop. The first problem found
 * ends the parse through Fail, so a caller gets either options with a null error or null with a
 * message.
 */
using System.Globalization;

namespace Fruitfall.Engine.Hosting;

/// <summary>
/// The command line: no argument opens the window; <c>--headless --frames N</c> runs N frames without one;
/// <c>--seed S</c> fixes randomness; <c>--screenshot FILE</c> (with <c>--frames N</c>) saves the last frame as PNG;
/// <c>--data-dir DIR</c> overrides the data folder; <c>--deep-link URL</c> opens the game through a link;
/// <c>--developer</c> turns on the developer shortcuts.
/// </summary>
public sealed record HostOptions
{
    /// <summary>The help text for the command <paramref name="command"/>.</summary>
    public static string UsageOf(string command) =>
        "usage: " + command + " [--headless] [--frames N] [--seed S] [--screenshot FILE] [--data-dir DIR] [--deep-link URL] [--developer]\n" +
        "  --headless         run without a window (needs --frames)\n" +
        "  --frames N         stop after N frames\n" +
        "  --seed S           fix the random seed\n" +
        "  --screenshot FILE  save the last frame as a PNG (window only, needs --frames)\n" +
        "  --data-dir DIR     keep player data, settings and logs in DIR\n" +
        "  --deep-link URL    start as if opened through a link\n" +
        "  --developer        turn on the developer shortcuts (always on in debug builds)";

    public bool Headless { get; init; }

    /// <summary>
    /// Null when not given, which the checks after the loop rely on; a value stored by Parse is at
    /// least 1.
    /// </summary>
    public int? Frames { get; init; }

    /// <summary>
    /// Null means no seed was given, which differs from an explicit 0; negative seeds are accepted.
    /// </summary>
    public int? Seed { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? DataDirectory { get; init; }

    public string? DeepLink { get; init; }

    /// <summary>The developer shortcuts are on, whatever the build.</summary>
    public bool Developer { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Reads the command line; returns null and an error that names the fix for bad input.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var options = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the next argument as the current option's value and moves the loop's own index
            // past it, so call it once per option. An argument starting with two dashes is never
            // taken: "--frames --seed 5" gives null here and the index stays put. A single dash
            // passes, which lets "--seed -5" work.
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }

            switch (arg)
            {
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--frames":
                    if (!TryPositive(Value(), out var frames)) return Fail(out error, "--frames needs a whole number of frames above 0, for example --frames 120.");
                    // A repeated option overwrites the earlier value: "--frames 10 --frames 20"
                    // ends with 20.
                    options = options with { Frames = frames };
                    break;
                case "--seed":
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)) return Fail(out error, "--seed needs a whole number, for example --seed 42.");
                    options = options with { Seed = seed };
                    break;
                case "--screenshot":
                    var file = Value();
                    if (string.IsNullOrWhiteSpace(file)) return Fail(out error, "--screenshot needs a file name, for example --screenshot out.png.");
                    options = options with { ScreenshotPath = file };
                    break;
                case "--data-dir":
                    var dir = Value();
                    if (string.IsNullOrWhiteSpace(dir)) return Fail(out error, "--data-dir needs a folder, for example --data-dir /tmp/data.");
                    options = options with { DataDirectory = dir };
                    break;
                case "--deep-link":
                    var link = Value();
                    if (string.IsNullOrWhiteSpace(link)) return Fail(out error, "--deep-link needs a link, for example --deep-link app://shop.");
                    options = options with { DeepLink = link };
                    break;
                case "--developer":
                    options = options with { Developer = true };
                    break;
                case "--help":
                case "-h":
                    // Parsing goes on after this, so a later bad option or combination still
                    // returns an error instead of the options.
                    options = options with { ShowHelp = true };
                    break;
                default:
                    return Fail(out error, "Unknown option " + arg + ".");
            }
        }
        // These checks wait until all arguments are read, so the order of options does not matter:
        // "--frames 5 --headless" passes as well.
        if (options.Headless && options.Frames == null) return Fail(out error, "--headless needs --frames N: a run without a window must know when to stop.");
        if (options.ScreenshotPath != null && options.Frames == null) return Fail(out error, "--screenshot needs --frames N: the screenshot is taken of the last frame.");
        if (options.ScreenshotPath != null && options.Headless) return Fail(out error, "--screenshot needs a window: drop --headless (run under xvfb-run where there is no display).");
        return options;
    }

    /// <summary>
    /// TryParse returns false for null, text and numbers beyond int, so a missing value, "abc", "0"
    /// and "-3" all end in the same error.
    /// </summary>
    private static bool TryPositive(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value > 0;

    /// <summary>
    /// Sets the error and returns null in one expression, so each failing branch can leave Parse
    /// with a single return.
    /// </summary>
    private static HostOptions? Fail(out string error, string message)
    {
        error = message;
        return null;
    }
}
