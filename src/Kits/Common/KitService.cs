using Engine;

namespace Kits.Common;

/// <summary>
/// The implementation behind a kit's static calls: the desktop stand-in unless a test installed
/// the scripted one. Every new world starts with a fresh desktop one again.
/// </summary>
internal sealed class KitService<TService, TDesktop, TScripted>
    where TService : class
    where TDesktop : class, TService
    where TScripted : class, TService
{
    readonly Func<TDesktop> _newDesktop;
    readonly Func<TScripted> _newScripted;
    TService? _current;

    public KitService(Func<TDesktop> newDesktop, Func<TScripted> newScripted)
    {
        _newDesktop = newDesktop;
        _newScripted = newScripted;
        StaticReset.Register(() => _current = null);
    }

    public TService Current => _current ??= _newDesktop();

    /// <summary>The scripted implementation in use, or null.</summary>
    public TScripted? Scripted => _current as TScripted;

    /// <summary>Installs a new scripted implementation for the rest of this world and returns it.</summary>
    public TScripted UseScripted() => Install(_newScripted());

    /// <summary>Installs a new desktop implementation (the default) and returns it.</summary>
    public TDesktop UseDesktop() => Install(_newDesktop());

    T Install<T>(T service) where T : TService
    {
        _current = service;
        return service;
    }
}
