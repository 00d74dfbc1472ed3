/*
 * Exercises the audio service against a headless host that moves only when a test steps it. Calls
 * go in through InFrame.Run, the host then runs some frames so that clips can load, and the result
 * is read from the recording player, the source pool, the volumes or the log. xUnit builds a new
 * instance for each test, so the fixture, the service and the pools are not shared between tests,
 * and Dispose ends the fixture's game.
 */
using Fruitfall.Engine.Audio;
using Fruitfall.Engine.Logging;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.Config;
using Fruitfall.Framework.Pool;
using Fruitfall.PlayerData.Records;
using Fruitfall.Tests.Framework.DI;

namespace Fruitfall.Tests.Framework.Audio;

public sealed class AudioServiceTests : IDisposable
{
    /// <summary>
    /// Asset keys and clip names differ, and the player records clip names: "merge_pop" shows up as
    /// "pop", "danger_loop" as "warning" and "music_play" as "success". Assertions on the service
    /// side use the key, those on the player side the clip name.
    /// </summary>
    private readonly GameScopeFixture _game = new(assets: static (catalog, library) =>
    {
        AudioAssets.RegisterSound(catalog, library, "merge_pop", StockSounds.Pop);
        AudioAssets.RegisterSound(catalog, library, "danger_loop", StockSounds.Warning);
        AudioAssets.RegisterSound(catalog, library, "music_home", StockSounds.Jingle);
        AudioAssets.RegisterSound(catalog, library, "music_play", StockSounds.Success);
    });

    private readonly IAudioService _audio;
    private readonly ObjectPoolManager _pools;

    public AudioServiceTests()
    {
        _audio = _game.Resolve<IAudioService>();
        _pools = _game.Resolve<ObjectPoolManager>();
    }

    /// <summary>
    /// Looked up again on each read, because the pool comes and goes during a test. It is null as
    /// long as no prefab is known under the source key, which two tests use as proof that there is
    /// no pool.
    /// </summary>
    private ObjectPool? SourcePool => _pools.PrefabOf(AudioService.SoundSourceKey) is { } prefab ? _pools.PoolOf(prefab) : null;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AOneShotSoundPlaysOnceAndGivesItsSourceBackAfterItsLengthEvenWhileGameTimeStands()
    {
        var length = _game.Audio.Library.Get("merge_pop").Duration;
        // With the time scale at zero, game time stands still, so the source can only come back
        // below if its return is timed on unscaled time.
        _game.Host.Time.TimeScale = 0f;

        InFrame.Run(_game.Host, () => _audio.PlaySound("merge_pop"));
        _game.Host.Step(2);

        Assert.Equal(["pop"], _game.Player.Played);
        Assert.Single(SourcePool!.SpawnedObjects);
        // The wait is derived from the clip's own length plus 0.05 seconds, so it stays right if
        // the stock sound changes.
        _game.Host.StepSeconds(length + 0.05);
        Assert.Empty(SourcePool!.SpawnedObjects);
        Assert.Single(SourcePool!.PooledObjects);
    }

    [Fact]
    public async Task APoolOfThreeSourcesServesSoundsAndGrowsByOneWhenEmpty()
    {
        var container = _game.Host.Scenes.PersistentScene.CreateObject("Loading Pools");
        // Pool creation finishes over frames, so the host is stepped until the task completes.
        // Awaiting it before that would wait for frames that nobody runs.
        var created = InFrame.Run(_game.Host, () => _pools.CreatePool(AudioService.SoundSourceKey, 3, container.Transform));
        _game.Host.StepUntil(() => created.IsCompleted);
        var pool = (await created)!;
        // Copied now because the list of pooled objects empties as the sounds take their sources.
        var copies = pool.PooledObjects.ToArray();

        InFrame.Run(_game.Host, () =>
        {
            for (var i = 0; i < 3; i++) _audio.PlaySound("merge_pop");
        });
        _game.Host.Step();
        Assert.Empty(pool.PooledObjects);
        Assert.True(copies.All(pool.SpawnedObjects.Contains), "the three pooled sources serve the first three sounds");
        // The clip is loaded by now: the fourth sound starts within its frame, on a new source.
        InFrame.Run(_game.Host, () => _audio.PlaySound("merge_pop"));

        Assert.Equal(4, pool.SpawnedObjects.Count);
        Assert.Equal(4, _game.Player.Played.Count());
        _game.Host.StepSeconds(1);
        // One second is longer than the clip, so all four sources are back: the pool keeps the one
        // it grew by instead of shrinking to three.
        Assert.Equal(4, pool.PooledObjects.Count);
        Assert.Same(container.Transform, pool.Transform.Parent);
    }

