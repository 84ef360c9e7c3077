namespace Tumblewick.Game.UI;

/// <summary>Marks the pipe tutorial.</summary>
public sealed class TutPipe : Component;
