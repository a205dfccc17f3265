using Garage.Engine.Scripting.Windows;

namespace Garage.UI.Windows;

/// <summary>The window of the management pages, promotions among them.</summary>
public sealed class ManagementWindow : LuaWindow
{
    protected override void OnHide()
    {
        base.OnHide();
        Dismiss(animated: false);
    }
}
