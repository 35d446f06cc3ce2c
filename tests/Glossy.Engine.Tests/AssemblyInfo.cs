// Every test owns the process-wide engine while it runs.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
