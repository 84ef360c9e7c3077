namespace Tumblewick.Engine.Effects;

// What content says about a particle system. Lengths are in the object's own units at the moment a particle is born.
public sealed partial class Particles
{
    /// <summary>Each particle takes one. A system with none only plays those under it.</summary>
    [MainField]
    public Picture[] Pictures { get; set; } = [];

    /// <summary>Plays whenever it is enabled, and with it the systems under it.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Seconds from playing to the first particle.</summary>
    public float Delay { get; set; }

    /// <summary>How many are born at once at the start.</summary>
    public int Burst { get; set; }

    /// <summary>How many are born in each second of the duration.</summary>
    public float Rate { get; set; }

    public float Duration { get; set; }

    /// <summary>Goes on until it is stopped, with a burst after each duration.</summary>
    public bool Loop { get; set; }

    /// <summary>Begins as if it had been going for a particle's life.</summary>
    public bool Prewarm { get; set; }

    /// <summary>The box in which particles are born.</summary>
    public Vector2 Area { get; set; }

    /// <summary>How far along its heading a particle may be born.</summary>
    public float Radius { get; set; }

    /// <summary>While it is set, particles are born on this sprite, wherever it is, and not in the area.</summary>
    public Sprite? Source { get; set; }

    public float Direction { get; set; } = 90;

    /// <summary>The whole angle of the fan around the direction.</summary>
    public float Spread { get; set; } = 360;

    public Interval Speed { get; set; }

    public Interval Life { get; set; } = new(1, 1);

    /// <summary>The scale of the picture.</summary>
    public Interval Size { get; set; } = new(0.2f, 0.2f);

    /// <summary>The angle at birth.</summary>
    public Interval Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Interval Spin { get; set; }

    /// <summary>Points the picture's right side the way it flies.</summary>
    public bool Aligned { get; set; }

    /// <summary>Downward; a negative one lifts.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly speed is lost: at 1, about two thirds of it in a second.</summary>
    public float Drag { get; set; }

    /// <summary>How far a particle swings from side to side.</summary>
    public float Sway { get; set; }

    /// <summary>Particles move with the object, where otherwise they stay behind in the world.</summary>
    public bool Local { get; set; }

    /// <summary>Each particle takes one.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>Factors of the size, spread evenly over a particle's life.</summary>
    public float[] Grow { get; set; } = [1];

    /// <summary>Opacities, spread likewise.</summary>
    public float[] Fade { get; set; } = [1, 1, 1, 0];

    /// <summary>Tints, spread likewise.</summary>
    public Color[] Shades { get; set; } = [Color.White];

    /// <summary>Raised when the last particle of this system and of those under it has gone.</summary>
    public AuthoredEvent OnFinished { get; set; } = AuthoredEvent.None;
}
