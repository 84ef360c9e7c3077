namespace Tumblewick.Game.Characters;

/// <summary>The hero of the pin puzzles.</summary>
public sealed class Hero : Character
{
    public required Rig anim;

    public void SadFace() => anim.Once("pin/lose");
}
