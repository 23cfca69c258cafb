// Each test starts its own server and client processes; running them one at a time keeps the machine calm.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
