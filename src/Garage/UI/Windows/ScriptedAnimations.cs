using Garage.Engine.Scripting;
using Garage.Engine.Scripting.Windows;

namespace Garage.UI.Windows;

/// <summary>A window animation whose script is given a <c>tick</c> in every frame.</summary>
public class CommonExitAnimation : LuaAnimation
{
    ScriptFunction? tick;

    protected override void OnCreated()
    {
        base.OnCreated();
        tick = Script["tick"] as ScriptFunction;
    }

    protected override void Update() => tick?.Call(Script);
}

/// <summary>The upgrade window's slide.</summary>
public sealed class ItemUpgradeWindowExitAnimation : CommonExitAnimation;
