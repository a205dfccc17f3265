using Garage.Engine.Scripting;
using Garage.Engine.Scripting.Windows;

namespace Garage.UI.Windows;

/// <summary>A view whose script starts only when its window's script asks.</summary>
public abstract class DeferredLuaView : LuaView
{
    public ScriptTable Init() => StartScript();

    protected override void OnCreated() { }
}

/// <summary>One item in the upgrade window's row.</summary>
public sealed class ItemUpgradeCellView : DeferredLuaView;

/// <summary>The chosen item of the upgrade window.</summary>
public sealed class ItemDetailLuaView : DeferredLuaView;
