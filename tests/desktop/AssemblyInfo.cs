// The stage and the player's state are static, so tests in this process take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
