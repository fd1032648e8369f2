// The game's flags, settings records, saved-progress store and hub instances are process-wide statics.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
