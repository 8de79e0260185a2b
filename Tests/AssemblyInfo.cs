// The engine's services are static, so one game runs at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
