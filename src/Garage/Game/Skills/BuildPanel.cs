using Garage.Engine.Scripting.Windows;
using Garage.Engine.Widgets;
using Garage.UI.Panels;

namespace Garage.Game.Skills;

/// <summary>A plain list of <see cref="BuildItem"/> rows.</summary>
public sealed class BuildPanel : Panel
{
    public required Button closeButton { get; init; }

    protected override void OnStarted()
    {
        base.OnStarted();
        closeButton.Clicked.Add(Close);
    }
}

/// <summary>A row of such a list that is run by a window script.</summary>
public sealed class BuildCell : LuaView;
