using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Platform.Advertising;
using Garage.UI;
using Garage.UI.Panels;

namespace Garage.Ads.Income;

/// <summary>
/// A floating button that, every five minutes while a video is ready, plays one of three attention animations; a tap
/// opens <see cref="rewardPanelName"/>. Its button's animator has the triggers "Animation1" to "Animation3" and "Default".
/// </summary>
public sealed class EnergyDrinkPanel : Component
{
    const float AppearanceEnds = 0.96f;
    const string Default = "Default";

    public float timeInterval { get; init; } = 300;
    public string rewardPanelName { get; init; } = "EnergyDrinkRewardPanel";
    public float speed { get; init; } = 0.8f;

    public Button? m_AnimationButton { get; private set; }
    public Animator? m_BtnAnimator { get; private set; }
    public float m_AccTime { get; private set; }
    public bool m_Playing { get; private set; }

    string? startedIn;
    bool hasMoved;

    public void PlayAnimation()
    {
        if (m_AnimationButton is null)
            return;
        m_AnimationButton.Node.SetActive(true);
        m_BtnAnimator?.SetTrigger("Animation" + Rng.Range(1, 4));
        (m_Playing, startedIn, hasMoved) = (true, m_BtnAnimator?.State, false);
    }

    public void AnimationCompleted() => Reset();

    public void Reset()
    {
        m_Playing = false;
        m_AccTime = 0;
        m_AnimationButton?.Node.SetActive(false);
        m_BtnAnimator?.SetTrigger(Default);
    }

    public IEnumerator<Wait> AnimationDisplayDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        PlayAnimation();
    }

    protected override void OnCreated()
    {
        m_AnimationButton = Node.GetInChildren<Button>(includeInactive: true);
        m_AnimationButton?.Clicked.Add(Tap);
        m_BtnAnimator = m_AnimationButton?.Get<Animator>();
    }

    protected override void OnStarted()
    {
        m_BtnAnimator?.Speed = speed;
        m_AnimationButton?.Node.SetActive(false);
    }

    protected override void Update()
    {
        if (m_Playing)
        {
            // An appearance ends near the end of the state its trigger led to, or, after a tap, of the resting state.
            hasMoved |= m_BtnAnimator?.State != startedIn;
            if (m_BtnAnimator is null || (hasMoved && m_BtnAnimator.NormalizedTime >= AppearanceEnds))
                Reset();
            return;
        }
        m_AccTime += Time.RealDelta;
        if (m_AccTime > timeInterval && ReRur.IsRewardedVideoReady())
            PlayAnimation();
    }

    void Tap()
    {
        Panel.Open(rewardPanelName);
        m_AnimationButton?.Node.SetActive(false);
        m_BtnAnimator?.SetTrigger(Default);
        UiSounds.Play("TapUI");
    }
}
