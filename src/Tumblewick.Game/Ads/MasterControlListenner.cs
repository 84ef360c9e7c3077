namespace Tumblewick.Game.Ads;

/// <summary>Marks the object that the platform's services report to.</summary>
public sealed class MasterControlListenner : Component;
