using Tumblewick.Engine.Rigs.Anatomy;
using Tumblewick.Engine.Rigs.Posing;

namespace Tumblewick.Engine.Rigs;

/// <summary>Shows a cut-out figure and plays its clips, one at a time. Only the clock runs each frame; poses are worked out when drawn.</summary>
public sealed class Rig : Renderer
{
    private readonly Queue<(Clip Clip, bool Loops, float Delay)> queued = [];
    private Playhead playing;
    private Playhead fading;
    private float age;

    /// <summary>Counts the changes of clip, so that a listener's change ends the old clip's events.</summary>
    private int changes;

    /// <summary>Raised with the name of each event that the playing clip passes.</summary>
    public event Action<string>? Event;

    [MainField]
    public required Figure Figure
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    /// <summary>A skin of the figure, or null for its plain look.</summary>
    public string? Skin
    {
        get;
        set
        {
            field = value;
            CheckSkin();
        }
    }

    /// <summary>The clip that plays from the start, unless another has been asked for by then.</summary>
    public string? Clip { get; set; }

    /// <summary>Whether <see cref="Clip"/> loops.</summary>
    public bool Loops { get; set; } = true;

    /// <summary>Plays on while the game clock stands still.</summary>
    public bool RealTime { get; set; }

    /// <summary>Scales the art, whatever the object's own scale.</summary>
    public float Size { get; set; } = 1;

    /// <summary>Mirrors the art, which is drawn facing right.</summary>
    public bool Flip { get; set; }

    /// <summary>Where the figure's feet are in the object's space.</summary>
    public Vector2 Offset { get; set; }

    public bool Shadow { get; set; } = true;

    public float TimeScale { get; set; } = 1;

    /// <summary>The name of the clip that plays, or that has ended and holds.</summary>
    public string? Current => playing.Clip?.Name;

    /// <summary>Replaces what plays and whatever is queued.</summary>
    public Rig Play(string name, bool loop)
    {
        if (Find(name) is { } clip)
        {
            queued.Clear();
            Start(clip, loop);
        }
        return this;
    }

    /// <summary>Plays a clip <paramref name="delay"/> seconds after the one before it has ended, or has finished its round.</summary>
    public Rig Queue(string name, bool loop, float delay = 0)
    {
        if (playing.Clip is null)
            return Play(name, loop);
        if (Find(name) is { } clip)
        {
            if (queued.Count == 0)
                playing.End = playing.EndOfRound;
            queued.Enqueue((clip, loop, delay));
        }
        return this;
    }

    /// <summary>Puts the figure to rest at once.</summary>
    public void Stop()
    {
        playing = fading = default;
        queued.Clear();
        changes++;
    }

    public Rig Once(string name) => Play(name, false);

    public Rig Loop(string name) => Play(name, true);

    public Rig ThenOnce(string name, float delay = 0) => Queue(name, false, delay);

    public Rig ThenLoop(string name, float delay = 0) => Queue(name, true, delay);

    /// <summary>How far to the right of its object, in the world, the playing clip has carried the figure's root.</summary>
    public float Travel()
    {
        if (Array.Find(Figure.Skeleton.Bones, bone => bone.Name == "root") is not { } root)
            return 0;
        Span<float> values = stackalloc float[Figure.Rest.Length];
        playing.Sample(Figure, values);
        var travel = new Pose(values)[root, Trait.X] / Picture.PixelsPerUnit * (Flip ? -Size : Size);
        return Object.ToWorld(new(travel, 0)).X - Object.Position.X;
    }

    /// <summary>The root's width and height as shown now, against the figure at rest; a negative width is turned round.</summary>
    public Vector2 Stature()
    {
        if (Figure.Skeleton.Root is not { } root)
            return Vector2.One;
        Span<float> values = stackalloc float[Figure.Rest.Length];
        Pose(values);
        var pose = new Pose(values);
        return new(pose[root, Trait.Wide], pose[root, Trait.Tall]);
    }

