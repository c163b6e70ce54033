// The window test starts the whole app; nothing here gains from running side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
