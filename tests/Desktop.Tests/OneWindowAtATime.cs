// Raylib keeps a single window per process, so no two window tests may run at once, in any class.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
