// The game keeps process-wide roots (the application root, the preference store gateway), so test
// classes run one after another; each test starts from a fresh process state of its own.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
