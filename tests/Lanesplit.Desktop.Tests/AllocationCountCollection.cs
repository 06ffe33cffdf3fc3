namespace Lanesplit.Desktop.Tests;

/// <summary>
/// Tests in the test host that count the bytes their own thread allocates run alone, after the others: a garbage
/// collection that another test's thread sets off in the middle of a measured stretch is counted against the thread
/// that measures (up to one allocation quantum, about 8 KB; 7392 bytes once, beside the window tests' many processes).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCountCollection
{
    public const string Name = "AllocationCount";
}
