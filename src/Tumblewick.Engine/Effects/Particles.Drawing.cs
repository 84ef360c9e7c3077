/*
 * Turns each living particle's age and birth values into a place and a tint for its picture,
 * changing neither. Draw walks the first slots of alive, up to count, which the flight keeps
 * packed. Over reads Grow, Shades and Fade at the share of life that has passed.
 */
namespace Tumblewick.Engine.Effects;

// How particles look as they age.
public sealed partial class Particles
{
    /// <summary>Each tint costs the painter a filter, so the shades change in this many steps.</summary>
    private const float ShadeSteps = 10;

    private const float SwayRate = 3;

    public override void Draw(Painter painter)
    {
        if (!Local)
            painter.Transform = painter.WorldTransform;
        for (var i = 0; i < count; i++)
        {
            ref var particle = ref alive[i];
            // Phase is set once at birth, so the same particles are skipped from frame to frame.
            if (Screen.LowQuality && count > 8 && particle.Phase > MathF.PI)
                continue;
            var age = particle.Age / particle.Life;
            var turn = Aligned
                ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X)
                : float.DegreesToRadians(particle.Angle + (particle.Spin * particle.Age));
            var place = Matrix3x2.CreateScale(particle.Size * Over(Grow, age, float.Lerp)) * Matrix3x2.CreateRotation(turn);
            // The swing is only drawn; Position, from which collisions are cast, stays without it.
            place.Translation = particle.Position + new Vector2(Sway * particle.Scale * MathF.Sin(particle.Phase + (SwayRate * particle.Age)), 0);
            var tint = Color * particle.Color * Over(Shades, MathF.Round(age * ShadeSteps) / ShadeSteps, Color.Lerp);
            painter.Draw(particle.Picture, place, tint.WithAlpha(tint.A * Over(Fade, age, float.Lerp)), fleeting: true);
        }
    }

    /// <summary>
    /// With four values, age 0.5 gives place 1.5, halfway between the second and third; age 1 gives
    /// the last.
    /// </summary>
    private static T Over<T>(T[] values, float age, Func<T, T, float, T> blend)
    {
        var place = age * (values.Length - 1);
        var index = (int)place;
        return index + 1 < values.Length ? blend(values[index], values[index + 1], place - index) : values[^1];
    }
}
