namespace Engine;

public sealed partial class World
{
    /// <summary>The world's cameras, lights, renderers and scene lighting: what a backend draws.</summary>
    public RenderLists Rendering => Render;
}
