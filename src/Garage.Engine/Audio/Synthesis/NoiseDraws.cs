using System.Runtime.CompilerServices;

namespace Garage.Engine.Audio.Synthesis;

/// <summary>
/// The draws of <see cref="Random"/> made with a seed, in a generator that can be copied, so that a sound rendered a
/// stretch at a time takes up its noise where any note begins without drawing again everything before it. Called
/// directly rather than through the runtime's virtual generator, it is also the particles' chance, some ten draws a
/// particle.
/// </summary>
public sealed class NoiseDraws
{
    const int Size = 56;
    const int Lag = 21;
    const int Start = 161_803_398;

    readonly int[] state = new int[Size];
    int next;
    int further = Lag;

    public NoiseDraws(int seed)
    {
        var (previous, value) = (Start - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed)), 1);
        state[Size - 1] = previous;
        for (int i = 1, at = 0; i < Size - 1; i++)
        {
            if ((at += Lag) >= Size - 1)
                at -= Size - 1;
            state[at] = value;
            value = previous - value;
            if (value < 0)
                value += int.MaxValue;
            previous = state[at];
        }
        for (var round = 1; round < 5; round++)
        for (var i = 1; i < Size; i++)
        {
            var from = i + 30;
            if (from >= Size - 1)
                from -= Size - 1;
            state[i] -= state[1 + from];
            if (state[i] < 0)
                state[i] += int.MaxValue;
        }
    }

    NoiseDraws(NoiseDraws other)
    {
        other.state.CopyTo(state, 0);
        (next, further) = (other.next, other.further);
    }

    public NoiseDraws Copy() => new(this);

    public void CopyFrom(NoiseDraws other)
    {
        other.state.CopyTo(state, 0);
        (next, further) = (other.next, other.further);
    }

    /// <summary>The next draw, from 0 up to 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float NextSingle() => (float)(Draw() * (1.0 / int.MaxValue));

    public void Skip(int draws)
    {
        for (var i = 0; i < draws; i++)
            Draw();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    int Draw()
    {
        if (++next >= Size)
            next = 1;
        if (++further >= Size)
            further = 1;
        var value = state[next] - state[further];
        if (value == int.MaxValue)
            value--;
        if (value < 0)
            value += int.MaxValue;
        return state[next] = value;
    }
}
