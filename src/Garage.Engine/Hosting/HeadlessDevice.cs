/*
 * Answers the engine's questions about its machine from memory, which a caller can set beforehand
 * and inspect afterwards.
 */
namespace Garage.Engine.Hosting;

/// <summary>A machine that exists only in memory and in one folder.</summary>
public sealed class HeadlessDevice(string dataFolder) : IDevice
{
    public string DataFolder => dataFolder;
    /// <summary>
    /// Inside the data folder, so it goes when HeadlessHost deletes a temporary one; not created
    /// here.
    /// </summary>
    public string PicturesFolder => Path.Combine(dataFolder, "Pictures");
    public string Language { get; set; } = "en-US";
    public string Region { get; set; } = "";
    public string Clipboard { get; set; } = "";
    public Dictionary<string, string> Variables { get; } = [];
    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>
    /// Null for a name not in Variables; the process environment is not consulted.
    /// </summary>
    public string? GetVariable(string name) => Variables.GetValueOrDefault(name);

    public void Open(Uri link) => OpenedLinks.Add(link);
}
