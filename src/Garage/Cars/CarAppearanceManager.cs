using Garage.Core;

namespace Garage.Cars;

/// <summary>One way of being dirty: the colour of the splashes and the seed of their pattern.</summary>
public sealed record DirtTexture(Color Color, int Seed);

/// <summary>The dirt and the colours that all cars share.</summary>
public sealed class CarAppearanceManager : BaseManager<CarAppearanceManager>
{
    public required IReadOnlyList<DirtTexture> DirtyTextures { get; init; }
    public IReadOnlyList<Color> CarColors { get; init; } = [];
    public float ColorThreshold { get; init; } = 0.5f;

    public Color GetNextColor(Color current) => CarAppearance.PickUnlike(current, CarColors, ColorThreshold);

    public DirtTexture? GetRndDirtyTex() =>
        DirtyTextures.Count == 0 ? null : DirtyTextures[Rng.Range(0, DirtyTextures.Count)];
}
