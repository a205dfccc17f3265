/*
 * Reads the sources of the Core and Reactive folders as text and fails on a mention of a folder
 * outside the allowed list.
 */
using System.Text.RegularExpressions;

namespace Garage.Tests.Core;

public sealed class LayeringTests
{
    [Theory]
    [InlineData("Core", "Engine|Core")]
    [InlineData("Reactive", "Engine|Core|Reactive")]
    public void The_foundations_stand_on_no_other_folder_of_the_rules(string folder, string allowed)
    {
        var root = Path.Combine(Repository.Root, "src", "Garage", folder);
        var files = Directory.GetFiles(root, "*.cs", SearchOption.AllDirectories);
        var others = Directory
            .GetDirectories(Path.GetDirectoryName(root)!)
            .Select(Path.GetFileName)
            .Except(allowed.Split('|'));
        // The first half finds Garage.X with X not allowed; the second finds a bare prefix such as
        // Cars.Name, unless a word character or dot stands before it.
        var mention = new Regex(
            $@"\bGarage\.(?!({allowed})\b)\w|(?<![\w.])({string.Join('|', others.Append("Content"))})\.[A-Z]"
        );

        // Without files the check below would pass unseen.
        Assert.NotEmpty(files);
        Assert.All(files, file => Assert.DoesNotMatch(mention, File.ReadAllText(file)));
    }
}
