namespace Tumblewick.Game.Platform;

/// <summary>A message shown outside the game. The extras come back to the game if the player opens it from there.</summary>
public sealed record Notification(string Title, string Message, string SoundFile, Dictionary<string, string> Extras);
