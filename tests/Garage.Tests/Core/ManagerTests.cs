/*
 * Covers the two kinds of manager: Foreman, a Singleton bound to its scene, and Bank, a
 * BaseManager that outlives scene loads. Both tests build a catalog with small scenes, load them
 * in turn and ask for the instance at different moments. Bank counts its set-ups and starts so
 * that a repeated one shows.
 */
using Garage.Core;
using Garage.Core.Handlers;

namespace Garage.Tests.Core;

public sealed class ManagerTests
{
    [Fact]
    public void Each_scene_has_its_own_manager_found_there_or_made_from_its_template() =>
        Fresh.Run(() =>
        {
            var catalog = new Catalog();
            catalog.AddScene("Staffed", () => [new Node("Placed").With(new Foreman())]);
            catalog.AddScene("Empty", () => []);
            using var host = new HeadlessHost(catalog);

            Stage.Load("Staffed");
            var first = Foreman.instance;
            Assert.Equal("Placed", first.Name);

            Stage.Load("Empty");
            // GetInstance_ hands back the stored reference although its scene is gone, and makes
            // no new one. Without a template, instance has nothing alive to give either.
            Assert.Same(first, Foreman.GetInstance_());
            Assert.False(Foreman.instance.IsAlive());

            catalog.AddTemplate(nameof(Foreman), () => new Node().With(new Foreman()));
            // The template's node has no name of its own, so the name comes from the template's
            // key.
            Assert.Equal(nameof(Foreman), Foreman.instance.Name);
        });

    [Fact]
    public void A_lasting_manager_asked_for_before_its_turn_is_set_up_once_and_outlives_its_copies() =>
        Fresh.Run(() =>
        {
            var setUpsSeenEarly = 0;
            var catalog = new Catalog();
            catalog.AddScene(
                "Garage",
                () =>
                {
                    var early = new BehaviourHandler();
                    // Early stands before Bank in the scene, so its awake asks for the manager
                    // before Bank's own turn. Set-up has to happen on that request and not again
                    // afterwards.
                    early.onAwake.Add(() => setUpsSeenEarly = Bank.instance.SetUps);
                    return [new Node("Early").With(early), new Node("Bank").With(new Bank())];
                }
            );
            using var host = new HeadlessHost(catalog);
            Assert.True(Bank.HaveBeenDestroyedOrHaveNotInstantiated());

            Stage.Load("Garage");
            var first = Bank.instance;
            Assert.Equal(1, setUpsSeenEarly);

            Stage.Load("Garage");
            host.Step();
            // The second load brings another Bank, which must be gone after a frame; inactive ones
            // are searched too, so a copy merely switched off would count.
            Assert.Same(first, Assert.Single(Stage.FindAll<Bank>(includeInactive: true)));
            Assert.Equal((1, 1), (first.SetUps, Bank.Starts));
        });

    sealed class Foreman : Singleton<Foreman>;

    sealed class Bank : BaseManager<Bank>
    {
        /// <summary>
        /// Static, so a start of the copy would be counted as well, while SetUps belongs to one
        /// instance.
        /// </summary>
        public static int Starts { get; private set; }
        public int SetUps { get; private set; }

        protected override void Initialize() => SetUps++;

        protected override void OnStarted() => Starts++;
    }
}
