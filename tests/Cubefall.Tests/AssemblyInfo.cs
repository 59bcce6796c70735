// The engine keeps Unity-style static state (time, the live scene set), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
// A test fails when it logged an error it did not declare.
[assembly: FailOnLoggedErrors]
// The development log is on in every test, in a Release build too.
[assembly: DevLogOn]
// CUBEFALL_TEST_SEED=N shuffles the order of the test classes and of the tests in each.
[assembly: TestCaseOrderer("Cubefall.Testing.ShuffledOrder", "Cubefall.Tests")]
[assembly: TestCollectionOrderer("Cubefall.Testing.ShuffledOrder", "Cubefall.Tests")]
// The test classes run split over several test processes (CUBEFALL_TEST_WORKERS, 1 for this process alone).
[assembly: TestFramework("Cubefall.Testing.SplitTestFramework", "Cubefall.Tests")]
