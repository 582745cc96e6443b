// Real-window tests share one display: a test that toggles full screen or moves the pointer must not run while
// another clicks into its own window, so this assembly runs its test classes one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
