namespace Engine;

/// <summary>
/// Clips the drawing of the object's children to its rectangle, and the pointer with it:
/// a child outside the mask is neither drawn nor hit there. Scroll lists put one on their viewport.
/// </summary>
public sealed class RectMask : Behaviour
{
}
