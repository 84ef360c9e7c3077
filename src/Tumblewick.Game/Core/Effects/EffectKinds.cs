/*
 * Fetches a pooled effect by the kind's number, so the enum's order must match that of
 * EffectManager's templates.
 */
namespace Tumblewick.Game.Core;

/// <summary>Starts pooled effects, alone or in the groups that belong together.</summary>
public static class EffectKinds
{
    public static void At(this EffectKind kind, Vector2 place) => EffectManager.Instance.Get((int)kind).Active(place);

    /// <summary>
    /// Shows nothing for an effect that keeps the empty Sprite form of Active, as FirePS does.
    /// </summary>
    public static void Over(this EffectKind kind, Sprite sprite) => EffectManager.Instance.Get((int)kind).Active(sprite);

    public static void Explode(Vector2 place)
    {
        EffectKind.Fireball.At(place);
        EffectKind.Soot.At(place);
    }

    public static void BurnAway(Sprite sprite)
    {
        EffectKind.Splinters.Over(sprite);
        EffectKind.Cinders.Over(sprite);
        EffectKind.Flames.Over(sprite);
    }
}
