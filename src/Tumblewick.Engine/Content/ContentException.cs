namespace Tumblewick.Engine.Content;

/// <summary>A fault in a content file, told as "file:line: what is wrong".</summary>
public sealed class ContentException(string file, int line, string problem)
    : Exception(line > 0 ? $"{file}:{line}: {problem}" : $"{file}: {problem}");
