namespace Garage.Platform.Languages;

/// <summary>Shows its node only in some languages.</summary>
public sealed class ActiveByLanguage : Component
{
    public required string[] languages { get; init; }

    protected override void OnStarted() =>
        Node.SetActive(languages.Contains(Localization.GetLanguage(), StringComparer.OrdinalIgnoreCase));
}
