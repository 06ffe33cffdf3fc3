// One test at a time: the allocation-free frame tests count the bytes of their own thread, and a collection that
// other tests' threads set off in the middle of a measured stretch has been counted against it (a few KB, now and then).
// The whole project runs in a few seconds either way.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
