/*
 * Keeps one heap of clutter for each station, as a Machine without moving parts, which
 * BayEquipment builds as stage 0 of an item. The heap depends on the station alone, so items of
 * different services that share a station share its heap.
 */
using Garage.Content.Town;
using Garage.Engine.Rendering;
using static Garage.Content.Bays.BayPalette;
using static Garage.Content.Town.WorldPalette;

namespace Garage.Content.Bays.Equipment;

/// <summary>The odds and ends that take up an item's place until it is bought. They keep behind and beside its preview.</summary>
static class Lumber
{
    static readonly Dictionary<Station, Machine> Heaps = new()
    {
        [BayLayout.BackEast] = new(m =>
        {
            m.Carton(1.4f).Turn(y: 8).At(1.2f, 0, -0.5f);
            m.Carton(1).Turn(y: -15).At(1.15f, 1.12f, -0.5f);
            m.Carton(1.1f).Turn(y: -10).At(-0.3f, 0, -0.7f);
        }),
        [BayLayout.Back] = new(m =>
        {
            m.Bench().At(0, 0, -0.4f);
            m.Block(1, 0.7f, 0.5f, Red).At(0.7f, 0.9f, -0.4f);
            m.Dot(0.22f, Iron).At(0.85f, 1.25f, -0.13f);
        }),
        [BayLayout.BackWest] = new(m =>
        {
            m.Crate(1.7f).At(-1.3f, 0, -0.6f);
            // Stands on the crate below, so its height of 1.7 must follow that crate's size.
            m.Crate(1.2f).Turn(y: 20).At(-1.3f, 1.7f, -0.6f);
            m.Drum(Teal).At(0.7f, 0, -0.8f);
        }),
        [BayLayout.West] = new(m =>
        {
            m.Group(ladder =>
                {
                    ladder.Slab(0.18f, 3.2f, 0.18f, Chrome).At(0.55f, 0, 0).MirrorX();
                    // Four rungs at 0.6, 1.3, 2 and 2.7, within the rails' length of 3.2.
                    ladder.Slab(1.1f, 0.14f, 0.14f, Chrome).At(0, 0.6f, 0).Repeat(4, y: 0.7f);
                })
                .Turn(x: -17)
                .At(0.9f, 0, -0.5f);
            m.Pail(0.55f, Enamel, Blue).At(-0.8f, 0, -0.7f);
        }),
        [BayLayout.FrontWest] = new(m =>
        {
            m.Pail(0.7f, Red.Darker(0.1f), Wood).At(-0.9f, 0, -0.7f);
            m.Bush(0.95f).At(-0.9f, 0.85f, -0.7f);
            m.Carton(1.2f).Turn(y: 14).At(0.9f, 0, -0.8f);
        }),
        [BayLayout.East] = new(m =>
        {
            m.Slab(0.45f, 0.2f, 2.4f, Wood).At(0.1f, 0, 0).Repeat(2, x: 0.9f);
            // Centred on the two runners, which lie at 0.1 and 1.0.
            m.Slab(1.5f, 0.12f, 0.45f, Plank).At(0.55f, 0.2f, -0.95f).Repeat(4, z: 0.63f);
        }),
    };

    /// <summary>
    /// Throws for a station that has no heap, so a new station for items needs an entry above.
    /// </summary>
    public static Machine At(Station station) => Heaps[station];
}
