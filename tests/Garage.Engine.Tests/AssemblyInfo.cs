// The engine runs one world at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
