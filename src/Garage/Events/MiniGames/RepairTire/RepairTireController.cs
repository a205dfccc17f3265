using Garage.Core.StateMachines;
using Garage.Engine.Animation;

namespace Garage.Events.MiniGames.RepairTire;

/// <summary>
/// The tyre game: a finger held down plays the wheel coming off, a short interlude plays by itself, and the finger
/// plays the new wheel on. Each stretch ends at a mark on the wheel's timeline.
/// </summary>
public sealed class RepairTireController : MiniGame
{
    const int Accuracy = 100;

    public required Timeline director { get; init; }
    public float initTime { get; init; } = 1;
    public float disassembleEndTime { get; init; } = 8.5f;
    public float installationStartTime { get; init; } = 16;
    public float completeTime { get; init; } = 24.6f;

    public FSMSystem m_Fsm { get; private set; } = null!;

    public static int ConvertToInt(float time, int accuracy) => (int)(time * accuracy);

    public override void Initialize(object? parameters, Action onComplete)
    {
        base.Initialize(parameters, onComplete);
        director.SetTime(initTime);
        InitFsm();
    }

    public override void GameStart()
    {
        m_Fsm.TransitionFSMState(FSMTransition.MiniGame_Start);
        base.GameStart();
    }

    public void AnimationPlay() => director.Play();

    public void AnimationPause() => director.Pause();

    public float GetAnimationCurrentTime() => director.Time;

    public bool IsArrivedDisassembleEndTime() => HasReached(disassembleEndTime);

    public bool IsArrivedInstallationStartTime() => HasReached(installationStartTime);

    public bool IsArrivedCompleteTime() => HasReached(completeTime);

    public void PlayableDirectorReset() => director.SetTime(0);

    protected override void Update() => m_Fsm.UpdateSystem();

    bool HasReached(float mark) => ConvertToInt(GetAnimationCurrentTime(), Accuracy) >= ConvertToInt(mark, Accuracy);

    void InitFsm()
    {
        m_Fsm = new FSMSystem(this);
        RepairTireStates.AddTo(m_Fsm);
    }
}
