using Afterwar.Platform;
using BenchmarkDotNet.Attributes;

namespace Afterwar.Bench;

/// <summary>Making the radio's five loops: they are made in the frame the radio is first switched on, so they decide that frame's hitch.</summary>
[MemoryDiagnoser]
public class RadioStationsBenchmark
{
    [Benchmark]
    public List<AudioClip> MakeAll() => SoundLibrary.Radio.Values.Select(make => make()).ToList();
}
