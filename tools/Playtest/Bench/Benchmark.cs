namespace Zerlith.Playtest.Bench;
public sealed record BenchReport { public int Errors { get; init; } public string ToJson() => "{}"; }
public static class Benchmark { public static BenchReport Run(bool window, TextWriter log) => new(); }
