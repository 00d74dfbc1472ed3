/*
 * Checks playback with and without a sound device. The headless test shows that sounds keep their
 * timing in silence; the window test accepts a machine with or without a device and checks that
 * audibility and warnings agree with what was found. The device belongs to the whole process, so
 * the class joins the collection whose tests run one at a time.
 */
using System.Runtime.InteropServices;
using Fruitfall.Engine.Audio;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Testing;
using Xunit.Abstractions;

namespace Fruitfall.Engine.Tests.Audio;

[Collection(Screenshots.Collection)]
public sealed class AudioDeviceTests(ITestOutputHelper output)
{
    [Fact]
    public void HeadlessRunsPlaySilentlyWithOneWarningEachAndNoError()
    {
        var log = new RecordingLogSink();
        // Two hosts write to one log, so the two expected warnings show that each host warns once,
        // not once per process or per sound.
        for (var run = 0; run < 2; run++)
        {
            using var host = new HeadlessHost(logSink: log);
            var audio = AudioSystem.For(host);
            audio.Library.Register("click_button", StockSounds.Click);
            Assert.False(audio.Player.IsAudible);
            var voice = audio.PlayOneShot("click_button");
            Assert.True(audio.Player.IsPlaying(voice));
            // A silent voice still lasts as long as its clip, so code that waits for a sound to
            // end works without a device.
            host.StepSeconds(0.5);
            Assert.False(audio.Player.IsPlaying(voice));
        }
        Assert.Equal([(LogSeverity.Warning, AudioDevice.SilentWarning), (LogSeverity.Warning, AudioDevice.SilentWarning)], log.Lines);
    }

    [SkippableFact]
    public void TheWindowHostPlaysTheSynthesizedClickWhenADeviceExists()
    {
        var display = Screenshots.Display();
        // Must come before the device is opened below, so that the setting is already in the
        // environment.
        var nullDevice = UseNullSoundCardWhereThereIsNone();
        var log = new RecordingLogSink();
        var (opened, audible, playedFor) = display.Run(() =>
        {
            var isOpen = AudioDevice.TryOpen();
            try
            {
                using var host = new WindowHost(logSink: log);
                var audio = AudioSystem.For(host);
                audio.Library.Register("click_button", StockSounds.Click);
                var voice = audio.PlayOneShot("click_button");
                var frames = 0;
                // The limit keeps a voice that never ends from hanging the test. Such a run gives
                // 120 frames, which the 1 to 119 range below rejects.
                while (audio.Player.IsPlaying(voice) && frames < 120)
                {
                    host.RunFrame(1.0 / 60.0);
                    // A real device plays in real time, so the loop must not race ahead: 120
                    // frames take at least 0.6 s.
                    Thread.Sleep(5);
                    frames++;
                }
                return (isOpen, audio.Player.IsAudible, frames);
            }
            finally
            {
                // Closed even when the test fails, because the next test in the process would
                // otherwise find the device open.
                AudioDevice.Close();
            }
        });
        output.WriteLine((opened ? "Audio device opened; the click played for " + playedFor + " frames." : "No audio device here: " + AudioDevice.SilentWarning)
                         + (nullDevice ? " (a discarding sound card stood in for the missing one)" : ""));
        Assert.Equal(opened, audible);
        Assert.InRange(playedFor, 1, 119);
        Assert.Empty(log.Messages(LogSeverity.Error));
        Assert.Empty(log.Messages(LogSeverity.Exception));
        // Silence must be announced exactly once, and a working device must give no warning.
        Assert.Equal(opened ? 0 : 1, log.Messages(LogSeverity.Warning).Count);
    }

    /// <summary>
    /// On a Linux machine without a sound card (CI), points the sound library at a card that discards what it is
    /// given, so that the device path is exercised too. Returns whether it did.
    /// </summary>
    private static bool UseNullSoundCardWhereThereIsNone()
    {
        // Leaves the machine alone when it is not Linux, has a sound folder, or already names its
        // own sound configuration.
        if (!OperatingSystem.IsLinux() || Directory.Exists("/dev/snd") || Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH") != null) return false;
        var config = Path.Combine(Path.GetTempPath(), "fruitfall-null-sound-card.conf");
        File.WriteAllText(config, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        // The native sound library reads the process environment, which Environment.SetEnvironmentVariable does not change.
        try
        {
            // The 1 allows overwriting, and setenv returns 0 on success.
            return SetEnv("ALSA_CONFIG_PATH", config, 1) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc.so.6", EntryPoint = "setenv")]
    private static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