    [Fact]
    public void ALoopAlreadyPlayingWarnsAndGivesTheNewSourceBackUntilAllSoundsStop()
    {
        using var log = new LogCapture(_game.Host);
        InFrame.Run(_game.Host, () => _audio.PlaySound("danger_loop", isLoop: true));
        // The first loop needs this frame to get going; only then does the second request meet a
        // loop that is already playing.
        _game.Host.Step();
        InFrame.Run(_game.Host, () => _audio.PlaySound("danger_loop", isLoop: true));

        Assert.Equal(["You already played  looping - danger_loop!!!!, do you want to play it again?"], log.Messages(LogSeverity.Warning));
        // Two requests but one spawned source: the one taken for the second request has gone back
        // to the pool.
        Assert.Single(SourcePool!.SpawnedObjects);
        var looping = SourcePool!.SpawnedObjects[0].GetComponent<SoundSource>()!;
        _game.Host.StepSeconds(2);
        Assert.True(looping.IsPlaying);

        _audio.StopAllSound();
        Assert.False(looping.IsPlaying);
        Assert.Empty(SourcePool!.SpawnedObjects);
        InFrame.Run(_game.Host, () => _audio.PlaySound("danger_loop", isLoop: true));
        // Still the one warning from before the stop, so StopAllSound also made the service forget
        // that this loop was playing. If it only silenced the source, this request would warn
        // again and be dropped.
        Assert.Single(log.Messages(LogSeverity.Warning));
        Assert.Single(SourcePool!.SpawnedObjects);
    }

    [Fact]
    public void ALaterPlaylistSupersedesOneStillWaitingAndOnlyItPlays()
    {
        // Both requests fall in one frame, so the first is still waiting for its clip when the
        // second arrives. Requests in separate frames would test replacing music that already
        // plays.
        InFrame.Run(_game.Host, () =>
        {
            _audio.PlayPlayList("music_home");
            _audio.PlayPlayList("music_play");
        });
        _game.Host.Step(3);

        var service = (AudioService)_audio;
        Assert.Equal("success", service.MusicSource!.Clip!.Name);
        Assert.Equal(AudioChannel.Music, service.MusicSource.Channel);
        Assert.Single(SourcePool!.SpawnedObjects);
        Assert.Equal(["success"], _game.Player.Played);

        _audio.StopAllPlayList();
        Assert.Null(service.MusicSource);
        Assert.Empty(SourcePool!.SpawnedObjects);
        // A second stop with no music left must pass quietly; the test fails if it throws.
        _audio.StopAllPlayList();
    }

    [Fact]
    public void AStopWhileMusicIsStillLoadingKeepsItFromStarting()
    {
        InFrame.Run(_game.Host, () =>
        {
            _audio.PlayPlayList("music_home");
            _audio.StopAllPlayList();
        });
        // The frames after the stop give the load time to finish, which is when a forgotten
        // request would start its music.
        _game.Host.Step(3);

        Assert.Null(((AudioService)_audio).MusicSource);
        Assert.Empty(_game.Player.Played);
    }

