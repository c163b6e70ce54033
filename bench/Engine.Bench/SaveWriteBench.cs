using BenchmarkDotNet.Attributes;
using Engine;

/// <summary>
/// What a save costs the frame that asks for it: handing a save-sized file to the background writer,
/// against writing it on the spot (temporary file, flush to disk, rename).
/// </summary>
[MemoryDiagnoser]
public class SaveWriteBench
{
    HeadlessHost _host = null!;
    string _path = "";
    readonly byte[] _save = new byte[1024];

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Directory.CreateDirectory(_host.DataDirectory);
        _path = Path.Combine(_host.DataDirectory, "SaveData.sav");
        Random.Shared.NextBytes(_save);
    }

    /// <summary>The frame's part of a save; the worker writes meanwhile, and saves asked for during a write are coalesced.</summary>
    [Benchmark]
    public void Queued() => FileWrites.Write(_path, _save);

    [Benchmark(Baseline = true)]
    public void OnTheSpot() => AtomicFile.WriteAllBytes(_path, _save);

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.WaitForWrites();
        _host.Dispose();
    }
}
