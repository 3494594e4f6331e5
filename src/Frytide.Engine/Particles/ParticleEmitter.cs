/*
 * Simulates and draws particles that lie packed in the first Count places of one array. Each late
 * update passes the frame's time to Advance, which ages and moves the particles, closes the gaps
 * of the dead and then lets Emit spawn new ones. Draw only reads that state and works out size,
 * turn and colour from each particle's age. The public controls go through Family, while enabling
 * and disabling act on this emitter alone.
 */
using System.Runtime.CompilerServices;

namespace Frytide.Engine.Particles;

/// <summary>Throws out short-lived sprites. Playing, pausing, stopping and simulating also reach the emitters below it.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    private const float SimulationStep = 1 / 30f;
    /// <summary>
    /// Floor for a particle's life, which Draw divides by, and for a looping cycle, so that the
    /// next burst always moves forward.
    /// </summary>
    private const float ShortestTime = 0.01f;

    private Particle[] _particles = [];
    private Random? _random;
    private bool _emitting;
    /// <summary>
    /// Starts at minus Delay, and nothing is emitted while it is below zero.
    /// </summary>
    private float _clock;
    private float _nextBurst;
    /// <summary>
    /// Carries the fraction of a particle between steps. At a Rate of 20 and steps of 0.02 seconds
    /// it goes 0.4, 0.8, 1.2: one is spawned and 0.2 stays.
    /// </summary>
    private float _owed;

    public int Count { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>This emitter is still emitting, or has particles left.</summary>
    public bool IsPlaying => !IsPaused && (_emitting || Count > 0);

    /// <summary>Goes on after a pause, starts anew when it has ended, and otherwise changes nothing.</summary>
    public void Play() => Family().ForEach(emitter => emitter.PlayAlone());

    public void Pause() => Family().ForEach(emitter => emitter.IsPaused = true);

    /// <summary>Emits no more. The particles live out their time unless cleared.</summary>
    public void Stop(bool clear = false) => Family().ForEach(emitter => emitter.StopAlone(clear));

    public void Clear() => Family().ForEach(emitter => emitter.Count = 0);

    /// <summary>Plays, and runs that many seconds ahead at once.</summary>
    public void Simulate(float seconds)
    {
        foreach (ParticleEmitter emitter in Family())
        {
            // Must come first, since Advance emits only once PlayAlone has started the emitter. On
            // a fresh start the seconds come on top of PreRun.
            emitter.PlayAlone();
            emitter.RunAhead(seconds);
        }
    }

    // Compiled at its first call, as the component scheduler's loop is: it draws every particle of every emitter in every frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Draw(Painter painter)
    {
        Matrix3x2 space = painter.Matrix;
        Matrix3x2 toLocal = default;
        // Without a motion matrix the default one, all zeros, is inverted, which fails, so nothing
        // is drawn in world space.
        if (Count == 0 || (WorldSpace && !Matrix3x2.Invert(OffCamera.MotionMatrix(SceneObject) ?? default, out toLocal)))
        {
            return;
        }

        foreach (ref readonly Particle particle in _particles.AsSpan(0, Count))
        {
            float age = particle.Age / particle.Life;
            var scale = new Vector2(particle.Size * LifeCurve.Sample(SizeOverLife, age));
            if (Flutter > 0)
            {
                // The cosine runs from 1 through 0 to -1, so the sprite narrows, shows mirrored
                // and comes back. Phase keeps particles born together from tumbling in step.
                scale.Y *= MathF.Cos((particle.Age * Flutter + particle.Phase) * MathF.Tau);
            }

            float turn =
                float.DegreesToRadians(particle.Rotation) + (FaceMotion ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) : 0);
            Matrix3x2 local = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(turn);
            // The birth place is a world position. Taking it into the emitter's present space
            // cancels the emitter's movement once the space matrix is applied; Position stays an
            // offset along the emitter's own axes.
            local.Translation = particle.Position + (WorldSpace ? Vector2.Transform(particle.BirthPlace, toLocal) : Vector2.Zero);
            painter.Matrix = local * space;

            Color color = particle.Color * LifeCurve.Sample(ColorOverLife, age);
            painter.DrawWorldSprite(particle.Sprite, color.WithAlpha(color.A * LifeCurve.Sample(AlphaOverLife, age)));
        }
    }

    protected override void OnEnable()
    {
        if (AutoPlay)
        {
            PlayAlone();
        }
    }

    protected override void OnDisable() => StopAlone(clear: true);

    protected override void OnLateUpdate()
    {
        float delta = Unscaled ? Time.UnscaledDelta : Time.Delta;
        // The test for delta skips frames in which no time passes.
        if (IsPlaying && delta > 0)
        {
            Advance(delta);
        }
    }

    private List<ParticleEmitter> Family() => SceneObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);

    private void PlayAlone()
    {
        // An unpaused emitter that has finished emitting starts a new run even while old particles
        // are left; those live on beside the new ones, as Count is not touched.
        bool resumes = _emitting || (IsPaused && Count > 0);
        IsPaused = false;
        if (!resumes)
        {
            (_emitting, _clock, _nextBurst, _owed) = (true, -Delay, 0, 0);
            RunAhead(PreRun);
        }
    }

    private void StopAlone(bool clear)
    {
        (_emitting, IsPaused) = (false, false);
        Count = clear ? 0 : Count;
    }

    /// <summary>
    /// Goes in small steps so that births and movement spread over the time: 0.05 seconds become a
    /// step of 1/30 and one of about 0.017.
    /// </summary>
    private void RunAhead(float seconds)
    {
        for (; seconds > 0; seconds -= SimulationStep)
        {
            Advance(MathF.Min(seconds, SimulationStep));
        }
    }

    private void Advance(float delta)
    {
        // Exponential, so the loss does not depend on the frame rate: two steps of half the time
        // slow a particle as much as one whole step.
        float slowing = MathF.Exp(-Drag * delta);
        int alive = 0;
        foreach (ref Particle particle in _particles.AsSpan(0, Count))
        {
            particle.Age += delta;
            particle.Velocity = particle.Velocity * slowing + Gravity * delta;
            particle.Position += particle.Velocity * delta;
            particle.Rotation += particle.Spin * delta;
            if (particle.Age < particle.Life)
            {
                // Moves survivors forward in order. The target is never past the particle being
                // read, so none is overwritten before its turn.
                _particles[alive++] = particle;
            }
        }

        // Set before Emit, so that new particles take the freed places. They are first aged in the
        // next step.
        Count = alive;
        if (_emitting)
        {
            Emit(delta);
        }
    }

    private void Emit(float delta)
    {
        _clock += delta;
        if (_clock < 0)
        {
            return;
        }

        _owed += Rate * delta;
        // At most one burst falls in each call. Looping with a Duration of 1 gives bursts at 0, 1
        // and 2 seconds; without Loop the next one is put out of reach.
        if (_clock >= _nextBurst)
        {
            _owed += Burst;
            _nextBurst = Loop ? _nextBurst + MathF.Max(Duration, ShortestTime) : float.MaxValue;
        }

        // The debt shrinks even when Spawn refuses, so particles turned away at MostParticles are
        // not made up for later.
        for (; _owed >= 1; _owed--)
        {
            Spawn();
        }

        // Checked last, so a Duration of 0 still gives its one burst.
        _emitting = Loop || _clock < Duration;
    }

    private void Spawn()
    {
        // A stream of its own, so that effects never disturb the chances of the game.
        _random ??= Rng.NewSource();
        Sprite? sprite = Sprites.Length > 0 ? Sprites[_random.Next(Sprites.Length)] : Sprite;
        Vector2? birthPlace = WorldSpace ? OffCamera.MotionMatrix(SceneObject)?.Translation : Vector2.Zero;
        if (sprite is null || birthPlace is null || Count >= MostParticles)
        {
            return;
        }

        // Capacity goes 0, 16, 32 and so on. Resizing is possible here because Advance has
        // finished its loop of references into the array.
        if (Count == _particles.Length)
        {
            Array.Resize(ref _particles, Math.Max(16, 2 * Count));
        }

        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(Direction + Spread * Centred()));
        var heading = new Vector2(cos, sin);
        _particles[Count++] = new Particle
        {
            Sprite = sprite,
            BirthPlace = birthPlace.Value,
            Position = Area * new Vector2(Centred(), Centred()) + heading * Within(Radius),
            Velocity = heading * Within(Speed),
            Life = MathF.Max(Within(Life), ShortestTime),
            Size = Within(Size),
            Rotation = Within(Rotation),
            Spin = Within(Spin),
            Phase = Centred(),
            Color = Colors.Length > 0 ? Colors[_random.Next(Colors.Length)] : Color.White,
        };
    }

    /// <summary>
    /// From -0.5 up to but not including 0.5, so a Direction of 90 with a Spread of 60 gives angles
    /// from 60 to 120. Spawn must have set the random source first.
    /// </summary>
    private float Centred() => _random!.NextSingle() - 0.5f;

    private float Within(Vector2 range) => float.Lerp(range.X, range.Y, _random!.NextSingle());

    private struct Particle
    {
        public Sprite Sprite;
        public Vector2 BirthPlace;
        public Vector2 Position;
        public Vector2 Velocity;
        public Color Color;
        /// <summary>
        /// Not set by Spawn, so it starts at 0.
        /// </summary>
        public float Age;
        public float Life;
        public float Size;
        public float Rotation;
        public float Spin;
        public float Phase;
    }
}
