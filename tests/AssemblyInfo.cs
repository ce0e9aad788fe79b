// Scripts reach the running game through class-wide state, so a process runs one game at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
