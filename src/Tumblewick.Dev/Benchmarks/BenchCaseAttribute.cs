namespace Tumblewick.Dev.Benchmarks;

/// <summary>Makes a <c>static string Name()</c> method a case of the benchmark; it answers with its figures.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BenchCaseAttribute : Attribute;
