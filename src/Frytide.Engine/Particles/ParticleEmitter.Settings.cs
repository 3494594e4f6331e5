namespace Frytide.Engine.Particles;

// A Vector2 named as a range holds the least and the most; each particle draws its own value between them.
public sealed partial class ParticleEmitter
{
    [SceneField]
    public Sprite? Sprite { get; set; }

    /// <summary>In place of <see cref="Sprite"/>: each particle takes one of these.</summary>
    [SceneField]
    public Sprite[] Sprites { get; set; } = [];

    /// <summary>Starts whenever its object becomes active.</summary>
    [SceneField]
    public bool AutoPlay { get; set; } = true;

    [SceneField]
    public bool Loop { get; set; }

    /// <summary>Runs on while the game is paused.</summary>
    [SceneField]
    public bool Unscaled { get; set; }

    /// <summary>Particles stay where they were born when the emitter moves.</summary>
    [SceneField]
    public bool WorldSpace { get; set; }

    /// <summary>Seconds before the first cycle.</summary>
    [SceneField]
    public float Delay { get; set; }

    /// <summary>Seconds in one cycle.</summary>
    [SceneField]
    public float Duration { get; set; } = 1;

    /// <summary>Seconds that have already passed when it starts.</summary>
    [SceneField]
    public float PreRun { get; set; }

    /// <summary>Particles a second.</summary>
    [SceneField]
    public float Rate { get; set; }

    /// <summary>Particles at the start of each cycle.</summary>
    [SceneField]
    public int Burst { get; set; }

    [SceneField]
    public int MostParticles { get; set; } = 300;

    /// <summary>The size of the box that particles are born in.</summary>
    [SceneField]
    public Vector2 Area { get; set; }

    /// <summary>Range: how far along its direction a particle is born.</summary>
    [SceneField]
    public Vector2 Radius { get; set; }

    /// <summary>Degrees anticlockwise from the right.</summary>
    [SceneField]
    public float Direction { get; set; } = 90;

    /// <summary>The width of the fan of directions, in degrees.</summary>
    [SceneField]
    public float Spread { get; set; } = 360;

    /// <summary>Range, in seconds.</summary>
    [SceneField]
    public Vector2 Life { get; set; } = Vector2.One;

    /// <summary>Range, in units a second.</summary>
    [SceneField]
    public Vector2 Speed { get; set; }

    /// <summary>Range: the sprite's scale.</summary>
    [SceneField]
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Range, in degrees.</summary>
    [SceneField]
    public Vector2 Rotation { get; set; }

    /// <summary>Range, in degrees a second.</summary>
    [SceneField]
    public Vector2 Spin { get; set; }

    /// <summary>Turns each sprite so that its right side leads.</summary>
    [SceneField]
    public bool FaceMotion { get; set; }

    /// <summary>Tumbles a second, as of a scrap of paper.</summary>
    [SceneField]
    public float Flutter { get; set; }

    [SceneField]
    public Vector2 Gravity { get; set; }

    /// <summary>How quickly speed is lost: at 1, about two thirds of it each second.</summary>
    [SceneField]
    public float Drag { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    [SceneField]
    public Color[] Colors { get; set; } = [];

    /// <summary>Factors spread evenly from birth to death.</summary>
    [SceneField]
    public float[] SizeOverLife { get; set; } = [];

    [SceneField]
    public float[] AlphaOverLife { get; set; } = [1, 1, 1, 0];

    [SceneField]
    public Color[] ColorOverLife { get; set; } = [];
}
