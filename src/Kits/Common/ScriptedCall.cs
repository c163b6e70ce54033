namespace Kits.Common;

/// <summary>One call a scripted kit received: the operation's name and its arguments as text.</summary>
public readonly record struct ScriptedCall(string Name, string Detail)
{
    public override string ToString() => Detail.Length == 0 ? Name : $"{Name}({Detail})";
}
