/*
 * Follows two state machines through a written log: "+" for a start, "-" for an end and "?" for a
 * transition check. FSMSystem looks up the next state in a table of declared transitions, while
 * the generic FSMSystem is told the id of the next state directly. Both begin with the state added
 * first. The nested states write to a list that the machine holds as its owner, so the order of
 * the log is the order of the calls.
 */
using Garage.Core.StateMachines;

namespace Garage.Tests.Core;

public sealed class StateMachineTests
{
    [Fact]
    public void A_table_machine_follows_declared_transitions_only_even_from_inside_a_start() =>
        Fresh.Run(() =>
        {
            List<string> story = [];
            var machine = new FSMSystem(story);
            var idle = new TableState(machine, FSMStateID.IdelFSMStateID, "idle") { OnUpdate = FSMTransition.Patrol };
            var patrol = new TableState(machine, FSMStateID.PatrolFSMStateID, "patrol")
            {
                OnStart = FSMTransition.FindParkingSpace,
            };
            idle.AddTransition(FSMTransition.Patrol, FSMStateID.PatrolFSMStateID);
            // Patrol is already declared for idle, so this second target is ignored and the first
            // stays in force.
            idle.AddTransition(FSMTransition.Patrol, FSMStateID.MoveFSMStateID);
            patrol.AddTransition(FSMTransition.FindParkingSpace, FSMStateID.MoveFSMStateID);
            machine.AddFSMSate(idle);
            machine.AddFSMSate(patrol);
            machine.AddFSMSate(new TableState(machine, FSMStateID.MoveFSMStateID, "move"));

            machine.Run();
            // Idle declares no JobFinished transition, so the call leaves no trace in the log.
            machine.TransitionFSMState(FSMTransition.JobFinished);
            // One update runs through two changes: idle's update fires Patrol, and patrol's start
            // fires FindParkingSpace at once. The check that follows goes to the state current by
            // then, hence "move?" and not "idle?".
            machine.UpdateSystem();

            Assert.Equal(["+idle", "-idle", "+patrol", "-patrol", "+move", "move?"], story);
            Assert.Equal(FSMStateID.MoveFSMStateID, machine.mCurrentStateID);
        });

    [Fact]
    public void A_machine_by_id_ignores_its_own_and_unknown_states_and_remembers_the_last() =>
        Fresh.Run(() =>
        {
            var machine = new FSMSystem<string, List<string>>([]);
            machine.AddFSMState(new IdState(machine, "idle"));
            machine.AddFSMState(new IdState(machine, "fetch", next: "work"));
            machine.AddFSMState(new IdState(machine, "work"));

            machine.StartSystem();
            // Neither a request for the current state nor one for an unknown id ends or restarts
            // anything.
            machine.TransitionFSMState("idle");
            machine.TransitionFSMState("lunch");
            machine.TransitionFSMState("fetch");
            machine.UpdateSystem(0);

            Assert.Equal(["+idle", "-idle", "+fetch", "-fetch", "+work", "work?"], machine.Owner);
            Assert.Equal(("fetch", "work"), (machine.LastStateID, machine.CurrentStateID));
        });

    sealed class TableState(FSMSystem machine, FSMStateID id, string name) : FSMBaseState(machine, id)
    {
        public FSMTransition? OnStart { get; init; }
        public FSMTransition? OnUpdate { get; init; }

        /// <summary>
        /// The owner is not typed as a list in this machine, so the cast relies on the story passed
        /// to its constructor.
        /// </summary>
        List<string> Story => (List<string>)mFSMSystem.owner;

        public override void StateStart()
        {
            // Logged before firing, because Fire may run the next state's start before it returns;
            // otherwise "+move" would precede "+patrol".
            Story.Add("+" + name);
            Fire(OnStart);
        }

        public override void StateUpdate() => Fire(OnUpdate);

        public override void StateEnd() => Story.Add("-" + name);

        public override void TransitionReason() => Story.Add(name + "?");

        void Fire(FSMTransition? transition)
        {
            if (transition is not null)
                mFSMSystem.TransitionFSMState(transition.Value);
        }
    }

    sealed class IdState(FSMSystem<string, List<string>> machine, string id, string? next = null)
        : FSMState<string, List<string>>(machine, id)
    {
        public override void StateStart() => Owner.Add("+" + StateID);

        /// <summary>
        /// Without a next state it asks for its own id, which the machine ignores.
        /// </summary>
        public override void StateUpdate(float deltaTime) => FSMSystem.TransitionFSMState(next ?? StateID);

        public override void StateEnd() => Owner.Add("-" + StateID);

        public override void TransitionReason(float deltaTime) => Owner.Add(StateID + "?");
    }
}
