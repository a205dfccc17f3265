using Garage.Collection.Skins;
using Garage.Engine.Widgets;

namespace Garage.Events.Rewards;

/// <summary>The last reward of an event as an outfit: its picture, its name and what it does.</summary>
public sealed class UltimateRewardSkin : Component
{
    public required Image m_Icon { get; init; }
    public required Label m_NameText { get; init; }
    public required IReadOnlyList<Label> m_EffectTexts { get; init; }
    public required Node lightImage { get; init; }

    public void Setup(Skin skin)
    {
        m_Icon.Sprite = skin.Sprite;
        m_NameText.Text = skin.GetSkinName();
        var effects = skin.GetAllEffctDesc();
        for (var i = 0; i < m_EffectTexts.Count; i++)
        {
            m_EffectTexts[i].Node.SetActive(i < effects.Count);
            if (i < effects.Count)
                m_EffectTexts[i].Text = effects[i];
        }
    }

    public void Active(bool active) => Node.SetActive(active);

    public void SetCollectable(bool collectable) => lightImage.SetActive(collectable);
}

/// <summary>The last reward of an event once no outfit is left to win: diamonds.</summary>
public sealed class UltimateRewardDiamond : Component
{
    public required Label m_Amount { get; init; }
    public required Node lightImage { get; init; }

    public void Setup(EventSceneRewardConfig config) => m_Amount.Text = $"X{config.amount}";

    public void Active(bool active) => Node.SetActive(active);

    public void SetCollectable(bool collectable) => lightImage.SetActive(collectable);
}
