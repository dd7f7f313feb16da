// Every engine keeps its state to itself and is current only on the thread that steps it, so test
// classes run side by side; tests that draw on a shared display are in the serial "Window" collection.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]
