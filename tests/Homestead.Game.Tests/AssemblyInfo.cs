// Components keep static instances per scene: the game's tests run one scene at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
