namespace Tumblewick.Engine.Physics;

/// <summary>The physics hooks that cost something to serve, and so are served only to components that override them.</summary>
[Flags]
internal enum Senses
{
    None = 0,
    ContactStay = 1,
    Presses = 2,
}
