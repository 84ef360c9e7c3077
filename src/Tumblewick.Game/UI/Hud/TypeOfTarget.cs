namespace Tumblewick.Game.UI;

/// <summary>What a goal of a dig stage asks for.</summary>
public enum TypeOfTarget
{
    food,
    monster,
}
