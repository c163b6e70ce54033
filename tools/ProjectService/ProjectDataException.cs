namespace ProjectService;

/// <summary>The data folder cannot be used: a missing or unreadable projects file.</summary>
public sealed class ProjectDataException(string message, Exception? inner = null) : Exception(message, inner);
