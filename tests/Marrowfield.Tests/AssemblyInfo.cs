// Hosts make their runtime current for the static facades, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
