namespace Tumblewick.Game.Modes.Pipe;

/// <summary>Two values that go together.</summary>
public readonly record struct Pair<TFirst, TSecond>(TFirst first, TSecond second);
