// The game state is process-wide (static), as the game has it: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
