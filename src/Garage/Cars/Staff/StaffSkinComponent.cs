using Garage.Collection.Skins;
using Garage.Core;
using Garage.Core.Messaging;

namespace Garage.Cars.Staff;

/// <summary>
/// Dresses a member of staff in the skin equipped for their kind. The pieces of every skin are nodes tagged "Skin",
/// named "Default" or after their skin's mesh.
/// </summary>
public abstract class StaffSkinComponent : BaseGameComponent
{
    public const string SkinTag = "Skin";
    public const string DEFAULT_SMR_NAME = "Default";

    Node[] _SMRs = [];
    ESkinType _skinType;

    public override void OnAdd()
    {
        _skinType = GetSkinType();
        _SMRs = [.. Handler.Owner.Node.Subtree().Where(node => node.Tag == SkinTag)];
        RevertSkin();
        RegEvent();
    }

    public override void OnUpdate(float deltaTime) { }

    public override void OnRemove() => RemoveEvent();

    public void HideSkin() => Show(null);

    /// <summary>Back to the equipped skin.</summary>
    public void RevertSkin() => Wear(SkinManager.instance.GetCurTypeSkin(_skinType));

    public void SetTempSkin(int skinId) => Wear(SkinManager.instance.GetSkin(skinId));

    protected abstract ESkinType GetSkinType();

    protected virtual void RegEvent() => GameEventSystem.Instance.RegisterEvent(GameEventType.SkinChange, OnEvent);

    protected virtual void RemoveEvent() => GameEventSystem.Instance.DropListener(GameEventType.SkinChange, OnEvent);

    void OnEvent(GameEvent gameEvent)
    {
        if (gameEvent.ObjArg is Skin skin && skin.SkinType == _skinType)
            Wear(gameEvent.BoolArg ? skin : null);
    }

    void Wear(Skin? skin) => Show(skin?.SkinData.SMRName ?? DEFAULT_SMR_NAME);

    void Show(string? name)
    {
        foreach (var piece in _SMRs.Where(piece => piece.IsAlive()))
            piece.SetActive(piece.Name == name);
    }
}
