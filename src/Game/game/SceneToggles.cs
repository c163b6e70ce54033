using Engine;

/// <summary>Showing and hiding the scene objects the training levels hold, any of which the scene may leave empty.</summary>
internal static class SceneToggles
{
    public static void Show(GameObject? target, bool shown)
    {
        if (target != null) target!.SetActive(shown);
    }
}
