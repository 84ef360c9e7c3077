namespace Tumblewick.Dev.Play;

/// <summary>The game did not do what a player had a right to expect.</summary>
public sealed class PlayFailureException(string what) : Exception(what);
