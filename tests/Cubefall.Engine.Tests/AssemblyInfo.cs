// The engine keeps Unity-style static state (time, the live scene set), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
// A test fails when it logged an error it did not declare.
[assembly: FailOnLoggedErrors]
