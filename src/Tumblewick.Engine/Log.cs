using System.Runtime.CompilerServices;

namespace Tumblewick.Engine;

/// <summary>The log. Tests and proofs fail on any error; debug lines cost nothing while they are off.</summary>
public static class Log
{
    private const int ErrorsKept = 100;
    private static readonly List<string> errors = [];

    /// <summary>The first errors since the start, or since they were last taken.</summary>
    public static IReadOnlyList<string> Errors => errors;

    public static void Debug(string line)
    {
        if (Runtime.Host.Verbose)
            Runtime.Host.LogLine(line);
    }

    public static void Debug(ref DebugLine line)
    {
        if (Runtime.Host.Verbose)
            Runtime.Host.LogLine(line.Finish());
    }

    public static void Warning(string line) => Runtime.Host.LogLine(line);

    public static void Error(string line)
    {
        lock (errors)
        {
            // A fault that comes back in every frame is told once.
            if (errors.Contains(line))
                return;
            if (errors.Count < ErrorsKept)
                errors.Add(line);
        }
        Runtime.Host.LogLine("error: " + line);
    }

    /// <summary>Logs a fault of <paramref name="where"/>, with the file and line that describe it if it is an object or a component.</summary>
    public static void Error(object where, Exception fault)
    {
        var line = $"{where}: {(Runtime.Host.LogsTraces ? fault.ToString() : fault.Message)}";
        var authored = where as SceneObject ?? (where as Component)?.Object;
        Error(fault is ContentException ? fault.Message : authored?.Error(line).Message ?? line);
    }

    /// <summary>Hands over the errors so far and forgets them.</summary>
    public static string[] TakeErrors()
    {
        lock (errors)
        {
            string[] taken = [.. errors];
            errors.Clear();
            return taken;
        }
    }

    /// <summary>An interpolated line that is only put together while debug lines are on.</summary>
    [InterpolatedStringHandler]
    public ref struct DebugLine
    {
        private DefaultInterpolatedStringHandler text;

        public DebugLine(int literalLength, int formattedCount, out bool wanted)
        {
            wanted = Runtime.Host.Verbose;
            text = wanted ? new(literalLength, formattedCount) : default;
        }

        public void AppendLiteral(string value) => text.AppendLiteral(value);

        public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

        internal string Finish() => text.ToStringAndClear();
    }
}
