/*
 * Gathers the texts, clips, sprites, sounds, templates, trees and paths that are asked for by name
 * but cannot be found, and reports them in one failure. For each garage, the test starts a game,
 * builds everything and collects the findings of the In... helpers. Some helpers yield a
 * description of what is missing; others only try to load an asset and leave the catalogue to
 * record the miss. The test therefore reads the catalogue's misses last, together with the labels
 * on the stage and the host's complaints. A separate test audits the language folders.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Garage.Content;
using Garage.Content.Balance;
using Garage.Content.Garages;
using Garage.Content.Garages.Layout;
using Garage.Engine.Animation;
using Garage.Engine.Audio;
using Garage.Engine.Hosting;
using Garage.Engine.Navigation;
using Garage.Engine.Widgets;
using Garage.Game.Loading;
using Garage.Missions;
using Garage.Platform.Assets;
using Garage.Platform.Languages;
using Garage.ServicePoints.Animations;
using Garage.Tools.Play;

namespace Garage.Tests.Content;

/// <summary>One pass over everything that code or data asks for by name, which reports all that is missing at once.</summary>
public sealed class CompletenessTests
{
    public static TheoryData<int> Garages => [.. ShippedGarages.All.Select(garage => garage.Serial)];

    /// <summary>Every scene and template is built in each run; each garage is also played with all that it has.</summary>
    [Theory, MemberData(nameof(Garages))]
    public void Nothing_that_the_game_asks_for_is_missing(int serial) =>
        Fresh.Run(() =>
        {
            using var host = new HeadlessHost(GameContent.CreateCatalog());
            // The garage must be saved before the game starts, since the start takes no serial
            // itself.
            Playtest.SaveGarage(serial);
            host.StartAfterTutorial();
            Playtest.BuildEverything();
            var garage = ShippedGarages.Of(serial)!;
            // The spreads run each helper to its end here, so the loads they attempt are done
            // before the misses are read. Templates, scenes and sources are the same for all
            // garages and are searched only in the first garage's run.
            List<string> missing =
            [
                .. serial == GameConfig.FirstSceneSerial ? InTemplatesAndScenes().Concat(InSources()) : [],
                .. InTables(serial),
                .. InRoutes(garage.Plan),
            ];

            host.Run(1);
            missing.AddRange(
                Stage
                    .FindAll<Label>(includeInactive: true)
                    .Select(label => label.Text)
                    .Where(text => text.Contains(Localization.MissingPrefix))
            );
            // Picks up each failed load so far, including those whose result the helpers throw
            // away. It has to stay after them.
            missing.AddRange(Resources.Catalog.Missed.Select(miss => $"{miss.Type.Name} {miss.Path}"));
            missing.AddRange(host.Complaints);

            Assert.True(missing.Count == 0, string.Join('\n', missing.Distinct()));
        });

    /// <summary>Each language folder, as soon as it exists, holds the whole of English, in letters that a font can write.</summary>
    [Fact]
    public void Every_language_has_each_text_of_English_with_its_placeholders()
    {
        var problems = LanguageAudit.Problems(LanguagesCommand.Sources);
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    static IEnumerable<string> InTemplatesAndScenes()
    {
        var catalog = Resources.Catalog;
        // Lazy: each template or scene is built only when the loop below reaches it.
        var roots = catalog
            .PathsOf<Template>()
            .Select(path => Resources.Require<Template>(path).Build())
            .Concat(
                catalog
                    .PathsOf<SceneDefinition>()
                    .SelectMany(name => Resources.Require<SceneDefinition>(name).BuildRoots())
            );
        foreach (var root in roots)
        {
            // An empty key means that the label takes no text from the languages, so it is passed
            // over.
            foreach (var text in root.GetAllInChildren<LocalizedText>(includeInactive: true))
                if (text.key != "" && !Localization.HasText(text.key))
                    yield return $"text {text.key} in {text.Node}";

            // Both ends of each transition are checked, since a state may be only entered or only
            // left. A null end names no state.
            foreach (var animator in root.GetAllInChildren<Animator>(includeInactive: true))
            foreach (var state in animator.Graph.Transitions.SelectMany(way => new[] { way.From, way.To }))
                if (state is not null && !animator.HasState(state))
                    yield return $"clip {state} in {animator.Node}";
        }
    }

    static IEnumerable<string> InSources()
    {
        // All C# and Lua sources as one string, so that each pattern needs a single search.
        var code = string.Concat(
            Directory
                .EnumerateFiles(Path.Combine(Repository.Root, "src"), "*.*", SearchOption.AllDirectories)
                .Where(file => Path.GetExtension(file) is ".cs" or ".lua")
                .Select(File.ReadAllText)
        );

        // Sees only keys written as a literal first argument; a key that is computed goes
        // unnoticed here.
        foreach (var key in Literals(@"(?:Localization\.(?:GetText|GetMultilineText|Format)|Words\.text)\(\s*"))
            if (!Localization.HasText(key))
                yield return $"text {key}";
        // Yields nothing: a sound that does not exist shows up among the catalogue's misses.
        foreach (var sound in Literals(@"(?:PlaySound\(\s*|Sound_\w+ = )"))
            Resources.Load<AudioClip>($"{AudioManager.Folder}/{sound}");
        foreach (var sprite in Literals(@"(?:LoadSprite|(?:Load|Require)<Sprite>)\(\s*"))
            Resources.Load<Sprite>(sprite);

        IEnumerable<string> Literals(string before)
        {
            // The literal must be followed by a comma, a bracket or a semicolon, which leaves out
            // the beginnings of composed names: GetText("shop") gives shop, while GetText("shop_"
            // + n) gives nothing.
            var found = Regex.Matches(code, before + "\"([^\"]+)\"\\s*[,);]");
            // A renamed method would make the pattern match nothing and the check pass without
            // testing anything, so no match is itself a failure.
            Assert.True(found.Count > 0, $"Nothing matches {before} any more.");
            return found.Select(match => match.Groups[1].Value);
        }
    }

    static IEnumerable<string> InTables(int serial)
    {
        foreach (var item in Playtest.Items())
        {
            // Visits the levels at which an item may change its looks or texts: unlock levels of
            // 10 and 25 with a maximum of 50 give 0, 10, 25 and 50.
            foreach (var level in item.unlockLevels.Prepend(0).Append(item.maxLevel))
            {
                Playtest.Raise(item, level);
                foreach (var picture in new[] { item.iconPath, item.GetUnlockRewardIconPath() })
                    Resources.Load<Sprite>(picture);
                foreach (var text in new[] { item.GetName(), item.GetDescription(), item.GetUnlockRewardName() })
                    if (text.StartsWith(Localization.MissingPrefix))
                        yield return text;
                // Both an empty name and "x" stand for an item without a tree.
                if (
                    item.behaviorTreeName is not ("" or "x")
                    && BTManager.instance.GetBehaviorItem(item.behaviorTreeName) is null
                )
                    yield return $"tree {item.behaviorTreeName}";
                // An item at its maximum has nothing left to sell, so only the levels below need a
                // price.
                if (!item.isMax && item.cost <= 0)
                    yield return $"price of {item.dataKey} at level {level}";
            }
        }

        foreach (var model in Column($"Scenes{serial}CarConfig", "CarModel"))
            Resources.Load<Template>(model);
        foreach (
            var key in Column(nameof(Scenes1MissionConfig), "localization").Where(key => !Localization.HasText(key))
        )
            yield return $"text {key}";
    }

    /// <summary>
    /// Flattens the map from origin to destination to path names and yields each name for which no
    /// waypoint path is found. A path used by several routes comes up repeatedly; the caller
    /// removes the duplicates.
    /// </summary>
    static IEnumerable<string> InRoutes(GaragePlan plan) =>
        from destinations in plan.Roads.WayPointMap.Values
        from name in destinations.Values.SelectMany(names => names)
        where WaypointPath.Find(name) is null
        select $"path {name}";

    /// <summary>
    /// A packed table is an object of columns, each an array with one entry per row: {"CarModel":
    /// ["a", "b"]} gives a and b. A column that does not exist throws, so a renamed one cannot pass
    /// as empty.
    /// </summary>
    static string[] Column(string table, string column) =>
        JsonSerializer
            .Deserialize<Dictionary<string, JsonElement>>(PackedFiles.ReadText(BalanceTables.PackedPath(table))!)![
                column
            ]
            .Deserialize<string[]>()!;
}