    [Fact]
    public async Task TheVolumesFollowTheSoundSettingFromTheMomentUserDataIsLoaded()
    {
        var setting = _game.Resolve<SoundSetting>();
        setting.SoundValue.Value = 0f;
        // The live record already says 0, yet both volumes stay at 1: changes to the setting count
        // only once user data has been loaded.
        Assert.Equal((1f, 1f), (_game.Audio.SoundVolume, _game.Audio.MusicVolume));

        // The player-data loader copies the stored values onto the live record, then fires the signal.
        _game.Store.SetString("LD-SoundSetting", "{\"MusicValue\":0.4,\"SoundValue\":0.0}");
        var loading = InFrame.Run(_game.Host, _game.Resolve<UserDataManager>().LoadUserData);
        while (!loading.IsCompleted) _game.Host.Step();
        // The loop above also ends when the task fails; the await then raises its exception
        // instead of letting the volume check fail with no cause.
        await loading;
        Assert.Equal((0f, 0.4f), (_game.Audio.SoundVolume, _game.Audio.MusicVolume));

        // No frame is run between these changes and the check, so the volumes must follow the
        // setting at once.
        setting.SoundValue.Value = 1f;
        setting.MusicValue.Value = 0f;
        Assert.Equal((1f, 0f), (_game.Audio.SoundVolume, _game.Audio.MusicVolume));
    }

    [Fact]
    public void ASoundWithoutAnAssetIsSilentAndTakesNoSource()
    {
        using var log = new LogCapture(_game.Host);

        InFrame.Run(_game.Host, () => _audio.PlaySound("no_such_sound"));
        _game.Host.Step(2);

        Assert.Empty(_game.Player.Played);
        // No pool under the source key means that the missing clip was noticed without a source
        // being spawned for it.
        Assert.Null(SourcePool);
        Assert.Contains(log.Messages(LogSeverity.Warning), w => w.StartsWith("Sound no_such_sound cannot be loaded, so it plays silence", StringComparison.Ordinal));
    }

    [Fact]
    public void PausingEverythingPausesTheListenerUntilResumed()
    {
        InFrame.Run(_game.Host, () => _audio.PlaySound("danger_loop", isLoop: true));
        // The pause and resume calls are recorded per clip, so the loop must have reached the
        // player before everything is paused.
        _game.Host.StepUntil(() => _game.Player.Played.Any());

        _audio.PauseEverything();
        Assert.True(_game.Audio.IsListenerPaused);
        Assert.Contains(_game.Player.Calls, c => c.Action == "pause" && c.Clip == "warning");
        _audio.ResumeEverything();
        Assert.False(_game.Audio.IsListenerPaused);
        Assert.Contains(_game.Player.Calls, c => c.Action == "resume" && c.Clip == "warning");
    }

    [Fact]
    public void ASoundSourceDestroyedWithItsSceneIsNotGivenBack()
    {
        _game.Host.Scenes.Register("Board", _ => { });
        _game.Host.Scenes.LoadScene("Board");
        // Capture starts after the first scene load, so the check for errors and warnings covers
        // only the sound and the reload.
        using var log = new LogCapture(_game.Host);
        InFrame.Run(_game.Host, () => _audio.PlaySound("merge_pop"));
        _game.Host.StepUntil(() => _game.Player.Played.Any());
        // The pool lives in the active scene here, which is why loading the scene again destroys
        // the source while its return is still pending.
        Assert.Same(_game.Host.Scenes.ActiveScene, SourcePool!.GameObject.Scene);

        _game.Host.Scenes.LoadScene("Board");
        // Runs past the length of the clip, to the moment when the return of the destroyed source
        // would have come due.
        _game.Host.StepSeconds(1);

        Assert.DoesNotContain(log.Sink.Lines, l => l.Level is LogSeverity.Error or LogSeverity.Exception or LogSeverity.Warning);
        Assert.Null(SourcePool);
    }
}
