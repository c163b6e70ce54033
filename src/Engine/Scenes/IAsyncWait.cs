namespace Engine;

/// <summary>Something a routine can wait for until <see cref="IsDone"/>.</summary>
public interface IAsyncWait
{
    bool IsDone { get; }
}
