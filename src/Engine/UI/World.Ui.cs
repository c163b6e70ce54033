namespace Engine;

public sealed partial class World
{
    UiWorld? _ui;

    /// <summary>The UI of this world; made, with its frame hooks, when the first canvas or widget wakes.</summary>
    internal UiWorld Ui => _ui ??= new UiWorld(this);

    /// <summary>The UI of this world when anything made it; null in a world without UI.</summary>
    internal UiWorld? UiIfStarted => _ui;
}
