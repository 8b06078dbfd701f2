// The game keeps its shared state in static fields, so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
