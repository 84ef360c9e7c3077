using System.Reflection;

namespace Tumblewick.Dev.Play;

/// <summary>The game without a window, on the fixed clock.</summary>
public static class Headless
{
    public static Host Host(int seed = 1) => new() { Assemblies = [Assembly.Load("Tumblewick.Game"), Assembly.Load("Tumblewick.Desktop")], Seed = seed };
}
