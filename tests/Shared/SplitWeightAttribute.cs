namespace Cubefall.Testing;

/// <summary>
/// How many test cases a test class weighs when a split run shares the classes out among its processes, for a
/// class whose few tests take as long as that many ordinary ones; a class without it weighs its number of cases.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SplitWeightAttribute(int testCases) : Attribute
{
    public int TestCases { get; } = testCases;
}