    public override void Draw(Painter painter)
    {
        Span<float> values = stackalloc float[Figure.Rest.Length];
        Pose(values);
        painter.Transform = Matrix3x2.CreateScale(Flip ? -Size : Size, Size) * Matrix3x2.CreateTranslation(Offset) * painter.Transform;
        var outfit = Figure.Outfit(Skin);
        // The figure is held whole, so its parts are not held each on its own as well.
        painter.HoldsItself = true;
        try
        {
            if (steady.Holds(painter.Transform, values, new Puppet(Figure, outfit, new Pose(values), age).Measure(painter, Color, Shadow, steady.Corners(Figure))))
            {
                painter.Transform = steady.Transform;
                new Puppet(Figure, outfit, new Pose(steady.Values), steady.Age).Draw(painter, Color, Shadow);
            }
            else
            {
                steady.Drawn(painter.Transform, values, age);
                new Puppet(Figure, outfit, new Pose(values), age).Draw(painter, Color, Shadow);
            }
            if (Runtime.Host.LoadsInBackground)
                PrepareAhead(painter, outfit);
        }
        finally
        {
            painter.HoldsItself = false;
        }
    }

    private readonly Steadiness steady = new();

    /// <summary>How many bitmaps a frame has made ahead at most.</summary>
    private const int PreparedAtOnce = 4;

    /// <summary>
    /// How many frames a figure is drawn at one scale before its parts are prepared ahead: one that comes in as the screen grows, or
    /// as the camera zooms, would have them made at a scale that it does not stay at, and then drawn from those, a little softer.
    /// </summary>
    private const int FramesToPrepare = 30;

    // The scale of the screen's pixels to the figure's own, and for how many frames it has been drawn at it; and where its parts are
    // being prepared ahead: at what scale, in which skin, and the number of the next part to prepare.
    private (float Scale, int Frames) resting;
    private (float Scale, Outfit? Outfit, int Next) prepared;

    /// <summary>
    /// Has the bitmaps of the parts that the figure may turn to painted ahead, a few in each frame in which it is drawn as in the
    /// frame before once it has stayed at one scale, and those of parts that its poses name later too; again from the first once it
    /// stays at another scale, as a bitmap made for a picture serves from four fifths of its scale to nearly half as much again,
    /// or in another skin. The home screen's figure had 42 parts to prepare, which took the frame 0.18 ms all at once.
    /// </summary>
    private void PrepareAhead(Painter painter, Outfit outfit)
    {
        var scale = MathF.Sqrt(Math.Abs(painter.Transform.GetDeterminant()));
        resting = Math.Abs(scale - resting.Scale) <= resting.Scale * 0.01f ? (resting.Scale, resting.Frames + 1) : (scale, 0);
        if (!steady.IsStill || resting.Frames < FramesToPrepare)
            return;
        if (scale <= prepared.Scale * 0.8f || scale >= prepared.Scale * 1.4f || outfit != prepared.Outfit)
            prepared = (scale, outfit, 1);
        if (prepared.Next < Figure.Parts.Count)
            prepared.Next = new Puppet(Figure, outfit, new Pose(steady.Values), steady.Age).PrepareAhead(painter, prepared.Next, PreparedAtOnce);
    }

    /// <summary>
    /// The pose last drawn. While a figure goes on moving, it is drawn in that pose as long as no corner of its parts and no end of
    /// its limbs would move half a pixel from there (<see cref="Painter.Steady"/>), with the same pictures in the same order and
    /// tint; once it stops, in the pose of the moment. A figure at ease breathes by a fraction of a pixel a frame: drawn each frame,
    /// it cost a waiting level most of its processor time, and the whole figure is held at once, so that its parts keep together.
    /// </summary>
    private sealed class Steadiness
    {
        private float[] asked = [];
        private Matrix3x2 askedTransform;
        private Vector2[] corners = [], drawn = [];
        private (int Count, ulong Look) drawnLook = (-1, 0);

        public float[] Values { get; private set; } = [];

        public Matrix3x2 Transform { get; private set; }

        public float Age { get; private set; }

        /// <summary>The figure was drawn as in the frame before, at rest or held.</summary>
        public bool IsStill { get; private set; }

        /// <summary>Room for the corners of the pose of the moment.</summary>
        public Span<Vector2> Corners(Figure figure)
        {
            if (corners.Length < Puppet.MostCorners(figure))
                (corners, drawn) = (new Vector2[Puppet.MostCorners(figure)], new Vector2[Puppet.MostCorners(figure)]);
            return corners;
        }

