namespace Garage.Core.StateMachines;

/// <summary>The states of every <see cref="FSMSystem"/>: the maintenance man, the mini-games and the event schedule.</summary>
public enum FSMStateID
{
    NullFSMStateID,
    PatrolFSMStateID,
    MoveFSMStateID,
    WorkingFSMStateID,
    IdelFSMStateID,
    MiniGame_Wait,
    MiniGame_InteriorClean_Wait,
    MiniGame_InteriorClean_Dirt,
    MiniGame_InteriorClean_Rubbish,
    MiniGame_InteriorClean_Complete,
    MiniGame_RepairTire_Init,
    MiniGame_RepairTire_Disassemble,
    MiniGame_RepairTire_Interlude,
    MiniGame_RepairTire_Install,
    MiniGame_RepairTire_Complete,
    EventScene_WaitFirstLaunch,
    EventScene_Initialize,
    EventScene_WaitingToStart,
    EventScene_Start,
    EventScene_End,
}
