namespace Kits.NativeServices;

/// <summary>How the share sheet closed.</summary>
public enum ShareResult
{
    Done,
    Cancelled,
}
