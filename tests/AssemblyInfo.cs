// The engine's clock, input and current scene are process-wide, as in a real run: tests go one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
