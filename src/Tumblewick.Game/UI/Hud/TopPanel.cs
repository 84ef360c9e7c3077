namespace Tumblewick.Game.UI;

/// <summary>Marks the HUD's top strip.</summary>
public sealed class TopPanel : Component;
