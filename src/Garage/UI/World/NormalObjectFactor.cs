using System.Globalization;

namespace Garage.UI.World;

/// <summary>Fills a pool with numbered copies of one template.</summary>
public sealed class NormalObjectFactor(Template template, Node parent) : NodeFactory
{
    const int NameLimit = 1_000_000;

    public override Node Create() =>
        template.Instantiate(parent).Named(Rng.Range(0, NameLimit).ToString(CultureInfo.InvariantCulture));
}
