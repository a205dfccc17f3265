/*
 * Extends GameDataManager with path lookups whose state stays in that object. InitWayPointMap
 * parses the name map, GetPathNames reads it, and GetPathManagers turns names into scene paths and
 * keeps the result. Load the map before asking for paths.
 */
using System.Text.Json;
using Garage.Engine.Navigation;

namespace Garage.Game.Data;

/// <summary>Which paths lead from one place of a garage (the category) to another (the target).</summary>
public static class WayPoints
{
    const int DefaultOrientation = 1;

    extension(GameDataManager data)
    {
        // JSON holding just null gives an empty map, while malformed JSON throws.
        public void InitWayPointMap() =>
            data.m_WayPointMap =
                JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, List<string>>>>(
                    data.wayPointMapTextAsset
                ) ?? [];

        // Null means that the category or the target is unknown, and the log says which.
        public List<string>? GetPathNames(string category, string target)
        {
            if (!data.m_WayPointMap.TryGetValue(category, out var targets))
                Log.Error($"GameDataManager func GetPathNames ---> category:{category} not exist ~");
            else if (targets.TryGetValue(target, out var names))
                return names;
            else
                Log.Error(
                    $"GameDataManager func GetPathNames ---> can't find target({target}) in category({category}) ~"
                );
            return null;
        }

        /// <summary>The paths to follow, in order. Those that the scene lacks are logged and left out.</summary>
        public List<WaypointPath> GetPathManagers(string category, string target)
        {
            if (!data.m_PathManagerDict.TryGetValue((category, target), out var paths))
            {
                // OfType drops the null that GetPathManagers leaves for a missing path, so three
                // names with one missing give two paths.
                paths =
                [
                    .. GameHelper.GetPathManagers(data.GetPathNames(category, target) ?? []).OfType<WaypointPath>(),
                ];
                // An empty result is stored too, so a failed lookup is not tried or logged again.
                data.m_PathManagerDict[(category, target)] = paths;
            }
            // Callers get the stored list itself, so changing it changes later answers.
            return paths;
        }

        // A path with no configured orientation is logged and gets 1.
        public int GetOrientation(string pathName)
        {
            if (data.pathOrientationConfig.TryGetValue(pathName, out var orientation))
                return orientation;
            Log.Error($"GameDataManager func GetOrientation ---> can't find orientation by path name ({pathName}) ~");
            return DefaultOrientation;
        }
    }
}
