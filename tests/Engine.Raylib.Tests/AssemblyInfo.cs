// One at a time: raylib keeps one window and GL context per process and must be called from one thread.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
