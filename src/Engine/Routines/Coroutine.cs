using System.Collections;

namespace Engine;

/// <summary>A running routine; yield it from another routine to wait for its end.</summary>
public sealed class Coroutine : IAsyncWait
{
    internal readonly Behaviour Owner;
    internal readonly string? StartName;
    internal readonly IEnumerator Root;
    internal readonly List<IEnumerator> Stack = new(2);
    internal WaitKind Kind;
    internal int ReadyFrame;
    internal double Until;
    internal CustomYieldInstruction? Condition;
    internal IAsyncWait? Operation;
    internal List<Coroutine>? Waiters;

    internal Coroutine(Behaviour owner, IEnumerator root, string? name)
    {
        Owner = owner;
        Root = root;
        StartName = name;
        Stack.Add(root);
    }

    public bool IsDone { get; internal set; }

    /// <summary>The routine method's name: the one it was started by, or the compiler's iterator name.</summary>
    internal bool HasName(string name)
    {
        if (StartName == name) return true;
        string typeName = Root.GetType().Name;
        // Iterator classes are named "<Method>d__N".
        return typeName.Length > name.Length + 2 && typeName[0] == '<' && typeName[name.Length + 1] == '>'
               && string.CompareOrdinal(typeName, 1, name, 0, name.Length) == 0;
    }
}

internal enum WaitKind { Running, NextFrame, EndOfFrame, Scaled, Real, Condition, Routine, Operation }
