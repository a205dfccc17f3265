using Garage.UI.Panels;

namespace Garage.Game.UpgradeObjects;

/// <summary>Offers an upgrade, now or later.</summary>
public sealed class UpgradePanel : Panel
{
    public void Upgrade()
    {
        OnClick("Upgrade");
        RyUpgrade.GotoUpgrade();
    }

    public void Later() => Cancel();
}

/// <summary>The hooks of an <see cref="UpgradePanel"/>. The game makes no such offer, so neither leads anywhere.</summary>
public static class RyUpgrade
{
    public static void OpenUpgrade() { }

    public static void GotoUpgrade() { }
}
