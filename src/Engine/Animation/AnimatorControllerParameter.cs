namespace Engine;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }

/// <summary>A named value of an animator's state machine, with the value every animator starts from.</summary>
public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(string name, AnimatorParameterType type)
    {
        Name = name;
        Type = type;
    }

    public string Name { get; }
    public AnimatorParameterType Type { get; }
    public float DefaultFloat { get; set; }
    public int DefaultInt { get; set; }
    public bool DefaultBool { get; set; }
}
