/*
 * Keeps the living particles packed in the first count slots of alive, in the object's space if
 * Local and otherwise in the world's. Advance calls Move before Spawn, so a newborn first moves in
 * the next step. Their chance values come from Roll, whose state Stir mixes anew at each start.
 */
namespace Tumblewick.Engine.Effects;

// The birth and flight of single particles.
public sealed partial class Particles
{
    private const int MostAlive = 512;
    private Particle[] alive = [];
    private int count;

    /// <summary>Each system has a random stream of its own, so decoration shifts neither the game's draws nor another system's.</summary>
    private uint dice;

    private void Stir() =>
        dice = (dice * 31) + (uint)(Runtime.Host.Seed + (Clock.Frame * 7919) + Burst + (int)Vector2.Dot(Object.Position, new(1009, 9176)));

    private float Roll()
    {
        // The top 24 bits over 2^24 give a share from 0 to just below 1, which keeps the index in
        // Pick within its array.
        dice = (dice * 747796405) + 2891336453;
        var word = ((dice >> (int)((dice >> 28) + 4)) ^ dice) * 277803737;
        return (((word >> 22) ^ word) >> 8) / (float)(1 << 24);
    }

    private T Pick<T>(T[] choices) => choices[(int)(Roll() * choices.Length)];

    private void Spawn()
    {
        // Advance counts this birth as paid all the same, so none pile up while the system is
        // full.
        if (count == MostAlive)
            return;
        if (count == alive.Length)
            Array.Resize(ref alive, Math.Max(8, count * 2));
        var space = Local ? Matrix3x2.Identity : Object.Matrix;
        // An object scaled by 2 both ways has determinant 4, which gives 2.
        var scale = MathF.Sqrt(Math.Abs(space.GetDeterminant()));
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction + ((Roll() - 0.5f) * Spread)));
        var heading = new Vector2(cos, sin);
        var spot = new Vector2(Roll(), Roll()) - new Vector2(0.5f);
        // The square root spreads births evenly over the fan: a roll of 0.25 gives half the
        // radius, which bounds a quarter of its area. Rolls are taken in the order written, so
        // moving one changes what the others get.
        alive[count++] = new Particle
        {
            Position = Source
                ? Source.Object.ToWorld(Source.Area.Center + (spot * Source.Area.Size))
                : Vector2.Transform((spot * Area) + (heading * Radius * MathF.Sqrt(Roll())), space),
            Velocity = Vector2.TransformNormal(heading * Speed.At(Roll()), space),
            Scale = scale,
            Size = Size.At(Roll()) * scale,
            Life = Life.At(Roll()),
            Angle = Angle.At(Roll()),
            Spin = Spin.At(Roll()),
            Phase = Roll() * MathF.Tau,
            Picture = Pick(Pictures),
            Color = Pick(Colors),
        };
    }

    private void Move(float seconds)
    {
        var (kept, slowing) = (0, MathF.Exp(-Drag * seconds));
        // Survivors are copied down over the dead; kept never passes i, so none is overwritten
        // before its turn.
        for (var i = 0; i < count; i++)
        {
            ref var particle = ref alive[i];
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity - new Vector2(0, Gravity * particle.Scale * seconds)) * slowing;
            // Collide places a bounced particle itself and may age it, so the check of its life
            // comes afterwards.
            var step = particle.Velocity * seconds;
            if (Collides == default || !Collide(ref particle, step))
                particle.Position += step;
            if (particle.Age < particle.Life)
                alive[kept++] = particle;
        }
        count = kept;
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Scale;
        public float Size;
        public float Age;
        public float Life;
        public float Angle;
        public float Spin;
        public float Phase;
        public Picture Picture;
        public Color Color;
    }
}
