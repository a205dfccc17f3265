/*
 * Pins down the conventions for rotations, in degrees: which way the axes turn, the order in which
 * the angles apply, and the way back from a rotation to angles or directions.
 */
namespace Garage.Engine.Tests.Maths;

public sealed class RotationTests
{
    [Fact]
    public void Space_is_left_handed_and_roll_comes_before_pitch_before_yaw()
    {
        AssertNear(Vectors.Right, Rotations.Euler(0, 90, 0).Rotate(Vectors.Forward));
        AssertNear(-Vectors.Up, Rotations.Euler(90, 0, 0).Rotate(Vectors.Forward));
        // Roll takes right to up, pitch takes up to forward, and yaw takes forward to right. In
        // the opposite order it would end at left.
        AssertNear(Vectors.Right, Rotations.Euler(90, 90, 90).Rotate(Vectors.Right));
    }

    [Theory]
    [InlineData(45, 225, 0)]
    [InlineData(310, 20, 100)]
    [InlineData(90, 30, 0)]
    public void Angles_and_directions_give_back_the_rotation_they_came_from(float x, float y, float z)
    {
        var rotation = Rotations.Euler(x, y, z);
        AssertNear(new(x, y, z), rotation.ToEuler());
        Assert.InRange(
            Rotations.Angle(rotation, Rotations.Look(rotation.Rotate(Vectors.Forward), rotation.Rotate(Vectors.Up))),
            0,
            0.1f
        );
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{expected} is not {actual}");
}