        /// <summary>Whether the pose last drawn is drawn again in place of this one, whose corners have just been measured.</summary>
        public bool Holds(in Matrix3x2 transform, ReadOnlySpan<float> values, (int Count, ulong Look) measured)
        {
            var moving = transform != askedTransform || !values.SequenceEqual(asked);
            if (asked.Length != values.Length)
                asked = new float[values.Length];
            values.CopyTo(asked);
            askedTransform = transform;
            IsStill = !moving && measured == drawnLook;
            if (!moving || measured != drawnLook || Values.Length != values.Length)
            {
                (drawnLook, corners, drawn) = (measured, drawn, corners);
                return false;
            }
            for (var i = 0; i < measured.Count; i++)
                if (Vector2.DistanceSquared(corners[i], drawn[i]) >= Painter.Steady * Painter.Steady)
                {
                    (drawnLook, corners, drawn) = (measured, drawn, corners);
                    return false;
                }
            IsStill = true;
            return true;
        }

        /// <summary>The pose of the moment is drawn.</summary>
        public void Drawn(in Matrix3x2 transform, ReadOnlySpan<float> values, float age)
        {
            if (Values.Length != values.Length)
                Values = new float[values.Length];
            values.CopyTo(Values);
            (Transform, Age) = (transform, age);
        }
    }

    /// <summary>The pose of the moment, still blending from the clip before if it has just begun.</summary>
    /// <remarks>A figure that spins about its upright passes through no width at all, which reads as a glitch in a still frame: it is drawn
    /// at half its height's width there, and flips.</remarks>
    private void Pose(Span<float> values)
    {
        Span<float> before = stackalloc float[values.Length];
        playing.Sample(Figure, values);
        if (fading.Clip is not null && playing.Time < playing.Clip!.Blend)
        {
            fading.Sample(Figure, before);
            playing.Clip.BlendFrom(before, values, playing.Time);
        }
        if (Figure.Skeleton.Root is { } root && new Pose(values) is var pose && Math.Abs(pose[root, Trait.Wide]) < Math.Abs(pose[root, Trait.Tall]) / 2)
            pose[root, Trait.Wide] = (pose[root, Trait.Wide] < 0 ? -0.5f : 0.5f) * Math.Abs(pose[root, Trait.Tall]);
    }

    protected override void OnCreated()
    {
        CheckSkin();
        // Figures that stand side by side should not blink together.
        age = Math.Abs(Object.Position.X * 1.7f) % 1;
        if (playing.Clip is null && Clip is not null)
            Play(Clip, Loops);
    }

    protected override void OnLateUpdate()
    {
        var step = (RealTime ? Clock.RealDelta : Clock.Delta) * TimeScale;
        age += step;
        if (playing.Clip is null)
            return;
        var (from, seen) = (playing.Time, changes);
        playing.Time += step;
        if (Event is not null)
            for (var i = 0; changes == seen && i < playing.Clip.Cues.Length; i++)
                if (playing.Passed(playing.Clip.Cues[i], from))
                    Event?.Invoke(playing.Clip.Cues[i].Name);
        if (changes == seen && queued.TryPeek(out var next) && playing.Time >= playing.End + next.Delay)
            Start(queued.Dequeue().Clip, next.Loops);
    }

    private void Start(Clip clip, bool loop)
    {
        // A clip replaced before it has run was never seen, so the blend starts from the one before it.
        if (playing.Time > 0)
            fading = playing;
        playing = new(clip, loop);
        changes++;
    }

    private Clip? Find(string name)
    {
        try
        {
            if (Figure.FindClip(name) is { } clip)
                return clip;
            Log.Error(this, Object.Error($"{this}: {Figure.Own.Main.File} has no clip '{name}'"));
        }
        catch (ContentException fault)
        {
            Log.Error(this, fault);
        }
        return null;
    }

    private void CheckSkin()
    {
        if (Skin is not null && Figure is not null && !Figure.HasSkin(Skin))
            Log.Error(this, Object.Error($"{this}: {Figure.Own.Main.File} has no skin '{Skin}'"));
    }
}
