// The game keeps class-wide state in plain statics (the selected level, the shared ids record, the
// current engine host), so its tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// The save tests make files read-only with Unix file modes; the game runs on Linux.
[assembly: System.Runtime.Versioning.SupportedOSPlatform("linux")]
