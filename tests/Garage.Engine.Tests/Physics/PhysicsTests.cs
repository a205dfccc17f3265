/*
 * Casts rays, moves a visitor through a trigger and drops a ball, each in a scene built on a fresh
 * headless host. Queries are asked right after the nodes are made, while contacts need the host to
 * run and are gathered by a listener component for later checks.
 */
using Garage.Engine.Animation;
using Garage.Engine.Physics;

namespace Garage.Engine.Tests.Physics;

public sealed class PhysicsTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_ray_finds_the_nearest_enabled_collider_of_a_layer_or_tag()
    {
        Node.Create("far").At(0, 0, 20).Tagged("Store").Add(new SphereCollider { Radius = 2 });
        // Turned a quarter, its 8 m lie along x from -1 to 7 and its 2 m along z from 9 to 11, so
        // the ray meets it at 9. Unturned, it would span x from 2 to 4 and be missed.
        Node.Create("turned")
            .At(3, 0, 10)
            .Turned(90)
            .OnLayer(Layers.Named("Wash"))
            .Add(new BoxCollider { Size = new(2, 2, 8) });
        Node.Create("off").At(0, 0, 2).Add(new BoxCollider { Enabled = false });
        var ray = new Ray(Vector3.Zero, Vectors.Forward);

        Assert.True(Raycaster.Cast(ray, out var hit));
        Assert.Equal(("turned", 9), (hit.Node.Name, MathF.Round(hit.Distance, 3)));
        Assert.True(Raycaster.Cast(ray, out hit, tag: "Store"));
        Assert.Equal(18, hit.Distance, 1e-3f);
        Assert.False(Raycaster.Cast(ray, out _, layerMask: Layers.Mask("Repair")));
        Assert.False(Raycaster.Cast(ray, out _, maxDistance: 8));
        // The sphere reaches z = 18.5, just past the far one's near side at 18.
        Assert.Equal("far", Assert.Single(Raycaster.OverlapSphere(new(0, 0, 17), 1.5f)).Name);
    }

    [Fact]
    public void A_trigger_hears_a_visitor_enter_stay_and_leave()
    {
        var listener = Node.Create("gate").With(new BoxCollider { IsTrigger = true }).Add(new Listener());
        var visitor = Node.Create("car").At(-3, 0, 0).With(new SphereCollider());
        visitor.MoveTo(new(3, 0, 0), 1);
        host.Run(1.1);
        // Stay may be heard many times; Distinct leaves the phases in the order first heard.
        Assert.Equal([ContactPhase.Enter, ContactPhase.Stay, ContactPhase.Exit], listener.Heard.Distinct());
    }

    [Fact]
    public void A_flat_body_falls_onto_the_floor_and_can_be_found_there()
    {
        Node.Create("floor").Add(new BoxCollider2D { Size = new(10, 1) });
        var listener = Node.Create("ball").At(0, 5, 0).With(new Body2D(), new CircleCollider2D()).Add(new Listener());
        host.Run(3);

        Assert.Equal(1, listener.Node.Position.Y, 0.05f);
        Assert.Equal(ContactPhase.Enter, listener.Heard[0]);
        Assert.Equal("ball", Space2D.Cast(new(0, 9), new(0, -1))?.Name);
        // The circle reaches down to 0.25, below the floor's top at 0.5, and is too far right for
        // the ball.
        Assert.Equal("floor", Assert.Single(Space2D.OverlapCircle(new(4, 1), 0.75f)).Name);
        listener.Node.DestroyNow();
        Assert.Empty(Space2D.OverlapPoint(new(0, 1)));
    }

    sealed class Listener : Component, IContactListener, IContactListener2D
    {
        public List<ContactPhase> Heard { get; } = [];

        public void OnContact(Contact contact) => Heard.Add(contact.Phase);

        public void OnContact(Contact2D contact) => Heard.Add(contact.Phase);
    }
}
