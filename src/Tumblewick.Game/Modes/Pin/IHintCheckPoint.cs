namespace Tumblewick.Game.Modes.Pin;

/// <summary>Something that the hint hand can point at.</summary>
public interface IHintCheckPoint
{
    bool IsPassed();

    Vector2 GetPos();
}
