using Garage.Engine.Input;

namespace Garage.Cars.FixProgress;

/// <summary>Tries the progress strip out on its own node: F shows one, S closes it.</summary>
public sealed class CarFixStateTest : Component
{
    protected override void Update()
    {
        if (Keyboard.WasReleased(Key.F))
        {
            Log.Info("跟随示例");
            CarFixProgressShowContorller.instance.GenerateAndBingCarFixProgressUi(Node);
        }
        if (Keyboard.WasReleased(Key.S))
        {
            Log.Info("关闭示例");
            CarFixProgressShowContorller.instance.RecycleCarFixProgressUi(Node);
        }
    }
}
