using Garage.Ads.Pacing;
using Garage.Engine.Scripting.Windows;
using Garage.Tutorial;

namespace Garage.UI.Windows;

/// <summary>The sheet in which item levels are bought.</summary>
public sealed class ItemUpgradeLuaWindow : LuaWindow
{
    protected override void OnHide()
    {
        base.OnHide();
        Dismiss(animated: false);
        if (GuideStateManager.instance.Guide1To4Finish)
            UserCategoryManager.instance.OnCloseFullScreenPanel();
    }
}

/// <summary>The window of the management pages, promotions among them.</summary>
public sealed class ManagementWindow : LuaWindow
{
    protected override void OnHide()
    {
        base.OnHide();
        Dismiss(animated: false);
    }
}
