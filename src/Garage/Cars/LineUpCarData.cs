using System.Buffers.Binary;

namespace Garage.Cars;

/// <summary>One car of the saved entrance line: its id, and how many seconds along the entrance path it stood.</summary>
public readonly record struct LineUpCarData(int Id, float FullPos)
{
    const int Size = sizeof(int) + sizeof(float);

    /// <summary>The line, head first, as Base64 of a little-endian integer and float for each car.</summary>
    public static string Write(IReadOnlyList<LineUpCarData> line)
    {
        var bytes = new byte[line.Count * Size];
        for (var i = 0; i < line.Count; i++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(i * Size), line[i].Id);
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * Size + sizeof(int)), line[i].FullPos);
        }
        return Convert.ToBase64String(bytes);
    }

    /// <returns>None when the text is damaged, or holds more than <paramref name="maxCars"/>.</returns>
    public static LineUpCarData[]? Read(string text, int maxCars)
    {
        var bytes = new byte[maxCars * Size];
        if (!Convert.TryFromBase64String(text, bytes, out var length) || length % Size != 0)
            return null;
        LineUpCarData[] line =
        [
            .. bytes
                .Take(length)
                .Chunk(Size)
                .Select(car => new LineUpCarData(
                    BinaryPrimitives.ReadInt32LittleEndian(car),
                    BinaryPrimitives.ReadSingleLittleEndian(car.AsSpan(sizeof(int)))
                )),
        ];
        return line.All(car => float.IsFinite(car.FullPos)) ? line : null;
    }
}
