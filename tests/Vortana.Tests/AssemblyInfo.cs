// Every engine keeps its state to itself and is current only on the thread that steps it, so test
// classes run side by side. A window test whose game is a child process draws on an X server of its own, so
// it runs beside the others too; only windows opened in this process are in a serial collection.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]
// The classes that take seconds start first.
[assembly: TestCollectionOrderer("Vortana.Tests.Support.LongTestsFirst", "Vortana.Tests")]
