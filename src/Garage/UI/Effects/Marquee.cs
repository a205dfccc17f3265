using Garage.Engine.Widgets;

namespace Garage.UI.Effects;

/// <summary>One bulb of a <see cref="Marquee"/>. Its node stands in the middle of the ring and is turned to its place.</summary>
public sealed class MarqueeLight : Component
{
    public required Image onImage { get; init; }

    public bool on
    {
        get => onImage.Enabled;
        set => onImage.Enabled = value;
    }
}

/// <summary>Lights that chase each other round a ring of bulbs.</summary>
public sealed class Marquee : Component
{
    const float FullTurn = 360;

    readonly List<MarqueeLight> lights = [];

    public int numOfLights { get; set; } = 18;
    public float interval { get; set; } = 0.5f;

    /// <summary>One for each light that runs.</summary>
    public LightState[] lightStates { get; init; } = [new()];

    /// <summary>By default, its own node.</summary>
    public Node lightParent
    {
        get => field ?? Node;
        init;
    }

    /// <summary>By default, the first bulb is copied.</summary>
    public Template? lightPrefab { get; set; }

    protected override void OnCreated()
    {
        lightPrefab ??= Cloner.Copy(lightParent.Children[0]);
        ResetLights();
    }

    protected override void Update()
    {
        if (lightParent.ChildCount != numOfLights)
            ResetLights();
        for (var i = 0; i < lightStates.Length && numOfLights > 0; i++)
        {
            ref var state = ref lightStates[i];
            state.time += Time.Delta;
            if (state.time < interval)
                continue;
            state.time -= interval;
            lights[state.index].on = false;
            state.index = (state.index + 1) % numOfLights;
        }
        SwitchOn();
    }

    void ResetLights()
    {
        while (lightParent.ChildCount > numOfLights)
            lightParent.Children[^1].DestroyNow();
        lights.Clear();
        for (var i = 0; i < numOfLights; i++)
        {
            var bulb = i < lightParent.ChildCount ? lightParent.Children[i] : lightPrefab!.Instantiate(lightParent);
            bulb.Named($"{i + 1}").SetActive(true);
            bulb.EulerAngles = new(0, 0, FullTurn / numOfLights * i);
            lights.Add(bulb.Require<MarqueeLight>());
            lights[i].on = false;
        }
        SwitchOn();
    }

    // After all have moved, or a light would put out the one that follows right behind it.
    void SwitchOn()
    {
        for (var i = 0; i < lightStates.Length && numOfLights > 0; i++)
            lights[lightStates[i].index %= numOfLights].on = true;
    }

    /// <summary>The bulb that a light is at, and the seconds it has been there.</summary>
    public record struct LightState(int index, float time = 0);
}
