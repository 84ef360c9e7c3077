namespace Tumblewick.Game.Modes.Pin;

/// <summary>Something that a lever switches.</summary>
public interface IOnActivated
{
    void OnActive();
}
