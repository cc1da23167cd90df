// The windows of the tests share one display without a window manager, where a new window takes the
// keyboard from the last one; the game pauses a run whose window loses it, so windows open one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
