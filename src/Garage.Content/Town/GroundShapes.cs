/*
 * Lays flat shapes on the ground from plan rectangles, in which Y is the world's z and the
 * separate y is the height above ground. The shapes are made about the origin and then moved to
 * the rectangle's centre, so a caller that chains another move starts from there.
 */
using Garage.Engine.Rendering;

namespace Garage.Content.Town;

/// <summary>Flat shapes given by rectangles of the ground plan.</summary>
public static class GroundShapes
{
    extension(MeshBuilder m)
    {
        public Shape Patch(Rect area, float y, Color color) =>
            m.Tile(area.Width, area.Height, color).At(area.Center.OnGround(y));

        public Shape RoundPatch(Rect area, float radius, float y, Color color) =>
            m.Polygon(Outlines.RoundedRect(area.Width, area.Height, radius), color).At(area.Center.OnGround(y));

        /// <summary>A band just inside a rounded rectangle's edge; with a height, a kerb.</summary>
        public Shape Border(Rect area, float radius, float width, float y, Color color, float height = 0)
        {
            // The ribbon runs centred on its line, so the line is drawn in by half the width to
            // keep the outer edge on the area. For 9 by 4.6 with radius 0.8 and width 0.28, it is
            // 8.72 by 4.32 with radius 0.66.
            var middle = area.Grown(-width / 2);
            Vector3[] loop =
            [
                .. Outlines
                    .RoundedRect(middle.Width, middle.Height, radius - width / 2, 5)
                    .Select(point => new Vector3(point.X, 0, point.Y)),
            ];
            return m.Ribbon(loop, width, color, height: height, closed: true).At(area.Center.OnGround(y));
        }

        /// <summary>A broken line between two points.</summary>
        public void Dashes(Vector2 from, Vector2 to, float y, Color color, float dash = 2.6f, float width = 0.35f)
        {
            // Rounds down to whole pairs of dash and gap, then spreads the dashes evenly. A line
            // of 27 with dashes of 2.6 gets 5, centred at 10, 30, 50, 70 and 90 percent. A line
            // shorter than two dashes gets none.
            var count = (int)(Vector2.Distance(from, to) / (2 * dash));
            for (var i = 0; i < count; i++)
                m.Tile(width, dash, color)
                    .Turn(y: (to - from).OnGround().Yaw())
                    .At(Vector2.Lerp(from, to, (i + 0.5f) / count).OnGround(y));
        }

        /// <summary>A painted arrow that points along +z.</summary>
        public Shape Arrow(Color color) =>
            m.Polygon(
                [
                    (-0.25f, -1.7f),
                    (0.25f, -1.7f),
                    (0.25f, 0.3f),
                    (0.85f, 0.3f),
                    (0, 1.8f),
                    (-0.85f, 0.3f),
                    (-0.25f, 0.3f),
                ],
                color
            );
    }
}
