using System.Globalization;
using Garage.Game.Tables;
using Garage.Reactive.Saving;

namespace Garage.ServicePoints;

/// <summary>The saved ids of the cars on one manager's spots, such as "1003_-1_1012".</summary>
public sealed class ParkedCarList(int sceneSerial, GameDataType dataType)
{
    const char Separator = '_';

    readonly StringPersistentProperty text = new($"Scene{sceneSerial}{dataType}CarList", "");

    public void Clear() => text.Value = "";

    public void Write(IEnumerable<int> carIds) =>
        text.Value = string.Join(Separator, carIds.Select(id => id.ToString(CultureInfo.InvariantCulture)));

    /// <summary>One id for each spot, <see cref="Park.IdUndefined"/> for an empty one; none when nothing is saved.</summary>
    public int[] Read() => string.IsNullOrEmpty(text.Value) ? [] : [.. text.Value.Split(Separator).Select(ReadId)];

    static int ReadId(string piece) =>
        int.TryParse(piece, CultureInfo.InvariantCulture, out var id) && id > 0 ? id : Park.IdUndefined;
}
