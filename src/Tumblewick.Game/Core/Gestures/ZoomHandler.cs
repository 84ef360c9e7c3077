/*
 * While exactly two fingers touch, the object found midway between them is held and its scale
 * follows their distance; any other number of touches lets it go.
 */
namespace Tumblewick.Game.Core;

/// <summary>Scales whatever lies between two fingers as they spread or close.</summary>
public sealed class ZoomHandler : Component
{
    private const float Reach = 0.25f;

    private SceneObject? target;
    private Vector2 targetScale;
    private float firstDist;

    protected override void OnUpdate()
    {
        if (Pointer.Touches is not [var first, var second])
        {
            target = null;
            return;
        }
        var spread = Vector2.Distance(first.WorldPosition, second.WorldPosition);
        // An object caught at scale 1 with the fingers 2 apart gets scale 1.5 at a distance of 3.
        // Catching requires a spread above 0, because firstDist is the divisor.
        if (target)
            target.LocalScale = targetScale * spread / firstDist;
        else if (spread > 0 && World.OverlapBox((first.WorldPosition + second.WorldPosition) / 2, new Vector2(Reach)) is { } caught)
            (target, targetScale, firstDist) = (caught.Object, caught.Object.LocalScale, spread);
    }
}
