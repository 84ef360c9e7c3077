namespace Tumblewick.Game.Core;

/// <summary>The four kinds of level. The names form level folders and preference keys, so they must not change.</summary>
public enum GameMode
{
    Choice,
    Pipe,
    Block,
    Dig,
}
