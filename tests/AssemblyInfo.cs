// Every test runs in an engine context of its own (see TestProcess), so test classes run side by side.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
[assembly: TestCaseOrderer("Quillmere.Tests.RandomOrder", "Quillmere.Tests")]
[assembly: TestCollectionOrderer("Quillmere.Tests.RandomOrder", "Quillmere.Tests")]
