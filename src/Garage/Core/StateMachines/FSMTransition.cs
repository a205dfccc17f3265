/*
 * Gives transitions implicit numbers from 0 for FindParkingSpace to 16 for EventScene_End, so a
 * member inserted in between shifts the value of each one after it.
 */
namespace Garage.Core.StateMachines;

/// <summary>The transitions of every <see cref="FSMSystem"/>.</summary>
public enum FSMTransition
{
    FindParkingSpace,
    ReachParkingSpace,
    JobFinished,
    Idle,
    Patrol,
    Move,
    MiniGame_Start,
    MiniGame_Over,
    MiniGame_InteriorClean_DirtComplete,
    MiniGame_InteriorClean_RubbishComplete,
    MiniGame_RepairTire_DisassembleComplete,
    MiniGame_RepairTire_InterludeComplete,
    MiniGame_RepairTire_InstallComplete,
    EventScene_Init,
    EventScene_Waiting,
    EventScene_Start,
    EventScene_End,
}
