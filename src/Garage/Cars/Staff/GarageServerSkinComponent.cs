using Garage.Collection.Skins;
using Garage.Core;

namespace Garage.Cars.Staff;

/// <summary>The logic components of a worker.</summary>
public sealed class GarageServerComponentHandler(GarageServer owner) : GameComponentHandler(owner)
{
    public override void OnInit() => AddComponent<GarageServerSkinComponent>();
}

/// <summary>The skin of a worker at a service spot.</summary>
public sealed class GarageServerSkinComponent : StaffSkinComponent
{
    public GarageServer GarageServer => Handler.GetOwner<GarageServer>()!;

    protected override ESkinType GetSkinType()
    {
        if (Enum.IsDefined(GarageServer.ServerType))
            return (ESkinType)(GarageServer.ServerType + 1);
        Log.Error($"初始化GarageServe的SkinType失败:{GarageServer.ServerType}");
        return ESkinType.WashMan;
    }
}
