// One world runs at a time in a process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// The runner reads which test each process is in.
[assembly: Trellune.Tests.TestTrail]
