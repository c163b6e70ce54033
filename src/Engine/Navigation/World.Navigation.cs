namespace Engine;

public sealed partial class World
{
    NavigationSystem? _navigation;

    /// <summary>The world's walkable grid and its agents, made by the first agent or path query.</summary>
    public NavigationSystem Navigation => _navigation ??= new NavigationSystem(this);
}
