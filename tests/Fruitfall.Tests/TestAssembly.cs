using Fruitfall.Engine.Testing;

// Each test owns its hosts and games and nothing in the game is process-wide, so test classes run in parallel; the
// tests of the one hidden window and audio device of the process take turns, in the collection below.

namespace Fruitfall.Tests;

/// <summary>
/// The tests that need the process's real window or audio device. The window library keeps one window (with its GL
/// thread) and one audio device per process, so these tests run one at a time, in this collection; the other
/// collections run beside it, since no headless host touches the window or the device.
/// </summary>
[CollectionDefinition(Screenshots.Collection)]
public sealed class RealWindowCollection;
