namespace TestSupport;

/// <summary>
/// Tests that run a world share what is still process-wide: the current world behind the static
/// engine API, the statics every new world resets, and the log. They run one at a time, after the
/// tests that touch none of it have run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WorldCollection
{
    public const string Name = "World";
}
