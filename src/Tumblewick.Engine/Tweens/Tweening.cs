/*
 * Builds tweens as closures over a start value, a target value and a setter. The start is read
 * when the method is called, not at the first step, and each step computes the value afresh from
 * the share that Tween hands over, so no error adds up. Tween's constructor either lists the tween
 * for AdvanceAll or, when its length is not above 0, applies the end value at once.
 */
namespace Tumblewick.Engine.Tweens;

/// <summary>Starts tweens, each from the value that the object has now.</summary>
public static class Tweening
{
    /// <summary>
    /// Works in world space: the Position setter converts through the parent at each step, so the
    /// path holds even if the parent moves.
    /// </summary>
    public static Tween MoveTo(this SceneObject target, Vector2 to, float seconds) =>
        Between(target, target.Position, to, seconds, value => target.Position = value);

    /// <summary>
    /// Reads the position anew at each step and replaces X alone, so a MoveY can run at the same
    /// time.
    /// </summary>
    public static Tween MoveX(this SceneObject target, float to, float seconds) =>
        Between(target, target.Position.X, to, seconds, x => target.Position = target.Position with { X = x });

    public static Tween MoveY(this SceneObject target, float to, float seconds) =>
        Between(target, target.Position.Y, to, seconds, y => target.Position = target.Position with { Y = y });

    /// <summary>
    /// Stays relative to the parent, and so is carried along when the parent moves.
    /// </summary>
    public static Tween MoveLocal(this SceneObject target, Vector2 to, float seconds) =>
        Between(target, target.LocalPosition, to, seconds, value => target.LocalPosition = value);

    public static Tween MoveLocalX(this SceneObject target, float to, float seconds) =>
        Between(target, target.LocalPosition.X, to, seconds, x => target.LocalPosition = target.LocalPosition with { X = x });

    public static Tween MoveLocalY(this SceneObject target, float to, float seconds) =>
        Between(target, target.LocalPosition.Y, to, seconds, y => target.LocalPosition = target.LocalPosition with { Y = y });

    /// <summary>Moves at an even pace along curves of four points each: start, the end's control, the start's control, end.</summary>
    public static Tween MoveAlong(this SceneObject target, IReadOnlyList<Vector2> points, float seconds)
    {
        // Throws before any tween starts if the points do not come in fours. The path keeps its
        // own corners, so later changes to the list have no effect.
        var path = new BezierPath(points);
        return new(target, seconds, share => target.Position = path.At(share));
    }

    /// <summary>As <see cref="MoveAlong"/>, with the points in the parent's space.</summary>
    public static Tween MoveLocalAlong(this SceneObject target, IReadOnlyList<Vector2> points, float seconds)
    {
        var path = new BezierPath(points);
        return new(target, seconds, share => target.LocalPosition = path.At(share));
    }

    /// <summary>
    /// Changes the local scale; the scales of the parents still multiply it.
    /// </summary>
    public static Tween ScaleTo(this SceneObject target, Vector2 to, float seconds) =>
        Between(target, target.LocalScale, to, seconds, value => target.LocalScale = value);

    public static Tween ScaleTo(this SceneObject target, float to, float seconds) => target.ScaleTo(new Vector2(to), seconds);

    /// <summary>Turns the local angle through every degree between, so 720 is two turns.</summary>
    public static Tween RotateTo(this SceneObject target, float degrees, float seconds) =>
        Between(target, target.LocalRotation, degrees, seconds, value => target.LocalRotation = value);

    public static Tween ColorTo(this Renderer renderer, Color to, float seconds)
    {
        // Kept outside the closure, since the renderer's colour changes with every step and would
        // give a moving start.
        var from = renderer.Color;
        return new(renderer.Object, seconds, share => renderer.Color = Color.Lerp(from, to, share));
    }

    /// <summary>Tints everything that is drawn on and under the object.</summary>
    public static Tween ColorTo(this SceneObject target, Color to, float seconds)
    {
        // Each renderer keeps its own start colour. Branches that are off are included, so one
        // switched on midway matches the rest; renderers added later are left out.
        var starts = target.GetAllBelow<Renderer>(includeOff: true).ConvertAll(renderer => (renderer, renderer.Color));
        return new(target, seconds, share =>
        {
            foreach (var (renderer, from) in starts)
                renderer.Color = Color.Lerp(from, to, share);
        });
    }

    /// <summary>
    /// Only the alpha comes from the tween; the rest of the colour is read from the renderer at
    /// each step. The tween belongs to the renderer's object and ends when that is destroyed.
    /// </summary>
    public static Tween FadeTo(this Renderer renderer, float alpha, float seconds) =>
        Between(renderer.Object, renderer.Color.A, alpha, seconds, value => renderer.Color = renderer.Color.WithAlpha(value));

    /// <summary>
    /// Changes the object's opacity and leaves the renderers' own colours as they are.
    /// </summary>
    public static Tween FadeTo(this SceneObject target, float opacity, float seconds) =>
        Between(target, target.Opacity, opacity, seconds, value => target.Opacity = value);

    /// <summary>Widens or narrows what a camera shows.</summary>
    public static Tween SizeTo(this Camera camera, float size, float seconds) =>
        Between(camera.Object, camera.Size, size, seconds, value => camera.Size = value);

    /// <summary>
    /// Values stay where the last step left them. Tweens of renderers on this object stop too, as
    /// they have it for their target, but those of its children go on.
    /// </summary>
    public static void CancelTweens(this SceneObject target) => Tween.CancelOf(target);

    /// <summary>
    /// The share may leave the range from 0 to 1, and the value then passes its ends: from 10 to 20
    /// with InBack at half time, the share is -0.0875 and the value 9.125.
    /// </summary>
    private static Tween Between(SceneObject target, float from, float to, float seconds, Action<float> set) =>
        new(target, seconds, share => set(float.Lerp(from, to, share)));

    private static Tween Between(SceneObject target, Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
        new(target, seconds, share => set(Vector2.Lerp(from, to, share)));
}
