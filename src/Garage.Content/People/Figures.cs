using Garage.Cars.Staff;
using Garage.Engine.Animation;
using Garage.Engine.Navigation;
using Garage.Engine.Rendering;
using Garage.ServicePoints;
using Garage.ServicePoints.SideStores;

namespace Garage.Content.People;

/// <summary>The people: workers, the maintenance man and passers-by, each with the components that the rules need.</summary>
public static class Figures
{
    static readonly Mesh Body = Mesh.Build(m =>
    {
        m.Capsule(0.65f, 2.3f, Color.White).Painted(glossy: false);
        m.Sphere(0.7f, Color.Hex(0xF5C9A0)).At(0, 2.8f, 0);
    });

    static readonly AnimationGraph Moves = new(new("Idle", 1), Walk("Walk"), Walk("walk"));

    public static void Register(Catalog catalog)
    {
        foreach (var serial in Enumerable.Range(0, PasserbyPoolManager.TemplateCount))
            catalog.AddTemplate(PasserbyPoolManager.PathOf(serial), () => Passerby(serial));
    }

    public static Node Worker(ServiceType trade) =>
        Figure("Worker", Color.Hex(trade == ServiceType.Wash ? 0x2F80ED : 0xF0605D)).With(new GarageServer());

    public static Node Inspector()
    {
        var man = Figure("Inspector", Color.Hex(0xFFD23F));
        return man.With(
            new NavAgent(),
            new NavMove(),
            new MaintenanceManAnimation(),
            new MaintenanceManControl
            {
                ScannerGun = man.Add(new Node("ScannerGun").Inactive()),
                File = man.Add(new Node("File")),
                Pen = man.Add(new Node("Pen")),
                FlashParticle = man.Add(new Node("Flash").Inactive()).Add(new ParticleEmitter()),
                LightingParticle = man.Add(new Node("Lighting").Inactive()).Add(new ParticleEmitter()),
            }
        );
    }

    static Node Passerby(int serial) =>
        Figure("Passerby", Color.Hex(serial % 2 == 0 ? 0xB57BEE : 0x3DC15B))
            .With(new NavAgent(), new NavMove(), new PasserbyControl());

    static Node Figure(string name, Color clothes) =>
        new Node(name)
            .With(new Node("Body").With(new MeshRenderer { Mesh = Body, Paint = clothes }))
            .With(new Animator { Graph = Moves });

    static AnimationClip Walk(string name) =>
        new AnimationClip(name, 0.3f, loops: true).Move("Body", t => new(0, 0.2f * MathF.Sin(t * MathF.PI), 0));
}
