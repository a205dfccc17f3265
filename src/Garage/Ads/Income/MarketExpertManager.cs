using Garage.Cars;
using Garage.Core;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;
using Garage.Game.Data;
using Garage.Game.Hud;
using Garage.Game.Loading;
using Garage.Game.Scenery;
using Garage.Platform.Market;
using Garage.Store.Club;

namespace Garage.Ads.Income;

/// <summary>The experts of market variant C. Each is hired with videos and raises income; the first four also bring a feature.</summary>
public sealed class MarketExpertManager : BaseManager<MarketExpertManager>
{
    const int Billboard = 1;
    const int VipFloor = 2;
    const int LuxuryCars = 3;
    const int Drone = 4;

    /// <summary>Raised once an expert's bonus and feature are in force.</summary>
    public event Action<MarketExpertInfo>? Unlocked;

    public List<MarketExpertInfo> expertList { get; } = [];
    public IReadOnlyList<Sprite> icons { get; init; } = [];
    public IReadOnlyList<Sprite> shopIcons { get; init; } = [];
    public IReadOnlyList<Sprite> bgs { get; init; } = [];
    public IReadOnlyList<RenderTexture> ModelTextures { get; init; } = [];
    public bool isInit { get; private set; }
    public bool VipAdUnlock { get; private set; }
    public bool VipParkingLotUnlock { get; private set; }

    /// <summary>Builds the experts; only the first garage of a run is listened to.</summary>
    public void InitConfig(MarketExpertConfig config)
    {
        if (isInit)
            return;
        for (var row = 0; row < config.ID.Count; row++)
        {
            expertList.Add(new(config, row));
            RefreshUnlockItem(expertList[row], start: false);
        }
        isInit = true;
    }

    /// <summary>The income bonus of an item, in percent.</summary>
    public int GetTotalEffect(int itemSerial) =>
        itemSerial == 1 || !CountryABC.Instance.IsC
            ? 0
            : expertList.Where(expert => expert.IsUnlocked).Sum(expert => Math.Max(0, (int)expert.ExpertEffect));

    /// <summary>Shows a video that counts towards hiring an expert.</summary>
    public void Watch(MarketExpertInfo expert) => RewardedVideo.Show(() => AddProgress(expert));

    public void AddProgress(MarketExpertInfo expert)
    {
        if (expert.IsUnlocked)
            return;
        expert.curCount.Value++;
        if (!expert.IsUnlocked)
            return;
        RefreshUnlockItem(expert, start: true);
        GameDataManager.instance.RefreshAllModelsEffect();
        GameController.instance.RefreshBar();
        Unlocked?.Invoke(expert);
    }

    /// <summary>Switches on a hired expert's feature. Unless it is to <paramref name="start"/> now, the garage finds it when it starts.</summary>
    public void RefreshUnlockItem(MarketExpertInfo info, bool start)
    {
        if (!info.IsUnlocked)
            return;
        switch ((int)info.id)
        {
            case Billboard:
                VipAdUnlock = true;
                if (start)
                    CarSpawnManager.instance.VipBillboard?.SetActive(true);
                break;
            case VipFloor:
                VipParkingLotUnlock = true;
                if (start)
                    SceneItemManager
                        .instance.Node.Find($"VipFloor{GameConfig.instance.CurrentSceneSerial}")
                        ?.SetActive(true);
                break;
            case LuxuryCars:
                SubscribeControl.instance.StartSpecificCar(start);
                break;
            case Drone:
                SubscribeControl.instance.StartUVA(start);
                break;
        }
    }

    public Sprite? GetIconById(double id) => ById(icons, id);

    public Sprite? GetShopIconById(double id) => ById(shopIcons, id);

    public Sprite? GetBgById(double id) => ById(bgs, id);

    public RenderTexture? GetRenderTextureById(double id) => ById(ModelTextures, id);

    static T? ById<T>(IReadOnlyList<T> pictures, double id)
        where T : class => pictures.Count == 0 ? null : pictures[Math.Clamp((int)id, 1, pictures.Count) - 1];
}
