namespace Engine.Tests;

/// <summary>An empty behaviour that hosts routines and calls started by tests.</summary>
public sealed class Runner : Behaviour
{
    public static Runner Make(string name = "runner") => new GameObject(name).AddComponent<Runner>();
}
