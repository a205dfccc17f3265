using System.Buffers;
using Garage.Engine.Rendering.Pipeline;

namespace Garage.Engine.Rendering;

/// <summary>
/// Throws out small pictures that fly, fade and die, on its node's clock. Each particle draws its own value from a
/// (Min, Max) pair. Playing and stopping also reach the emitters below this one.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    const int MostParticles = 256;
    const int MostUnflown = 512;
    const float StreakSeconds = 0.06f;

    // Not the game's random source: whether an effect plays must not change what happens next.
    static readonly Audio.Synthesis.NoiseDraws Chance = new(1);

    /// <summary>
    /// The steps that the particles have aged by but not yet flown: where they are matters only to a picture, and most of
    /// them die before one is drawn. Each particle flies its own steps in turn when they are drawn, as it would have.
    /// </summary>
    readonly List<Step> unflown = [];

    Particle[] particles = [];

    // Each particle's age and lifetime, beside it, kept apart so that a frame's ageing runs over them alone, several at
    // once; a particle's own age is brought up to date whenever the living are looked at.
    float[] ages = [];
    float[] lifetimes = [];

    // The particles held, the dead among them: those that die are dropped only when room is wanted or the living are
    // looked at, so that a frame in which one dies does not move every particle after it.
    int held;
    float elapsed;
    float owed;
    bool isEmitting;

    public ParticleShape Shape { get; set; } = ParticleShape.Puff;
    public Color Color { get; set; } = Color.White;

    /// <summary>When set, each particle takes a colour between <see cref="Color"/> and this one.</summary>
    public Color? SecondColor { get; set; }

    /// <summary>Adds light instead of covering what is behind.</summary>
    public bool Additive { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; } = 10;

    /// <summary>Particles thrown at once at the start of each cycle.</summary>
    public int Burst { get; set; }

    /// <summary>The seconds of one cycle.</summary>
    public float Duration { get; set; } = 1;
    public bool Loops { get; set; } = true;
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Destroys the node once the last particle of a cycle that does not loop has died.</summary>
    public bool DestroyWhenDone { get; set; }

    /// <summary>Multiplies the clock.</summary>
    public float PlaybackSpeed { get; set; } = 1;

    public (float Min, float Max) Lifetime { get; set; } = (0.8f, 1.2f);
    public (float Min, float Max) Speed { get; set; } = (1, 2);
    public (float Min, float Max) Size { get; set; } = (0.6f, 1);

    /// <summary>The share of its size that a particle has when it dies.</summary>
    public float Growth { get; set; } = 1;

    /// <summary>The fastest turn either way, in degrees a second. With none, particles stay upright.</summary>
    public float Spin { get; set; }

    /// <summary>In the node's space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Degrees around <see cref="Direction"/>; 180 is every way.</summary>
    public float Spread { get; set; } = 20;

    /// <summary>The size of the box, centred on the node, in which particles are born.</summary>
    public Vector3 Area { get; set; }

    /// <summary>Downward acceleration; negative for what rises.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly the air slows a particle, per second.</summary>
    public float Drag { get; set; }

    public int ParticleCount { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsPlaying => !IsPaused && (isEmitting || ParticleCount > 0);

    /// <summary>Starts a cycle, or goes on after a pause. A loop that is already running is left alone.</summary>
    public void Play() => Reach(Node, static emitter => emitter.Start());

    /// <summary>Throws no more; the particles in the air live on.</summary>
    public void Stop() => Reach(Node, static emitter => emitter.isEmitting = emitter.IsPaused = false);

    public void Pause() => Reach(Node, static emitter => emitter.IsPaused = true);

    public void Clear() => Reach(Node, static emitter => emitter.held = emitter.ParticleCount = 0);

    // Most emitters stand idle most of the time, and the lifecycle passes over them while they do.
    void RestWhileIdle() => IsResting = !IsPlaying;

    /// <summary>The particles in the air, each where it has flown to.</summary>
    internal ReadOnlySpan<Particle> Particles
    {
        get
        {
            Compact();
            for (var i = 0; i < ParticleCount; i++)
                particles[i].Age = ages[i];
            FlyAll();
            return particles.AsSpan(0, ParticleCount);
        }
    }

    public void Emit(int count) => Emit(count, Screen.IsDrawn);

    void Emit(int count, bool drawn)
    {
        count = Math.Min(count, MostParticles - ParticleCount);
        if (held + count > particles.Length)
        {
            Compact();
            // Room for as many again, for those that die before the next drop.
            if (held + count > particles.Length)
                Grow(2 * (held + count));
        }
        for (var i = 0; i < count; i++)
        {
            var particle = NewParticle(drawn);
            (ages[held], lifetimes[held]) = (0, particle.Lifetime);
            particles[held++] = particle;
            ParticleCount++;
        }
        RestWhileIdle();
    }

    /// <summary>Drops the dead, the living keeping their order, so that overlapping particles do not swap places.</summary>
    void Compact()
    {
        if (held == ParticleCount)
            return;
        var kept = 0;
        for (var i = 0; i < held; i++)
        {
            if (ages[i] >= 1)
                continue;
            (particles[kept], ages[kept], lifetimes[kept]) = (particles[i], ages[i], lifetimes[i]);
            kept++;
        }
        held = kept;
    }

    // Effects come and go by the dozen a minute, each with emitters of its own: their particles are lent from a pool
    // and given back when the emitter is put away, rather than made anew, doubling, for every one.
    void Grow(int needed)
    {
        var larger = ArrayPool<Particle>.Shared.Rent(needed);
        var (older, longer) = (
            ArrayPool<float>.Shared.Rent(larger.Length),
            ArrayPool<float>.Shared.Rent(larger.Length)
        );
        particles.AsSpan(0, held).CopyTo(larger);
        ages.AsSpan(0, held).CopyTo(older);
        lifetimes.AsSpan(0, held).CopyTo(longer);
        GiveBackParticles();
        (particles, ages, lifetimes) = (larger, older, longer);
    }

    void GiveBackParticles()
    {
        if (particles.Length > 0)
        {
            ArrayPool<Particle>.Shared.Return(particles);
            ArrayPool<float>.Shared.Return(ages);
            ArrayPool<float>.Shared.Return(lifetimes);
        }
        (particles, ages, lifetimes) = ([], [], []);
    }

    internal override void Submit(DrawList list)
    {
        var view = list.View;
        var (right, up, forward) = (view.Right, view.Up, view.Forward);
        foreach (ref readonly var particle in Particles)
        {
            var half = particle.SizeNow(Growth) / 2;
            var (sin, cos) = MathF.SinCos(particle.Angle);
            var (across, along) = ((right * cos + up * sin) * half, (up * cos - right * sin) * half);
            if (Shape == ParticleShape.Streak)
            {
                var motion = particle.Velocity - forward * Vector3.Dot(particle.Velocity, forward);
                var heading = MeshBuilder.Unit(motion);
                (across, along) = (Vector3.Cross(heading, forward) * half, heading * half + motion * StreakSeconds / 2);
            }
            else if (Shape == ParticleShape.Ripple)
                (across, along) = (Vector3.UnitX * half, Vector3.UnitZ * half);
            list.Quads.Add(Shape, particle.Position, across, along, QuadList.Ink(particle.ColorNow, Additive));
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlayOnEnable)
            Start();
        RestWhileIdle();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        (isEmitting, IsPaused, ParticleCount, held) = (false, false, 0, 0);
        GiveBackParticles();
        RestWhileIdle();
    }

    protected override void OnDestroyed() => GiveBackParticles();

    protected override void LateUpdate()
    {
        if (!IsPlaying)
        {
            RestWhileIdle();
            return;
        }
        var delta = LocalDelta * PlaybackSpeed;
        if (delta <= 0)
            return;
        var drawn = Screen.IsDrawn;
        Fly(delta, drawn);
        if (isEmitting)
            Throw(delta, drawn);
        RestWhileIdle();
        if (DestroyWhenDone && !IsPlaying)
            Node.Destroy();
    }

    static void Reach(Node node, Action<ParticleEmitter> act)
    {
        if (node.Get<ParticleEmitter>() is { } emitter)
        {
            act(emitter);
            emitter.RestWhileIdle();
        }
        for (var i = 0; i < node.Children.Count; i++)
            Reach(node.Children[i], act);
    }

    static float Between((float Min, float Max) range) => float.Lerp(range.Min, range.Max, Chance.NextSingle());

    static float EitherWay() => Between((-1, 1));

    // The burst is owed rather than thrown, so that the caller may still move the node in this frame.
    void Start()
    {
        if (!isEmitting || !(Loops || IsPaused))
            (isEmitting, elapsed, owed) = (true, 0, Burst);
        IsPaused = false;
    }

    // Where nothing draws, the particles only age: how long they live is all that the rest of the game can see.
    void Fly(float delta, bool drawn)
    {
        if (ParticleCount == 0)
        {
            held = 0;
            unflown.Clear();
        }
        else if (unflown.Count == MostUnflown)
            Forget();
        if (drawn)
            unflown.Add(new(delta, MathF.Exp(-Drag * delta), Gravity * delta));
        ParticleCount = Age(ages.AsSpan(0, held), lifetimes.AsSpan(0, held), delta);
    }

    /// <summary>
    /// Ages the living by a step and counts those still alive: each age grows by the step over its lifetime, the same
    /// sum to the bit whether taken one at a time or several at once, and the dead are left as they are.
    /// </summary>
    static int Age(Span<float> ages, ReadOnlySpan<float> lifetimes, float delta)
    {
        var living = 0;
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var (step, one) = (new Vector<float>(delta), Vector<float>.One);
            for (; i + Vector<float>.Count <= ages.Length; i += Vector<float>.Count)
            {
                var age = new Vector<float>(ages[i..]);
                var aged = Vector.ConditionalSelect(
                    Vector.GreaterThanOrEqual(age, one),
                    age,
                    age + step / new Vector<float>(lifetimes[i..])
                );
                aged.CopyTo(ages[i..]);
                // A lane that has died reads -1.
                living += Vector<float>.Count + Vector.Sum(Vector.GreaterThanOrEqual(aged, one));
            }
        }
        for (; i < ages.Length; i++)
        {
            if (ages[i] >= 1)
                continue;
            ages[i] += delta / lifetimes[i];
            if (!(ages[i] >= 1))
                living++;
        }
        return living;
    }

    /// <summary>Lets go of the steps that every living particle has flown, flying them all first if too few would go.</summary>
    void Forget()
    {
        Compact();
        var oldest = unflown.Count;
        for (var i = 0; i < ParticleCount; i++)
            oldest = Math.Min(oldest, particles[i].Flown);
        if (oldest < MostUnflown / 2)
        {
            FlyAll();
            return;
        }
        unflown.RemoveRange(0, oldest);
        for (var i = 0; i < ParticleCount; i++)
            particles[i].Flown -= oldest;
    }

    void FlyAll()
    {
        for (var i = 0; i < ParticleCount; i++)
        {
            ref var particle = ref particles[i];
            for (; particle.Flown < unflown.Count; particle.Flown++)
            {
                var step = unflown[particle.Flown];
                particle.Velocity = (particle.Velocity - Vector3.UnitY * step.Fall) * step.Slowing;
                particle.Position += particle.Velocity * step.Delta;
                particle.Angle += particle.Spin * step.Delta;
            }
            particle.Flown = 0;
        }
        unflown.Clear();
    }

    /// <summary>One frame's flight: its seconds, what the air leaves of the speed, and the speed that gravity takes.</summary>
    readonly record struct Step(float Delta, float Slowing, float Fall);

    void Throw(float delta, bool drawn)
    {
        owed += Rate * delta;
        Emit((int)owed, drawn);
        owed %= 1;
        elapsed += delta;
        if (elapsed >= Duration)
            (isEmitting, elapsed, owed) = (Loops, 0, owed + Burst);
    }

    // The same draws of chance, in the same order, whether or not the particle is drawn, so that each lives as long.
    Particle NewParticle(bool drawn)
    {
        var turn = EitherWay() * MathF.PI;
        var cos = Between((MathF.Cos(float.DegreesToRadians(Spread)), 1));
        var start = new Vector3(EitherWay(), EitherWay(), EitherWay()) * Area / 2;
        var speed = Between(Speed);
        var particle = new Particle
        {
            Lifetime = Between(Lifetime),
            Size = Between(Size),
            Angle = Spin == 0 ? 0 : EitherWay() * MathF.PI,
            Spin = EitherWay() * float.DegreesToRadians(Spin),
            Color = SecondColor is { } second ? Color.Lerp(Color, second, Chance.NextSingle()) : Color,
            Flown = unflown.Count,
        };
        if (!drawn)
            return particle;
        var axis = MeshBuilder.Unit(Vector3.Transform(Direction, Node.Rotation));
        var side = Vector3.Normalize(Vector3.Cross(axis, Math.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        side = Vector3.Transform(side, Quaternion.CreateFromAxisAngle(axis, turn));
        particle.Position = Vector3.Transform(start, Node.WorldMatrix);
        particle.Velocity = (axis * cos + side * MathF.Sqrt(Math.Max(0, 1 - cos * cos))) * speed;
        return particle;
    }
}
